using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The skeleton fighter (<see cref="SkeletonCharacterLogic"/>, tag "SimpleSkeleton"): bone white
/// with a rusty sword; it patrols outside the arena, and can die in a blast. See
/// <see cref="FighterFactory"/> for what one fighter is made of.
/// </summary>
public static class SkeletonFactory
{
    public const string Tag = SkeletonCharacterLogic.Tag;
    public const string HeadName = FighterFactory.HeadName;
    public const string WeaponPointName = FighterFactory.WeaponPointName;
    public const string DetectionName = FighterFactory.DetectionName;
    public const string CorpseName = FighterFactory.CorpseName;

    /// <summary>Its swing: the overhead blow, armed at 0.3 s, striking at 0.48 s of 0.9; the corpse stays.</summary>
    public static readonly FighterMotion Motion = FighterMotion.Overhead;

    // Shapes in the fighter's own units (the drawing stands from y = -0.8 to 0.8). The head is a
    // thin plate on the crown, narrower than the body, so only a hero coming down from above
    // touches it; one walking into the fighter meets the body first.
    public static readonly Vector2 BodySize = new(0.5f, 1.3f);
    public static readonly Vector2 BodyOffset = new(0f, -0.15f);

    public static readonly FighterKind Kind = new()
    {
        Name = "Skeleton",
        Tag = Tag,
        AddLogic = static root => root.AddComponent<SkeletonCharacterLogic>(),
        Rig = static () => FighterLooks.Rig(FighterLooks.Skeleton),
        Controller = static () => SkeletonAnimatorController.Shared,
        Patrols = true,
        BodySize = BodySize,
        BodyOffset = BodyOffset,
    };

    /// <summary>The same fighter that blows up when it dies.</summary>
    public static readonly FighterKind Exploding = Kind with { Controller = static () => SkeletonAnimatorController.SharedExploding };

    public static GameObject Build(World world, SkeletonFighterSetup setup) =>
        FighterFactory.Build(world, setup.ExplodingDeath ? Exploding : Kind, setup);

    public static ObjectTemplate Template(string name, SkeletonFighterSetup setup) =>
        FighterFactory.Template(name, setup.ExplodingDeath ? Exploding : Kind, setup);
}
