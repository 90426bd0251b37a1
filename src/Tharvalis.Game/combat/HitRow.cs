using Tharvalis.Engine;

namespace Tharvalis.Game.Combat;

/// <summary>Hands a hit to the receiving component (the struck object is given for rows that take it there).</summary>
public delegate void HitDelivery(GameObject struck, int amount);

/// <summary>Whether a strike (1 to 3) on that object is dealt at all; a failing row is skipped without sound or effect.</summary>
public delegate bool HitCondition(GameObject struck, int strike);

/// <summary>Whether a fire column or bolt deals its row to that object (the column's own tag and name decide some rows).</summary>
public delegate bool ColumnCondition(GameObject column, GameObject struck);

/// <summary>
/// One row of a hit dispatch table: the tag it matches, who takes the hit and through which
/// operation, the amount of each strike, the effect, the shake, the log line and an optional
/// condition. Rows are written with named properties; a strike's amount is the sword unless
/// the row says otherwise, and a row whose receiver is not in the game yet leaves
/// <see cref="Deliver"/> empty (the hit still cuts, bleeds, shakes and logs).
/// </summary>
public sealed class HitRow
{
    /// <summary>The tag the row matches, or the object name when <see cref="Match"/> says so.</summary>
    public required string Tag { get; init; }

    /// <summary>Whether <see cref="Tag"/> is compared with the struck object's tag (most rows) or its name.</summary>
    public HitMatch Match { get; init; } = HitMatch.Tag;

    /// <summary>The class and operation that takes the hit, for example "SkeletonCharacterLogic.gethurt".</summary>
    public required string Operation { get; init; }

    public HitReceiver Receiver { get; init; } = HitReceiver.Struck;

    /// <summary>Deals the hit; null while the receiving class is not part of the game yet.</summary>
    public HitDelivery? Deliver { get; init; }

    public StrikeAmount Strike1 { get; init; } = StrikeAmount.Sword;
    public StrikeAmount Strike2 { get; init; } = StrikeAmount.Sword;
    public StrikeAmount Strike3 { get; init; } = StrikeAmount.Sword;

    /// <summary>The same amount for all three strikes.</summary>
    public StrikeAmount Every
    {
        init
        {
            Strike1 = value;
            Strike2 = value;
            Strike3 = value;
        }
    }

    public HitEffect Effect { get; init; } = HitEffect.Blood;
    public HitShake Shake { get; init; } = HitShake.Fighter;

    /// <summary>The log line of every strike, or null for none.</summary>
    public string? Log { get; init; }

    /// <summary>The log line is written by strike 1 only.</summary>
    public bool LogOnFirstStrikeOnly { get; init; }

    public HitCondition? Condition { get; init; }

    /// <summary>For the fire-column table: a test of the column against the struck object.</summary>
    public ColumnCondition? FromColumn { get; init; }

    /// <summary>Whether the row is for that object.</summary>
    public bool Matches(GameObject struck) => Match == HitMatch.Name ? struck.Name == Tag : struck.CompareTag(Tag);

    /// <summary>The amount of strike 1, 2 or 3.</summary>
    public StrikeAmount Amount(int strike) => strike switch
    {
        1 => Strike1,
        2 => Strike2,
        _ => Strike3,
    };

    /// <summary>The log line of strike 1, 2 or 3, or null for none.</summary>
    public string? LogLine(int strike) => LogOnFirstStrikeOnly && strike != 1 ? null : Log;

    /// <summary>The same row for another tag (two tags that reach one class).</summary>
    public HitRow ForTag(string tag) => new()
    {
        Tag = tag, Match = Match, Operation = Operation, Receiver = Receiver, Deliver = Deliver, FromColumn = FromColumn,
        Strike1 = Strike1, Strike2 = Strike2, Strike3 = Strike3, Effect = Effect, Shake = Shake,
        Log = Log, LogOnFirstStrikeOnly = LogOnFirstStrikeOnly, Condition = Condition,
    };

    public override string ToString() => $"{Tag} -> {Operation}";
}
