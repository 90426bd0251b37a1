using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Desktop;

/// <summary>
/// Carries the player's settings between the window's files and the game's settings panel: at
/// start the game's options take the saved volumes, full screen, shake, assist and keys (every
/// run does this, headless too, so that both play and show alike); when the panel changes one,
/// the window applies it and saves it.
/// </summary>
internal sealed class OptionsBridge
{
    private int applied;
    private readonly bool startAssist;
    private bool assistSwitched;
    private readonly string startDifficulty;
    private readonly bool startChosen;
    private bool difficultySwitched;
    private readonly string startLanguage;
    private bool languageSwitched;
    private readonly bool startReduced;
    private bool effectsSwitched;

    /// <summary>Watches <paramref name="options"/> (already loaded by <see cref="Load"/>) for the panel's changes.</summary>
    public OptionsBridge(GameOptions options)
    {
        applied = options.Version;
        startAssist = options.Assist;
        startDifficulty = options.Difficulty;
        startChosen = options.DifficultyChosen;
        startLanguage = options.Language;
        startReduced = options.ReducedEffects;
    }

    /// <summary>
    /// The game's options from the saved settings and keys and the command line: the assist is
    /// on when saved or asked for with --invincible, and full screen follows --fullscreen or
    /// --windowed over the saved choice. The assist the hero's damage reads is set to match.
    /// </summary>
    public static void Load(GameOptions options, HostSettings settings, ControlBindings bindings, LaunchOptions launch)
    {
        bool fullscreen = launch.Fullscreen || (settings.Fullscreen && !launch.Windowed);
        options.Load(settings.MusicVolume, settings.EffectsVolume, fullscreen, settings.ScreenShake, settings.Assist || launch.Invincible, settings.TouchControls,
            launch.Difficulty ?? settings.Difficulty, launch.Language ?? settings.Language,
            (launch.Effects ?? settings.Effects) == HostSettings.ReducedEffects);
        foreach (var (name, keys) in bindings.Actions) options.SetKeys(name, keys);
        // The pad's layout, for the prompts that name its buttons.
        foreach (var (name, buttons) in bindings.Pad.Actions) options.SetPadButton(name, buttons[0]);
        Assists.Invincible = options.Assist;
    }

    /// <summary>The game changed an option since the last call that returned true.</summary>
    public bool TakeChange(GameOptions options)
    {
        if (options.Version == applied) return false;
        applied = options.Version;
        return true;
    }

    /// <summary>
    /// The settings with the game's options in them. The assist is saved only once the panel
    /// has switched it: one asked for on the command line holds for that run alone.
    /// </summary>
    public HostSettings SettingsOf(GameOptions o, HostSettings old)
    {
        if (o.Assist != startAssist) assistSwitched = true;
        if (o.Language != startLanguage) languageSwitched = true;
        if (o.ReducedEffects != startReduced) effectsSwitched = true;
        if (o.Difficulty != startDifficulty || o.DifficultyChosen != startChosen) difficultySwitched = true;
        return old with
        {
            MusicVolume = o.MusicVolume,
            EffectsVolume = o.EffectsVolume,
            Fullscreen = o.Fullscreen,
            ScreenShake = o.ScreenShake,
            Assist = assistSwitched ? o.Assist : old.Assist,
            TouchControls = o.TouchControls,
            // Like the assist, a difficulty given on the command line holds for that run alone.
            // A language given on the command line, too, holds for that run alone.
            Language = languageSwitched ? o.Language : old.Language,
            // And so does the look given there (--effects).
            Effects = effectsSwitched ? (o.ReducedEffects ? HostSettings.ReducedEffects : HostSettings.FullEffects) : old.Effects,
            Difficulty = difficultySwitched ? (o.DifficultyChosen ? o.Difficulty : "") : old.Difficulty,
        };
    }

    /// <summary>The bindings with the game's keys in them (the gamepad's layout, the dead zone and the entries this version does not know are the file's).</summary>
    public static ControlBindings BindingsOf(GameOptions o, ControlBindings old) => new()
    {
        Left = ToArray(o.KeysOf("left")),
        Right = ToArray(o.KeysOf("right")),
        Guard = ToArray(o.KeysOf("guard")),
        Down = ToArray(o.KeysOf("down")),
        Jump = ToArray(o.KeysOf("jump")),
        Attack = ToArray(o.KeysOf("attack")),
        Power = ToArray(o.KeysOf("power")),
        Buttons = old.Buttons,
        Overlay = old.Overlay,
        Fullscreen = old.Fullscreen,
        Screenshot = old.Screenshot,
        Mute = old.Mute,
        Pad = old.Pad,
        GamepadDeadZone = old.GamepadDeadZone,
        Unknown = old.Unknown,
        ReadOnly = old.ReadOnly,
    };

    private static Key[] ToArray(IReadOnlyList<Key> keys)
    {
        var a = new Key[keys.Count];
        for (int i = 0; i < a.Length; i++) a[i] = keys[i];
        return a;
    }
}
