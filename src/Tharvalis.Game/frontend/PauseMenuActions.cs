using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>The pause menu's own buttons beside resume and quit: back to the menu, and the music button's label.</summary>
public sealed class PauseMenuActions : Component
{
    public static string MusicOn => GameText.Get("pause.music_on");
    public static string MusicOff => GameText.Get("pause.music_off");

    public UiButton? musicButton;

    /// <summary>Leaves the level for the main menu (the clock runs again with the menu).</summary>
    public void quittomenu() => World.Scenes.LoadScene(0);

    public override void OnLateFrame()
    {
        if (musicButton != null) musicButton.Label = OnPausedMuteVolumes.musicMuted ? MusicOff : MusicOn;
    }
}
