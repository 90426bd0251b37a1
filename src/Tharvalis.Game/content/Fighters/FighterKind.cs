using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// What makes one kind of fighter: its tag, its logic class, its drawing and animator, the
/// shapes of its body, head and weapon point in its own units, and whether it patrols (its
/// numbers are in the fighters' data file). The factories of <see cref="FighterFactory"/> build any kind.
/// </summary>
public sealed record FighterKind
{
    public required string Name { get; init; }

    /// <summary>The tag the hero's hit dispatch knows it by ("Untagged" for kinds his strikes never reach).</summary>
    public string Tag { get; init; } = GameObject.Untagged;

    /// <summary>Adds the kind's logic class to the fighter's root.</summary>
    public required Func<GameObject, FighterCore> AddLogic { get; init; }

    public required Func<CharacterRig> Rig { get; init; }
    public required Func<AnimatorController> Controller { get; init; }

    /// <summary>What flies off it when struck (bone chips, or blood for the living).</summary>
    public HitMaterial Material { get; init; } = HitMaterial.Bone;

    /// <summary>Carries a patrol and a detection zone (the fighters that patrol outside the arena).</summary>
    public bool Patrols { get; init; }

    public Vector2 BodySize { get; init; } = new(0.5f, 1.3f);
    public Vector2 BodyOffset { get; init; } = new(0f, -0.15f);
    public Vector3 HeadPosition { get; init; } = new(0f, 0.74f, 0f);
    public Vector2 HeadSize { get; init; } = new(0.3f, 0.16f);
    public Vector3 WeaponPointPosition { get; init; } = new(0.25f, 0.05f, 0f);
    public Vector3 CorpsePosition { get; init; } = new(0f, -0.68f, 0f);
    public Vector2 CorpseSize { get; init; } = new(1.1f, 0.24f);

    /// <summary>How fast the body's own speed dies away (a dash that must stop short, say).</summary>
    public float LinearDamping { get; init; }

    /// <summary>The same kind with its body, head, weapon point and corpse grown by <paramref name="size"/>.</summary>
    public FighterKind Sized(float size) => this with
    {
        BodySize = BodySize * size, BodyOffset = BodyOffset * size, HeadPosition = HeadPosition * size, HeadSize = HeadSize * size,
        WeaponPointPosition = WeaponPointPosition * size, CorpsePosition = CorpsePosition * size, CorpseSize = CorpseSize * size,
    };

    /// <summary>The y of a fighter's centre standing on ground whose top is at <paramref name="groundTop"/>.</summary>
    public float StandingY(float groundTop, float scale = SkeletonFighterSetup.DefaultScale) =>
        groundTop + (BodySize.Y / 2f - BodyOffset.Y) * scale + 0.02f;
}
