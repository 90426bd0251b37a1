using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>How the hero's sword reaches the vezir and the king: the struck boss takes the sword's damage on every strike.</summary>
public static class VezirHits
{
    /// <summary>A state neither court fighter has; the row keeps the test its table gives it.</summary>
    private const string CasterDeathState = "olumludeath";

    private static bool NotDying(GameObject struck, int strike)
    {
        var animator = struck.GetComponent<Animator>();
        return animator == null || !animator.IsInState(CasterDeathState);
    }

    public static readonly HitRow Ground = new(Tags.Vezir, "TheVezir.gethurt", HitReceiver.Struck,
        static (struck, amount) => struck.GetComponent<TheVezir>()?.gethurt(amount),
        StrikeAmount.Sword, StrikeAmount.Sword, StrikeAmount.Sword,
        HitEffect.Blood, new HitShake(2.5f, 4f), "Undead", "Undead", "Undead", NotDying);
}
