using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>Fades its object's UI out over the clip of one animator state (a black screen leaving).</summary>
public sealed class FadeOnState : Component
{
    public string state = "";

    private Animator? animator;
    private UiCanvasGroup? group;

    public override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<UiCanvasGroup>();
    }

    public override void OnFrame()
    {
        if (animator == null || group == null) return;
        group.Alpha = animator.IsInState(state) ? 1f - Math.Clamp(animator.NormalizedTime(), 0f, 1f) : 1f;
    }
}
