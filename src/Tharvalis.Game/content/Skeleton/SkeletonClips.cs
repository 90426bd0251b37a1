using Tharvalis.Engine;
using static Tharvalis.Game.Content.SkeletonRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The skeleton fighter's clips. The attack clip calls <c>detection</c> as the sword comes up,
/// <c>attakdetection</c> at the frame the blade comes down and <c>attackingfalse</c> at its end;
/// the death clip ends with <c>isenabled</c> (the corpse stays); the exploding death lights the
/// fuse, blows up and removes the fighter. The flinch and both deaths hold the fighter still
/// while they play (<c>sethurting</c>).
/// </summary>
public static class SkeletonClips
{
    public const float AttackLength = 0.9f;

    /// <summary>When the swing may start to hit (the sword is up).</summary>
    public const float AttackArmedTime = 0.3f;

    /// <summary>The frame the blade comes down.</summary>
    public const float AttackStrikeTime = 0.48f;

    public const float DeathLength = 1.0f;
    public const float HurtLength = 0.35f;

    public const float ExplodingDeathLength = 1.2f;
    public const float ExplodingBlastTime = 1.0f;

    public static AnimationClip Idle() =>
        new AnimationClip("skeletonidle", 1.2f, loop: true)
            .Key(Pelvis, 0f, y: 0f).Key(Pelvis, 0.6f, y: -0.02f).Key(Pelvis, 1.2f, y: 0f)
            .Rotate(Skull, (0f, 0f), (0.6f, -4f), (1.2f, 0f))
            .Rotate(Jaw, (0f, 0f), (0.3f, -8f), (0.6f, 0f), (1.2f, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.6f, 4f), (1.2f, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.6f, -4f), (1.2f, 0f));

    public static AnimationClip Walk() =>
        new AnimationClip("skeletonwalk", 0.8f, loop: true)
            .Rotate(LegFront, (0f, 25f), (0.4f, -25f), (0.8f, 25f))
            .Rotate(ShinFront, (0f, 0f), (0.2f, 30f), (0.4f, 5f), (0.6f, 0f), (0.8f, 0f))
            .Rotate(LegBack, (0f, -25f), (0.4f, 25f), (0.8f, -25f))
            .Rotate(ShinBack, (0f, 5f), (0.2f, 0f), (0.4f, 0f), (0.6f, 30f), (0.8f, 5f))
            .Rotate(ArmBack, (0f, 18f), (0.4f, -18f), (0.8f, 18f))
            .Rotate(ArmFront, (0f, -10f), (0.4f, 10f), (0.8f, -10f))
            .Key(Pelvis, 0f, y: 0f).Key(Pelvis, 0.2f, y: 0.03f).Key(Pelvis, 0.4f, y: 0f)
            .Key(Pelvis, 0.6f, y: 0.03f).Key(Pelvis, 0.8f, y: 0f)
            .Rotate(Ribs, (0f, -4f), (0.8f, -4f))
            .Rotate(Jaw, (0f, 0f), (0.2f, -10f), (0.4f, 0f), (0.6f, -10f), (0.8f, 0f));

    /// <summary>
    /// Wind-up over the head with a glint on the blade (the warning: about half a second before
    /// the blow), the blade down at the strike frame, back to guard at the end.
    /// </summary>
    public static AnimationClip Attack() => SwingTelegraph.Glint(
        new AnimationClip("skeletonattack", AttackLength)
            .Rotate(ArmFront, (0f, 0f), (AttackArmedTime, 175f), (0.4f, 180f), (AttackStrikeTime, 35f), (0.65f, 25f), (AttackLength, 0f))
            .Rotate(ForearmFront, (0f, 0f), (AttackArmedTime, -40f), (0.4f, -45f), (AttackStrikeTime, -30f), (0.65f, -30f), (AttackLength, 0f))
            .Rotate(Sword, (0f, 0f), (AttackArmedTime, 50f), (0.4f, 50f), (AttackStrikeTime, -70f), (0.65f, -80f), (AttackLength, 0f))
            .Rotate(Ribs, (0f, 0f), (AttackArmedTime, 8f), (0.4f, 10f), (AttackStrikeTime, -14f), (0.65f, -12f), (AttackLength, 0f))
            .Rotate(Skull, (0f, 0f), (AttackArmedTime, 6f), (AttackStrikeTime, -10f), (AttackLength, 0f))
            .Rotate(Jaw, (0f, 0f), (AttackArmedTime, -18f), (AttackStrikeTime, -22f), (0.65f, 0f), (AttackLength, 0f))
            .Rotate(LegFront, (0f, 0f), (AttackStrikeTime, 22f), (0.65f, 20f), (AttackLength, 0f))
            .Rotate(LegBack, (0f, 0f), (AttackStrikeTime, -18f), (0.65f, -16f), (AttackLength, 0f))
            .Key(Pelvis, 0f, y: 0f).Key(Pelvis, AttackStrikeTime, x: 0.06f, y: -0.04f).Key(Pelvis, AttackLength, y: 0f)
            .Event(AttackArmedTime, "detection")
            .Event(AttackStrikeTime, "attakdetection")
            .EventAtEnd("attackingfalse"),
        from: 0.12f, peak: AttackArmedTime, strike: AttackStrikeTime);

