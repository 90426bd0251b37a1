/*
 * Collects the musical parts of one stretch of a song and turns them into timed tones. Each part
 * method reads and checks its arguments at once, then stores a closure; no tone exists until
 * Song.Compose sets SectionStart and Section on the shared Context and calls Compose, which runs
 * the closures in the order they were added. The closures ask the Context for step times, chords
 * and velocities, and let the Instrument write into the list of the chosen stem. The section holds
 * no position of its own, so one instance can stand in a song several times.
 */
namespace Tharvalis.Engine;

/// <summary>
/// Some bars of a <see cref="Song"/>: a chord progression and the parts played over it. Parts
/// written shorter than the section repeat to fill it. Steps are counted in divisions of a beat
/// (<c>stepsPerBeat</c>: 2 makes eighth notes, 4 sixteenths).
/// <list type="bullet">
/// <item><see cref="Melody"/>: notes "A4", "C#5:3" (held three steps), rests "r" or "r:2".</item>
/// <item><see cref="Pad"/>: the chords, voiced so that each voice moves as little as it can.</item>
/// <item><see cref="Bass"/>: per step "R" the chord's bass, "5" its fifth, "8" the octave, "3" its third, "7" its seventh, "-" hold, "." rest.</item>
/// <item><see cref="Arp"/>: per step the 1st, 2nd ... note of the voiced chord, "-" hold, "." rest.</item>
/// <item><see cref="Drums"/>: per step "X" accent, "x" stroke, "o" ghost, "." rest.</item>
/// </list>
/// </summary>
public sealed class SongSection
{
    /// <summary>
    /// Each entry takes its timing from the Context it is handed, since tempo and beats per bar
    /// belong to the song and are not known while the section is built.
    /// </summary>
    private readonly List<Action<Context, Stems>> parts = new();
    private string[] chordBars = { "C" };
    private float levelFrom = 1f, levelTo = 1f;

    public SongSection(int bars, string chords)
    {
        if (bars <= 0) throw new ArgumentOutOfRangeException(nameof(bars), bars, "A section has at least one bar.");
        Bars = bars;
        ArgumentNullException.ThrowIfNull(chords);
        // Each token is one bar and commas split that bar evenly: "Am F,G" over 4 bars gives Am in
        // bars 1 and 3, and F then G for half a bar each in bars 2 and 4.
        chordBars = Tokens(chords);
        if (chordBars.Length == 0) throw new ArgumentException("A section needs its chords.", nameof(chords));
        // The results are dropped: a name that Chord.Parse rejects then fails while the section is
        // built, not when the song is composed.
        foreach (var bar in chordBars)
            foreach (var c in bar.Split(',')) Chord.Parse(c);
    }

    public int Bars { get; }

    /// <summary>The section swells or fades from <paramref name="from"/> to <paramref name="to"/> of full strength across its bars.</summary>
    public SongSection Level(float from, float to)
    {
        levelFrom = from;
        levelTo = to;
        return this;
    }

    public SongSection Melody(Instrument instrument, string notes, float volume = 1f, int stem = 0, int stepsPerBeat = 2, int transpose = 0)
    {
        var list = new List<(int Midi, int Start, int Length)>();
        var barEnds = new List<int>();
        int at = 0;
        foreach (var token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") { barEnds.Add(at); continue; }
            int colon = token.IndexOf(':');
            string name = colon < 0 ? token : token[..colon];
            int length = 1;
            // "A4:" and "A4:0" both throw; without a colon the length stays 1.
            if (colon >= 0 && (!int.TryParse(token[(colon + 1)..], out length) || length <= 0))
                throw new FormatException($"'{token}': a note's length after ':' is a whole number of steps.");
            // A rest adds no note but still moves the position, which keeps later notes in place.
            if (name != "r") list.Add((Chord.Midi(name) + transpose, at, length));
            at += length;
        }
        CheckFits(at, stepsPerBeat, "melody");
        // The end of the text closes the last bar, so barEnds has exactly one entry when no bar
        // marks were written.
        barEnds.Add(at);
        parts.Add((ctx, into) =>
        {
            int total = ctx.Steps(Bars, stepsPerBeat);
            CheckBars(barEnds, ctx.Steps(1, stepsPerBeat), notes);
            // CheckFits has made sure that at is above zero, or this loop would not advance. With
            // at = 16 and total = 40 the repeats start at steps 0, 16 and 32, and the last is cut
            // after 8 steps.
            for (int offset = 0; offset < total; offset += at)
                foreach (var (midi, start, length) in list)
                {
                    int s = offset + start;
                    // Starts rise through the list, so the rest of this repeat lies past the
                    // section too. Only starts are cut: a note that begins inside keeps its full
                    // length and may run into the next section.
                    if (s >= total) break;
                    float t = ctx.StepTime(s, stepsPerBeat);
                    instrument.Sound(into.Stem(stem), t, length * ctx.StepSeconds(stepsPerBeat), Chord.Frequency(midi),
                        volume * ctx.Velocity(t, s % (ctx.BeatsPerBar * stepsPerBeat) == 0));
                }
        });
        return this;
    }

