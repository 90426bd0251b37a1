using System.Numerics;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>World coordinates of the episode-1 arena that the game's code relies on or that the scene fixes.</summary>
public static class ArenaLayout
{
    /// <summary>Top of the arena's ground floor; hearts treat heights from -13 up as the second floor.</summary>
    public const float FloorTop = -20f;

    public const float LeftWall = -40f;
    public const float RightWall = 40f;
    public const float WallHeight = 44f;

    /// <summary>The four places the waves come from, left to right.</summary>
    public static readonly Vector2 LeftSpawn = new(-32f, FloorTop + 1.5f);
    public static readonly Vector2 MiddleLeftSpawn = new(-12f, FloorTop + 1.5f);
    public static readonly Vector2 MiddleRightSpawn = new(12f, FloorTop + 1.5f);
    public static readonly Vector2 RightSpawn = new(32f, FloorTop + 1.5f);

    public static readonly Vector2 HeroStart = new(-4f, FloorTop + 1.2f);

    /// <summary>Far-away direction targets of patrolling fighters: to the right and to the left of any patrol.</summary>
    public static readonly Vector2 DeadPoint5 = new(400f, FloorTop + 1f);
    public static readonly Vector2 OldManIdle = new(-400f, FloorTop + 1f);

    public const float CameraHalfHeight = 6.5f;
    public static readonly Vector2 CameraOffset = new(0f, 2.6f);
}
