using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Tharvalis.Engine;

/// <summary>
/// A convex shape in world space: a circle, or a polygon whose edges are rounded by a radius.
/// Points live in a caller's buffer, so tests allocate nothing.
/// </summary>
internal ref struct WorldShape
{
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public Span<Vector2> Points;
}

/// <summary>
/// Exact overlap tests between convex shapes (circles and polygons, by separating axes and
/// nearest distances). The physics library has its own, but it allocates on every call.
/// </summary>
internal static class ShapeOverlap
{
    public const int MaxPoints = 8;

    /// <summary>The fixture shape placed by its body's transform.</summary>
    public static WorldShape Load(Shape shape, in ATransform xf, Span<Vector2> buffer)
    {
        var ws = new WorldShape();
        float c = xf.q.R, s = xf.q.i;
        var p = new Vector2(xf.p.X, xf.p.Y);
        if (shape is CircleShape circle)
        {
            var lc = circle.Position;
            ws.IsCircle = true;
            ws.Center = p + new Vector2(c * lc.X - s * lc.Y, s * lc.X + c * lc.Y);
            ws.Radius = circle.Radius;
            ws.Points = default;
            return ws;
        }
        var poly = (PolygonShape)shape;
        var verts = poly.Vertices;
        int n = Math.Min(verts.Count, buffer.Length);
        for (int i = 0; i < n; i++)
        {
            var v = verts[i];
            buffer[i] = p + new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
        }
        ws.IsCircle = false;
        ws.Points = buffer[..n];
        // Polygons carry a thin skin for the solver; only a rounding beyond it counts as shape.
        ws.Radius = MathF.Max(0f, poly.Radius - Settings.PolygonRadius);
        return ws;
    }

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r + 1e-6f;
        }
        if (a.IsCircle) return PointNear(b.Points, a.Center, a.Radius + b.Radius);
        if (b.IsCircle) return PointNear(a.Points, b.Center, a.Radius + b.Radius);
        float rr = a.Radius + b.Radius;
        return !HasSeparatingAxis(a.Points, b.Points, rr) && !HasSeparatingAxis(b.Points, a.Points, rr);
    }

    public static bool Contains(in WorldShape s, Vector2 point)
    {
        if (s.IsCircle) return Vector2.DistanceSquared(s.Center, point) <= s.Radius * s.Radius;
        return PointNear(s.Points, point, s.Radius);
    }

    /// <summary>Whether the point lies inside the convex polygon or within the distance of its outline.</summary>
    public static bool PointNear(ReadOnlySpan<Vector2> poly, Vector2 point, float distance)
    {
        if (Inside(poly, point)) return true;
        float best = float.MaxValue;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            float d = SegmentDistanceSquared(poly[j], poly[i], point);
            if (d < best) best = d;
        }
        return best <= distance * distance + 1e-6f;
    }

    public static bool Inside(ReadOnlySpan<Vector2> poly, Vector2 point)
    {
        bool anyPositive = false, anyNegative = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var e = poly[i] - poly[j];
            var d = point - poly[j];
            float cross = e.X * d.Y - e.Y * d.X;
            if (cross > 0f) anyPositive = true;
            else if (cross < 0f) anyNegative = true;
            if (anyPositive && anyNegative) return false;
        }
        return true;
    }

    private static float SegmentDistanceSquared(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(a + ab * t, p);
    }

    private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float gap)
    {
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            var e = a[i] - a[j];
            var axis = new Vector2(-e.Y, e.X);
            float len = axis.Length();
            if (len < 1e-9f) continue;
            axis /= len;
            Project(a, axis, out float minA, out float maxA);
            Project(b, axis, out float minB, out float maxB);
            if (maxA + gap < minB - 1e-6f || maxB + gap < minA - 1e-6f) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> p, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(p[0], axis);
        for (int i = 1; i < p.Length; i++)
        {
            float d = Vector2.Dot(p[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }
}
