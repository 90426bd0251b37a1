using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The controls of a showing of "Watch again": Pause/Play, 0.5x, 1x, 2x and Back as buttons
/// (mouse, Enter/Space or the pad's A on the focused one, the arrows or the d-pad between them),
/// with keys of their own: P pauses, 1, 2 and 3 choose the speed, Escape, Backspace or the pad's
/// B go back. The time shown and the bar follow the showing.
/// </summary>
public sealed class ReplayControls : Component
{
    public ReplayDirector? director;
    public UiButton? pauseButton;
    public UiButton? backButton;
    public readonly List<UiButton> speedButtons = new();
    public UiText? timeLabel;
    public UiSlider? progress;

    private int shownTenths = -1;
    private bool shownPaused;
    private float shownSpeed = -1f;

    public override void OnFrame()
    {
        var d = director;
        if (d?.Playback == null) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.P)) d.TogglePause();
        if (input.GetKeyDown(Key.Digit1)) d.SetSpeed(ReplayDirector.Speeds[0]);
        if (input.GetKeyDown(Key.Digit2)) d.SetSpeed(ReplayDirector.Speeds[1]);
        if (input.GetKeyDown(Key.Digit3)) d.SetSpeed(ReplayDirector.Speeds[2]);
        Refresh(d);
    }

    private void Refresh(ReplayDirector d)
    {
        var p = d.Playback!;
        if (progress != null) progress.Value = p.Length > 0 ? (float)(100 * p.Elapsed / p.Length) : 100f;
        int tenths = (int)(p.Elapsed * 10);
        // Texts are made only when what they say changes.
        if (timeLabel != null && tenths != shownTenths)
        {
            shownTenths = tenths;
            timeLabel.Text = GameText.Format("replay.time", (tenths / 10.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
                p.Length.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        }
        bool paused = d.Paused || d.AtEnd;
        if (pauseButton != null && paused != shownPaused)
        {
            shownPaused = paused;
            pauseButton.Label = GameText.Get(paused ? "replay.play" : "replay.pause");
        }
        if (d.Speed != shownSpeed)
        {
            shownSpeed = d.Speed;
            for (int i = 0; i < speedButtons.Count; i++)
            {
                bool on = ReplayDirector.Speeds[i] == d.Speed;
                speedButtons[i].Color = on ? new Color(160, 40, 28) : new Color(78, 62, 50);
                speedButtons[i].OutlineColor = on ? new Color(244, 204, 110) : new Color(16, 10, 8);
            }
        }
    }

    public void pauseorplay() => director?.TogglePause();

    public void half() => director?.SetSpeed(ReplayDirector.Speeds[0]);

    public void normal() => director?.SetSpeed(ReplayDirector.Speeds[1]);

    public void twice() => director?.SetSpeed(ReplayDirector.Speeds[2]);

    public void back() => director?.Leave();
}
