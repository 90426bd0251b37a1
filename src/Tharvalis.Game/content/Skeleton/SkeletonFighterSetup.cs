using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Everything a scene gives one fighter of any kind: where it stands, the hero and his shield bar,
/// effects, sounds, layer masks, patrol markers and its numbers. Scenes vary one setup with
/// <c>with { ... }</c> for each fighter.
/// </summary>
public sealed record SkeletonFighterSetup
{
    /// <summary>The usual size: the drawing and colliders are made for it (about 1 x 2 units).</summary>
    public const float DefaultScale = 1.25f;

    public string Name { get; init; } = "SkeletonEnemy1";
    public Vector3 Position { get; init; }

    /// <summary>Size of the fighter; a patroller's must be above 1 (its facing test compares with 1).</summary>
    public float Scale { get; init; } = DefaultScale;

    public bool FacingLeft { get; init; }

    /// <summary>Fighters usually wait inactive until their wave is released.</summary>
    public bool Active { get; init; } = true;

    /// <summary>The hero ("FuriousTharvalis").</summary>
    public GameObject? Player { get; init; }

    /// <summary>The hero's shield bar, worn down by guarded blows.</summary>
    public shieldbar? ShieldBar { get; init; }

    /// <summary>Blood put on the hero by an unguarded blow.</summary>
    public ObjectTemplate? PlayerBloodEffect { get; init; }

    /// <summary>The blast of the exploding death.</summary>
    public ObjectTemplate? ExplosionEffect { get; init; }

    public AudioClip? PlayerHitSound { get; init; } = SoundBank.HeroHit;
    public AudioClip? ShieldSound { get; init; } = SoundBank.ShieldBlock;
    public AudioClip? ShieldBreakSound { get; init; } = SoundBank.ShieldBreak;
    public AudioClip? FuseSound { get; init; } = SoundBank.Fire;
    public AudioClip? ExplosionSound { get; init; } = SoundBank.Explosion;

    /// <summary>What the reach ray hits (the hero's body).</summary>
    public int ReachMask { get; init; } = GameLayers.Mask(GameLayers.Player);

    /// <summary>What the strike's circle finds (the hero's body).</summary>
    public int StrikeMask { get; init; } = GameLayers.Mask(GameLayers.Player);

    /// <summary>The left and right patrol markers; with both given the fighter patrols until it notices the hero.</summary>
    public GameObject? PatrolLeft { get; init; }
    public GameObject? PatrolRight { get; init; }

    // The fighter's numbers; left empty, each takes its class's default (health, blow) or its
    // kind's (speed, reach).
    public int? MaxHealth { get; init; }
    public int? Demage { get; init; }
    public int? DemageShield { get; init; }

    /// <summary>Chase speed, units per second.</summary>
    public float? MoveSpeed { get; init; }

    /// <summary>Side-slide speed after a head bounce, units per second.</summary>
    public float SlideSpeed { get; init; } = 12f;

    /// <summary>Reach ray length from the weapon point.</summary>
    public float? AttackDistance { get; init; }

    /// <summary>Radius of the strike's circle around the weapon point.</summary>
    public float? StrikeRange { get; init; }

    public float PatrolSpeed { get; init; } = 2f;

    /// <summary>Radius of the detection zone, in the fighter's own units (its scale enlarges it).</summary>
    public float DetectionRadius { get; init; } = 7f;

    public float Mass { get; init; } = 3f;
    public float GravityScale { get; init; } = 3f;

    /// <summary>Blows up at death instead of leaving a corpse (the skeleton fighter).</summary>
    public bool ExplodingDeath { get; init; }

    /// <summary>The heart a combat skeleton leaves behind (none: it leaves nothing).</summary>
    public ObjectTemplate? Heart { get; init; }

    /// <summary>Draw order against other drawings.</summary>
    public int SortingOrder { get; init; } = FigureOrder.Fighter;
}
