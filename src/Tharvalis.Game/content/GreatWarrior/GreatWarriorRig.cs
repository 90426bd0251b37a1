using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The great warrior's drawing: a broad man in dark iron, a horned helm with a white plume, a
/// torn teal cloak and a greatsword as long as he is tall. Rig space as the hero's: facing +x,
/// feet at y = -0.8 + <see cref="Lift"/>; he is drawn at <see cref="GreatWarriorFactory.Scale"/>,
/// a head and a half taller than the hero and twice as broad.
/// </summary>
public static class GreatWarriorRig
{
    public static readonly Color Iron = Color.Hex(0x4A4F5A);
    public static readonly Color IronLight = Color.Hex(0x7A8290);
    public static readonly Color IronDark = Color.Hex(0x2C2F36);
    public static readonly Color Cloak = Color.Hex(0x1F6F6A);
    public static readonly Color CloakDark = Color.Hex(0x144844);
    public static readonly Color Skin = Color.Hex(0xB07850);
    public static readonly Color Beard = Color.Hex(0x3A2A22);
    public static readonly Color Horn = Color.Hex(0xE8DCC0);
    public static readonly Color Plume = Color.Hex(0xF2F0EA);
    public static readonly Color Blade = Color.Hex(0xB8C4CF);
    public static readonly Color BladeEdge = Color.Hex(0xE6EEF4);
    public static readonly Color Grip = Color.Hex(0x5A3A20);
    public static readonly Color Eye = Color.Hex(0xF0C040);
    public static readonly Color Outline = Color.Hex(0x121216);

    public const string Hips = "hips";
    public const string Torso = "torso";
    public const string CloakBone = "cloak";
    public const string Head = "head";
    public const string ArmBack = "armBack";
    public const string ArmFront = "armFront";
    public const string Sword = "sword";
    public const string LegBack = "legBack";
    public const string LegFront = "legFront";

    /// <summary>
    /// How far above his object's origin the body is drawn (rig units): his origin sits low,
    /// near his hips, so the sight he casts one unit above it meets a hero of normal height.
    /// </summary>
    public const float Lift = 0.25f;

    public static CharacterRig Rig { get; } = Build();

    public static CharacterRig Build()
    {
        var rig = new CharacterRig("TheGreatWarrior") { OutlineWidth = 0.03f };

        rig.AddBone(Hips, null, new Vector2(0f, -0.1f + Lift), drawOrder: 3);

        rig.AddBone(CloakBone, Hips, new Vector2(-0.1f, 0.5f), drawOrder: 0)
            .Polygon(new[]
            {
                new Vector2(0.1f, 0.04f), new Vector2(-0.12f, 0.06f), new Vector2(-0.34f, -0.45f), new Vector2(-0.3f, -0.62f),
                new Vector2(-0.22f, -0.56f), new Vector2(-0.16f, -0.66f), new Vector2(-0.06f, -0.58f), new Vector2(0.02f, -0.62f),
            }, Cloak, Outline);

        rig.AddBone(LegBack, Hips, new Vector2(-0.08f, -0.02f), drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.56f), 0.1f, IronDark, Outline)
            .Rect(new Vector2(0.06f, -0.64f), new Vector2(0.26f, 0.1f), IronDark, Outline);

