using Tharvalis.Engine;
using static Tharvalis.Game.Content.UndeadRig;

namespace Tharvalis.Game.Content;

/// <summary>
/// The undead boss's clips. The attack raises the scythe high behind the hood for most of a
/// second before the sweep (the strike frame counts the strike and calls the blow); the run
/// shrinks the boss to a thread, moves it at the thinnest point and ends in a strike; the skill
/// gathers, then bursts a ring of green fire; the summon raises both arms and calls the spirits;
/// the blink is the death routine's jump; "UndeadIsDead" is the collapse.
/// </summary>
public static class UndeadClips
{
    public const float AttackLength = 1.3f;

    /// <summary>The frame the scythe comes down.</summary>
    public const float AttackStrikeTime = 0.85f;

    public const float RunLength = 1.0f;
    public const float RunVanishTime = 0.45f;
    public const float SkillLength = 1.5f;
    public const float SkillBurstTime = 0.8f;
    public const float SummonLength = 1.6f;
    public const float SummonCallTime = 0.75f;
    public const float BlinkLength = 0.6f;
    public const float BlinkJumpTime = 0.3f;
    public const float DeathLength = 2.2f;

    private static AnimationClip NoNova(AnimationClip clip) => clip.Hold(Nova, visible: false);

    public static AnimationClip Idle() => NoNova(
        new AnimationClip("UndeadBossIdle", 2f, loop: true)
            .Key(Core, 0f, y: 0f).Key(Core, 1f, y: 0.18f).Key(Core, 2f, y: 0f)
            .Rotate(Wisp, (0f, -6f), (1f, 6f), (2f, -6f))
            .Rotate(Robe, (0f, 0f), (1f, 2f), (2f, 0f))
            .Rotate(Hood, (0f, 0f), (1f, -4f), (2f, 0f))
            .Rotate(ArmBack, (0f, 0f), (1f, 8f), (2f, 0f))
            .Rotate(ArmFront, (0f, 0f), (1f, -4f), (2f, 0f)));

    /// <summary>A long wind-up with the blade high and back, the sweep down and forward, a slow recovery.</summary>
    public static AnimationClip Attack() => NoNova(
        new AnimationClip("UndeadBossAttack", AttackLength)
            .Rotate(ArmFront, (0f, 0f), (0.5f, 150f), (0.75f, 160f), (AttackStrikeTime, 10f), (1.0f, -10f), (AttackLength, 0f))
            .Rotate(ForearmFront, (0f, 0f), (0.5f, -40f), (0.75f, -45f), (AttackStrikeTime, -10f), (1.0f, 0f), (AttackLength, 0f))
            .Rotate(Scythe, (0f, 0f), (0.5f, 40f), (0.75f, 45f), (AttackStrikeTime, -60f), (1.0f, -70f), (AttackLength, 0f))
            .Rotate(Robe, (0f, 0f), (0.5f, 10f), (0.75f, 12f), (AttackStrikeTime, -10f), (1.0f, -8f), (AttackLength, 0f))
            .Rotate(Hood, (0f, 0f), (0.5f, 8f), (AttackStrikeTime, -12f), (AttackLength, 0f))
            .Rotate(ArmBack, (0f, 0f), (0.5f, -30f), (AttackStrikeTime, 30f), (AttackLength, 0f))
            .Key(Core, 0f).Key(Core, 0.5f, x: -0.25f, y: 0.2f).Key(Core, AttackStrikeTime, x: 0.5f, y: -0.1f).Key(Core, AttackLength)
            .Event(AttackStrikeTime, "kacınmavurus1arttır")
            .Event(AttackStrikeTime, "kacınmavurus2arttır")
            .Event(AttackStrikeTime, "fizik2overlapcircleallplayerdetection")
            .EventAtEnd("animasyonattackiptal"));

    /// <summary>The boss draws into a thin thread, jumps at the thinnest point and swells out again, raising its scythe.</summary>
    public static AnimationClip Run() => NoNova(
        new AnimationClip("UndeadBossRun", RunLength)
            .Key(Core, 0f).Key(Core, 0.35f, scaleX: 0.05f, scaleY: 1.8f).Key(Core, 0.55f, scaleX: 0.05f, scaleY: 1.8f)
            .Key(Core, 0.9f, scaleX: 1f, scaleY: 1f).Key(Core, RunLength)
            .Rotate(ArmFront, (0f, 0f), (0.55f, 60f), (RunLength, 140f))
            .Rotate(Scythe, (0f, 0f), (RunLength, 35f))
            .Event(RunVanishTime, "resetThetransform")
            .EventAtEnd("animasyonattackactive"));

