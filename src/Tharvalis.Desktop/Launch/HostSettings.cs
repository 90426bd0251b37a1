using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The window's own settings, in "options.json" in the data folder: volumes, full screen, the
/// on-screen controls, mute. Written with defaults on the first run and again whenever the player
/// changes one (F1, F11, M, the game's settings). The file is read entry by entry
/// (<see cref="SettingsFile"/>): a bad value takes its default, an entry this version does not
/// know is kept and written back, and a file that is not the game's is kept aside, never
/// written over.
/// </summary>
public sealed record HostSettings
{
    public const string FileName = "options.json";

    private static readonly string[] Keys = { "musicVolume", "effectsVolume", "muted", "fullscreen", "screenShake", "assist", "difficulty", "touchControls", "language", "effects" };

    /// <summary>Volume of music, 0 to 1.</summary>
    public float MusicVolume { get; init; } = 0.7f;

    /// <summary>Volume of sound effects, 0 to 1.</summary>
    public float EffectsVolume { get; init; } = 1f;

    public bool Muted { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The camera shakes on hits.</summary>
    public bool ScreenShake { get; init; } = true;

    /// <summary>The assist (the hero takes no damage), chosen in the settings.</summary>
    public bool Assist { get; init; }

    /// <summary>How hard the fights are, "story" or "normal"; empty until the player has chosen (the game then asks).</summary>
    public string Difficulty { get; init; } = "";

    /// <summary>The language of the texts, "en" or "tr" (English unless chosen).</summary>
    public string Language { get; init; } = Tharvalis.Game.State.GameText.Fallback;

    /// <summary>The look: "full", or "reduced" for a weak machine (the glows and drifting motes left out, half the crowd).</summary>
    public string Effects { get; init; } = FullEffects;

    public const string FullEffects = "full", ReducedEffects = "reduced";

    /// <summary>
    /// Show the on-screen move pad and buttons. Off on a desktop until the player turns them on
    /// (F1) or touches the screen.
    /// </summary>
    public bool TouchControls { get; init; }

    /// <summary>Entries of the file this version does not know, kept as they were written (a JSON object's members, or "").</summary>
    public string Unknown { get; init; } = "";

    /// <summary>The file was there but could not be read at all: it is left as it is and not written in this run.</summary>
    public bool ReadOnly { get; init; }

    public string ToJson() => SettingsFile.Write(w =>
    {
        w.WriteNumber("musicVolume", MusicVolume);
        w.WriteNumber("effectsVolume", EffectsVolume);
        w.WriteBoolean("muted", Muted);
        w.WriteBoolean("fullscreen", Fullscreen);
        w.WriteBoolean("screenShake", ScreenShake);
        w.WriteBoolean("assist", Assist);
        w.WriteString("difficulty", Difficulty);
        w.WriteBoolean("touchControls", TouchControls);
        w.WriteString("language", Language);
        w.WriteString("effects", Effects);
    }, UnknownEntries.Parse(Unknown));

    /// <summary>The settings of the data folder without writing anything: the defaults for what is missing or unusable (headless runs).</summary>
    public static HostSettings Load(string folder, Action<string> log) => Load(folder, log, create: false);

    /// <summary>The settings of the data folder: written with defaults when missing (and when repaired).</summary>
    public static HostSettings LoadOrCreate(string folder, Action<string> log) => Load(folder, log, create: true);

    /// <summary>"story", "normal", or "" (not chosen yet).</summary>
    private static bool DifficultyName(JsonElement e, out string value)
    {
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return e.ValueKind == JsonValueKind.Null ||
               e.ValueKind == JsonValueKind.String && value is "" or Tharvalis.Game.State.Difficulty.Story or Tharvalis.Game.State.Difficulty.Normal;
    }

    /// <summary>A language the game ships.</summary>
    private static bool LanguageName(JsonElement e, out string value)
    {
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return Tharvalis.Game.State.GameText.IsKnown(value);
    }

    /// <summary>"full" or "reduced".</summary>
    private static bool EffectsName(JsonElement e, out string value)
    {
        value = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
        return value is FullEffects or ReducedEffects;
    }

    internal static HostSettings Load(string folder, Action<string> log, bool create)
    {
        string path = Path.Combine(folder, FileName);
        var file = SettingsFile.Read(path, Keys, "options", log);
        var d = new HostSettings();
        var s = new HostSettings
        {
            MusicVolume = file.Get("musicVolume", d.MusicVolume, SettingsFile.Fraction()),
            EffectsVolume = file.Get("effectsVolume", d.EffectsVolume, SettingsFile.Fraction()),
            Muted = file.Get<bool>("muted", d.Muted, SettingsFile.Bool),
            Fullscreen = file.Get<bool>("fullscreen", d.Fullscreen, SettingsFile.Bool),
            ScreenShake = file.Get<bool>("screenShake", d.ScreenShake, SettingsFile.Bool),
            Assist = file.Get<bool>("assist", d.Assist, SettingsFile.Bool),
            Difficulty = file.Get("difficulty", d.Difficulty, DifficultyName),
            TouchControls = file.Get<bool>("touchControls", d.TouchControls, SettingsFile.Bool),
            Language = file.Get("language", d.Language, LanguageName),
            Effects = file.Get("effects", d.Effects, EffectsName),
            Unknown = UnknownEntries.Format(file.Unknown),
            ReadOnly = !file.Writable,
        };
        bool repaired = file.Finish("options", log, keepCopy: create);
        if (create && file.Writable && (!file.Found || repaired)) s.TrySave(folder, log);
        return s;
    }

    /// <summary>Writes the settings to the data folder at once; a failure is one log line. A file left as it is is not written.</summary>
    public bool TrySave(string folder, Action<string> log) =>
        !ReadOnly && SettingsFile.TryWrite(Path.Combine(folder, FileName), ToJson(), "options", log);
}
