using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// The skeleton fighter's animation state machine. Parameters: booleans "Iswalking" and
/// "IsAttacking", triggers "IsDead" and "hurt". States: "skeletonidle" (the default),
/// "skeletonwalk", the attack "skeletonyenianimasyonsaldırıi", "skeletonhurt" and
/// "skeletondeath" (or "skeletonexplodingdeath").
/// <list type="bullet">
/// <item>Idle and walk follow "Iswalking"; from either, "IsAttacking" starts the attack, which
/// runs until its clip's last frame clears "IsAttacking".</item>
/// <item>"hurt" flinches from idle or walk (before a swing asked for in the same frame), never
/// out of the attack, and plays to its end.</item>
/// <item>"IsDead" goes to the death from any state; set again during the death it does not restart it.</item>
/// </list>
/// </summary>
public static class SkeletonAnimatorController
{
    public const string IdleState = "skeletonidle";
    public const string WalkState = "skeletonwalk";
    public const string HurtState = "skeletonhurt";
    public const string DeathState = "skeletondeath";
    public const string ExplodingDeathState = "skeletonexplodingdeath";

    /// <summary>The controller of fighters whose corpse stays.</summary>
    public static AnimatorController Shared { get; } = Build(explodingDeath: false);

    /// <summary>The controller of fighters that blow up when they die.</summary>
    public static AnimatorController SharedExploding { get; } = Build(explodingDeath: true);

    public static AnimatorController Build(bool explodingDeath)
    {
        var c = new AnimatorController(explodingDeath ? "SkeletonExploding" : "Skeleton")
            .AddBool(SkeletonCharacterLogic.WalkBool)
            .AddBool(SkeletonCharacterLogic.AttackBool)
            .AddTrigger(SkeletonCharacterLogic.DeathTrigger)
            .AddTrigger(SkeletonCharacterLogic.HurtTrigger);
        var layer = c.BaseLayer;
        var idle = layer.AddState(IdleState, SkeletonClips.Idle());
        var walk = layer.AddState(WalkState, SkeletonClips.Walk());
        var attack = layer.AddState(SkeletonCharacterLogic.AttackState, SkeletonClips.Attack());
        var hurt = layer.AddState(HurtState, SkeletonClips.Hurt());
        var death = explodingDeath
            ? layer.AddState(ExplodingDeathState, SkeletonClips.ExplodingDeath())
            : layer.AddState(DeathState, SkeletonClips.Death());
        layer.DefaultState = idle;

        layer.AddAnyStateTransition(death).When(SkeletonCharacterLogic.DeathTrigger);

        foreach (var calm in new[] { idle, walk })
        {
            calm.AddTransition(hurt).When(SkeletonCharacterLogic.HurtTrigger);
            calm.AddTransition(attack).When(SkeletonCharacterLogic.AttackBool);
        }
        idle.AddTransition(walk).When(SkeletonCharacterLogic.WalkBool);
        walk.AddTransition(idle).WhenNot(SkeletonCharacterLogic.WalkBool);

        attack.AddTransition(walk).WhenNot(SkeletonCharacterLogic.AttackBool).When(SkeletonCharacterLogic.WalkBool);
        attack.AddTransition(idle).WhenNot(SkeletonCharacterLogic.AttackBool);

        hurt.AddTransition(idle).AtExitTime(1f);
        return c;
    }
}
