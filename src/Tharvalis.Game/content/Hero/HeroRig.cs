using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The gladiator's drawing: bronze crested helmet, red cape, short sword, round shield, flat
/// colours with a dark outline. Rig space is the hero object's own space (x the way he faces,
/// y up); at <see cref="HeroFactory.Scale"/> he stands about 1 x 2 world units, feet at the
/// bottom of his collider.
/// </summary>
public static class HeroRig
{
    public static readonly Color Skin = Color.Hex(0xD9A066);
    public static readonly Color Bronze = Color.Hex(0xC8862B);
    public static readonly Color BronzeLight = Color.Hex(0xE6B04C);
    public static readonly Color Crest = Color.Hex(0xC42A1E);
    public static readonly Color Cape = Color.Hex(0xA31C1C);
    public static readonly Color Leather = Color.Hex(0x6E4322);
    public static readonly Color Tunic = Color.Hex(0x8C2A20);
    public static readonly Color Steel = Color.Hex(0xCDD4DB);
    public static readonly Color Hilt = Color.Hex(0x4E3119);
    public static readonly Color Outline = Color.Hex(0x1C120B);
    public static readonly Color Eye = Color.Hex(0x1C120B);

    // Bone names the clips pose.
    public const string Hips = "hips";
    public const string LegBack = "legBack";
    public const string LegFront = "legFront";
    public const string Torso = "torso";
    public const string CapeBone = "cape";
    public const string Head = "head";
    public const string ArmBack = "armBack";
    public const string ShieldBone = "shield";
    public const string ArmFront = "armFront";
    public const string Sword = "sword";

    /// <summary>Half the hero's height in his own space (his collider runs from -HalfHeight to +HalfHeight).</summary>
    public const float HalfHeight = 0.8f;

    /// <summary>The rig every hero shares (built once).</summary>
    public static CharacterRig Rig { get; } = Build();

    public static CharacterRig Build()
    {
        var rig = new CharacterRig("FuriousTharvalis") { OutlineWidth = 0.035f };

        // Hips: the root; everything turns about them (the fall of the death animation).
        rig.AddBone(Hips, null, new Vector2(0f, -0.12f), drawOrder: 3);

        // Torso: bare chest with a leather strap, belt and a red kilt of strips.
        rig.AddBone(Torso, Hips, Vector2.Zero, drawOrder: 4)
            .Polygon(new[] { new Vector2(-0.15f, 0.02f), new Vector2(0.13f, 0.02f), new Vector2(0.17f, 0.52f), new Vector2(-0.17f, 0.52f) }, Skin, Outline)
            .Polygon(new[] { new Vector2(0.08f, 0.04f), new Vector2(0.15f, 0.1f), new Vector2(-0.08f, 0.5f), new Vector2(-0.15f, 0.42f) }, Leather, Outline)
            .Polygon(new[] { new Vector2(-0.2f, -0.24f), new Vector2(0.2f, -0.24f), new Vector2(0.15f, 0.04f), new Vector2(-0.16f, 0.04f) }, Tunic, Outline)
            .Rect(new Vector2(0f, 0.04f), new Vector2(0.34f, 0.08f), Leather, Outline)
            .Line(new Vector2(-0.07f, -0.22f), new Vector2(-0.06f, 0.0f), 0.015f, Outline)
            .Line(new Vector2(0.05f, -0.22f), new Vector2(0.04f, 0.0f), 0.015f, Outline);

        // The cape hangs from the shoulders behind everything.
        rig.AddBone(CapeBone, Torso, new Vector2(-0.06f, 0.5f), drawOrder: 0)
            .Polygon(new[] { new Vector2(0.06f, 0.02f), new Vector2(-0.02f, 0.04f), new Vector2(-0.2f, -0.5f), new Vector2(-0.26f, -0.62f), new Vector2(-0.04f, -0.6f) }, Cape, Outline);

        rig.AddBone(ArmBack, Torso, new Vector2(-0.03f, 0.46f), drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.34f), 0.06f, Skin, Outline);

        rig.AddBone(LegBack, Hips, new Vector2(-0.05f, -0.02f), drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.58f), 0.075f, Skin, Outline)
            .Rect(new Vector2(0.05f, -0.64f), new Vector2(0.2f, 0.07f), Leather, Outline);

        rig.AddBone(LegFront, Hips, new Vector2(0.05f, -0.02f), drawOrder: 5)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.58f), 0.075f, Skin, Outline)
            .Rect(new Vector2(0.05f, -0.64f), new Vector2(0.2f, 0.07f), Leather, Outline);

        // Head with the bronze helmet (dome, neck guard, cheek guard) and the red crest front to back.
        rig.AddBone(Head, Torso, new Vector2(0.01f, 0.5f), drawOrder: 6)
            .Circle(new Vector2(0.02f, 0.13f), 0.14f, Skin, Outline)
            .Circle(new Vector2(0.12f, 0.17f), 0.022f, Eye)
            .Polygon(new[] { new Vector2(-0.16f, 0.12f), new Vector2(0.16f, 0.2f), new Vector2(0.15f, 0.27f), new Vector2(0.05f, 0.33f), new Vector2(-0.1f, 0.31f), new Vector2(-0.17f, 0.22f) }, Bronze, Outline)
            .Polygon(new[] { new Vector2(-0.17f, 0.22f), new Vector2(-0.2f, 0.06f), new Vector2(-0.12f, 0.04f), new Vector2(-0.08f, 0.18f) }, Bronze, Outline)
            .Polygon(new[] { new Vector2(0.02f, 0.2f), new Vector2(0.05f, 0.05f), new Vector2(0.09f, 0.03f), new Vector2(0.08f, 0.19f) }, BronzeLight, Outline)
            .Polygon(new[]
            {
                new Vector2(-0.08f, 0.3f), new Vector2(0.06f, 0.33f), new Vector2(0.18f, 0.34f), new Vector2(0.1f, 0.4f),
                new Vector2(-0.04f, 0.41f), new Vector2(-0.16f, 0.33f), new Vector2(-0.22f, 0.24f),
            }, Crest, Outline);

        // Shield arm: the round shield sits in front of the body.
        rig.AddBone(ShieldBone, ArmBack, new Vector2(0f, -0.32f), drawOrder: 7)
            .Circle(new Vector2(0.1f, 0.02f), 0.26f, Bronze, Outline)
            .Circle(new Vector2(0.1f, 0.02f), 0.2f, Tunic, Outline)
            .Circle(new Vector2(0.1f, 0.02f), 0.06f, BronzeLight, Outline);

        rig.AddBone(ArmFront, Torso, new Vector2(0.04f, 0.46f), drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.34f), 0.065f, Skin, Outline)
            .Rect(new Vector2(0f, -0.25f), new Vector2(0.15f, 0.1f), Leather, Outline);

        // The sword in the hand: blade along the bone's x axis.
        rig.AddBone(Sword, ArmFront, new Vector2(0f, -0.34f), drawOrder: 9)
            .Rect(new Vector2(-0.05f, 0f), new Vector2(0.12f, 0.05f), Hilt, Outline)
            .Rect(new Vector2(0.02f, 0f), new Vector2(0.04f, 0.16f), BronzeLight, Outline)
            .Polygon(new[] { new Vector2(0.04f, -0.035f), new Vector2(0.5f, -0.03f), new Vector2(0.58f, 0f), new Vector2(0.5f, 0.03f), new Vector2(0.04f, 0.035f) }, Steel, Outline);

        return rig;
    }
}
