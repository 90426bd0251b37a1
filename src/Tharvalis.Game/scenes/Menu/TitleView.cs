/*
 * Turns the title animator's state and normalised time into scale, opacity and position each late
 * frame.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>The title's look by its animation: it fades in from large, then a short shake when the spear has passed.</summary>
public sealed class TitleView : Component
{
    public Animator? animator;
    public UiText? text;
    public Vector2 rest;

    public override void OnLateFrame()
    {
        if (animator == null || text == null) return;
        float t = animator.NormalizedTime();
        float scale = 1f, alpha = 1f;
        var offset = Vector2.Zero;
        if (animator.IsInState(MenuStates.TitleIntro))
        {
            // Ease-out: at t = 0.5, e is 0.75 and the scale 1.175, so most of the shrinking comes
            // early; opacity is already full at t = 0.625.
            float e = 1f - (1f - MathF.Min(t, 1f)) * (1f - MathF.Min(t, 1f));
            scale = 1.7f - 0.7f * e;
            alpha = MathF.Min(1f, t * 1.6f);
        }
        else if (animator.IsInState(MenuStates.TitleShake))
        {
            // Fades the shake to nothing by the clip's end, so the title lands on its rest
            // position without a jump.
            float left = 1f - MathF.Min(t, 1f);
            offset = new Vector2(MathF.Sin(t * 60f) * 14f * left, MathF.Cos(t * 47f) * 6f * left);
        }
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        text.AnchoredPosition = rest + offset;
        text.Color = text.Color.WithAlpha(alpha);
    }
}
