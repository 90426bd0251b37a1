using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A picture made of flat shapes in local units (y up, the origin is the object's position), in
/// drawing order. Build it once and share it between renderers:
/// <code>new Sprite("crate").Rect(Vector2.Zero, new(1, 1), wood, outline: dark, outlineWidth: 0.05f)</code>
/// </summary>
public sealed class Sprite
{
    /// <summary>The most points one polygon may have.</summary>
    public const int MaxPolygonPoints = 128;

    private readonly List<SpriteShape> shapes = new();
    private readonly List<Vector2> points = new();
    private SpriteShape[] shapeArray = Array.Empty<SpriteShape>();
    private Vector2[] pointArray = Array.Empty<Vector2>();
    private bool baked = true;
    private Vector2 boundsMin, boundsMax;

    public Sprite(string name = "sprite") => Name = name;

    public string Name { get; }

    public int ShapeCount => shapes.Count;

    public ReadOnlySpan<SpriteShape> Shapes
    {
        get
        {
            Bake();
            return shapeArray;
        }
    }

    public ReadOnlySpan<Vector2> Points
    {
        get
        {
            Bake();
            return pointArray;
        }
    }

    /// <summary>The smallest box holding every shape (outlines included).</summary>
    public Vector2 BoundsMin
    {
        get
        {
            Bake();
            return boundsMin;
        }
    }

    public Vector2 BoundsMax
    {
        get
        {
            Bake();
            return boundsMax;
        }
    }

    /// <summary>The radius about the origin that holds every shape.</summary>
    public float BoundingRadius
    {
        get
        {
            Bake();
            return MathF.Sqrt(MathF.Max(MathF.Max(boundsMin.LengthSquared(), boundsMax.LengthSquared()),
                MathF.Max(new Vector2(boundsMin.X, boundsMax.Y).LengthSquared(), new Vector2(boundsMax.X, boundsMin.Y).LengthSquared())));
        }
    }

    public Sprite Rect(Vector2 center, Vector2 size, Color fill, float rotationDegrees = 0f, Color outline = default, float outlineWidth = 0f)
    {
        shapes.Add(new SpriteShape(ShapeKind.Rect, center, size, rotationDegrees, 0f, 0f, fill, outline, outlineWidth, 0, 0));
        baked = false;
        return this;
    }

    public Sprite Circle(Vector2 center, float radius, Color fill, Color outline = default, float outlineWidth = 0f)
    {
        shapes.Add(new SpriteShape(ShapeKind.Circle, center, Vector2.Zero, 0f, radius, 0f, fill, outline, outlineWidth, 0, 0));
        baked = false;
        return this;
    }

    /// <summary>A polygon through the points in order (convex, or drawable as a fan from the first point).</summary>
    public Sprite Polygon(ReadOnlySpan<Vector2> outline, Color fill, Color outlineColor = default, float outlineWidth = 0f)
    {
        if (outline.Length < 3 || outline.Length > MaxPolygonPoints)
            throw new ArgumentException($"A polygon needs 3 to {MaxPolygonPoints} points, not {outline.Length}.", nameof(outline));
        int first = points.Count;
        for (int i = 0; i < outline.Length; i++) points.Add(outline[i]);
        shapes.Add(new SpriteShape(ShapeKind.Polygon, Vector2.Zero, Vector2.Zero, 0f, 0f, 0f, fill, outlineColor, outlineWidth, first, outline.Length));
        baked = false;
        return this;
    }

    public Sprite Polygon(Color fill, params Vector2[] outline) => Polygon(outline, fill);

    public Sprite Line(Vector2 from, Vector2 to, float width, Color color)
    {
        shapes.Add(new SpriteShape(ShapeKind.Line, from, to, 0f, 0f, width, color, default, 0f, 0, 0));
        baked = false;
        return this;
    }

    private void Bake()
    {
        if (baked) return;
        baked = true;
        shapeArray = shapes.ToArray();
        pointArray = points.ToArray();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in shapeArray)
        {
            var (a, b) = ShapeBounds(s, pointArray);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        if (shapeArray.Length == 0) min = max = Vector2.Zero;
        boundsMin = min;
        boundsMax = max;
    }

    /// <summary>The box of one shape (outline included); polygons read their points from <paramref name="points"/>.</summary>
    internal static (Vector2 Min, Vector2 Max) ShapeBounds(in SpriteShape s, ReadOnlySpan<Vector2> points)
    {
        var pad = new Vector2(s.OutlineWidth * 0.5f);
        switch (s.Kind)
        {
            case ShapeKind.Rect:
            {
                // A rotated rect fits in the circle through its corners.
                float r = s.Rotation == 0f ? 0f : s.B.Length() * 0.5f;
                var half = s.Rotation == 0f ? s.B * 0.5f : new Vector2(r, r);
                return (s.A - half - pad, s.A + half + pad);
            }
            case ShapeKind.Circle:
                return (s.A - new Vector2(s.Radius) - pad, s.A + new Vector2(s.Radius) + pad);
            case ShapeKind.Polygon:
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (int i = 0; i < s.Count; i++)
                {
                    min = Vector2.Min(min, points[s.First + i]);
                    max = Vector2.Max(max, points[s.First + i]);
                }
                return (min - pad, max + pad);
            }
            default:
            {
                var w = new Vector2(s.Width * 0.5f);
                return (Vector2.Min(s.A, s.B) - w, Vector2.Max(s.A, s.B) + w);
            }
        }
    }
}
