using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The undead boss's drawing: a floating wraith twice the hero's height in a tattered violet
/// robe that trails off into a wisp, a pointed hood with a bone skull and two green eyes, a long
/// scythe with a pale green blade in the front hand and a clawed hand behind. Rig space: facing
/// +x, the wisp's tip at the origin, the hood's point at about y = 4.3. The skill's ring of
/// green fire (<see cref="Nova"/>) is shown only by the skill clip.
/// </summary>
public static class UndeadRig
{
    public const string Core = "core";
    public const string Wisp = "wisp";
    public const string Robe = "robe";
    public const string Hood = "hood";
    public const string Skull = "skull";
    public const string ArmFront = "armFront";
    public const string ForearmFront = "forearmFront";
    public const string Scythe = "scythe";
    public const string ArmBack = "armBack";
    public const string Claw = "claw";
    public const string Nova = "nova";

    public static readonly Color RobeDark = new(44, 28, 62);
    public static readonly Color RobeMid = new(70, 44, 96);
    public static readonly Color RobeEdge = new(96, 214, 168);
    public static readonly Color HoodInside = new(14, 8, 20);
    public static readonly Color Bone = new(222, 230, 206);
    public static readonly Color Glow = new(120, 255, 150);
    public static readonly Color Iron = new(58, 56, 66);
    public static readonly Color Blade = new(196, 240, 214);
    public static readonly Color Outline = new(16, 10, 22);

    /// <summary>Height of the rig's centre of mass above its origin (the sight ray and the body collider sit about here).</summary>
    public const float ChestHeight = 2.2f;

    public static CharacterRig Shared { get; } = Build();

    public static CharacterRig Build()
    {
        var rig = new CharacterRig("UndeadBoss") { OutlineWidth = 0.05f };

        rig.AddBone(Core, null, new Vector2(0f, 0f), drawOrder: 0);

        // The skill's ring, drawn behind everything.
        rig.AddBone(Nova, Core, new Vector2(0.4f, ChestHeight - 0.4f), drawOrder: 0)
            .Circle(Vector2.Zero, 4f, Glow.WithAlpha((byte)70), Glow.WithAlpha((byte)200))
            .Circle(Vector2.Zero, 2.6f, Glow.WithAlpha((byte)60));

        // The wisp the robe trails off into.
        rig.AddBone(Wisp, Core, new Vector2(0f, 0.9f), drawOrder: 2)
            .Polygon(new[]
            {
                new Vector2(-0.9f, 0.2f), new Vector2(0.9f, 0.2f), new Vector2(0.5f, -0.3f),
                new Vector2(0.1f, -0.6f), new Vector2(-0.35f, -0.9f), new Vector2(-0.3f, -0.45f), new Vector2(-0.7f, -0.2f),
            }, RobeDark, Outline);

        // The robe: wide at the ragged hem, narrowing to the shoulders, with a green-lit seam.
        rig.AddBone(Robe, Core, new Vector2(0f, 1.0f), drawOrder: 3)
            .Polygon(new[]
            {
                new Vector2(-1.25f, 0.15f), new Vector2(-0.9f, -0.25f), new Vector2(-0.55f, 0.1f), new Vector2(-0.2f, -0.3f),
                new Vector2(0.15f, 0.05f), new Vector2(0.5f, -0.3f), new Vector2(0.85f, 0.1f), new Vector2(1.2f, -0.2f),
                new Vector2(1.05f, 1.4f), new Vector2(0.8f, 2.35f), new Vector2(-0.8f, 2.35f), new Vector2(-1.05f, 1.4f),
            }, RobeMid, Outline)
            .Polygon(new[]
            {
                new Vector2(-0.4f, 2.3f), new Vector2(0.4f, 2.3f), new Vector2(0.25f, 0.2f), new Vector2(0f, 0f), new Vector2(-0.25f, 0.2f),
            }, RobeDark)
            .Line(new Vector2(0f, 2.25f), new Vector2(0f, 0.1f), 0.06f, RobeEdge.WithAlpha((byte)160))
            .Capsule(new Vector2(-0.7f, 1.55f), new Vector2(0.7f, 1.55f), 0.09f, Iron, Outline)
            .Circle(new Vector2(0.15f, 1.55f), 0.13f, Glow, Outline);

        // Behind the robe: the back arm ending in a claw, raised by the summon.
        rig.AddBone(ArmBack, Robe, new Vector2(-0.55f, 2.15f), rotation: -20f, drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -1.0f), 0.2f, RobeDark, Outline);
        rig.AddBone(Claw, ArmBack, new Vector2(0f, -1.05f), drawOrder: 1)
            .Circle(Vector2.Zero, 0.15f, Bone, Outline)
            .Capsule(Vector2.Zero, new Vector2(-0.12f, -0.35f), 0.04f, Bone, Outline)
            .Capsule(Vector2.Zero, new Vector2(0.02f, -0.38f), 0.04f, Bone, Outline)
            .Capsule(Vector2.Zero, new Vector2(0.15f, -0.33f), 0.04f, Bone, Outline);

