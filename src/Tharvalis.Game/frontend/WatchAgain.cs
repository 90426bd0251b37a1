using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// "Watch again" on a screen that stops play (the death screen, the pause menu): the play up to
/// the moment the screen came up is shown again from the recording. The button takes presses
/// once the screen's own wait is over and only while there is recorded play to show.
/// </summary>
public sealed class WatchAgain : Component
{
    /// <summary>The button that shows the play again.</summary>
    public UiButton? button;

    /// <summary>The screen's wait before its buttons take presses (none: at once).</summary>
    public ButtonsWait? wait;

    /// <summary>The frame the screen came up in: the play before it is what is shown.</summary>
    public long shownFrame;

    public override void OnEnabled()
    {
        shownFrame = Time.FrameCount;
        Refresh();
    }

    public override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (button == null) return;
        button.Interactable = (wait == null || wait.IsOpen) && World.Replays?.CanWatch(shownFrame) == true;
    }

    /// <summary>The button's press: the last seconds before the screen came up, then back to it.</summary>
    public void watch()
    {
        if (button != null && !button.Interactable) return;
        World.Replays?.Watch(shownFrame);
    }
}
