using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The viking: a fighter that no strike of the hero reaches (it carries no tag of the hit dispatch).</summary>
public sealed class VikingEnemyLogic : ArmedFighterCore
{
    public static readonly FighterProfile Row = new()
    {
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.HealthThenFlinch,
        Slide = FighterSlideEnd.AfterWait,
        SlideLogs = FighterSlideLogs.Both,
    };

    /// <summary>The VikingEnemyLogic created last.</summary>
    public static VikingEnemyLogic? skeletoninstance;

    /// <summary>The death clip has finished (the arena's wave spawner reads and clears it).</summary>
    public bool ısdead;

    public VikingEnemyLogic() : base("viking") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override void DeathFinished() => ısdead = true;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void Destroygameobject() => Destroy(GameObject);
}
