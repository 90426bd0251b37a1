using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>Hands a hit to the receiving component (the struck object is given for rows that take it there).</summary>
public delegate void HitDelivery(GameObject struck, int amount);

/// <summary>Whether a strike (1 to 3) on that object is dealt at all; a failing row is skipped without sound or effect.</summary>
public delegate bool HitCondition(GameObject struck, int strike);

/// <summary>
/// One row of a hit dispatch table: the tag it matches, who takes the hit and through which
/// operation, the amount of each strike, the effect, the shake, the log line of each strike and
/// an optional condition.
/// </summary>
public sealed class HitRow
{
    public HitRow(string tag, string operation, HitReceiver receiver, HitDelivery deliver,
        StrikeAmount strike1, StrikeAmount strike2, StrikeAmount strike3,
        HitEffect effect, HitShake shake, string? log1, string? log2, string? log3, HitCondition? condition = null)
    {
        Tag = tag;
        Operation = operation;
        Receiver = receiver;
        Deliver = deliver;
        amounts = new[] { strike1, strike2, strike3 };
        Effect = effect;
        Shake = shake;
        logLines = new[] { log1, log2, log3 };
        Condition = condition;
    }

    private readonly StrikeAmount[] amounts;
    private readonly string?[] logLines;

    public string Tag { get; }

    /// <summary>The class and operation that takes the hit, for example "SkeletonCharacterLogic.gethurt".</summary>
    public string Operation { get; }

    public HitReceiver Receiver { get; }
    public HitDelivery Deliver { get; }
    public HitEffect Effect { get; }
    public HitShake Shake { get; }
    public HitCondition? Condition { get; }

    /// <summary>The amount of strike 1, 2 or 3.</summary>
    public StrikeAmount Amount(int strike) => amounts[strike - 1];

    /// <summary>The log line of strike 1, 2 or 3, or null for none.</summary>
    public string? LogLine(int strike) => logLines[strike - 1];

    public override string ToString() => $"{Tag} -> {Operation}";
}
