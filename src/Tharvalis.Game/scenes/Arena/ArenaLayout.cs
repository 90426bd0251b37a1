using System.Numerics;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>
/// World coordinates of the episode-1 arena: three levels stacked between two walls, with an
/// archer tower at each end of the top floor. The heights the game's code tests (the second
/// floor above -13.11, the lift's fall-back below -12) and the archers' push-back points
/// (x 48.63 and 86.12) fix the layout; everything else is measured from them. Tiles are one
/// unit; the tile grids have their origin at (0, 0).
/// </summary>
public static class ArenaLayout
{
    // ---------------------------------------------------------------- the walls and floors

    /// <summary>Top of the ground floor.</summary>
    public const float FloorTop = -20f;

    /// <summary>Top of the second floor (the first bridge and the left gallery).</summary>
    public const float SecondFloorTop = -10f;

    /// <summary>Top of the top floor (the second bridge and the right parapet).</summary>
    public const float TopFloorTop = 5f;

    /// <summary>Inner faces of the walls of the two lower floors.</summary>
    public const float LeftWall = 48f;
    public const float RightWall = 87f;
    public const float WallThickness = 4f;

    /// <summary>The walls stand from below the ground up to the top floor's underside.</summary>
    public const float WallBottom = FloorTop - 6f;
    public const float WallTop = TopFloorTop - 1f;

    public const float CenterX = (LeftWall + RightWall) / 2f;

    /// <summary>The left gallery: the part of the second floor that stands from the start.</summary>
    public const float GalleryRight = 59f;

    /// <summary>The right parapet of the top floor, over the right wall to the right tower.</summary>
    public const float ParapetLeft = 75f;
    public const float ParapetRight = 96f;

    /// <summary>The archer towers close the top floor at both ends.</summary>
    public const float LeftTowerX = 36f;
    public const float RightTowerX = 98f;
    public const float TowerWidth = 4f;
    public const float TowerTop = 15f;

    // ---------------------------------------------------------------- the way up (markers the spawner measures from)

    /// <summary>The bridge rows: the first bridge 4 rows below, the second 11 rows above.</summary>
    public static readonly Vector2 BridgeStart = new(RightWall + 0.5f, SecondFloorTop + 3.5f);

    /// <summary>The first bridge's continuation row, one row under the first (the bridge is two tiles thick).</summary>
    public static readonly Vector2 BridgeContinuation = new(RightWall + 0.5f, SecondFloorTop - 1.5f);

    /// <summary>The stairs: nine rows down to the ground, fifteen up to the top floor, two columns wide.</summary>
    public static readonly Vector2 StairsAnchor = new(72.5f, SecondFloorTop - 1.5f);

    /// <summary>The lift column beside the first stairs, from the ground to just under the second floor.</summary>
    public static readonly Vector2 LiftCenter = new(75.2f, (FloorTop + SecondFloorTop - 1f) / 2f);
    public static readonly Vector2 LiftSize = new(1.6f, SecondFloorTop - 1f - FloorTop);

    /// <summary>The booster on the second floor, beside the second stairs.</summary>
    public static readonly Vector2 BoosterCenter = new(68.5f, SecondFloorTop + 5f);
    public static readonly Vector2 BoosterSize = new(1.6f, 10f);

    /// <summary>Where the two golden hearts wait on the second floor.</summary>
    public static readonly Vector2 GoldenHeart1 = new(52f, SecondFloorTop + 0.8f);
    public static readonly Vector2 GoldenHeart2 = new(83f, SecondFloorTop + 0.8f);

    // ---------------------------------------------------------------- waves

    /// <summary>The four places the waves come from, left to right; the outer two just inside the walls, out of the hero's reach.</summary>
    public static readonly Vector2 LeftSpawn = new(LeftWall + 0.25f, FloorTop + 1.5f);
    public static readonly Vector2 MiddleLeftSpawn = new(61f, FloorTop + 1.5f);
    public static readonly Vector2 MiddleRightSpawn = new(74f, FloorTop + 1.5f);
    public static readonly Vector2 RightSpawn = new(RightWall - 0.25f, FloorTop + 1.5f);

    public static readonly Vector2 HeroStart = new(CenterX - 4f, FloorTop + 1.2f);

    /// <summary>Far-away direction targets of patrolling fighters: to the right and to the left of any patrol.</summary>
    public static readonly Vector2 DeadPoint5 = new(CenterX + 400f, FloorTop + 1f);
    public static readonly Vector2 OldManIdle = new(CenterX - 400f, FloorTop + 1f);

    // ---------------------------------------------------------------- the archer towers

    /// <summary>The guarded zones at the ends of the top floor (by x).</summary>
    public const float LeftZoneFrom = 40f, LeftZoneTo = 47.5f;
    public const float RightZoneFrom = 87.5f, RightZoneTo = 94f;

    /// <summary>Above this height the hero is on the upper level (put back 2 above it, else 2 below).</summary>
    public const float UpperLevelHeight = TopFloorTop - 1f;

    // ---------------------------------------------------------------- the top floor, kept for the undead boss

    public static readonly Vector2 KingPosition = new(81f, TopFloorTop);
    public static readonly Vector2 BossPoint = new(CenterX, TopFloorTop);
    public static readonly Vector2 TopFloorHeroPoint = new(CenterX - 8f, TopFloorTop);

    // ---------------------------------------------------------------- camera

    public const float CameraHalfHeight = 6.5f;
    public static readonly Vector2 CameraOffset = new(0f, 2.6f);
    public static readonly Vector2 CameraMin = new(LeftTowerX - 2f, FloorTop - 4f);
    public static readonly Vector2 CameraMax = new(RightTowerX + 2f, TowerTop + 4f);
}
