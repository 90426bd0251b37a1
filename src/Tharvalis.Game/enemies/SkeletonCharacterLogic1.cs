using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>A skeleton whose every hit, whichever of its kind was struck, lands on the one created last. It turns and chases in every scene, flinches first, and its slide ends on arrival, on touching another fighter, or after 0.2 s at the latest.</summary>
public sealed class SkeletonCharacterLogic1 : ArmedFighterCore
{
    public const string Tag = Tags.SimpleSkeleton2;

    public static readonly FighterProfile Row = new()
    {
        WalkBool = "ıswalking2", AttackBool = "ısattacking2", DeathParameter = "ısdead2", DeathIsBool = true, HurtTrigger = "hurt2",
        AttackState = "skeletonyenianimasyonsaldırıi",
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.FlinchFirst,
        Slide = FighterSlideEnd.OnArrivalOrContact,
        SlideLogs = FighterSlideLogs.None,
    };

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic1.gethurt", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => skeletoninstance?.gethurt(amount),
        Strike1 = StrikeAmount.Fixed(20), Strike2 = StrikeAmount.Fixed(20), Strike3 = StrikeAmount.Fixed(20), Log = "skeleton2",
    };

    /// <summary>In the air every strike deals the sword.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic1.gethurt", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => skeletoninstance?.gethurt(amount),
        Log = "skeleton2",
    };

    /// <summary>The SkeletonCharacterLogic1 created last.</summary>
    public static SkeletonCharacterLogic1? skeletoninstance;

    public SkeletonCharacterLogic1() : base("skeleton2") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void yoketkendını() => Destroy(GameObject);
}
