using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The big-axe skeleton: heavy and slow, it swings seldom and hits hard (its numbers are the "bigaxe" entry of fighters.json).</summary>
public sealed class SkeletonCharacterLogic2 : ArmedFighterCore
{
    public const string Tag = Tags.BigAxeSkeleton;

    public static readonly FighterProfile Row = new()
    {
        WalkBool = "ıswalking3", AttackBool = "ısattacking3", DeathParameter = "ısdead3", DeathIsBool = true, HurtTrigger = "hurt3",
        AttackState = "BigAxeSaldırı",
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.FlinchFirst,
        Slide = FighterSlideEnd.AfterWait,
        SlideLogs = FighterSlideLogs.RightOnly,
    };

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic2.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic2>()?.gethurt(amount),
        Log = "skeleton3",
    };

    /// <summary>In the air every strike deals the sword.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic2.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic2>()?.gethurt(amount),
        Log = "skeleton3",
    };

    /// <summary>The SkeletonCharacterLogic2 created last.</summary>
    public static SkeletonCharacterLogic2? skeletoninstance;

    /// <summary>The death clip has finished (the arena's wave spawner reads and clears it).</summary>
    public bool ısdead;

    public SkeletonCharacterLogic2() : base("bigaxe") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override void DeathFinished() => ısdead = true;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void destroyed() => Destroy(GameObject);
}
