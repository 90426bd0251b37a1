using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A polygon given by its outline in the object's space (in order, either way round). Hollow
/// outlines and ones with more than eight corners are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    /// <summary>The outline. Set a new array to change it (the array is copied).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            points = (Vector2[])value.Clone();
            RequestRefresh();
        }
    }

    public int PointCount => points.Length;

    internal override void BuildShapes(ShapeSink sink)
    {
        if (points.Length < 3) return;
        var off = Offset;
        Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) local[i] = points[i] + off;
        sink.AddPolygon(local, 0f);
    }
}
