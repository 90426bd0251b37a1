using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The big-axe skeleton (tag "BigAxeSkeleton"): a head taller than the others, slow, a great iron axe hauled back over its shoulder and held before a wide crash down.</summary>
public static class BigAxeSkeletonFactory
{
    public static readonly FighterMotion Motion = new(SwingStyle.HeavyChop, 1.5f, 0.55f, 0.95f) { WalkRate = 0.7f, DeathEnd = "isenabled" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("bigaxe", SkeletonCharacterLogic2.Row, FighterClips.Build("bigaxe", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "bigaxe",
        Tag = SkeletonCharacterLogic2.Tag,
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic2>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Bigaxe),
        Controller = static () => controller.Value,
        Patrols = false,
    }.Sized(FighterLooks.Bigaxe.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
