/*
 * Builds the settings window, hidden, and returns its parts for the caller to connect to an
 * opening button. Build makes two siblings under the canvas: an object that carries SettingsMenu,
 * and the panel with all that is seen. Each button is bound by method name to that menu, which
 * also receives the labels and buttons it works with. To show the panel, a caller passes its own
 * button to BindOpen on the returned SettingsParts, which binds it to the menu's open method.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The settings panel, the same in the menu and in the pause menu: volumes, full screen, shake, the effects' look, assist and keys.</summary>
public static class SettingsPanel
{
    public static SettingsParts Build(World world, GameObject canvas, int sortingOrder = 450)
    {
        // The menu component sits beside the panel, not inside it. The panel is switched off at
        // the end of Build, and a component within it would go inactive with it, while this one
        // stays on an active object to answer the open button.
        var root = world.CreateObject("SettingsManager", canvas);
        var menu = root.AddComponent<SettingsMenu>();

        var panel = UiKit.Group(world, canvas, "Settings", sortingOrder);
        UiKit.Backdrop(world, panel, "SettingsShade", new Color(6, 4, 3, 210));
        var frame = UiKit.Panel(world, panel, "SettingsFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 690)).GameObject;
        UiKit.Label(world, frame, "SettingsTitle", GameText.Get("settings.title"), new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(600, 60), 48, UiKit.Gold,
            TextAlign.Center);

        // Left column: sound and play.
        var small = new Vector2(64, 56);
        // A volume row is a 64 wide button, a gap of 12, a 240 wide label, 12 more and a second
        // button: 40 + 64 + 12 + 240 + 12 + 64 = 432. The wide buttons below start at 40 and are
        // 392 wide, so they end at 432 too.
        var musicDown = UiKit.Button(world, frame, "MusicDownButton", "-", new Vector2(0f, 0f), new Vector2(40, 100), small, labelSize: 36);
        menu.musicLabel = UiKit.Label(world, frame, "MusicVolumeText", GameText.Get("settings.music_label"), new Vector2(0f, 0f), new Vector2(116, 110), new Vector2(240, 36), 28,
            UiKit.Parchment, TextAlign.Center);
        var musicUp = UiKit.Button(world, frame, "MusicUpButton", "+", new Vector2(0f, 0f), new Vector2(368, 100), small, labelSize: 36);
        var effectsDown = UiKit.Button(world, frame, "EffectsDownButton", "-", new Vector2(0f, 0f), new Vector2(40, 164), small, labelSize: 36);
        menu.effectsLabel = UiKit.Label(world, frame, "EffectsVolumeText", GameText.Get("settings.effects_label"), new Vector2(0f, 0f), new Vector2(116, 174), new Vector2(240, 36),
            28, UiKit.Parchment, TextAlign.Center);
        var effectsUp = UiKit.Button(world, frame, "EffectsUpButton", "+", new Vector2(0f, 0f), new Vector2(368, 164), small, labelSize: 36);
        var wide = new Vector2(392, 46);
        var full = UiKit.Button(world, frame, "FullscreenButton", GameText.Get("settings.fullscreen_button"), new Vector2(0f, 0f), new Vector2(40, 232), wide);
        var shake = UiKit.Button(world, frame, "ShakeButton", GameText.Get("settings.screen_shake_button"), new Vector2(0f, 0f), new Vector2(40, 284), wide);
        // The wide rows step by 52 from 232, so 544 is the seventh and lowest row although it is
        // created third here.
        var look = UiKit.Button(world, frame, "EffectsLookButton", GameText.Get("settings.effects_look_button"), new Vector2(0f, 0f), new Vector2(40, 544), wide);
        // How hard the fights are, and beside it the assist (no damage at all) of its own.
        var fights = UiKit.Button(world, frame, "DifficultyButton", GameText.Get("settings.difficulty_button"), new Vector2(0f, 0f), new Vector2(40, 336), wide);
        var assist = UiKit.Button(world, frame, "AssistButton", GameText.Get("settings.assist_button"), new Vector2(0f, 0f), new Vector2(40, 388), wide);
        var touch = UiKit.Button(world, frame, "TouchButton", GameText.Get("settings.touch_controls_button"), new Vector2(0f, 0f), new Vector2(40, 440), wide);
        var language = UiKit.Button(world, frame, "LanguageButton", GameText.Get("settings.language_button"), new Vector2(0f, 0f), new Vector2(40, 492), wide);
        menu.fullscreenButton = full;
        menu.shakeButton = shake;
        menu.effectsLookButton = look;
        menu.assistButton = assist;
        menu.difficultyButton = fights;
        menu.touchButton = touch;
        menu.languageButton = language;

        // Right column: the keys.
        UiKit.Label(world, frame, "KeysTitle", GameText.Get("settings.keys_title"), new Vector2(1f, 0f), new Vector2(-40, 96),
            new Vector2(460, 28), 20, UiKit.Muted, TextAlign.Right);
        // Matched by index with GameOptions.Actions, so the order here must be the order there. An
        // action without an entry here would make ops[i] throw in the loop below; a swapped pair
        // would rebind the wrong key.
        string[] ops =
        {
            nameof(SettingsMenu.rebindleft), nameof(SettingsMenu.rebindright), nameof(SettingsMenu.rebindguard), nameof(SettingsMenu.rebinddown),
            nameof(SettingsMenu.rebindjump), nameof(SettingsMenu.rebindattack), nameof(SettingsMenu.rebindpower),
        };
        var keyButtons = new UiButton[GameOptions.Actions.Length];
        for (int i = 0; i < keyButtons.Length; i++)
        {
            // Rows step by 56 for a height of 48, leaving 8 between them: the first is at 132, the
            // seventh at 132 + 6 * 56 = 468.
            var b = UiKit.Button(world, frame, "KeyButton_" + GameOptions.Actions[i], GameOptions.Actions[i], new Vector2(1f, 0f),
                new Vector2(-40, 132 + i * 56), new Vector2(460, 48), labelSize: 24);
            b.OnClick.Bind(menu, ops[i]);
            keyButtons[i] = b;
        }
        menu.keyButtons = keyButtons;

        var close = UiKit.Button(world, frame, "SettingsCloseButton", GameText.Get("settings.done"), new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(260, 62),
            UiKit.ButtonStyle.Primary, 30);

        musicDown.OnClick.Bind(menu, nameof(SettingsMenu.musicdown));
        musicUp.OnClick.Bind(menu, nameof(SettingsMenu.musicup));
        effectsDown.OnClick.Bind(menu, nameof(SettingsMenu.effectsdown));
        effectsUp.OnClick.Bind(menu, nameof(SettingsMenu.effectsup));
        full.OnClick.Bind(menu, nameof(SettingsMenu.switchfullscreen));
        shake.OnClick.Bind(menu, nameof(SettingsMenu.switchshake));
        look.OnClick.Bind(menu, nameof(SettingsMenu.switcheffects));
        assist.OnClick.Bind(menu, nameof(SettingsMenu.switchassist));
        fights.OnClick.Bind(menu, nameof(SettingsMenu.switchdifficulty));
        touch.OnClick.Bind(menu, nameof(SettingsMenu.switchtouch));
        language.OnClick.Bind(menu, nameof(SettingsMenu.switchlanguage));
        close.OnClick.Bind(menu, nameof(SettingsMenu.close));

        // Listed as the eye meets them, not as they were created: the left column downwards with
        // the effects' look last, then the keys, then the close button.
        var buttons = new List<UiButton> { musicDown, musicUp, effectsDown, effectsUp, full, shake, fights, assist, touch, language, look };
        buttons.AddRange(keyButtons);
        buttons.Add(close);
        var focus = UiKit.Focus(panel, close, modal: true, priority: 50, buttons.ToArray());
        menu.panel = panel;
        // Hidden only once everything is built and bound; from here on, showing it is up to the
        // menu, which holds the panel.
        panel.SetActive(false);
        return new SettingsParts { Panel = panel, Menu = menu, CloseButton = close, Focus = focus };
    }
}
