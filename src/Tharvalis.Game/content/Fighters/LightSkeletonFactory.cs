using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>A small, light skeleton with a dagger. No strike of the hero reaches it (it has no tag of the hit dispatch).</summary>
public static class LightSkeletonFactory
{
    public static readonly FighterMotion Motion = new(SwingStyle.Overhead, 0.75f, 0.28f, 0.44f) { WalkRate = 1.3f, DeathEnd = "isenabled" };

    /// <summary>
    /// The first read of Value builds the clips and controller; later reads return that same
    /// instance, so a change to it reaches whoever else holds it.
    /// </summary>
    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("lightskeleton", SkeletonCharacterLogic7.Row, FighterClips.Build("lightskeleton", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "lightskeleton",
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic7>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Lightskeleton),
        Controller = static () => controller.Value,
        Patrols = false,
    }.Sized(FighterLooks.Lightskeleton.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
