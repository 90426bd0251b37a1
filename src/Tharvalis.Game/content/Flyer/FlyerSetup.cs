using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>Everything a scene gives one flying creature. Scenes vary one setup with <c>with { ... }</c>.</summary>
public sealed record FlyerSetup
{
    public string Name { get; init; } = "FlyingCreature";
    public Vector3 Position { get; init; }
    public float Scale { get; init; } = 1.3f;
    public bool Active { get; init; } = true;

    /// <summary>Starts with its logic off (a wake-up trigger switches it on).</summary>
    public bool Waiting { get; init; }

    public GameObject? Player { get; init; }
    public shieldbar? ShieldBar { get; init; }
    public ObjectTemplate? PlayerBloodEffect { get; init; }
    public AudioClip? PlayerHitSound { get; init; } = SoundBank.HeroHit;
    public AudioClip? ShieldSound { get; init; } = SoundBank.ShieldBlock;
    public AudioClip? ShieldBreakSound { get; init; } = SoundBank.ShieldBreak;

    public int MaxHealth { get; init; } = FighterData.Current.Flyer.Health;
    public int Demage { get; init; } = FighterData.Current.Flyer.Damage;
    public int DemageShield { get; init; } = FighterData.Current.Flyer.ShieldDamage;

    /// <summary>Hovering speed, units per second.</summary>
    public float MoveSpeed { get; init; } = FighterData.Current.Flyer.MoveSpeed;

    /// <summary>Radius of the attack zone in which it swoops, in its own units.</summary>
    public float AttackZoneRadius { get; init; } = FighterData.Current.Flyer.AttackZoneRadius;

    public int SortingOrder { get; init; } = FigureOrder.Flyer;
}
