using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The spartan warrior with his shield.</summary>
public sealed class SkeletonCharacterLogic4 : ArmedFighterCore
{
    public const string Tag = Tags.Spartan;

    public static readonly FighterProfile Row = new()
    {
        WalkBool = "ıswalking5", AttackBool = "ısattacking5", DeathParameter = "ısdead5", DeathIsBool = true, HurtTrigger = "hurt5",
        AttackState = "spartanwarriorattack",
        // The arena's spawner drops a heart while the second floor's spartan plays it.
        DeathState = Enemyinstantiate.SpartanDeathState,
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.FlinchFirst,
        Slide = FighterSlideEnd.AfterWait,
        SlideLogs = FighterSlideLogs.RightOnly,
    };

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic4.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic4>()?.gethurt(amount),
        Log = "skeleton4",
    };

    /// <summary>In the air every strike deals the sword.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic4.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic4>()?.gethurt(amount),
        Log = "skeleton4",
    };

    /// <summary>The SkeletonCharacterLogic4 created last.</summary>
    public static SkeletonCharacterLogic4? skeletoninstance;

    /// <summary>The death clip has finished (the arena's wave spawner reads and clears it).</summary>
    public bool ısdead;

    public SkeletonCharacterLogic4() : base("spartan") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override void DeathFinished() => ısdead = true;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void yoketkendınıspartan() => Destroy(GameObject);
}
