using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The skeleton fighter's animation state machines: the fighters' shared machine
/// (<see cref="FighterAnimatorController"/>) with the skeleton's names and clips. States:
/// "skeletonidle" (the default), "skeletonwalk", the attack "skeletonyenianimasyonsaldırıi",
/// "skeletonhurt" and "skeletondeath", or for a skeleton that blows up "skeletonexplodingdeath".
/// </summary>
public static class SkeletonAnimatorController
{
    public const string KindName = "skeleton";
    public const string IdleState = KindName + "idle";
    public const string WalkState = KindName + "walk";
    public const string HurtState = KindName + "hurt";
    public const string DeathState = KindName + "death";
    public const string ExplodingDeathState = KindName + "explodingdeath";

    /// <summary>The controller of fighters whose corpse stays.</summary>
    public static AnimatorController Shared { get; } = Build(explodingDeath: false);

    /// <summary>The controller of fighters that blow up when they die.</summary>
    public static AnimatorController SharedExploding { get; } = Build(explodingDeath: true);

    public static AnimatorController Build(bool explodingDeath)
    {
        var clips = FighterClips.Build(KindName, SkeletonFactory.Motion);
        return explodingDeath
            ? FighterAnimatorController.Build(KindName, SkeletonCharacterLogic.Row with { DeathState = ExplodingDeathState },
                clips with { Death = FighterClips.ExplodingDeath(KindName) }, "SkeletonExploding")
            : FighterAnimatorController.Build(KindName, SkeletonCharacterLogic.Row, clips, "Skeleton");
    }
}
