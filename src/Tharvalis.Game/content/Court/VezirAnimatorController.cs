using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The court fighters' animation state machine. Booleans "walk", "attack", "dash"; triggers
/// "hurt", "dead". States: "VezirIdle" (the default), "VezirWalk", "VezirAttack", "VezirDash",
/// "VezirHurt" and "VezirDeathAnimation" (the king's clips carry the same state names, since
/// the fight reads them on either).
/// <list type="bullet">
/// <item>Idle and walk follow "walk"; "attack" starts the swing, which always plays to its end
/// (where its clip clears "attack" and lets the next swing land), even when a dash is asked
/// for during it.</item>
/// <item>"dash" starts the dash from idle, walk or a flinch and holds it until the dash ends.</item>
/// <item>"hurt" flinches from idle or walk, never out of a swing or a dash.</item>
/// <item>"dead" goes to the death from any state.</item>
/// </list>
/// </summary>
public static class VezirAnimatorController
{
    public const string IdleState = "VezirIdle";
    public const string WalkState = "VezirWalk";
    public const string HurtState = "VezirHurt";

    public static AnimatorController Vezir { get; } = Build(CourtRig.VezirLook);
    public static AnimatorController King { get; } = Build(CourtRig.KingLook);

    public static AnimatorController Build(CourtRig.Look look)
    {
        var c = new AnimatorController(look.Name)
            .AddBool(TheVezir.WalkBool)
            .AddBool(TheVezir.AttackBool)
            .AddBool(TheVezir.DashBool)
            .AddTrigger(TheVezir.HurtTrigger)
            .AddTrigger(TheVezir.DeadTrigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(IdleState, VezirClips.Idle(IdleState));
        var walk = layer.AddState(WalkState, VezirClips.Walk(WalkState));
        var attack = layer.AddState(TheVezir.AttackState, VezirClips.Attack(TheVezir.AttackState));
        var dash = layer.AddState(TheVezir.DashState, VezirClips.Dash(TheVezir.DashState));
        var hurt = layer.AddState(HurtState, VezirClips.Hurt(HurtState, look));
        var death = layer.AddState(TheVezir.DeathState, VezirClips.Death(TheVezir.DeathState));
        layer.DefaultState = idle;

        layer.AddAnyStateTransition(death).When(TheVezir.DeadTrigger);
        foreach (var from in new[] { idle, walk, hurt })
            from.AddTransition(dash).When(TheVezir.DashBool);
        foreach (var calm in new[] { idle, walk })
        {
            calm.AddTransition(hurt).When(TheVezir.HurtTrigger);
            calm.AddTransition(attack).When(TheVezir.AttackBool);
        }
        idle.AddTransition(walk).When(TheVezir.WalkBool);
        walk.AddTransition(idle).WhenNot(TheVezir.WalkBool);
        attack.AddTransition(walk).AtExitTime(1f).When(TheVezir.WalkBool);
        attack.AddTransition(idle).AtExitTime(1f);
        dash.AddTransition(idle).WhenNot(TheVezir.DashBool);
        hurt.AddTransition(idle).AtExitTime(1f);
        return c;
    }
}