        rig.AddBone(ArmBack, Hips, new Vector2(-0.12f, 0.5f), drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.36f), 0.09f, IronDark, Outline);

        // Chest plate, belt and a skirt of iron strips.
        rig.AddBone(Torso, Hips, Vector2.Zero, drawOrder: 4)
            .Polygon(new[] { new Vector2(-0.22f, 0.02f), new Vector2(0.2f, 0.02f), new Vector2(0.27f, 0.56f), new Vector2(-0.27f, 0.56f) }, Iron, Outline)
            .Polygon(new[] { new Vector2(-0.1f, 0.1f), new Vector2(0.12f, 0.1f), new Vector2(0.16f, 0.46f), new Vector2(-0.12f, 0.46f) }, IronLight, Outline)
            .Polygon(new[] { new Vector2(-0.28f, -0.26f), new Vector2(0.28f, -0.26f), new Vector2(0.22f, 0.04f), new Vector2(-0.24f, 0.04f) }, CloakDark, Outline)
            .Rect(new Vector2(0f, 0.04f), new Vector2(0.48f, 0.1f), Grip, Outline)
            .Rect(new Vector2(0.02f, 0.04f), new Vector2(0.1f, 0.1f), Eye, Outline)
            .Circle(new Vector2(-0.26f, 0.52f), 0.13f, IronLight, Outline)
            .Circle(new Vector2(0.24f, 0.52f), 0.13f, IronLight, Outline);

        rig.AddBone(LegFront, Hips, new Vector2(0.08f, -0.02f), drawOrder: 5)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.56f), 0.1f, Iron, Outline)
            .Rect(new Vector2(0.06f, -0.64f), new Vector2(0.26f, 0.1f), IronDark, Outline);

        // Head: a bearded face under a horned helm with a white plume.
        rig.AddBone(Head, Torso, new Vector2(0.02f, 0.56f), drawOrder: 6)
            .Circle(new Vector2(0.03f, 0.14f), 0.15f, Skin, Outline)
            .Polygon(new[] { new Vector2(-0.06f, 0.08f), new Vector2(0.17f, 0.1f), new Vector2(0.12f, -0.08f), new Vector2(0f, -0.1f) }, Beard, Outline)
            .Polygon(new[] { new Vector2(-0.17f, 0.14f), new Vector2(0.18f, 0.18f), new Vector2(0.16f, 0.3f), new Vector2(0.02f, 0.36f), new Vector2(-0.14f, 0.32f) }, IronDark, Outline)
            .Rect(new Vector2(0.11f, 0.16f), new Vector2(0.1f, 0.04f), Eye)
            .Polygon(new[] { new Vector2(0.1f, 0.3f), new Vector2(0.22f, 0.4f), new Vector2(0.3f, 0.56f), new Vector2(0.18f, 0.42f), new Vector2(0.06f, 0.34f) }, Horn, Outline)
            .Polygon(new[] { new Vector2(-0.1f, 0.3f), new Vector2(-0.22f, 0.42f), new Vector2(-0.28f, 0.58f), new Vector2(-0.14f, 0.44f), new Vector2(-0.04f, 0.34f) }, Horn, Outline)
            .Polygon(new[] { new Vector2(-0.02f, 0.35f), new Vector2(0.04f, 0.36f), new Vector2(-0.2f, 0.5f), new Vector2(-0.36f, 0.34f), new Vector2(-0.22f, 0.36f) }, Plume, Outline);

        rig.AddBone(ArmFront, Torso, new Vector2(0.14f, 0.5f), drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.36f), 0.095f, Iron, Outline)
            .Rect(new Vector2(0f, -0.3f), new Vector2(0.2f, 0.12f), IronLight, Outline);

        // The greatsword: a long grip, a wide guard and a blade along the bone's x axis.
        rig.AddBone(Sword, ArmFront, new Vector2(0f, -0.36f), drawOrder: 9)
            .Rect(new Vector2(-0.1f, 0f), new Vector2(0.26f, 0.07f), Grip, Outline)
            .Rect(new Vector2(0.05f, 0f), new Vector2(0.06f, 0.3f), IronLight, Outline)
            .Polygon(new[]
            {
                new Vector2(0.08f, -0.06f), new Vector2(1.05f, -0.05f), new Vector2(1.22f, 0f), new Vector2(1.05f, 0.05f), new Vector2(0.08f, 0.06f),
            }, Blade, Outline)
            .Line(new Vector2(0.12f, 0.01f), new Vector2(1.1f, 0.01f), 0.02f, BladeEdge);

        return rig;
    }
}
