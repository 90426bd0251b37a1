using System.Numerics;

namespace Tharvalis.Game.Scenes.Episode2;

/// <summary>
/// The corridor of "yenisahne 4" from the entrance (x ≈ -215) to the great warrior's tomb
/// (x ≈ 852). The floor rises and falls; the heights where a checkpoint puts the hero are
/// fixed by those places (his centre stands one unit above the floor).
/// </summary>
public static class Yenisahne4Layout
{
    public const float Start = -215f;
    public const float End = 853f;

    /// <summary>The usual floor height of the corridor.</summary>
    public const float Floor = -126.1f;

    /// <summary>Floor sections: from x, to x, top.</summary>
    public static readonly (float X0, float X1, float Top)[] Floors =
    {
        (Start, -150f, Floor),
        (-150f, -118f, -125.1f),     // a step up past the pressure plate
        (-118f, -38f, Floor),
        (-38f, -10f, -127.6f),       // the pit of the first push trap
        (-10f, 58f, Floor),
        (58f, 100f, -127.1f),        // past gate 1 the floor drops a step
        (100f, 180f, -126.3f),
        (180f, 214f, -124.8f),       // a raised gallery
        (214f, 250f, -127.6f),       // the second pit, with a timed trap
        (250f, 500f, Floor),
        (500f, 540f, -124.6f),       // the shrine of the shop
        (540f, 660f, Floor),
        (660f, 700f, -127.4f),
        (700f, 796f, Floor),
        (796f, End, BossFloor),      // down into the tomb
    };

    // Gates (x of the bars) and the checkpoint objects just past them.
    public const float Gate1 = 57f, Gate2 = 125f, Gate3 = 361f, Gate4 = 783f;
    public const float Check1 = 60f, Check2 = 128f, Check3 = 364f, Check4 = 786f;

    /// <summary>Where the hero stands after each restore (checkpoints 2 to 5).</summary>
    public static readonly float[] RestoreX = { 63.6f, 131f, 367.7f, 789.2f };

    public static readonly Vector2 SpawningPoint = new(-193.8f, -125.1f);

    // The tomb of the great warrior.
    public const float BossFloor = TheGreatWarriorGucluAdam.RunHeight - Content.GreatWarriorFactory.OriginAboveFloor;
    public const float TombLeftWall = 797f;
    public const float TombRightWall = 851f;
    public static readonly Vector2 WarriorStart = new(838f, TheGreatWarriorGucluAdam.RunHeight);
    public static readonly Vector2 JumpPoint = new(824f, TheGreatWarriorGucluAdam.RunHeight);
    public static readonly float[] ExplosionX = { 807f, 824f, 841f };
    public static readonly Vector2 BrotherGrave = new(846.5f, BossFloor);

    /// <summary>The conversation begins this far from the warrior.</summary>
    public const float MeetingDistance = 8f;

    public const float CameraHalfHeight = 6.5f;
    public const float TombCameraHalfHeight = 8.5f;
    public static readonly Vector2 CameraOffset = new(0f, 2.4f);

    /// <summary>The corridor as the shared stage builds it.</summary>
    public static readonly Corridor.CorridorLayout Corridor = new(
        Start, End, Floor, Floors, SpawningPoint,
        GateX: new[] { Gate1, Gate2, Gate3, Gate4 }, CheckX: new[] { Check1, Check2, Check3, Check4 }, RestoreX,
        CameraHalfHeight, CameraOffset, CameraBottom: BossFloor - 3f) { CameraRight = End + 1f };
}
