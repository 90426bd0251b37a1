using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The second combat skeleton: every hit lands on the one of its kind created last; its slide ends on arrival, on touching another fighter, or after 0.2 s at the latest.</summary>
public sealed class SkeletonCharacterLogic5 : ArmedFighterCore
{
    public const string Tag = Tags.CombatSkeleton2;

    public static readonly FighterProfile Row = new()
    {
        WalkBool = "ıswalking6", AttackBool = "ısattacking6", DeathParameter = "ısdead6", DeathIsBool = true, HurtTrigger = "hurt6",
        AttackState = "CombatSkeleton2Attack",
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.FlinchFirst,
        Slide = FighterSlideEnd.OnArrivalOrContact,
        SlideLogs = FighterSlideLogs.None,
    };

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic5.gethurt", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => skeletoninstance?.gethurt(amount),
        Strike2 = StrikeAmount.Fixed(20), Strike3 = StrikeAmount.Fixed(20), Log = "skeleton5",
    };

    /// <summary>In the air every strike deals the sword.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic5.gethurt", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => skeletoninstance?.gethurt(amount),
        Log = "skeleton5",
    };

    /// <summary>The SkeletonCharacterLogic5 created last.</summary>
    public static SkeletonCharacterLogic5? skeletoninstance;

    public SkeletonCharacterLogic5() : base("combatskeleton2") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void combatıskeletoldu() => Destroy(GameObject);
}
