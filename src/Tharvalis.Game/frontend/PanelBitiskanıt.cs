using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Told by the end of the panel slide that the episode strip is in place.</summary>
public sealed class PanelBitiskanıt : Component
{
    public static PanelBitiskanıt? instance;

    public bool panel1bitiskanit;

    public override void OnCreate() => instance = this;

    public void panel1animasyonbitti() => panel1bitiskanit = true;
}
