using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Makes the solid tiles of the <see cref="Tilemap"/> on its object collide, as merged
/// rectangles rather than one box per tile. Reshaped when the tiles change; switched on and
/// off like any collider.
/// </summary>
public sealed class TilemapCollider2D : Collider2D
{
    private Tilemap? tilemap;

    internal void TilesChanged() => RequestRefresh();

    internal override void BuildShapes(ShapeSink sink)
    {
        tilemap ??= GameObject.GetComponent<Tilemap>();
        if (tilemap == null || tilemap.IsRemoved) return;
        var size = tilemap.CellSize;
        var rects = tilemap.MergedRectangles();
        var offset = Offset;
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            var center = new Vector2((r.X + r.Width * 0.5f) * size.X, (r.Y + r.Height * 0.5f) * size.Y) + offset;
            sink.AddBox(center, new Vector2(r.Width * size.X, r.Height * size.Y), 0f);
        }
    }
}
