using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The bones every humanoid fighter's rig is built on (<see cref="FighterRig"/>) and the clips pose,
/// and the skeleton's colours: bone white with dark eye sockets and a rusty sword. Rig space:
/// facing +x, the body's centre at the origin, feet at y = -0.8 and the top of the skull at 0.8,
/// so at the fighter's usual scale of 1.25 it stands about 1 unit wide and 2 tall.
/// </summary>
public static class SkeletonRig
{
    // Bone names the clips pose.
    public const string Pelvis = "pelvis";
    public const string Ribs = "ribs";
    public const string Skull = "skull";
    public const string Jaw = "jaw";
    public const string ArmFront = "armFront";
    public const string ForearmFront = "forearmFront";
    public const string Sword = "sword";
    public const string ArmBack = "armBack";
    public const string ForearmBack = "forearmBack";
    public const string LegFront = "legFront";
    public const string ShinFront = "shinFront";
    public const string LegBack = "legBack";
    public const string ShinBack = "shinBack";

    public static readonly Color Bone = new(232, 226, 204);
    public static readonly Color BoneShade = new(196, 188, 164);
    public static readonly Color Socket = new(28, 20, 22);
    public static readonly Color Rust = new(150, 84, 46);
    public static readonly Color RustDark = new(104, 54, 30);
    public static readonly Color Grip = new(70, 46, 32);
    public static readonly Color Outline = new(46, 40, 36);

    // Rest angles (degrees, counter-clockwise): the upper arm hangs a little forward, the
    // forearm is bent forward at the elbow and the sword points forward and up.
    public const float ArmFrontRest = 12f;
    public const float ForearmFrontRest = 58f;
    public const float SwordRest = -115f;

    /// <summary>The one rig every skeleton fighter shares.</summary>
    /// <summary>The first skeleton's drawing: the fighters' rig on the plain look.</summary>
    public static CharacterRig Shared => FighterLooks.Rig(FighterLooks.Skeleton);
}
