/*
 * Builds the court fighters' keyframed clips, which VezirAnimatorController attaches to its states
 * under the state names it passes in. Poses are keyed in seconds on the CourtRig parts, and named
 * events on the timeline mark the moments the fight reacts to. The attack, dash and flinch begin
 * and end at zero rotation, so they join idle without a jump, while the death keeps its last pose.
 * Both looks share the motions; only the flinch takes the look, for its colour.
 */
using Tharvalis.Engine;
using static Tharvalis.Game.Content.CourtRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The clips of the court's fighters. The attack raises the blade high over the head for a long
/// wind-up (a blow a player can see coming and step out of), brings it down with
/// <c>AttackOnRealAnimation</c> and ends with <c>AttackisDisabled</c>; the dash leans into a
/// thrust and calls <c>DASHINGGG</c> at once; the death lays the body down and ends with
/// <c>IsEnabled</c>, so the hero can walk over it.
/// </summary>
public static class VezirClips
{
    /// <summary>
    /// The controller leaves the attack only at exit time 1, so this length also sets how long a
    /// swing holds off walking, dashing and flinching.
    /// </summary>
    public const float AttackLength = 1.0f;
    /// <summary>
    /// The attack's literal keys at 0.52 and 0.8 sit around these times, so its keys stay in order
    /// only while raised &lt; 0.52 &lt; strike &lt; 0.8 &lt; length.
    /// </summary>
    public const float AttackRaisedTime = 0.45f;
    public const float AttackStrikeTime = 0.6f;
    /// <summary>
    /// The controller ends the dash state when its bool clears, not when this time runs out.
    /// </summary>
    public const float DashLength = 0.55f;
    public const float HurtLength = 0.35f;
    public const float DeathLength = 1.4f;

    public static AnimationClip Idle(string name) =>
        new AnimationClip(name, 1.4f, loop: true)
            .Key(Pelvis, 0f).Key(Pelvis, 0.7f, y: -0.02f).Key(Pelvis, 1.4f)
            .Rotate(Head, (0f, 0f), (0.7f, -3f), (1.4f, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.7f, 4f), (1.4f, 0f))
            .Rotate(Cape, (0f, 0f), (0.7f, 3f), (1.4f, 0f));

