namespace Tharvalis.Engine;

/// <summary>
/// A chord by name: a root (A to G with # or b), a quality ("" major, "m", "7", "m7", "maj7",
/// "dim", "aug", "sus2", "sus4", "5", "add9", "m9") and an optional bass note after a slash
/// ("C/E"). Pitches are MIDI numbers (60 is C4).
/// </summary>
public sealed record Chord(int Root, int[] Intervals, int Bass)
{
    /// <summary>The pitch classes (0 to 11) of the chord's notes, root first.</summary>
    public int PitchClass(int i) => (Root + Intervals[i]) % 12;

    public int Size => Intervals.Length;

    public static Chord Parse(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        string main = name, bass = "";
        int slash = name.IndexOf('/');
        if (slash > 0) { main = name[..slash]; bass = name[(slash + 1)..]; }
        int used = 0;
        int root = PitchClassOf(main, ref used, name);
        int[] intervals = main[used..] switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "m7" => new[] { 0, 3, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "dim" => new[] { 0, 3, 6 },
            "aug" => new[] { 0, 4, 8 },
            "sus2" => new[] { 0, 2, 7 },
            "sus4" => new[] { 0, 5, 7 },
            "5" => new[] { 0, 7 },
            "add9" => new[] { 0, 4, 7, 14 },
            "m9" => new[] { 0, 3, 7, 14 },
            "madd9" => new[] { 0, 3, 7, 14 },
            _ => throw new FormatException($"'{name}' is not a chord: write a root like A, F# or Bb and then m, 7, m7, maj7, dim, aug, sus2, sus4, 5, add9 or m9, with /BASS if wanted."),
        };
        int b = root;
        if (bass.Length > 0)
        {
            int u = 0;
            b = PitchClassOf(bass, ref u, name);
            if (u != bass.Length) throw new FormatException($"'{name}': the bass after / must be a note name like E or F#.");
        }
        return new Chord(root, intervals, b);
    }

    private static int PitchClassOf(string s, ref int used, string whole)
    {
        if (s.Length == 0) throw new FormatException($"'{whole}' is not a chord.");
        int pc = char.ToUpperInvariant(s[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{whole}' is not a chord: it must start with a note letter A to G."),
        };
        used = 1;
        if (s.Length > 1 && s[1] == '#') { pc++; used = 2; }
        else if (s.Length > 1 && s[1] == 'b') { pc--; used = 2; }
        return (pc + 12) % 12;
    }

    /// <summary>The MIDI pitch of a note name such as "C4" or "F#3".</summary>
    public static int Midi(string note) =>
        (int)MathF.Round(69f + 12f * MathF.Log2(MusicPattern.NoteFrequency(note) / 440f));

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Voices the chord in <paramref name="count"/> notes between <paramref name="low"/> and
    /// <paramref name="high"/>, moving as little as possible from <paramref name="previous"/>
    /// (close position near the middle of the range when there is none): every pitch class of
    /// the chord is kept where there are voices for it, no two voices share a note, and voices
    /// never cross.
    /// </summary>
    public int[] Voice(int count, int low, int high, int[]? previous)
    {
        var candidates = new List<int>();
        for (int p = low; p <= high; p++)
            for (int i = 0; i < Size; i++)
                if (p % 12 == PitchClass(i)) { candidates.Add(p); break; }
        var target = previous is { Length: > 0 } ? previous : Spread(count, low, high);
        int[]? best = null;
        float bestCost = float.MaxValue;
        var pick = new int[count];
        Search(0, 0);
        return best ?? Spread(count, low, high);

        void Search(int voice, int from)
        {
            if (voice == count)
            {
                float cost = Cost(pick, target);
                if (cost < bestCost) { bestCost = cost; best = (int[])pick.Clone(); }
                return;
            }
            for (int c = from; c < candidates.Count; c++)
            {
                int p = candidates[c];
                if (Math.Abs(p - target[Math.Min(voice, target.Length - 1)]) > 9) continue;
                pick[voice] = p;
                Search(voice + 1, c + 1);
            }
        }
    }

    private float Cost(int[] notes, int[] target)
    {
        float cost = 0f;
        for (int i = 0; i < notes.Length; i++) cost += Math.Abs(notes[i] - target[Math.Min(i, target.Length - 1)]);
        // Missing chord tones cost more than any small movement; the root and third matter most.
        int needed = Math.Min(Size, notes.Length);
        for (int k = 0; k < needed; k++)
        {
            bool found = false;
            foreach (int n in notes) if (n % 12 == PitchClass(k)) { found = true; break; }
            if (!found) cost += k == 2 && Size >= 3 && Intervals[2] == 7 ? 4f : 24f;
        }
        // Two voices a semitone apart rub: avoid.
        for (int i = 1; i < notes.Length; i++)
            if (notes[i] - notes[i - 1] <= 1) cost += 12f;
        return cost;
    }

    private static int[] Spread(int count, int low, int high)
    {
        var s = new int[count];
        float mid = (low + high) / 2f;
        for (int i = 0; i < count; i++) s[i] = (int)(mid - 2f * (count - 1) + 4f * i);
        return s;
    }
}
