using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The reduced big-axe skeleton (<see cref="BigAxeSkelEnemyLogic"/>): the big-axe skeleton's
/// drawing in rusted bones, untagged (no strike of the hero reaches it), whose head holds a hero
/// who stands on it (<see cref="BigAXESkelTopPoint"/>) instead of throwing him up.
/// </summary>
public static class ReducedBigAxeFactory
{
    public static readonly FighterLook Look = FighterLooks.Bigaxe with { Name = "reducedbigaxe", Skin = new(168, 150, 120), Eyes = new(120, 220, 90) };

    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("reducedbigaxe", SimpleSkeleton2Gethurtcs.Row, FighterClips.Build("reducedbigaxe", BigAxeSkeletonFactory.Motion)));

    public static readonly FighterKind Kind = BigAxeSkeletonFactory.Kind with
    {
        Name = "reducedbigaxe",
        Tag = GameObject.Untagged,
        AddLogic = static root => root.AddComponent<BigAxeSkelEnemyLogic>(),
        Rig = static () => FighterLooks.Rig(Look),
        Controller = static () => controller.Value,
    };

    public static GameObject Build(World world, SkeletonFighterSetup setup)
    {
        using (world.Building())
        {
            var root = FighterFactory.Build(world, Kind, setup);
            var head = root.FindChild(FighterFactory.HeadName)!;
            // Its head holds the hero instead of throwing him up.
            head.GetComponent<tepenoktası>()!.Enabled = false;
            var top = head.AddComponent<BigAXESkelTopPoint>();
            top.Tharvalis = setup.Player;
            top.parent = root;
            return root;
        }
    }
}
