namespace Tharvalis.Engine;

/// <summary>
/// Looping music written as step patterns. Each track plays one instrument (a <see cref="Tone"/>
/// whose pitch, start and length the notes replace) through a line of steps separated by spaces:
/// a note name ("C4", "F#3", "Bb2") starts a note, "x" plays the instrument at its own pitch
/// (drums), "-" holds the note before it one more step, "." is silence, "|" only separates bars.
/// The loop is as long as the longest track; shorter tracks repeat to fill it. A note sounds as
/// long as it is held, at most the instrument's <see cref="Tone.Duration"/>.
/// </summary>
public sealed class MusicPattern
{
    private readonly List<(Tone Instrument, string[] Steps)> tracks = new();

    /// <param name="tempo">Beats per minute.</param>
    /// <param name="stepsPerBeat">Steps in one beat (4 makes each step a sixteenth note).</param>
    public MusicPattern(float tempo, int stepsPerBeat = 4, float gain = 0.8f)
    {
        if (tempo <= 0f) throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "The tempo must be above 0.");
        if (stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(stepsPerBeat), stepsPerBeat, "A beat needs at least one step.");
        Tempo = tempo;
        StepsPerBeat = stepsPerBeat;
        Gain = gain;
    }

    public float Tempo { get; }

    public int StepsPerBeat { get; }

    public float Gain { get; }

    public float StepSeconds => 60f / Tempo / StepsPerBeat;

    /// <summary>Steps in the loop (the longest track).</summary>
    public int StepCount
    {
        get
        {
            int n = 0;
            foreach (var t in tracks) n = Math.Max(n, t.Steps.Length);
            return n;
        }
    }

    /// <summary>Adds a track; the notes are checked here, so a bad pattern fails where it is written.</summary>
    public MusicPattern Track(Tone instrument, string notes)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        ArgumentNullException.ThrowIfNull(notes);
        var steps = notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").ToArray();
        if (steps.Length == 0) throw new ArgumentException("A track needs at least one step.", nameof(notes));
        foreach (var s in steps)
            if (s != "." && s != "-" && s != "x") NoteFrequency(s);
        tracks.Add((instrument, steps));
        return this;
    }

    /// <summary>The looping recipe these tracks make.</summary>
    public SoundRecipe ToRecipe()
    {
        int total = StepCount;
        if (total == 0) throw new InvalidOperationException("The pattern has no tracks.");
        float step = StepSeconds;
        var tones = new List<Tone>();
        foreach (var (instrument, steps) in tracks)
        {
            float sweep = instrument.EndFrequency > 0f ? instrument.EndFrequency / instrument.Frequency : 0f;
            for (int i = 0; i < total; i++)
            {
                string s = steps[i % steps.Length];
                if (s == "." || s == "-") continue;
                int held = 1;
                while (i + held < total && steps[(i + held) % steps.Length] == "-") held++;
                float f = s == "x" ? instrument.Frequency : NoteFrequency(s);
                tones.Add(instrument with
                {
                    Start = i * step,
                    Frequency = f,
                    EndFrequency = sweep > 0f ? f * sweep : 0f,
                    Duration = Math.Min(held * step, instrument.Duration),
                });
            }
        }
        if (tones.Count == 0) throw new InvalidOperationException("The pattern has no notes.");
        return new SoundRecipe(AudioKind.Music, tones, total * step, Gain);
    }

    /// <summary>The frequency of a note name: a letter A to G, optional # or b, and an octave (A4 is 440 Hz).</summary>
    public static float NoteFrequency(string note)
    {
        ArgumentNullException.ThrowIfNull(note);
        if (note.Length < 2) throw BadNote(note);
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2,
            _ => throw BadNote(note),
        };
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (i != note.Length - 1 || note[i] < '0' || note[i] > '8') throw BadNote(note);
        int octave = note[i] - '0';
        semitone += (octave - 4) * 12;
        return 440f * MathF.Pow(2f, semitone / 12f);
    }

    private static FormatException BadNote(string note) =>
        new($"'{note}' is not a note: write a letter A to G, optionally # or b, and an octave 0 to 8 (like C4 or F#3).");
}
