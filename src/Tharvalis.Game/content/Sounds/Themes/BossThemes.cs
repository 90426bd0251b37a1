/*
 * Composes the boss battle songs, each method returning a new Song put together from short
 * sections. A section fixes its bar count and one chord per bar, then stacks melody, pad, bass and
 * drum lines whose text follows the same bar grid: melody lengths add up to 8 a bar, bass rows
 * have 8 steps and drum rows 16. Each section also calls Fury, so the second stem has something to
 * play wherever the tune stands when the boss changes phase. Then sets the playing order, and the
 * same section objects are passed again for repeats.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The bosses' music: fast, hard, each in its own key and colour. Stem 1 is the boss's later
/// phase: doubled drums, a cymbal and trembling strings over the same harmony, raised on the
/// bar line when the boss changes.
/// </summary>
internal static class BossThemes
{
    /// <summary>G minor: the undead scythe-bearer, a choir over a pounding riff.</summary>
    public static Song Undead()
    {
        // Shared by both main sections, so an edit here changes the riff under each; the eight
        // steps fill one bar of eighths.
        const string riff = "R R 8 R R 7 R 5";
        // Eight chords pair with eight melody bars. The F#5 in the last two bars is the third of D
        // major, so those chords can't become minor without a clash.
        var a = new SongSection(8, "Gm Gm Eb Eb Cm Cm D D")
            .Melody(Band.Brass, "G4:2 Bb4:2 D5:4 | C5:1 Bb4:1 A4:2 G4:4 | G4:2 Bb4:2 Eb5:4 | F5:1 Eb5:1 D5:2 Bb4:4 | C5:2 Eb5:2 G5:4 | F5:1 Eb5:1 D5:2 C5:4 | D5:2 F#5:2 A5:4 | G5:1 F#5:1 E5:2 D5:4", 1f)
            .Pad(Band.Choir, 3, "D3", "Bb4", 0.8f)
            .Bass(Band.FightBass, riff, 0.9f)
            .Drums(Band.Kick, "X . . x X . . . X . . x X . x .", 0.9f)
            .Drums(Band.Snare, ". . . . X . . . . . . . X . . o", 0.8f)
            .Drums(Band.Hat, "x . x . x . x . x . x . x . x x", 0.8f)
            .Fury();
        // The tune is written high and lowered twelve semitones, so the opening G5 sounds as G4.
        // The brass stabs use a two-bar rhythm, which goes round four times in eight bars.
        var b = new SongSection(8, "Eb F Gm Gm Ab Eb D D").Level(1f, 1.1f)
            .Melody(Band.Choir, "G5:8 | A5:8 | Bb5:4 A5:2 G5:2 | D5:8 | C6:4 Bb5:2 Ab5:2 | G5:8 | F#5:4 A5:4 | D5:8", 1.3f, transpose: -12)
            .Stabs(Band.Brass, "x - . x . . x - | . . x - . x x -", 0.8f, low: "G3", high: "Eb5")
            .Bass(Band.FightBass, riff, 0.9f)
            .Drums(Band.Taiko, "X . . . X . . . X . . . X . X X", 0.8f)
            .Drums(Band.Snare, ". . . . X . . . . . . . X . o o", 0.8f)
            .Fury();
        // Half the length of the main sections and without melody or snare; the level climbs from
        // 0.7 to 1 to meet the first main section at full strength.
        var intro = new SongSection(4, "Gm Gm Eb D").Level(0.7f, 1f)
            .Pad(Band.Choir, 3, "D3", "Bb4", 1f)
            .Bass(Band.FightBass, "R - - - R - - -", 0.9f)
            .Drums(Band.Taiko, "X . . . . . . . X . . . X . X .", 0.9f)
            .Fury();
        // The order makes 44 bars: 4 of intro, then five passes of 8. Both b and the intro end on
        // D, the dominant that pulls back to the Gm opening a.
        return new Song("UndeadBossMusic", 144, stems: 2) { RoomSize = 0.75f, RoomWet = 0.25f }.Then(intro).Then(a).Then(b).Then(a).Then(b).Then(a);
    }

    /// <summary>D minor: the great warrior, taiko drums and a horn call that climbs.</summary>
    public static Song Warrior()
    {
        // Three bars stay on Dm and the fourth turns to A, whose C# leads into the D minor of the
        // next section.
        var intro = new SongSection(4, "Dm Dm Dm A").Level(0.7f, 1f)
            .Drums(Band.Taiko, "X . . X . . X . X . . X . X X X", 1f)
            .Bass(Band.Drone, "R - - - - - - -", 0.8f)
            .Fury(0.9f);
        // Horn and brass play the same text, the horn an octave lower and the brass at half
        // volume. The tune is written out twice, so a changed note must be changed in both strings
        // or the two lines part.
        var a = new SongSection(8, "Dm C Bb A Dm C Bb A")
            .Melody(Band.Horn, "D5:3 F5:1 A5:4 | G5:2 E5:2 C5:4 | D5:2 F5:2 Bb5:3 A5:1 | A5:4 E5:4 | F5:3 E5:1 D5:2 A4:2 | C5:2 E5:2 G5:4 | F5:2 E5:2 D5:2 F5:2 | E5:4 C#5:4", 1f, transpose: -12)
            .Melody(Band.Brass, "D5:3 F5:1 A5:4 | G5:2 E5:2 C5:4 | D5:2 F5:2 Bb5:3 A5:1 | A5:4 E5:4 | F5:3 E5:1 D5:2 A4:2 | C5:2 E5:2 G5:4 | F5:2 E5:2 D5:2 F5:2 | E5:4 C#5:4", 0.5f)
            .Bass(Band.FightBass, "R . R R . R 5 .", 0.9f)
            .Pad(Band.Strings, 3, "F3", "D5", 0.6f)
            .Drums(Band.Taiko, "X . . x . . X . X . . x . . X .", 0.9f)
            .Drums(Band.Snare, ". . . . X . . . . . . . X . . .", 0.7f)
            .Drums(Band.Hat, "x . x x x . x x x . x x x . x x", 0.6f)
            .Fury(0.9f);
        // The bass row is the same as in a, which keeps the drive while strings take the tune and
        // the hat drops out. The two closing bars of A prepare the return to Dm.
        var b = new SongSection(8, "Gm Dm Bb F Gm Dm A A").Level(1f, 1.1f)
            .Melody(Band.Strings, "G5:4 Bb5:4 | A5:4 F5:4 | F5:2 G5:2 Bb5:4 | A5:4 C6:4 | Bb5:3 A5:1 G5:4 | F5:3 E5:1 D5:4 | C#5:4 E5:4 | A5:8", 1.2f)
            .Stabs(Band.Brass, "x - . x . . x - | x - . x . x x -", 0.8f, low: "F3", high: "D5")
            .Pad(Band.Choir, 3, "D3", "A4", 0.7f)
            .Bass(Band.FightBass, "R . R R . R 5 .", 0.9f)
            .Drums(Band.Taiko, "X . . x . . X . X . . x . X X X", 0.9f)
            .Drums(Band.Snare, ". . . . X . . . . . . . X . o o", 0.7f)
            .Fury(0.9f);
        return new Song("WarriorBossMusic", 132, stems: 2) { RoomSize = 0.8f, RoomWet = 0.28f }.Then(intro).Then(a).Then(b).Then(a).Then(b);
    }

    /// <summary>F minor: the storm caster, pulsing arpeggios that crackle like lightning and a high lead.</summary>
    public static Song Caster()
    {
        // The arpeggio has 16 steps for four beats, so it runs in sixteenths. It picks from four
        // chord notes between F4 and F5: for Fm these are F4, Ab4, C5 and F5, the root appearing
        // at both ends.
        var a = new SongSection(8, "Fm Db Eb C Fm Db Bbm C")
            .Melody(Band.Flute, "C5:2 F5:2 Ab5:3 G5:1 | F5:4 Db5:4 | Eb5:2 G5:2 Bb5:3 Ab5:1 | G5:4 E5:4 | F5:2 Ab5:2 C6:3 Bb5:1 | Ab5:4 F5:4 | Db5:2 F5:2 Bb5:2 Ab5:2 | G5:4 E5:2 C5:2", 1.1f)
            .Arp(Band.Pulse, "1 2 3 4 3 2 1 2 3 4 3 2 4 3 2 1", 4, "F4", "F5", 0.8f)
            .Bass(Band.FightBass, "R R R R R R 8 R", 0.9f)
            .Drums(Band.Kick, "X . . . x . . . X . . . x . x .", 0.9f)
            .Drums(Band.Snare, ". . . . X . . . . . . . X . . .", 0.75f)
            .Drums(Band.Hat, "x x x x x x x x x x x x x x x x", 0.5f)
            .Fury(0.9f);
        // Long brass notes replace the busy flute lead, and the arpeggio drops from 0.8 to 0.6 to
        // leave them room. The written Db6 peak sounds as Db5 after the transposition.
        var b = new SongSection(8, "Db Eb Fm Fm Bbm C Db C").Level(1f, 1.1f)
            .Melody(Band.Brass, "Ab5:8 | G5:8 | F5:4 Ab5:4 | C6:8 | Bb5:4 Db6:4 | C6:4 G5:4 | Ab5:4 F5:4 | E5:4 G5:4", 0.9f, transpose: -12)
            .Pad(Band.Strings, 3, "Ab3", "F5", 0.7f)
            .Arp(Band.Pulse, "1 2 3 4 3 2 1 2 3 4 3 2 4 3 2 1", 4, "F4", "F5", 0.6f)
            .Bass(Band.FightBass, "R R R R R R 8 R", 0.9f)
            .Drums(Band.Kick, "X . . . x . . . X . . . x . x .", 0.9f)
            .Drums(Band.Snare, ". . . . X . . . . . . . X . o o", 0.75f)
            .Fury(0.9f);
        // There is no intro here: a is played twice before b first enters, giving 40 bars in all.
        return new Song("CasterBossMusic", 140, stems: 2) { RoomSize = 0.6f, RoomWet = 0.22f }.Then(a).Then(a).Then(b).Then(a).Then(b);
    }

    /// <summary>B minor: the Vezir and the king's guard, organ and brass and a marching snare, a dark turn to C.</summary>
    public static Song Vezir()
    {
        // The snare strikes on all sixteen steps, loud and soft in turn, to set the march before
        // the melody arrives.
        var intro = new SongSection(4, "Bm Bm G F#").Level(0.7f, 1f)
            .Pad(Band.Organ, 4, "F#3", "D5", 0.9f)
            .Drums(Band.Snare, "x o x o x o x o x o x o X o x x", 0.7f)
            .Bass(Band.Drone, "R - - - - - - -", 0.8f)
            .Fury(0.9f);
        // The C in bar seven lies a semitone above the key note B and brings the dark turn; the
        // melody follows it with C6, not C#6. Bar eight answers with F#, where the A# leads home.
        var a = new SongSection(8, "Bm G Em F# Bm G C F#")
            .Melody(Band.Brass, "B4:2 D5:2 F#5:4 | G5:2 F#5:2 D5:4 | E5:2 G5:2 B5:3 A5:1 | A#5:4 F#5:4 | D6:3 C#6:1 B5:4 | B5:2 A5:2 G5:4 | E5:2 G5:2 C6:4 | A#5:4 C#6:4", 1f, transpose: -12)
            .Pad(Band.Organ, 3, "F#3", "D5", 0.6f)
            .Bass(Band.FightBass, "R . R . R R 5 R", 0.9f)
            .Drums(Band.Kick, "X . . . X . . . X . . . X . . .", 0.9f)
            .Drums(Band.Snare, ". . x . X . x x . . x . X . x x", 0.6f)
            .Fury(0.9f);
        // Bass and snare rows match those of a, and the kick differs only by an extra soft hit in
        // the last beat, so the march carries on unbroken under the new tune.
        var b = new SongSection(8, "Em Bm G D Em Bm F# F#").Level(1f, 1.1f)
            .Melody(Band.Strings, "G5:6 F#5:2 | F#5:4 D5:4 | B5:6 A5:2 | A5:4 F#5:4 | E5:2 G5:2 B5:4 | D6:4 B5:4 | C#6:4 A#5:4 | F#5:8", 1.2f)
            .Stabs(Band.Brass, "x - . x . . x - | x - . x . x x -", 0.8f, low: "F#3", high: "D5")
            .Pad(Band.Choir, 3, "D3", "B4", 0.7f)
            .Bass(Band.FightBass, "R . R . R R 5 R", 0.9f)
            .Drums(Band.Kick, "X . . . X . . . X . . . X . x .", 0.9f)
            .Drums(Band.Snare, ". . x . X . x x . . x . X . x x", 0.6f)
            .Fury(0.9f);
        return new Song("VezirBossMusic", 136, stems: 2) { RoomSize = 0.8f, RoomWet = 0.3f }.Then(intro).Then(a).Then(b).Then(a).Then(b);
    }
}
