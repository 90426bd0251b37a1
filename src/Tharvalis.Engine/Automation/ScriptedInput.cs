using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Plays an <see cref="InputScript"/> as the world's input. Everything is worked out when it is
/// made: the frames are cut into spans over which the held controls do not change, and the
/// presses, taps and pointer moves are sorted by frame, so a frame's poll only looks up and
/// copies (it allocates nothing).
/// </summary>
public sealed class ScriptedInput : IInputProvider
{
    private const int JumpBit = 1, Fire1Bit = 2, Fire2Bit = 4, MouseLeftBit = 8, MouseRightBit = 16, MouseMiddleBit = 32;
    private static readonly int KeyWords = (InputFrame.KeyCount + 63) / 64;

    // Spans of held controls: span i runs from spanStart[i] up to the next start.
    private readonly long[] spanStart;
    private readonly float[] spanHorizontal;
    private readonly float[] spanVertical;
    private readonly int[] spanButtons;
    private readonly ulong[] spanKeys; // KeyWords words per span

    // Presses and taps, by frame (line order within a frame).
    private readonly long[] eventFrame;
    private readonly InputScriptCommand[] events;

    // Pointer positions, by the frame they take effect (line order within a frame).
    private readonly long[] pointerFrame;
    private readonly Vector2[] pointerAt;

