namespace Tharvalis.Engine;

/// <summary>
/// A voice of the music: one or more tones sounded together for every note. A layer's
/// <see cref="Tone.Frequency"/> is read against A4 (440 Hz): 440 plays the note itself, 880 an
/// octave above, 441.5 a little sharp for a chorus. A <see cref="Fixed"/> instrument (a drum)
/// keeps its layers' own pitches whatever note it is given.
/// </summary>
public sealed class Instrument
{
    public Instrument(string name, params Tone[] layers) : this(name, false, layers) { }

    private Instrument(string name, bool fixedPitch, Tone[] layers)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Length == 0) throw new ArgumentException("An instrument needs at least one tone.", nameof(layers));
        Name = name;
        Layers = layers;
        Fixed = fixedPitch;
    }

    /// <summary>An instrument that sounds at its tones' own pitches: drums and effects.</summary>
    public static Instrument Drum(string name, params Tone[] layers) => new(name, true, layers);

    public string Name { get; }

    public IReadOnlyList<Tone> Layers { get; }

    public bool Fixed { get; }

    /// <summary>Share of a note's written length that it is held (the rest is the gap before the next).</summary>
    public float Legato { get; init; } = 0.92f;

    /// <summary>The tones of one note of <paramref name="frequency"/> Hz, held <paramref name="seconds"/>, at <paramref name="velocity"/>.</summary>
    public void Sound(List<Tone> into, float start, float seconds, float frequency, float velocity)
    {
        foreach (var layer in Layers)
        {
            float ratio = Fixed ? 1f : frequency / 440f;
            float f = layer.Frequency * ratio;
            float end = layer.EndFrequency > 0f ? layer.EndFrequency * ratio : 0f;
            float held = Fixed ? layer.Duration : Math.Min(seconds * Legato, layer.Duration);
            into.Add(layer with
            {
                Start = start,
                Frequency = f,
                EndFrequency = end,
                Duration = Math.Max(held, 0.005f),
                Volume = layer.Volume * velocity,
            });
        }
    }

    public override string ToString() => Name;
}
