/*
 * Builds the axe boss's six motions as keyframed clips for the bones of AxeBossRig, with named
 * events placed along the timeline. AxeBossAnimatorController puts one clip in each state and
 * leaves swing, dash and spin only at their end or on death, so the events at the end close the
 * action and those on the way deal its blows. Idle and walk loop; swing, dash and spin bring the
 * bones they move back to rest, while the death keeps its last pose.
 */
using Tharvalis.Engine;
using static Tharvalis.Game.Content.AxeBossRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The axe-blade boss's clips. The swing lifts both axes high (a long, readable wind-up), cleaves
/// down at <see cref="SwingStrikeTime"/> (<c>PlayerHitDetection</c> and the blades' blow) and ends
/// with <c>AttackingFalse</c>. The dash lowers the head and ends with <c>DashDisabled</c> and
/// <c>EnabledcolliderAndRb</c>. The spin whirls the axes around three times, a blow each turn,
/// and ends with <c>SuperAttackDisAbled</c>. The death kneels and falls, then
/// <c>disabledcolliderAndRb</c> lets the hero walk over it.
/// </summary>
public static class AxeBossClips
{
    /// <summary>
    /// The swing times must stay in the order raised, strike, length. The axes take 0.65 s to rise,
    /// 0.15 s to come down and 0.5 s to recover, which adds up to 1.3 s.
    /// </summary>
    public const float SwingLength = 1.3f;
    public const float SwingRaisedTime = 0.65f;
    public const float SwingStrikeTime = 0.8f;
    public const float DashLength = 0.8f;
    public const float SpinLength = 1.8f;
    public const float DeathLength = 1.6f;

    /// <summary>
    /// The first and last keys match on each bone, so the loop restarts without a jump.
    /// </summary>
    public static AnimationClip Idle(string name) =>
        new AnimationClip(name, 1.6f, loop: true)
            .Key(Pelvis, 0f).Key(Pelvis, 0.8f, y: -0.025f).Key(Pelvis, 1.6f)
            .Rotate(Head, (0f, 0f), (0.8f, -4f), (1.6f, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.8f, 5f), (1.6f, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.8f, -5f), (1.6f, 0f));

