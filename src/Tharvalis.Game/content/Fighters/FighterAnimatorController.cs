using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// A fighter's animation state machine, made from its class's names (<see cref="FighterProfile"/>)
/// and its kind's clips. States: "&lt;kind&gt;idle" (the default), "&lt;kind&gt;walk", the
/// class's attack state, "&lt;kind&gt;hurt" and "&lt;kind&gt;death".
/// <list type="bullet">
/// <item>Idle and walk follow the walk boolean; from either, the attack boolean starts the
/// attack, which runs until its clip's last frame clears the boolean.</item>
/// <item>The hurt trigger flinches from idle or walk (before a swing asked for in the same
/// frame), never out of the attack, and plays to its end.</item>
/// <item>The death parameter (a trigger, or a boolean set true) goes to the death from any
/// state; asked again during the death it does not restart it.</item>
/// </list>
/// </summary>
public static class FighterAnimatorController
{
    /// <param name="name">The controller's name (the kind's name unless given).</param>
    public static AnimatorController Build(string kind, FighterProfile names, FighterClipSet clips, string? name = null)
    {
        var c = new AnimatorController(name ?? kind)
            .AddBool(names.WalkBool)
            .AddBool(names.AttackBool)
            .AddTrigger(names.HurtTrigger);
        if (names.DeathIsBool) c.AddBool(names.DeathParameter);
        else c.AddTrigger(names.DeathParameter);
        foreach (var extra in clips.ExtraTriggers) c.AddTrigger(extra);

        var layer = c.BaseLayer;
        var idle = layer.AddState(kind + "idle", clips.Idle);
        var walk = layer.AddState(kind + "walk", clips.Walk);
        var attack = layer.AddState(names.AttackState, clips.Attack);
        var hurt = layer.AddState(kind + "hurt", clips.Hurt);
        var death = layer.AddState(names.DeathState ?? kind + "death", clips.Death);
        layer.DefaultState = idle;

        layer.AddAnyStateTransition(death).When(names.DeathParameter);

        foreach (var calm in new[] { idle, walk })
        {
            calm.AddTransition(hurt).When(names.HurtTrigger);
            calm.AddTransition(attack).When(names.AttackBool);
        }
        idle.AddTransition(walk).When(names.WalkBool);
        walk.AddTransition(idle).WhenNot(names.WalkBool);

        attack.AddTransition(walk).WhenNot(names.AttackBool).When(names.WalkBool);
        attack.AddTransition(idle).WhenNot(names.AttackBool);

        hurt.AddTransition(idle).AtExitTime(1f);
        return c;
    }
}

/// <summary>The five clips of one fighter kind, and any triggers its clips' extra states need.</summary>
public sealed record FighterClipSet(AnimationClip Idle, AnimationClip Walk, AnimationClip Attack, AnimationClip Hurt, AnimationClip Death)
{
    public string[] ExtraTriggers { get; init; } = Array.Empty<string>();
}
