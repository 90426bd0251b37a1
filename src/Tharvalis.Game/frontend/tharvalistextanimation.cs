using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>On the menu's title text: its intro animation lets the barricades come down.</summary>
public sealed class tharvalistextanimation : Component
{
    public static tharvalistextanimation? instance;

    /// <summary>The barricade sequence may run.</summary>
    public bool canenum;

    public override void OnCreate() => instance = this;

    /// <summary>An event of the title text's animation.</summary>
    public void canenumenabled() => canenum = true;
}
