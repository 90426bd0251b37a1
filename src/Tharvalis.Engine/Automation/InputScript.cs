using System.Globalization;

namespace Tharvalis.Engine;

/// <summary>
/// A parsed input script: text, one command per line.
/// <code>
/// # frames count from 0; a range holds a control through its last frame
/// 0-59    Horizontal=1        axis value from -1 to 1, held over the range
/// 60      Fire1               touch button (also Jump, Fire2), held over the range
/// 95      Key:Space           platform key by name (Key:A, Key:D, Key:Escape, Key:Enter ...)
/// 100     MouseRight          mouse button (also MouseLeft, MouseMiddle)
/// 120     Button:PlayButton   press the UI button on the object of that name (rest of the line)
/// 130     Tap:640,360         a click at canvas coordinates; the pointer moves there
/// 140     Mouse:10,20         the pointer moves there, no click
/// </code>
/// Blank lines and lines starting with # are skipped, and a # after white space starts a
/// comment. Presses and taps happen on the first frame of a range only. Where two ranges set
/// the same axis on a frame, the later line wins; the pointer stays where the latest tap or
/// move put it (a later line of the same frame wins). Commands and key names are
/// case-sensitive.
/// </summary>
public sealed class InputScript
{
    /// <summary>The largest frame number a script may name: about 46 hours of play, more than any run reaches.</summary>
    public const long MaxFrame = 10_000_000;

    /// <summary>The longest line a script may hold.</summary>
    public const int MaxLineLength = 1000;

    /// <summary>The longest object name a button press may name.</summary>
    public const int MaxNameLength = 200;

    /// <summary>The farthest a tap or the pointer may be from the canvas's corner, in canvas pixels, either way.</summary>
    public const float MaxCoordinate = 10_000f;

    private static readonly Dictionary<string, Key> KeysByName = BuildKeyNames();

    private readonly InputScriptCommand[] commands;

    private InputScript(InputScriptCommand[] commands)
    {
        this.commands = commands;
        long last = -1;
        foreach (var c in commands) last = Math.Max(last, c.To);
        LastFrame = last;
    }

    /// <summary>The commands in the order of their lines.</summary>
    public IReadOnlyList<InputScriptCommand> Commands => commands;

    /// <summary>The last frame any command touches, or -1 for a script without commands.</summary>
    public long LastFrame { get; }

    /// <summary>
    /// Reads a script file: a regular file of at most <see cref="SafeFile.DefaultLimit"/> bytes of
    /// UTF-8. Throws <see cref="UnreadableFileException"/> or <see cref="InvalidDataException"/>
    /// for a file that cannot be read, <see cref="FileNotFoundException"/> for none.
    /// </summary>
    public static InputScript Load(string path) =>
        Parse(SafeFile.ReadAllText(path) ?? throw new FileNotFoundException("there is no such file", path));

