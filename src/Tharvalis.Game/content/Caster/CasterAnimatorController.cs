/*
 * Wires the lightning caster's states into one graph, which LightningCasterFactory gives to the
 * caster's Animator through Shared. Parameter names come from OLUMLUENEMYLOGIC and clips from
 * CasterClips, so logic and graph meet through those strings and the clips' events. Idle and walk
 * are the calm states where actions start; an action plays its clip out and falls back to one of
 * them, unless death or, for hurt and cast, an escape cuts in.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The lightning caster's animation state machine: booleans "Iswalking", "IsAttacking",
/// "iscast"; triggers "IsDead", "hurt", "kacis". States "olumluidle" (the default),
/// "olumluwalk", "OLUMLUAttackanimatiın", "olumluhurt", "olumlukacis" (the escape and the
/// return), "olumlucast" and "olumludeath". A strike plays to its end before an escape follows;
/// "IsDead" ends everything, once.
/// </summary>
public static class CasterAnimatorController
{
    public const string IdleState = "olumluidle";
    public const string WalkState = "olumluwalk";
    public const string HurtState = "olumluhurt";
    public const string EscapeState = "olumlukacis";
    public const string CastState = "olumlucast";

    public static AnimatorController Shared { get; } = Build();

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Caster")
            .AddBool(OLUMLUENEMYLOGIC.WalkBool)
            .AddBool(OLUMLUENEMYLOGIC.AttackBool)
            .AddBool(OLUMLUENEMYLOGIC.CastBool)
            .AddTrigger(OLUMLUENEMYLOGIC.DeadTrigger)
            .AddTrigger(OLUMLUENEMYLOGIC.HurtTrigger)
            .AddTrigger(OLUMLUENEMYLOGIC.EscapeTrigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(IdleState, CasterClips.Idle(IdleState));
        var walk = layer.AddState(WalkState, CasterClips.Walk(WalkState));
        var attack = layer.AddState(OLUMLUENEMYLOGIC.AttackState, CasterClips.Attack(OLUMLUENEMYLOGIC.AttackState));
        var hurt = layer.AddState(HurtState, CasterClips.Hurt(HurtState));
        var escape = layer.AddState(EscapeState, CasterClips.Escape(EscapeState));
        var cast = layer.AddState(CastState, CasterClips.Cast(CastState));
        var death = layer.AddState(OLUMLUENEMYLOGIC.DeathState, CasterClips.Death(OLUMLUENEMYLOGIC.DeathState));
        layer.DefaultState = idle;

        // Death is not in its own list and gets no way out below, so once entered it neither
        // restarts nor ends.
        foreach (var s in new[] { idle, walk, attack, hurt, escape, cast })
            s.AddTransition(death).When(OLUMLUENEMYLOGIC.DeadTrigger);
        // Attack has no way to the escape: leaving early could skip its clip's "Attack" event at
        // 0.75 s or "AttackingFalse" at 1.2 s. Escape is absent too, so it cannot restart itself.
        foreach (var s in new[] { idle, walk, hurt, cast })
            s.AddTransition(escape).When(OLUMLUENEMYLOGIC.EscapeTrigger);
        foreach (var calm in new[] { idle, walk })
        {
            calm.AddTransition(cast).When(OLUMLUENEMYLOGIC.CastBool);
            calm.AddTransition(attack).When(OLUMLUENEMYLOGIC.AttackBool);
            calm.AddTransition(hurt).When(OLUMLUENEMYLOGIC.HurtTrigger);
        }
        idle.AddTransition(walk).When(OLUMLUENEMYLOGIC.WalkBool);
        walk.AddTransition(idle).WhenNot(OLUMLUENEMYLOGIC.WalkBool);
        foreach (var act in new[] { attack, hurt, escape, cast })
        {
            // An exit time of 1 lets the clip play whole, 0.3 s for hurt. The way to idle has no
            // condition, so an act still ends when WalkBool is false.
            act.AddTransition(walk).AtExitTime(1f).When(OLUMLUENEMYLOGIC.WalkBool);
            act.AddTransition(idle).AtExitTime(1f);
        }
        return c;
    }
}
