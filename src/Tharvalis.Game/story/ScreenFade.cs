using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// Fades a full-screen picture by its animator: while the animator plays <see cref="FadeState"/>
/// the picture's alpha runs from <see cref="From"/> to <see cref="To"/> over the clip; in any
/// other state it holds <see cref="Rest"/>.
/// </summary>
public sealed class ScreenFade : Component
{
    public string FadeState = "";
    public float From = 1f, To;
    public float Rest = 1f;

    private Animator? animator;
    private UiCanvasGroup? group;

    public override void OnCreate()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<UiCanvasGroup>();
    }

    public override void OnFrame()
    {
        if (group == null || animator == null) return;
        if (!animator.IsInState(FadeState))
        {
            group.Alpha = Rest;
            return;
        }
        float t = animator.NormalizedTime();
        if (t > 1f) t = 1f;
        group.Alpha = From + (To - From) * t;
    }
}
