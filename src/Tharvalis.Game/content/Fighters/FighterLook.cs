using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>What a humanoid fighter's body is: bare bones, or a living warrior in cloth.</summary>
public enum FighterBody { Bones, Warrior }

public enum FighterHeadgear { None, IronCap, Crested, Horned, Kabuto, Fuse }

public enum FighterWeapon { Sword, Dagger, BigAxe, Spear, Katana, Cleaver, Club, HandAxe }

/// <summary>
/// One kind's drawing: body, size, colours, headgear, weapon and shield. Every look is built on
/// the skeleton's bones, so the fighters share their clips and still read apart at a glance.
/// </summary>
public sealed record FighterLook
{
    public required string Name { get; init; }
    public FighterBody Body { get; init; } = FighterBody.Bones;

    /// <summary>Size against the skeleton (1): the drawing and the body's colliders grow with it.</summary>
    public float Size { get; init; } = 1f;

    /// <summary>Bones, or a warrior's skin.</summary>
    public Color Skin { get; init; } = SkeletonRig.Bone;

    /// <summary>Rags, tunic or sash.</summary>
    public Color? Cloth { get; init; }

    /// <summary>Breastplate and greaves; none for bare bones or cloth.</summary>
    public Color? Armour { get; init; }

    public Color Eyes { get; init; } = SkeletonRig.Socket;
    public FighterHeadgear Headgear { get; init; }
    public Color HeadgearColour { get; init; } = new(120, 120, 128);
    public Color Crest { get; init; } = new(190, 40, 36);
    public FighterWeapon Weapon { get; init; }
    public Color Blade { get; init; } = SkeletonRig.Rust;
    public Color Haft { get; init; } = SkeletonRig.Grip;

    /// <summary>A round shield carried before the chest, or none.</summary>
    public Color? Shield { get; init; }
    public Color ShieldRim { get; init; } = new(90, 64, 30);

    /// <summary>A beard under the face (warriors).</summary>
    public Color? Beard { get; init; }

    public Color Outline { get; init; } = SkeletonRig.Outline;
}
