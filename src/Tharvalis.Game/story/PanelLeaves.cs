using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// Fades a story panel out once its machine reaches the "gone" state. The panel stays active
/// (its conversation may still have steps to run), only unseen.
/// </summary>
public sealed class PanelLeaves : Component
{
    public const float FadeSeconds = 0.25f;

    public Animator? Machine;
    public string GoneState = "";

    private UiCanvasGroup? group;

    public override void OnFirstFrame() => group = GetComponent<UiCanvasGroup>() ?? GameObject.AddComponent<UiCanvasGroup>();

    public override void OnFrame()
    {
        if (group == null || Machine == null || !Machine.IsInState(GoneState)) return;
        group.Alpha = MathF.Max(0f, group.Alpha - Time.DeltaTime / FadeSeconds);
    }
}
