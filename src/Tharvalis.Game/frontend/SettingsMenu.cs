using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The settings panel: music and effects volume, full screen, screen shake, the effects' look, the assist and the
/// keys of each action. A key button waits for the next key pressed and makes it that action's
/// first key (Escape leaves it as it was); while it waits it takes the keyboard for itself.
/// </summary>
public sealed class SettingsMenu : Component, IUiModal
{
    public const float VolumeStep = 0.1f;

    /// <summary>The panel that shows the settings.</summary>
    public GameObject? panel;

    public UiText? musicLabel, effectsLabel;
    public UiButton? fullscreenButton, shakeButton, effectsLookButton, assistButton, touchButton, difficultyButton, languageButton;

    /// <summary>One button per action of <see cref="GameOptions.Actions"/>.</summary>
    public UiButton[] keyButtons = Array.Empty<UiButton>();

    /// <summary>The action waiting for its new key, or -1.</summary>
    public int capturing = -1;

    private int shownVersion = -1;
    private int shownLanguage = -1;

    public override void OnCreate() => World.Ui.AddModal(this);

    public override void OnDestroyed() => World.Ui.RemoveModal(this);

    bool IUiModal.IsModalUp => capturing >= 0 && !this.IsGone() && IsActiveAndEnabled;

    void IUiModal.TakeInput(InputState input)
    {
        if (input.GetKeyDown(Key.Escape))
        {
            capturing = -1;
            shownVersion = -1;
            return;
        }
        for (int k = 1; k < InputFrame.KeyCount; k++)
        {
            var key = (Key)k;
            if (key == Key.Escape || !input.GetKeyDown(key)) continue;
            World.Options.Rebind(GameOptions.Actions[capturing], key);
            capturing = -1;
            return;
        }
    }

    public void open() => panel?.SetActive(true);

    public void close()
    {
        capturing = -1;
        panel?.SetActive(false);
    }

    public void musicdown() => World.Options.MusicVolume = Step(World.Options.MusicVolume, -VolumeStep);
    public void musicup() => World.Options.MusicVolume = Step(World.Options.MusicVolume, VolumeStep);
    public void effectsdown() => World.Options.EffectsVolume = Step(World.Options.EffectsVolume, -VolumeStep);
    public void effectsup() => World.Options.EffectsVolume = Step(World.Options.EffectsVolume, VolumeStep);
    public void switchfullscreen() => World.Options.Fullscreen = !World.Options.Fullscreen;
    public void switchshake() => World.Options.ScreenShake = !World.Options.ScreenShake;
    /// <summary>Full effects or the reduced look for a weak machine; it shows from the next frame.</summary>
    public void switcheffects() => World.Options.ReducedEffects = !World.Options.ReducedEffects;
    public void switchtouch() => World.Options.TouchControls = !World.Options.TouchControls;
    /// <summary>Story fights or the game's own (Normal); the choice counts as made.</summary>
    public void switchdifficulty()
    {
        World.Options.Difficulty = Difficulty.IsStory(World) ? Difficulty.Normal : Difficulty.Story;
        World.Options.DifficultyChosen = true;
    }

    /// <summary>The next language the game ships (English, Türkçe, then English again); it shows at once.</summary>
    public void switchlanguage()
    {
        int i = Array.IndexOf(GameText.Languages, World.Options.Language);
        World.Options.Language = GameText.Languages[(i + 1) % GameText.Languages.Length];
        LanguageFollower.Follow(World);
    }

    public void switchassist()
    {
        World.Options.Assist = !World.Options.Assist;
        Assists.Invincible = World.Options.Assist;
    }

    /// <summary>Waits for the next key for action <paramref name="action"/> (its index in the list).</summary>
    public void rebind(int action)
    {
        if (action < 0 || action >= GameOptions.Actions.Length) return;
        capturing = action;
        shownVersion = -1;
    }

    // One operation per key button, so each button binds by name.
    public void rebindleft() => rebind(0);
    public void rebindright() => rebind(1);
    public void rebindguard() => rebind(2);
    public void rebinddown() => rebind(3);
    public void rebindjump() => rebind(4);
    public void rebindattack() => rebind(5);
    public void rebindpower() => rebind(6);

    private static float Step(float v, float d) => MathF.Round(Math.Clamp(v + d, 0f, 1f) * 10f) / 10f;

    public override void OnLateFrame()
    {
        var o = World.Options;
        if (o.Version == shownVersion && GameText.Version == shownLanguage) return;
        shownVersion = o.Version;
        shownLanguage = GameText.Version;
        if (musicLabel != null) musicLabel.Text = GameText.Format("settings.music", Percent(o.MusicVolume));
        if (effectsLabel != null) effectsLabel.Text = GameText.Format("settings.effects", Percent(o.EffectsVolume));
        if (fullscreenButton != null) fullscreenButton.Label = GameText.Format("settings.fullscreen", OnOff(o.Fullscreen));
        if (shakeButton != null) shakeButton.Label = GameText.Format("settings.screen_shake", OnOff(o.ScreenShake));
        if (effectsLookButton != null)
            effectsLookButton.Label = GameText.Format("settings.effects_look",
                GameText.Get(o.ReducedEffects ? "settings.effects_reduced" : "settings.effects_full"));
        if (assistButton != null) assistButton.Label = GameText.Format("settings.assist", OnOff(o.Assist));
        if (difficultyButton != null)
            difficultyButton.Label = GameText.Format("settings.difficulty",
                GameText.Get(o.Difficulty == Difficulty.Story ? "settings.difficulty_story" : "settings.difficulty_normal"));
        if (languageButton != null) languageButton.Label = GameText.Format("settings.language", GameText.NameOf(o.Language));
        if (touchButton != null) touchButton.Label = GameText.Format("settings.touch_controls", OnOff(o.TouchControls));
        for (int i = 0; i < keyButtons.Length && i < GameOptions.Actions.Length; i++)
        {
            string name = GameOptions.Actions[i];
            keyButtons[i].Label = i == capturing
                ? GameText.Format("settings.key_waiting", Title(name))
                : GameText.Format("settings.key", Title(name), KeyNames(o.KeysOf(name)));
        }
    }

    private static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static string OnOff(bool b) => GameText.Get(b ? "settings.on" : "settings.off");

    /// <summary>An action's name as the settings show it ("action.left", ... in the text table).</summary>
    private static string Title(string action) => GameText.Get(ActionKey(action));

    /// <summary>The text key of an action of <see cref="GameOptions.Actions"/>.</summary>
    public static string ActionKey(string action) => "action." + action;

    private static string KeyNames(IReadOnlyList<Key> keys)
    {
        var parts = new string[keys.Count];
        for (int i = 0; i < keys.Count; i++) parts[i] = GameText.KeyName(keys[i]);
        return string.Join(" / ", parts);
    }
}
