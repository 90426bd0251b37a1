namespace Tharvalis.Engine;

/// <summary>
/// A piece of music written as sections played in order, made into samples once by
/// <see cref="Render"/>: every note's tones are synthesised into its stem, a room is laid over
/// each stem, and the whole is brought to <see cref="TargetRms"/> with a limiter keeping every
/// stem played together under full scale. It loops: what rings past the end is heard at the
/// start. Stem 0 is the arrangement; further stems are layers the game raises over it (a fight
/// drawing near, a boss's later phase), played in step with it.
/// </summary>
public sealed class Song
{
    private readonly List<SongSection> order = new();

    public Song(string name, float tempo, int beatsPerBar = 4, int stems = 1)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (tempo <= 0f) throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "The tempo must be above 0.");
        if (beatsPerBar <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerBar), beatsPerBar, "A bar has at least one beat.");
        if (stems <= 0) throw new ArgumentOutOfRangeException(nameof(stems), stems, "A song has at least one stem.");
        Name = name;
        Tempo = tempo;
        BeatsPerBar = beatsPerBar;
        StemCount = stems;
    }

    public string Name { get; }

    public float Tempo { get; }

    public int BeatsPerBar { get; }

    public int StemCount { get; }

    /// <summary>Loudness the arrangement (stem 0) is brought to, as root-mean-square of full scale.</summary>
    public float TargetRms { get; init; } = 0.12f;

    /// <summary>The room the music is heard in: size 0 to 1 and the share of tail mixed in.</summary>
    public float RoomSize { get; init; } = 0.55f;

    public float RoomWet { get; init; } = 0.22f;

    public float BarSeconds => 60f / Tempo * BeatsPerBar;

    public int Bars
    {
        get
        {
            int n = 0;
            foreach (var s in order) n += s.Bars;
            return n;
        }
    }

    /// <summary>Seconds before the song repeats.</summary>
    public float Length => Bars * BarSeconds;

    public IReadOnlyList<SongSection> Order => order;

    /// <summary>Plays <paramref name="section"/> next, <paramref name="times"/> times over.</summary>
    public Song Then(SongSection section, int times = 1)
    {
        ArgumentNullException.ThrowIfNull(section);
        for (int i = 0; i < times; i++) order.Add(section);
        return this;
    }

    /// <summary>Every tone of every stem, placed in time.</summary>
    public List<Tone>[] Compose()
    {
        if (order.Count == 0) throw new InvalidOperationException($"The song {Name} has no sections.");
        var stems = new SongSection.Stems(StemCount);
        var ctx = new SongSection.Context(this, new Dictionary<Instrument, int[]>());
        float at = 0f;
        foreach (var s in order)
        {
            ctx.SectionStart = at;
            ctx.Section = s;
            s.Compose(ctx, stems);
            at += s.Bars * BarSeconds;
        }
        var result = new List<Tone>[StemCount];
        for (int i = 0; i < StemCount; i++) result[i] = stems.Stem(i);
        return result;
    }

    public ClipSamples Render(int rate)
    {
        if (rate < 1000) throw new ArgumentOutOfRangeException(nameof(rate), rate, "Use at least 1000 samples per second.");
        var tones = Compose();
        int frames = (int)MathF.Ceiling(Length * rate);
        var stems = new float[StemCount][];
        for (int s = 0; s < StemCount; s++)
        {
            var buffer = stems[s] = new float[frames];
            var list = tones[s];
            for (int i = 0; i < list.Count; i++) SoundSynth.AddTone(list[i], (uint)(i * 7919 + s), buffer, rate, wrap: true);
            AddRoom(buffer, rate);
        }
        Normalise(stems);
        var pcm = new short[StemCount][];
        for (int s = 0; s < StemCount; s++) pcm[s] = ClipSamples.ToPcm16(stems[s]);
        return new ClipSamples(rate, pcm, BarSeconds);
    }

    private void AddRoom(float[] buffer, int rate)
    {
        if (RoomWet <= 0f) return;
        var room = new Reverb(rate, RoomSize, 0.45f);
        // Run the end through the room first, so the tail at the start of the loop is the one the end leaves.
        int lead = Math.Min(buffer.Length, rate * 4);
        for (int i = buffer.Length - lead; i < buffer.Length; i++) room.Process(buffer[i]);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += RoomWet * room.Process(buffer[i]);
    }

    /// <summary>The arrangement to the target loudness; then a gain that dips wherever all stems together would pass 0.89 (-1 dB), applied to every stem alike.</summary>
    private void Normalise(float[][] stems)
    {
        var main = stems[0];
        double energy = 0;
        foreach (float v in main) energy += v * v;
        float rms = (float)Math.Sqrt(energy / Math.Max(1, main.Length));
        float gain = rms > 1e-6f ? TargetRms / rms : 1f;
        int n = main.Length;
        const float ceiling = 0.89f;
        var g = new float[n];
        for (int i = 0; i < n; i++)
        {
            float sum = 0f;
            for (int s = 0; s < stems.Length; s++) sum += stems[s][i];
            float a = MathF.Abs(sum * gain);
            g[i] = a > ceiling ? ceiling / a : 1f;
        }
        // Hold each dip a little before and after (no clicks), then smooth its recovery.
        int hold = 256;
        var held = new float[n];
        for (int i = 0; i < n; i++) held[i] = 1f;
        for (int i = 0; i < n; i++)
        {
            if (g[i] >= 1f) continue;
            int from = Math.Max(0, i - hold), to = Math.Min(n - 1, i + hold);
            for (int k = from; k <= to; k++) held[k] = MathF.Min(held[k], g[i]);
        }
        float env = 1f;
        for (int i = 0; i < n; i++)
        {
            env = held[i] < env ? held[i] : env + (held[i] - env) * 0.0005f;
            g[i] = env;
        }
        for (int s = 0; s < stems.Length; s++)
        {
            var b = stems[s];
            for (int i = 0; i < n; i++) b[i] *= gain * g[i];
        }
    }
}
