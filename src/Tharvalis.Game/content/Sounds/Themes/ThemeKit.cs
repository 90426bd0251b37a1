using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>Parts the themes share: chords struck by a section of brass, the fight that rises over a level's tune, the drums of a boss's later phase.</summary>
internal static class ThemeKit
{
    /// <summary>The level's tune in stem 0; stem 1 is the fight that rises while enemies are near.</summary>
    public const int FightLayer = 1;

    /// <summary>A boss's second phase, over its first.</summary>
    public const int PhaseTwo = 1;

    /// <summary>The chords struck together: <paramref name="rhythm"/> is per eighth note, "x" a stroke, "-" held, "." silent.</summary>
    public static SongSection Stabs(this SongSection s, Instrument instrument, string rhythm, float volume = 1f, int stem = 0,
        string low = "A3", string high = "F5", int stepsPerBeat = 2)
    {
        for (int voice = 1; voice <= 3; voice++)
            s.Arp(instrument, rhythm.Replace('x', (char)('0' + voice)), 3, low, high, volume, stem, stepsPerBeat);
        return s;
    }

    /// <summary>What a fight adds to a level's tune: the great drum on the beat, toms rolling into each fourth bar, brass striking the chords.</summary>
    public static SongSection Fight(this SongSection s, int beatsPerBar = 4, float volume = 1f)
    {
        volume *= 0.5f;
        if (beatsPerBar == 3)
        {
            s.Drums(Band.Taiko, "X . . . x . . . x . x .", 0.9f * volume, FightLayer)
             .Drums(Band.Snare, ". . . . x . o o x . . . | . . . . x . o o x . x x", 0.7f * volume, FightLayer)
             .Stabs(Band.Brass, "x - . . x - | x - . . x x", 0.8f * volume, FightLayer);
            return s;
        }
        s.Drums(Band.Taiko, "X . . . . . x . X . . . . . x . | X . . . . . x . X . . . x . x x", 0.9f * volume, FightLayer)
         .Drums(Band.Snare, ". . . . X . . . . . . . X . o o | . . . . X . . . . . . . X . o o | . . . . X . . . . . . . X . o o | . . . . X . . o X . x o X x X X", 0.75f * volume, FightLayer)
         .Drums(Band.Tom, ". . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . x . x x x x", 0.8f * volume, FightLayer)
         .Stabs(Band.Brass, "x - . x . . x - | . . x - . x x -", 0.85f * volume, FightLayer);
        return s;
    }

    /// <summary>A boss's later phase: doubled drums, a cymbal on each fourth bar, the strings trembling in sixteenths.</summary>
    public static SongSection Fury(this SongSection s, float volume = 1f)
    {
        volume *= 0.55f;
        s.Drums(Band.Snare, "x o x o X o x o x o x o X o x x", 0.55f * volume, PhaseTwo)
         .Drums(Band.Taiko, "X . . X . . X . X . . X . X X X", 0.8f * volume, PhaseTwo)
         .Drums(Band.Cymbal, "X . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . . .", 0.8f * volume, PhaseTwo)
         .Arp(Band.Ostinato, "1 2 3 2 1 2 3 4 3 2 1 2 3 2 4 3", 4, "D5", "D6", 0.6f * volume, PhaseTwo, 4);
        return s;
    }
}
