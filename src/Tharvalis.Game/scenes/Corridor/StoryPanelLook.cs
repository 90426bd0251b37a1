using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// How a story panel shows: it fades in while its label has text and its animator says the
/// line is on ("foramoment" false, "isgone" false), and fades out otherwise. Only the look changes.
/// </summary>
public sealed class StoryPanelLook : Component
{
    public UiText? label;
    public float fadeSeconds = 0.15f;

    private UiCanvasGroup? group;
    private Animator? animator;

    public override void OnFirstFrame()
    {
        group = GetComponent<UiCanvasGroup>();
        animator = GetComponent<Animator>();
    }

    public override void OnFrame()
    {
        if (group == null) return;
        bool shown = label != null && label.ShownLength > 0
                     && !(animator != null && (animator.GetBool("foramoment") || animator.GetBool("isgone")));
        float step = Time.UnscaledDeltaTime / fadeSeconds;
        group.Alpha = Math.Clamp(group.Alpha + (shown ? step : -step), 0f, 1f);
    }
}
