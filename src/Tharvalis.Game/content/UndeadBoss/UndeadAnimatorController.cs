using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The undead boss's state machine. Booleans "attack", "skill", "summon", "isdead"; triggers
/// "canrun" (the phase's vanish-and-reappear) and "canrun2" (the death routine's blinks).
/// <list type="bullet">
/// <item>From the idle float: "skill" casts, "summon" summons, "attack" strikes; each returns to
/// the float once its boolean is cleared (by the clip's own end event, or by the boss).</item>
/// <item>"canrun" from any state: the run, which always ends in a strike.</item>
/// <item>"canrun2" from any state: the blinks, until "isdead" lets the collapse "UndeadIsDead" play.</item>
/// </list>
/// </summary>
public static class UndeadAnimatorController
{
    public const string IdleState = "UndeadBossIdle";
    public const string AttackState = "UndeadBossAttack";
    public const string SummonState = "UndeadBossSummon";
    public const string BlinkState = "UndeadBossBlink";

    public static AnimatorController Shared { get; } = Build();

    public static AnimatorController Build()
    {
        var c = new AnimatorController("UndeadBoss")
            .AddBool(UndeadBossScript.AttackBool)
            .AddBool(UndeadBossScript.SkillBool)
            .AddBool(UndeadBossScript.SummonBool)
            .AddBool(UndeadBossScript.DeadBool)
            .AddTrigger(UndeadBossScript.RunTrigger)
            .AddTrigger(UndeadBossScript.BlinkTrigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(IdleState, UndeadClips.Idle());
        var attack = layer.AddState(AttackState, UndeadClips.Attack());
        var run = layer.AddState(UndeadBossScript.RunState, UndeadClips.Run());
        var skill = layer.AddState(UndeadBossScript.SkillState, UndeadClips.Skill());
        var summon = layer.AddState(SummonState, UndeadClips.Summon());
        var blink = layer.AddState(BlinkState, UndeadClips.Blink());
        var dead = layer.AddState(UndeadBossScript.DeathState, UndeadClips.Death());
        layer.DefaultState = idle;

        layer.AddAnyStateTransition(blink).When(UndeadBossScript.BlinkTrigger);
        layer.AddAnyStateTransition(run).When(UndeadBossScript.RunTrigger);

        idle.AddTransition(skill).When(UndeadBossScript.SkillBool);
        idle.AddTransition(summon).When(UndeadBossScript.SummonBool);
        idle.AddTransition(attack).When(UndeadBossScript.AttackBool);
        attack.AddTransition(summon).When(UndeadBossScript.SummonBool).WhenNot(UndeadBossScript.AttackBool);
        attack.AddTransition(idle).WhenNot(UndeadBossScript.AttackBool);
        skill.AddTransition(idle).WhenNot(UndeadBossScript.SkillBool);
        summon.AddTransition(idle).WhenNot(UndeadBossScript.SummonBool);
        run.AddTransition(attack).AtExitTime(1f);
        blink.AddTransition(dead).When(UndeadBossScript.DeadBool);
        return c;
    }
}
