using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>The opening's black screen: it lifts over a second once its animator's "cangone" is set, then switches itself off.</summary>
public sealed class BlackScreenFade : Component
{
    public float seconds = 1f;

    private Animator? animator;
    private UiCanvasGroup? group;

    public override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<UiCanvasGroup>() ?? GameObject.AddComponent<UiCanvasGroup>();
    }

    public override void OnFrame()
    {
        if (animator == null || group == null || !animator.GetBool(yenisahne5beginning.BlackLeaves)) return;
        group.Alpha = Math.Max(0f, group.Alpha - Time.UnscaledDeltaTime / seconds);
        if (group.Alpha <= 0f) GameObject.SetActive(false);
    }
}
