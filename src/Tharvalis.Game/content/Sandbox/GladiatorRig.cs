/*
 * Builds the gladiator as a tree of named bones, each holding flat shapes placed relative to its
 * own pivot. A bone names its parent, so parents are added before their children. Draw order is
 * set apart from the tree, which lets a part hang from one bone and still be painted in front of
 * others. GladiatorAnimations moves the bones by these names.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// A stand-in for the hero's drawing until his own rig exists: a gladiator about 1 x 2 units,
/// feet at the origin, facing right, in a bronze crested helmet and a red cape, sword in the
/// near hand and a round shield on the far arm.
/// </summary>
public static class GladiatorRig
{
    public static readonly Color Bronze = Color.Hex(0xC58B3A);
    public static readonly Color BronzeLight = Color.Hex(0xE2B25E);
    public static readonly Color Cape = Color.Hex(0xB3262B);
    public static readonly Color Crest = Color.Hex(0xD8332E);
    public static readonly Color Skin = Color.Hex(0xD9A066);
    public static readonly Color Tunic = Color.Hex(0x7E2620);
    public static readonly Color Leather = Color.Hex(0x5A3A1E);
    public static readonly Color Steel = Color.Hex(0xD8DDE3);
    public static readonly Color ShieldRim = Color.Hex(0x8C2420);

    public static CharacterRig Build()
    {
        var rig = new CharacterRig("GladiatorPlaceholder") { OutlineWidth = 0.035f };

        // This height puts the soles at zero: 0.98, less 0.08 to the leg's pivot, 0.86 to the
        // boot's centre and 0.04 for half its height. Changing the leg length means changing this
        // too.
        rig.AddBone("hips", null, new Vector2(0f, 0.98f))
            .Rect(new Vector2(0f, -0.04f), new Vector2(0.46f, 0.2f), Tunic);

        // The pivot is at the shoulders, so turning the bone swings the hem while the top stays in
        // place.
        rig.AddBone("cape", "hips", new Vector2(-0.12f, 0.62f), drawOrder: -10)
            .Polygon(Cape, new Vector2(0.1f, 0.04f), new Vector2(-0.08f, 0.06f), new Vector2(-0.36f, -0.84f), new Vector2(-0.02f, -0.8f));

        // The far leg and arm use a darker skin than the near ones, which keeps the pairs apart
        // when they cross.
        rig.AddBone("legBack", "hips", new Vector2(-0.08f, -0.08f), drawOrder: -4)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.78f), 0.085f, Skin.Darken(0.12f))
            .Rect(new Vector2(0.05f, -0.86f), new Vector2(0.24f, 0.08f), Leather);

        rig.AddBone("armBack", "hips", new Vector2(-0.04f, 0.56f), drawOrder: -3)
            .Capsule(Vector2.Zero, new Vector2(0.06f, -0.46f), 0.07f, Skin.Darken(0.12f));

        // Only the head hangs from the torso; the arms and cape hang from the hips, so turning the
        // torso would leave them behind.
        rig.AddBone("torso", "hips", new Vector2(0f, 0.02f), drawOrder: 0)
            .Rect(new Vector2(0f, 0.3f), new Vector2(0.48f, 0.62f), Tunic)
            .Polygon(Bronze, new Vector2(-0.2f, 0.18f), new Vector2(0.22f, 0.18f), new Vector2(0.25f, 0.6f), new Vector2(-0.22f, 0.6f))
            .Rect(new Vector2(0f, 0.06f), new Vector2(0.5f, 0.09f), Leather);

        rig.AddBone("legFront", "hips", new Vector2(0.08f, -0.08f), drawOrder: 2)
            .Capsule(Vector2.Zero, new Vector2(0f, -0.78f), 0.085f, Skin)
            .Rect(new Vector2(0.05f, -0.86f), new Vector2(0.24f, 0.08f), Leather);

        rig.AddBone("head", "torso", new Vector2(0.02f, 0.66f), drawOrder: 5)
            .Circle(new Vector2(0.03f, 0.17f), 0.17f, Skin)
            // Helmet bowl, brow and cheek guard.
            .Polygon(Bronze, new Vector2(-0.19f, 0.12f), new Vector2(0.2f, 0.16f), new Vector2(0.18f, 0.3f), new Vector2(0.04f, 0.38f), new Vector2(-0.14f, 0.33f), new Vector2(-0.21f, 0.22f))
            .Rect(new Vector2(0.16f, 0.08f), new Vector2(0.07f, 0.16f), Bronze)
            .Rect(new Vector2(-0.16f, 0.08f), new Vector2(0.08f, 0.2f), Bronze)
            // The crest, front to back over the top.
            .Polygon(Crest, new Vector2(0.14f, 0.33f), new Vector2(0.06f, 0.52f), new Vector2(-0.12f, 0.55f), new Vector2(-0.3f, 0.42f), new Vector2(-0.12f, 0.34f));

        // The shield follows the far arm, drawn at -3 behind the torso, but its own order of 3
        // brings it in front of the torso and near leg. The discs go from largest to smallest,
        // leaving a rim 0.07 wide.
        rig.AddBone("shield", "armBack", new Vector2(0.1f, -0.36f), drawOrder: 3)
            .Circle(new Vector2(0.12f, 0f), 0.34f, ShieldRim)
            .Circle(new Vector2(0.12f, 0f), 0.27f, Bronze)
            .Circle(new Vector2(0.12f, 0f), 0.08f, BronzeLight);

        rig.AddBone("armFront", "hips", new Vector2(0.04f, 0.56f), drawOrder: 6)
            .Capsule(Vector2.Zero, new Vector2(0.04f, -0.46f), 0.072f, Skin);

        // The pivot is the end of the arm's capsule, so the sword turns in the hand. The blade is
        // drawn straight up, and -62 degrees tips it forward, to the right and slightly up.
        rig.AddBone("sword", "armFront", new Vector2(0.04f, -0.46f), rotation: -62f, drawOrder: 7)
            .Rect(new Vector2(0f, 0f), new Vector2(0.07f, 0.18f), Leather)
            .Rect(new Vector2(0f, 0.1f), new Vector2(0.22f, 0.05f), Bronze)
            .Polygon(Steel, new Vector2(-0.035f, 0.12f), new Vector2(0.035f, 0.12f), new Vector2(0.03f, 0.78f), new Vector2(0f, 0.86f), new Vector2(-0.03f, 0.78f));

        return rig;
    }
}
