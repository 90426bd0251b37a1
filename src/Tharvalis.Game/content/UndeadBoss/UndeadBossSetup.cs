using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>What a scene gives the undead boss: where it floats, the hero's pieces, its health bar, the spirits' places and its numbers.</summary>
public sealed record UndeadBossSetup
{
    public string Name { get; init; } = "UndeadBoss";
    public Vector3 Position { get; init; }
    /// <summary>Starts facing left (it turns to the hero on its first frame either way).</summary>
    public bool FacingLeft { get; init; }

    /// <summary>The fight waits for the scene's story to show the boss.</summary>
    public bool Active { get; init; } = true;

    public shieldbar? ShieldBar { get; init; }

    /// <summary>The health bar's object and its slider.</summary>
    public GameObject? HealthBar { get; init; }
    public UiSlider? HealthSlider { get; init; }

    /// <summary>Where the three spirits appear.</summary>
    public GameObject? SummonPoint1 { get; init; }
    public GameObject? SummonPoint2 { get; init; }
    public GameObject? SummonPoint3 { get; init; }

    /// <summary>Where the boss collapses at the end of its death routine.</summary>
    public GameObject? CollapsePoint { get; init; }

    public ObjectTemplate? PlayerBloodEffect { get; init; }
    public ObjectTemplate? SpiritHitEffect { get; init; }

    /// <summary>About sixty sword hits of 40 from full to nothing; the phases start at 1900.</summary>
    public float MaxHealth { get; init; } = FighterData.Current.Bosses.Undead.Health;

    /// <summary>One blow: a hero with the golden hearts' 7400 takes about nineteen of them, one who guards the wind-ups wins.</summary>
    public int Demage { get; init; } = FighterData.Current.Bosses.Undead.Damage;

    public float MoveSpeed { get; init; } = FighterData.Current.Bosses.Undead.MoveSpeed;
    public float AttackInterval { get; init; } = FighterData.Current.Bosses.Undead.AttackInterval;
    public float SightLength { get; init; } = FighterData.Current.Bosses.Undead.SightLength;
    public float StrikeRange { get; init; } = FighterData.Current.Bosses.Undead.StrikeRange;

    /// <summary>What the sight ray and the strike see (the hero's body).</summary>
    public int Mask { get; init; } = GameLayers.Mask(GameLayers.Player);

    public int SortingOrder { get; init; } = FigureOrder.Boss;
}
