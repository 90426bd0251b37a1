namespace Tharvalis.Engine;

/// <summary>
/// Turns a <see cref="SoundRecipe"/> into mono samples. The same recipe always gives the same
/// samples (noise comes from a fixed seed per tone). Music wraps the tail of each tone around
/// the loop's start.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Samples in -1 to 1, one per 1/<paramref name="sampleRate"/> s, for the recipe's length.</summary>
    public static float[] Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        if (sampleRate < 1000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "Use at least 1000 samples per second.");
        int total = Math.Max(1, (int)MathF.Ceiling(recipe.Length * sampleRate));
        var buffer = new float[total];
        bool wrap = recipe.Kind != AudioKind.Effect;
        var tones = recipe.Tones;
        for (int i = 0; i < tones.Count; i++) RenderTone(tones[i], (uint)i, buffer, sampleRate, wrap);
        float gain = recipe.Gain;
        for (int i = 0; i < total; i++) buffer[i] = Limit(buffer[i] * gain);
        return buffer;
    }

    /// <summary>16-bit signed samples of <see cref="Render"/>.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        // Scaling by 32767 keeps +1 within a short; -1 becomes -32767.
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
        return pcm;
    }

    /// <summary>Leaves quiet samples alone and bends loud ones smoothly under 1.</summary>
    private static float Limit(float x)
    {
        const float knee = 0.75f;
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        // The slope is 1 at the knee, so the curve joins without a kink: an input of 1 gives 0.75
        // + tanh(1) * 0.25, about 0.94.
        float over = MathF.Tanh((a - knee) / (1f - knee)) * (1f - knee);
        return MathF.CopySign(knee + over, x);
    }

    /// <summary>Adds one tone into <paramref name="buffer"/>; with <paramref name="wrap"/> what rings past the end is heard at the start. <paramref name="index"/> seeds its noise.</summary>
    public static void AddTone(Tone tone, uint index, float[] buffer, int rate, bool wrap) => RenderTone(tone, index, buffer, rate, wrap);

    private static void RenderTone(Tone tone, uint index, float[] buffer, int rate, bool wrap)
    {
        int total = buffer.Length;
        int start = (int)MathF.Round(tone.Start * rate);
        int count = (int)MathF.Ceiling(tone.Length * rate);
        if (!wrap) count = Math.Min(count, total - start);
        else count = Math.Min(count, total);
        if (count <= 0) return;

        float dt = 1f / rate;
        float duration = Math.Max(tone.Duration, dt);
        bool sweep = tone.EndFrequency > 0f && tone.EndFrequency != tone.Frequency;
        float sweepRatio = sweep ? tone.EndFrequency / tone.Frequency : 1f;
        bool lowPass = tone.LowPass > 0f;
        bool lowPassSweep = lowPass && tone.LowPassEnd > 0f && tone.LowPassEnd != tone.LowPass;
        float lowRatio = lowPassSweep ? tone.LowPassEnd / tone.LowPass : 1f;
        float highAlpha = tone.HighPass > 0f ? Alpha(tone.HighPass, rate) : 0f;
        float lowAlpha = lowPass ? Alpha(tone.LowPass, rate) : 1f;

        uint noise = 0x9E3779B9u ^ (index * 2654435761u) ^ (uint)start;
        if (noise == 0) noise = 1;
        float held = NextNoise(ref noise);
        double phase = 0;
        float low = 0f, low2 = 0f, highBase = 0f;
        bool steep = tone.Steep;

        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float progress = Math.Min(t / duration, 1f);
            float f = sweep ? tone.Frequency * MathF.Pow(sweepRatio, progress) : tone.Frequency;
            if (tone.VibratoDepth != 0f && tone.VibratoRate > 0f)
                f *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t));

            phase += f * dt;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
                if (tone.Wave == Waveform.Noise) held = NextNoise(ref noise);
            }
            float p = (float)phase;
            float inc = f * dt;
            float x = tone.Wave switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                // Band-limited edges, so high notes do not whistle with folded-back overtones.
                Waveform.Square => (p < tone.Duty ? 1f : -1f) + Blep(p, inc) - Blep(Frac(p - tone.Duty + 1f), inc),
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Waveform.Saw => 2f * p - 1f - Blep(p, inc),
                _ => held,
            };

            if (lowPass)
            {
                if (lowPassSweep) lowAlpha = Alpha(tone.LowPass * MathF.Pow(lowRatio, progress), rate);
                low += lowAlpha * (x - low);
                x = low;
                if (steep)
                {
                    low2 += lowAlpha * (x - low2);
                    x = low2;
                }
            }
            if (highAlpha > 0f)
            {
                highBase += highAlpha * (x - highBase);
                x -= highBase;
            }

            float v = x * tone.Volume * tone.Envelope.Level(t, tone.Duration);
            int at = start + i;
            if (wrap) at %= total;
            buffer[at] += v;
        }
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>The correction that rounds off a jump of a wave at phase 0 (polynomial band-limited step).</summary>
    private static float Blep(float p, float inc)
    {
        if (inc <= 0f) return 0f;
        if (p < inc)
        {
            float t = p / inc;
            return t + t - t * t - 1f;
        }
        if (p > 1f - inc)
        {
            float t = (p - 1f) / inc;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>
    /// One-pole smoothing factor; the cutoff is capped at 0.45 of the rate, 19845 Hz at 44100.
    /// </summary>
    private static float Alpha(float cutoff, int rate) => 1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, rate * 0.45f) / rate);

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // Maps the low 24 bits to about -1 to 1.
        return (state & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }
}
