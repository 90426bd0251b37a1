using System.Globalization;
using System.Numerics;
using System.Text;

namespace Tharvalis.Engine;

/// <summary>
/// Writes the input of a run as an input script that <see cref="ScriptedInput"/> plays back to
/// the same frames. Give it each frame's input in order, from frame 0 (the host passes
/// <see cref="InputState.Current"/> after each step). Each control becomes one line per stretch
/// of frames over which it holds the same value; presses, taps and pointer moves get a line on
/// their frame. Axis values are clamped to -1..1 (as the engine clamps them) and written so that
/// they read back exactly. Recording a frame allocates only when a control changes.
/// </summary>
public sealed class InputRecorder
{
    // Channels: 0 Horizontal, 1 Vertical, 2 Jump, 3 Fire1, 4 Fire2, 5-7 mouse buttons, then keys.
    private const int FirstKey = 8;
    private static readonly int ChannelCount = FirstKey + InputFrame.KeyCount;

    private readonly float[] value = new float[ChannelCount];
    private readonly long[] since = new long[ChannelCount];
    private readonly List<Entry> entries = new();
    private Vector2 pointer;
    private long sequence;

    private readonly struct Entry(long from, long to, long sequence, int channel, InputCommandKind kind, float x, float y, string? name)
    {
        public readonly long From = from, To = to, Sequence = sequence;
        public readonly int Channel = channel;
        public readonly InputCommandKind Kind = kind;
        public readonly float X = x, Y = y;
        public readonly string? Name = name;
    }

    /// <summary>Frames recorded so far; the next frame recorded gets this number.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Records the next frame. Throws <see cref="ArgumentException"/> for a button press whose
    /// object name a script cannot hold (empty, with line breaks, with white space at either
    /// end, or with a " #" that would start a comment).
    /// </summary>
    public void Record(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        for (int i = 0; i < frame.ButtonPresses.Count; i++) CheckWritable(frame.ButtonPresses[i]);

        long n = FrameCount;
        Track(0, Axis(frame.Horizontal), n);
        Track(1, Axis(frame.Vertical), n);
        Track(2, frame.Jump ? 1f : 0f, n);
        Track(3, frame.Fire1 ? 1f : 0f, n);
        Track(4, frame.Fire2 ? 1f : 0f, n);
        for (int m = 0; m < InputFrame.MouseButtons; m++) Track(5 + m, frame.Mouse[m] ? 1f : 0f, n);
        // Key.None has no name in scripts.
        for (int k = 1; k < InputFrame.KeyCount; k++) Track(FirstKey + k, frame.Keys[k] ? 1f : 0f, n);

        for (int i = 0; i < frame.ButtonPresses.Count; i++)
            entries.Add(new Entry(n, n, sequence++, -1, InputCommandKind.Button, 0f, 0f, frame.ButtonPresses[i]));

        // Taps move the pointer; a move on its own, or away from the last tap, gets its own line after them.
        var expected = pointer;
        for (int i = 0; i < frame.Taps.Count; i++)
        {
            var t = frame.Taps[i];
            entries.Add(new Entry(n, n, sequence++, -1, InputCommandKind.Tap, t.X, t.Y, null));
            expected = t;
        }
        var at = frame.MousePosition;
        if (float.IsFinite(at.X) && float.IsFinite(at.Y) && !Same(at, expected))
        {
            entries.Add(new Entry(n, n, sequence++, -1, InputCommandKind.Mouse, at.X, at.Y, null));
            expected = at;
        }
        pointer = expected;

        FrameCount = n + 1;
    }

    private static float Axis(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);

    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private void Track(int channel, float v, long frame)
    {
        float old = value[channel];
        if (v == old) return;
        if (old != 0f) entries.Add(new Entry(since[channel], frame - 1, sequence++, channel, KindOf(channel), old, 0f, null));
        value[channel] = v;
        since[channel] = frame;
    }

    private static InputCommandKind KindOf(int channel) => channel switch
    {
        0 => InputCommandKind.Horizontal,
        1 => InputCommandKind.Vertical,
        2 => InputCommandKind.Jump,
        3 => InputCommandKind.Fire1,
        4 => InputCommandKind.Fire2,
        5 => InputCommandKind.MouseLeft,
        6 => InputCommandKind.MouseRight,
        7 => InputCommandKind.MouseMiddle,
        _ => InputCommandKind.Key,
    };

    private static void CheckWritable(string name)
    {
        bool ok = name.Length > 0 && name.Trim().Length == name.Length && name.IndexOfAny(['\n', '\r']) < 0;
        for (int i = 1; ok && i < name.Length; i++)
            if (name[i] == '#' && char.IsWhiteSpace(name[i - 1])) ok = false;
        if (!ok) throw new ArgumentException($"An input script cannot hold the button name '{name}'.", nameof(name));
    }

    /// <summary>The commands recorded so far (controls still held run to the last frame recorded), in script order.</summary>
    public IReadOnlyList<InputScriptCommand> Commands()
    {
        var all = new List<Entry>(entries);
        long last = FrameCount - 1;
        long seq = sequence;
        for (int ch = 0; ch < ChannelCount; ch++)
            if (value[ch] != 0f) all.Add(new Entry(since[ch], last, seq++, ch, KindOf(ch), value[ch], 0f, null));

        // By first frame; within a frame in the order recorded (taps before the pointer move that follows them).
        all.Sort(static (a, b) => a.From != b.From ? a.From.CompareTo(b.From) : a.Sequence.CompareTo(b.Sequence));

        var result = new List<InputScriptCommand>(all.Count);
        foreach (var e in all)
        {
            Key key = e.Kind == InputCommandKind.Key ? (Key)(e.Channel - FirstKey) : Key.None;
            result.Add(new InputScriptCommand(result.Count + 2, e.From, e.To, e.Kind, e.X, e.Y, key, e.Name));
        }
        return result;
    }

    /// <summary>The recording as script text.</summary>
    public string ToScript()
    {
        var sb = new StringBuilder();
        using (var w = new StringWriter(sb, CultureInfo.InvariantCulture)) WriteTo(w);
        return sb.ToString();
    }

    public void WriteTo(TextWriter writer)
    {
        writer.Write("# Tharvalis input recording: ");
        writer.Write(FrameCount.ToString(CultureInfo.InvariantCulture));
        writer.Write(" frames\n");
        foreach (var c in Commands())
        {
            writer.Write(c.FramesText.PadRight(15));
            writer.Write(' ');
            writer.Write(c.CommandText);
            writer.Write('\n');
        }
    }

    /// <summary>Writes the recording to a file (UTF-8, replacing it).</summary>
    public void Save(string path) => File.WriteAllText(path, ToScript(), new UTF8Encoding(false));
}
