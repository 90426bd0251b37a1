using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The spear spartan (tag "Spartan2"): a darker helmet and shield and a long spear drawn back and driven forward; every hit on one of them lands on the one created last.</summary>
public static class Spartan2Factory
{
    public static readonly FighterMotion Motion = new(SwingStyle.Thrust, 1.0f, 0.42f, 0.62f) { WalkRate = 1.0f, DeathEnd = "isenabled" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("spartan2", SkeletonCharacterLogic6.Row, FighterClips.Build("spartan2", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "spartan2",
        Tag = SkeletonCharacterLogic6.Tag,
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic6>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Spartan2),
        Controller = static () => controller.Value,
        Material = HitMaterial.Flesh,
        Patrols = false,
    }.Sized(FighterLooks.Spartan2.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
