namespace Tharvalis.Engine;

/// <summary>
/// The samples of a clip, made once: one or more stems of 16-bit mono at <see cref="Rate"/>.
/// A song's stems are its layers (the arrangement, then what rises over it); they are the same
/// length and play in step. Sixteen bits at the music's rate keep a minute of a stem near 2.6 MB.
/// </summary>
public sealed class ClipSamples
{
    public const float Scale = 1f / 32767f;

    public ClipSamples(int rate, short[][] stems, float barSeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(stems);
        if (stems.Length == 0) throw new ArgumentException("A clip has at least one stem.", nameof(stems));
        Rate = rate;
        Stems = stems;
        BarSeconds = barSeconds;
    }

    public int Rate { get; }

    public short[][] Stems { get; }

    public int Frames => Stems[0].Length;

    /// <summary>The length of a bar for songs (layers change on bar lines), 0 for effects.</summary>
    public float BarSeconds { get; }

    public float Seconds => Frames / (float)Rate;

    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        return pcm;
    }

    /// <summary>Root-mean-square and peak of stems 0 to <paramref name="upToStem"/> played together at full level over the first <paramref name="seconds"/> (all of it with 0).</summary>
    public (float Rms, float Peak) Measure(int upToStem = 0, float seconds = 0f)
    {
        int n = seconds > 0f ? Math.Min(Frames, (int)(seconds * Rate)) : Frames;
        double energy = 0;
        float peak = 0f;
        for (int i = 0; i < n; i++)
        {
            float v = 0f;
            for (int s = 0; s <= upToStem && s < Stems.Length; s++) v += Stems[s][i] * Scale;
            energy += v * v;
            peak = MathF.Max(peak, MathF.Abs(v));
        }
        return ((float)Math.Sqrt(energy / Math.Max(1, n)), peak);
    }
}
