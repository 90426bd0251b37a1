/*
 * Checks the Tilemap itself, without physics or drawing: converting between world points and
 * cells, storing tiles, and merging solid tiles into rectangles. Grid supplies an empty map with a
 * chosen position and cell size. The merging test draws each shape from text rows, then compares
 * the cells the rectangles cover with the colliding tiles held in the map.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Tiles;

public class TilemapTests
{
    /// <summary>
    /// Tiles are compared by reference in these tests, so both are shared instances.
    /// </summary>
    private static readonly Tile Stone = new("Stone", new Color(120, 110, 100));
    private static readonly Tile Grass = new("Grass", new Color(60, 140, 60));

    private static Tilemap Grid(World world, Vector2 position, Vector2 cellSize)
    {
        using (world.Building())
        {
            var o = world.CreateObject("Grid");
            o.Transform.Position = new Vector3(position, 0f);
            var map = o.AddComponent<Tilemap>();
            map.CellSize = cellSize;
            return map;
        }
    }

    /// <summary>
    /// A point exactly on an edge belongs to the cell that starts there: (12 - 10) / 2 is 1. Just
    /// left of the origin, (9.99 - 10) / 2 is -0.005, which must round down to -1; cutting off the
    /// fraction would wrongly give 0.
    /// </summary>
    [Theory]
    [InlineData(10.1f, -4.9f, 0, 0)]
    [InlineData(11.99f, -3.01f, 0, 0)]
    [InlineData(12f, -5f, 1, 0)]
    [InlineData(9.99f, -5.01f, -1, -1)]
    [InlineData(5f, 1f, -3, 3)]
    public void WorldToCell_counts_cells_from_the_object_position_rounding_down(float x, float y, int cx, int cy)
    {
        var map = Grid(new World(), new Vector2(10f, -5f), new Vector2(2f, 2f));
        Assert.Equal(new Cell(cx, cy), map.WorldToCell(new Vector2(x, y)));
    }

    [Fact]
    public void Cell_centres_and_corners_follow_the_object_transform()
    {
        var map = Grid(new World(), new Vector2(10f, -5f), new Vector2(2f, 1f));

        // The centre of cell (1, 0) is 10 + 1.5 * 2 = 13 across and -5 + 0.5 * 1 = -4.5 up.
        Assert.Equal(new Vector2(13f, -4.5f), map.CellCenter(new Cell(1, 0)));
        // CellToWorld gives the corner with the lowest x and y: 10 - 2 = 8 and -5 - 2 = -7.
        Assert.Equal(new Vector2(8f, -7f), map.CellToWorld(new Cell(-1, -2)));
        Assert.Equal(new Cell(3, -2), map.WorldToCell(map.CellCenter(new Cell(3, -2))));

        // Halving the scale makes cells 1 by 0.5 in the world while the origin stays put, so x
        // 11.1 is 1.1 cells along and falls in column 1.
        map.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new Vector2(10.5f, -4.75f), map.CellCenter(new Cell(0, 0)));
        Assert.Equal(new Cell(1, 0), map.WorldToCell(new Vector2(11.1f, -4.9f)));
    }

    [Fact]
    public void Setting_getting_and_clearing_tiles()
    {
        var map = Grid(new World(), Vector2.Zero, Vector2.One);
        int v0 = map.Version;

        map.SetTile(new Cell(2, 3), Stone);
        map.SetTile(-1, 0, Grass);
        Assert.Same(Stone, map.GetTile(new Cell(2, 3)));
        Assert.True(map.HasTile(new Cell(-1, 0)));
        Assert.False(map.HasTile(new Cell(0, 0)));
        Assert.Null(map.GetTile(new Cell(0, 0)));
        Assert.Equal(2, map.TileCount);

        // Version has to rise when tiles change and stay put when the same tile is set again, so
        // that equal versions mean nothing changed.
        int v1 = map.Version;
        map.SetTile(new Cell(2, 3), Stone); // no change
        Assert.Equal(v1, map.Version);
        Assert.True(v1 > v0);

        map.SetTile(new Cell(2, 3), null);
        Assert.False(map.HasTile(new Cell(2, 3)));
        // The corners come in reverse order on purpose; the box still covers columns 0 to 3 of
        // rows 0 and 1.
        map.FillBox(new Cell(3, 1), new Cell(0, 0), Stone);
        var used = new List<Cell>();
        map.GetUsedCells(used);
        // The order is part of the check: lowest row first, then by rising x, with the earlier
        // grass tile at (-1, 0) leading.
        Assert.Equal(new[] { new Cell(-1, 0), new Cell(0, 0), new Cell(1, 0), new Cell(2, 0), new Cell(3, 0), new Cell(0, 1), new Cell(1, 1), new Cell(2, 1), new Cell(3, 1) }, used);

        map.ClearAllTiles();
        Assert.Equal(0, map.TileCount);
    }

    public static TheoryData<string, string[]> Shapes => new()
    {
        // Rows are given top first; '#' is a solid tile, 'o' a tile that does not collide.
        { "one row", new[] { "#####" } },
        { "block", new[] { "###", "###", "###" } },
        { "steps", new[] { "#  ", "## ", "###" } },
        { "ell", new[] { "#   ", "#   ", "####" } },
        { "gaps", new[] { "# ## #", "######" } },
        { "walkable deco", new[] { "ooo", "###" } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Merged_rectangles_cover_exactly_the_solid_tiles_and_no_two_share_a_row_edge(string name, string[] rows)
    {
        var map = Grid(new World(), Vector2.Zero, Vector2.One);
        var deco = new Tile("Deco", Color.White, collides: false);
        for (int r = 0; r < rows.Length; r++)
        {
            // Text rows run downwards while cell y runs upwards, so in a shape of three rows the
            // first one becomes y 2.
            int y = rows.Length - 1 - r;
            for (int x = 0; x < rows[r].Length; x++)
                if (rows[r][x] != ' ') map.SetTile(new Cell(x, y), rows[r][x] == '#' ? Stone : deco);
        }

        var rects = map.MergedRectangles();

        var covered = new HashSet<Cell>();
        // Right and Top are exclusive: X 0 with Right 3 covers columns 0, 1 and 2. Add returns
        // false for a cell already in the set, which exposes overlapping rectangles.
        foreach (var rect in rects)
            for (int y = rect.Y; y < rect.Top; y++)
                for (int x = rect.X; x < rect.Right; x++)
                    Assert.True(covered.Add(new Cell(x, y)), $"{name}: ({x},{y}) covered twice");
        var solid = new HashSet<Cell>();
        foreach (var kv in map.Tiles)
            if (kv.Value.Collides) solid.Add(kv.Key);
        // Set equality fails both ways, on a solid tile left uncovered and on a rectangle that
        // spreads over an empty or non-colliding cell.
        Assert.True(solid.SetEquals(covered), name);
        // Side by side on one row would leave a seam across a walkable surface.
        foreach (var a in rects)
            foreach (var b in rects)
                Assert.False(a != b && a.Right == b.X && a.Y < b.Top && b.Y < a.Top, $"{name}: {a} beside {b}");
        // Each maximal run of a row is one rectangle: a full block is one.
        if (name is "one row" or "block" or "walkable deco") Assert.Single(rects);
    }
}