    public ScriptedInput(InputScript script)
    {
        Script = script;
        var commands = script.Commands;
        BuildSpans(commands, out spanStart, out spanHorizontal, out spanVertical, out spanButtons, out spanKeys);

        var ev = new List<InputScriptCommand>();
        var ptr = new List<InputScriptCommand>();
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind is InputCommandKind.Button or InputCommandKind.Tap) ev.Add(c);
            if (c.Kind is InputCommandKind.Tap or InputCommandKind.Mouse) ptr.Add(c);
        }
        // Stable: commands of the same frame keep their line order.
        events = ev.OrderBy(c => c.From).ToArray();
        eventFrame = events.Select(c => c.From).ToArray();
        var pointers = ptr.OrderBy(c => c.From).ToArray();
        pointerFrame = pointers.Select(c => c.From).ToArray();
        pointerAt = pointers.Select(c => new Vector2(c.X, c.Y)).ToArray();
    }

    public static ScriptedInput Load(string path) => new(InputScript.Load(path));

    public static ScriptedInput Parse(string text) => new(InputScript.Parse(text));

    public InputScript Script { get; }

    /// <summary>The last frame the script touches, or -1 when it is empty.</summary>
    public long LastFrame => Script.LastFrame;

    public void Poll(long frame, InputFrame into)
    {
        int s = LastAtOrBefore(spanStart, frame);
        if (s >= 0)
        {
            into.Horizontal = spanHorizontal[s];
            into.Vertical = spanVertical[s];
            int b = spanButtons[s];
            into.Jump = (b & JumpBit) != 0;
            into.Fire1 = (b & Fire1Bit) != 0;
            into.Fire2 = (b & Fire2Bit) != 0;
            into.Mouse[0] = (b & MouseLeftBit) != 0;
            into.Mouse[1] = (b & MouseRightBit) != 0;
            into.Mouse[2] = (b & MouseMiddleBit) != 0;
            int baseWord = s * KeyWords;
            for (int w = 0; w < KeyWords; w++)
            {
                ulong bits = spanKeys[baseWord + w];
                while (bits != 0)
                {
                    int bit = BitOperations.TrailingZeroCount(bits);
                    into.Keys[w * 64 + bit] = true;
                    bits &= bits - 1;
                }
            }
        }

        int p = LastAtOrBefore(pointerFrame, frame);
        if (p >= 0) into.MousePosition = pointerAt[p];

        for (int e = FirstAtOrAfter(eventFrame, frame); e < events.Length && eventFrame[e] == frame; e++)
        {
            ref readonly var c = ref events[e];
            if (c.Kind == InputCommandKind.Tap) into.Taps.Add(new Vector2(c.X, c.Y));
            else into.ButtonPresses.Add(c.Name!);
        }
    }

    /// <summary>Index of the last element &lt;= value, or -1.</summary>
    private static int LastAtOrBefore(long[] sorted, long value)
    {
        int lo = 0, hi = sorted.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            if (sorted[mid] <= value) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    /// <summary>Index of the first element &gt;= value, or the length.</summary>
    private static int FirstAtOrAfter(long[] sorted, long value)
    {
        int lo = 0, hi = sorted.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (sorted[mid] < value) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static bool IsHeld(InputCommandKind k) => k is not (InputCommandKind.Button or InputCommandKind.Tap or InputCommandKind.Mouse);

    private static void BuildSpans(IReadOnlyList<InputScriptCommand> commands, out long[] starts, out float[] horizontal,
        out float[] vertical, out int[] buttons, out ulong[] keys)
    {
        // Sweep the frame line: a held command begins at From and ends after To.
        var edges = new List<(long Frame, bool Begin, int Index)>();
        for (int i = 0; i < commands.Count; i++)
        {
            if (!IsHeld(commands[i].Kind)) continue;
            edges.Add((commands[i].From, true, i));
            edges.Add((commands[i].To + 1, false, i));
        }
        edges.Sort(static (a, b) => a.Frame.CompareTo(b.Frame));

        var startList = new List<long>();
        var hList = new List<float>();
        var vList = new List<float>();
        var bList = new List<int>();
        var kList = new List<ulong>();

        // Counts of the commands holding each control; axes keep the set of holders so the
        // latest line among them gives the value.
        var heldButtons = new int[6];
        var heldKeys = new int[InputFrame.KeyCount];
        var hHolders = new SortedSet<int>();
        var vHolders = new SortedSet<int>();

        int e = 0;
        while (e < edges.Count)
        {
            long frame = edges[e].Frame;
            for (; e < edges.Count && edges[e].Frame == frame; e++)
            {
                var (_, begin, index) = edges[e];
                var c = commands[index];
                int delta = begin ? 1 : -1;
                switch (c.Kind)
                {
                    case InputCommandKind.Horizontal: if (begin) hHolders.Add(index); else hHolders.Remove(index); break;
                    case InputCommandKind.Vertical: if (begin) vHolders.Add(index); else vHolders.Remove(index); break;
                    case InputCommandKind.Jump: heldButtons[0] += delta; break;
                    case InputCommandKind.Fire1: heldButtons[1] += delta; break;
                    case InputCommandKind.Fire2: heldButtons[2] += delta; break;
                    case InputCommandKind.MouseLeft: heldButtons[3] += delta; break;
                    case InputCommandKind.MouseRight: heldButtons[4] += delta; break;
                    case InputCommandKind.MouseMiddle: heldButtons[5] += delta; break;
                    case InputCommandKind.Key: heldKeys[(int)c.Key] += delta; break;
                }
            }

            startList.Add(frame);
            hList.Add(hHolders.Count > 0 ? commands[hHolders.Max].X : 0f);
            vList.Add(vHolders.Count > 0 ? commands[vHolders.Max].X : 0f);
            int bits = 0;
            for (int i = 0; i < heldButtons.Length; i++)
                if (heldButtons[i] > 0) bits |= 1 << i;
            bList.Add(bits);
            for (int w = 0; w < KeyWords; w++)
            {
                ulong word = 0;
                for (int bit = 0; bit < 64; bit++)
                {
                    int k = w * 64 + bit;
                    if (k < heldKeys.Length && heldKeys[k] > 0) word |= 1UL << bit;
                }
                kList.Add(word);
            }
        }

        starts = startList.ToArray();
        horizontal = hList.ToArray();
        vertical = vList.ToArray();
        buttons = bList.ToArray();
        keys = kList.ToArray();
    }
}
