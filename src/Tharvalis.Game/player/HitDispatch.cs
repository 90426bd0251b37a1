using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// The hit dispatch of the hero's sword: the tag of each collider found in a strike's circle
/// selects the row that says who takes the hit, how much each strike deals, the effect, the
/// camera shake and the log line. The air strikes and the fire columns keep tables of the same
/// rows with their own amounts.
/// </summary>
public static class HitDispatch
{
    /// <summary>The shake of hits on the fighters: 2.5 in the arena, 3.5 elsewhere.</summary>
    public static readonly HitShake FighterShake = new(2.5f, 3.5f);

    /// <summary>The shake of hits on the bosses and the lightning caster: 2.5 in the arena, 4 elsewhere.</summary>
    public static readonly HitShake BossShake = new(2.5f, 4f);

    /// <summary>
    /// The ground combo's table, first match wins. Each enemy's row joins it with that enemy's
    /// class: "SimpleSkeleton2", "BigAxeSkeleton", "CombatSkeleton", "Spartan", "CombatSkeleton2",
    /// "Spartan2", "hizlipic" and "kucukcanavar", "ucanpislik", "Olumlu", "Undead", "thevezir",
    /// "TheGreatWarrior" and "AxeBlade".
    /// </summary>
    public static readonly HitRow[] Ground =
    {
        new(Tags.SimpleSkeleton, "SkeletonCharacterLogic.gethurt", HitReceiver.Struck,
            static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic>()?.gethurt(amount),
            StrikeAmount.Sword, StrikeAmount.Sword, StrikeAmount.Fixed(20),
            HitEffect.Blood, FighterShake, "skeleton", null, null),
        UndeadHitRows.Ground,
        TheGreatWarriorHits.Ground,
        VezirHits.Ground,
        AxeBladeHits.Ground,
    };

    /// <summary>The first row of the table for the object's tag, or null when the tag is not struck at all.</summary>
    public static HitRow? Find(HitRow[] table, GameObject struck)
    {
        for (int i = 0; i < table.Length; i++)
            if (struck.CompareTag(table[i].Tag)) return table[i];
        return null;
    }
}
