using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Game.Content;

/// <summary>
/// Tells the player why the power did nothing: pressing it before the fire skill is bought
/// shows a short "locked" notice by the power bar, which fades after a moment.
/// </summary>
public sealed class PowerLockNotice : Component
{
    public const float Seconds = 1.8f;
    public static string Message => GameText.Get("hud.power_locked");

    public UiText? Notice;

    public Color NoticeColor = HudPalette.Parchment;

    private float left;

    /// <summary>Time left of the notice (0 when it is not shown).</summary>
    public float NoticeLeft() => left;

    public override void OnFirstFrame()
    {
        if (Notice != null)
        {
            Notice.Text = Message;
            Notice.Color = Color.Clear;
        }
    }

    public override void OnFrame()
    {
        if (World.Input.Touch.GetButtonDown("Fire2") && World.Store.GetInt(SaveKeys.SkillLevel) < 2
            && !MainVariablesScript.isconversation && (cancs.ornek == null || cancs.ornek.currenhealthvalue > 0))
            left = Seconds;
        else if (left > 0f)
            left = MathF.Max(0f, left - Time.UnscaledDeltaTime);
        if (Notice == null) return;
        // Full for most of its time, then fading out.
        float alpha = left <= 0f ? 0f : MathF.Min(1f, left / 0.4f);
        Notice.Color = alpha <= 0f ? Color.Clear : NoticeColor.WithAlpha(alpha);
        Notice.OutlineColor = alpha <= 0f ? Color.Clear : HudPalette.Ink.WithAlpha(alpha);
    }
}
