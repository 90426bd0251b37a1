using System.Numerics;

namespace Tharvalis.Game.Scenes.Episode4;

/// <summary>
/// The castle of "yenisahne 6", from the gatehouse (x ≈ -245) through four guarded halls to the
/// throne room (x ≈ 795 to 862) and the harbour where the ship waits (x ≈ 880 to 900). The
/// heights where a checkpoint or the ship puts the hero are fixed by those places (his centre
/// stands one unit above the floor).
/// </summary>
public static class Yenisahne6Layout
{
    public const float Start = -245f;
    public const float End = 905f;

    /// <summary>The usual floor height of the halls.</summary>
    public const float Floor = -126.1f;

    /// <summary>The gatehouse, where a fresh visit starts, stands higher than the halls.</summary>
    public const float Gatehouse = -121.26f;

    public static readonly (float X0, float X1, float Top)[] Floors =
    {
        (Start, -180f, Gatehouse),
        (-180f, -172f, -122.5f),      // the gatehouse stairs down into the first hall
        (-172f, -164f, -123.7f),
        (-164f, -156f, -124.9f),
        (-156f, 100f, Floor),
        (100f, 200f, -126.26f),       // the second hall, a shade lower
        (200f, 228f, -125.3f),        // a dais between the pillars
        (228f, 330f, -126.26f),
        (330f, 372f, -124.9f),        // the gallery of the armoury
        (372f, ThroneHallEnd, Floor),
    };

    public const float Gate1 = -6f, Gate2 = 127f, Gate3 = 495f, Gate4 = 785f;
    public const float Check1 = -3f, Check2 = 130f, Check3 = 498f, Check4 = 788f;

    /// <summary>Where the hero stands after each restore (checkpoints 2 to 5).</summary>
    public static readonly float[] RestoreX = { -0.34f, 131f, 499.59f, 789.2f };

    public static readonly Vector2 SpawningPoint = new(-223.8f, -120.26f);

    // The throne room.
    public const float ThroneHallStart = 795f;
    public const float ThroneHallEnd = 862f;
    public const float EndTrigger = 804f;
    public const float VezirX = 813f;
    public const float KingX = 819f;
    public const float Throne = 828f;

    // The harbour: a gangway from the throne room's balcony to the ship's deck.
    public const float GangwayEnd = 880f;
    public const float ShipX = 889f;
    public const float ShipHalfLength = 9f;
    public const float DeckTop = -125.22f;
    public const float Sea = -129.5f;

    /// <summary>Where the sailing ship has carried the hero out of sight of the castle.</summary>
    public const float OutOfSight = 900.5f;

    // The axe-blade boss guards the armoury, outside the halls' lists.
    public const float AxeBossX = 420f;

    public const float CameraHalfHeight = 6.5f;
    public static readonly Vector2 CameraOffset = new(0f, 2.4f);

    /// <summary>The corridor as the shared stage builds it: the halls end at the throne room's far wall.</summary>
    public static readonly Corridor.CorridorLayout Corridor = new(
        Start, ThroneHallEnd, Floor, Floors, SpawningPoint,
        GateX: new[] { Gate1, Gate2, Gate3, Gate4 }, CheckX: new[] { Check1, Check2, Check3, Check4 }, RestoreX,
        CameraHalfHeight, CameraOffset, CameraBottom: Sea - 2f) { CameraRight = End + 4f };
}
