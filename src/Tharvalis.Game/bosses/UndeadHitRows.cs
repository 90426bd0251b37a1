using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// How the hero's sword reaches the undead boss: any collider tagged "Undead" hands 40 to the
/// boss's health through its static instance. The third ground strike passes the boss by while
/// it runs or casts its skill.
/// </summary>
public static class UndeadHitRows
{
    public static readonly HitRow Ground = new(Tags.Undead, "UndeadCan.slidervalue", HitReceiver.Static,
        static (_, amount) => UndeadCan.instance?.slidervalue(amount),
        StrikeAmount.Fixed(40), StrikeAmount.Fixed(40), StrikeAmount.Fixed(40),
        HitEffect.Undead, new HitShake(2.5f, 3.5f), "Undead", "Undead", "Undead",
        static (struck, strike) => strike != 3 || !RunsOrCasts(struck));

    /// <summary>The struck object's animator shows the run or the skill.</summary>
    public static bool RunsOrCasts(GameObject struck)
    {
        var animator = struck.GetComponent<Animator>();
        return animator != null
               && (animator.IsInState(UndeadBossScript.RunState) || animator.IsInState(UndeadBossScript.SkillState));
    }
}
