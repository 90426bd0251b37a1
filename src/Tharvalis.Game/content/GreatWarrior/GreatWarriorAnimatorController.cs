using Tharvalis.Engine;
using W = Tharvalis.Game.Bosses.TheGreatWarriorGucluAdam;

namespace Tharvalis.Game.Content;

/// <summary>
/// The great warrior's state machine. Idle and run follow "Running"; "Attack" and "Attack2"
/// start the two blows (the clip's end clears them); "Hurt" flinches and "Roll" rolls from
/// idle or run; the super phase goes "Jump" → "Jump2" → "SUPER" and "IdleBack" returns to
/// idle (it also turns him back at the start of the conversation); "Dead" ends it all.
/// </summary>
public static class GreatWarriorAnimatorController
{
    public const string IdleState = "TheGreatOneIdle";
    public const string RunState = "TheGreatOneRun";
    public const string AttackState = "TheGreatOneAttack";
    public const string Attack2State = "TheGreatOneAttack2";
    public const string HurtState = "TheGreatOneHurt";
    public const string JumpState = "TheGreatOneJump";
    public const string Jump2State = "TheGreatOneJump2";
    public const string SuperState = "TheGreatOneSuper";

    public static AnimatorController Shared { get; } = Build();

    public static AnimatorController Build()
    {
        var c = new AnimatorController("TheGreatWarrior")
            .AddBool(W.RunningBool).AddBool(W.AttackBool).AddBool(W.Attack2Bool).AddBool(W.DeadBool)
            .AddTrigger(W.HurtTrigger).AddTrigger(W.RollTrigger).AddTrigger(W.JumpTrigger).AddTrigger(W.Jump2Trigger)
            .AddTrigger(W.SuperTrigger).AddTrigger(W.IdleBackTrigger);
        var l = c.BaseLayer;
        var idle = l.AddState(IdleState, GreatWarriorClips.Idle());
        var run = l.AddState(RunState, GreatWarriorClips.Run());
        var attack = l.AddState(AttackState, GreatWarriorClips.Attack());
        var attack2 = l.AddState(Attack2State, GreatWarriorClips.Attack2());
        var hurt = l.AddState(HurtState, GreatWarriorClips.Hurt());
        var roll = l.AddState(W.RollingState, GreatWarriorClips.Rolling());
        var jump = l.AddState(JumpState, GreatWarriorClips.Jump());
        var jump2 = l.AddState(Jump2State, GreatWarriorClips.Jump2());
        var slam = l.AddState(SuperState, GreatWarriorClips.Slam());
        var death = l.AddState(W.DeathState, GreatWarriorClips.Death());
        l.DefaultState = idle;

        l.AddAnyStateTransition(death).When(W.DeadBool);
        l.AddAnyStateTransition(jump).When(W.JumpTrigger);
        jump.AddTransition(jump2).When(W.Jump2Trigger);
        jump2.AddTransition(slam).When(W.SuperTrigger);
        slam.AddTransition(idle).When(W.IdleBackTrigger);

        foreach (var calm in new[] { idle, run })
        {
            calm.AddTransition(roll).When(W.RollTrigger);
            calm.AddTransition(hurt).When(W.HurtTrigger);
            calm.AddTransition(attack2).When(W.Attack2Bool);
            calm.AddTransition(attack).When(W.AttackBool);
        }
        idle.AddTransition(run).When(W.RunningBool);
        run.AddTransition(idle).WhenNot(W.RunningBool);
        // The conversation calls him back to idle; the trigger is used up there, not kept for the slam.
        idle.AddTransition(idle).When(W.IdleBackTrigger).AllowSelf();
        run.AddTransition(idle).When(W.IdleBackTrigger);

        // A roll asked for during a blow waits for the blow's end.
        foreach (var blow in new[] { attack, attack2 })
        {
            blow.AddTransition(roll).When(W.RollTrigger).AtExitTime(1f);
            blow.AddTransition(run).WhenNot(W.AttackBool).WhenNot(W.Attack2Bool).When(W.RunningBool);
            blow.AddTransition(idle).WhenNot(W.AttackBool).WhenNot(W.Attack2Bool);
        }
        hurt.AddTransition(roll).When(W.RollTrigger);
        hurt.AddTransition(idle).AtExitTime(1f);
        roll.AddTransition(idle).AtExitTime(1f);
        return c;
    }
}
