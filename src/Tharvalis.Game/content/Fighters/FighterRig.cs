/*
 * Turns a FighterLook into a CharacterRig by adding bones from the pelvis outwards and hanging
 * simple shapes on them. Build lays out the body, Head draws the face and headgear on the skull
 * bone, and Weapon draws what the front hand holds; GlintAt tells where that weapon's warning
 * glint goes. Bones keep the names from SkeletonRig, which is what lets the shared clips pose
 * every look. Lengths are written for size 1 and multiplied by the look's size. Within a bone,
 * shapes are layered in the order they are added, so the order of calls is part of the drawing.
 */
using System.Numerics;
using Tharvalis.Engine;
using static Tharvalis.Game.Content.SkeletonRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// Builds a humanoid fighter's rig from its look, on the skeleton's bones (so the skeleton's
/// clips pose it): the body as bones or as a warrior in cloth and armour, the headgear, the
/// weapon in the front hand and a round shield before the chest. Rig space as the skeleton's:
/// facing +x, feet at y = -0.8 × size.
/// </summary>
public static class FighterRig
{
    /// <summary>
    /// A bone of its own, present only when the look has a shield. The humanoid clips do not key
    /// it, so it simply rides on the ribs.
    /// </summary>
    public const string ShieldBone = "shield";

