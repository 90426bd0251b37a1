using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// A speech panel of the story that fades out once its animator leaves for its gone state
/// ("isgone") and switches itself off when that clip ends (<see cref="kapan"/>).
/// </summary>
public sealed class StoryPanelLeaves : Component
{
    public const string GoneState = "PanelGone";

    public Animator? animator;
    public UiCanvasGroup? group;

    public override void OnCreate()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<UiCanvasGroup>();
    }

    public override void OnFrame()
    {
        if (group == null || animator == null) return;
        group.Alpha = animator.IsInState(GoneState) ? 1f - animator.NormalizedTime() : 1f;
    }

    /// <summary>The gone clip's end.</summary>
    public void kapan() => GameObject.SetActive(false);
}
