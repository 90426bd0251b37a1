using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Draws each tile of the <see cref="Tilemap"/> on its object as a flat rectangle with a darker
/// outline, row by row from the bottom. Only the cells the camera can see (with a cell to spare)
/// are visited: the used cells are kept sorted by row, and each visible row is found by a search,
/// so a large grid costs what its visible part costs.
/// </summary>
public sealed class TilemapRenderer : Component, IDrawable
{
    private Tilemap? tilemap;
    private Cell[] cells = Array.Empty<Cell>();
    private int cellCount;
    private int sortedVersion = -1;
    private readonly List<Cell> used = new();

    /// <summary>Draw order: higher draws on top.</summary>
    public float Order { get; set; }

    /// <summary>Outline width in world units (0 for none).</summary>
    public float OutlineWidth { get; set; } = 0.04f;

    /// <summary>How much darker the outline is than the tile (0 the same, 1 black).</summary>
    public float OutlineDarkening { get; set; } = 0.45f;

    /// <summary>Writes every tile instead of the visible ones (to compare against; the picture is the same).</summary>
    public bool ClipToView { get; set; } = true;

    public void Draw(DrawList list)
    {
        tilemap ??= GameObject.GetComponent<Tilemap>();
        if (tilemap == null || tilemap.IsRemoved || tilemap.TileCount == 0) return;
        if (sortedVersion != tilemap.Version) SortCells(tilemap);

        var m = Transform.LocalToWorld;
        var origin = new Vector2(m.M41, m.M42);
        var size = tilemap.CellSize;
        var ax = new Vector2(m.M11, m.M12) * size.X;
        var ay = new Vector2(m.M21, m.M22) * size.Y;
        var drawn = new Vector2(ax.Length(), ay.Length());
        float rotation = MathF.Atan2(ax.Y, ax.X) * AetherConvert.RadToDeg;

        if (!ClipToView)
        {
            for (int i = 0; i < cellCount; i++) DrawCell(list, cells[i], origin, ax, ay, drawn, rotation);
            return;
        }

        // The view (with a cell to spare) in cell coordinates: through the inverse of the grid's axes.
        var view = list.View;
        float halfH = view.HalfHeight;
        float halfW = view.HalfWidth();
        float spare = MathF.Max(drawn.X, drawn.Y);
        float det = ax.X * ay.Y - ay.X * ax.Y;
        if (MathF.Abs(det) < 1e-12f) return;
        float minU = float.MaxValue, maxU = float.MinValue, minV = float.MaxValue, maxV = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var corner = view.Center + new Vector2((k & 1) == 0 ? -halfW - spare : halfW + spare, (k & 2) == 0 ? -halfH - spare : halfH + spare);
            var d = corner - origin;
            float u = (d.X * ay.Y - d.Y * ay.X) / det;
            float v = (ax.X * d.Y - ax.Y * d.X) / det;
            minU = MathF.Min(minU, u);
            maxU = MathF.Max(maxU, u);
            minV = MathF.Min(minV, v);
            maxV = MathF.Max(maxV, v);
        }
        int col0 = Clamp(MathF.Floor(minU)), col1 = Clamp(MathF.Floor(maxU));
        int row0 = Clamp(MathF.Floor(minV)), row1 = Clamp(MathF.Floor(maxV));

        int i0 = LowerBound(new Cell(col0, row0));
        while (i0 < cellCount)
        {
            var c = cells[i0];
            if (c.Y > row1) break;
            if (c.X < col0)
            {
                i0 = LowerBound(new Cell(col0, c.Y));
                continue;
            }
            if (c.X > col1)
            {
                if (c.Y == int.MaxValue) break;
                i0 = LowerBound(new Cell(col0, c.Y + 1));
                continue;
            }
            DrawCell(list, c, origin, ax, ay, drawn, rotation);
            i0++;
        }
    }

    private void DrawCell(DrawList list, Cell cell, Vector2 origin, Vector2 ax, Vector2 ay, Vector2 drawn, float rotation)
    {
        var color = tilemap!.Tiles[cell].Color;
        var center = origin + ax * (cell.X + 0.5f) + ay * (cell.Y + 0.5f);
        list.Rect(DrawSpace.World, Order, center, drawn, color, rotation, color.Darken(OutlineDarkening), OutlineWidth);
    }

    private static int Clamp(float f) => f <= int.MinValue ? int.MinValue : f >= int.MaxValue ? int.MaxValue : (int)f;

    /// <summary>The index of the first used cell at or after <paramref name="cell"/> in row order.</summary>
    private int LowerBound(Cell cell)
    {
        int lo = 0, hi = cellCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (cells[mid].CompareTo(cell) < 0) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private void SortCells(Tilemap map)
    {
        map.GetUsedCells(used);
        if (cells.Length < used.Count) cells = new Cell[used.Count];
        used.CopyTo(cells);
        cellCount = used.Count;
        sortedVersion = map.Version;
    }
}