    public SongSection Pad(Instrument instrument, int voices = 3, string low = "G3", string high = "E5", float volume = 1f, int stem = 0)
    {
        int lo = Chord.Midi(low), hi = Chord.Midi(high);
        parts.Add((ctx, into) =>
        {
            foreach (var (chord, start, length) in ctx.Segments(this))
            {
                // The voicing is remembered per instrument in a dictionary that lasts for the
                // whole Song.Compose, so the first chord of a section is voiced from the last one
                // this instrument's pad played before it.
                var notes = chord.Voice(voices, lo, hi, ctx.LastVoicing(instrument));
                ctx.SetVoicing(instrument, notes);
                float v = volume * ctx.Velocity(start, false);
                foreach (int n in notes) instrument.Sound(into.Stem(stem), start, length, Chord.Frequency(n), v);
            }
        });
        return this;
    }

    public SongSection Bass(Instrument instrument, string rhythm, float volume = 1f, int stem = 0, string low = "E1", int stepsPerBeat = 2)
    {
        var steps = Tokens(rhythm);
        foreach (var s in steps)
            if (s is not ("R" or "5" or "8" or "3" or "7" or "-" or "."))
                throw new FormatException($"'{s}' is not a bass step: write R, 5, 8, 3, 7, - or .");
        CheckFits(steps.Length, stepsPerBeat, "bass line");
        int lo = Chord.Midi(low);
        parts.Add((ctx, into) =>
        {
            int total = ctx.Steps(Bars, stepsPerBeat);
            for (int i = 0; i < total; i++)
            {
                string s = steps[i % steps.Length];
                if (s is "-" or ".") continue;
                // Counts the holds that follow, wrapping into the next repeat but stopping at the
                // section's end: "R - - 5" gives R three steps. A "-" with no note before it, at
                // the section's start or after a rest, stays silent.
                int held = 1;
                while (i + held < total && steps[(i + held) % steps.Length] == "-") held++;
                float t = ctx.StepTime(i, stepsPerBeat);
                // The chord is the one at the note's start; a note held across a change keeps it.
                var chord = ctx.ChordAt(this, t);
                // Finds the chord's bass within the octave from lo to lo + 11. Adding 12 before
                // the last remainder keeps it from going negative: lo = 28 and Bass = 0 give (0 -
                // 4) % 12 = -4, then 8, so root = 36.
                int root = lo + ((chord.Bass - lo % 12) % 12 + 12) % 12;
                // A chord with too few intervals falls back to 4 semitones for the third and 10
                // for the seventh; the fifth is a fixed 7.
                int third = chord.Intervals.Length > 1 ? chord.Intervals[1] : 4;
                int midi = s switch
                {
                    "5" => root + 7,
                    "8" => root + 12,
                    "3" => root + third,
                    "7" => root + (chord.Intervals.Length > 3 ? chord.Intervals[3] : 10),
                    _ => root,
                };
                instrument.Sound(into.Stem(stem), t, held * ctx.StepSeconds(stepsPerBeat), Chord.Frequency(midi),
                    volume * ctx.Velocity(t, i % (ctx.BeatsPerBar * stepsPerBeat) == 0));
            }
        });
        return this;
    }