    /// <summary>Reads a script; throws <see cref="InputScriptException"/> naming the first line that cannot be read.</summary>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var list = new List<InputScriptCommand>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string raw = lines[i].TrimEnd('\r');
            var c = ParseLine(i + 1, raw);
            if (c != null) list.Add(c.Value);
        }
        return new InputScript(list.ToArray());
    }

    /// <summary>A script of these commands (tools and tests).</summary>
    public static InputScript FromCommands(IEnumerable<InputScriptCommand> commands) => new(commands.ToArray());

    private static InputScriptCommand? ParseLine(int number, string raw)
    {
        if (raw.Length > MaxLineLength) throw new InputScriptException(number, raw, $"the line is longer than {MaxLineLength} characters");
        string line = StripComment(raw).Trim();
        if (line.Length == 0) return null;

        int gap = IndexOfWhiteSpace(line);
        string frames = gap < 0 ? line : line[..gap];
        var (from, to) = ParseFrames(number, raw, frames);
        if (gap < 0) throw new InputScriptException(number, raw, $"missing command after '{QuotedText.Quote(frames)}'");
        string command = line[gap..].Trim();

        // A button names an object, and object names may hold spaces: it takes the rest of the line.
        if (command.StartsWith("Button:", StringComparison.Ordinal))
        {
            string name = command["Button:".Length..].Trim();
            if (name.Length == 0) throw new InputScriptException(number, raw, "missing object name after 'Button:'");
            if (name.Length > MaxNameLength) throw new InputScriptException(number, raw, $"the object name is longer than {MaxNameLength} characters");
            if (QuotedText.IndexOfControl(name) >= 0) throw new InputScriptException(number, raw, $"the object name '{QuotedText.Quote(name)}' holds a control character");
            return new InputScriptCommand(number, from, to, InputCommandKind.Button, Name: name);
        }

        int extra = IndexOfWhiteSpace(command);
        if (extra >= 0)
            throw new InputScriptException(number, raw, $"unexpected text '{QuotedText.Quote(command[extra..].Trim())}' after '{QuotedText.Quote(command[..extra])}'");

        switch (command)
        {
            case "Jump": return new InputScriptCommand(number, from, to, InputCommandKind.Jump);
            case "Fire1": return new InputScriptCommand(number, from, to, InputCommandKind.Fire1);
            case "Fire2": return new InputScriptCommand(number, from, to, InputCommandKind.Fire2);
            case "MouseLeft": return new InputScriptCommand(number, from, to, InputCommandKind.MouseLeft);
            case "MouseRight": return new InputScriptCommand(number, from, to, InputCommandKind.MouseRight);
            case "MouseMiddle": return new InputScriptCommand(number, from, to, InputCommandKind.MouseMiddle);
        }

        if (TryValue(command, "Horizontal=", out string? h))
            return new InputScriptCommand(number, from, to, InputCommandKind.Horizontal, ParseAxis(number, raw, h));
        if (TryValue(command, "Vertical=", out string? v))
            return new InputScriptCommand(number, from, to, InputCommandKind.Vertical, ParseAxis(number, raw, v));
        if (TryValue(command, "Key:", out string? k))
        {
            if (!KeysByName.TryGetValue(k, out var key)) throw new InputScriptException(number, raw, $"unknown key '{QuotedText.Quote(k)}'");
            return new InputScriptCommand(number, from, to, InputCommandKind.Key, Key: key);
        }
        if (TryValue(command, "Tap:", out string? tap))
        {
            var (x, y) = ParsePoint(number, raw, tap);
            return new InputScriptCommand(number, from, to, InputCommandKind.Tap, x, y);
        }
        if (TryValue(command, "Mouse:", out string? mouse))
        {
            var (x, y) = ParsePoint(number, raw, mouse);
            return new InputScriptCommand(number, from, to, InputCommandKind.Mouse, x, y);
        }
        throw new InputScriptException(number, raw, $"unknown command '{QuotedText.Quote(command)}'");
    }

    private static string StripComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    private static int IndexOfWhiteSpace(string s)
    {
        for (int i = 0; i < s.Length; i++)
            if (char.IsWhiteSpace(s[i])) return i;
        return -1;
    }

    private static bool TryValue(string command, string prefix, out string value)
    {
        if (command.StartsWith(prefix, StringComparison.Ordinal))
        {
            value = command[prefix.Length..];
            return true;
        }
        value = "";
        return false;
    }

    private static (long From, long To) ParseFrames(int number, string raw, string text)
    {
        int dash = text.IndexOf('-');
        if (dash < 0)
        {
            long f = ParseFrame(number, raw, text, text);
            return (f, f);
        }
        long from = ParseFrame(number, raw, text[..dash], text);
        long to = ParseFrame(number, raw, text[(dash + 1)..], text);
        if (to < from) throw new InputScriptException(number, raw, $"range '{QuotedText.Quote(text)}' ends before it starts");
        return (from, to);
    }

    private static long ParseFrame(int number, string raw, string part, string whole)
    {
        if (part.Length == 0 || !long.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out long f))
            throw new InputScriptException(number, raw, $"bad frame '{QuotedText.Quote(whole)}' (a frame number from 0, or a range like 0-59)");
        if (f > MaxFrame) throw new InputScriptException(number, raw, $"frame '{QuotedText.Quote(part)}' is past the last frame a script may name ({MaxFrame})");
        return f;
    }

    private static float ParseAxis(int number, string raw, string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v) || v < -1f || v > 1f)
            throw new InputScriptException(number, raw, $"bad axis value '{QuotedText.Quote(text)}' (a number from -1 to 1)");
        return v;
    }

    private static (float X, float Y) ParsePoint(int number, string raw, string text)
    {
        int comma = text.IndexOf(',');
        if (comma < 0
            || !float.TryParse(text[..comma], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(text[(comma + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            throw new InputScriptException(number, raw, $"bad position '{QuotedText.Quote(text)}' (x,y in canvas pixels)");
        if (Math.Abs(x) > MaxCoordinate || Math.Abs(y) > MaxCoordinate)
            throw new InputScriptException(number, raw, $"position '{QuotedText.Quote(text)}' is too far off the canvas (x and y from -{MaxCoordinate:0} to {MaxCoordinate:0})");
        return (x, y);
    }

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var d = new Dictionary<string, Key>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) d[key.ToString()] = key;
        return d;
    }
}
