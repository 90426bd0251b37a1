using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The spear spartan: every hit lands on the one of its kind created last; its slide ends on arrival, on touching another fighter, or after 0.2 s at the latest.</summary>
public sealed class SkeletonCharacterLogic6 : ArmedFighterCore
{
    public const string Tag = Tags.Spartan2;

    public static readonly FighterProfile Row = new()
    {
        WalkBool = "ıswalking7", AttackBool = "ısattacking7", DeathParameter = "ısdead7", DeathIsBool = true, HurtTrigger = "hurt7",
        AttackState = "spartanwarriorattack2",
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.FlinchFirst,
        Slide = FighterSlideEnd.OnArrivalOrContact,
        SlideLogs = FighterSlideLogs.None,
    };

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic6.gethurt", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => skeletoninstance?.gethurt(amount),
        Strike2 = StrikeAmount.Fixed(20), Strike3 = StrikeAmount.Fixed(20), Log = "skeleton7",
    };

    /// <summary>In the air every strike deals the sword.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic6.gethurt", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => skeletoninstance?.gethurt(amount),
        Log = "skeleton7",
    };

    /// <summary>The SkeletonCharacterLogic6 created last.</summary>
    public static SkeletonCharacterLogic6? skeletoninstance;

    /// <summary>The death clip has finished (the arena's wave spawner reads and clears it).</summary>
    public bool ısdead;

    public SkeletonCharacterLogic6() : base("spartan2") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override void DeathFinished() => ısdead = true;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void ol2() => Destroy(GameObject);
}