        // The hood: a tall pointed cowl, dark inside, a skull with glowing eyes looking forward.
        rig.AddBone(Hood, Robe, new Vector2(0.05f, 2.3f), drawOrder: 5)
            .Polygon(new[]
            {
                new Vector2(-0.75f, -0.1f), new Vector2(0.75f, -0.1f), new Vector2(0.7f, 0.55f),
                new Vector2(0.35f, 1.05f), new Vector2(-0.35f, 1.25f), new Vector2(-0.65f, 0.7f),
            }, RobeDark, Outline)
            .Polygon(new[]
            {
                new Vector2(-0.2f, -0.05f), new Vector2(0.65f, -0.05f), new Vector2(0.6f, 0.55f), new Vector2(0.25f, 0.9f), new Vector2(-0.1f, 0.7f),
            }, HoodInside);
        rig.AddBone(Skull, Hood, new Vector2(0.28f, 0.38f), drawOrder: 6)
            .Circle(new Vector2(0f, 0.05f), 0.3f, Bone, Outline)
            .Rect(new Vector2(0.05f, -0.22f), new Vector2(0.34f, 0.16f), Bone, Outline)
            .Circle(new Vector2(0.13f, 0.08f), 0.085f, HoodInside)
            .Circle(new Vector2(-0.06f, 0.08f), 0.075f, HoodInside)
            .Circle(new Vector2(0.13f, 0.08f), 0.045f, Glow)
            .Circle(new Vector2(-0.06f, 0.08f), 0.04f, Glow)
            .Line(new Vector2(-0.05f, -0.22f), new Vector2(0.18f, -0.22f), 0.025f, HoodInside);

        // In front: the scythe arm. The staff is held upright with the blade curving forward over the head.
        rig.AddBone(ArmFront, Robe, new Vector2(0.55f, 2.1f), rotation: -30f, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.8f), 0.2f, RobeMid, Outline);
        rig.AddBone(ForearmFront, ArmFront, new Vector2(0f, -0.8f), rotation: 75f, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.7f), 0.17f, RobeMid, Outline)
            .Circle(new Vector2(0f, -0.78f), 0.15f, Bone, Outline);
        rig.AddBone(Scythe, ForearmFront, new Vector2(0f, -0.78f), rotation: -45f, drawOrder: 7)
            .Capsule(new Vector2(0f, -1.2f), new Vector2(0f, 2.3f), 0.07f, Iron, Outline)
            .Polygon(new[]
            {
                new Vector2(0f, 2.35f), new Vector2(0.5f, 2.5f), new Vector2(1.1f, 2.35f), new Vector2(1.55f, 1.95f),
                new Vector2(1.7f, 1.45f), new Vector2(1.3f, 1.85f), new Vector2(0.7f, 2.05f), new Vector2(0f, 2.05f),
            }, Blade, Outline)
            .Circle(new Vector2(0f, 2.2f), 0.12f, Glow, Outline);

        return rig;
    }
}
