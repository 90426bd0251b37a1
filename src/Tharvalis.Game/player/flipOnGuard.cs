using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>Turns the hero's sprite with the keys A and D while his animation state is "tharvalisonguard".</summary>
public sealed class flipOnGuard : Component
{
    public SpriteRenderer? sp;
    public Animator? animasyon;
    public CharacterController2D? yonel;

    public override void OnFrame()
    {
        if (animasyon == null || !animasyon.IsInState(HeroStates.GuardFlip)) return;
        var input = World.Input;
        if (input.GetKey(Key.A))
        {
            if (sp != null) sp.FlipX = true;
        }
        else if (input.GetKey(Key.D))
        {
            if (sp != null) sp.FlipX = false;
        }
    }
}
