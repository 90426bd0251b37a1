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

    public static readonly AudioClip MenuMusic = new("MenuMusic", MusicRecipes.Menu());
    public static readonly AudioClip LevelMusic = new("LevelMusic", MusicRecipes.Level());
    public static readonly AudioClip BossMusic = new("BossMusic", MusicRecipes.Boss());
    public static readonly AudioClip BattleMusic = new("BattleMusic", MusicRecipes.Battle());

    /// <summary>All clips, effects first, then music.</summary>
    public static readonly IReadOnlyList<AudioClip> All = new[]
    {
        SwordSwing, Cut, HeroHit, ShieldBlock, ShieldBreak, Pickup, Coin, Jump, Death, Fire, Thunder, Explosion,
        Crowd, Growl, Shout, Button, MenuMusic, LevelMusic, BossMusic, BattleMusic,
    };

    /// <summary>The clip of that name, or null.</summary>
    public static AudioClip? Find(string name)
    {
        foreach (var c in All)
            if (c.Name == name) return c;
        return null;
    }
}
