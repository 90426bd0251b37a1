using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

// The stone and sand of the arena: the ground floor, the walls, the left gallery of the second
// floor, the right parapet of the top floor, the two towers, and the tile grids the bridges and
// stairs are laid into.
public static partial class ArenaScene
{
    public const string TilemapName = "Tilemap";
    public const string StairsTilemapName = "MerdivenTilemap";

    public static readonly Tile BridgeTile = new("kopru", new Color(132, 92, 58));
    public static readonly Tile StairTile = new("Merdiven", new Color(196, 156, 96), collides: false);

    /// <summary>The arena's two tile grids.</summary>
    private sealed record Grids(Tilemap Bridges, Tilemap Stairs);

    private static Grids Structure(World world, GameObject level)
    {
        float wallHeight = ArenaLayout.WallTop - ArenaLayout.WallBottom;
        float wallY = (ArenaLayout.WallTop + ArenaLayout.WallBottom) / 2f;
        float t = ArenaLayout.WallThickness;
        var groundSize = new Vector2(ArenaLayout.RightWall - ArenaLayout.LeftWall + 2f * t, 6f);
        var groundFloor = SceneKit.Ground(world, "GroundFloor", new Vector2(ArenaLayout.CenterX, ArenaLayout.FloorTop - 3f), groundSize, Sand, SandTop, level);
        ArenaSand.Paint(world, groundFloor, groundSize, Sand);
        SceneKit.Ground(world, "LeftWall", new Vector2(ArenaLayout.LeftWall - t / 2f, wallY), new Vector2(t, wallHeight), Stone, StoneTop, level);
        SceneKit.Ground(world, "RightWall", new Vector2(ArenaLayout.RightWall + t / 2f, wallY), new Vector2(t, wallHeight), Stone, StoneTop, level);

        // The second floor's left gallery stands from the start; the first bridge joins it.
        SceneKit.Ground(world, "SecondFloorGallery",
            new Vector2((ArenaLayout.LeftWall + ArenaLayout.GalleryRight) / 2f, ArenaLayout.SecondFloorTop - 1f),
            new Vector2(ArenaLayout.GalleryRight - ArenaLayout.LeftWall, 2f), Stone, StoneTop, level);

        // The top floor's right parapet, from the end of the second bridge to the right tower.
        SceneKit.Ground(world, "TopFloorParapet",
            new Vector2((ArenaLayout.ParapetLeft + ArenaLayout.ParapetRight) / 2f, ArenaLayout.TopFloorTop - 0.5f),
            new Vector2(ArenaLayout.ParapetRight - ArenaLayout.ParapetLeft, 1f), Stone, StoneTop, level);

        float towerHeight = ArenaLayout.TowerTop - ArenaLayout.WallBottom;
        float towerY = (ArenaLayout.TowerTop + ArenaLayout.WallBottom) / 2f;
        SceneKit.Ground(world, "LeftTower", new Vector2(ArenaLayout.LeftTowerX, towerY), new Vector2(ArenaLayout.TowerWidth, towerHeight),
            Stone.Darken(0.1f), StoneTop, level);
        SceneKit.Ground(world, "RightTower", new Vector2(ArenaLayout.RightTowerX, towerY), new Vector2(ArenaLayout.TowerWidth, towerHeight),
            Stone.Darken(0.1f), StoneTop, level);

        // The bridges' grid collides; the stairs' grid is drawn only (a ladder up the wall).
        var bridgesObject = world.CreateObject(TilemapName, level);
        bridgesObject.Layer = GameLayers.Ground;
        var bridges = bridgesObject.AddComponent<Tilemap>();
        var bridgesCollider = bridgesObject.AddComponent<TilemapCollider2D>();
        bridgesCollider.Friction = 0.4f;
        bridgesObject.AddComponent<TilemapRenderer>().Order = -9;

        var stairsObject = world.CreateObject(StairsTilemapName, level);
        var stairs = stairsObject.AddComponent<Tilemap>();
        stairsObject.AddComponent<TilemapRenderer>().Order = -8;
        return new Grids(bridges, stairs);
    }

    private static void Markers(World world)
    {
        var markers = world.CreateObject("SpawnPoints");
        SceneKit.Marker(world, ObjectNames.LeftEnemySpawnerPoint, ArenaLayout.LeftSpawn, markers);
        SceneKit.Marker(world, ObjectNames.MiddleLeftEnemySpawnerPoint, ArenaLayout.MiddleLeftSpawn, markers);
        SceneKit.Marker(world, ObjectNames.MiddleRightEnemySpawnerPoint, ArenaLayout.MiddleRightSpawn, markers);
        SceneKit.Marker(world, ObjectNames.RightEnemySpawnerPoint, ArenaLayout.RightSpawn, markers);
        SceneKit.Marker(world, ObjectNames.PatrolRightTarget, ArenaLayout.DeadPoint5);
        SceneKit.Marker(world, ObjectNames.PatrolLeftTarget, ArenaLayout.OldManIdle);
    }
}
