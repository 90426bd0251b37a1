namespace Tharvalis.Engine;

/// <summary>
/// A procedural description of a sound: tones mixed together, scaled by <see cref="Gain"/>. A
/// music recipe loops: its <see cref="Length"/> is the loop, and tones that ring past the end
/// wrap around to the start so the loop joins without a seam. Build music from a
/// <see cref="MusicPattern"/>.
/// </summary>
public sealed class SoundRecipe
{
    private readonly Tone[] tones;

    public SoundRecipe(AudioKind kind, IEnumerable<Tone> tones, float length = 0f, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(tones);
        this.tones = tones.ToArray();
        if (this.tones.Length == 0) throw new ArgumentException("A sound needs at least one tone.", nameof(tones));
        foreach (var t in this.tones)
        {
            if (t.Duration < 0f || t.Start < 0f) throw new ArgumentException("Tones start and last for zero seconds or more.", nameof(tones));
            if (t.Frequency <= 0f) throw new ArgumentException("A tone's frequency must be above 0 Hz.", nameof(tones));
        }
        Kind = kind;
        Gain = gain;
        float end = 0f;
        foreach (var t in this.tones) end = Math.Max(end, t.Start + t.Length);
        Length = length > 0f ? length : end;
        if (Length <= 0f) throw new ArgumentException("A sound must last longer than zero seconds.", nameof(length));
    }

    public AudioKind Kind { get; }

    public IReadOnlyList<Tone> Tones => tones;

    /// <summary>Seconds the sound plays (the loop length for music).</summary>
    public float Length { get; }

    public float Gain { get; }

    /// <summary>A sound effect of these tones.</summary>
    public static SoundRecipe Effect(params Tone[] tones) => new(AudioKind.Effect, tones);

    public static SoundRecipe Effect(float gain, params Tone[] tones) => new(AudioKind.Effect, tones, 0f, gain);
}
