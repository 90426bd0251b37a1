using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The spartan (tag "Spartan"): a bronze crested helmet, a round bronze shield on his back arm and a short sword brought down from over the shield.</summary>
public static class SpartanFactory
{
    public static readonly FighterMotion Motion = new(SwingStyle.Overhead, 1.0f, 0.38f, 0.6f) { WalkRate = 1.0f, DeathEnd = "isenabled" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("spartan", SkeletonCharacterLogic4.Row, FighterClips.Build("spartan", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "spartan",
        Tag = SkeletonCharacterLogic4.Tag,
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic4>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Spartan),
        Controller = static () => controller.Value,
        Material = HitMaterial.Flesh,
        Patrols = false,
    }.Sized(FighterLooks.Spartan.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
