/*
 * Checks the path from written notation to samples: chord names and patterns are parsed into
 * sections, a Song puts sections in a row, and Render turns it into stems of 16-bit samples. Chord
 * tests look at note numbers only, while song tests render at a low rate and compare lengths,
 * checksums or loudness. Mistakes in notation must surface as a FormatException, some as the
 * section is written and some only at Render.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Audio;

/// <summary>Songs written in sections, chords voiced and led, stems made and brought to their loudness.</summary>
public sealed class SequencerTests
{
    private const int Rate = 8000;

    /// <summary>
    /// Holds for up to 4 s, so the written length of a note decides when it ends, unlike the drum
    /// below with its fixed 0.1 s.
    /// </summary>
    private static readonly Instrument Keys = new("Keys", new Tone { Wave = Waveform.Triangle, Duration = 4f, Envelope = new(0.01f, 0.2f, 0.6f, 0.1f), Volume = 0.3f });
    private static readonly Instrument Drum = Instrument.Drum("Drum", new Tone { Wave = Waveform.Sine, Frequency = 100, EndFrequency = 50, Duration = 0.1f, Envelope = Envelope.Hit, Volume = 0.8f });

    /// <summary>Two bars in C, a melody, chords, bass and a drum, and a second stem of drums.</summary>
    private static Song Fixture() => new Song("Fixture", 120, stems: 2) { RoomWet = 0.1f }
        .Then(new SongSection(2, "C G")
            .Melody(Keys, "E5:2 D5:2 C5:4 | D5:4 B4:4")
            .Pad(Keys, 3, "G3", "E5", 0.5f)
            .Bass(Keys, "R - 5 - R - 8 -")
            .Drums(Drum, "X . . . x . . . X . . . x . o .")
            .Drums(Drum, "x x x x x x x x x x x x x x x x", 0.5f, stem: 1));

    private static ulong Checksum(short[] pcm)
    {
        // Each sample to 12 bits, so a last-bit difference of a machine's sine cannot change it.
        ulong h = 14695981039346656037UL;
        foreach (short s in pcm)
        {
            h ^= (ushort)(s >> 4);
            // Multiplying after each sample makes the order count, so the same samples in another
            // order give another number.
            h *= 1099511628211UL;
        }
        return h;
    }

    [Fact]
    public void A_song_gives_the_same_samples_every_time_it_is_made()
    {
        var a = Fixture().Render(Rate);
        var b = Fixture().Render(Rate);
        Assert.Equal(2, a.Stems.Length);
        // Two bars of 2 s each, four beats at 120 a minute, make 32000 frames.
        Assert.Equal(2 * 2f * Rate, a.Frames);
        Assert.Equal(Checksum(a.Stems[0]), Checksum(b.Stems[0]));
        Assert.Equal(Checksum(a.Stems[1]), Checksum(b.Stems[1]));
        // Pins the sound itself, so a change in the making of notes, instruments or levels shows
        // here even when both renders agree. The product is taken before the exclusive or, so
        // equal stems do not cancel out and swapped ones do not pass.
        Assert.Equal(0x86F8EE6E59FB79CCUL, Checksum(a.Stems[0]) ^ Checksum(a.Stems[1]) * 31);
    }

    [Fact]
    public void The_arrangement_is_brought_to_its_loudness_and_all_stems_together_stay_under_full_scale()
    {
        // The parts are written far too loud, at 3 and 2, so landing near 0.2 shows that TargetRms
        // sets the level and not the parts' own volumes.
        var song = new Song("Loud", 120, stems: 2) { TargetRms = 0.2f, RoomWet = 0f }
            .Then(new SongSection(2, "C").Pad(Keys, 4, "C3", "C5", 3f).Drums(Drum, "X . . . . . . . X . . . . . . .", 2f, stem: 1));
        var s = song.Render(Rate);
        var (rms, _) = s.Measure(0);
        // The drums' peaks are held down for a moment each; between them the arrangement is at its loudness.
        Assert.InRange(rms, 0.16f, 0.205f);
        var (_, peak) = s.Measure(1);
        Assert.True(peak < 0.95f, $"peak {peak}");
    }

    /// <summary>
    /// Semitones above C, modulo 12, in chord order from the root and not sorted: Am is 9, then 9 +
    /// 3 = 12, which wraps to 0, then 9 + 7 = 16, which wraps to 4. D5 has no third, so it gives
    /// two notes.
    /// </summary>
    public static TheoryData<string, int[]> Chords => new()
    {
        { "C", new[] { 0, 4, 7 } },
        { "Am", new[] { 9, 0, 4 } },
        { "F#m7", new[] { 6, 9, 1, 4 } },
        { "Bbmaj7", new[] { 10, 2, 5, 9 } },
        { "Gsus4", new[] { 7, 0, 2 } },
        { "Ebdim", new[] { 3, 6, 9 } },
        { "D5", new[] { 2, 9 } },
    };

    [Theory]
    [MemberData(nameof(Chords))]
    public void Chord_names_give_their_notes(string name, int[] pitchClasses)
    {
        var c = Chord.Parse(name);
        Assert.Equal(pitchClasses, Enumerable.Range(0, c.Size).Select(c.PitchClass).ToArray());
    }

    [Fact]
    public void A_slash_names_the_bass_and_bad_names_say_what_is_wrong()
    {
        // The bass is a pitch class as well: E is 4 semitones above C.
        Assert.Equal(4, Chord.Parse("C/E").Bass);
        Assert.Contains("not a chord", Assert.Throws<FormatException>(() => Chord.Parse("Hm")).Message);
        Assert.Contains("not a chord", Assert.Throws<FormatException>(() => Chord.Parse("Cmaj13")).Message);
        Assert.Throws<FormatException>(() => Chord.Parse("C/Q"));
    }

    [Fact]
    public void Each_voice_of_a_progression_moves_by_a_small_step_and_every_chord_keeps_its_root_and_third()
    {
        // The first chord has none before it, so it is voiced freely; each later one is led from
        // the notes returned for the last.
        int[]? previous = null;
        foreach (var name in new[] { "C", "Am", "F", "G", "Em", "Dm", "G7", "C" })
        {
            var chord = Chord.Parse(name);
            // Four voices, so a triad has to double one of its notes, and the count stays the same
            // from chord to chord, which the comparison by index below relies on.
            var notes = chord.Voice(4, Chord.Midi("G3"), Chord.Midi("E5"), previous);
            // Voices come lowest first, and with the next check no two share a note, so voice i of
            // one chord can be set against voice i of the next.
            Assert.Equal(notes.OrderBy(n => n), notes);
            Assert.Equal(notes.Length, notes.Distinct().Count());
            // MIDI numbers of C are multiples of 12, so the remainder is the pitch class. Index 0
            // is the root and 1 the third in each of these chords.
            Assert.Contains(notes, n => n % 12 == chord.PitchClass(0));
            Assert.Contains(notes, n => n % 12 == chord.PitchClass(1));
            if (previous != null)
                for (int i = 0; i < notes.Length; i++)
                    Assert.True(Math.Abs(notes[i] - previous[i]) <= 5, $"{name}: voice {i} leaps from {previous[i]} to {notes[i]}");
            previous = notes;
        }
    }

    [Fact]
    public void A_bar_written_a_step_long_or_short_is_named_when_the_song_is_made()
    {
        // A bar holds 8 units here; the second has only 4 + 2 = 6. Writing the section is
        // accepted, and the length is checked when the song is rendered.
        var song = new Song("Slip", 120).Then(new SongSection(2, "C").Melody(Keys, "C5:4 D5:4 | E5:4 F5:2"));
        var e = Assert.Throws<FormatException>(() => song.Render(Rate));
        Assert.Contains("Bar 2", e.Message);
        // An unknown drum mark, bass step or chord is refused as soon as the section is written,
        // without a Render.
        Assert.Throws<FormatException>(() => new SongSection(1, "C").Drums(Drum, "x . y ."));
        Assert.Throws<FormatException>(() => new SongSection(1, "C").Bass(Keys, "R 9 . ."));
        Assert.Throws<FormatException>(() => new SongSection(1, "Cq"));
    }

    [Fact]
    public void Sections_follow_each_other_and_the_song_loops_after_its_last_bar()
    {
        var song = new Song("Two", 60, beatsPerBar: 2) { RoomWet = 0f }
            .Then(new SongSection(1, "C").Drums(Drum, "X . . . . . . ."))
            .Then(new SongSection(2, "C").Melody(Keys, "r:4 | A4:4"), times: 2);
        // One bar and then two bars twice make five; at 60 beats a minute a bar of two beats lasts
        // 2 s, so the song is 10 s long.
        Assert.Equal(5, song.Bars);
        Assert.Equal(10f, song.Length);
        var s = song.Render(Rate);
        Assert.Equal(10 * Rate, s.Frames);
        // The drum at 0 s, the note in the second bar of each later section (4 s and 8 s), silence at 2.5 s.
        Assert.True(Level(s, 0.0f) > 0.01f);
        Assert.True(Level(s, 4.1f) > 0.01f);
        Assert.True(Level(s, 8.1f) > 0.01f);
        // This falls in the rest that opens the second section, long after the 0.1 s drum, and
        // with RoomWet at 0 no tail is left to fill it.
        Assert.True(Level(s, 2.5f) < 0.002f);
    }

    /// <summary>
    /// The root mean square of the first stem over a tenth of a second from the given time, with
    /// samples scaled by ClipSamples.Scale. The whole stretch must lie within the song, or the
    /// index runs past the end of the stem.
    /// </summary>
    private static float Level(ClipSamples s, float at)
    {
        int from = (int)(at * s.Rate), n = s.Rate / 10;
        double e = 0;
        for (int i = from; i < from + n; i++) e += Math.Pow(s.Stems[0][i] * ClipSamples.Scale, 2);
        return (float)Math.Sqrt(e / n);
    }
}
