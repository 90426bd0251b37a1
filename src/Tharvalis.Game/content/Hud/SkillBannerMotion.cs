using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The skill banner fades in over a fifth of a second, and once told it is gone, fades out and is removed.</summary>
public sealed class SkillBannerMotion : Component
{
    public const float FadeSeconds = 0.25f;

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
        float step = Time.UnscaledDeltaTime / FadeSeconds;
        if (animator != null && animator.GetBool(SkillBanner.Gone))
        {
            group.Alpha = MathF.Max(0f, group.Alpha - step);
            if (group.Alpha <= 0f) Destroy(GameObject);
        }
        else group.Alpha = MathF.Min(1f, group.Alpha + step);
    }
}
