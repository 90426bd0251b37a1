using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The instruments the game's music is played on, each a synthesis recipe.</summary>
internal static class Band
{
    private static Tone T(Waveform w, float volume) => new() { Wave = w, Frequency = 440f, Volume = volume };

    // ---------------------------------------------------------------- held voices

    /// <summary>Bowed strings: two saws a little apart, darkened, swelling in.</summary>
    public static readonly Instrument Strings = new("Strings",
        T(Waveform.Saw, 0.07f) with { Frequency = 439.1f, Duration = 16f, Envelope = new(0.35f, 0.4f, 0.85f, 0.7f), LowPass = 1500, Steep = true, VibratoRate = 5.1f, VibratoDepth = 0.07f },
        T(Waveform.Saw, 0.07f) with { Frequency = 440.9f, Duration = 16f, Envelope = new(0.4f, 0.4f, 0.85f, 0.7f), LowPass = 1300, Steep = true, VibratoRate = 4.6f, VibratoDepth = 0.07f })
    { Legato = 1f };

    /// <summary>A choir singing "ah": a saw and a triangle through a low filter, slowly swaying.</summary>
    public static readonly Instrument Choir = new("Choir",
        T(Waveform.Saw, 0.05f) with { Duration = 16f, Envelope = new(0.5f, 0.4f, 0.8f, 0.9f), LowPass = 950, Steep = true, VibratoRate = 5.4f, VibratoDepth = 0.12f },
        T(Waveform.Triangle, 0.09f) with { Frequency = 440.7f, Duration = 16f, Envelope = new(0.45f, 0.4f, 0.8f, 0.9f), VibratoRate = 4.9f, VibratoDepth = 0.1f })
    { Legato = 1f };

    /// <summary>A church organ for the castle: a square and its octave, flat and steady.</summary>
    public static readonly Instrument Organ = new("Organ",
        T(Waveform.Square, 0.05f) with { Duration = 16f, Envelope = new(0.03f, 0.1f, 0.9f, 0.35f), LowPass = 1800, Steep = true },
        T(Waveform.Sine, 0.08f) with { Frequency = 880f, Duration = 16f, Envelope = new(0.03f, 0.1f, 0.9f, 0.35f) },
        T(Waveform.Sine, 0.06f) with { Frequency = 220f, Duration = 16f, Envelope = new(0.03f, 0.1f, 0.9f, 0.35f) })
    { Legato = 1f };

    // ---------------------------------------------------------------- melody voices

    /// <summary>A horn: a warm saw whose filter opens as it is blown.</summary>
    public static readonly Instrument Horn = new("Horn",
        T(Waveform.Saw, 0.16f) with { Duration = 4f, Envelope = new(0.05f, 0.25f, 0.75f, 0.25f), LowPass = 700, LowPassEnd = 1900, Steep = true, VibratoRate = 5f, VibratoDepth = 0.09f },
        T(Waveform.Triangle, 0.12f) with { Frequency = 440.6f, Duration = 4f, Envelope = new(0.05f, 0.25f, 0.7f, 0.25f) });

    /// <summary>Brass stabs for fights: bright, short and hard.</summary>
    public static readonly Instrument Brass = new("Brass",
        T(Waveform.Saw, 0.14f) with { Duration = 2f, Envelope = new(0.025f, 0.18f, 0.6f, 0.15f), LowPass = 1100, LowPassEnd = 2800, Steep = true, VibratoRate = 5.5f, VibratoDepth = 0.06f },
        T(Waveform.Saw, 0.1f) with { Frequency = 441.3f, Duration = 2f, Envelope = new(0.03f, 0.18f, 0.6f, 0.15f), LowPass = 1400, Steep = true });

    /// <summary>A reed flute with a breath at the start of each note.</summary>
    public static readonly Instrument Flute = new("Flute",
        T(Waveform.Sine, 0.22f) with { Duration = 4f, Envelope = new(0.06f, 0.2f, 0.8f, 0.2f), VibratoRate = 5.2f, VibratoDepth = 0.14f },
        T(Waveform.Triangle, 0.05f) with { Frequency = 880f, Duration = 4f, Envelope = new(0.06f, 0.2f, 0.6f, 0.2f) },
        T(Waveform.Noise, 0.06f) with { Frequency = 9000f, Duration = 0.05f, Envelope = new(0.005f, 0.08f, 0f, 0.03f), LowPass = 4000, HighPass = 1200 });