    /// <summary>
    /// A bone's position is relative to its parent, and parents are added before their children. At
    /// size 1 the foot lies at -0.15 - 0.04 - 0.3 - 0.31 = -0.8, so changing a leg length moves the
    /// feet off the ground line.
    /// </summary>
    public static CharacterRig Build(FighterLook look)
    {
        float k = look.Size;
        // Scales points and sizes only. Radii and line widths are plain numbers and must be
        // multiplied by k where they are used, or they stay the same on a larger fighter.
        Vector2 V(float x, float y) => new(x * k, y * k);
        var o = look.Outline;
        var shade = look.Skin.Darken(0.15f);
        bool bones = look.Body == FighterBody.Bones;
        var rig = new CharacterRig(look.Name) { OutlineWidth = 0.035f * k };

        // Draw orders run from the far side to the near one: back leg 1, back arm 2, pelvis 3,
        // ribs 4, head 5, front leg 6, shield 7, front arm 8, weapon 9. A new bone needs a place
        // in this sequence.
        var pelvis = rig.AddBone(Pelvis, null, V(0f, -0.15f), drawOrder: 3);
        if (bones)
            pelvis.Rect(V(0f, 0f), V(0.34f, 0.11f), look.Skin, o).Circle(V(-0.1f, -0.02f), 0.06f * k, look.Skin, o).Circle(V(0.1f, -0.02f), 0.06f * k, look.Skin, o);
        // Runs for both bodies: a ragged cloth over bare hip bones, or the lower edge of a
        // warrior's tunic. A null Cloth draws nothing.
        if (look.Cloth is Color rag)
            pelvis.Polygon(new[] { V(-0.2f, 0.06f), V(0.2f, 0.06f), V(0.24f, -0.2f), V(0.08f, -0.16f), V(-0.04f, -0.22f), V(-0.22f, -0.18f) }, rag, o);

        // Base radius of arms and legs. Later parts take up to 0.01 off it, so the thinnest bone
        // limb is 0.035; a base near 0.01 would leave no forearm.
        float limb = bones ? 0.045f : 0.07f;
        // The far limbs are darker than the near ones, which keeps the two legs apart when they
        // cross in the walk.
        var backLimb = bones ? shade : look.Skin.Darken(0.1f);
        rig.AddBone(LegBack, Pelvis, V(-0.07f, -0.04f), drawOrder: 1).Capsule(Vector2.Zero, V(0f, -0.3f), limb * k, backLimb, o);
        rig.AddBone(ShinBack, LegBack, V(0f, -0.3f), drawOrder: 1)
            .Capsule(Vector2.Zero, V(0f, -0.28f), (limb - 0.005f) * k, look.Armour ?? backLimb, o)
            .Rect(V(0.05f, -0.31f), V(0.17f, 0.06f), bones ? backLimb : new Color(80, 56, 36), o);
        rig.AddBone(LegFront, Pelvis, V(0.07f, -0.04f), drawOrder: 6).Capsule(Vector2.Zero, V(0f, -0.3f), limb * k, look.Skin, o);
        // Armour colours the shins as greaves; without it they match the limb. The rectangle is
        // the foot, in skin colour for bones and brown leather tones for a warrior.
        rig.AddBone(ShinFront, LegFront, V(0f, -0.3f), drawOrder: 6)
            .Capsule(Vector2.Zero, V(0f, -0.28f), (limb - 0.005f) * k, look.Armour ?? look.Skin, o)
            .Rect(V(0.05f, -0.31f), V(0.17f, 0.06f), bones ? look.Skin : new Color(96, 66, 40), o);

        var ribs = rig.AddBone(Ribs, Pelvis, V(0f, 0.04f), drawOrder: 4);
        if (bones)
        {
            // The dark chest cavity goes first, so that the spine and the ribs added after it
            // stand out against it.
            ribs.Polygon(new[] { V(-0.17f, 0.12f), V(0.17f, 0.12f), V(0.2f, 0.3f), V(0.15f, 0.46f), V(-0.15f, 0.46f), V(-0.2f, 0.3f) }, Socket, o)
                .Line(V(0f, 0f), V(0f, 0.5f), 0.07f * k, look.Skin);
            for (int i = 0; i < 4; i++)
            {
                // Gives ribs at y 0.16, 0.25, 0.34 and 0.43. The top one is narrower, 0.14 against
                // 0.18, because the chest outline tapers there.
                float y = 0.16f + 0.09f * i, w = i == 3 ? 0.14f : 0.18f;
                ribs.Capsule(V(-w, y), V(w, y), 0.028f * k, look.Skin, o);
            }
        }
        else
        {
            // A warrior without Cloth is drawn bare-chested in the skin colour.
            ribs.Polygon(new[] { V(-0.2f, 0.02f), V(0.2f, 0.02f), V(0.23f, 0.3f), V(0.18f, 0.5f), V(-0.18f, 0.5f), V(-0.23f, 0.3f) }, look.Cloth ?? look.Skin, o);
        }
        // Added after either torso so that it covers it. The plate starts at y 0.1, leaving the
        // spine or the tunic visible below.
        if (look.Armour is Color plate)
        {
            ribs.Polygon(new[] { V(-0.19f, 0.1f), V(0.19f, 0.1f), V(0.21f, 0.32f), V(0.16f, 0.46f), V(-0.16f, 0.46f), V(-0.21f, 0.32f) }, plate, o)
                .Line(V(0f, 0.14f), V(0f, 0.42f), 0.02f * k, plate.Darken(0.3f));
        }

        rig.AddBone(ArmBack, Ribs, V(-0.04f, 0.42f), rotation: -8f, drawOrder: 2).Capsule(Vector2.Zero, V(0f, -0.26f), (limb - 0.005f) * k, backLimb, o);
        rig.AddBone(ForearmBack, ArmBack, V(0f, -0.26f), rotation: 20f, drawOrder: 2)
            .Capsule(Vector2.Zero, V(0f, -0.24f), (limb - 0.01f) * k, backLimb, o).Circle(V(0f, -0.27f), 0.045f * k, backLimb, o);

        Head(rig.AddBone(Skull, Ribs, V(0f, 0.5f), drawOrder: 5), look, k, o);
        // A child of the skull, so the jaw follows the head's turns and the clips add only its
        // opening.
        var jaw = rig.AddBone(Jaw, Skull, V(-0.02f, 0.04f), drawOrder: 5);
        // Bones are tested first, so a Beard on a skeleton has no effect. The skeleton's jaw gets
        // three dark lines as gaps between teeth; a warrior gets a beard or a plain chin.
        if (bones)
            jaw.Rect(V(0.09f, -0.01f), V(0.2f, 0.07f), look.Skin, o)
                .Line(V(0.03f, 0.02f), V(0.03f, -0.03f), 0.012f * k, Socket).Line(V(0.08f, 0.02f), V(0.08f, -0.03f), 0.012f * k, Socket)
                .Line(V(0.13f, 0.02f), V(0.13f, -0.03f), 0.012f * k, Socket);
        else if (look.Beard is Color beard)
            jaw.Polygon(new[] { V(-0.02f, 0.06f), V(0.2f, 0.06f), V(0.16f, -0.12f), V(0.06f, -0.2f), V(0.0f, -0.06f) }, beard, o);
        else
            jaw.Rect(V(0.1f, 0f), V(0.16f, 0.06f), look.Skin, o);

        // Three stacked discs: the rim at 0.3, the face at 0.25, which leaves a rim 0.05 wide, and
        // a boss of 0.07 in the rim's colour.
        if (look.Shield is Color shieldColour)
            rig.AddBone(ShieldBone, Ribs, V(0.12f, 0.26f), drawOrder: 7)
                .Circle(Vector2.Zero, 0.3f * k, look.ShieldRim, o)
                .Circle(Vector2.Zero, 0.25f * k, shieldColour)
                .Circle(Vector2.Zero, 0.07f * k, look.ShieldRim, o);

        rig.AddBone(ArmFront, Ribs, V(0.04f, 0.42f), rotation: ArmFrontRest, drawOrder: 8).Capsule(Vector2.Zero, V(0f, -0.26f), (limb - 0.003f) * k, look.Skin, o);
        rig.AddBone(ForearmFront, ArmFront, V(0f, -0.26f), rotation: ForearmFrontRest, drawOrder: 8)
            .Capsule(Vector2.Zero, V(0f, -0.24f), (limb - 0.007f) * k, look.Skin, o).Circle(V(0f, -0.27f), 0.048f * k, look.Skin, o);
        // Whatever the weapon, it hangs on the Sword bone, which is the one the attack clips turn.
        // The bone sits at the hand, so the weapon's own origin is the grip.
        Weapon(rig.AddBone(Sword, ForearmFront, V(0f, -0.27f), rotation: SwordRest, drawOrder: 9), look, k);
        // Comes after the Sword bone it is attached to. GlintAt is written for size 1 and scaled
        // here: for the big axe at 1.35, (0.34, 0.72) becomes (0.459, 0.972).
        SwingTelegraph.AddGlint(rig, Sword, GlintAt(look.Weapon) * k, 0.16f * k);
        return rig;
    }