    /// <summary>
    /// Each arm swings against the leg of its own side. The pelvis rises at 0.25 and 0.75 s, when
    /// the legs pass each other, which gives two bobs in a cycle of two steps.
    /// </summary>
    public static AnimationClip Walk(string name) =>
        new AnimationClip(name, 1.0f, loop: true)
            .Rotate(LegFront, (0f, 20f), (0.5f, -20f), (1.0f, 20f))
            .Rotate(LegBack, (0f, -20f), (0.5f, 20f), (1.0f, -20f))
            .Rotate(ArmFront, (0f, -8f), (0.5f, 8f), (1.0f, -8f))
            .Rotate(ArmBack, (0f, 8f), (0.5f, -8f), (1.0f, 8f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.25f, y: 0.035f).Key(Pelvis, 0.5f).Key(Pelvis, 0.75f, y: 0.035f).Key(Pelvis, 1.0f);

    /// <summary>
    /// The glint gets the same raised and strike constants as the axes, so retiming those moves the
    /// cue along with the blow. The plain numbers 0.72 and 1.05 do not move: they must stay between
    /// raised and strike, and between strike and length. AttackingFalse has to come at the end,
    /// because idle and walk start a new swing while the attack bool is still set.
    /// </summary>
    public static AnimationClip Swing(string name) => SwingTelegraph.Glint(
        new AnimationClip(name, SwingLength)
            .Rotate(ArmFront, (0f, 0f), (SwingRaisedTime, 165f), (0.72f, 172f), (SwingStrikeTime, 10f), (1.05f, 5f), (SwingLength, 0f))
            .Rotate(ArmBack, (0f, 0f), (SwingRaisedTime, 150f), (0.72f, 160f), (SwingStrikeTime, 0f), (SwingLength, 0f))
            .Rotate(AxeFront, (0f, 0f), (SwingRaisedTime, 50f), (SwingStrikeTime, -40f), (SwingLength, 0f))
            .Rotate(AxeBack, (0f, 0f), (SwingRaisedTime, 50f), (SwingStrikeTime, -40f), (SwingLength, 0f))
            .Rotate(Torso, (0f, 0f), (SwingRaisedTime, 12f), (SwingStrikeTime, -18f), (1.05f, -16f), (SwingLength, 0f))
            .Rotate(LegFront, (0f, 0f), (SwingStrikeTime, 22f), (SwingLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, SwingRaisedTime, x: -0.06f).Key(Pelvis, SwingStrikeTime, x: 0.1f, y: -0.08f).Key(Pelvis, SwingLength)
            .Event(SwingStrikeTime, "PlayerHitDetection")
            .Event(SwingStrikeTime, "BladeBlow")
            .EventAtEnd("AttackingFalse"), from: 0.2f, peak: SwingRaisedTime, strike: SwingStrikeTime);

    /// <summary>
    /// The forward lean is reached at 0.1 s and held until 0.68 s (0.8 - 0.12), so the single blow
    /// at 0.45 s falls within the lunge.
    /// </summary>
    public static AnimationClip Dash(string name) =>
        new AnimationClip(name, DashLength)
            .Rotate(Torso, (0f, 0f), (0.1f, -30f), (DashLength - 0.12f, -30f), (DashLength, 0f))
            .Rotate(Head, (0f, 0f), (0.1f, -10f), (DashLength, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.1f, 70f), (DashLength - 0.12f, 70f), (DashLength, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.1f, -50f), (DashLength, 0f))
            .Rotate(LegFront, (0f, 0f), (0.1f, 35f), (DashLength, 0f))
            .Rotate(LegBack, (0f, 0f), (0.1f, -35f), (DashLength, 0f))
            .Event(0.45f, "BladeBlow")
            .EventAtEnd("DashDisabled")
            .EventAtEnd("EnabledcolliderAndRb");

    public static AnimationClip Spin(string name)
    {
        var clip = new AnimationClip(name, SpinLength)
            .Rotate(ArmFront, (0f, 0f), (0.2f, 90f), (SpinLength - 0.2f, 90f), (SpinLength, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.2f, -90f), (SpinLength - 0.2f, -90f), (SpinLength, 0f))
            .Rotate(AxeFront, (0f, 0f), (0.2f, 0f), (SpinLength, 0f))
            .EventAtEnd("SuperAttackDisAbled");
        // The whole body turns: shown as the torso leaning round and the front and back swapping.
        for (int turn = 0; turn < 3; turn++)
        {
            // Turns start at 0.2, 0.7 and 1.2 s and land their blows at 0.45, 0.95 and 1.45 s,
            // when the torso is fully mirrored. A turn's last key falls on the next one's first
            // with the same values, so the turns join smoothly. The third ends at 1.7 s, inside
            // the 1.8 s clip; a fourth turn or a longer one would need a larger SpinLength.
            float t0 = 0.2f + turn * 0.5f;
            clip.Key(Torso, t0, rotation: 0f, scaleX: 1f).Key(Torso, t0 + 0.25f, rotation: 0f, scaleX: -1f).Key(Torso, t0 + 0.5f, rotation: 0f, scaleX: 1f);
            clip.Event(t0 + 0.25f, "BladeBlow");
        }
        return clip;
    }

    /// <summary>
    /// No bone returns to rest here, so the body stays down. The event waits for the end so that
    /// the change it makes comes after the fall.
    /// </summary>
    public static AnimationClip Death(string name) =>
        new AnimationClip(name, DeathLength)
            .Rotate(Torso, (0f, 0f), (0.4f, -20f), (1.1f, -80f), (DeathLength, -86f))
            .Rotate(Head, (0f, 0f), (0.6f, -25f), (DeathLength, -15f))
            .Rotate(ArmFront, (0f, 0f), (0.5f, -40f), (DeathLength, -100f))
            .Rotate(ArmBack, (0f, 0f), (0.5f, -30f), (DeathLength, -90f))
            .Rotate(LegFront, (0f, 0f), (0.4f, 70f), (DeathLength, -80f))
            .Rotate(LegBack, (0f, 0f), (0.4f, 60f), (DeathLength, -84f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.4f, y: -0.3f).Key(Pelvis, DeathLength, x: 0.2f, y: -0.6f)
            .EventAtEnd("disabledcolliderAndRb");
}
