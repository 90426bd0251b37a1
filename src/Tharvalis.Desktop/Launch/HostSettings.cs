using Tharvalis.Engine;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tharvalis.Desktop;

/// <summary>
/// The window's own settings, in "options.json" in the data folder: volumes, full screen, the
/// on-screen controls, mute. Written with defaults on the first run and again on exit when the
/// player changed something with F1, F11 or M; an unreadable file gives one log line and defaults.
/// </summary>
public sealed record HostSettings
{
    public const string FileName = "options.json";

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

    /// <summary>
    /// Show the on-screen move pad and buttons. Off on a desktop until the player turns them on
    /// (F1) or touches the screen.
    /// </summary>
    public bool TouchControls { get; init; }

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static HostSettings FromJson(string json)
    {
        HostSettings? s;
        try
        {
            s = JsonSerializer.Deserialize<HostSettings>(json, Json);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        if (s == null) throw new FormatException("the file holds no settings.");
        if (!(s.MusicVolume is >= 0f and <= 1f)) throw new FormatException("\"musicVolume\" must be from 0 to 1.");
        if (!(s.EffectsVolume is >= 0f and <= 1f)) throw new FormatException("\"effectsVolume\" must be from 0 to 1.");
        if (s.Difficulty == null) s = s with { Difficulty = "" };
        if (s.Difficulty is not ("" or Tharvalis.Game.Difficulty.Story or Tharvalis.Game.Difficulty.Normal))
            throw new FormatException("\"difficulty\" must be \"story\" or \"normal\".");
        return s;
    }

    /// <summary>The settings of the data folder without writing anything: the defaults when the file is missing or unreadable (headless runs).</summary>
    public static HostSettings Load(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            string? text = SafeFile.ReadAllText(path);
            return text == null ? new HostSettings() : FromJson(text);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            log($"options: {path} is not usable ({e.Message}); using the defaults");
            return new HostSettings();
        }
    }

    public static HostSettings LoadOrCreate(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        string? text;
        try
        {
            text = SafeFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            log($"options: {path} is not usable ({e.Message}); using the defaults");
            return new HostSettings();
        }
        if (text == null)
        {
            var defaults = new HostSettings();
            defaults.TrySave(folder, log);
            return defaults;
        }
        try
        {
            return FromJson(text);
        }
        catch (FormatException e)
        {
            log($"options: {path} is not usable ({e.Message}); using the defaults");
            return new HostSettings();
        }
    }

    public void TrySave(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            SafeFile.WriteAllTextAtomically(path, ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"options: could not write {path} ({e.Message})");
        }
    }
}
