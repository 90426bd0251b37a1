using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The axe-blade boss's animation state machine. Booleans "walk", "attack", "dash", "super",
/// "Death". States "AxeIdle" (the default), "AxeWalk", "AxeSwing", "AxeDash", "AxeSpin",
/// "AxeDeath". A swing, a dash and a spin each play to their end (their clips clear their
/// booleans there); a dash or spin asked for during a swing follows it; "Death" ends everything.
/// </summary>
public static class AxeBossAnimatorController
{
    public const string IdleState = "AxeIdle";
    public const string WalkState = "AxeWalk";
    public const string SwingState = "AxeSwing";
    public const string DashState = "AxeDash";
    public const string SpinState = "AxeSpin";
    public const string DeathState = "AxeDeath";

    public static AnimatorController Shared { get; } = Build();

    public static AnimatorController Build()
    {
        var c = new AnimatorController("AxeBoss")
            .AddBool(BossScriptAI.WalkBool)
            .AddBool(BossScriptAI.AttackBool)
            .AddBool(BossScriptAI.DashBool)
            .AddBool(BossScriptAI.SuperBool)
            .AddBool(BossScriptAI.DeathBool);
        var layer = c.BaseLayer;
        var idle = layer.AddState(IdleState, AxeBossClips.Idle(IdleState));
        var walk = layer.AddState(WalkState, AxeBossClips.Walk(WalkState));
        var swing = layer.AddState(SwingState, AxeBossClips.Swing(SwingState));
        var dash = layer.AddState(DashState, AxeBossClips.Dash(DashState));
        var spin = layer.AddState(SpinState, AxeBossClips.Spin(SpinState));
        var death = layer.AddState(DeathState, AxeBossClips.Death(DeathState));
        layer.DefaultState = idle;

        foreach (var s in new[] { idle, walk, swing, dash, spin })
            s.AddTransition(death).When(BossScriptAI.DeathBool);
        foreach (var calm in new[] { idle, walk })
        {
            calm.AddTransition(dash).When(BossScriptAI.DashBool);
            calm.AddTransition(spin).When(BossScriptAI.SuperBool);
            calm.AddTransition(swing).When(BossScriptAI.AttackBool);
        }
        idle.AddTransition(walk).When(BossScriptAI.WalkBool);
        walk.AddTransition(idle).WhenNot(BossScriptAI.WalkBool);
        foreach (var act in new[] { swing, dash, spin })
        {
            act.AddTransition(walk).AtExitTime(1f).When(BossScriptAI.WalkBool);
            act.AddTransition(idle).AtExitTime(1f);
        }
        return c;
    }
}