    /// <summary>
    /// Draws on a skull bone that Build has already placed, so coordinates here start at the base
    /// of the skull. Headgear comes last and covers the head beneath it.
    /// </summary>
    private static void Head(RigBone skull, FighterLook look, float k, Color o)
    {
        Vector2 V(float x, float y) => new(x * k, y * k);
        bool bones = look.Body == FighterBody.Bones;
        skull.Line(V(0f, -0.04f), V(0f, 0.06f), 0.06f * k, look.Skin).Circle(V(0.02f, 0.2f), 0.19f * k, look.Skin, o);
        if (bones)
        {
            // Each eye is a smaller disc on a dark socket, 0.025 on 0.055 for the nearer one. When
            // Eyes equals the socket colour the disc vanishes and the socket looks empty.
            skull.Rect(V(0.07f, 0.07f), V(0.2f, 0.1f), look.Skin, o)
                .Circle(V(0.1f, 0.21f), 0.055f * k, Socket).Circle(V(-0.01f, 0.21f), 0.05f * k, Socket)
                .Circle(V(0.1f, 0.21f), 0.025f * k, look.Eyes).Circle(V(-0.01f, 0.21f), 0.022f * k, look.Eyes)
                .Polygon(Socket, V(0.13f, 0.1f), V(0.17f, 0.1f), V(0.15f, 0.15f));
        }
        else
        {
            skull.Circle(V(0.12f, 0.22f), 0.025f * k, new Color(30, 24, 20)).Polygon(look.Skin.Darken(0.12f), V(0.19f, 0.2f), V(0.24f, 0.14f), V(0.18f, 0.13f));
        }
        var h = look.HeadgearColour;
        // None has no case, so the head stays bare; so would a new headgear value without one.
        switch (look.Headgear)
        {
            case FighterHeadgear.IronCap:
                skull.Polygon(new[] { V(-0.19f, 0.22f), V(0.23f, 0.22f), V(0.2f, 0.34f), V(0.02f, 0.42f), V(-0.16f, 0.34f) }, h, o)
                    .Rect(V(0.02f, 0.22f), V(0.46f, 0.04f), h.Darken(0.25f), o);
                break;
            case FighterHeadgear.Crested:
                skull.Polygon(new[] { V(-0.2f, 0.06f), V(-0.2f, 0.3f), V(0.02f, 0.42f), V(0.22f, 0.3f), V(0.22f, 0.2f), V(0.1f, 0.18f), V(0.1f, 0.06f) }, h, o)
                    .Polygon(new[] { V(-0.26f, 0.34f), V(-0.1f, 0.5f), V(0.1f, 0.56f), V(0.22f, 0.48f), V(0.06f, 0.44f), V(-0.14f, 0.36f) }, look.Crest, o);
                break;
            // Uses the iron cap's outline without its brim. The rear horn is a darker shade than
            // the front one, which gives depth.
            case FighterHeadgear.Horned:
                skull.Polygon(new[] { V(-0.19f, 0.22f), V(0.23f, 0.22f), V(0.2f, 0.34f), V(0.02f, 0.42f), V(-0.16f, 0.34f) }, h, o)
                    .Polygon(new[] { V(0.14f, 0.32f), V(0.22f, 0.34f), V(0.34f, 0.52f), V(0.3f, 0.6f), V(0.24f, 0.46f) }, new Color(236, 226, 200), o)
                    .Polygon(new[] { V(-0.1f, 0.32f), V(-0.18f, 0.34f), V(-0.3f, 0.52f), V(-0.26f, 0.6f), V(-0.2f, 0.46f) }, new Color(216, 206, 180), o);
                break;
            case FighterHeadgear.Kabuto:
                skull.Polygon(new[] { V(-0.26f, 0.14f), V(-0.2f, 0.32f), V(0.02f, 0.42f), V(0.24f, 0.32f), V(0.3f, 0.16f), V(0.18f, 0.24f), V(-0.14f, 0.24f) }, h, o)
                    .Polygon(new[] { V(0.0f, 0.4f), V(-0.16f, 0.62f), V(-0.06f, 0.48f), V(0.02f, 0.44f), V(0.1f, 0.48f), V(0.2f, 0.62f), V(0.06f, 0.4f) }, look.Crest, o);
                break;
            // The cord leans back to (-0.1, 0.56); the glow at its end is a disc of HeadgearColour
            // with a pale core half its radius.
            case FighterHeadgear.Fuse:
                skull.Line(V(-0.02f, 0.38f), V(-0.1f, 0.56f), 0.03f * k, new Color(60, 40, 30))
                    .Circle(V(-0.1f, 0.58f), 0.05f * k, h).Circle(V(-0.1f, 0.58f), 0.025f * k, new Color(255, 250, 210));
                break;
        }
    }

