namespace Tharvalis.Engine;

/// <summary>A circle; its radius grows with the larger of the object's absolute x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            value = Math.Max(0f, value);
            if (radius == value) return;
            radius = value;
            RequestRefresh();
        }
    }

    internal override void BuildShapes(ShapeSink sink) => sink.AddCircle(Offset, radius);
}
