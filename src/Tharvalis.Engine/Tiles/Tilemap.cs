using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A grid of tiles on its object. Cell (0, 0) has its lower-left corner at the object's position;
/// cells are <see cref="CellSize"/> large in the object's space, so the grid moves, turns and
/// scales with its object. Changing tiles reshapes a <see cref="TilemapCollider2D"/> on the same
/// object (after the physics step when changed inside one).
/// </summary>
public sealed class Tilemap : Component
{
    private readonly Dictionary<Cell, Tile> tiles = new();
    private Vector2 cellSize = Vector2.One;
    private int version;

    // The solid cells merged into rectangles, rebuilt when the tiles change.
    private readonly List<Cell> solid = new();
    private readonly List<CellRect> merged = new();
    private readonly Dictionary<(int, int), int> openRuns = new();
    private readonly Dictionary<(int, int), int> nextRuns = new();
    private int mergedVersion = -1;

    /// <summary>Size of one cell in the object's units.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "Cells must have a positive size.");
            if (cellSize == value) return;
            cellSize = value;
            Changed();
        }
    }

    /// <summary>How many cells hold a tile.</summary>
    public int TileCount => tiles.Count;

    /// <summary>Rises by one on every change of the tiles or the cell size.</summary>
    public int Version => version;

    internal Dictionary<Cell, Tile> Tiles => tiles;

    /// <summary>The cell that contains the world point.</summary>
    public Cell WorldToCell(Vector2 world)
    {
        Matrix4x4.Invert(Transform.LocalToWorld, out var inverse);
        var local = Vector2.Transform(world, inverse);
        return new Cell((int)MathF.Floor(local.X / cellSize.X), (int)MathF.Floor(local.Y / cellSize.Y));
    }

    /// <summary>The world position of the cell's lower-left corner.</summary>
    public Vector2 CellToWorld(Cell cell) => Transform.TransformPoint(new Vector2(cell.X * cellSize.X, cell.Y * cellSize.Y));

    /// <summary>The world position of the cell's centre.</summary>
    public Vector2 CellCenter(Cell cell) =>
        Transform.TransformPoint(new Vector2((cell.X + 0.5f) * cellSize.X, (cell.Y + 0.5f) * cellSize.Y));

    /// <summary>Puts the tile into the cell, or clears the cell for null.</summary>
    public void SetTile(Cell cell, Tile? tile)
    {
        if (tile == null)
        {
            if (!tiles.Remove(cell)) return;
        }
        else
        {
            if (tiles.TryGetValue(cell, out var old) && old == tile) return;
            tiles[cell] = tile;
        }
        Changed();
    }

    public void SetTile(int x, int y, Tile? tile) => SetTile(new Cell(x, y), tile);

    /// <summary>Fills every cell from one corner to the other (both included) with the tile, or clears them for null.</summary>
    public void FillBox(Cell from, Cell to, Tile? tile)
    {
        int x0 = Math.Min(from.X, to.X), x1 = Math.Max(from.X, to.X);
        int y0 = Math.Min(from.Y, to.Y), y1 = Math.Max(from.Y, to.Y);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                SetTile(new Cell(x, y), tile);
    }

    public Tile? GetTile(Cell cell) => tiles.TryGetValue(cell, out var t) ? t : null;

    public bool HasTile(Cell cell) => tiles.ContainsKey(cell);

    public void ClearAllTiles()
    {
        if (tiles.Count == 0) return;
        tiles.Clear();
        Changed();
    }

    /// <summary>The cells that hold a tile, row by row from the bottom, into the list given (cleared first).</summary>
    public void GetUsedCells(List<Cell> into)
    {
        into.Clear();
        foreach (var kv in tiles) into.Add(kv.Key);
        into.Sort();
    }

    private void Changed()
    {
        version++;
        var collider = GameObject.GetComponent<TilemapCollider2D>();
        collider?.TilesChanged();
    }

    /// <summary>
    /// The solid cells as few rectangles: each row is cut into its longest runs, and a run grows
    /// upward while the row above has exactly the same run. Runs of one row never touch, so a
    /// body sliding along the top of a platform meets one flat surface, never the seams of tiles.
    /// </summary>
    public IReadOnlyList<CellRect> MergedRectangles()
    {
        if (mergedVersion == version) return merged;
        mergedVersion = version;
        solid.Clear();
        foreach (var kv in tiles)
            if (kv.Value.Collides) solid.Add(kv.Key);
        solid.Sort();
        merged.Clear();
        openRuns.Clear();
        int i = 0;
        while (i < solid.Count)
        {
            int y = solid[i].Y;
            nextRuns.Clear();
            while (i < solid.Count && solid[i].Y == y)
            {
                int x0 = solid[i].X;
                int x1 = x0 + 1;
                i++;
                while (i < solid.Count && solid[i].Y == y && solid[i].X == x1) { x1++; i++; }
                if (openRuns.TryGetValue((x0, x1), out int index) && merged[index].Top == y)
                {
                    var r = merged[index];
                    merged[index] = r with { Height = r.Height + 1 };
                }
                else
                {
                    index = merged.Count;
                    merged.Add(new CellRect(x0, y, x1 - x0, 1));
                }
                nextRuns[(x0, x1)] = index;
            }
            openRuns.Clear();
            foreach (var kv in nextRuns) openRuns[kv.Key] = kv.Value;
        }
        return merged;
    }
}