    /// <summary>A long-necked lute of the arena: a bright pluck that dulls as it rings.</summary>
    public static readonly Instrument Oud = new("Oud",
        T(Waveform.Saw, 0.2f) with { Duration = 1.2f, Envelope = new(0.002f, 0.5f, 0.12f, 0.2f), LowPass = 3200, LowPassEnd = 700, Steep = true },
        T(Waveform.Triangle, 0.12f) with { Frequency = 440.8f, Duration = 1.2f, Envelope = new(0.002f, 0.6f, 0.1f, 0.2f) });

    /// <summary>A harp: soft plucked triangles with a long ring.</summary>
    public static readonly Instrument Harp = new("Harp",
        T(Waveform.Triangle, 0.2f) with { Duration = 2f, Envelope = new(0.003f, 0.9f, 0.05f, 0.5f) },
        T(Waveform.Sine, 0.07f) with { Frequency = 880f, Duration = 2f, Envelope = new(0.003f, 0.4f, 0f, 0.3f) });

    /// <summary>Bells for the menu: a struck sine with the unequal overtones of metal.</summary>
    public static readonly Instrument Bell = new("Bell",
        T(Waveform.Sine, 0.16f) with { Duration = 0.05f, Envelope = new(0.002f, 1.8f, 0f, 1.6f) },
        T(Waveform.Sine, 0.06f) with { Frequency = 440f * 2.76f, Duration = 0.05f, Envelope = new(0.002f, 0.9f, 0f, 0.8f) },
        T(Waveform.Sine, 0.03f) with { Frequency = 440f * 5.4f, Duration = 0.05f, Envelope = new(0.002f, 0.4f, 0f, 0.3f) })
    { Legato = 1f };

    /// <summary>Plucked low strings for tense stretches.</summary>
    public static readonly Instrument Pizzicato = new("Pizzicato",
        T(Waveform.Saw, 0.18f) with { Duration = 0.3f, Envelope = new(0.002f, 0.22f, 0f, 0.1f), LowPass = 1600, LowPassEnd = 500, Steep = true },
        T(Waveform.Sine, 0.12f) with { Duration = 0.3f, Envelope = new(0.002f, 0.25f, 0f, 0.1f) });

    /// <summary>A quick synth arpeggio for the storm caster.</summary>
    public static readonly Instrument Pulse = new("Pulse",
        T(Waveform.Square, 0.1f) with { Duty = 0.3f, Duration = 0.25f, Envelope = new(0.002f, 0.15f, 0.2f, 0.08f), LowPass = 2600, LowPassEnd = 900, Steep = true });

    /// <summary>Strings bowed short and fast, for driving figures.</summary>
    public static readonly Instrument Ostinato = new("Ostinato",
        T(Waveform.Saw, 0.11f) with { Duration = 0.5f, Envelope = new(0.008f, 0.12f, 0.45f, 0.08f), LowPass = 2200, Steep = true },
        T(Waveform.Saw, 0.08f) with { Frequency = 441.2f, Duration = 0.5f, Envelope = new(0.01f, 0.12f, 0.45f, 0.08f), LowPass = 1800, Steep = true });

    // ---------------------------------------------------------------- bass

    public static readonly Instrument Bass = new("Bass",
        T(Waveform.Triangle, 0.3f) with { Duration = 4f, Envelope = new(0.006f, 0.3f, 0.7f, 0.12f) },
        T(Waveform.Saw, 0.08f) with { Duration = 4f, Envelope = new(0.006f, 0.2f, 0.5f, 0.1f), LowPass = 600, Steep = true });

    /// <summary>A driving bass for fights: a darkened saw with a sine under it.</summary>
    public static readonly Instrument FightBass = new("FightBass",
        T(Waveform.Saw, 0.2f) with { Duration = 2f, Envelope = new(0.004f, 0.15f, 0.55f, 0.06f), LowPass = 420, LowPassEnd = 300, Steep = true },
        T(Waveform.Sine, 0.25f) with { Duration = 2f, Envelope = new(0.004f, 0.2f, 0.6f, 0.06f) });

    /// <summary>Deep held bass of the organ and the choir.</summary>
    public static readonly Instrument Drone = new("Drone",
        T(Waveform.Sine, 0.3f) with { Duration = 16f, Envelope = new(0.3f, 0.3f, 0.85f, 0.6f) },
        T(Waveform.Triangle, 0.14f) with { Frequency = 880f, Duration = 16f, Envelope = new(0.3f, 0.3f, 0.7f, 0.6f) })
    { Legato = 1f };

    // ---------------------------------------------------------------- drums

