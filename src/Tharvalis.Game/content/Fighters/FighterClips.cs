/*
 * Turns a kind's name and its FighterMotion into the clips its animator plays: keyed bone
 * rotations and pelvis offsets, plus named events through which a clip drives the fighter's logic.
 * Build gathers the five standard clips, and FighterAnimatorController gives each one a state.
 * ExplodingDeath stands outside that set, for a kind that replaces its ordinary death. The methods
 * share no changing state, but the event names are plain strings, so renaming a handler means
 * renaming it here as well.
 */
using Tharvalis.Engine;
using static Tharvalis.Game.Content.SkeletonRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The clips of the humanoid fighter kinds (every rig built on the skeleton's bones). The attack
/// clip calls <c>detection</c> when the wind-up reaches its top, <c>attakdetection</c> at the
/// strike frame and <c>attackingfalse</c> at its end; the flinch and the death hold the fighter
/// still while they play (<c>sethurting</c>), and the death ends with the kind's own end
/// (<see cref="FighterMotion.DeathEnd"/>). Clip names start with the kind's name.
/// </summary>
public static class FighterClips
{
    /// <summary>
    /// The flinch returns to rest and releases the fighter at this time, and the jolt peaks at a
    /// fixed 0.08 s, so the length must stay above that.
    /// </summary>
    public const float HurtLength = 0.35f;
    /// <summary>
    /// The fall has fixed keys as late as 0.6 s, so a shorter length than that would put its final
    /// pose before them. The kind's end event moves with this value.
    /// </summary>
    public const float DeathLength = 1.0f;

    /// <summary>
    /// Each call makes new clips, so a kind may add events to its own set, as the fast skeleton
    /// does to its attack, without touching another kind's.
    /// </summary>
    public static FighterClipSet Build(string kind, FighterMotion motion) =>
        new(Idle(kind), Walk(kind, motion.WalkRate), Attack(kind, motion), Hurt(kind), Death(kind, motion.DeathEnd));

    /// <summary>
    /// Each track ends on the value it started with, so the loop has no jump. The jaw opens and
    /// shuts within the first half, while the skull, arms and pelvis take the whole 1.2 s.
    /// </summary>
    public static AnimationClip Idle(string kind) =>
        new AnimationClip(kind + "idle", 1.2f, loop: true)
            .Key(Pelvis, 0f, y: 0f).Key(Pelvis, 0.6f, y: -0.02f).Key(Pelvis, 1.2f, y: 0f)
            .Rotate(Skull, (0f, 0f), (0.6f, -4f), (1.2f, 0f))
            .Rotate(Jaw, (0f, 0f), (0.3f, -6f), (0.6f, 0f), (1.2f, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.6f, 4f), (1.2f, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.6f, -4f), (1.2f, 0f));

    /// <summary>
    /// The legs swing in opposition and each arm goes with the leg of the other side. The pelvis
    /// rises at the first and third quarters, as the legs pass each other, and the first and last
    /// keys match so that the cycle repeats smoothly.
    /// </summary>
    public static AnimationClip Walk(string kind, float rate)
    {
        // The rate must be above zero, since it divides the cycle. At rate 1 a cycle lasts 0.8 s
        // with a quarter of 0.2; at 1.6 it lasts 0.5 s with a quarter of 0.125.
        float l = 0.8f / rate, q = l / 4f;
        return new AnimationClip(kind + "walk", l, loop: true)
            .Rotate(LegFront, (0f, 25f), (2 * q, -25f), (l, 25f))
            .Rotate(ShinFront, (0f, 0f), (q, 30f), (2 * q, 5f), (3 * q, 0f), (l, 0f))
            .Rotate(LegBack, (0f, -25f), (2 * q, 25f), (l, -25f))
            .Rotate(ShinBack, (0f, 5f), (q, 0f), (2 * q, 0f), (3 * q, 30f), (l, 5f))
            .Rotate(ArmBack, (0f, 18f), (2 * q, -18f), (l, 18f))
            .Rotate(ArmFront, (0f, -10f), (2 * q, 10f), (l, -10f))
            .Key(Pelvis, 0f, y: 0f).Key(Pelvis, q, y: 0.03f).Key(Pelvis, 2 * q, y: 0f)
            .Key(Pelvis, 3 * q, y: 0.03f).Key(Pelvis, l, y: 0f)
            .Rotate(Ribs, (0f, -4f), (l, -4f))
            .Rotate(Jaw, (0f, 0f), (q, -8f), (2 * q, 0f), (3 * q, -8f), (l, 0f));
    }

    /// <summary>The swing of the kind's style: a wind-up held to its top, the blow at the strike frame, back to guard at the end.</summary>
    public static AnimationClip Attack(string kind, FighterMotion m)
    {
        // The keys below run in order only while 0 < a < s < l; a motion that breaks this would
        // mix the wind-up, the blow and the recovery.
        float a = m.ArmedTime, s = m.StrikeTime, l = m.AttackLength;
        // Leaves the last 40% of the gap for the blow itself. With a 0.35 and s 0.55 the hold ends
        // at 0.47, so the weapon comes down in 0.08 s.
        float hold = a + (s - a) * 0.6f;          // the top of the wind-up is held until here
        // Takes 35% of the time after the strike: with s 0.55 and l 0.9 it falls at about 0.67,
        // and the rest goes to returning to guard.
        float follow = s + (l - s) * 0.35f;       // the follow-through
        var clip = new AnimationClip(kind + "attack", l);
        switch (m.Style)
        {
            // The arm drops from 206 to 20 degrees between hold and strike. The legs have no hold
            // key, so they are already stepping while the axe still hangs at the top.
            case SwingStyle.HeavyChop:
                clip.Rotate(ArmFront, (0f, 0f), (a, 200f), (hold, 206f), (s, 20f), (follow, 5f), (l, 0f))
                    .Rotate(ForearmFront, (0f, 0f), (a, -30f), (hold, -34f), (s, -10f), (follow, -10f), (l, 0f))
                    .Rotate(Sword, (0f, 0f), (a, 40f), (hold, 44f), (s, -60f), (follow, -70f), (l, 0f))
                    .Rotate(Ribs, (0f, 0f), (a, 16f), (hold, 18f), (s, -22f), (follow, -20f), (l, 0f))
                    .Rotate(ArmBack, (0f, 0f), (a, 150f), (hold, 150f), (s, 30f), (l, 0f))
                    .Rotate(LegFront, (0f, 0f), (a, -10f), (s, 30f), (follow, 28f), (l, 0f))
                    .Rotate(LegBack, (0f, 0f), (a, 12f), (s, -24f), (follow, -22f), (l, 0f))
                    .Key(Pelvis, 0f).Key(Pelvis, a, x: -0.08f, y: 0.02f).Key(Pelvis, s, x: 0.1f, y: -0.08f).Key(Pelvis, l);
                break;
            // The forearm folds to 64 degrees and snaps to -50 as the pelvis shifts from -0.12 to
            // 0.16. The pelvis is keyed at hold and follow too, so the lunge is kept for a moment
            // after the hit.
            case SwingStyle.Thrust:
                clip.Rotate(ArmFront, (0f, 0f), (a, 30f), (hold, 28f), (s, 75f), (follow, 72f), (l, 0f))
                    .Rotate(ForearmFront, (0f, 0f), (a, 60f), (hold, 64f), (s, -50f), (follow, -48f), (l, 0f))
                    .Rotate(Sword, (0f, 0f), (a, -20f), (hold, -20f), (s, -10f), (follow, -10f), (l, 0f))
                    .Rotate(Ribs, (0f, 0f), (a, 10f), (hold, 12f), (s, -14f), (follow, -12f), (l, 0f))
                    .Rotate(LegFront, (0f, 0f), (a, -8f), (s, 34f), (follow, 32f), (l, 0f))
                    .Rotate(LegBack, (0f, 0f), (a, 8f), (s, -30f), (follow, -28f), (l, 0f))
                    .Key(Pelvis, 0f).Key(Pelvis, a, x: -0.1f).Key(Pelvis, hold, x: -0.12f).Key(Pelvis, s, x: 0.16f, y: -0.05f)
                    .Key(Pelvis, follow, x: 0.14f, y: -0.05f).Key(Pelvis, l);
                break;
            // The arm keeps travelling after the strike, from 70 to 20 degrees at the
            // follow-through, which carries the arc past the hit. The legs slide into their stance
            // from the first frame.
            case SwingStyle.WideSweep:
                clip.Rotate(ArmFront, (0f, 0f), (a, 150f), (hold, 156f), (s, 70f), (follow, 20f), (l, 0f))
                    .Rotate(ForearmFront, (0f, 0f), (a, 20f), (hold, 20f), (s, -40f), (follow, -50f), (l, 0f))
                    .Rotate(Sword, (0f, 0f), (a, 80f), (hold, 84f), (s, -10f), (follow, -40f), (l, 0f))
                    .Rotate(Ribs, (0f, 0f), (a, 12f), (hold, 14f), (s, -12f), (follow, -14f), (l, 0f))
                    .Rotate(Skull, (0f, 0f), (a, 8f), (s, -8f), (l, 0f))
                    .Rotate(LegFront, (0f, 0f), (s, 24f), (follow, 22f), (l, 0f))
                    .Rotate(LegBack, (0f, 0f), (s, -20f), (follow, -18f), (l, 0f))
                    .Key(Pelvis, 0f).Key(Pelvis, a, x: -0.06f).Key(Pelvis, s, x: 0.08f, y: -0.04f).Key(Pelvis, l);
                break;
            // Runs the other way from the rest: the arm winds down to -44 and rises to 160, while
            // the pelvis sinks to -0.13 and comes up again. The bent front shin makes the crouch.
            case SwingStyle.RisingCut:
                clip.Rotate(ArmFront, (0f, 0f), (a, -40f), (hold, -44f), (s, 160f), (follow, 170f), (l, 0f))
                    .Rotate(ForearmFront, (0f, 0f), (a, 30f), (hold, 30f), (s, -20f), (follow, -20f), (l, 0f))
                    .Rotate(Sword, (0f, 0f), (a, 60f), (hold, 62f), (s, -30f), (follow, -40f), (l, 0f))
                    .Rotate(Ribs, (0f, 0f), (a, -14f), (hold, -16f), (s, 10f), (follow, 8f), (l, 0f))
                    .Rotate(LegFront, (0f, 0f), (a, 40f), (hold, 42f), (s, 20f), (l, 0f))
                    .Rotate(ShinFront, (0f, 0f), (a, -50f), (hold, -52f), (s, -10f), (l, 0f))
                    .Rotate(LegBack, (0f, 0f), (a, -30f), (s, -20f), (l, 0f))
                    .Key(Pelvis, 0f).Key(Pelvis, a, y: -0.12f).Key(Pelvis, hold, y: -0.13f).Key(Pelvis, s, x: 0.12f, y: 0.02f).Key(Pelvis, l);
                break;
            // Serves the overhead swing and any style without a case of its own, so a new style
            // still gets a complete attack.
            default:
                clip.Rotate(ArmFront, (0f, 0f), (a, 175f), (hold, 180f), (s, 35f), (follow, 25f), (l, 0f))
                    .Rotate(ForearmFront, (0f, 0f), (a, -40f), (hold, -45f), (s, -30f), (follow, -30f), (l, 0f))
                    .Rotate(Sword, (0f, 0f), (a, 50f), (hold, 50f), (s, -70f), (follow, -80f), (l, 0f))
                    .Rotate(Ribs, (0f, 0f), (a, 8f), (hold, 10f), (s, -14f), (follow, -12f), (l, 0f))
                    .Rotate(Skull, (0f, 0f), (a, 6f), (s, -10f), (l, 0f))
                    .Rotate(LegFront, (0f, 0f), (s, 22f), (follow, 20f), (l, 0f))
                    .Rotate(LegBack, (0f, 0f), (s, -18f), (follow, -16f), (l, 0f))
                    .Key(Pelvis, 0f, y: 0f).Key(Pelvis, s, x: 0.06f, y: -0.04f).Key(Pelvis, l, y: 0f);
                break;
        }
        // The warning glint on the weapon through the wind-up, gone as the blow lands.
        SwingTelegraph.Glint(clip, from: a * 0.4f, peak: a, strike: s);
        // The jaw is keyed here for all styles, so no case above should key it. The attack state
        // is left for idle or walk only once its boolean is cleared, which is the work of the end
        // event; without it the fighter would stay in its swing.
        return clip
            .Rotate(Jaw, (0f, 0f), (a, -18f), (s, -22f), (follow, 0f), (l, 0f))
            .Event(a, "detection")
            .Event(s, "attakdetection")
            .EventAtEnd("attackingfalse");
    }

    /// <summary>A jolt back.</summary>
    public static AnimationClip Hurt(string kind) =>
        new AnimationClip(kind + "hurt", HurtLength)
            .Rotate(Ribs, (0f, 0f), (0.08f, 16f), (HurtLength, 0f))
            .Rotate(Skull, (0f, 0f), (0.08f, 14f), (HurtLength, 0f))
            .Rotate(Jaw, (0f, 0f), (0.08f, -20f), (HurtLength, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.08f, -25f), (HurtLength, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.08f, 30f), (HurtLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.08f, x: -0.08f).Key(Pelvis, HurtLength)
            .Event(0f, "sethurting", 1)
            .Event(HurtLength, "sethurting", 0);

    /// <summary>It crumples and falls; the last frame calls the kind's end.</summary>
    public static AnimationClip Death(string kind, string end) =>
        new AnimationClip(kind + "death", DeathLength)
            .Rotate(Ribs, (0f, 0f), (0.15f, 18f), (0.6f, 80f), (DeathLength, 86f))
            .Key(Skull, 0f).Key(Skull, 0.15f, rotation: 20f).Key(Skull, 0.6f, rotation: 50f).Key(Skull, DeathLength, rotation: 60f)
            .Rotate(Jaw, (0f, 0f), (0.3f, -30f), (DeathLength, -35f))
            .Rotate(ArmFront, (0f, 0f), (0.3f, 60f), (DeathLength, 140f))
            .Rotate(ArmBack, (0f, 0f), (0.3f, 40f), (DeathLength, 120f))
            .Rotate(Sword, (0f, 0f), (0.5f, 60f), (DeathLength, 80f))
            .Rotate(LegFront, (0f, 0f), (0.4f, 50f), (DeathLength, 85f))
            .Rotate(ShinFront, (0f, 0f), (0.4f, -80f), (DeathLength, -90f))
            .Rotate(LegBack, (0f, 0f), (0.4f, 40f), (DeathLength, 80f))
            .Rotate(ShinBack, (0f, 0f), (0.4f, -70f), (DeathLength, -85f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.4f, y: -0.35f).Key(Pelvis, DeathLength, x: -0.1f, y: -0.55f)
            .Event(0f, "sethurting", 1)
            .EventAtEnd(end);

    /// <summary>
    /// Must stay beyond the blast by more than 0.01 s, since the bones are hidden just after it;
    /// the 0.2 s left over delays the removal.
    /// </summary>
    public const float ExplodingDeathLength = 1.2f;
    /// <summary>
    /// The last shake is keyed at 0.9 s, so the blast has to come later than that.
    /// </summary>
    public const float ExplodingBlastTime = 1.0f;

    /// <summary>The fuse burns (the bones glow hotter and shake), the blast, then the fighter is gone.</summary>
    public static AnimationClip ExplodingDeath(string kind)
    {
        var hot = new Color(255, 170, 70);
        var clip = new AnimationClip(kind + "explodingdeath", ExplodingDeathLength)
            .Key(Pelvis, 0f).Key(Pelvis, 0.2f, x: 0.03f).Key(Pelvis, 0.3f, x: -0.03f).Key(Pelvis, 0.4f, x: 0.03f)
            .Key(Pelvis, 0.5f, x: -0.03f).Key(Pelvis, 0.6f, x: 0.04f).Key(Pelvis, 0.7f, x: -0.04f).Key(Pelvis, 0.8f, x: 0.05f)
            .Key(Pelvis, 0.9f, x: -0.05f).Key(Pelvis, ExplodingBlastTime, x: 0f)
            .Rotate(Jaw, (0f, 0f), (0.5f, -25f), (ExplodingBlastTime, -35f));
        // The ribs reach full heat exactly at the blast and vanish 0.01 s later, so the hot colour
        // and the hiding do not share a key time.
        clip.Key(Ribs, 0f, color: Bone).Key(Ribs, ExplodingBlastTime, color: hot)
            .Key(Ribs, ExplodingBlastTime + 0.01f, visible: false, step: true);
        clip.Key(Skull, 0f, color: Bone).Key(Skull, ExplodingBlastTime, color: hot)
            .Key(Skull, ExplodingBlastTime + 0.01f, visible: false, step: true);
        // Ribs and skull are hidden above along with their colour. Visibility is keyed bone by
        // bone, so a limb added to the rig needs an entry here too.
        foreach (var limb in new[] { Pelvis, Jaw, ArmFront, ForearmFront, Sword, ArmBack, ForearmBack, LegFront, ShinFront, LegBack, ShinBack })
            clip.Key(limb, ExplodingBlastTime + 0.01f, visible: false, step: true);
        // The fighter is held from the first frame and never released, as its object goes at the
        // end. The blast effect fires 0.01 s before the bones are hidden, so it is already under
        // way when they disappear.
        return clip
            .Event(0f, "sethurting", 1)
            .Event(0f, "patlamasesicıkart")
            .Event(ExplodingBlastTime, "patlamaefekticıkar")
            .EventAtEnd("Destroygameobject");
    }
}