    public SongSection Arp(Instrument instrument, string pattern, int voices = 4, string low = "A3", string high = "A5", float volume = 1f, int stem = 0, int stepsPerBeat = 4)
    {
        var steps = Tokens(pattern);
        foreach (var s in steps)
            if (s is not ("-" or ".") && (s.Length != 1 || s[0] < '1' || s[0] - '0' > voices))
                throw new FormatException($"'{s}' is not an arpeggio step: write 1 to {voices}, - or .");
        CheckFits(steps.Length, stepsPerBeat, "arpeggio");
        int lo = Chord.Midi(low), hi = Chord.Midi(high);
        parts.Add((ctx, into) =>
        {
            int total = ctx.Steps(Bars, stepsPerBeat);
            // Kept per run of the closure, so each pass through the section voices its first chord
            // afresh, apart from the voicings that pads share.
            Chord? last = null;
            int[] notes = Array.Empty<int>();
            for (int i = 0; i < total; i++)
            {
                string s = steps[i % steps.Length];
                if (s is "-" or ".") continue;
                int held = 1;
                while (i + held < total && steps[(i + held) % steps.Length] == "-") held++;
                float t = ctx.StepTime(i, stepsPerBeat);
                var chord = ctx.ChordAt(this, t);
                // Comparing references works because Cached returns the same Chord for the same
                // name within one Context. Voicing anew only on a change keeps the step numbers on
                // the same notes while a chord lasts.
                if (!ReferenceEquals(chord, last))
                {
                    notes = chord.Voice(voices, lo, hi, notes.Length > 0 ? notes : null);
                    last = chord;
                }
                // Step "1" is index 0; the limit plays the last note if the voicing holds fewer
                // notes than the step asks for.
                int midi = notes[Math.Min(s[0] - '1', notes.Length - 1)];
                instrument.Sound(into.Stem(stem), t, held * ctx.StepSeconds(stepsPerBeat), Chord.Frequency(midi),
                    volume * ctx.Velocity(t, i % stepsPerBeat == 0));
            }
        });
        return this;
    }

    public SongSection Drums(Instrument instrument, string pattern, float volume = 1f, int stem = 0, int stepsPerBeat = 4)
    {
        var steps = Tokens(pattern);
        foreach (var s in steps)
            if (s is not ("X" or "x" or "o" or "."))
                throw new FormatException($"'{s}' is not a drum step: write X, x, o or .");
        CheckFits(steps.Length, stepsPerBeat, "drum pattern");
        parts.Add((ctx, into) =>
        {
            int total = ctx.Steps(Bars, stepsPerBeat);
            for (int i = 0; i < total; i++)
            {
                string s = steps[i % steps.Length];
                if (s == ".") continue;
                float hit = s == "X" ? 1f : s == "x" ? 0.72f : 0.38f;
                float t = ctx.StepTime(i, stepsPerBeat);
                // The pitch passed is the same for each stroke and the length is one step. Accents
                // come from the pattern alone, so no downbeat lean is asked for.
                instrument.Sound(into.Stem(stem), t, ctx.StepSeconds(stepsPerBeat), 440f, volume * hit * ctx.Velocity(t, false));
            }
        });
        return this;
    }

    internal void Compose(Context ctx, Stems into)
    {
        foreach (var p in parts) p(ctx, into);
    }

    internal string[] ChordBars => chordBars;

    /// <summary>
    /// A straight line between the two levels: from 0.5 to 1, halfway through gives 0.75.
    /// </summary>
    internal float LevelAt(float fraction) => levelFrom + (levelTo - levelFrom) * Math.Clamp(fraction, 0f, 1f);

    /// <summary>Where a part marks its bars with "|", each bar must be exactly one bar long (a slip of a step would shift all that follows).</summary>
    private static void CheckBars(List<int> barEnds, int barSteps, string notes)
    {
        int previous = 0;
        for (int i = 0; i < barEnds.Count; i++)
        {
            // A part without bar marks has a single entry and is not checked. A mark at the very
            // start or end makes a bar of zero steps, which throws.
            if (barEnds.Count > 1 && barEnds[i] - previous != barSteps)
                throw new FormatException($"Bar {i + 1} of \"{notes}\" is {barEnds[i] - previous} steps long, not {barSteps}.");
            previous = barEnds[i];
        }
    }

    /// <summary>
    /// Refusing zero steps also protects the closures, which take remainders by the step count.
    /// </summary>
    private void CheckFits(int steps, int stepsPerBeat, string what)
    {
        if (steps <= 0) throw new ArgumentException($"The {what} has no steps.");
        // A part repeats to fill the section, so it must fill whole bars.
        if (steps % stepsPerBeat != 0)
            throw new FormatException($"The {what} is {steps} steps long: it must fill whole beats of {stepsPerBeat} steps.");
    }

