/*
 * Builds the vezir's and the king's drawings from one skeleton, with a Look supplying the colours
 * and choosing turban, crown and cape. Both rigs are made once, when the class is first used, and
 * CourtFighterFactory picks between them by the fighter's name. Bones are added parent first: the
 * legs and Torso hang from Pelvis, the head and arms from Torso, the blade from the front forearm,
 * while the cape stands outside that tree. Back limbs take the robe's darker shade and low draw
 * orders, which gives the flat figure its depth.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The drawing of the court's two fighters, the vezir and the king: a tall figure in a long robe
/// with a curved blade, told apart by their colours and headgear (the vezir's dark robe and white
/// turban with a green jewel, the king's crimson robe, gold crown, white beard and cape). Rig
/// space: facing +x, feet at y = -0.8, the top of the head near 0.85; at the bosses' scale of
/// 1.6 they stand a head taller than the hero.
/// </summary>
public static class CourtRig
{
    public const string Pelvis = "pelvis";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Cape = "cape";
    public const string ArmFront = "armFront";
    public const string ForearmFront = "forearmFront";
    public const string Blade = "blade";
    public const string ArmBack = "armBack";
    public const string ForearmBack = "forearmBack";
    public const string LegFront = "legFront";
    public const string LegBack = "legBack";

    public static readonly Color Outline = new(30, 22, 20);
    public static readonly Color Skin = new(196, 146, 104);
    public static readonly Color Steel = new(214, 218, 226);
    public static readonly Color SteelDark = new(120, 126, 140);
    public static readonly Color Gold = new(232, 184, 64);

    /// <summary>The colours and headgear that set one court fighter apart.</summary>
    public sealed record Look(string Name, Color Robe, Color RobeShade, Color Trim, Color Beard, bool Crown, bool Turban, Color Jewel, bool CapeOn);

    /// <summary>
    /// The name given here labels the rig; the fighter's own name in the scene comes from
    /// CourtFighterSetup. Crown and Turban are read separately, so a look with both would wear
    /// both, and one with neither would be bareheaded.
    /// </summary>
    public static readonly Look VezirLook = new("Vezir", new Color(52, 40, 70), new Color(34, 26, 48), new Color(196, 160, 70),
        new Color(28, 22, 20), Crown: false, Turban: true, Jewel: new Color(60, 190, 110), CapeOn: false);

    public static readonly Look KingLook = new("King", new Color(170, 30, 40), new Color(116, 18, 28), new Color(238, 230, 214),
        new Color(236, 236, 230), Crown: true, Turban: false, Jewel: new Color(70, 120, 230), CapeOn: true);

    /// <summary>
    /// Has to stay below the colours and the two looks: static initializers run in written order,
    /// and Build would otherwise receive a null look and throw while the class is being set up.
    /// </summary>
    public static CharacterRig Vezir { get; } = Build(VezirLook);
    public static CharacterRig King { get; } = Build(KingLook);

    public static CharacterRig Build(Look look)
    {
        var rig = new CharacterRig(look.Name) { OutlineWidth = 0.03f };
        var robe = look.Robe;
        var shade = look.RobeShade;

        // The cape has no parent, so moving Pelvis or Torso does not carry it; a clip has to key
        // it as well. The vezir's rig has no such bone at all. Its lowest corner is at 0.42 - 1.15
        // = -0.73, just clear of the ground, and draw order 0 keeps it behind the body.
        if (look.CapeOn)
            rig.AddBone(Cape, null, new Vector2(-0.05f, 0.42f), drawOrder: 0)
                .Polygon(new[] { new Vector2(-0.02f, 0f), new Vector2(0.08f, 0f), new Vector2(-0.06f, -1.15f), new Vector2(-0.36f, -1.1f) },
                    shade, Outline)
                .Polygon(new[] { new Vector2(-0.36f, -1.1f), new Vector2(-0.06f, -1.15f), new Vector2(-0.08f, -1.05f), new Vector2(-0.34f, -1.0f) },
                    look.Trim);

        // Carries no shape, but sets the height of the tree below it: the soles come to -0.12 -
        // 0.1 - 0.6 = -0.82, close to the collider's lower edge at -0.8.
        rig.AddBone(Pelvis, null, new Vector2(0f, -0.12f), drawOrder: 3);

        rig.AddBone(LegBack, Pelvis, new Vector2(-0.06f, -0.1f), drawOrder: 1)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.5f), 0.07f, shade, Outline)
            .Rect(new Vector2(0.05f, -0.56f), new Vector2(0.2f, 0.08f), new Color(40, 28, 22), Outline);
        // Draw order 4 puts this leg in front of the back one (1) yet under the robe (5). The
        // skirt ends at -0.62 in rig space, so only the shins and shoes show, and since it belongs
        // to Torso it does not swing with the legs.
        rig.AddBone(LegFront, Pelvis, new Vector2(0.06f, -0.1f), drawOrder: 4)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.5f), 0.075f, robe, Outline)
            .Rect(new Vector2(0.05f, -0.56f), new Vector2(0.2f, 0.08f), new Color(48, 34, 26), Outline);

        // The long robe: a flared skirt over the legs, a belt, a narrower chest.
        rig.AddBone(Torso, Pelvis, new Vector2(0f, 0f), drawOrder: 5)
            .Polygon(new[]
            {
                new Vector2(-0.2f, 0.05f), new Vector2(0.2f, 0.05f), new Vector2(0.3f, -0.5f), new Vector2(-0.3f, -0.5f),
            }, robe, Outline)
            .Rect(new Vector2(0f, -0.47f), new Vector2(0.58f, 0.06f), look.Trim)
            .Polygon(new[]
            {
                new Vector2(-0.18f, 0.05f), new Vector2(0.18f, 0.05f), new Vector2(0.2f, 0.52f), new Vector2(-0.2f, 0.52f),
            }, robe, Outline)
            .Rect(new Vector2(0f, 0.05f), new Vector2(0.42f, 0.08f), look.Trim, Outline)
            .Line(new Vector2(0.06f, 0.5f), new Vector2(0.02f, -0.45f), 0.04f, look.Trim);

        // Kept in a variable because the headgear below is added to this same bone, so it turns
        // with the head and needs no keys of its own in a clip.
        var head = rig.AddBone(Head, Torso, new Vector2(0.02f, 0.56f), drawOrder: 6)
            .Circle(new Vector2(0.02f, 0.13f), 0.14f, Skin, Outline)
            .Polygon(new[] { new Vector2(-0.04f, 0.08f), new Vector2(0.16f, 0.06f), new Vector2(0.1f, -0.14f), new Vector2(0f, -0.1f) },
                look.Beard, Outline)
            .Circle(new Vector2(0.09f, 0.16f), 0.022f, Outline);
        // The turban's upper fold tops out at -0.12 + 0.56 + 0.46 = 0.90 in rig space, and the
        // crown's middle point at 0.89, so both fighters stand about equally tall.
        if (look.Turban)
            head.Circle(new Vector2(0.01f, 0.27f), 0.16f, new Color(236, 232, 220), Outline)
                .Circle(new Vector2(0.0f, 0.39f), 0.07f, new Color(236, 232, 220), Outline)
                .Circle(new Vector2(0.12f, 0.27f), 0.035f, look.Jewel, Outline);
        if (look.Crown)
            head.Polygon(new[]
            {
                new Vector2(-0.13f, 0.22f), new Vector2(0.16f, 0.22f), new Vector2(0.17f, 0.42f), new Vector2(0.1f, 0.32f),
                new Vector2(0.02f, 0.45f), new Vector2(-0.06f, 0.32f), new Vector2(-0.14f, 0.42f),
            }, Gold, Outline)
                .Circle(new Vector2(0.02f, 0.28f), 0.03f, look.Jewel);

        // Draw order 2 hides this arm behind the robe. The forearm's 25 degrees add to these -10,
        // so it hangs 15 degrees forward of straight down.
        rig.AddBone(ArmBack, Torso, new Vector2(-0.1f, 0.46f), rotation: -10f, drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.3f), 0.065f, shade, Outline);
        rig.AddBone(ForearmBack, ArmBack, new Vector2(0f, -0.3f), rotation: 25f, drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.26f), 0.058f, shade, Outline)
            .Circle(new Vector2(0f, -0.3f), 0.05f, Skin, Outline);

        // Angles add up along the arm: 14 here and 60 at the forearm make 74, so the forearm
        // points almost level ahead. The blade's -110 brings the sum to -36, which tilts the blade
        // up and forward. A change to any of the three turns the blade as well.
        rig.AddBone(ArmFront, Torso, new Vector2(0.1f, 0.46f), rotation: 14f, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.3f), 0.068f, robe, Outline);
        // The hand's circle is centred on (0, -0.3), the blade's pivot, and drawn above it (8 over
        // 7), so the fingers cover the grip.
        rig.AddBone(ForearmFront, ArmFront, new Vector2(0f, -0.3f), rotation: 60f, drawOrder: 8)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.26f), 0.06f, robe, Outline)
            .Circle(new Vector2(0f, -0.3f), 0.055f, Skin, Outline);
        // A curved blade held point-forward, its gold hilt in the hand.
        rig.AddBone(Blade, ForearmFront, new Vector2(0f, -0.3f), rotation: -110f, drawOrder: 7)
            .Rect(new Vector2(0f, -0.03f), new Vector2(0.06f, 0.16f), new Color(60, 40, 30))
            .Rect(new Vector2(0f, 0.07f), new Vector2(0.24f, 0.05f), Gold, Outline)
            .Polygon(new[]
            {
                new Vector2(-0.04f, 0.1f), new Vector2(0.05f, 0.1f), new Vector2(0.1f, 0.5f), new Vector2(0.06f, 0.82f),
                new Vector2(-0.02f, 0.92f), new Vector2(0.0f, 0.55f),
            }, Steel, SteelDark);
        // Needs the Blade bone, so it comes after it. The glint sits by the blade's tip, (0.02,
        // 0.9) against (-0.02, 0.92); a longer or shorter blade needs this point moved too.
        SwingTelegraph.AddGlint(rig, Blade, new Vector2(0.02f, 0.9f), 0.2f);
        return rig;
    }
}
