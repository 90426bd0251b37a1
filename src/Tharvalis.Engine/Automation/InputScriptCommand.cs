using System.Globalization;

namespace Tharvalis.Engine;

/// <summary>
/// One command of an input script: frames <see cref="From"/> to <see cref="To"/> (inclusive,
/// counted from 0), what it does, and its value: the axis value in <see cref="X"/>, the key, the
/// object name of a button press, or canvas coordinates in <see cref="X"/> and <see cref="Y"/>.
/// </summary>
public readonly record struct InputScriptCommand(int Line, long From, long To, InputCommandKind Kind,
    float X = 0f, float Y = 0f, Key Key = Key.None, string? Name = null)
{
    /// <summary>The command as a script writes it (without the frames).</summary>
    public string CommandText => Kind switch
    {
        InputCommandKind.Horizontal => "Horizontal=" + Number(X),
        InputCommandKind.Vertical => "Vertical=" + Number(X),
        InputCommandKind.Key => "Key:" + Key,
        InputCommandKind.Button => "Button:" + Name,
        InputCommandKind.Tap => "Tap:" + Number(X) + "," + Number(Y),
        InputCommandKind.Mouse => "Mouse:" + Number(X) + "," + Number(Y),
        _ => Kind.ToString(),
    };

    /// <summary>The frames as a script writes them: "60" or "0-59".</summary>
    public string FramesText => From == To
        ? From.ToString(CultureInfo.InvariantCulture)
        : From.ToString(CultureInfo.InvariantCulture) + "-" + To.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float the way scripts write it: invariant culture, read back to the same value.</summary>
    public static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);

    public override string ToString() => FramesText + " " + CommandText;
}