    /// <summary>A jolt back, the bones flashing red.</summary>
    public static AnimationClip Hurt()
    {
        var flash = new Color(240, 120, 110);
        var clip = new AnimationClip("skeletonhurt", HurtLength)
            .Rotate(Ribs, (0f, 0f), (0.08f, 16f), (HurtLength, 0f))
            .Rotate(Skull, (0f, 0f), (0.08f, 14f), (HurtLength, 0f))
            .Rotate(Jaw, (0f, 0f), (0.08f, -20f), (HurtLength, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.08f, -25f), (HurtLength, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.08f, 30f), (HurtLength, 0f))
            .Key(Pelvis, 0f).Key(Pelvis, 0.08f, x: -0.06f).Key(Pelvis, HurtLength)
            .Event(0f, "sethurting", 1)
            .Event(HurtLength, "sethurting", 0);
        clip.Key(Ribs, 0.02f, rotation: 4f, color: flash).Key(Ribs, 0.16f, rotation: 12f, color: Bone);
        clip.Key(Skull, 0.02f, rotation: 4f, color: flash).Key(Skull, 0.16f, rotation: 10f, color: Bone);
        return clip;
    }

    /// <summary>The bones come apart and fall in a heap; the last frame leaves the corpse.</summary>
    public static AnimationClip Death() =>
        new AnimationClip("skeletondeath", DeathLength)
            .Rotate(Ribs, (0f, 0f), (0.15f, 18f), (0.6f, 80f), (DeathLength, 86f))
            .Key(Skull, 0f).Key(Skull, 0.15f, rotation: 20f).Key(Skull, 0.6f, rotation: 70f, x: 0.1f, y: 0.05f)
            .Key(Skull, 0.85f, rotation: 110f, x: 0.35f, y: -0.25f).Key(Skull, DeathLength, rotation: 100f, x: 0.4f, y: -0.3f)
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
            .EventAtEnd("isenabled");

    /// <summary>The fuse burns (the bones glow hotter and shake), the blast, then the fighter is gone.</summary>
    public static AnimationClip ExplodingDeath()
    {
        var hot = new Color(255, 170, 70);
        var clip = new AnimationClip("skeletonexplodingdeath", ExplodingDeathLength)
            .Key(Pelvis, 0f).Key(Pelvis, 0.2f, x: 0.03f).Key(Pelvis, 0.3f, x: -0.03f).Key(Pelvis, 0.4f, x: 0.03f)
            .Key(Pelvis, 0.5f, x: -0.03f).Key(Pelvis, 0.6f, x: 0.04f).Key(Pelvis, 0.7f, x: -0.04f).Key(Pelvis, 0.8f, x: 0.05f)
            .Key(Pelvis, 0.9f, x: -0.05f).Key(Pelvis, ExplodingBlastTime, x: 0f)
            .Rotate(Jaw, (0f, 0f), (0.5f, -25f), (ExplodingBlastTime, -35f));
        clip.Key(Ribs, 0f, color: Bone).Key(Ribs, ExplodingBlastTime, color: hot)
            .Key(Ribs, ExplodingBlastTime + 0.01f, visible: false, step: true);
        clip.Key(Skull, 0f, color: Bone).Key(Skull, ExplodingBlastTime, color: hot)
            .Key(Skull, ExplodingBlastTime + 0.01f, visible: false, step: true);
        foreach (var limb in new[] { Pelvis, Jaw, ArmFront, ForearmFront, Sword, ArmBack, ForearmBack, LegFront, ShinFront, LegBack, ShinBack })
            clip.Key(limb, ExplodingBlastTime + 0.01f, visible: false, step: true);
        return clip
            .Event(0f, "sethurting", 1)
            .Event(0f, "patlamasesicıkart")
            .Event(ExplodingBlastTime, "patlamaefekticıkar")
            .EventAtEnd("Destroygameobject");
    }
}
