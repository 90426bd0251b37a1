/*
 * Scales the play button each late frame from its animator's state, with a sine wave while idle
 * and a timed shrink once pressed.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>The play button breathes while it waits and sinks away once pressed.</summary>
public sealed class PlayButtonView : Component
{
    public Animator? animator;
    private float pressed;

    public override void OnLateFrame()
    {
        if (animator == null) return;
        float s;
        if (animator.IsInState(MenuStates.PlayPressed))
        {
            // Unscaled time lets the shrink finish in half a second even when game time is slowed;
            // the scale ends at 0.75.
            pressed = MathF.Min(1f, pressed + Time.UnscaledDeltaTime / 0.5f);
            s = 1f - 0.25f * pressed;
        }
        else
        {
            s = 1f + 0.04f * MathF.Sin(animator.NormalizedTime() * MathF.Tau);
        }
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