    private static string[] Tokens(string s) =>
        s.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").ToArray();

    /// <summary>The tones of each stem being collected.</summary>
    internal sealed class Stems(int count)
    {
        private readonly List<Tone>[] lists = Enumerable.Range(0, count).Select(_ => new List<Tone>()).ToArray();

        /// <summary>
        /// Returns the live list that instruments append to. A part's stem number is first checked
        /// here, so a wrong one throws during Compose.
        /// </summary>
        public List<Tone> Stem(int i)
        {
            if (i < 0 || i >= lists.Length) throw new ArgumentOutOfRangeException(nameof(i), i, $"The song has {lists.Length} stems.");
            return lists[i];
        }

        public int Count => lists.Length;
    }

    /// <summary>Where a section is in the song while its parts are made.</summary>
    internal sealed class Context(Song song, Dictionary<Instrument, int[]> voicings)
    {
        /// <summary>
        /// Seconds from the song's start; this and Section must both be set before a section's
        /// parts run.
        /// </summary>
        public float SectionStart;
        public SongSection Section = null!;
        public int BeatsPerBar => song.BeatsPerBar;
        public float BeatSeconds => 60f / song.Tempo;
        public float StepSeconds(int stepsPerBeat) => BeatSeconds / stepsPerBeat;
        public int Steps(int bars, int stepsPerBeat) => bars * song.BeatsPerBar * stepsPerBeat;
        /// <summary>
        /// Multiplied from the step's index, not summed step by step, so rounding does not build
        /// up.
        /// </summary>
        public float StepTime(int step, int stepsPerBeat) => SectionStart + step * StepSeconds(stepsPerBeat);
        public float BarSeconds => BeatSeconds * song.BeatsPerBar;

        public int[]? LastVoicing(Instrument i) => voicings.TryGetValue(i, out var v) ? v : null;

        public void SetVoicing(Instrument i, int[] v) => voicings[i] = v;

        /// <summary>How hard a note at <paramref name="t"/> is played: the section's dynamics, a lean on the bar's first beat, and a little unevenness of a player's hand.</summary>
        public float Velocity(float t, bool downbeat)
        {
            float fraction = (t - SectionStart) / (Section.Bars * BarSeconds);
            // The unevenness is a hash of the time in milliseconds, not a random number, so a song
            // comes out the same at each render. It spans 0.94 to 1.06, and notes struck together
            // share it.
            uint h = (uint)(t * 1000f) * 2654435761u;
            h ^= h >> 15;
            float human = 0.94f + 0.12f * ((h & 1023) / 1023f);
            return Section.LevelAt(fraction) * human * (downbeat ? 1.08f : 1f);
        }

        /// <summary>
        /// Runs lazily and reads SectionStart as it goes, so it must be used up before the context
        /// moves to another section.
        /// </summary>
        public IEnumerable<(Chord Chord, float Start, float Length)> Segments(SongSection s)
        {
            for (int bar = 0; bar < s.Bars; bar++)
            {
                var names = s.chordBars[bar % s.chordBars.Length].Split(',');
                float part = BarSeconds / names.Length;
                for (int k = 0; k < names.Length; k++)
                    yield return (Cached(names[k]), SectionStart + bar * BarSeconds + k * part, part);
            }
        }

        public Chord ChordAt(SongSection s, float t)
        {
            float inSection = t - SectionStart;
            // The small addition keeps a time rounded just under a bar line in the new bar:
            // 1.99999 bars counts as bar 2, not 1. The clamp holds the result inside the section.
            int bar = Math.Clamp((int)MathF.Floor(inSection / BarSeconds + 1e-4f), 0, s.Bars - 1);
            var names = s.chordBars[bar % s.chordBars.Length].Split(',');
            float within = inSection - bar * BarSeconds;
            // The same nudge picks the chord within the bar; the clamp also covers a slightly
            // negative remainder left by the rounding above.
            int k = Math.Clamp((int)MathF.Floor(within / (BarSeconds / names.Length) + 1e-4f), 0, names.Length - 1);
            return Cached(names[k]);
        }

        private readonly Dictionary<string, Chord> chords = new();

        private Chord Cached(string name)
        {
            if (!chords.TryGetValue(name, out var c)) chords[name] = c = Chord.Parse(name);
            return c;
        }
    }
}
