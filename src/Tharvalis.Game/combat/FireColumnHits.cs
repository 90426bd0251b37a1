using Tharvalis.Engine;

namespace Tharvalis.Game.Combat;

/// <summary>
/// What a fire column (or an enemy's bolt carrying the same component) deals to what its flame
/// touches: first matching row wins; fixed amounts, a shake of 5 and the blood effect on every
/// damaging row. The hero's own columns spare him, and the caster's lightning spares the caster:
/// only a bolt (tagged "simsek", or the strong man's entry bolt) burns the hero.
/// </summary>
public static class FireColumnHits
{
    /// <summary>The tag of the enemies' lightning bolts.</summary>
    public const string BoltTag = "simsek";

    /// <summary>The bolt that brings the caster into his fight: it never strikes the fast skeletons.</summary>
    public const string EntryBoltName = "Episode3GucluAdamSımsek(Clone)";

    public const float Shake = 5f;
    public const int HeroDamage = 20;

    public static bool IsBolt(GameObject column) => column.CompareTag(BoltTag) || column.Name == EntryBoltName;

    private static bool NotFromBolt(GameObject column, GameObject struck) => !column.CompareTag(BoltTag);
    private static bool NotEntryBolt(GameObject column, GameObject struck) => column.Name != EntryBoltName;
    private static bool CasterNotDying(GameObject column, GameObject struck) =>
        !column.CompareTag(BoltTag) && HitDispatch.NotInState(struck, LightningCasterHitRows.DeathState);
    private static bool OnlyBolts(GameObject column, GameObject struck) => IsBolt(column);

    public static readonly HitRow[] Table =
    {
        Row(Tags.SimpleSkeleton, "SkeletonCharacterLogic.gethurt", 500,
            static (s, a) => s.GetComponent<SkeletonCharacterLogic>()?.gethurt(a), from: NotFromBolt),
        Row(Tags.SimpleSkeleton2, "SkeletonCharacterLogic1.gethurt", 100,
            static (_, a) => SkeletonCharacterLogic1.skeletoninstance?.gethurt(a), HitReceiver.Static),
        Row(Tags.BigAxeSkeleton, "SkeletonCharacterLogic2.gethurt", 250, static (s, a) => s.GetComponent<SkeletonCharacterLogic2>()?.gethurt(a)),
        Row(Tags.Spartan, "SkeletonCharacterLogic4.gethurt", 250, static (s, a) => s.GetComponent<SkeletonCharacterLogic4>()?.gethurt(a)),
        Row(Tags.CombatSkeleton2, "SkeletonCharacterLogic5.gethurt", 250,
            static (_, a) => SkeletonCharacterLogic5.skeletoninstance?.gethurt(a), HitReceiver.Static),
        Row(Tags.Spartan2, "SkeletonCharacterLogic6.gethurt", 250,
            static (_, a) => SkeletonCharacterLogic6.skeletoninstance?.gethurt(a), HitReceiver.Static),
        Row(Tags.FlyingCreature, "FlyingEnemyCharacterLogic.GetHit", 250, static (s, a) => s.GetComponent<FlyingEnemyCharacterLogic>()?.GetHit(a)),
        Row(Tags.CombatSkeleton, "SkeletonCharacterLogic3.gethurt", 250, static (s, a) => s.GetComponent<SkeletonCharacterLogic3>()?.gethurt(a)),
        // Unlike the sword, the flames reach the great warrior in his rage too.
        Row(Content.GreatWarriorFactory.Name, "TheGreatWarriorGucluAdam.GetDemage", 250,
            static (_, a) => TheGreatWarriorGucluAdam.instance?.GetDemage(a), HitReceiver.Static, match: HitMatch.Name),
        Row(Tags.FastPick, "SkeletonCharacterLogicHizliPic.gethurt", 250,
            static (s, a) => s.GetComponent<SkeletonCharacterLogicHizliPic>()?.gethurt(a), from: NotEntryBolt),
        Row(Tags.LittleMonster, "SkeletonCharacterLogicHizliPic.gethurt", 250,
            static (s, a) => s.GetComponent<SkeletonCharacterLogicHizliPic>()?.gethurt(a), from: NotEntryBolt),
        Row(Tags.LightningCaster, "OLUMLUENEMYLOGIC.GetHit", 250,
            static (_, a) => OLUMLUENEMYLOGIC.instance?.GetHit(a), HitReceiver.Static, from: CasterNotDying),
        Row(Tags.Vezir, "TheVezir.gethurt", 500, static (s, a) => s.GetComponent<TheVezir>()?.gethurt(a)),
        // The hero's row: its damage, shield check and sounds are the column's own (FireColumnScript).
        Row(ObjectNames.Hero, "cancs.demage", HeroDamage, null, HitReceiver.Static, match: HitMatch.Name, from: OnlyBolts),
    };

    private static HitRow Row(string key, string operation, int amount, HitDelivery? deliver, HitReceiver receiver = HitReceiver.Struck,
        HitMatch match = HitMatch.Tag, ColumnCondition? from = null) => new()
    {
        Tag = key, Match = match, Operation = operation, Receiver = receiver, Deliver = deliver,
        Every = StrikeAmount.Fixed(amount), Shake = HitShake.Everywhere(Shake), FromColumn = from,
    };

    /// <summary>The row that the column deals to that object, or null (no row, or the row spares it).</summary>
    public static HitRow? For(GameObject column, GameObject struck)
    {
        var row = HitDispatch.Find(Table, struck);
        if (row == null) return null;
        if (row.FromColumn != null && !row.FromColumn(column, struck)) return null;
        return row;
    }

    /// <summary>Whether the row is the hero's.</summary>
    public static bool IsHeroRow(HitRow row) => row.Match == HitMatch.Name && row.Tag == ObjectNames.Hero;
}
