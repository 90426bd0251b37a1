/*
 * Describes one fighter kind as data (swing timing, logic component, rig, animator) and leaves the
 * assembly to FighterFactory. Build and Template both pass the same Kind, so a placed skeleton and
 * a templated one differ only by their setup.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The reduced skeleton: grey bones and a club; its blow is fixed (15, 40 on the shield). No strike of the hero reaches it.</summary>
public static class ReducedSkeletonFactory
{
    public static readonly FighterMotion Motion = new(SwingStyle.Overhead, 0.9f, 0.3f, 0.5f) { WalkRate = 1.0f, DeathEnd = "destroyed" };

    /// <summary>
    /// Built on the first read of Value and then shared, so creating Kind costs no clip building
    /// and later skeletons reuse the same controller.
    /// </summary>
    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("reducedskeleton", SimpleSkeleton2Gethurtcs.Row, FighterClips.Build("reducedskeleton", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "reducedskeleton",
        AddLogic = static root => root.AddComponent<SimpleSkeleton2Gethurtcs>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Reducedskeleton),
        Controller = static () => controller.Value,
        Patrols = false,
    }.Sized(FighterLooks.Reducedskeleton.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
