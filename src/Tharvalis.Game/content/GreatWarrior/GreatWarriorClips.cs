using Tharvalis.Engine;
using static Tharvalis.Game.Content.GreatWarriorRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The great warrior's clips. Both attacks lift the greatsword high before it falls, the heavy
/// one slower and higher, and call <c>FuriousTharvalisDetection</c> as the blade comes down and
/// <c>AttackIptal</c> at their end. The super phase: the leap calls <c>supericinzipla</c> near
/// its top, the second leap <c>SUPERR</c>, and the slam sets off the explosions, heals him and
/// ends with <c>gobacktothenormal</c>.
/// </summary>
public static class GreatWarriorClips
{
    public const float AttackLength = 0.85f;
    public const float AttackHitTime = 0.5f;
    public const float HeavyLength = 1.35f;
    public const float HeavyHitTime = 0.9f;
    public const float RollLength = 0.55f;
    public const float JumpLength = 0.4f;
    public const float Jump2Length = 0.3f;
    public const float SlamLength = 1.9f;
    public const float SlamBlastTime = 0.72f;
    public const float SlamHealTime = 1.3f;

    /// <summary>What one slam heals.</summary>
    public const int SlamHeal = 150;

    public static AnimationClip Idle() =>
        new AnimationClip("TheGreatOneIdle", 1.6f, loop: true)
            .Key(Hips, 0f, y: 0f).Key(Hips, 0.8f, y: -0.02f).Key(Hips, 1.6f, y: 0f)
            .Rotate(ArmFront, (0f, 30f), (0.8f, 34f), (1.6f, 30f))
            .Rotate(Sword, (0f, 40f), (0.8f, 36f), (1.6f, 40f))
            .Rotate(ArmBack, (0f, 20f), (0.8f, 24f), (1.6f, 20f))
            .Rotate(CloakBone, (0f, 0f), (0.8f, -4f), (1.6f, 0f))
            .Rotate(Head, (0f, 0f), (0.8f, -3f), (1.6f, 0f));

    public static AnimationClip Run() =>
        new AnimationClip("TheGreatOneRun", 0.6f, loop: true)
            .Rotate(LegFront, (0f, 35f), (0.3f, -30f), (0.6f, 35f))
            .Rotate(LegBack, (0f, -30f), (0.3f, 35f), (0.6f, -30f))
            .Rotate(Torso, (0f, -10f), (0.6f, -10f))
            .Rotate(ArmFront, (0f, 60f), (0.3f, 50f), (0.6f, 60f))
            .Rotate(Sword, (0f, 95f), (0.6f, 95f))
            .Rotate(ArmBack, (0f, -30f), (0.3f, 30f), (0.6f, -30f))
            .Rotate(CloakBone, (0f, -20f), (0.3f, -28f), (0.6f, -20f))
            .Key(Hips, 0f, y: 0f).Key(Hips, 0.15f, y: 0.05f).Key(Hips, 0.3f, y: 0f).Key(Hips, 0.45f, y: 0.05f).Key(Hips, 0.6f, y: 0f);

    /// <summary>The light blow: the sword over the shoulder, then down in front.</summary>
    public static AnimationClip Attack() =>
        new AnimationClip("TheGreatOneAttack", AttackLength)
            .Rotate(ArmFront, (0f, 30f), (0.35f, 170f), (0.42f, 175f), (AttackHitTime, 70f), (0.65f, 55f), (AttackLength, 30f))
            .Rotate(Sword, (0f, 40f), (0.35f, 60f), (AttackHitTime, -20f), (0.65f, -25f), (AttackLength, 40f))
            .Rotate(Torso, (0f, 0f), (0.35f, 10f), (AttackHitTime, -14f), (0.65f, -12f), (AttackLength, 0f))
            .Rotate(LegFront, (0f, 0f), (AttackHitTime, 25f), (AttackLength, 0f))
            .Rotate(LegBack, (0f, 0f), (AttackHitTime, -20f), (AttackLength, 0f))
            .Event(AttackHitTime, "FuriousTharvalisDetection")
            .EventAtEnd("AttackIptal");

    /// <summary>The heavy blow: a long wind-up high behind the head (easy to read), then a crushing fall.</summary>
    public static AnimationClip Attack2() =>
        new AnimationClip("TheGreatOneAttack2", HeavyLength)
            .Rotate(ArmFront, (0f, 30f), (0.7f, 200f), (0.82f, 205f), (HeavyHitTime, 60f), (1.15f, 50f), (HeavyLength, 30f))
            .Rotate(Sword, (0f, 40f), (0.7f, 80f), (HeavyHitTime, -30f), (1.15f, -30f), (HeavyLength, 40f))
            .Rotate(Torso, (0f, 0f), (0.7f, 16f), (HeavyHitTime, -22f), (1.15f, -20f), (HeavyLength, 0f))
            .Key(Hips, 0f, y: 0f).Key(Hips, 0.7f, y: 0.06f).Key(Hips, HeavyHitTime, y: -0.08f).Key(Hips, HeavyLength, y: 0f)
            .Rotate(LegFront, (0f, 0f), (HeavyHitTime, 30f), (1.15f, 28f), (HeavyLength, 0f))
            .Rotate(LegBack, (0f, 0f), (HeavyHitTime, -26f), (1.15f, -24f), (HeavyLength, 0f))
            .Event(HeavyHitTime, "FuriousTharvalisDetection")
            .EventAtEnd("AttackIptal");

