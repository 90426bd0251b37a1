using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The reduced big-axe skeleton: a reduced fighter (a blow of its own kind's numbers; dies only
/// at exactly 0 health; ignores the side cut-scenes and the hero's death) whose head is a
/// <see cref="BigAXESkelTopPoint"/>: a hero standing on it cannot run while the skeleton slides out
/// from under him. No strike of the hero reaches it.
/// </summary>
public sealed class BigAxeSkelEnemyLogic : FighterCore
{
    /// <summary>The one created last.</summary>
    public static BigAxeSkelEnemyLogic? skeletoninstance;

    /// <summary>Its head, taken from <see cref="FighterCore.child"/> on the first frame.</summary>
    public new BigAXESkelTopPoint? tepenokta;

    public BigAxeSkelEnemyLogic() : base("reducedbigaxe") { }

    public override FighterProfile Profile => SimpleSkeleton2Gethurtcs.Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override ITopPoint? TopPoint => tepenokta;

    protected override int BlowDamage => Numbers.Damage;
    protected override int BlowShieldDamage => Numbers.ShieldDamage;
    protected override bool OutOfHealth => currenthealth == 0;
    protected override bool StopsOnPlayerDeath => false;
    protected override bool HeedsSideCutscenes => false;

    public override void OnFirstFrame()
    {
        base.OnFirstFrame();
        tepenokta = child?.GetComponent<BigAXESkelTopPoint>();
    }
}
