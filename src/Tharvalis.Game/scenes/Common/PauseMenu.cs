using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The pause menu of a level: Escape or the pad's Start stops the game clock and shows it;
/// Resume, Settings, Music off/on, Quit to the menu and Quit. While it shows, the level and boss
/// music are silent and the hero takes no input.
/// </summary>
public static class PauseMenu
{
    public const string MenuName = "PauseMenu";

    /// <summary>
    /// Builds the pause menu under <paramref name="canvas"/> and the scene's music keeper for
    /// <paramref name="levelMusic"/> and <paramref name="bossMusic"/>. The settings button opens
    /// <paramref name="settings"/> when one is given.
    /// </summary>
    public static PauseParts Build(World world, GameObject canvas, AudioSource? levelMusic, AudioSource? bossMusic,
        SettingsParts? settings = null)
    {
        var root = world.CreateObject("PauseManager", canvas);
        var p = root.AddComponent<pause>();
        var quitter = root.AddComponent<OnQuit>();
        var actions = root.AddComponent<PauseMenuActions>();

        var menu = UiKit.Group(world, canvas, MenuName, sortingOrder: 400);
        UiKit.Backdrop(world, menu, "PauseShade", new Color(6, 4, 3, 200));
        var frame = UiKit.Panel(world, menu, "PauseFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 548)).GameObject;
        UiKit.Label(world, frame, "PauseTitle", GameText.Get("pause.title"), new Vector2(0.5f, 0f), new Vector2(0, 26), new Vector2(400, 64), 54, UiKit.Gold,
            TextAlign.Center);

        var size = new Vector2(340, 62);
        var resume = UiKit.Button(world, frame, "ResumeButton", GameText.Get("pause.resume"), new Vector2(0.5f, 0f), new Vector2(0, 110), size, UiKit.ButtonStyle.Primary, 30);
        var settingsButton = UiKit.Button(world, frame, "SettingsButton", GameText.Get("pause.settings"), new Vector2(0.5f, 0f), new Vector2(0, 184), size);
        var music = UiKit.Button(world, frame, "MusicButton", PauseMenuActions.MusicOn, new Vector2(0.5f, 0f), new Vector2(0, 258), size);
        var toMenu = UiKit.Button(world, frame, "QuitToMenuButton", GameText.Get("pause.quit_to_menu"), new Vector2(0.5f, 0f), new Vector2(0, 332), size);
        var quit = UiKit.Button(world, frame, "QuitButton", GameText.Get("pause.quit_game"), new Vector2(0.5f, 0f), new Vector2(0, 406), size);
        var pauseKeys = UiKit.Label(world, frame, "PauseKeys", GameText.Get("pause.keys"), new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(400, 26), 18, UiKit.Muted,
            TextAlign.Center);
        PromptLabel.On(pauseKeys, null, "pause.keys", Prompts.Back);

        var volumes = root.AddComponent<OnPausedMuteVolumes>();
        volumes.Episode1normalmüzik = levelMusic;
        volumes.Episode1BossMuzik = bossMusic;
        volumes.pausepanel = menu;

        resume.OnClick.Bind(p, nameof(pause.resume));
        music.OnClick.Bind(volumes, nameof(OnPausedMuteVolumes.switchmusic));
        toMenu.OnClick.Bind(actions, nameof(PauseMenuActions.quittomenu));
        quit.OnClick.Bind(quitter, nameof(OnQuit.quit));
        actions.musicButton = music;
        if (settings != null) settings.BindOpen(settingsButton);
        else settingsButton.Interactable = false;

        var focus = UiKit.Focus(menu, resume, modal: true, priority: 30, resume, settingsButton, music, toMenu, quit);
        p.dureklatmamenusu = menu;
        menu.SetActive(false);

        return new PauseParts
        {
            Pause = p, Volumes = volumes, Menu = menu, Resume = resume, Settings = settingsButton, Music = music,
            QuitToMenu = toMenu, Quit = quit, Focus = focus,
        };
    }
}
