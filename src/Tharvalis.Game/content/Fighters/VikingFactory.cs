using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The viking: a horned helmet, a braided beard, a painted round shield and an axe swept wide. No strike of the hero reaches him (he has no tag of the hit dispatch).</summary>
public static class VikingFactory
{
    public static readonly FighterMotion Motion = new(SwingStyle.WideSweep, 1.1f, 0.45f, 0.68f) { WalkRate = 0.9f, DeathEnd = "isenabled" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("viking", VikingEnemyLogic.Row, FighterClips.Build("viking", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "viking",
        AddLogic = static root => root.AddComponent<VikingEnemyLogic>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Viking),
        Controller = static () => controller.Value,
        Material = HitMaterial.Flesh,
        Patrols = false,
    }.Sized(FighterLooks.Viking.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
