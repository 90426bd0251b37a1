namespace Tharvalis.Game.Combat;

/// <summary>The shapes of the small pieces a blow throws off.</summary>
public enum DebrisKind : byte
{
    /// <summary>A little spinning square that falls (bone chips, shield shards).</summary>
    Chip,

    /// <summary>A soft round puff that grows and fades.</summary>
    Puff,

    /// <summary>A round drop that falls (blood).</summary>
    Drop,

    /// <summary>A bright streak along its flight (sparks).</summary>
    Spark,
}
