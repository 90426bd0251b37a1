using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>A rectangle, optionally with rounded corners (the rounding adds to the size).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private float edgeRadius;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            RequestRefresh();
        }
    }

    /// <summary>Rounds the corners; the box grows by this much on every side.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            value = Math.Max(0f, value);
            if (edgeRadius == value) return;
            edgeRadius = value;
            RequestRefresh();
        }
    }

    internal override void BuildShapes(ShapeSink sink) => sink.AddBox(Offset, size, edgeRadius);
}
