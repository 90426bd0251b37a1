/*
 * Draws the lightning caster as a tree of named bones carrying flat shapes, built once into Shared
 * and handed to the RigRenderer by LightningCasterFactory. CasterClips moves the same bones
 * through the name constants, so the tree and the clips have to change together. The other bones
 * all hang from Pelvis, directly or through Robe, which lets a clip sink or squash the whole
 * figure with that one bone, as the escape does.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The lightning caster's drawing: a tall hooded figure in a ragged robe of forest moss and
/// black, pale eyes under the hood, a crooked staff crowned with a storm-blue crystal. Rig space:
/// it faces -x (its art faces left), feet at y = -0.8, the hood's tip near 0.95.
/// </summary>
public static class CasterRig
{
    public const string Pelvis = "pelvis";
    public const string Robe = "robe";
    public const string Head = "head";
    public const string ArmFront = "armFront";
    public const string Staff = "staff";
    public const string ArmBack = "armBack";
    public const string Hem = "hem";

    public static readonly Color Outline = new(10, 12, 10);
    public static readonly Color RobeDark = new(30, 34, 30);
    public static readonly Color RobeMoss = new(58, 78, 52);
    public static readonly Color Sash = new(120, 30, 40);
    public static readonly Color Skin = new(176, 190, 200);
    public static readonly Color Eyes = new(170, 230, 255);
    public static readonly Color Wood = new(70, 50, 34);
    public static readonly Color Crystal = new(90, 190, 255);
    public static readonly Color CrystalCore = new(220, 246, 255);

    /// <summary>
    /// Static initializers run from top to bottom and Build reads the colours, so this property has
    /// to stay below them; above them it would draw with colours not yet set.
    /// </summary>
    public static CharacterRig Shared { get; } = Build();

    public static CharacterRig Build()
    {
        var rig = new CharacterRig("Caster") { OutlineWidth = 0.03f };
        // Pelvis carries no shape, only its children. It sits at y = -0.2, so the hem's lowest
        // points, 0.6 below it, reach -0.8, which is also the bottom edge of the collider in
        // LightningCasterFactory.
        rig.AddBone(Pelvis, null, new Vector2(0f, -0.2f), drawOrder: 3);

        // The hem of the robe sways over the ground; no feet show.
        rig.AddBone(Hem, Pelvis, new Vector2(0f, 0f), drawOrder: 2)
            .Polygon(new[]
            {
                new Vector2(-0.26f, 0.05f), new Vector2(0.26f, 0.05f), new Vector2(0.34f, -0.58f), new Vector2(0.2f, -0.52f),
                new Vector2(0.1f, -0.6f), new Vector2(-0.04f, -0.54f), new Vector2(-0.18f, -0.6f), new Vector2(-0.34f, -0.56f),
            }, RobeDark, Outline);

        rig.AddBone(Robe, Pelvis, Vector2.Zero, drawOrder: 4)
            .Polygon(new[]
            {
                new Vector2(-0.24f, 0f), new Vector2(0.24f, 0f), new Vector2(0.2f, 0.55f), new Vector2(-0.2f, 0.58f),
            }, RobeMoss, Outline)
            .Rect(new Vector2(0f, 0.06f), new Vector2(0.5f, 0.08f), Sash, Outline)
            .Polygon(new[] { new Vector2(-0.05f, 0.02f), new Vector2(0.05f, 0.02f), new Vector2(0.02f, -0.3f), new Vector2(-0.06f, -0.28f) }, Sash);

        // The hood's tip comes to -0.2 + 0.58 + 0.45 = 0.83 in rig space. Both eyes lie left of
        // the middle, at x = -0.13 and -0.04, because the figure faces -x.
        rig.AddBone(Head, Robe, new Vector2(-0.02f, 0.58f), drawOrder: 6)
            .Polygon(new[]
            {
                new Vector2(-0.2f, -0.04f), new Vector2(0.2f, -0.04f), new Vector2(0.18f, 0.2f), new Vector2(0.06f, 0.38f), new Vector2(0.12f, 0.45f),
                new Vector2(-0.06f, 0.34f), new Vector2(-0.22f, 0.16f),
            }, RobeDark, Outline)
            .Polygon(new[] { new Vector2(-0.18f, 0.0f), new Vector2(0.02f, 0.0f), new Vector2(0.02f, 0.22f), new Vector2(-0.15f, 0.2f) }, Skin.Darken(0.55f))
            .Circle(new Vector2(-0.13f, 0.13f), 0.03f, Eyes)
            .Circle(new Vector2(-0.04f, 0.13f), 0.03f, Eyes);

        // Draw order 1 puts this arm behind the hem (2) and the robe (4), so only what sticks out
        // past them shows.
        rig.AddBone(ArmBack, Robe, new Vector2(0.14f, 0.5f), rotation: 10f, drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.36f), 0.08f, RobeDark, Outline)
            .Circle(new Vector2(0f, -0.4f), 0.05f, Skin, Outline);

        // The -20 degrees swing the hand forward, towards -x, and the staff's +20 below cancels
        // them, so the staff stands upright at rest; change one angle and the other must follow.
        // The hand's centre, (0, -0.4), is also the staff's pivot.
        rig.AddBone(ArmFront, Robe, new Vector2(-0.14f, 0.5f), rotation: -20f, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.36f), 0.085f, RobeMoss, Outline)
            .Circle(new Vector2(0f, -0.4f), 0.055f, Skin, Outline);
        // The staff is held at the front hand; its crystal leads.
        rig.AddBone(Staff, ArmFront, new Vector2(0f, -0.4f), rotation: 20f, drawOrder: 9)
            .Line(new Vector2(0f, -0.5f), new Vector2(0f, 0.75f), 0.05f, Wood)
            .Line(new Vector2(0f, 0.75f), new Vector2(-0.08f, 0.86f), 0.04f, Wood)
            .Polygon(new[] { new Vector2(-0.08f, 0.84f), new Vector2(0.02f, 0.9f), new Vector2(-0.04f, 1.08f), new Vector2(-0.14f, 0.94f) }, Crystal, Outline)
            .Circle(new Vector2(-0.06f, 0.95f), 0.03f, CrystalCore);
        return rig;
    }
}
