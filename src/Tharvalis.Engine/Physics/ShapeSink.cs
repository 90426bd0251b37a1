using System.Numerics;

namespace Tharvalis.Engine;

internal enum PhysicsShapeKind : byte { Circle, Polygon }

/// <summary>One shape of a collider in its body's space: a circle (centre, radius) or a polygon (vertices, rounding).</summary>
internal struct ShapeEntry
{
    public PhysicsShapeKind Kind;
    public Vector2 Center;
    public float Radius;
    public int First;
    public int Count;
}

/// <summary>
/// Collects a collider's shapes in the space of the body it belongs to. Colliders describe their
/// shapes in their own object's space; the sink takes points through the object's full
/// transform (position, rotation, mirroring, scale) into the world and then into the body's
/// frame, and scales radii by the object's absolute scale. Buffers are reused, and two
/// collections can be compared so fixtures are rebuilt only when the geometry really changed.
/// </summary>
internal sealed class ShapeSink
{
    private const float Tolerance = 1e-4f;

    private Matrix4x4 toWorld;
    private Vector2 bodyPosition;
    private float cos = 1f, sin;
    private Vector2 absScale = Vector2.One;

    public ShapeEntry[] Entries = new ShapeEntry[4];
    public int EntryCount;
    public Vector2[] Vertices = new Vector2[16];
    public int VertexCount;