    /// <summary>Where a weapon's warning glint shines (in the weapon's space at size 1): near its tip or edge.</summary>
    private static Vector2 GlintAt(FighterWeapon weapon) => weapon switch
    {
        FighterWeapon.Dagger => new(0f, 0.34f),
        FighterWeapon.BigAxe => new(0.34f, 0.72f),
        FighterWeapon.Spear => new(0f, 1.3f),
        FighterWeapon.Katana => new(0.04f, 0.84f),
        FighterWeapon.Cleaver => new(0.08f, 0.56f),
        FighterWeapon.Club => new(0.02f, 0.6f),
        FighterWeapon.HandAxe => new(0.24f, 0.52f),
        _ => new(0f, 0.6f),
    };

    /// <summary>The weapon along the bone's +y from the grip (the skeleton's sword is 0.74 long).</summary>
    private static void Weapon(RigBone w, FighterLook look, float k)
    {
        Vector2 V(float x, float y) => new(x * k, y * k);
        var b = look.Blade;
        var dark = b.Darken(0.35f);
        var haft = look.Haft;
        // Shapes here and the points in GlintAt describe the same weapons separately, so a blade
        // that is moved or lengthened needs its glint point moved too. Negative y lies below the
        // hand.
        switch (look.Weapon)
        {
            case FighterWeapon.Dagger:
                w.Rect(V(0f, -0.02f), V(0.05f, 0.12f), haft).Rect(V(0f, 0.05f), V(0.14f, 0.04f), dark)
                    .Polygon(new[] { V(-0.035f, 0.07f), V(0.035f, 0.07f), V(0f, 0.4f) }, b, dark);
                break;
            // Two blades of unequal reach, 0.42 on the +x side and 0.28 on the other. The glint
            // sits on the larger one.
            case FighterWeapon.BigAxe:
                w.Rect(V(0f, 0.3f), V(0.06f, 1.0f), haft, dark)
                    .Polygon(new[] { V(0.02f, 0.6f), V(0.34f, 0.5f), V(0.42f, 0.7f), V(0.34f, 0.92f), V(0.02f, 0.82f) }, b, dark)
                    .Polygon(new[] { V(-0.02f, 0.62f), V(-0.24f, 0.56f), V(-0.28f, 0.72f), V(-0.24f, 0.86f), V(-0.02f, 0.8f) }, b, dark);
                break;
            // The haft is 1.5 long around y 0.4, so it spans -0.35 to 1.15 and runs slightly into
            // the head, which starts at 1.12; no gap shows between them.
            case FighterWeapon.Spear:
                w.Rect(V(0f, 0.4f), V(0.045f, 1.5f), haft, haft.Darken(0.3f))
                    .Polygon(new[] { V(-0.06f, 1.12f), V(0.06f, 1.12f), V(0f, 1.38f) }, b, dark)
                    .Rect(V(0f, -0.32f), V(0.06f, 0.08f), dark);
                break;
            case FighterWeapon.Katana:
                w.Rect(V(0f, -0.04f), V(0.045f, 0.2f), haft).Circle(V(0f, 0.07f), 0.05f * k, new Color(200, 160, 60))
                    .Polygon(new[] { V(-0.025f, 0.09f), V(0.03f, 0.09f), V(0.05f, 0.5f), V(0.06f, 0.86f), V(0.02f, 0.94f), V(0.01f, 0.5f) }, b, dark);
                break;
            // The blade widens from 0.09 at the grip to 0.21 at y 0.6, putting its weight near the
            // end.
            case FighterWeapon.Cleaver:
                w.Rect(V(0f, -0.02f), V(0.05f, 0.14f), haft)
                    .Polygon(new[] { V(-0.04f, 0.07f), V(0.05f, 0.07f), V(0.16f, 0.6f), V(0.02f, 0.66f), V(-0.05f, 0.6f) }, b, dark);
                break;
            case FighterWeapon.Club:
                w.Capsule(V(0f, -0.04f), V(0f, 0.3f), 0.035f * k, haft, haft.Darken(0.3f))
                    .Capsule(V(0f, 0.3f), V(0.02f, 0.62f), 0.08f * k, b, b.Darken(0.3f))
                    .Circle(V(0.07f, 0.5f), 0.02f * k, dark).Circle(V(-0.05f, 0.42f), 0.02f * k, dark);
                break;
            case FighterWeapon.HandAxe:
                w.Rect(V(0f, 0.24f), V(0.05f, 0.7f), haft, haft.Darken(0.3f))
                    .Polygon(new[] { V(0.02f, 0.42f), V(0.26f, 0.36f), V(0.3f, 0.52f), V(0.26f, 0.66f), V(0.02f, 0.58f) }, b, dark);
                break;
            // Sword has no case and is drawn here, with its tip at 0.74; a weapon value added
            // without a case would look like a sword.
            default:
                w.Rect(V(0f, -0.02f), V(0.05f, 0.14f), haft).Rect(V(0f, 0.07f), V(0.2f, 0.045f), dark)
                    .Polygon(new[] { V(-0.04f, 0.09f), V(0.04f, 0.09f), V(0.035f, 0.66f), V(0f, 0.74f), V(-0.035f, 0.66f) }, b, dark);
                break;
        }
    }
}
