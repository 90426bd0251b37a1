using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>The samurai: a fighter that no strike of the hero reaches (it carries no tag of the hit dispatch).</summary>
public sealed class SamuraiCharacterLogic : ArmedFighterCore
{
    public static readonly FighterProfile Row = new()
    {
        Chase = FighterChase.Free,
        Damage = FighterDamageRule.HealthThenFlinch,
        Slide = FighterSlideEnd.AfterWait,
        SlideLogs = FighterSlideLogs.Both,
    };

    /// <summary>The SamuraiCharacterLogic created last.</summary>
    public static SamuraiCharacterLogic? skeletoninstance;

    /// <summary>The death clip has finished (the arena's wave spawner reads and clears it).</summary>
    public bool ısdead;

    public SamuraiCharacterLogic() : base("samurai") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override void DeathFinished() => ısdead = true;

    /// <summary>Death clip: the fighter is removed.</summary>
    public void Destroygameobject() => Destroy(GameObject);
}
