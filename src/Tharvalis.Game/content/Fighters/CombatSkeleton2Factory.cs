using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The second combat skeleton (tag "CombatSkeleton2"): green-tinged bones under bronze armour, a curved blade cut upward from a crouch; every hit on one of them lands on the one created last.</summary>
public static class CombatSkeleton2Factory
{
    public static readonly FighterMotion Motion = new(SwingStyle.RisingCut, 0.9f, 0.36f, 0.56f) { WalkRate = 1.2f, DeathEnd = "combatıskeletoldu" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("combatskeleton2", SkeletonCharacterLogic5.Row, FighterClips.Build("combatskeleton2", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "combatskeleton2",
        Tag = SkeletonCharacterLogic5.Tag,
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic5>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Combatskeleton2),
        Controller = static () => controller.Value,
        Patrols = false,
    }.Sized(FighterLooks.Combatskeleton2.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
