using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Desktop;

/// <summary>
/// Carries the player's settings between the window's files and the game's settings panel: at
/// start the game's options take the saved volumes, full screen, shake, assist and keys; when
/// the panel changes one, the window applies it and saves it.
/// </summary>
internal sealed class OptionsBridge
{
    private int applied;

    public OptionsBridge(GameOptions options, HostSettings settings, ControlBindings bindings)
    {
        if (settings.Assist) Assists.Invincible = true;
        options.Load(settings.MusicVolume, settings.EffectsVolume, settings.Fullscreen, settings.ScreenShake, Assists.Invincible, settings.TouchControls);
        foreach (var (name, keys) in bindings.Actions) options.SetKeys(name, keys);
        applied = options.Version;
    }

    /// <summary>The game changed an option since the last call that returned true.</summary>
    public bool TakeChange(GameOptions options)
    {
        if (options.Version == applied) return false;
        applied = options.Version;
        return true;
    }

    /// <summary>The settings with the game's options in them.</summary>
    public static HostSettings SettingsOf(GameOptions o, HostSettings old) => old with
    {
        MusicVolume = o.MusicVolume,
        EffectsVolume = o.EffectsVolume,
        Fullscreen = o.Fullscreen,
        ScreenShake = o.ScreenShake,
        Assist = o.Assist,
        TouchControls = o.TouchControls,
    };

    /// <summary>The bindings with the game's keys in them (the dead zone and the entries this version does not know are the file's).</summary>
    public static ControlBindings BindingsOf(GameOptions o, ControlBindings old) => new()
    {
        Left = ToArray(o.KeysOf("left")),
        Right = ToArray(o.KeysOf("right")),
        Guard = ToArray(o.KeysOf("guard")),
        Down = ToArray(o.KeysOf("down")),
        Jump = ToArray(o.KeysOf("jump")),
        Attack = ToArray(o.KeysOf("attack")),
        Power = ToArray(o.KeysOf("power")),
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
