/*
 * Redraws an episode card late in the frame from two sources: the card's place on the canvas sets
 * its scale and opacity, and the saved progress sets its badge, hint and lock overlay. The menu
 * builder fills the public fields; without a button nothing is drawn anew, while another missing
 * reference just skips its own part. Progress is read from the store again on each pass, so a
 * change in the save shows without any call to this class.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Menu;

/// <summary>
/// An episode card's look: larger and brighter the nearer it stands to the centre, its art lit
/// while its title animation says so, and a badge by the saved progress: locked, play,
/// continue or finished.
/// </summary>
public sealed class CardView : Component
{
    public static string LockedText => GameText.Get("card.locked");
    public static string PlayText => GameText.Get("card.play");
    public static string ContinueText => GameText.Get("card.continue");
    public static string FinishedText => GameText.Get("card.finished");

    public int episode = 1;
    public UiButton? button;
    public UiCanvasGroup? group;
    public UiText? badge;
    public UiImage? badgeBack;
    public UiText? hint;
    public GameObject? lockOverlay;
    public UiImage? glow;
    public Animator? art;
    public string artParameter = "adventure";

    private string? lockedHint, playHint, finishedHint;

    /// <summary>
    /// Reads episode, which therefore has to be set before this runs. Episode 1 gets a locked hint
    /// naming episode 0, but it is never shown because episode 1 is never locked.
    /// </summary>
    public override void OnCreate()
    {
        lockedHint = GameText.Format("card.locked_hint", episode - 1);
        playHint = episode == 1 ? GameText.Get("card.play_hint_first") : GameText.Get("card.play_hint");
        finishedHint = GameText.Get("card.finished_hint");
    }

    public override void OnLateFrame()
    {
        if (button == null) return;
        // Nearness to the canvas's centre line.
        float d = MathF.Abs(button.ScreenRect.Center.X - UiCanvas.Width / 2f);
        // At the centre near is 1, for scale 1 and alpha 1; 240 units away it is 0.5, for 0.9 and
        // 0.775; from 480 on it stays 0, for 0.8 and 0.55.
        float near = 1f - MathF.Min(1f, d / 480f);
        float s = 0.8f + 0.2f * near;
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (group != null) group.Alpha = 0.55f + 0.45f * near;
        if (glow != null) glow.OutlineWidth = art != null && art.GetBool(artParameter) ? 6f : 0f;

        var store = World.Store;
        bool locked = episode > 1 && store.GetString(SaveKeys.EpisodeFinished(episode - 1)) != SaveKeys.IsFinished;
        bool finished = store.GetString(SaveKeys.EpisodeFinished(episode)) == SaveKeys.IsFinished;
        bool resumable = episode > 1 && EpisodeButtonsClickEvents.ContinueShown(store, episode);
        lockOverlay?.SetActive(locked);
        if (badge != null)
        {
            // Locked wins over finished, and finished over resumable; the back colour follows the
            // same order but has no colour of its own for resumable.
            badge.Text = locked ? LockedText : finished ? FinishedText : resumable ? ContinueText : PlayText;
            if (badgeBack != null)
                badgeBack.Color = locked ? new Color(70, 64, 60) : finished ? new Color(200, 160, 60) : new Color(160, 40, 28);
        }
        if (hint != null) hint.Text = (locked ? lockedHint : finished ? finishedHint : playHint) ?? "";
    }
}
