using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// A speech panel of the story that fades out once its animator leaves for its gone state
/// ("isgone") and switches itself off when that clip ends (<see cref="kapan"/>). With its
/// <see cref="label"/> set, it stays unseen while the label shows nothing: an empty bubble beside
/// a speaker who is not speaking is not shown.
/// </summary>
public sealed class StoryPanelLeaves : Component
{
    public const string GoneState = "PanelGone";

    public Animator? animator;
    public UiCanvasGroup? group;
    public UiText? label;

    public override void OnCreate()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<UiCanvasGroup>();
    }

    /// <summary>After the frame's sequences and animators: what the label shows by then decides.</summary>
    public override void OnLateFrame() => Show();

    /// <summary>A panel switched on shows as its label says from that frame on.</summary>
    public override void OnEnabled() => Show();

    private void Show()
    {
        if (group == null || animator == null) return;
        group.Alpha = animator.IsInState(GoneState) ? 1f - animator.NormalizedTime() : label is { ShownLength: 0 } ? 0f : 1f;
    }

    /// <summary>The gone clip's end.</summary>
    public void kapan() => GameObject.SetActive(false);
}
