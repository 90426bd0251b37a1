/*
 * Describes each sound effect as a handful of layered tones, with no recorded audio behind them.
 * Each factory returns a new recipe: most list their tones in one call to SoundRecipe.Effect,
 * while the fire and the crowd fill a list in a loop and pass it to the constructor. Tones overlap
 * unless Start, in seconds, sets them apart, so a sequence such as the pickup depends on Start and
 * Duration agreeing. SoundBank calls each factory once in its static fields, so an edit here
 * reaches every scene that plays the clip.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The recipes of the game's sound effects: swords, shields, hits, pickups, fire, storms and voices.</summary>
internal static class SoundRecipes
{
    /// <summary>
    /// The values are attack, decay, sustain and release. Attack and decay take 0.18 s and sustain
    /// is 0, so the swing's 0.2 s noise swells and has faded before its Duration ends.
    /// </summary>
    private static readonly Envelope Whoosh = new(0.04f, 0.14f, 0f, 0.04f);
    /// <summary>
    /// Starts almost at once and dies away slowly, like struck metal. The shield sounds shorten
    /// Decay on copies, which leaves this shared value unchanged.
    /// </summary>
    private static readonly Envelope Ring = new(0.001f, 0.45f, 0f, 0.2f);

    /// <summary>
    /// The low-pass opens from 700 to 3800 Hz while the noise plays, so the swish brightens as the
    /// blade passes; the quiet falling sine gives it some body.
    /// </summary>
    public static SoundRecipe SwordSwing() => SoundRecipe.Effect(0.9f,
        new Tone { Wave = Waveform.Noise, Frequency = 9000, Duration = 0.2f, Envelope = Whoosh, LowPass = 700, LowPassEnd = 3800, HighPass = 350, Volume = 0.9f },
        new Tone { Wave = Waveform.Sine, Frequency = 320, EndFrequency = 180, Duration = 0.16f, Envelope = Whoosh, Volume = 0.15f });

    /// <summary>
    /// Three layers without a Start, so they sound together: a bright snap, a duller and longer
    /// tear, and a low thump falling from 190 to 60 Hz.
    /// </summary>
    public static SoundRecipe Cut() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Noise, Frequency = 12000, Duration = 0.05f, Envelope = Envelope.Hit, LowPass = 6000, HighPass = 900, Volume = 0.8f },
        new Tone { Wave = Waveform.Noise, Frequency = 2500, Duration = 0.12f, Envelope = new(0.005f, 0.12f, 0f, 0.05f), LowPass = 1800, Volume = 0.5f },
        new Tone { Wave = Waveform.Sine, Frequency = 190, EndFrequency = 60, Duration = 0.09f, Envelope = Envelope.Hit, Volume = 0.7f });

    /// <summary>
    /// The saw layer enters 0.02 s after the thud and the noise, so the impact is heard first and
    /// the voice-like part just behind it.
    /// </summary>
    public static SoundRecipe HeroHit() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Square, Frequency = 130, EndFrequency = 48, Duration = 0.16f, Envelope = new(0.002f, 0.18f, 0f, 0.05f), LowPass = 900, Volume = 0.7f },
        new Tone { Wave = Waveform.Noise, Frequency = 4000, Duration = 0.08f, Envelope = Envelope.Hit, LowPass = 1500, Volume = 0.6f },
        new Tone { Wave = Waveform.Saw, Frequency = 260, EndFrequency = 200, Start = 0.02f, Duration = 0.12f, Envelope = Envelope.Hit, LowPass = 1100, Volume = 0.25f });

    /// <summary>
    /// The sines are not whole multiples of the lowest (1347 / 620 is about 2.17, 2113 / 620 about
    /// 3.41), which makes the ring metallic instead of a musical note. Higher ones are quieter and
    /// decay sooner, from 0.45 s down to 0.12 s, as in a real bell.
    /// </summary>
    public static SoundRecipe ShieldBlock() => SoundRecipe.Effect(0.8f,
        new Tone { Wave = Waveform.Sine, Frequency = 620, Duration = 0.02f, Envelope = Ring, Volume = 0.5f },
        new Tone { Wave = Waveform.Sine, Frequency = 1347, Duration = 0.02f, Envelope = Ring with { Decay = 0.3f }, Volume = 0.35f },
        new Tone { Wave = Waveform.Sine, Frequency = 2113, Duration = 0.02f, Envelope = Ring with { Decay = 0.2f }, Volume = 0.25f },
        new Tone { Wave = Waveform.Sine, Frequency = 3079, Duration = 0.02f, Envelope = Ring with { Decay = 0.12f }, Volume = 0.15f },
        new Tone { Wave = Waveform.Noise, Frequency = 14000, Duration = 0.015f, Envelope = Envelope.Hit, HighPass = 2000, Volume = 0.5f });

    /// <summary>
    /// Begins with a ring like the block's but lower, then buries it under noise whose low-pass
    /// closes from 4000 to 400 Hz. The last two noises, at 0.06 and 0.14 s, are falling pieces, the
    /// second one quieter.
    /// </summary>
    public static SoundRecipe ShieldBreak() => SoundRecipe.Effect(0.9f,
        new Tone { Wave = Waveform.Sine, Frequency = 560, Duration = 0.02f, Envelope = Ring, Volume = 0.45f },
        new Tone { Wave = Waveform.Sine, Frequency = 1190, Duration = 0.02f, Envelope = Ring with { Decay = 0.25f }, Volume = 0.3f },
        new Tone { Wave = Waveform.Noise, Frequency = 5000, Duration = 0.35f, Envelope = new(0.003f, 0.4f, 0f, 0.1f), LowPass = 4000, LowPassEnd = 400, Volume = 0.7f },
        new Tone { Wave = Waveform.Square, Frequency = 310, EndFrequency = 70, Duration = 0.3f, Envelope = new(0.003f, 0.3f, 0f, 0.08f), LowPass = 1400, Volume = 0.35f },
        new Tone { Wave = Waveform.Noise, Frequency = 900, Start = 0.06f, Duration = 0.1f, Envelope = Envelope.Hit, LowPass = 2500, Volume = 0.4f },
        new Tone { Wave = Waveform.Noise, Frequency = 900, Start = 0.14f, Duration = 0.08f, Envelope = Envelope.Hit, LowPass = 2000, Volume = 0.3f });

    /// <summary>
    /// Plays a rising C major chord, one note after another.
    /// </summary>
    public static SoundRecipe Pickup()
    {
        // A template without a Frequency: each copy below has to set its own pitch and Start.
        var blip = new Tone { Wave = Waveform.Square, Duty = 0.25f, Duration = 0.06f, Envelope = new(0.002f, 0.05f, 0.5f, 0.05f), LowPass = 5000, Volume = 0.45f };
        // Starts are 0.06 s apart, equal to the template's Duration, so each note begins where the
        // last one ends. The final C6 is held twice as long and ends at 0.18 + 0.12 = 0.3 s.
        // Change the Duration and the Starts together.
        return SoundRecipe.Effect(
            blip with { Frequency = MusicPattern.NoteFrequency("C5"), Start = 0f },
            blip with { Frequency = MusicPattern.NoteFrequency("E5"), Start = 0.06f },
            blip with { Frequency = MusicPattern.NoteFrequency("G5"), Start = 0.12f },
            blip with { Frequency = MusicPattern.NoteFrequency("C6"), Start = 0.18f, Duration = 0.12f });
    }

    /// <summary>
    /// Two notes, B5 and then E6, a fourth higher. The second Start equals the first Duration, 0.07
    /// s, so there is neither gap nor overlap; the first note is held level and the second fades.
    /// </summary>
    public static SoundRecipe Coin() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Square, Frequency = MusicPattern.NoteFrequency("B5"), Duration = 0.07f, Envelope = new(0.001f, 0.02f, 0.8f, 0.01f), Volume = 0.4f },
        new Tone { Wave = Waveform.Square, Frequency = MusicPattern.NoteFrequency("E6"), Start = 0.07f, Duration = 0.25f, Envelope = new(0.001f, 0.3f, 0f, 0.05f), Volume = 0.4f });

    /// <summary>
    /// The pitch climbs from 210 to 540 Hz to suggest going up, over a short muffled noise for the
    /// push off the ground.
    /// </summary>
    public static SoundRecipe Jump() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Square, Duty = 0.25f, Frequency = 210, EndFrequency = 540, Duration = 0.14f, Envelope = new(0.003f, 0.14f, 0.2f, 0.04f), LowPass = 3000, Volume = 0.4f },
        new Tone { Wave = Waveform.Noise, Frequency = 3000, Duration = 0.05f, Envelope = Envelope.Hit, LowPass = 1200, Volume = 0.25f });

    /// <summary>
    /// The saw slides down three octaves, from 440 to 55 Hz, with a square starting an octave below
    /// it. Both low-passes close during the slide, so the sound darkens as it sinks.
    /// </summary>
    public static SoundRecipe Death() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Saw, Frequency = 440, EndFrequency = 55, Duration = 1.2f, Envelope = new(0.01f, 0.2f, 0.7f, 0.5f), LowPass = 2400, LowPassEnd = 300, VibratoRate = 7, VibratoDepth = 0.6f, Volume = 0.5f },
        new Tone { Wave = Waveform.Square, Frequency = 220, EndFrequency = 41, Duration = 1.3f, Envelope = new(0.02f, 0.3f, 0.6f, 0.5f), LowPass = 1200, LowPassEnd = 200, Volume = 0.3f },
        new Tone { Wave = Waveform.Noise, Frequency = 1500, Duration = 0.15f, Envelope = Envelope.Hit, LowPass = 1000, Volume = 0.4f });

    /// <summary>
    /// Lays short crackles over two steady beds of noise.
    /// </summary>
    public static SoundRecipe Fire()
    {
        // The beds are a hiss that dulls from 1400 to 500 Hz and a rumble kept under 220 Hz. They
        // come first in a list because the loop below adds the crackles to it.
        var tones = new List<Tone>
        {
            new() { Wave = Waveform.Noise, Frequency = 3200, Duration = 0.9f, Envelope = new(0.05f, 0.3f, 0.7f, 0.35f), LowPass = 1400, LowPassEnd = 500, Volume = 0.9f },
            new() { Wave = Waveform.Noise, Frequency = 260, Duration = 0.8f, Envelope = new(0.02f, 0.4f, 0.5f, 0.3f), LowPass = 220, Volume = 0.8f },
        };
        // Crackles at fixed places, so the fire sounds the same each time.
        float[] at = { 0.05f, 0.13f, 0.2f, 0.34f, 0.41f, 0.55f, 0.63f, 0.77f, 0.9f, 1.02f };
        // Volume cycles through 0.35, 0.40 and 0.45 by index, so neighbouring crackles differ in
        // strength without random numbers. The count follows the array, so adding a time adds a
        // crackle.
        for (int i = 0; i < at.Length; i++)
            tones.Add(new Tone { Wave = Waveform.Noise, Frequency = 9000, Start = at[i], Duration = 0.012f, Envelope = Envelope.Hit with { Decay = 0.02f }, HighPass = 1500, Volume = 0.35f + 0.05f * (i % 3) });
        return new SoundRecipe(AudioKind.Effect, tones);
    }

    /// <summary>
    /// A sharp crack with its lows cut comes first, and the deep rumble follows at 0.04 s. A
    /// second, lower rumble enters at 0.5 s so the thunder seems to roll on after the strike.
    /// </summary>
    public static SoundRecipe Thunder() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Noise, Frequency = 16000, Duration = 0.06f, Envelope = Envelope.Hit with { Decay = 0.1f }, HighPass = 1200, Volume = 0.9f },
        new Tone { Wave = Waveform.Noise, Frequency = 2200, Duration = 0.25f, Envelope = new(0.002f, 0.3f, 0f, 0.1f), LowPass = 3000, LowPassEnd = 600, Volume = 0.7f },
        new Tone { Wave = Waveform.Noise, Frequency = 180, Start = 0.04f, Duration = 1.6f, Envelope = new(0.08f, 1.2f, 0.3f, 0.9f), LowPass = 260, LowPassEnd = 90, Volume = 1f },
        new Tone { Wave = Waveform.Noise, Frequency = 90, Start = 0.5f, Duration = 1.0f, Envelope = new(0.2f, 0.8f, 0.2f, 0.6f), LowPass = 140, Volume = 0.8f });

    /// <summary>
    /// The blast noise closes from 2400 to 160 Hz over a sine dropping to 28 Hz. The low noise runs
    /// from 0.05 to 1.05 s, past the blast's 0.9 s, and leaves a tail.
    /// </summary>
    public static SoundRecipe Explosion() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Noise, Frequency = 6000, Duration = 0.9f, Envelope = new(0.003f, 1.0f, 0f, 0.3f), LowPass = 2400, LowPassEnd = 160, Volume = 1f },
        new Tone { Wave = Waveform.Sine, Frequency = 95, EndFrequency = 28, Duration = 0.6f, Envelope = new(0.002f, 0.6f, 0f, 0.2f), Volume = 0.9f },
        new Tone { Wave = Waveform.Noise, Frequency = 300, Start = 0.05f, Duration = 1.0f, Envelope = new(0.05f, 0.9f, 0.1f, 0.5f), LowPass = 180, Volume = 0.7f });

    /// <summary>
    /// Mixes a band of noise with eight separate voices.
    /// </summary>
    public static SoundRecipe Crowd()
    {
        // The noise lasts 2.6 s, and the latest voice ends at 0.3 + 2.2 = 2.5 s, so the voices
        // stay inside it.
        var tones = new List<Tone>
        {
            new() { Wave = Waveform.Noise, Frequency = 5000, Duration = 2.6f, Envelope = new(0.6f, 0.6f, 0.8f, 0.8f), LowPass = 1600, HighPass = 280, Volume = 0.6f },
        };
        // A roar of many voices: detuned vowels rising and falling.
        float[] pitches = { 180, 196, 214, 233, 247, 262, 294, 311 };
        // Each voice derives its glide, start, filter and vibrato from its index, so no two move
        // alike and they do not merge into one chord.
        for (int i = 0; i < pitches.Length; i++)
        {
            // Even voices rise by 12 percent and odd ones fall by 6: 180 goes to 201.6 Hz, 196 to
            // about 184. Starts repeat 0, 0.1, 0.2 and 0.3 s. The eight volumes of 0.12 add up to
            // 0.96, so more voices need a lower Volume.
            tones.Add(new Tone
            {
                Wave = Waveform.Saw, Frequency = pitches[i], EndFrequency = pitches[i] * (i % 2 == 0 ? 1.12f : 0.94f),
                Start = 0.1f * (i % 4), Duration = 2.2f, Envelope = new(0.5f, 0.5f, 0.7f, 0.7f),
                LowPass = 900 + 60 * i, VibratoRate = 4.5f + 0.7f * i, VibratoDepth = 0.35f, Volume = 0.12f,
            });
        }
        // The tones are in a list built above, so the kind is named here by hand.
        return new SoundRecipe(AudioKind.Effect, tones, 0f, 0.9f);
    }

    /// <summary>
    /// The fast, deep vibrato, 23 against 6 or 7 in the other voices, roughens the saw into a
    /// growl. The quiet square starts at 144 Hz, an octave above the saw's 72.
    /// </summary>
    public static SoundRecipe Growl() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Saw, Frequency = 72, EndFrequency = 58, Duration = 0.7f, Envelope = new(0.06f, 0.3f, 0.7f, 0.2f), LowPass = 650, VibratoRate = 23, VibratoDepth = 1.4f, Volume = 0.8f },
        new Tone { Wave = Waveform.Noise, Frequency = 700, Duration = 0.7f, Envelope = new(0.08f, 0.3f, 0.6f, 0.2f), LowPass = 500, Volume = 0.45f },
        new Tone { Wave = Waveform.Square, Frequency = 144, EndFrequency = 110, Duration = 0.6f, Envelope = new(0.06f, 0.3f, 0.5f, 0.2f), LowPass = 420, Volume = 0.2f });

    /// <summary>
    /// The square stays an octave above the saw at both ends of the glide (460 over 230, 350 over
    /// 175) and shares its vibrato, so the two are heard as one voice. The short noise adds breath
    /// at the start.
    /// </summary>
    public static SoundRecipe Shout() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Saw, Frequency = 230, EndFrequency = 175, Duration = 0.42f, Envelope = new(0.03f, 0.1f, 0.85f, 0.12f), LowPass = 1300, LowPassEnd = 800, VibratoRate = 6, VibratoDepth = 0.4f, Volume = 0.55f },
        new Tone { Wave = Waveform.Square, Frequency = 460, EndFrequency = 350, Duration = 0.4f, Envelope = new(0.03f, 0.1f, 0.7f, 0.12f), LowPass = 2200, VibratoRate = 6, VibratoDepth = 0.4f, Volume = 0.15f },
        new Tone { Wave = Waveform.Noise, Frequency = 6000, Duration = 0.08f, Envelope = Envelope.Hit, LowPass = 3500, HighPass = 1000, Volume = 0.2f });

    /// <summary>
    /// A very short high click with a slightly longer, lower sine under it; with sustain at 0
    /// neither one lingers.
    /// </summary>
    public static SoundRecipe Button() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Square, Frequency = 1250, Duration = 0.018f, Envelope = new(0.001f, 0.02f, 0f, 0.01f), LowPass = 6000, Volume = 0.35f },
        new Tone { Wave = Waveform.Sine, Frequency = 640, Duration = 0.04f, Envelope = new(0.001f, 0.05f, 0f, 0.02f), Volume = 0.4f });
}
