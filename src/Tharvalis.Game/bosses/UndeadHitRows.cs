using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// How the hero's sword reaches the undead boss: any collider tagged "Undead" hands 40 to the
/// boss's health through its static instance. The third ground strike, and every air strike,
/// pass the boss by while it runs or casts its skill; in the air the shake is 2.5 everywhere.
/// </summary>
public static class UndeadHitRows
{
    public static readonly HitRow Ground = new()
    {
        Tag = Tags.Undead, Operation = "UndeadCan.slidervalue", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => UndeadCan.instance?.slidervalue(amount),
        Every = StrikeAmount.Fixed(40), Effect = HitEffect.Undead, Log = "Undead",
        Condition = static (struck, strike) => strike != 3 || !RunsOrCasts(struck),
    };

    public static readonly HitRow Air = new()
    {
        Tag = Tags.Undead, Operation = "UndeadCan.slidervalue", Receiver = HitReceiver.Static,
        Deliver = static (_, amount) => UndeadCan.instance?.slidervalue(amount),
        Every = StrikeAmount.Fixed(40), Effect = HitEffect.Undead, Shake = HitShake.Everywhere(2.5f), Log = "Undead",
        Condition = static (struck, _) => !RunsOrCasts(struck),
    };

    /// <summary>The struck object's animator shows the run or the skill.</summary>
    public static bool RunsOrCasts(GameObject struck)
    {
        var animator = struck.GetComponent<Animator>();
        return animator != null
               && (animator.IsInState(UndeadBossScript.RunState) || animator.IsInState(UndeadBossScript.SkillState));
    }
}
