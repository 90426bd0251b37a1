using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The beds of sound of each place, looping seamlessly: the arena's crowd, the tomb's wind and
/// drips, the forest's insects and wind, the castle's echoing halls, the sea and its gulls.
/// Where things fall in a loop is scattered by a fixed seed, so a bed is the same every time.
/// </summary>
internal static class AmbienceRecipes
{
    public const float Loop = 24f;

    /// <summary>Steady numbers in 0 to 1 from a seed.</summary>
    private sealed class Scatter(uint seed)
    {
        private uint state = seed == 0 ? 1u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0x1000000;
        }

        public float Range(float a, float b) => a + (b - a) * Next();
    }

    private static SoundRecipe Bed(List<Tone> tones, float gain) => new(AudioKind.Ambience, tones, Loop, gain);

    /// <summary>Wind: broad noise whose colour rises and falls in long gusts.</summary>
    private static void Wind(List<Tone> tones, Scatter r, float low, float high, float volume)
    {
        for (float t = 0f; t < Loop; t += 4f)
        {
            float length = r.Range(5f, 8f);
            tones.Add(new Tone
            {
                Wave = Waveform.Noise, Frequency = 9000, Start = t, Duration = length,
                Envelope = new(length * 0.4f, 0.5f, 0.8f, 2f), LowPass = low, LowPassEnd = r.Range(low, high), HighPass = 60,
                Volume = volume * r.Range(0.7f, 1f),
            });
        }
    }

    /// <summary>The arena: a murmuring crowd, voices rising out of it now and then.</summary>
    public static SoundRecipe Arena()
    {
        var r = new Scatter(11);
        var tones = new List<Tone>();
        for (float t = 0f; t < Loop; t += 3f)
            tones.Add(new Tone { Wave = Waveform.Noise, Frequency = 5000, Start = t, Duration = 6f, Envelope = new(2f, 1f, 0.8f, 2f), LowPass = 1100, HighPass = 220, Volume = 0.35f });
        for (int i = 0; i < 60; i++)
        {
            float f = r.Range(150f, 330f);
            tones.Add(new Tone
            {
                Wave = Waveform.Saw, Frequency = f, EndFrequency = f * r.Range(0.85f, 1.2f), Start = r.Range(0f, Loop), Duration = r.Range(0.3f, 1.1f),
                Envelope = new(0.12f, 0.2f, 0.6f, 0.3f), LowPass = r.Range(600f, 1100f), Steep = true, VibratoRate = r.Range(4f, 7f), VibratoDepth = 0.5f,
                Volume = r.Range(0.03f, 0.07f),
            });
        }
        return Bed(tones, 0.9f);
    }

    /// <summary>The tomb: low wind through the passages, water dripping in the dark, a deep hum of stone.</summary>
    public static SoundRecipe Tomb()
    {
        var r = new Scatter(23);
        var tones = new List<Tone> { new() { Wave = Waveform.Sine, Frequency = 55, Duration = Loop, Envelope = new(0f, 0f, 1f, 0f), VibratoRate = 0.2f, VibratoDepth = 0.3f, Volume = 0.12f } };
        Wind(tones, r, 250f, 700f, 0.5f);
        for (int i = 0; i < 22; i++)
        {
            float at = r.Range(0f, Loop), f = r.Range(1400f, 2600f);
            for (int echo = 0; echo < 3; echo++)
                tones.Add(new Tone
                {
                    Wave = Waveform.Sine, Frequency = f, EndFrequency = f * 0.55f, Start = (at + 0.23f * echo) % Loop, Duration = 0.025f,
                    Envelope = new(0.001f, 0.05f, 0f, 0.03f), Volume = 0.3f * MathF.Pow(0.4f, echo),
                });
        }
        return Bed(tones, 0.9f);
    }

    /// <summary>The forest at night: crickets in trains of chirps, soft wind in the leaves, an owl far off.</summary>
    public static SoundRecipe Forest()
    {
        var r = new Scatter(37);
        var tones = new List<Tone>();
        Wind(tones, r, 500f, 1600f, 0.25f);
        foreach (float pitch in new[] { 4300f, 4900f, 3800f })
        {
            float t = r.Range(0f, 0.6f);
            while (t < Loop - 0.3f)
            {
                for (int k = 0; k < 3; k++)
                    tones.Add(new Tone { Wave = Waveform.Sine, Frequency = pitch, Start = t + k * 0.045f, Duration = 0.018f, Envelope = new(0.003f, 0.02f, 0.5f, 0.01f), Volume = 0.06f });
                t += r.Range(0.55f, 1.1f);
            }
        }
        foreach (float at in new[] { 6.5f, 17f })
        {
            tones.Add(new Tone { Wave = Waveform.Sine, Frequency = 390, EndFrequency = 350, Start = at, Duration = 0.35f, Envelope = new(0.06f, 0.1f, 0.7f, 0.2f), Volume = 0.1f });
            tones.Add(new Tone { Wave = Waveform.Sine, Frequency = 380, EndFrequency = 330, Start = at + 0.6f, Duration = 0.6f, Envelope = new(0.08f, 0.1f, 0.7f, 0.3f), Volume = 0.09f });
        }
        return Bed(tones, 0.9f);
    }

    /// <summary>The castle: the low air of great halls, far-off doors and steps coming back from the walls.</summary>
    public static SoundRecipe Castle()
    {
        var r = new Scatter(41);
        var tones = new List<Tone>();
        Wind(tones, r, 160f, 380f, 0.45f);
        for (int i = 0; i < 8; i++)
        {
            float at = r.Range(0f, Loop), f = r.Range(90f, 160f);
            for (int echo = 0; echo < 5; echo++)
            {
                float start = (at + 0.38f * echo) % Loop, v = 0.25f * MathF.Pow(0.55f, echo);
                tones.Add(new Tone { Wave = Waveform.Sine, Frequency = f, EndFrequency = f * 0.8f, Start = start, Duration = 0.06f, Envelope = new(0.002f, 0.2f, 0f, 0.1f), Volume = v });
                tones.Add(new Tone { Wave = Waveform.Noise, Frequency = 3000, Start = start, Duration = 0.03f, Envelope = new(0.002f, 0.08f, 0f, 0.05f), LowPass = 900 - 120 * echo, Volume = v * 0.8f });
            }
        }
        return Bed(tones, 0.9f);
    }

    /// <summary>At sea: waves breaking and drawing back, gulls calling overhead.</summary>
    public static SoundRecipe Sea()
    {
        var r = new Scatter(53);
        var tones = new List<Tone>();
        for (float t = 0f; t < Loop; t += 4f)
        {
            float length = r.Range(3.5f, 5f);
            tones.Add(new Tone { Wave = Waveform.Noise, Frequency = 9000, Start = t + r.Range(0f, 0.6f), Duration = length, Envelope = new(length * 0.45f, 0.6f, 0.5f, 2.2f), LowPass = 400, LowPassEnd = 1800, HighPass = 80, Volume = 0.6f });
        }
        for (int i = 0; i < 7; i++)
        {
            float at = r.Range(0f, Loop - 1f), f = r.Range(1150f, 1500f);
            for (int k = 0; k < 2; k++)
                tones.Add(new Tone
                {
                    Wave = Waveform.Triangle, Frequency = f, EndFrequency = f * 0.72f, Start = at + k * 0.32f, Duration = 0.22f,
                    Envelope = new(0.02f, 0.1f, 0.6f, 0.08f), VibratoRate = 11, VibratoDepth = 0.6f, Volume = 0.07f,
                });
        }
        return Bed(tones, 0.9f);
    }
}
