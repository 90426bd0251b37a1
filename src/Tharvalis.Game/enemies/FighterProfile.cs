namespace Tharvalis.Game.Enemies;

/// <summary>How a fighter turns to the hero and chases him (steps U4 and U9).</summary>
public enum FighterChase
{
    /// <summary>In the two arena scenes it always chases; elsewhere its patrol sets the facing until its detection zone notices the hero.</summary>
    PatrolAndDetection,

    /// <summary>Like <see cref="PatrolAndDetection"/>, but during the battle of episode 3 it counts as having noticed the hero.</summary>
    PatrolWithBattleOverride,

    /// <summary>Turns to the hero and chases him in every scene; needs no patrol and no detection zone.</summary>
    Free,

    /// <summary>Free, and blind to the side cut-scenes of the scene coordinator and to the hero's death.</summary>
    FreeReduced,
}

/// <summary>How a fighter takes a hit.</summary>
public enum FighterDamageRule
{
    /// <summary>Health first (only while 0 &lt; health ≤ max); a flinch unless swinging or killed.</summary>
    HealthThenFlinch,

    /// <summary>A flinch unless swinging, even at 0 health or below; then health, only while 0 &lt; health ≤ max.</summary>
    FlinchFirst,
}

/// <summary>How the side slide after a head bounce ends.</summary>
public enum FighterSlideEnd
{
    /// <summary>0.2 s after its first frame.</summary>
    AfterWait,

    /// <summary>On arriving at the stored target or touching another fighter, and at the latest after 0.2 s.</summary>
    OnArrivalOrContact,

    /// <summary>On arriving at a target 3.1 units beside where the hero is now, recomputed every frame.</summary>
    OnArrivalAtMovingTarget,
}

/// <summary>Which slide steps write their diagnostic line.</summary>
public enum FighterSlideLogs
{
    None,
    RightOnly,
    Both,
}

/// <summary>
/// What sets one fighter class apart from the others: its animator's names and the kinds of its turning and chasing, damage rule, slide and slide logs.
/// </summary>
public sealed record FighterProfile
{
    public string WalkBool { get; init; } = "Iswalking";
    public string AttackBool { get; init; } = "IsAttacking";

    /// <summary>The death parameter: a trigger, or a boolean set true (<see cref="DeathIsBool"/>).</summary>
    public string DeathParameter { get; init; } = "IsDead";

    public bool DeathIsBool { get; init; }
    public string HurtTrigger { get; init; } = "hurt";

    /// <summary>The swing state: a hit during it costs health but no flinch.</summary>
    public string AttackState { get; init; } = "skeletonyenianimasyonsaldırıi";

    /// <summary>The death state's name where others look it up (null: the kind's name and "death").</summary>
    public string? DeathState { get; init; }

    public FighterChase Chase { get; init; } = FighterChase.Free;
    public FighterDamageRule Damage { get; init; } = FighterDamageRule.FlinchFirst;
    public FighterSlideEnd Slide { get; init; } = FighterSlideEnd.AfterWait;
    public FighterSlideLogs SlideLogs { get; init; } = FighterSlideLogs.None;

    /// <summary>Turns and chases by itself in every scene.</summary>
    public bool ChasesFreely => Chase is FighterChase.Free or FighterChase.FreeReduced;
}
