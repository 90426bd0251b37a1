using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A capsule: a rectangle with a half circle at each end. <see cref="Size"/> is the full width
/// and height; the ends' diameter is the short side. A capsule shorter than it is wide along its
/// direction is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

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

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            direction = value;
            RequestRefresh();
        }
    }

    internal override void BuildShapes(ShapeSink sink) => sink.AddCapsule(Offset, size, direction);
}
