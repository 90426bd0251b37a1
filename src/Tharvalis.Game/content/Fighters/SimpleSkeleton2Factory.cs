using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The second skeleton (tag "SimpleSkeleton2"): dark bones in purple rags, a short sword; every hit on one of them lands on the one created last.</summary>
public static class SimpleSkeleton2Factory
{
    public static readonly FighterMotion Motion = new(SwingStyle.Overhead, 0.85f, 0.32f, 0.5f) { WalkRate = 1.1f, DeathEnd = "yoketkendını" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("skeleton2", SkeletonCharacterLogic1.Row, FighterClips.Build("skeleton2", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "skeleton2",
        Tag = SkeletonCharacterLogic1.Tag,
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic1>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Skeleton2),
        Controller = static () => controller.Value,
        Patrols = false,
    }.Sized(FighterLooks.Skeleton2.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
