using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The samurai: dark lacquered armour with red cords, a horned helmet and a katana drawn up from a low crouch. No strike of the hero reaches him (he has no tag of the hit dispatch).</summary>
public static class SamuraiFactory
{
    public static readonly FighterMotion Motion = new(SwingStyle.RisingCut, 0.95f, 0.4f, 0.58f) { WalkRate = 1.1f, DeathEnd = "isenabled" };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("samurai", SamuraiCharacterLogic.Row, FighterClips.Build("samurai", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "samurai",
        AddLogic = static root => root.AddComponent<SamuraiCharacterLogic>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Samurai),
        Controller = static () => controller.Value,
        Material = HitMaterial.Flesh,
        Patrols = false,
    }.Sized(FighterLooks.Samurai.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
