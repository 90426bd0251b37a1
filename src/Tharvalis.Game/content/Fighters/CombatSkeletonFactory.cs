/*
 * Describes the combat skeleton as data, its timing, logic class, rig and animator, and passes
 * that one Kind to FighterFactory for both a placed fighter and a template.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>The combat skeleton (tag "CombatSkeleton"): an iron helmet and breastplate, a cleaver swept in a wide arc; it may leave a heart behind.</summary>
public static class CombatSkeletonFactory
{
    /// <summary>
    /// The wind-up peaks at 0.35 s, the blow lands at 0.55 and the swing ends at 0.9; a walk cycle
    /// takes 0.8 / 1.2, about 0.67 s.
    /// </summary>
    public static readonly FighterMotion Motion = new(SwingStyle.WideSweep, 0.9f, 0.35f, 0.55f) { WalkRate = 1.2f, DeathEnd = "deastory" };

    /// <summary>
    /// Built on first use, then shared by all fighters of this kind.
    /// </summary>
    private static readonly Lazy<AnimatorController> controller =
        new(() => FighterAnimatorController.Build("combatskeleton", SkeletonCharacterLogic3.Row, FighterClips.Build("combatskeleton", Motion)));

    public static readonly FighterKind Kind = new FighterKind
    {
        Name = "combatskeleton",
        Tag = SkeletonCharacterLogic3.Tag,
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic3>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Combatskeleton),
        Controller = static () => controller.Value,
        Patrols = false,
    }.Sized(FighterLooks.Combatskeleton.Size);

    public static GameObject Build(World world, SkeletonFighterSetup setup) => FighterFactory.Build(world, Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) => FighterFactory.Template(name, Kind, setup);
}