    /// <summary>Gathers with the eyes blazing, then the ring of fire bursts around it and fades.</summary>
    public static AnimationClip Skill() =>
        new AnimationClip("UndeadBossSkill", SkillLength)
            .Key(Nova, 0f, scaleX: 0.05f, scaleY: 0.05f, visible: false, step: true)
            .Key(Nova, 0.6f, scaleX: 0.1f, scaleY: 0.1f)
            .Key(Nova, SkillBurstTime, scaleX: 1f, scaleY: 1f)
            .Key(Nova, 1.1f, scaleX: 1.05f, scaleY: 1.05f)
            .Key(Nova, 1.2f, scaleX: 1.05f, scaleY: 1.05f, visible: false, step: true)
            .Key(Core, 0f).Key(Core, 0.6f, y: -0.3f, scaleX: 1.1f, scaleY: 0.9f).Key(Core, SkillBurstTime, y: 0.3f, scaleX: 1.05f, scaleY: 1.1f)
            .Key(Core, SkillLength)
            .Rotate(ArmBack, (0f, 0f), (0.6f, 60f), (SkillBurstTime, 160f), (SkillLength, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.6f, -40f), (SkillBurstTime, 120f), (SkillLength, 0f))
            .Rotate(Hood, (0f, 0f), (0.6f, -15f), (SkillBurstTime, 10f), (SkillLength, 0f))
            .Event(0.6f, "childobjectcolliderenabled")
            .Event(SkillBurstTime, "skilloverlapmethodu")
            .Event(1.1f, "childobjectcolliderdisable")
            .EventAtEnd("animasyonskilliptal");

    /// <summary>Both arms go up, green fire roars and the spirits come.</summary>
    public static AnimationClip Summon() => NoNova(
        new AnimationClip("UndeadBossSummon", SummonLength)
            .Rotate(ArmBack, (0f, 0f), (0.4f, 170f), (1.2f, 175f), (SummonLength, 0f))
            .Rotate(ArmFront, (0f, 0f), (0.4f, 150f), (1.2f, 155f), (SummonLength, 0f))
            .Rotate(Hood, (0f, 0f), (0.4f, 15f), (1.2f, 15f), (SummonLength, 0f))
            .Key(Core, 0f).Key(Core, 0.4f, y: 0.3f, scaleX: 1.1f, scaleY: 1.1f).Key(Core, 1.2f, y: 0.3f, scaleX: 1.1f, scaleY: 1.1f)
            .Key(Core, SummonLength)
            .Event(0.3f, "soundeffectmethodu")
            .Event(SummonCallTime, "instantiatetheSummons")
            .EventAtEnd("summonısdisabled"));

    /// <summary>One blink of the death routine: thinned to a thread, moved, back.</summary>
    public static AnimationClip Blink() => NoNova(
        new AnimationClip("UndeadBossBlink", BlinkLength, loop: true)
            .Key(Core, 0f).Key(Core, 0.2f, scaleX: 0.05f, scaleY: 2f).Key(Core, 0.4f, scaleX: 0.05f, scaleY: 2f).Key(Core, BlinkLength)
            .Rotate(Hood, (0f, -10f), (BlinkLength, -10f))
            .Rotate(ArmFront, (0f, -30f), (BlinkLength, -30f))
            .Rotate(ArmBack, (0f, -20f), (BlinkLength, -20f))
            .Event(BlinkJumpTime, "sifirlatransform"));

    /// <summary>The collapse: the scythe drops, the hood falls forward and the robe sinks into a heap.</summary>
    public static AnimationClip Death()
    {
        var ash = new Color(60, 52, 70);
        var clip = NoNova(new AnimationClip("UndeadIsDead", DeathLength)
            .Key(Core, 0f).Key(Core, 0.8f, y: -0.3f, scaleX: 1.05f, scaleY: 0.7f).Key(Core, DeathLength, y: -0.75f, scaleX: 1.2f, scaleY: 0.32f)
            .Rotate(Hood, (0f, 0f), (0.6f, -25f), (DeathLength, -70f))
            .Key(Skull, 0f).Key(Skull, 1.2f, x: 0.3f, y: -0.3f, rotation: -40f).Key(Skull, DeathLength, x: 0.6f, y: -0.9f, rotation: -90f)
            .Rotate(ArmFront, (0f, 0f), (0.5f, -60f), (DeathLength, -80f))
            .Rotate(Scythe, (0f, 0f), (0.5f, -70f), (DeathLength, -95f))
            .Rotate(ArmBack, (0f, 0f), (DeathLength, -40f))
            .Rotate(Wisp, (0f, 0f), (DeathLength, 20f)));
        clip.Key(Robe, 1.0f, color: RobeMid).Key(Robe, DeathLength, color: ash);
        return clip;
    }
}
