using System.Text.Json;
using System.Text.Json.Serialization;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Which keys drive the touch layer, read from "controls.json" in the data folder. The file is
/// written with the defaults on the first run; a file that cannot be read gives one log line
/// and the defaults (the file is left as it is, for the player to fix).
/// </summary>
public sealed class ControlBindings
{
    public const string FileName = "controls.json";

    public Key[] Left { get; init; } = { Key.A, Key.Left };
    public Key[] Right { get; init; } = { Key.D, Key.Right };

    /// <summary>Guard: the touch layer's "Vertical" at 1.</summary>
    public Key[] Guard { get; init; } = { Key.W, Key.Up };

    /// <summary>"Vertical" at -1.</summary>
    public Key[] Down { get; init; } = { Key.S, Key.Down };

    public Key[] Jump { get; init; } = { Key.Space };

    /// <summary>"Fire1".</summary>
    public Key[] Attack { get; init; } = { Key.J };

    /// <summary>"Fire2".</summary>
    public Key[] Power { get; init; } = { Key.K };

    /// <summary>Stick travel (0 to 1) below which the gamepad's sticks count as centred.</summary>
    public float GamepadDeadZone { get; init; } = 0.25f;

    public static ControlBindings Defaults => new();

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>Reads bindings from JSON text; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static ControlBindings FromJson(string json)
    {
        ControlBindings? b;
        try
        {
            b = JsonSerializer.Deserialize<ControlBindings>(json, Json);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        if (b == null) throw new FormatException("the file holds no bindings.");
        foreach (var (name, keys) in b.Actions)
        {
            if (keys == null || keys.Length == 0) throw new FormatException($"\"{name}\" needs at least one key.");
            foreach (var k in keys)
                if (k == Key.None) throw new FormatException($"\"{name}\" lists the key None.");
        }
        if (!(b.GamepadDeadZone >= 0f && b.GamepadDeadZone < 1f)) throw new FormatException("\"gamepadDeadZone\" must be at least 0 and below 1.");
        return b;
    }

    [JsonIgnore]
    public IEnumerable<(string Name, Key[] Keys)> Actions
    {
        get
        {
            yield return ("left", Left);
            yield return ("right", Right);
            yield return ("guard", Guard);
            yield return ("down", Down);
            yield return ("jump", Jump);
            yield return ("attack", Attack);
            yield return ("power", Power);
        }
    }

    /// <summary>The bindings of the data folder without writing anything: the defaults when the file is missing or unreadable (headless runs).</summary>
    public static ControlBindings Load(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            string? text = SafeFile.ReadAllText(path);
            return text == null ? Defaults : FromJson(text);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException)
        {
            log($"controls: {path} is not usable ({e.Message}); using the default keys");
            return Defaults;
        }
    }

    /// <summary>The bindings of the data folder: written with defaults when missing, defaults when unreadable.</summary>
    public static ControlBindings LoadOrCreate(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        string? text;
        try
        {
            text = SafeFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            log($"controls: {path} is not usable ({e.Message}); using the default keys");
            return Defaults;
        }
        if (text == null)
        {
            var defaults = Defaults;
            try
            {
                SafeFile.WriteAllTextAtomically(path, defaults.ToJson());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"controls: could not write {path} ({e.Message}); using the default keys");
            }
            return defaults;
        }
        try
        {
            return FromJson(text);
        }
        catch (FormatException e)
        {
            log($"controls: {path} is not usable ({e.Message}); using the default keys");
            return Defaults;
        }
    }

    /// <summary>Writes the bindings to the data folder (the keys changed in the settings); a failure is one log line.</summary>
    public void TrySave(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            SafeFile.WriteAllTextAtomically(path, ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"controls: could not write {path} ({e.Message})");
        }
    }
}
