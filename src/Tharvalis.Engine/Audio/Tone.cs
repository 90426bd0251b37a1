namespace Tharvalis.Engine;

/// <summary>
/// One sounding voice of a recipe: an oscillator with a pitch that may sweep, an envelope and
/// optional filters. Times are in seconds from the start of the sound; frequencies in hertz.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>When the tone begins.</summary>
    public float Start { get; init; }

    /// <summary>How long the tone is held; the envelope's release follows.</summary>
    public float Duration { get; init; } = 0.2f;

    public float Frequency { get; init; } = 440f;

    /// <summary>The pitch reached at the end of <see cref="Duration"/> (an exponential sweep); 0 keeps the pitch.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Loudness, 0 to 1.</summary>
    public float Volume { get; init; } = 1f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>The share of each period a square wave is high.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Low-pass cut-off in hertz; 0 leaves the tone unfiltered.</summary>
    public float LowPass { get; init; }

    /// <summary>The low-pass cut-off reached at the end of <see cref="Duration"/>; 0 keeps it.</summary>
    public float LowPassEnd { get; init; }

    /// <summary>The low-pass falls off twice as steeply (two stages), for mellow brass and strings.</summary>
    public bool Steep { get; init; }

    /// <summary>High-pass cut-off in hertz; 0 leaves the low end.</summary>
    public float HighPass { get; init; }

    /// <summary>Vibrato speed in hertz and depth in semitones.</summary>
    public float VibratoRate { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>How long the tone sounds in all: held time plus release.</summary>
    public float Length => Duration + Envelope.Release;

    /// <summary>The same tone starting at <paramref name="start"/>.</summary>
    public Tone At(float start) => this with { Start = start };
}
