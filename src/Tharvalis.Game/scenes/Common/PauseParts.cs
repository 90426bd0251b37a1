using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The pause menu of a level and the music keeper that goes with it.</summary>
public sealed class PauseParts
{
    public required pause Pause;
    public required OnPausedMuteVolumes Volumes;

    /// <summary>The pause menu (also the pause panel that silences the music).</summary>
    public required GameObject Menu;
    public required UiButton Resume;
    public required UiButton Settings;
    public required UiButton Music;
    public required UiButton QuitToMenu;
    public required UiButton Quit;
    public required UiFocusGroup Focus;
}
