/*
 * Builds four looping tunes from text step patterns played by a small set of shared instruments.
 * Each factory starts a new MusicPattern, pairs one Tone with one string of steps per Track call,
 * and ends with ToRecipe; SoundBank calls each factory once and keeps the result in a clip. A bar
 * is 16 steps, and the tracks are written one, two or four bars long, so a changed line must keep
 * a multiple of 16. The bar marks are not steps: the menu's pads leave them out while its bass has
 * them.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The looping music: the menu, the levels, the boss fights and the battle, in the arena's modes.</summary>
internal static class MusicRecipes
{
    // Instruments.
    private static readonly Tone Kick = new() { Wave = Waveform.Sine, Frequency = 150, EndFrequency = 42, Duration = 0.12f, Envelope = new(0.001f, 0.16f, 0f, 0.04f), Volume = 0.9f };
    /// <summary>
    /// Drums carry their own Frequency because their tracks hold only x marks, never note names.
    /// The two filters keep the noise between 700 and 5200 Hz, above the kick's low sweep.
    /// </summary>
    private static readonly Tone Snare = new() { Wave = Waveform.Noise, Frequency = 9000, Duration = 0.08f, Envelope = new(0.001f, 0.12f, 0f, 0.04f), LowPass = 5200, HighPass = 700, Volume = 0.45f };
    /// <summary>
    /// The high-pass at 6000 Hz leaves just the top of the noise, clear of the snare, whose
    /// low-pass stops at 5200.
    /// </summary>
    private static readonly Tone Hat = new() { Wave = Waveform.Noise, Frequency = 16000, Duration = 0.02f, Envelope = new(0.001f, 0.03f, 0f, 0.02f), HighPass = 6000, Volume = 0.22f };
    /// <summary>
    /// Falls from 110 to 70 Hz, a higher and slower drop than the kick's 150 to 42, so the two stay
    /// apart in the boss tune.
    /// </summary>
    private static readonly Tone Tom = new() { Wave = Waveform.Sine, Frequency = 110, EndFrequency = 70, Duration = 0.2f, Envelope = new(0.001f, 0.25f, 0f, 0.08f), Volume = 0.7f };
    /// <summary>
    /// With a low-pass at 700 Hz and no high-pass this noise is a dull thud, unlike the bright
    /// snare.
    /// </summary>
    private static readonly Tone FrameDrum = new() { Wave = Waveform.Noise, Frequency = 900, Duration = 0.1f, Envelope = new(0.002f, 0.18f, 0f, 0.06f), LowPass = 700, Volume = 0.5f };
    /// <summary>
    /// From here on the instruments set no Frequency: the note names in their tracks give the
    /// pitch. The low-pass at 520 Hz takes the buzz off the saw wave.
    /// </summary>
    private static readonly Tone Bass = new() { Wave = Waveform.Saw, Duration = 2f, Envelope = new(0.005f, 0.15f, 0.6f, 0.05f), LowPass = 520, Volume = 0.45f };
    /// <summary>
    /// A triangle wave has weak overtones, so this bass needs no low-pass; the menu uses it in
    /// place of the saw bass.
    /// </summary>
    private static readonly Tone SoftBass = new() { Wave = Waveform.Triangle, Duration = 4f, Envelope = new(0.01f, 0.3f, 0.6f, 0.15f), Volume = 0.5f };
    /// <summary>
    /// The menu stacks three tracks of this tone into chords, such as A3, C4 and E4 in its first
    /// bar, so the low Volume counts three times: 3 x 0.18 = 0.54.
    /// </summary>
    private static readonly Tone Pad = new() { Wave = Waveform.Triangle, Duration = 8f, Envelope = new(0.4f, 0.5f, 0.7f, 0.6f), LowPass = 1400, VibratoRate = 4.5f, VibratoDepth = 0.08f, Volume = 0.18f };
    /// <summary>
    /// The sustain of 0.25 lets each note drop quickly after its start, which gives the plucked
    /// sound.
    /// </summary>
    private static readonly Tone Pluck = new() { Wave = Waveform.Square, Duty = 0.3f, Duration = 1f, Envelope = new(0.003f, 0.3f, 0.25f, 0.12f), LowPass = 2300, Volume = 0.22f };
    /// <summary>
    /// The boss tune plays a copy of this with a saw wave and a lower low-pass; the copy leaves
    /// this tone as it is for the level tune.
    /// </summary>
    private static readonly Tone Lead = new() { Wave = Waveform.Square, Duty = 0.4f, Duration = 2f, Envelope = new(0.01f, 0.12f, 0.65f, 0.08f), LowPass = 2800, VibratoRate = 5.5f, VibratoDepth = 0.15f, Volume = 0.2f };
    /// <summary>
    /// The 0.04 s attack makes notes swell in. Tracks lower Volume through copies, so changing it
    /// here reaches just the battle's upper part, while the other settings reach every brass track.
    /// </summary>
    private static readonly Tone Brass = new() { Wave = Waveform.Saw, Duration = 2f, Envelope = new(0.04f, 0.2f, 0.7f, 0.12f), LowPass = 1500, VibratoRate = 5f, VibratoDepth = 0.1f, Volume = 0.2f };

    /// <summary>
    /// Writes the steps the given number of times with a bar mark between copies: "x ." twice gives
    /// "x . | x .". One time returns the text unchanged, zero gives an empty string, and a negative
    /// count throws.
    /// </summary>
    private static string Repeat(string steps, int times) => string.Join(" | ", Enumerable.Repeat(steps, times));

    /// <summary>
    /// Writes a note that fills the given number of steps: the name takes the first and dashes the
    /// rest, so "A3" over 4 gives "A3 - - -". One step gives the bare name and zero throws. There
    /// is no space at the end, so callers must put one between two holds.
    /// </summary>
    private static string Hold(string note, int steps) => note + string.Concat(Enumerable.Repeat(" -", steps - 1));

    /// <summary>Slow and solemn, a crowd waiting in the arena: 84 beats per minute, four bars.</summary>
    public static SoundRecipe Menu() => new MusicPattern(84, 4, 0.8f)
        .Track(Pad, Hold("A3", 16) + " " + Hold("Bb3", 16) + " " + Hold("A3", 16) + " " + Hold("G3", 16))
        .Track(Pad, Hold("C4", 16) + " " + Hold("D4", 16) + " " + Hold("C#4", 16) + " " + Hold("Bb3", 16))
        .Track(Pad, Hold("E4", 16) + " " + Hold("F4", 16) + " " + Hold("E4", 16) + " " + Hold("D4", 16))
        .Track(SoftBass, "A2 - - - - - - - A2 - - - - - - - | Bb2 - - - - - - - Bb2 - - - - - - - | A2 - - - - - - - A2 - - - - - - - | G2 - - - - - - - E2 - - - - - - -")
        .Track(FrameDrum, "x . . . . . . . x . . x . . . . ")
        .Track(Pluck,
            "E5 - - . D5 . C#5 - D5 - - . Bb4 - A4 - | " +
            "Bb4 - - . C#5 . D5 - E5 - - - F5 - E5 - | " +
            "D5 - C#5 . D5 - E5 . C#5 - Bb4 - A4 - - - | " +
            "G4 - A4 . Bb4 - A4 . G4 - F4 - E4 - - - ")
        .ToRecipe();

    /// <summary>The fight in the arena and the corridors: 112 beats per minute, driving drums.</summary>
    public static SoundRecipe Level() => new MusicPattern(112, 4, 0.75f)
        .Track(Kick, "x . . . x . . . x . . . x . x .")
        .Track(Snare, ". . . . x . . . . . . . x . . x")
        .Track(Hat, ". . x . . . x . . . x . . . x x")
        .Track(Bass, "A2 . A2 A3 . A2 . G2 A2 . A2 A3 . C3 . A2 | F2 . F2 F3 . F2 . E2 G2 . G2 G3 . F2 E2 .")
        .Track(Lead,
            "A4 - - . C5 - D5 . E5 - - . D5 - C5 . | " +
            "D5 - C5 . Bb4 - A4 . G4 - - - A4 - - - | " +
            "A4 - - . C5 - D5 . E5 - F5 . G5 - F5 E5 | " +
            "F5 - E5 . D5 - C#5 . D5 - - - E5 - - - ")
        .ToRecipe();

    /// <summary>A boss fight: 140 beats per minute, toms and an insistent low riff.</summary>
    public static SoundRecipe Boss() => new MusicPattern(140, 4, 0.75f)
        .Track(Kick, "x . . x x . . . x . . x x . x .")
        .Track(Snare, ". . . . x . . . . . . . x . . .")
        .Track(Tom, ". . . . . . x . . . . . . x . x")
        .Track(Hat, "x . x . x . x . x . x . x . x x")
        .Track(Bass, "D2 D2 D3 D2 Eb2 . D2 . D2 D2 D3 D2 C2 . C#2 . | D2 D2 D3 D2 Eb2 . F2 . G2 . F2 . Eb2 . C#2 .")
        .Track(Brass with { Volume = 0.16f },
            "D4 - - - - - - - Eb4 - - - C#4 - - - | " +
            "D4 - - - - - - - F4 - - - Eb4 - - - | " +
            "G4 - - - - - F4 - Eb4 - - - D4 - - - | " +
            "Eb4 - D4 - C#4 - - - D4 - - - - - - - ")
        .Track(Lead with { Wave = Waveform.Saw, LowPass = 2000 },
            "D5 . . D5 F5 . Eb5 . D5 . . C#5 D5 . . . | " +
            "D5 . . D5 G5 . F5 . Eb5 . . D5 Eb5 . . . | " +
            "A5 . G5 . F5 . Eb5 . F5 . Eb5 . D5 . C#5 . | " +
            "D5 - - - - - - - . . . . . . . . ")
        .ToRecipe();

    /// <summary>The open battle: 128 beats per minute, marching snares and brass in fifths.</summary>
    public static SoundRecipe Battle() => new MusicPattern(128, 4, 0.75f)
        .Track(Kick, "x . . . x . . . x . . . x . . .")
        .Track(Snare, Repeat(". . x . . . x x . . x . x x x x", 1))
        .Track(FrameDrum, "x . . . . . . . . . . . . . . .")
        .Track(Bass, "E2 . E2 . E2 . E2 B2 C3 . C3 . D3 . D3 . | E2 . E2 . E2 . G2 . A2 . G2 . F#2 . D2 .")
        .Track(Brass,
            "E4 - - - B4 - - - C5 - - - D5 - B4 - | " +
            "E5 - - - - - D5 - C5 - B4 - A4 - B4 - | " +
            "G4 - - - D5 - - - E5 - - - F#5 - D5 - | " +
            "E5 - - - - - - - B4 - - - - - - - ")
        .Track(Brass with { Volume = 0.12f },
            "B3 - - - E4 - - - G4 - - - A4 - F#4 - | " +
            "B4 - - - - - A4 - G4 - F#4 - E4 - F#4 - | " +
            "D4 - - - A4 - - - B4 - - - C5 - A4 - | " +
            "B4 - - - - - - - E4 - - - - - - - ")
        .ToRecipe();
}
