using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The shake of a virtual camera: smooth noise over game time, per axis, scaled by
/// <see cref="AmplitudeGain"/> (0 means no offset at all) and sped up by
/// <see cref="FrequencyGain"/>. <see cref="Amplitude"/> and <see cref="Frequency"/> are the
/// profile: the largest offset in world units at gain 1, and the noise cycles per second.
/// The offset never exceeds gain x amplitude on either axis.
/// </summary>
public sealed class NoiseStage
{
    public float AmplitudeGain { get; set; }

    public float FrequencyGain { get; set; } = 1f;

    /// <summary>Largest offset per axis at gain 1, in world units.</summary>
    public Vector2 Amplitude { get; set; } = new(0.08f, 0.08f);

    /// <summary>Noise cycles per second at frequency gain 1.</summary>
    public float Frequency { get; set; } = 12f;

    /// <summary>The offset at a game time, in world units.</summary>
    public Vector2 Evaluate(double time) => Evaluate(time, AmplitudeGain);

    /// <summary>The offset at a game time with another gain (a shake that is still settling, say).</summary>
    public Vector2 Evaluate(double time, float gain)
    {
        if (gain == 0f || float.IsNaN(gain)) return Vector2.Zero;
        double t = time * Frequency * FrequencyGain;
        return new Vector2(gain * Amplitude.X * SmoothNoise.Sample(t + 0.37),
            gain * Amplitude.Y * SmoothNoise.Sample(t + 113.71));
    }
}