    /// <summary>
    /// The legs swing in opposite phase and the pelvis rises twice per cycle, near 0.22 and 0.67,
    /// as they pass each other. First and last keys match, so the loop has no seam.
    /// </summary>
    public static AnimationClip Walk(string name) =>
        new AnimationClip(name, 0.9f, loop: true)
            .Rotate(LegFront, (0f, 22f), (0.45f, -22f), (0.9f, 22f))
            .Rotate(LegBack, (0f, -22f), (0.45f, 22f), (0.9f, -22f))
            .Rotate(ArmBack, (0f, 16f), (0.45f, -16f), (0.9f, 16f))
            .Rotate(Torso, (0f, -4f), (0.9f, -4f))
            .Rotate(Cape, (0f, 6f), (0.45f, 10f), (0.9f, 6f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.22f, y: 0.03f).Key(Pelvis, 0.45f).Key(Pelvis, 0.67f, y: 0.03f).Key(Pelvis, 0.9f);

    /// <summary>
    /// The arm climbs to 170 degrees by 0.45 s, hangs near 178 until 0.52, then drops to 20 by 0.6:
    /// 158 degrees in 0.08 s. The strike event shares that last key's time, so the blow lands as
    /// the blade comes down.
    /// </summary>
    public static AnimationClip Attack(string name) => SwingTelegraph.Glint(
        new AnimationClip(name, AttackLength)
            .Rotate(ArmFront, (0f, 0f), (AttackRaisedTime, 170f), (0.52f, 178f), (AttackStrikeTime, 20f), (0.8f, 15f), (AttackLength, 0f))
            .Rotate(ForearmFront, (0f, 0f), (AttackRaisedTime, -30f), (AttackStrikeTime, -40f), (AttackLength, 0f))
            .Rotate(Blade, (0f, 0f), (AttackRaisedTime, 60f), (0.52f, 66f), (AttackStrikeTime, -60f), (0.8f, -60f), (AttackLength, 0f))
            .Rotate(Torso, (0f, 0f), (AttackRaisedTime, 10f), (AttackStrikeTime, -16f), (0.8f, -14f), (AttackLength, 0f))
            .Rotate(Head, (0f, 0f), (AttackRaisedTime, 6f), (AttackStrikeTime, -8f), (AttackLength, 0f))
            .Rotate(LegFront, (0f, 0f), (AttackStrikeTime, 24f), (0.8f, 22f), (AttackLength, 0f))
            .Rotate(LegBack, (0f, 0f), (AttackStrikeTime, -18f), (0.8f, -16f), (AttackLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, AttackRaisedTime, x: -0.05f).Key(Pelvis, AttackStrikeTime, x: 0.1f, y: -0.05f).Key(Pelvis, AttackLength)
            .Event(AttackStrikeTime, "AttackOnRealAnimation")
            .EventAtEnd("AttackisDisabled"), from: 0.15f, peak: AttackRaisedTime, strike: AttackStrikeTime);

    /// <summary>
    /// The lean is reached by 0.08 s and held until 0.45 (DashLength - 0.1) before easing back.
    /// </summary>
    public static AnimationClip Dash(string name) =>
        new AnimationClip(name, DashLength)
            .Rotate(Torso, (0f, 0f), (0.08f, -28f), (DashLength - 0.1f, -28f), (DashLength, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.08f, 95f), (DashLength - 0.1f, 95f), (DashLength, 0f))
            .Rotate(ForearmFront, (0f, 0f), (0.08f, -60f), (DashLength, 0f))
            .Rotate(Blade, (0f, 0f), (0.08f, 20f), (DashLength, 0f))
            .Rotate(LegFront, (0f, 0f), (0.08f, 40f), (DashLength, 0f))
            .Rotate(LegBack, (0f, 0f), (0.08f, -40f), (DashLength, 0f))
            .Rotate(Cape, (0f, 0f), (0.08f, 35f), (DashLength, 0f))
            .Event(0.02f, "DASHINGGG");

    public static AnimationClip Hurt(string name, Look look)
    {
        // The torso is tinted from the look's robe colour to this and back by 0.18 s, about
        // halfway through the flinch.
        var flash = new Color(255, 150, 140);
        return new AnimationClip(name, HurtLength)
            .Rotate(Head, (0f, 0f), (0.08f, 14f), (HurtLength, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.08f, -20f), (HurtLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.08f, x: -0.08f).Key(Pelvis, HurtLength)
            .Key(Torso, 0f, color: look.Robe).Key(Torso, 0.03f, rotation: 10f, color: flash).Key(Torso, 0.18f, rotation: 6f, color: look.Robe)
            .Key(Torso, HurtLength, color: look.Robe);
    }

    /// <summary>
    /// Nothing returns to zero here, since the controller has no transition out of the death state.
    /// </summary>
    public static AnimationClip Death(string name) =>
        new AnimationClip(name, DeathLength)
            .Rotate(Torso, (0f, 0f), (0.3f, 20f), (0.9f, 84f), (DeathLength, 88f))
            .Rotate(Head, (0f, 0f), (0.5f, 20f), (DeathLength, 10f))
            .Rotate(ArmFront, (0f, 0f), (0.4f, 80f), (DeathLength, 150f))
            .Rotate(ArmBack, (0f, 0f), (0.4f, 60f), (DeathLength, 130f))
            .Rotate(Blade, (0f, 0f), (0.5f, 70f), (DeathLength, 90f))
            .Rotate(LegFront, (0f, 0f), (0.6f, 60f), (DeathLength, 88f))
            .Rotate(LegBack, (0f, 0f), (0.6f, 50f), (DeathLength, 84f))
            .Rotate(Cape, (0f, 0f), (0.9f, 70f), (DeathLength, 80f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.6f, y: -0.35f).Key(Pelvis, DeathLength, x: -0.25f, y: -0.62f)
            .EventAtEnd("IsEnabled");
}
