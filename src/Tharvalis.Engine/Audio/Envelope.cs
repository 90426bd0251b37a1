namespace Tharvalis.Engine;

/// <summary>
/// The loudness of a tone over time: it rises over <see cref="Attack"/> seconds, falls over
/// <see cref="Decay"/> seconds to the <see cref="Sustain"/> level (0 to 1), holds while the tone
/// lasts, and fades over <see cref="Release"/> seconds after it ends.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck and gone: a click, a pluck, a drum.</summary>
    public static readonly Envelope Hit = new(0.002f, 0.12f, 0f, 0.03f);

    /// <summary>Struck and ringing for a while.</summary>
    public static readonly Envelope Pluck = new(0.004f, 0.25f, 0.15f, 0.12f);

    /// <summary>Held like an organ or a voice.</summary>
    public static readonly Envelope Held = new(0.02f, 0.08f, 0.8f, 0.1f);

    /// <summary>Swells in slowly (pads, crowds, wind).</summary>
    public static readonly Envelope Swell = new(0.25f, 0.2f, 0.8f, 0.4f);

    /// <summary>The level at <paramref name="t"/> seconds after the tone starts, for a tone held <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Rising(t);
        float atGate = Rising(gate);
        if (Release <= 0f) return 0f;
        float r = (t - gate) / Release;
        return r >= 1f ? 0f : atGate * (1f - r);
    }

    private float Rising(float t)
    {
        if (t < Attack) return Attack <= 0f ? 1f : t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
