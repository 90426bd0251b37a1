/*
 * Describes the axe boss as a tree of named bones, each carrying simple shapes in fixed colours.
 * The pelvis is the root; legs and torso hang from it, head and arms from the torso, and each arm
 * continues through a forearm to an axe. Turning one bone therefore carries everything below it,
 * which is how the clips swing a whole arm and axe with one track. Build makes a new rig, and
 * Shared holds the one that the factory hands to the renderer.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The axe-blade boss's drawing: a broad executioner in dark iron plate and a horned helm whose
/// eye slit glows, a great axe in each hand. Rig space: facing +x, feet at y = -0.8, the horns'
/// tips near 0.95; at its scale of 1.8 it stands half again as tall as the hero.
/// </summary>
public static class AxeBossRig
{
    /// <summary>
    /// AxeBossClips addresses the bones through these constants, so a bone must be added under the
    /// same constant that its tracks use.
    /// </summary>
    public const string Pelvis = "pelvis";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string ArmFront = "armFront";
    public const string ForearmFront = "forearmFront";
    public const string AxeFront = "axeFront";
    public const string ArmBack = "armBack";
    public const string ForearmBack = "forearmBack";
    public const string AxeBack = "axeBack";
    public const string LegFront = "legFront";
    public const string LegBack = "legBack";

    public static readonly Color Outline = new(18, 16, 18);
    public static readonly Color Iron = new(84, 88, 100);
    public static readonly Color IronShade = new(56, 58, 68);
    public static readonly Color IronLight = new(128, 134, 150);
    public static readonly Color Cloth = new(120, 32, 26);
    public static readonly Color Glow = new(255, 96, 40);
    public static readonly Color Haft = new(84, 56, 34);
    public static readonly Color Edge = new(226, 230, 236);
    public static readonly Color Horn = new(222, 208, 176);

    /// <summary>
    /// Must stay below the colour fields: static initializers run from top to bottom, and Build
    /// reads those colours. Placed above them, it would draw with default colours.
    /// </summary>
    public static CharacterRig Shared { get; } = Build();

    /// <summary>
    /// The bone's origin is the grip. The haft runs from y = -0.09 to 0.69, so the hand holds it
    /// near the lower end, and the head lies wholly on the +x side. The bright edge line comes last
    /// so that it shows over the head.
    /// </summary>
    private static void Axe(RigBone bone, Color head)
    {
        bone.Rect(new Vector2(0f, 0.3f), new Vector2(0.06f, 0.78f), Haft, Outline)
            .Polygon(new[]
            {
                new Vector2(0.02f, 0.5f), new Vector2(0.3f, 0.42f), new Vector2(0.38f, 0.6f), new Vector2(0.36f, 0.82f),
                new Vector2(0.3f, 0.98f), new Vector2(0.02f, 0.68f),
            }, head, Outline)
            .Line(new Vector2(0.36f, 0.5f), new Vector2(0.33f, 0.92f), 0.035f, Edge);
    }

    /// <summary>
    /// Each bone is added after the parent it names. Draw orders go from the back limbs (1 and 2)
    /// through pelvis, front leg, torso and head to the front arm and axe (8 and 9), so the near
    /// axe passes in front of the body and the far one behind it. The far limbs also use the darker
    /// iron, which keeps the two sides apart.
    /// </summary>
    public static CharacterRig Build()
    {
        var rig = new CharacterRig("AxeBoss") { OutlineWidth = 0.03f };
        rig.AddBone(Pelvis, null, new Vector2(0f, -0.2f), drawOrder: 3);

        rig.AddBone(LegBack, Pelvis, new Vector2(-0.1f, -0.06f), drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.48f), 0.09f, IronShade, Outline)
            .Rect(new Vector2(0.06f, -0.55f), new Vector2(0.26f, 0.1f), IronShade, Outline);
        rig.AddBone(LegFront, Pelvis, new Vector2(0.1f, -0.06f), drawOrder: 4)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.48f), 0.095f, Iron, Outline)
            .Rect(new Vector2(0.06f, -0.55f), new Vector2(0.26f, 0.1f), Iron, Outline);

        // A barrel chest of plate over a red tabard.
        rig.AddBone(Torso, Pelvis, new Vector2(0f, 0f), drawOrder: 5)
            .Polygon(new[] { new Vector2(-0.24f, 0.05f), new Vector2(0.24f, 0.05f), new Vector2(0.2f, -0.3f), new Vector2(-0.2f, -0.3f) }, Cloth, Outline)
            .Polygon(new[]
            {
                new Vector2(-0.3f, 0.02f), new Vector2(0.3f, 0.02f), new Vector2(0.38f, 0.48f), new Vector2(0.26f, 0.66f),
                new Vector2(-0.26f, 0.66f), new Vector2(-0.38f, 0.48f),
            }, Iron, Outline)
            .Line(new Vector2(-0.2f, 0.34f), new Vector2(0.22f, 0.34f), 0.03f, IronLight)
            .Circle(new Vector2(-0.34f, 0.6f), 0.13f, IronShade, Outline)
            .Circle(new Vector2(0.34f, 0.6f), 0.13f, IronLight, Outline);

        // Shapes are listed from back to front: the helm covers the roots of the horns, and the
        // glowing slit comes last so that it stays visible.
        rig.AddBone(Head, Torso, new Vector2(0.02f, 0.68f), drawOrder: 6)
            .Polygon(new[] { new Vector2(-0.12f, 0.16f), new Vector2(-0.32f, 0.3f), new Vector2(-0.36f, 0.1f) }, Horn, Outline)
            .Polygon(new[] { new Vector2(0.14f, 0.16f), new Vector2(0.34f, 0.32f), new Vector2(0.36f, 0.12f) }, Horn, Outline)
            .Rect(new Vector2(0.02f, 0.1f), new Vector2(0.3f, 0.28f), IronShade, Outline)
            .Circle(new Vector2(0.02f, 0.22f), 0.15f, IronShade, Outline)
            .Rect(new Vector2(0.08f, 0.13f), new Vector2(0.18f, 0.04f), Glow);

        rig.AddBone(ArmBack, Torso, new Vector2(-0.3f, 0.56f), rotation: -12f, drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.32f), 0.09f, IronShade, Outline);
        rig.AddBone(ForearmBack, ArmBack, new Vector2(0f, -0.32f), rotation: 40f, drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.28f), 0.08f, IronShade, Outline);
        // Rest angles add up along the chain: -12 + 40 - 120 = -92 degrees, so the far axe points
        // almost straight ahead.
        Axe(rig.AddBone(AxeBack, ForearmBack, new Vector2(0f, -0.3f), rotation: -120f, drawOrder: 1), IronShade);

        rig.AddBone(ArmFront, Torso, new Vector2(0.3f, 0.56f), rotation: 10f, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.32f), 0.095f, Iron, Outline);
        rig.AddBone(ForearmFront, ArmFront, new Vector2(0f, -0.32f), rotation: 55f, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.28f), 0.085f, Iron, Outline);
        // Here the sum is 10 + 55 - 110 = -45 degrees, so the near axe rests pointing forward and
        // up. Changing the arm or forearm angle tilts the axe by the same amount unless this one
        // makes up for it.
        Axe(rig.AddBone(AxeFront, ForearmFront, new Vector2(0f, -0.3f), rotation: -110f, drawOrder: 9), IronLight);
        // Needs AxeFront to exist already. The point (0.34, 0.7) lies about halfway along the
        // axe's bright edge, so the swing's warning glint shows on the blade and moves with it.
        SwingTelegraph.AddGlint(rig, AxeFront, new Vector2(0.34f, 0.7f), 0.24f);
        return rig;
    }
}
