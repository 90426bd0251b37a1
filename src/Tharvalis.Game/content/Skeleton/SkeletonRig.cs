using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The skeleton fighter's drawing: bone-white skull, ribs and limbs with dark eye sockets, a
/// rusty sword in the front hand. Rig space: facing +x, the body's centre at the origin, feet
/// at y = -0.8 and the top of the skull at 0.8, so at the fighter's usual scale of 1.25 it
/// stands about 1 unit wide and 2 tall.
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
    public static CharacterRig Shared { get; } = Build();

    public static CharacterRig Build()
    {
        var rig = new CharacterRig("Skeleton") { OutlineWidth = 0.035f };

        // Back limbs first (drawn behind), in a shade darker.
        rig.AddBone(Pelvis, null, new Vector2(0f, -0.15f), drawOrder: 3)
            .Rect(new Vector2(0f, 0f), new Vector2(0.34f, 0.11f), Bone, Outline)
            .Circle(new Vector2(-0.1f, -0.02f), 0.06f, Bone, Outline)
            .Circle(new Vector2(0.1f, -0.02f), 0.06f, Bone, Outline);

        rig.AddBone(LegBack, Pelvis, new Vector2(-0.07f, -0.04f), drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.3f), 0.045f, BoneShade, Outline);
        rig.AddBone(ShinBack, LegBack, new Vector2(0f, -0.3f), drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.28f), 0.04f, BoneShade, Outline)
            .Rect(new Vector2(0.05f, -0.31f), new Vector2(0.17f, 0.06f), BoneShade, Outline);

        rig.AddBone(LegFront, Pelvis, new Vector2(0.07f, -0.04f), drawOrder: 6)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.3f), 0.045f, Bone, Outline);
        rig.AddBone(ShinFront, LegFront, new Vector2(0f, -0.3f), drawOrder: 6)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.28f), 0.04f, Bone, Outline)
            .Rect(new Vector2(0.05f, -0.31f), new Vector2(0.17f, 0.06f), Bone, Outline);

        // The ribcage: a spine with ribs that narrow toward the neck, open to show the dark inside.
        rig.AddBone(Ribs, Pelvis, new Vector2(0f, 0.04f), drawOrder: 4)
            .Polygon(new[]
            {
                new Vector2(-0.17f, 0.12f), new Vector2(0.17f, 0.12f), new Vector2(0.2f, 0.3f),
                new Vector2(0.15f, 0.46f), new Vector2(-0.15f, 0.46f), new Vector2(-0.2f, 0.3f),
            }, Socket, Outline)
            .Line(new Vector2(0f, 0f), new Vector2(0f, 0.5f), 0.07f, Bone)
            .Capsule(new Vector2(-0.17f, 0.16f), new Vector2(0.17f, 0.16f), 0.028f, Bone, Outline)
            .Capsule(new Vector2(-0.19f, 0.25f), new Vector2(0.19f, 0.25f), 0.028f, Bone, Outline)
            .Capsule(new Vector2(-0.18f, 0.34f), new Vector2(0.18f, 0.34f), 0.028f, Bone, Outline)
            .Capsule(new Vector2(-0.14f, 0.42f), new Vector2(0.14f, 0.42f), 0.028f, Bone, Outline);

        rig.AddBone(ArmBack, Ribs, new Vector2(-0.04f, 0.42f), rotation: -8f, drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.26f), 0.04f, BoneShade, Outline);
        rig.AddBone(ForearmBack, ArmBack, new Vector2(0f, -0.26f), rotation: 20f, drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.24f), 0.036f, BoneShade, Outline)
            .Circle(new Vector2(0f, -0.27f), 0.045f, BoneShade, Outline);

        // The skull: round cranium, big dark sockets looking forward, a nose hole, a jaw with teeth.
        rig.AddBone(Skull, Ribs, new Vector2(0f, 0.5f), drawOrder: 5)
            .Line(new Vector2(0f, -0.04f), new Vector2(0f, 0.06f), 0.06f, Bone)
            .Circle(new Vector2(0.02f, 0.2f), 0.19f, Bone, Outline)
            .Rect(new Vector2(0.07f, 0.07f), new Vector2(0.2f, 0.1f), Bone, Outline)
            .Circle(new Vector2(0.1f, 0.21f), 0.055f, Socket)
            .Circle(new Vector2(-0.01f, 0.21f), 0.05f, Socket)
            .Polygon(Socket, new Vector2(0.13f, 0.1f), new Vector2(0.17f, 0.1f), new Vector2(0.15f, 0.15f));
        rig.AddBone(Jaw, Skull, new Vector2(-0.02f, 0.04f), drawOrder: 5)
            .Rect(new Vector2(0.09f, -0.01f), new Vector2(0.2f, 0.07f), Bone, Outline)
            .Line(new Vector2(0.03f, 0.02f), new Vector2(0.03f, -0.03f), 0.012f, Socket)
            .Line(new Vector2(0.08f, 0.02f), new Vector2(0.08f, -0.03f), 0.012f, Socket)
            .Line(new Vector2(0.13f, 0.02f), new Vector2(0.13f, -0.03f), 0.012f, Socket);

        // The sword arm, in front of everything.
        rig.AddBone(ArmFront, Ribs, new Vector2(0.04f, 0.42f), rotation: ArmFrontRest, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.26f), 0.042f, Bone, Outline);
        rig.AddBone(ForearmFront, ArmFront, new Vector2(0f, -0.26f), rotation: ForearmFrontRest, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.24f), 0.038f, Bone, Outline)
            .Circle(new Vector2(0f, -0.27f), 0.048f, Bone, Outline);
        rig.AddBone(Sword, ForearmFront, new Vector2(0f, -0.27f), rotation: SwordRest, drawOrder: 7)
            .Rect(new Vector2(0f, -0.02f), new Vector2(0.05f, 0.14f), Grip)
            .Rect(new Vector2(0f, 0.07f), new Vector2(0.2f, 0.045f), RustDark)
            .Polygon(new[]
            {
                new Vector2(-0.04f, 0.09f), new Vector2(0.04f, 0.09f), new Vector2(0.035f, 0.66f),
                new Vector2(0f, 0.74f), new Vector2(-0.035f, 0.66f),
            }, Rust, RustDark)
            .Circle(new Vector2(0.01f, 0.3f), 0.018f, RustDark)
            .Circle(new Vector2(-0.012f, 0.48f), 0.014f, RustDark);
        // The warning glint of a swing, near the blade's tip.
        SwingTelegraph.AddGlint(rig, Sword, new Vector2(0f, 0.6f));

        return rig;
    }
}
