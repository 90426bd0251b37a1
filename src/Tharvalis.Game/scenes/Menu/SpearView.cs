/*
 * Places the spear each late frame from its animator's state, so the clip's length alone sets its
 * speed.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>The spear's flight across the title by its animation.</summary>
public sealed class SpearView : Component
{
    public Animator? animator;
    public UiElement? element;
    public float fromX = -360f, toX = 1640f, y = 250f;

    public override void OnLateFrame()
    {
        if (animator == null || element == null) return;
        // Halfway through the pass x is -360 + 2000 * 0.5 = 640; before it the spear is parked at
        // -760, after it at 2040.
        float x = animator.IsInState(MenuStates.SpearPass) ? fromX + (toX - fromX) * MathF.Min(animator.NormalizedTime(), 1f)
            : animator.IsInState(MenuStates.SpearGone) ? toX + 400f : fromX - 400f;
        element.AnchoredPosition = new Vector2(x, y);
    }
}
