using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>On the menu's spear: once it has passed, the title shakes and the play button shows.</summary>
public sealed class shakeisenabled : Component
{
    public static shakeisenabled? instance;

    public bool canshake;
    public AudioSource? spearsoundeffect;

    public override void OnCreate() => instance = this;

    /// <summary>An animation event: the title may shake.</summary>
    public void Canshake() => canshake = true;

    /// <summary>An animation event: the spear's whoosh.</summary>
    public void spearsoundeffectwhichgonnabeactivated() => spearsoundeffect?.Play();
}
