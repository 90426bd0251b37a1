using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>Draws each tile of the <see cref="Tilemap"/> on its object as a flat rectangle with a darker outline.</summary>
public sealed class TilemapRenderer : Component, IDrawable
{
    private Tilemap? tilemap;

    /// <summary>Draw order: higher draws on top.</summary>
    public float Order { get; set; }

    /// <summary>Outline width in world units (0 for none).</summary>
    public float OutlineWidth { get; set; } = 0.04f;

    /// <summary>How much darker the outline is than the tile (0 the same, 1 black).</summary>
    public float OutlineDarkening { get; set; } = 0.45f;

    public void Draw(DrawList list)
    {
        tilemap ??= GameObject.GetComponent<Tilemap>();
        if (tilemap == null || tilemap.IsRemoved || tilemap.TileCount == 0) return;

        var m = Transform.LocalToWorld;
        var origin = new Vector2(m.M41, m.M42);
        var size = tilemap.CellSize;
        var ax = new Vector2(m.M11, m.M12) * size.X;
        var ay = new Vector2(m.M21, m.M22) * size.Y;
        var drawn = new Vector2(ax.Length(), ay.Length());
        float rotation = MathF.Atan2(ax.Y, ax.X) * AetherConvert.RadToDeg;

        // Only what the camera can see (with a cell to spare).
        var view = list.View;
        float halfH = view.HalfHeight;
        float halfW = halfH * CameraView.CanvasWidth / CameraView.CanvasHeight;
        float spare = MathF.Max(drawn.X, drawn.Y);
        float minX = view.Center.X - halfW - spare, maxX = view.Center.X + halfW + spare;
        float minY = view.Center.Y - halfH - spare, maxY = view.Center.Y + halfH + spare;

        foreach (var kv in tilemap.Tiles)
        {
            var cell = kv.Key;
            var center = origin + ax * (cell.X + 0.5f) + ay * (cell.Y + 0.5f);
            if (center.X < minX || center.X > maxX || center.Y < minY || center.Y > maxY) continue;
            var color = kv.Value.Color;
            list.Rect(DrawSpace.World, Order, center, drawn, color, rotation, color.Darken(OutlineDarkening), OutlineWidth);
        }
    }
}