    public void Begin(in Matrix4x4 localToWorld, Vector3 lossyScale, Vector2 framePosition, float frameAngleRadians)
    {
        toWorld = localToWorld;
        absScale = new Vector2(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));
        bodyPosition = framePosition;
        cos = MathF.Cos(frameAngleRadians);
        sin = MathF.Sin(frameAngleRadians);
        EntryCount = 0;
        VertexCount = 0;
    }

    public Vector2 AbsScale => absScale;

    public float MaxScale => MathF.Max(absScale.X, absScale.Y);

    /// <summary>A point of the collider's object space, in the body's space.</summary>
    public Vector2 ToBody(Vector2 local)
    {
        var w = Vector2.Transform(local, toWorld);
        var d = w - bodyPosition;
        return new Vector2(cos * d.X + sin * d.Y, -sin * d.X + cos * d.Y);
    }

    /// <summary>A circle whose radius is given in the object's units (scaled by the larger absolute scale).</summary>
    public void AddCircle(Vector2 localCenter, float localRadius) => AddCircleWorldRadius(localCenter, localRadius * MaxScale);

    public void AddCircleWorldRadius(Vector2 localCenter, float radius)
    {
        if (!(radius > 1e-5f)) return;
        ref var e = ref NextEntry();
        e.Kind = PhysicsShapeKind.Circle;
        e.Center = ToBody(localCenter);
        e.Radius = radius;
        e.First = 0;
        e.Count = 0;
    }

    /// <summary>An axis-aligned box of the object's space, optionally rounded by an edge radius.</summary>
    public void AddBox(Vector2 center, Vector2 size, float edgeRadius)
    {
        Span<Vector2> p = stackalloc Vector2[4];
        float hx = MathF.Abs(size.X) * 0.5f, hy = MathF.Abs(size.Y) * 0.5f;
        p[0] = center + new Vector2(-hx, -hy);
        p[1] = center + new Vector2(hx, -hy);
        p[2] = center + new Vector2(hx, hy);
        p[3] = center + new Vector2(-hx, hy);
        AddPolygon(p, edgeRadius * MaxScale);
    }

    /// <summary>
    /// How much narrower than its round ends a capsule's straight part is, on each side (world
    /// units): more than the two polygon skins of a box-on-box contact, so that the straight part
    /// never touches a corner that a round end is touching.
    /// </summary>
    public const float CapsuleSideInset = 0.04f;

    /// <summary>A capsule: a box with a half circle at each end, along the given direction.</summary>
    public void AddCapsule(Vector2 center, Vector2 size, CapsuleDirection2D direction)
    {
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float across = vertical ? MathF.Abs(size.X) * absScale.X : MathF.Abs(size.Y) * absScale.Y;
        float along = vertical ? MathF.Abs(size.Y) * absScale.Y : MathF.Abs(size.X) * absScale.X;
        float alongScale = vertical ? absScale.Y : absScale.X;
        float radius = across * 0.5f;
        float half = along * 0.5f - radius;
        if (half <= 1e-5f || alongScale <= 1e-9f)
        {
            AddCircleWorldRadius(center, MathF.Max(radius, along * 0.5f));
            return;
        }
        // The straight part, in object space so the transform scales it to the right size. It is
        // a little narrower than the ends: where it met them at full width its corners were the
        // capsule's widest points, and a box corner against a step's corner makes a flat contact
        // that holds the capsule up there. Narrower, a step's corner meets only a round end, which
        // slides off it.
        float halfLocal = half / alongScale;
        float acrossScale = vertical ? absScale.X : absScale.Y;
        float inset = MathF.Min(CapsuleSideInset, radius * 0.25f);
        float acrossLocal = acrossScale > 1e-9f ? MathF.Max(0f, across - 2f * inset) / acrossScale : 0f;
        var axis = vertical ? new Vector2(0f, halfLocal) : new Vector2(halfLocal, 0f);
        var boxSize = vertical ? new Vector2(acrossLocal, 2f * halfLocal) : new Vector2(2f * halfLocal, acrossLocal);
        AddBox(center, boxSize, 0f);
        // The two ends in a fixed order of body space, so a mirrored capsule compares equal.
        var a = center - axis;
        var b = center + axis;
        var ba = ToBody(a);
        var bb = ToBody(b);
        if (bb.X < ba.X - Tolerance || (MathF.Abs(bb.X - ba.X) <= Tolerance && bb.Y < ba.Y)) (a, b) = (b, a);
        AddCircleWorldRadius(a, radius);
        AddCircleWorldRadius(b, radius);
    }

    /// <summary>A polygon given by its points in object space, rounded by a radius in world units.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> localPoints, float worldRadius)
    {
        if (localPoints.Length < 3) return;
        EnsureVertices(VertexCount + localPoints.Length);
        int first = VertexCount;
        for (int i = 0; i < localPoints.Length; i++) Vertices[first + i] = ToBody(localPoints[i]);
        var span = new Span<Vector2>(Vertices, first, localPoints.Length);
        float area = SignedArea(span);
        if (MathF.Abs(area) < 1e-6f) return; // degenerate (zero scale or collinear points)
        if (area < 0f) span.Reverse();
        VertexCount += localPoints.Length;
        ref var e = ref NextEntry();
        e.Kind = PhysicsShapeKind.Polygon;
        e.Center = default;
        e.Radius = MathF.Max(0f, worldRadius);
        e.First = first;
        e.Count = localPoints.Length;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return a * 0.5f;
    }

    public static bool IsConvex(ReadOnlySpan<Vector2> p)
    {
        // Counter-clockwise by construction: every turn must be to the left.
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var c = p[(i + 2) % p.Length];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            if (cross < -1e-7f) return false;
        }
        return true;
    }

    /// <summary>Whether these shapes equal the ones stored (same kinds in the same order, same points as sets).</summary>
    public bool Matches(ShapeEntry[] entries, int entryCount, Vector2[] vertices)
    {
        if (entryCount != EntryCount) return false;
        for (int i = 0; i < entryCount; i++)
        {
            ref readonly var a = ref Entries[i];
            ref readonly var b = ref entries[i];
            if (a.Kind != b.Kind || a.Count != b.Count) return false;
            if (MathF.Abs(a.Radius - b.Radius) > Tolerance) return false;
            if (a.Kind == PhysicsShapeKind.Circle)
            {
                if (!Near(a.Center, b.Center)) return false;
                continue;
            }
            // The same polygon may start at another vertex or run the other way (a mirrored box).
            for (int k = 0; k < a.Count; k++)
            {
                var v = Vertices[a.First + k];
                bool found = false;
                for (int m = 0; m < b.Count && !found; m++) found = Near(v, vertices[b.First + m]);
                if (!found) return false;
            }
        }
        return true;
    }

    /// <summary>Copies the collected shapes into the stored arrays (grown as needed).</summary>
    public void CopyTo(ref ShapeEntry[] entries, ref int entryCount, ref Vector2[] vertices)
    {
        if (entries.Length < EntryCount) entries = new ShapeEntry[EntryCount];
        if (vertices.Length < VertexCount) vertices = new Vector2[VertexCount];
        Array.Copy(Entries, entries, EntryCount);
        Array.Copy(Vertices, vertices, VertexCount);
        entryCount = EntryCount;
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance;

    private ref ShapeEntry NextEntry()
    {
        if (EntryCount == Entries.Length) Array.Resize(ref Entries, Entries.Length * 2);
        return ref Entries[EntryCount++];
    }

    private void EnsureVertices(int n)
    {
        if (n > Vertices.Length) Array.Resize(ref Vertices, Math.Max(n, Vertices.Length * 2));
    }
}
