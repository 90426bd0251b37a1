/*
 * Builds short sound effects by layering synthesised tones: filtered noise for the grit and
 * clicks, pitched waves for the body, knock or ring. Each method assembles a fresh recipe from
 * constants and keeps no state, so the methods can be called in any order. Start offsets turn
 * layers into a sequence, as when a chest's creak begins at 0.03 and its two chinks follow at 0.32
 * and 0.38. Fixed sets of tones go straight to SoundRecipe.Effect, while the gate and the crowd
 * add tones in a loop and so fill a list for the SoundRecipe constructor.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The sounds of the hero's body and of things in the levels: steps on each floor, landings, heavy blows, chests, gates and traps.</summary>
internal static class WorldSoundRecipes
{
    /// <summary>
    /// Shapes a struck sound from one number: an almost instant start, a fall to silence with
    /// nothing sustained, and a tail kept at 0.4 of the decay. Tap(0.1f) gives 0.001, 0.1, 0 and
    /// 0.04. Many layers share it, so changing the ratio alters steps, gate, traps and more at
    /// once.
    /// </summary>
    private static Envelope Tap(float decay) => new(0.001f, decay, 0f, decay * 0.4f);

    /// <summary>Soft sand: a hushed crunch and a dull press.</summary>
    public static SoundRecipe StepSand() => SoundRecipe.Effect(0.8f,
        new Tone { Wave = Waveform.Noise, Frequency = 7000, Duration = 0.05f, Envelope = new(0.008f, 0.09f, 0f, 0.03f), LowPass = 2600, HighPass = 350, Volume = 0.55f },
        new Tone { Wave = Waveform.Sine, Frequency = 95, EndFrequency = 60, Duration = 0.04f, Envelope = Tap(0.06f), Volume = 0.25f });

    /// <summary>Stone: a sharp heel click and a short knock.</summary>
    public static SoundRecipe StepStone() => SoundRecipe.Effect(0.8f,
        new Tone { Wave = Waveform.Noise, Frequency = 14000, Duration = 0.01f, Envelope = Tap(0.025f), HighPass = 1800, LowPass = 7000, Volume = 0.5f },
        new Tone { Wave = Waveform.Sine, Frequency = 140, EndFrequency = 90, Duration = 0.03f, Envelope = Tap(0.06f), Volume = 0.35f },
        new Tone { Wave = Waveform.Noise, Frequency = 3000, Duration = 0.02f, Envelope = Tap(0.04f), LowPass = 1000, Volume = 0.3f });

    /// <summary>Planks: a hollow knock with a ring of wood.</summary>
    public static SoundRecipe StepWood() => SoundRecipe.Effect(0.8f,
        new Tone { Wave = Waveform.Sine, Frequency = 210, EndFrequency = 170, Duration = 0.05f, Envelope = Tap(0.09f), Volume = 0.45f },
        new Tone { Wave = Waveform.Triangle, Frequency = 430, EndFrequency = 400, Duration = 0.03f, Envelope = Tap(0.05f), Volume = 0.2f },
        new Tone { Wave = Waveform.Noise, Frequency = 5000, Duration = 0.015f, Envelope = Tap(0.03f), LowPass = 2000, Volume = 0.3f });

    /// <summary>A ship's deck: a deeper knock and the creak of the boards.</summary>
    public static SoundRecipe StepDeck() => SoundRecipe.Effect(0.8f,
        new Tone { Wave = Waveform.Sine, Frequency = 150, EndFrequency = 120, Duration = 0.06f, Envelope = Tap(0.12f), Volume = 0.45f },
        new Tone { Wave = Waveform.Saw, Frequency = 310, EndFrequency = 270, Start = 0.02f, Duration = 0.12f, Envelope = new(0.02f, 0.1f, 0.2f, 0.05f), LowPass = 900, VibratoRate = 30, VibratoDepth = 0.5f, Volume = 0.08f },
        new Tone { Wave = Waveform.Noise, Frequency = 4000, Duration = 0.015f, Envelope = Tap(0.03f), LowPass = 1600, Volume = 0.3f });

    /// <summary>The forest road: earth and dry leaves.</summary>
    public static SoundRecipe StepEarth() => SoundRecipe.Effect(0.8f,
        new Tone { Wave = Waveform.Noise, Frequency = 9000, Duration = 0.03f, Envelope = new(0.004f, 0.06f, 0f, 0.02f), LowPass = 4000, HighPass = 900, Volume = 0.4f },
        new Tone { Wave = Waveform.Noise, Frequency = 9000, Start = 0.035f, Duration = 0.02f, Envelope = new(0.003f, 0.05f, 0f, 0.02f), LowPass = 3500, HighPass = 1200, Volume = 0.25f },
        new Tone { Wave = Waveform.Sine, Frequency = 90, EndFrequency = 60, Duration = 0.03f, Envelope = Tap(0.06f), Volume = 0.3f });

    /// <summary>Coming down from a jump: a thump with weight.</summary>
    public static SoundRecipe Land() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Sine, Frequency = 120, EndFrequency = 45, Duration = 0.12f, Envelope = new(0.001f, 0.18f, 0f, 0.06f), Volume = 0.75f },
        new Tone { Wave = Waveform.Noise, Frequency = 3000, Duration = 0.06f, Envelope = Tap(0.1f), LowPass = 900, Volume = 0.45f });

    /// <summary>A boss's heavy blow on the hero: the hurt, with a deep blow under it.</summary>
    public static SoundRecipe HeavyHit() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Sine, Frequency = 85, EndFrequency = 32, Duration = 0.22f, Envelope = new(0.001f, 0.3f, 0f, 0.1f), Volume = 0.9f },
        new Tone { Wave = Waveform.Square, Frequency = 120, EndFrequency = 45, Duration = 0.16f, Envelope = new(0.002f, 0.18f, 0f, 0.05f), LowPass = 700, Volume = 0.5f },
        new Tone { Wave = Waveform.Noise, Frequency = 5000, Duration = 0.09f, Envelope = Envelope.Hit, LowPass = 1800, Volume = 0.6f },
        new Tone { Wave = Waveform.Saw, Frequency = 240, EndFrequency = 180, Start = 0.02f, Duration = 0.12f, Envelope = Envelope.Hit, LowPass = 1000, Volume = 0.22f });

    /// <summary>A chest: the creak of its lid and the chink of the coins in it.</summary>
    public static SoundRecipe ChestOpen() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Noise, Frequency = 8000, Duration = 0.02f, Envelope = Tap(0.04f), HighPass = 1500, Volume = 0.45f },
        new Tone { Wave = Waveform.Saw, Frequency = 170, EndFrequency = 260, Start = 0.03f, Duration = 0.3f, Envelope = new(0.03f, 0.2f, 0.5f, 0.08f), LowPass = 1300, VibratoRate = 24, VibratoDepth = 0.8f, Volume = 0.25f },
        new Tone { Wave = Waveform.Sine, Frequency = MusicPattern.NoteFrequency("E6"), Start = 0.32f, Duration = 0.02f, Envelope = new(0.001f, 0.25f, 0f, 0.1f), Volume = 0.25f },
        new Tone { Wave = Waveform.Sine, Frequency = MusicPattern.NoteFrequency("B6"), Start = 0.38f, Duration = 0.02f, Envelope = new(0.001f, 0.3f, 0f, 0.1f), Volume = 0.2f });

    /// <summary>An iron gate rising: chains rattling over a grinding winch, and the clank at the top.</summary>
    public static SoundRecipe GateRise()
    {
        // The first two tones are the grinding bed and run from 0 to 1.1. The other three share a
        // start of 1.15, so they fuse into one clank just after the bed's duration ends; if the
        // bed is lengthened, move all three together. The clank's 470 and 1130 stand at about 1 to
        // 2.4, not a whole multiple, which makes it ring like metal and not like a note.
        var tones = new List<Tone>
        {
            new() { Wave = Waveform.Noise, Frequency = 600, Duration = 1.1f, Envelope = new(0.1f, 0.3f, 0.7f, 0.2f), LowPass = 320, Volume = 0.6f },
            new() { Wave = Waveform.Sine, Frequency = 62, Duration = 1.1f, Envelope = new(0.1f, 0.3f, 0.7f, 0.2f), VibratoRate = 9, VibratoDepth = 1f, Volume = 0.3f },
            new() { Wave = Waveform.Sine, Frequency = 470, Start = 1.15f, Duration = 0.02f, Envelope = new(0.001f, 0.5f, 0f, 0.2f), Volume = 0.35f },
            new() { Wave = Waveform.Sine, Frequency = 1130, Start = 1.15f, Duration = 0.02f, Envelope = new(0.001f, 0.3f, 0f, 0.15f), Volume = 0.2f },
            new() { Wave = Waveform.Noise, Frequency = 3000, Start = 1.15f, Duration = 0.04f, Envelope = Envelope.Hit, LowPass = 2500, Volume = 0.5f },
        };
        // The modulo term makes the rattle uneven: starts run 0, 0.052, 0.104, 0.12, 0.172, so
        // every third gap shrinks from 0.052 to 0.016. Volume alternates between 0.18 and 0.24,
        // and the two patterns together repeat only after six clicks. The last click starts at
        // 1.012, inside the bed and before the clank at 1.15; with 30 clicks the last would start
        // at 1.184, after it.
        for (int i = 0; i < 26; i++)
            tones.Add(new Tone { Wave = Waveform.Noise, Frequency = 12000, Start = 0.04f * i + 0.012f * (i % 3), Duration = 0.01f, Envelope = Tap(0.025f), HighPass = 2200, LowPass = 8000, Volume = 0.18f + 0.06f * (i % 2) });
        // The list now holds 31 tones, five written out and 26 from the loop. The clicks stand
        // after the clank in it but sound earlier, because Start sets the timing and not the place
        // in the list.
        return new SoundRecipe(AudioKind.Effect, tones, 0f, 0.9f);
    }

    /// <summary>A trap springing: a metal catch and the whirr of its spring.</summary>
    public static SoundRecipe TrapClick() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Noise, Frequency = 14000, Duration = 0.01f, Envelope = Tap(0.03f), HighPass = 2500, Volume = 0.55f },
        new Tone { Wave = Waveform.Sine, Frequency = 1900, Duration = 0.01f, Envelope = new(0.001f, 0.12f, 0f, 0.05f), Volume = 0.2f },
        new Tone { Wave = Waveform.Square, Frequency = 90, EndFrequency = 160, Start = 0.02f, Duration = 0.18f, Envelope = new(0.005f, 0.15f, 0.3f, 0.05f), LowPass = 700, Volume = 0.2f });

    /// <summary>Spikes shooting up: a steel rasp.</summary>
    public static SoundRecipe Spikes() => SoundRecipe.Effect(
        new Tone { Wave = Waveform.Noise, Frequency = 16000, Duration = 0.08f, Envelope = new(0.002f, 0.12f, 0f, 0.05f), HighPass = 3000, Volume = 0.5f },
        new Tone { Wave = Waveform.Saw, Frequency = 900, EndFrequency = 1500, Duration = 0.08f, Envelope = Tap(0.1f), LowPass = 4000, Volume = 0.12f },
        new Tone { Wave = Waveform.Sine, Frequency = 160, EndFrequency = 90, Duration = 0.05f, Envelope = Tap(0.08f), Volume = 0.3f });

    /// <summary>The crowd on its feet: a roar swelling and falling back.</summary>
    public static SoundRecipe Roar()
    {
        // The noise is the breath of the crowd, begun at 0 and swelling slowly so that the
        // staggered voices below join under it without an audible edge.
        var tones = new List<Tone>
        {
            new() { Wave = Waveform.Noise, Frequency = 6000, Duration = 1.6f, Envelope = new(0.4f, 0.6f, 0.6f, 0.9f), LowPass = 1800, HighPass = 250, Volume = 0.7f },
        };
        // The voices climb by unequal steps over roughly an octave, so they blur into a crowd and
        // not a chord. Order matters, since the index also sets each voice's glide, delay, filter
        // and vibrato, and each added pitch adds a voice and more loudness.
        float[] pitches = { 170, 190, 205, 228, 240, 266, 290, 320, 350 };
        // Even voices glide up 18 percent and odd ones down 10, so 170 rises to 200.6 while 190
        // falls to 171, and the crowd never slides as one. Starts cycle through 0, 0.07, 0.14,
        // 0.21 and 0.28, which brings voices 0 and 5 in together. Filter and vibrato grow with the
        // index, from 1000 to 1400 and from 4 to 8.8.
        for (int i = 0; i < pitches.Length; i++)
            tones.Add(new Tone
            {
                Wave = Waveform.Saw, Frequency = pitches[i], EndFrequency = pitches[i] * (i % 2 == 0 ? 1.18f : 0.9f),
                Start = 0.07f * (i % 5), Duration = 1.4f, Envelope = new(0.35f, 0.5f, 0.6f, 0.8f),
                LowPass = 1000 + 50 * i, Steep = true, VibratoRate = 4f + 0.6f * i, VibratoDepth = 0.45f, Volume = 0.1f,
            });
        // Ten tones go in: the noise and nine voices. The voice at 240 starts last, at 0.28, and
        // its duration runs to 1.68, slightly beyond the noise's 1.6.
        return new SoundRecipe(AudioKind.Effect, tones, 0f, 0.9f);
    }
}