    public static readonly Instrument Kick = Instrument.Drum("Kick",
        new Tone { Wave = Waveform.Sine, Frequency = 130, EndFrequency = 44, Duration = 0.14f, Envelope = new(0.001f, 0.22f, 0f, 0.05f), Volume = 0.75f },
        new Tone { Wave = Waveform.Noise, Frequency = 4000, Duration = 0.01f, Envelope = new(0.001f, 0.02f, 0f, 0.01f), LowPass = 2500, Volume = 0.15f });

    /// <summary>The great drum of the bosses: a low boom and the slap of its skin.</summary>
    public static readonly Instrument Taiko = Instrument.Drum("Taiko",
        new Tone { Wave = Waveform.Sine, Frequency = 95, EndFrequency = 52, Duration = 0.35f, Envelope = new(0.002f, 0.55f, 0f, 0.25f), Volume = 0.8f },
        new Tone { Wave = Waveform.Noise, Frequency = 1800, Duration = 0.06f, Envelope = new(0.001f, 0.12f, 0f, 0.05f), LowPass = 900, Volume = 0.35f });

    public static readonly Instrument Snare = Instrument.Drum("Snare",
        new Tone { Wave = Waveform.Noise, Frequency = 11000, Duration = 0.09f, Envelope = new(0.001f, 0.16f, 0f, 0.05f), LowPass = 6500, HighPass = 900, Volume = 0.4f },
        new Tone { Wave = Waveform.Sine, Frequency = 200, EndFrequency = 160, Duration = 0.05f, Envelope = new(0.001f, 0.08f, 0f, 0.03f), Volume = 0.3f });

    public static readonly Instrument Hat = Instrument.Drum("Hat",
        new Tone { Wave = Waveform.Noise, Frequency = 16000, Duration = 0.02f, Envelope = new(0.001f, 0.035f, 0f, 0.02f), HighPass = 6500, Volume = 0.22f });

    public static readonly Instrument Shaker = Instrument.Drum("Shaker",
        new Tone { Wave = Waveform.Noise, Frequency = 14000, Duration = 0.04f, Envelope = new(0.02f, 0.04f, 0f, 0.02f), HighPass = 4500, LowPass = 9000, Volume = 0.14f });

    /// <summary>A goblet drum's low "dum".</summary>
    public static readonly Instrument Dum = Instrument.Drum("Dum",
        new Tone { Wave = Waveform.Sine, Frequency = 120, EndFrequency = 85, Duration = 0.16f, Envelope = new(0.001f, 0.28f, 0f, 0.08f), Volume = 0.6f },
        new Tone { Wave = Waveform.Noise, Frequency = 2500, Duration = 0.02f, Envelope = new(0.001f, 0.04f, 0f, 0.02f), LowPass = 1400, Volume = 0.18f });

    /// <summary>A goblet drum's rim "tek".</summary>
    public static readonly Instrument Tek = Instrument.Drum("Tek",
        new Tone { Wave = Waveform.Noise, Frequency = 12000, Duration = 0.02f, Envelope = new(0.001f, 0.06f, 0f, 0.02f), HighPass = 1800, LowPass = 7000, Volume = 0.34f },
        new Tone { Wave = Waveform.Sine, Frequency = 620, EndFrequency = 540, Duration = 0.02f, Envelope = new(0.001f, 0.05f, 0f, 0.02f), Volume = 0.14f });

    public static readonly Instrument Tom = Instrument.Drum("Tom",
        new Tone { Wave = Waveform.Sine, Frequency = 150, EndFrequency = 95, Duration = 0.18f, Envelope = new(0.001f, 0.3f, 0f, 0.1f), Volume = 0.55f },
        new Tone { Wave = Waveform.Noise, Frequency = 3000, Duration = 0.02f, Envelope = new(0.001f, 0.04f, 0f, 0.02f), LowPass = 1500, Volume = 0.12f });

    public static readonly Instrument Cymbal = Instrument.Drum("Cymbal",
        new Tone { Wave = Waveform.Noise, Frequency = 18000, Duration = 0.1f, Envelope = new(0.002f, 1.6f, 0f, 0.6f), HighPass = 4200, Volume = 0.22f });

    /// <summary>A frame drum struck with the hand, soft and round.</summary>
    public static readonly Instrument FrameDrum = Instrument.Drum("FrameDrum",
        new Tone { Wave = Waveform.Noise, Frequency = 900, Duration = 0.1f, Envelope = new(0.002f, 0.2f, 0f, 0.06f), LowPass = 650, Volume = 0.5f },
        new Tone { Wave = Waveform.Sine, Frequency = 85, EndFrequency = 70, Duration = 0.12f, Envelope = new(0.002f, 0.25f, 0f, 0.08f), Volume = 0.35f });
}
