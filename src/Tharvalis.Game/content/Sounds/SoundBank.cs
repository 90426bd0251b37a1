using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Every sound and piece of music of the game, made from recipes (there are no sound files).
/// Scenes hand these clips to their audio sources; the desktop host turns each into samples once
/// at start-up.
/// </summary>
public static class SoundBank
{
    public static readonly AudioClip SwordSwing = new("SwordSwing", SoundRecipes.SwordSwing());
    public static readonly AudioClip Cut = new("Cut", SoundRecipes.Cut());
    public static readonly AudioClip HeroHit = new("HeroHit", SoundRecipes.HeroHit());
    public static readonly AudioClip ShieldBlock = new("ShieldBlock", SoundRecipes.ShieldBlock());
    public static readonly AudioClip ShieldBreak = new("ShieldBreak", SoundRecipes.ShieldBreak());
    public static readonly AudioClip Pickup = new("Pickup", SoundRecipes.Pickup());
    public static readonly AudioClip Coin = new("Coin", SoundRecipes.Coin());
    public static readonly AudioClip Jump = new("Jump", SoundRecipes.Jump());
    public static readonly AudioClip Death = new("Death", SoundRecipes.Death());
    public static readonly AudioClip Fire = new("Fire", SoundRecipes.Fire());
    public static readonly AudioClip Thunder = new("Thunder", SoundRecipes.Thunder());
    public static readonly AudioClip Explosion = new("Explosion", SoundRecipes.Explosion());
    public static readonly AudioClip Crowd = new("Crowd", SoundRecipes.Crowd());
    public static readonly AudioClip Growl = new("Growl", SoundRecipes.Growl());
    public static readonly AudioClip Shout = new("Shout", SoundRecipes.Shout());
    public static readonly AudioClip Button = new("Button", SoundRecipes.Button());

    // The body and the world.
    public static readonly AudioClip StepSand = new("StepSand", WorldSoundRecipes.StepSand());
    public static readonly AudioClip StepStone = new("StepStone", WorldSoundRecipes.StepStone());
    public static readonly AudioClip StepWood = new("StepWood", WorldSoundRecipes.StepWood());
    public static readonly AudioClip StepDeck = new("StepDeck", WorldSoundRecipes.StepDeck());
    public static readonly AudioClip StepEarth = new("StepEarth", WorldSoundRecipes.StepEarth());
    public static readonly AudioClip Land = new("Land", WorldSoundRecipes.Land());
    public static readonly AudioClip HeavyHit = new("HeavyHit", WorldSoundRecipes.HeavyHit());
    public static readonly AudioClip ChestOpen = new("ChestOpen", WorldSoundRecipes.ChestOpen());
    public static readonly AudioClip GateRise = new("GateRise", WorldSoundRecipes.GateRise());
    public static readonly AudioClip TrapClick = new("TrapClick", WorldSoundRecipes.TrapClick());
    public static readonly AudioClip Spikes = new("Spikes", WorldSoundRecipes.Spikes());
    public static readonly AudioClip Roar = new("Roar", WorldSoundRecipes.Roar());

    // The beds of the places.
    public static readonly AudioClip ArenaAmbience = new("ArenaAmbience", AmbienceRecipes.Arena());
    public static readonly AudioClip TombAmbience = new("TombAmbience", AmbienceRecipes.Tomb());
    public static readonly AudioClip ForestAmbience = new("ForestAmbience", AmbienceRecipes.Forest());
    public static readonly AudioClip CastleAmbience = new("CastleAmbience", AmbienceRecipes.Castle());
    public static readonly AudioClip SeaAmbience = new("SeaAmbience", AmbienceRecipes.Sea());

    // The music: a theme for each place and each boss, composed when first played.
    public static readonly AudioClip MenuMusic = new("MenuMusic", LevelThemes.Menu);
    public static readonly AudioClip ArenaMusic = new("ArenaMusic", LevelThemes.Arena);
    public static readonly AudioClip TombMusic = new("TombMusic", LevelThemes.Tomb);
    public static readonly AudioClip ForestMusic = new("ForestMusic", LevelThemes.Forest);
    public static readonly AudioClip CastleMusic = new("CastleMusic", LevelThemes.Castle);
    public static readonly AudioClip FinaleMusic = new("FinaleMusic", LevelThemes.Finale);
    public static readonly AudioClip UndeadBossMusic = new("UndeadBossMusic", BossThemes.Undead);
    public static readonly AudioClip WarriorBossMusic = new("WarriorBossMusic", BossThemes.Warrior);
    public static readonly AudioClip CasterBossMusic = new("CasterBossMusic", BossThemes.Caster);
    public static readonly AudioClip VezirBossMusic = new("VezirBossMusic", BossThemes.Vezir);

    /// <summary>The fight's tune of the development scenes (the arena's).</summary>
    public static AudioClip LevelMusic => ArenaMusic;

    /// <summary>The boss tune of the development scenes (the undead boss's).</summary>
    public static AudioClip BossMusic => UndeadBossMusic;

    /// <summary>The battle tune of the development scenes (the storm caster's).</summary>
    public static AudioClip BattleMusic => CasterBossMusic;

    /// <summary>Every piece of music, in the order the game meets them.</summary>
    public static readonly IReadOnlyList<AudioClip> Music = new[]
    {
        MenuMusic, ArenaMusic, UndeadBossMusic, TombMusic, WarriorBossMusic, ForestMusic, CasterBossMusic, CastleMusic, VezirBossMusic, FinaleMusic,
    };

    /// <summary>All clips, effects first, then music.</summary>
    public static readonly IReadOnlyList<AudioClip> All = new[]
    {
        SwordSwing, Cut, HeroHit, ShieldBlock, ShieldBreak, Pickup, Coin, Jump, Death, Fire, Thunder, Explosion,
        Crowd, Growl, Shout, Button, StepSand, StepStone, StepWood, StepDeck, StepEarth, Land, HeavyHit, ChestOpen, GateRise,
        TrapClick, Spikes, Roar, ArenaAmbience, TombAmbience, ForestAmbience, CastleAmbience, SeaAmbience,
    }.Concat(Music).ToArray();

    /// <summary>The clip of that name, or null.</summary>
    public static AudioClip? Find(string name)
    {
        foreach (var c in All)
            if (c.Name == name) return c;
        return null;
    }
}
