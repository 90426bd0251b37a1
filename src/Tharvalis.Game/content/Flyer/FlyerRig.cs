/*
 * Describes the flying creature as a CharacterRig: named bones, each with a pivot, a draw order
 * and shapes placed relative to that pivot. Build makes a fresh rig on every call, while Shared
 * builds one on first use and hands the same instance to every creature. Head and claws hang from
 * the body bone; the wings and tail have no parent, so moving the body bone alone leaves them
 * behind.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The flying creature's drawing: a dark violet body like a great bat, leathery wings with pale
/// membranes, a horned head with a fanged maw and glowing green eyes, hooked claws and a barbed
/// tail. Rig space: facing +x, the body's centre at the origin, about 1.4 units wide (wings spread)
/// at scale 1.
/// </summary>
public static class FlyerRig
{
    /// <summary>
    /// Bones are linked by these strings: Claws and Head name Body as their parent, and the glint
    /// is attached by the name of Claws.
    /// </summary>
    public const string Body = "body";
    public const string Head = "head";
    public const string WingFront = "wingFront";
    public const string WingBack = "wingBack";
    public const string Tail = "tail";
    public const string Claws = "claws";

    public static readonly Color Hide = new(86, 52, 112);
    public static readonly Color HideDark = new(58, 34, 78);
    public static readonly Color Membrane = new(176, 128, 186);
    public static readonly Color Eye = new(150, 255, 110);
    public static readonly Color Fang = new(244, 238, 220);
    public static readonly Color Outline = new(30, 18, 40);

    /// <summary>
    /// Lazy runs Build once, on the first read of Shared, by which time the colours above are set.
    /// A change to the shared rig would show on every creature using it.
    /// </summary>
    private static readonly Lazy<CharacterRig> shared = new(Build);

    public static CharacterRig Shared => shared.Value;

    public static CharacterRig Build()
    {
        var rig = new CharacterRig("FlyingCreature") { OutlineWidth = 0.035f };
        // The far wing: lowest draw order and a darkened membrane, so it reads as behind the body.
        // The bone line ends on the polygon's tip at (-0.75, 0.62); move both together.
        rig.AddBone(WingBack, null, new Vector2(-0.05f, 0.1f), drawOrder: 1)
            .Polygon(new[] { Vector2.Zero, new Vector2(-0.3f, 0.5f), new Vector2(-0.75f, 0.62f), new Vector2(-0.62f, 0.3f), new Vector2(-0.7f, 0.05f), new Vector2(-0.4f, 0.08f) },
                Membrane.Darken(0.25f), Outline)
            .Line(Vector2.Zero, new Vector2(-0.75f, 0.62f), 0.04f, HideDark);
        rig.AddBone(Tail, null, new Vector2(-0.3f, -0.05f), drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(-0.4f, -0.18f), 0.05f, HideDark, Outline)
            .Polygon(HideDark, new Vector2(-0.38f, -0.1f), new Vector2(-0.56f, -0.24f), new Vector2(-0.36f, -0.26f));
        rig.AddBone(Body, null, Vector2.Zero, drawOrder: 3)
            .Polygon(new[] { new Vector2(-0.36f, -0.05f), new Vector2(-0.16f, -0.24f), new Vector2(0.2f, -0.2f), new Vector2(0.36f, 0.02f), new Vector2(0.2f, 0.22f), new Vector2(-0.2f, 0.2f) }, Hide, Outline)
            .Polygon(new[] { new Vector2(-0.1f, -0.18f), new Vector2(0.18f, -0.15f), new Vector2(0.26f, 0f), new Vector2(0.05f, 0.02f) }, Membrane.Darken(0.1f));
        // The pivot is relative to Body, whose own pivot is the origin, so the claws start at
        // (0.05, -0.2) in rig space, close to the factory's strike point at (0.1, -0.2).
        rig.AddBone(Claws, Body, new Vector2(0.05f, -0.2f), drawOrder: 2)
            .Line(Vector2.Zero, new Vector2(0.04f, -0.18f), 0.04f, HideDark)
            .Polygon(Fang, new Vector2(0.02f, -0.16f), new Vector2(0.14f, -0.24f), new Vector2(0.04f, -0.22f))
            .Line(new Vector2(-0.1f, 0f), new Vector2(-0.08f, -0.16f), 0.04f, HideDark)
            .Polygon(Fang, new Vector2(-0.09f, -0.14f), new Vector2(0.02f, -0.24f), new Vector2(-0.07f, -0.21f));
        // The snout reaches 0.34 past this pivot, to x = 0.66 in rig space, well outside the 0.3
        // body circle that FlyerFactory uses as collider.
        rig.AddBone(Head, Body, new Vector2(0.32f, 0.08f), drawOrder: 4)
            .Circle(new Vector2(0.08f, 0.02f), 0.15f, Hide, Outline)
            .Polygon(Hide.Darken(0.1f), new Vector2(0.0f, 0.12f), new Vector2(-0.08f, 0.34f), new Vector2(0.08f, 0.14f))
            .Polygon(Hide.Darken(0.1f), new Vector2(0.1f, 0.14f), new Vector2(0.12f, 0.36f), new Vector2(0.18f, 0.12f))
            .Polygon(new[] { new Vector2(0.12f, -0.04f), new Vector2(0.34f, -0.02f), new Vector2(0.3f, -0.1f), new Vector2(0.12f, -0.12f) }, HideDark, Outline)
            .Polygon(Fang, new Vector2(0.18f, -0.06f), new Vector2(0.2f, -0.14f), new Vector2(0.22f, -0.06f))
            .Polygon(Fang, new Vector2(0.26f, -0.05f), new Vector2(0.27f, -0.12f), new Vector2(0.29f, -0.05f))
            .Circle(new Vector2(0.14f, 0.05f), 0.04f, Eye);
        // The near wing has the highest draw order of these bones, so it covers the body where
        // they overlap. Both struts end on corners of the membrane polygon and must move with
        // them.
        rig.AddBone(WingFront, null, new Vector2(0.02f, 0.12f), drawOrder: 6)
            .Polygon(new[] { Vector2.Zero, new Vector2(-0.2f, 0.55f), new Vector2(-0.65f, 0.78f), new Vector2(-0.55f, 0.4f), new Vector2(-0.68f, 0.12f), new Vector2(-0.35f, 0.1f) },
                Membrane, Outline)
            .Line(Vector2.Zero, new Vector2(-0.65f, 0.78f), 0.05f, Hide)
            .Line(new Vector2(-0.3f, 0.4f), new Vector2(-0.55f, 0.4f), 0.03f, Hide);
        // The offset is in the claws' space: added to their pivot it gives (0.11, -0.4) in rig
        // space, by the claw tips.
        SwingTelegraph.AddGlint(rig, Claws, new Vector2(0.06f, -0.2f), 0.18f);
        return rig;
    }
}