    public static AnimationClip Hurt() =>
        new AnimationClip("TheGreatOneHurt", 0.3f)
            .Rotate(Torso, (0f, 0f), (0.08f, 14f), (0.3f, 0f))
            .Rotate(Head, (0f, 0f), (0.08f, 16f), (0.3f, 0f))
            .Rotate(ArmFront, (0f, 30f), (0.08f, 10f), (0.3f, 30f))
            .Rotate(Sword, (0f, 40f), (0.3f, 40f));

    /// <summary>A forward roll: the whole body turns over once.</summary>
    public static AnimationClip Rolling() =>
        new AnimationClip("TheGreatOneRolling", RollLength)
            .Key(Hips, 0f, rotation: 0f, y: 0f).Key(Hips, RollLength * 0.5f, rotation: -180f, y: -0.35f).Key(Hips, RollLength, rotation: -360f, y: 0f)
            .Rotate(LegFront, (0f, 0f), (0.15f, 80f), (0.4f, 80f), (RollLength, 0f))
            .Rotate(LegBack, (0f, 0f), (0.15f, 70f), (0.4f, 70f), (RollLength, 0f))
            .Rotate(ArmFront, (0f, 30f), (0.15f, 90f), (RollLength, 30f))
            .Rotate(Sword, (0f, 40f), (0.15f, 90f), (RollLength, 40f));

    /// <summary>The leap from the jump point: legs tucked, sword raised; near the top the second leap.</summary>
    public static AnimationClip Jump() =>
        new AnimationClip("TheGreatOneJump", JumpLength)
            .Rotate(LegFront, (0f, 0f), (0.15f, 70f), (JumpLength, 70f))
            .Rotate(LegBack, (0f, 0f), (0.15f, 50f), (JumpLength, 50f))
            .Rotate(ArmFront, (0f, 30f), (0.2f, 190f), (JumpLength, 190f))
            .Rotate(Sword, (0f, 40f), (0.2f, 70f), (JumpLength, 70f))
            .Rotate(CloakBone, (0f, 0f), (0.2f, -40f), (JumpLength, -40f))
            .Event(JumpLength - 0.05f, "supericinzipla");

    public static AnimationClip Jump2() =>
        new AnimationClip("TheGreatOneJump2", Jump2Length)
            .Key(Hips, 0f, rotation: 0f).Key(Hips, Jump2Length, rotation: -360f)
            .Rotate(LegFront, (0f, 70f), (Jump2Length, 80f))
            .Rotate(LegBack, (0f, 50f), (Jump2Length, 60f))
            .Rotate(ArmFront, (0f, 190f), (Jump2Length, 200f))
            .Rotate(Sword, (0f, 70f), (Jump2Length, 80f))
            .EventAtEnd("SUPERR");

    /// <summary>The slam: down sword first, the blasts, a breath in which he heals, back to the fight.</summary>
    public static AnimationClip Slam() =>
        new AnimationClip("TheGreatOneSuper", SlamLength)
            .Rotate(ArmFront, (0f, 200f), (0.5f, 200f), (SlamBlastTime, 20f), (1.5f, 20f), (SlamLength, 30f))
            .Rotate(Sword, (0f, 80f), (SlamBlastTime, -80f), (1.5f, -80f), (SlamLength, 40f))
            .Rotate(Torso, (0f, 0f), (SlamBlastTime, -30f), (1.5f, -26f), (SlamLength, 0f))
            .Key(Hips, 0f, y: 0f).Key(Hips, SlamBlastTime, y: -0.15f).Key(Hips, 1.5f, y: -0.12f).Key(Hips, SlamLength, y: 0f)
            .Rotate(LegFront, (0f, 60f), (SlamBlastTime, 50f), (1.5f, 45f), (SlamLength, 0f))
            .Rotate(LegBack, (0f, 40f), (SlamBlastTime, -60f), (1.5f, -55f), (SlamLength, 0f))
            .Event(SlamBlastTime, "patlamaefekt")
            .Event(SlamHealTime, "GetHealth", SlamHeal)
            .EventAtEnd("gobacktothenormal");

    /// <summary>He sinks to his knees and falls on his back; the pose holds.</summary>
    public static AnimationClip Death() =>
        new AnimationClip("TheGreatOneDeath", 1.4f)
            .Key(Hips, 0f, rotation: 0f, y: 0f).Key(Hips, 0.5f, rotation: 0f, y: -0.3f).Key(Hips, 1.4f, rotation: 90f, y: -0.55f)
            .Rotate(LegFront, (0f, 0f), (0.5f, 90f), (1.4f, 20f))
            .Rotate(LegBack, (0f, 0f), (0.5f, 80f), (1.4f, 10f))
            .Rotate(ArmFront, (0f, 30f), (0.5f, 10f), (1.4f, 120f))
            .Rotate(Sword, (0f, 40f), (0.5f, -60f), (1.4f, -100f))
            .Rotate(Head, (0f, 0f), (0.5f, -20f), (1.4f, 10f));
}
