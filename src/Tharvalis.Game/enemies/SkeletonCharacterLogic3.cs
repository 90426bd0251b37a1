using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The combat skeleton: quick swings; at its end it may leave a heart behind.</summary>
public sealed class SkeletonCharacterLogic3 : ArmedFighterCore
{
    public const string Tag = Tags.CombatSkeleton;

    public static readonly FighterProfile Row = new()
    {
        WalkBool = "ıswalking4", AttackBool = "ısattacking4", DeathParameter = "ısdead4", DeathIsBool = true, HurtTrigger = "hurt4",
        AttackState = "CombatSkeletonAttack",
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.FlinchFirst,
        Slide = FighterSlideEnd.AfterWait,
        SlideLogs = FighterSlideLogs.RightOnly,
    };

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic3.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic3>()?.gethurt(amount),
        Log = "skeleton4",
    };

    /// <summary>In the air every strike deals the sword.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic3.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic3>()?.gethurt(amount),
        Log = "skeleton4",
    };

    /// <summary>The heart it dropped, none at start.</summary>
    public GameObject? instancegameobject;

    /// <summary>The heart item it drops.</summary>
    public ObjectTemplate? heart;

    /// <summary>Whether it drops a heart.</summary>
    public bool istakeable;

    /// <summary>The SkeletonCharacterLogic3 created last.</summary>
    public static SkeletonCharacterLogic3? skeletoninstance;

    public SkeletonCharacterLogic3() : base("combatskeleton") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    /// <summary>Death clip: leaves its heart (once, when it carries one) and is removed.</summary>
    public void deastory()
    {
        if (istakeable && instancegameobject.IsGone() && heart != null)
            instancegameobject = Instantiate(heart, Transform.Position, Vector3.Zero);
        Destroy(GameObject);
    }
}
