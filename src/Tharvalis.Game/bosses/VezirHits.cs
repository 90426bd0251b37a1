using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// How the hero's sword reaches the vezir and the king: the struck boss takes the sword's damage
/// on every strike. On the ground the tag is "thevezir" (not while in "olumludeath"); in the
/// air it is "vezir", with the undead effect and no state test. The air strikes find the boss's
/// "airhitbox", a trigger on a child of the boss, so the fight is looked up from there upwards.
/// </summary>
public static class VezirHits
{
    /// <summary>A state neither court fighter has; the row keeps the test its table gives it.</summary>
    private const string CasterDeathState = "olumludeath";

    /// <summary>The air strikes' tag for the vezir.</summary>
    public const string AirTag = "vezir";

    private static bool NotDying(GameObject struck, int strike) => HitDispatch.NotInState(struck, CasterDeathState);

    public static readonly HitRow Ground = new()
    {
        Tag = Tags.Vezir, Operation = "TheVezir.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<TheVezir>()?.gethurt(amount),
        Shake = HitShake.Boss, Log = "Undead", Condition = NotDying,
    };

    public static readonly HitRow Air = new()
    {
        Tag = AirTag, Operation = "TheVezir.gethurt",
        Deliver = static (struck, amount) => struck.GetComponentInParent<TheVezir>()?.gethurt(amount),
        Effect = HitEffect.Undead, Shake = HitShake.Boss, Log = "Undead",
    };
}
