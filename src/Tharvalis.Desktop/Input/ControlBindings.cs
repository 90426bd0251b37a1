using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Which keys drive the touch layer, read from "controls.json" in the data folder. The file is
/// written with the defaults on the first run and again when a key is changed in the game. It is
/// read entry by entry (<see cref="SettingsFile"/>): an action whose keys cannot be used keeps
/// its default keys, an entry this version does not know is kept and written back, and a file
/// that is not the game's is kept aside, never written over.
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

    /// <summary>The window's own actions: show or hide the on-screen buttons.</summary>
    public Key[] Buttons { get; init; } = { Key.F1 };

    /// <summary>Show or hide the frame-time overlay.</summary>
    public Key[] Overlay { get; init; } = { Key.F3 };

    /// <summary>Switch full screen (Alt+Enter does too).</summary>
    public Key[] Fullscreen { get; init; } = { Key.F11 };

    /// <summary>Save a screenshot.</summary>
    public Key[] Screenshot { get; init; } = { Key.F12 };

    /// <summary>Turn the sound off and on.</summary>
    public Key[] Mute { get; init; } = { Key.M };

    /// <summary>The gamepad's buttons for each action (the "gamepad" entry).</summary>
    public PadBindings Pad { get; init; } = PadBindings.Defaults;

    /// <summary>Stick travel (0 to 1) below which the gamepad's sticks count as centred.</summary>
    public float GamepadDeadZone { get; init; } = 0.25f;

    public static ControlBindings Defaults => new();

    /// <summary>Entries of the file this version does not know, kept as they were written (a JSON object's members, or "").</summary>
    public string Unknown { get; init; } = "";

    /// <summary>The file was there but could not be read at all: it is left as it is and not written in this run.</summary>
    public bool ReadOnly { get; init; }

    private static readonly string[] Keys =
    {
        "left", "right", "guard", "down", "jump", "attack", "power", "buttons", "overlay", "fullscreen", "screenshot", "mute", "gamepad", "gamepadDeadZone",
    };

    public string ToJson() => SettingsFile.Write(w =>
    {
        foreach (var (name, keys) in AllActions)
        {
            w.WriteStartArray(name);
            foreach (var k in keys) w.WriteStringValue(k.ToString());
            w.WriteEndArray();
        }
        Pad.Write(w);
        w.WriteNumber("gamepadDeadZone", GamepadDeadZone);
    }, UnknownEntries.Parse(Unknown));

    /// <summary>Reads bindings from JSON text; throws <see cref="FormatException"/> naming what is wrong (tools and tests).</summary>
    public static ControlBindings FromJson(string json)
    {
        var problems = new List<string>();
        var file = SettingsFile.FromText(json, Keys, "controls", problems.Add);
        var b = From(file);
        file.Finish("controls", problems.Add, keepCopy: false);
        if (problems.Count > 0) throw new FormatException(problems[0]);
        return b;
    }

    /// <summary>A list of key names, each a key the game knows (not None), at least one.</summary>
    private static bool KeyList(JsonElement e, out Key[] keys)
    {
        keys = Array.Empty<Key>();
        if (e.ValueKind != JsonValueKind.Array) return false;
        var list = new List<Key>();
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String || !TryKey(item.GetString()!, out var k)) return false;
            if (!list.Contains(k)) list.Add(k);
        }
        if (list.Count == 0) return false;
        keys = list.ToArray();
        return true;
    }

    private static bool TryKey(string name, out Key key)
    {
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None && string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                key = k;
                return true;
            }
        }
        key = Key.None;
        return false;
    }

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

    /// <summary>The window's own actions, beside the game's.</summary>
    public IEnumerable<(string Name, Key[] Keys)> HostActions
    {
        get
        {
            yield return ("buttons", Buttons);
            yield return ("overlay", Overlay);
            yield return ("fullscreen", Fullscreen);
            yield return ("screenshot", Screenshot);
            yield return ("mute", Mute);
        }
    }

    private IEnumerable<(string Name, Key[] Keys)> AllActions => Actions.Concat(HostActions);

    /// <summary>The bindings of the data folder without writing anything: the defaults for what is missing or unusable (headless runs).</summary>
    public static ControlBindings Load(string folder, Action<string> log) => Read(folder, log, create: false);

    /// <summary>The bindings of the data folder: written with defaults when missing (and when repaired).</summary>
    public static ControlBindings LoadOrCreate(string folder, Action<string> log) => Read(folder, log, create: true);

    private static ControlBindings Read(string folder, Action<string> log, bool create)
    {
        string path = Path.Combine(folder, FileName);
        var file = SettingsFile.Read(path, Keys, "controls", log);
        var b = From(file);
        bool repaired = file.Finish("controls", log, keepCopy: create);
        if (create && file.Writable && (!file.Found || repaired)) b.TrySave(folder, log);
        return b;
    }

    /// <summary>The bindings a read file gives: each action's keys, or its defaults where they cannot be used.</summary>
    private static ControlBindings From(SettingsFile file)
    {
        var d = Defaults;
        var b = new ControlBindings
        {
            Left = file.Get<Key[]>("left", d.Left, KeyList),
            Right = file.Get<Key[]>("right", d.Right, KeyList),
            Guard = file.Get<Key[]>("guard", d.Guard, KeyList),
            Down = file.Get<Key[]>("down", d.Down, KeyList),
            Jump = file.Get<Key[]>("jump", d.Jump, KeyList),
            Attack = file.Get<Key[]>("attack", d.Attack, KeyList),
            Power = file.Get<Key[]>("power", d.Power, KeyList),
            Buttons = file.Get<Key[]>("buttons", d.Buttons, KeyList),
            Overlay = file.Get<Key[]>("overlay", d.Overlay, KeyList),
            Fullscreen = file.Get<Key[]>("fullscreen", d.Fullscreen, KeyList),
            Screenshot = file.Get<Key[]>("screenshot", d.Screenshot, KeyList),
            Mute = file.Get<Key[]>("mute", d.Mute, KeyList),
            Pad = file.Get<PadBindings>("gamepad", d.Pad, PadBindings.TryRead),
            GamepadDeadZone = file.Get("gamepadDeadZone", d.GamepadDeadZone, SettingsFile.Fraction(below1: true)),
            Unknown = UnknownEntries.Format(file.Unknown),
            ReadOnly = !file.Writable,
        };
        return b;
    }

    /// <summary>Writes the bindings to the data folder at once (the keys changed in the settings); a failure is one log line. A file left as it is is not written.</summary>
    public bool TrySave(string folder, Action<string> log) =>
        !ReadOnly && SettingsFile.TryWrite(Path.Combine(folder, FileName), ToJson(), "controls", log);
}
