using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// A reduced skeleton: its blow is its kind's, never the roster's; it ignores the side cut-scenes
/// and the hero's death, dies only at exactly 0 health, and slides toward a point beside
/// where the hero is now until it gets there. No strike of the hero reaches it.
/// </summary>
public sealed class SimpleSkeleton2Gethurtcs : FighterCore
{
    public static readonly FighterProfile Row = new()
    {
        DeathIsBool = true,
        Chase = FighterChase.FreeReduced,
        Damage = FighterDamageRule.FlinchFirst,
        Slide = FighterSlideEnd.OnArrivalAtMovingTarget,
        SlideLogs = FighterSlideLogs.None,
    };

    /// <summary>The SimpleSkeleton2Gethurtcs created last.</summary>
    public static SimpleSkeleton2Gethurtcs? skeletoninstance;

    public SimpleSkeleton2Gethurtcs() : base("reducedskeleton") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override int BlowDamage => Numbers.Damage;
    protected override int BlowShieldDamage => Numbers.ShieldDamage;

    /// <summary>It dies only while its health is exactly 0.</summary>
    protected override bool OutOfHealth => currenthealth == 0;

    protected override bool StopsOnPlayerDeath => false;

    protected override bool HeedsSideCutscenes => false;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void destroyed() => Destroy(GameObject);
}
