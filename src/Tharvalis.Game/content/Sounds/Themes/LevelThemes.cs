/*
 * Composes the songs for the menu, the places and the ending, each method building its sections
 * and chaining them into a new Song with Then. Chords, melody bars and rhythm rows must agree in
 * length: melody numbers count eighths, 8 to a bar, or 6 in Forest, which has three beats. Tunes
 * that return are kept in constants, and a local function in some methods adds the shared drums
 * and hands the section back for further chaining. The songs made with two stems call Fight in
 * each section; Menu and Finale have neither.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The tunes of the places: the menu, the arena, the tomb, the forest and the castle. Each has
/// its own key, pace and melody, a second section that answers the first, and (in the levels)
/// the fight that rises over it while enemies are near.
/// </summary>
internal static class LevelThemes
{
    /// <summary>D minor, slow: bells and strings at the arena's gate, then the horn's call.</summary>
    public static Song Menu()
    {
        // Chords and tune are used by both the first and the last section, so they must stay eight
        // bars long together.
        const string a = "Dm Bb F C Dm Gm A A";
        const string tune = "A4:3 D5:1 E5:2 F5:2 | D5:4 C5:2 Bb4:2 | A4:3 C5:1 F5:2 E5:2 | E5:4 D5:2 C5:2 | D5:3 F5:1 A5:2 G5:2 | Bb5:3 A5:1 G5:2 F5:2 | E5:3 A5:1 G5:2 E5:2 | C#5:4 A4:4";
        // The bell sounds on every other step at two steps per beat, which makes quarter notes.
        // For Dm, the three notes from D5 up are D5, F5 and A5, heard as D, F, A, F.
        var intro = new SongSection(4, "Dm Bb F A").Level(0.55f, 0.85f)
            .Pad(Band.Strings, 3, "F3", "D5", 0.9f)
            .Arp(Band.Bell, "1 . 2 . 3 . 2 .", 3, "D5", "D6", 0.7f, stepsPerBeat: 2)
            .Bass(Band.Drone, "R - - - - - - -", 0.8f);
        var first = new SongSection(8, a)
            .Pad(Band.Strings, 3, "F3", "D5", 0.8f)
            .Melody(Band.Horn, tune, 1f)
            .Bass(Band.Bass, "R - - - - - 5 -", 0.8f)
            .Drums(Band.FrameDrum, "X . . . . . x . . . x . . . . .", 0.7f);
        // Starting on Bb after the closing A avoids the expected return to Dm, which is saved for
        // the last section; the two bars of A here prepare it.
        var second = new SongSection(8, "Bb F Gm Dm Bb C A A").Level(0.9f, 1.05f)
            .Pad(Band.Choir, 4, "D3", "D5", 0.9f)
            .Pad(Band.Strings, 3, "A3", "F5", 0.6f)
            .Melody(Band.Flute, "F5:4 D5:2 F5:2 | C6:4 A5:2 F5:2 | Bb5:3 A5:1 G5:2 D5:2 | F5:4 A5:4 | D6:3 C6:1 Bb5:2 F5:2 | G5:3 A5:1 Bb5:2 C6:2 | A5:4 G5:2 E5:2 | C#5:4 E5:2 A5:2", 0.9f)
            .Bass(Band.Bass, "R - - - 5 - 8 -", 0.8f)
            .Drums(Band.FrameDrum, "X . . . . . x . . . x . X . . .", 0.8f)
            .Drums(Band.Taiko, "X . . . . . . . . . . . . . . .", 0.5f);
        // The flute doubles the horn an octave up at 0.3, colouring the tune without taking it
        // over, while the level sinks from 1 to 0.7.
        var again = new SongSection(8, a).Level(1f, 0.7f)
            .Pad(Band.Strings, 3, "F3", "D5", 0.8f)
            .Melody(Band.Horn, tune, 1f)
            .Melody(Band.Flute, tune, 0.3f, transpose: 12)
            .Arp(Band.Harp, "1 2 3 2 1 2 3 2", 3, "D4", "D5", 0.6f, stepsPerBeat: 2)
            .Bass(Band.Bass, "R - - - - - 5 -", 0.8f)
            .Drums(Band.FrameDrum, "X . . . . . x . . . x . . . . .", 0.7f);
        return new Song("MenuMusic", 72).Then(intro).Then(first).Then(second).Then(again);
    }

    /// <summary>E, Phrygian, quick: the lute and the goblet drums of the arena's sand, the horn answering.</summary>
    public static Song Arena()
    {
        // F, a semitone above E, gives the Phrygian colour. The last chord is E major, not Em,
        // because the tune ends on G#4, which would grind against the G of Em.
        const string a = "Em Em F Em Am G F E";
        const string tune = "E5:1 F5:1 G5:2 F5:1 E5:1 D5:1 E5:1 | B4:2 E5:2 G5:1 A5:1 B5:2 | A5:2 G5:1 F5:1 E5:1 F5:1 A5:2 | G5:1 F5:1 E5:6 | A4:1 C5:1 E5:2 D5:1 C5:1 B4:1 A4:1 | B4:2 D5:2 G5:2 F5:1 E5:1 | F5:2 E5:1 D5:1 C5:2 A4:2 | B4:1 C5:1 B4:1 A4:1 G#4:4";
        // Adds the groove shared by all five sections and returns the section, so calls can go on
        // chaining. The rim and shaker follow v at 0.8: with v at 0.9 they come in at 0.72. The
        // drum rows span two bars, the second one busier to mark the turn.
        SongSection Drums(SongSection s, float v) => s
            .Drums(Band.Dum, "X . . . . . . . x . . . . . . . | X . . . . . . . x . . . x . . .", v)
            .Drums(Band.Tek, ". . x . . . x . . . . . x . . . | . . x . . . x . . . . . x . x x", 0.8f * v)
            .Drums(Band.Shaker, "x o o o x o o o x o o o x o o o", 0.8f * v);
        var intro = Drums(new SongSection(4, "Em Em F E").Level(0.7f, 1f), 0.9f)
            .Bass(Band.Bass, "R - . R . . R -", 0.7f)
            .Pad(Band.Strings, 3, "G3", "E5", 0.5f)
            .Fight();
        var first = Drums(new SongSection(8, a), 1f)
            .Melody(Band.Oud, tune, 1f)
            .Bass(Band.Bass, "R - . R . 5 R -", 0.8f)
            .Pad(Band.Strings, 3, "G3", "E5", 0.45f)
            .Fight();
        // The lute moves from the tune to a broken-chord figure at half volume, making room for
        // the horn's longer notes.
        var second = Drums(new SongSection(8, "Am G F E Dm Am F E"), 1.05f)
            .Melody(Band.Horn, "E5:4 A5:4 | G5:3 F5:1 D5:4 | F5:3 E5:1 C5:2 A4:2 | B4:4 G#4:4 | A4:2 D5:2 F5:3 E5:1 | E5:4 C5:4 | F5:2 A5:2 G5:2 F5:2 | E5:8", 0.9f)
            .Arp(Band.Oud, "1 2 3 2 1 2 3 2", 3, "E4", "E5", 0.5f, stepsPerBeat: 2)
            .Bass(Band.Bass, "R - 5 - R - 5 -", 0.8f)
            .Pad(Band.Strings, 3, "A3", "D5", 0.6f)
            .Fight();
        // The flute plays at the lute's own pitch, not an octave above, so it thickens the tune; a
        // choir takes over the pad from the strings.
        var again = Drums(new SongSection(8, a).Level(1.05f, 0.9f), 1f)
            .Melody(Band.Oud, tune, 1f)
            .Melody(Band.Flute, tune, 0.4f)
            .Bass(Band.Bass, "R - . R . 5 R -", 0.8f)
            .Pad(Band.Choir, 3, "G3", "E5", 0.6f)
            .Fight();
        // Four bars without a melody, resting on F and then E, let the tune settle after its
        // return.
        var turn = Drums(new SongSection(4, "F F E E"), 0.9f)
            .Pad(Band.Strings, 3, "A3", "F5", 0.7f)
            .Arp(Band.Oud, "1 2 3 2 1 2 3 2", 3, "E4", "E5", 0.6f, stepsPerBeat: 2)
            .Bass(Band.Bass, "R - - - R - - -", 0.8f)
            .Fight();
        // The sections add up to 32 bars. No room values are set here, so the defaults of Song
        // apply.
        return new Song("ArenaMusic", 108, stems: 2).Then(intro).Then(first).Then(second).Then(again).Then(turn);
    }

    /// <summary>A minor, slow and hollow: the tomb's choir, plucked strings like dripping water, a flute in the dark.</summary>
    public static Song Tomb()
    {
        const string a = "Am F Dm E Am C Dm E";
        // The closing r:2 is a rest that fills the bar to 8; dropping it would leave the line two
        // eighths short.
        const string tune = "A4:3 C5:1 B4:2 A4:2 | C5:3 D5:1 E5:4 | F5:2 E5:2 D5:2 C5:2 | B4:4 G#4:4 | A4:2 E5:2 D5:2 C5:2 | E5:3 G5:1 E5:2 C5:2 | D5:2 F5:2 E5:2 D5:2 | E5:6 r:2";
        // Takes no volume, unlike the drum helpers of the other songs, so its sections are
        // balanced by Level alone. The intro does not use it and stays without drums.
        SongSection Low(SongSection s) => s
            .Drums(Band.Tom, "X . . . . . . . . . x . . . . . | X . . . . . . . . . x . . . x .", 0.8f)
            .Drums(Band.Hat, ". . o . . . o . . . o . . . o .", 0.6f);
        // The plucks fall on steps 1, 4 and 7 of 8, an uneven 3+3+2 spacing. They sit an octave
        // above the steady figure of the next section. Fight's volume is named because its first
        // positional parameter is a different one, as the forest's Fight(3, 0.9f) shows.
        var intro = new SongSection(4, "Am Am F E").Level(0.5f, 0.9f)
            .Pad(Band.Choir, 3, "E3", "C5", 0.9f)
            .Bass(Band.Drone, "R - - - - - - -", 0.9f)
            .Arp(Band.Pizzicato, "1 . . 3 . . 2 .", 3, "A4", "A5", 0.6f, stepsPerBeat: 2)
            .Fight(volume: 0.9f);
        var first = Low(new SongSection(8, a))
            .Arp(Band.Pizzicato, "1 2 3 2 1 2 3 2", 3, "A3", "A4", 0.7f, stepsPerBeat: 2)
            .Melody(Band.Flute, tune, 1f)
            .Pad(Band.Choir, 3, "E3", "C5", 0.6f)
            .Bass(Band.Bass, "R - - - R - 5 -", 0.8f)
            .Fight(volume: 0.9f);
        var second = Low(new SongSection(8, "F G Am Am F G E E")).Level(0.95f, 1.1f)
            .Melody(Band.Horn, "A5:4 G5:2 F5:2 | G5:4 F5:2 D5:2 | E5:8 | C5:2 D5:2 E5:2 A5:2 | A5:3 G5:1 F5:2 E5:2 | D5:3 E5:1 F5:2 D5:2 | B4:4 E5:4 | G#4:4 B4:4", 0.85f)
            .Pad(Band.Strings, 3, "A3", "E5", 0.8f)
            .Pad(Band.Choir, 3, "C3", "A4", 0.6f)
            .Bass(Band.Bass, "R - - - 5 - R -", 0.8f)
            .Fight(volume: 0.9f);
        // Horn and flute share the tune an octave apart, the horn below at 0.45, while the level
        // falls to 0.75.
        var again = Low(new SongSection(8, a)).Level(1f, 0.75f)
            .Arp(Band.Pizzicato, "1 2 3 2 1 2 3 2", 3, "A3", "A4", 0.7f, stepsPerBeat: 2)
            .Melody(Band.Flute, tune, 0.9f)
            .Melody(Band.Horn, tune, 0.45f, transpose: -12)
            .Pad(Band.Choir, 3, "E3", "C5", 0.7f)
            .Bass(Band.Bass, "R - - - R - 5 -", 0.8f)
            .Fight(volume: 0.9f);
        return new Song("TombMusic", 88, stems: 2) { RoomSize = 0.85f, RoomWet = 0.35f }.Then(intro).Then(first).Then(second).Then(again);
    }

    /// <summary>B minor in three, a night walk: harp and flute over soft drums, the horn taking up the answer.</summary>
    public static Song Forest()
    {
        // Sixteen bars in two halves: the first stops on F#, leaving the phrase open, and the
        // second closes it on Bm.
        const string a = "Bm G D A Bm Em F# F# Bm G D A G Em F# Bm";
        const string tune = "F#5:4 D5:2 | B4:2 D5:2 G5:2 | F#5:4 E5:1 D5:1 | E5:6 | D5:2 F#5:2 B5:2 | B5:3 A5:1 G5:2 | F#5:2 A#5:2 C#6:2 | F#5:6 | F#5:4 D5:2 | B4:2 D5:2 G5:2 | A5:4 G5:1 F#5:1 | E5:4 C#5:2 | D5:2 E5:2 G5:2 | B5:4 A5:1 G5:1 | F#5:2 E5:2 C#5:2 | B4:6";
        // Each bar has 12 steps, three beats of four, where the other songs use 16. A 16-step row
        // pasted here would no longer line up with the bar.
        SongSection Soft(SongSection s, float v) => s
            .Drums(Band.FrameDrum, "X . . . . . x . . . x . | X . . . . . x . . . o o", v)
            .Drums(Band.Shaker, "x o o o x o o o x o o o", 0.7f * v);
        // The 3 given to Fight matches the song's beatsPerBar, so the two have to change together.
        // The harp's six steps at two per beat fill the same three beats.
        var intro = Soft(new SongSection(4, "Bm Bm G F#").Level(0.6f, 0.9f), 0.6f)
            .Arp(Band.Harp, "1 2 3 4 3 2", 4, "B3", "B4", 0.8f, stepsPerBeat: 2)
            .Bass(Band.Drone, "R - - - - -", 0.8f)
            .Fight(3, 0.9f);
        var first = Soft(new SongSection(16, a), 0.9f)
            .Melody(Band.Flute, tune, 1f)
            .Arp(Band.Harp, "1 2 3 4 3 2", 4, "B3", "B4", 0.6f, stepsPerBeat: 2)
            .Bass(Band.Bass, "R - - - 5 -", 0.8f)
            .Pad(Band.Strings, 3, "F#3", "D5", 0.45f)
            .Fight(3, 0.9f);
        // The tune follows the chord's third: bar three has F#m and A5, bar seven F# and A#4.
        // Swapping one chord for the other needs the melody note changed too.
        var second = Soft(new SongSection(16, "G A F#m Bm G A F# F# Em Bm G D Em A F# F#"), 1f).Level(0.95f, 1.1f)
            .Melody(Band.Horn, "D5:4 B4:2 | C#5:4 E5:2 | F#5:4 A5:2 | B5:6 | G5:4 F#5:1 E5:1 | E5:4 C#5:2 | A#4:4 C#5:2 | F#5:6 | G5:4 F#5:1 E5:1 | F#5:4 D5:2 | D5:2 E5:2 G5:2 | F#5:6 | E5:4 G5:2 | A5:4 G5:1 E5:1 | F#5:2 A#5:2 C#6:2 | F#5:6", 0.9f, transpose: -12)
            .Arp(Band.Harp, "1 2 3 4 3 2", 4, "B3", "B4", 0.5f, stepsPerBeat: 2)
            .Pad(Band.Strings, 3, "F#3", "D5", 0.7f)
            .Bass(Band.Bass, "R - - - 5 -", 0.8f)
            .Fight(3, 0.9f);
        // The harp leaves its broken chords and plays the tune an octave under the flute, so this
        // section has no arpeggio.
        var again = Soft(new SongSection(16, a), 0.9f).Level(1f, 0.7f)
            .Melody(Band.Flute, tune, 1f)
            .Melody(Band.Harp, tune, 0.5f, transpose: -12)
            .Pad(Band.Choir, 3, "F#3", "D5", 0.6f)
            .Bass(Band.Bass, "R - - - 5 -", 0.8f)
            .Fight(3, 0.9f);
        // beatsPerBar must be given here, as the chords, melody and drum rows above are all
        // written for three beats. The piece runs 52 bars.
        return new Song("ForestMusic", 120, beatsPerBar: 3, stems: 2) { RoomSize = 0.6f, RoomWet = 0.25f }.Then(intro).Then(first).Then(second).Then(again);
    }

    /// <summary>C minor, a march: the castle's organ, a snare, the horn and then the strings with the melody.</summary>
    public static Song Castle()
    {
        const string a = "Cm Ab Eb Bb Cm Fm G G";
        // The final B4 is the third of G major and leads up to the C of the opening chord, so it
        // needs G and not Gm beneath it.
        const string tune = "G4:3 C5:1 Eb5:2 D5:1 C5:1 | Eb5:4 C5:2 Ab4:2 | Bb4:3 Eb5:1 G5:2 F5:1 Eb5:1 | D5:4 Bb4:4 | C5:2 Eb5:2 G5:3 F5:1 | Ab5:3 G5:1 F5:2 C5:2 | D5:2 G5:2 F5:2 D5:2 | B4:8";
        // The snare is kept at 0.7 of v to sit under the kick; with v at 1.05 it plays at about
        // 0.74.
        SongSection March(SongSection s, float v) => s
            .Drums(Band.Snare, "x . o o x . o . x . o o x o x x | x . o o x . o . x . o o x . x .", 0.7f * v)
            .Drums(Band.Kick, "X . . . . . . . x . . . . . . .", v);
        var intro = new SongSection(4, "Cm Ab Fm G").Level(0.6f, 0.95f)
            .Pad(Band.Organ, 4, "G3", "Eb5", 0.9f)
            .Bass(Band.Drone, "R - - - - - - -", 0.8f)
            .Drums(Band.Snare, "x . . . . . . . x . . . x . o o", 0.6f)
            .Fight();
        var first = March(new SongSection(8, a), 1f)
            .Melody(Band.Horn, tune, 1f)
            .Pad(Band.Organ, 3, "G3", "Eb5", 0.6f)
            .Bass(Band.Bass, "R - R - 5 - R -", 0.8f)
            .Fight();
        // The melody holds Bb5 over the Bb chord in bar six, then rises to B5 over G in bar seven;
        // both sound an octave lower.
        var second = March(new SongSection(8, "Ab Eb Fm Cm Ab Bb G G"), 1.05f).Level(0.95f, 1.1f)
            .Melody(Band.Ostinato, "C6:4 Bb5:2 Ab5:2 | G5:4 Eb5:4 | F5:3 G5:1 Ab5:2 C6:2 | G5:8 | Ab5:3 G5:1 F5:2 Eb5:2 | D5:3 Eb5:1 F5:2 Bb5:2 | B5:4 G5:2 F5:2 | D5:4 B4:4", 0.9f, transpose: -12)
            .Pad(Band.Strings, 3, "Ab3", "F5", 0.8f)
            .Pad(Band.Choir, 3, "C3", "G4", 0.6f)
            .Bass(Band.Bass, "R - 5 - R - 5 -", 0.8f)
            .Fight();
        // The strings double the horn's tune an octave higher at half volume, lifting the return
        // above the first hearing.
        var again = March(new SongSection(8, a), 1f).Level(1.05f, 0.85f)
            .Melody(Band.Horn, tune, 1f)
            .Melody(Band.Strings, tune, 0.5f, transpose: 12)
            .Pad(Band.Organ, 3, "G3", "Eb5", 0.6f)
            .Bass(Band.Bass, "R - R - 5 - R -", 0.8f)
            .Fight();
        // The snare row repeats the first bar of the march but is written out here, without the
        // kick and softer at 0.5. A change to the march pattern does not reach it.
        var bridge = new SongSection(4, "Fm Ab G G").Level(0.9f, 0.7f)
            .Pad(Band.Organ, 4, "G3", "Eb5", 0.9f)
            .Bass(Band.Drone, "R - - - - - - -", 0.8f)
            .Drums(Band.Snare, "x . o o x . o . x . o o x o x x", 0.5f)
            .Fight();
        return new Song("CastleMusic", 100, stems: 2) { RoomSize = 0.8f, RoomWet = 0.3f }.Then(intro).Then(first).Then(second).Then(again).Then(bridge);
    }

    /// <summary>E flat major, broad: sailing home free, the horn's tune over harp and strings, the whole band at last.</summary>
    public static Song Finale()
    {
        // The slash chords name their bass note, so the bass can walk Eb, D, C and then Ab, G, Ab,
        // Bb instead of leaping between roots.
        const string a = "Eb Bb/D Cm Ab Eb/G Ab Bb Bb";
        const string tune = "G4:3 Bb4:1 Eb5:4 | D5:3 Eb5:1 F5:4 | G5:3 F5:1 Eb5:2 C5:2 | Eb5:6 C5:2 | Bb4:3 Eb5:1 G5:4 | Ab5:3 G5:1 F5:2 Eb5:2 | F5:4 G5:2 Ab5:2 | F5:8";
        var first = new SongSection(8, a).Level(0.75f, 1f)
            .Melody(Band.Horn, tune, 1f)
            .Arp(Band.Harp, "1 2 3 2 1 2 3 2", 3, "Eb4", "Eb5", 0.6f, stepsPerBeat: 2)
            .Pad(Band.Strings, 3, "G3", "Eb5", 0.6f)
            .Bass(Band.Bass, "R - - - 5 - - -", 0.8f);
        // The cymbal row spans two bars with a single hit, so it sounds in bars 1, 3, 5 and 7. The
        // last three chords, Eb/Bb, Bb and Eb, make the full close that the outer sections
        // withhold by ending on Bb.
        var second = new SongSection(8, "Ab Bb Gm Cm Ab Eb/Bb Bb Eb").Level(1f, 1.1f)
            .Melody(Band.Strings, "C6:4 Bb5:2 Ab5:2 | Bb5:4 F5:4 | G5:3 Ab5:1 Bb5:4 | Eb6:4 C6:4 | Ab5:3 Bb5:1 C6:2 Ab5:2 | G5:4 Eb5:4 | F5:3 G5:1 Ab5:2 D5:2 | Eb5:8", 1f, transpose: -12)
            .Pad(Band.Choir, 4, "Eb3", "Bb4", 0.7f)
            .Arp(Band.Harp, "1 2 3 4 3 2 1 2", 4, "Eb4", "Eb5", 0.5f, stepsPerBeat: 2)
            .Bass(Band.Bass, "R - - - 5 - 8 -", 0.8f)
            .Drums(Band.FrameDrum, "X . . . . . x . . . x . X . . .", 0.7f)
            .Drums(Band.Cymbal, "X . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . .", 0.5f);
        // Brings the opening chords and tune back with flute, drums and a four-voice string pad
        // reaching G5, starting at 1.1 and easing to 0.8.
        var full = new SongSection(8, a).Level(1.1f, 0.8f)
            .Melody(Band.Horn, tune, 1f)
            .Melody(Band.Flute, tune, 0.4f, transpose: 12)
            .Pad(Band.Strings, 4, "G3", "G5", 0.7f)
            .Arp(Band.Harp, "1 2 3 2 1 2 3 2", 3, "Eb4", "Eb5", 0.5f, stepsPerBeat: 2)
            .Bass(Band.Bass, "R - - - 5 - - -", 0.8f)
            .Drums(Band.Taiko, "X . . . . . . . x . . . . . . .", 0.6f)
            .Drums(Band.FrameDrum, "X . . . . . x . . . x . . . . .", 0.6f);
        return new Song("FinaleMusic", 80) { RoomSize = 0.7f, RoomWet = 0.28f }.Then(first).Then(second).Then(full);
    }
}
