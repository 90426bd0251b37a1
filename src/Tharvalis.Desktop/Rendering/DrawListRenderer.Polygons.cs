using System.Numerics;
using EColor = Tharvalis.Engine.Color;

namespace Tharvalis.Desktop;

/// <summary>How the renderer cuts polygons into quads, and outlines them.</summary>
internal sealed unsafe partial class DrawListRenderer
{
    /// <summary>
    /// A polygon's inside as quads (two triangles each; the library splits a quad 0-1-2, 0-2-3).
    /// A convex polygon is cut as a strip from its narrow end along its long side, so the
    /// triangles stay short: under software GL a triangle costs in every 64-pixel tile it crosses,
    /// and the slivers of a fan from one corner cross many (a rounded panel's fan crossed each of
    /// its tiles eighteen times). Any other polygon is drawn as the fan from its first point it is
    /// made to be drawn as.
    /// </summary>
    private void Fan(ReadOnlySpan<Vector2> pts) => Fan(pts, pts.Length > 4 && IsConvex(pts) ? StripStart(pts) : -1);

    /// <summary>The inside as quads: a strip from edge <paramref name="stripStart"/>, or the fan from the first point for -1.</summary>
    private void Fan(ReadOnlySpan<Vector2> pts, int stripStart)
    {
        int n = pts.Length;
        if (stripStart >= 0)
        {
            Strip(pts, stripStart);
            return;
        }
        int i = 1;
        for (; i + 2 < n; i += 2) Quad(pts[0], pts[i], pts[i + 1], pts[i + 2]);
        if (i + 1 < n) Quad(pts[0], pts[i], pts[i + 1], pts[i + 1]);
    }

    private static bool IsConvex(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        int sign = 0;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            var c = pts[(i + 2) % n];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // Repeated and collinear points turn neither way.
            if (MathF.Abs(cross) < 1e-3f) continue;
            int s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>The edge at a polygon's narrow end (the one first along its long side), where its strip begins.</summary>
    private static int StripStart(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            minX = MathF.Min(minX, pts[i].X);
            maxX = MathF.Max(maxX, pts[i].X);
            minY = MathF.Min(minY, pts[i].Y);
            maxY = MathF.Max(maxY, pts[i].Y);
        }
        bool wide = maxX - minX >= maxY - minY;
        int start = 0;
        float least = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            float along = wide ? a.X + b.X : a.Y + b.Y;
            if (along < least)
            {
                least = along;
                start = i;
            }
        }
        return start;
    }

    /// <summary>A convex polygon as a strip of quads between its two chains, from edge <paramref name="start"/>.</summary>
    private void Strip(ReadOnlySpan<Vector2> pts, int start)
    {
        int n = pts.Length;
        int left = start, right = (start + 1) % n, used = 2;
        while (used < n)
        {
            int nextLeft = (left - 1 + n) % n, nextRight = (right + 1) % n;
            if (used + 2 <= n)
            {
                Quad(pts[left], pts[right], pts[nextRight], pts[nextLeft]);
                left = nextLeft;
                right = nextRight;
                used += 2;
            }
            else
            {
                Quad(pts[left], pts[right], pts[nextRight], pts[nextRight]);
                used++;
            }
        }
    }

    private Vector2[] outerPoints = new Vector2[64], innerPoints = new Vector2[64], edgeNormals = new Vector2[64];

    /// <summary>
    /// An opaque polygon with an opaque outline centred on its edges, as two fans: the polygon
    /// grown by half the stroke in the outline's colour, then shrunk by half the stroke in the
    /// fill's. The same pixels as the fill and the ring of the outline, with about half the
    /// triangles. False (nothing drawn) when the polygon is too small to shrink that far.
    /// </summary>
    private bool OutlineAsFans(ReadOnlySpan<Vector2> pts, EColor fill, EColor outline, float half)
    {
        int n = pts.Length;
        if (outerPoints.Length < n)
        {
            outerPoints = new Vector2[Math.Max(n, outerPoints.Length * 2)];
            innerPoints = new Vector2[outerPoints.Length];
        }
        if (edgeNormals.Length < n) edgeNormals = new Vector2[outerPoints.Length];
        float area = 0f;
        for (int i = 0, j = n - 1; i < n; j = i++) area += pts[j].X * pts[i].Y - pts[i].X * pts[j].Y;
        // Which side of the edges is outside: the left normal points out of a polygon wound with negative area.
        float outward = area < 0f ? 1f : -1f;
        for (int i = 0; i < n; i++) edgeNormals[i] = Normal(pts[(i + 1) % n] - pts[i]);
        for (int i = 0; i < n; i++)
        {
            var offset = Miter(edgeNormals[(i + n - 1) % n], edgeNormals[i], half) * outward;
            outerPoints[i] = pts[i] + offset;
            innerPoints[i] = pts[i] - offset;
        }
        var inner = new ReadOnlySpan<Vector2>(innerPoints, 0, n);
        float innerArea = 0f;
        for (int i = 0, j = n - 1; i < n; j = i++) innerArea += inner[j].X * inner[i].Y - inner[i].X * inner[j].Y;
        if (MathF.Sign(innerArea) != MathF.Sign(area) || MathF.Abs(innerArea) >= MathF.Abs(area)) return false;
        // Grown and shrunk, the polygon keeps its shape: it is cut the same way all three times.
        int start = n > 4 && IsConvex(pts) ? StripStart(pts) : -1;
        BeginQuads(outline);
        Fan(new ReadOnlySpan<Vector2>(outerPoints, 0, n), start);
        EndQuads();
        BeginQuads(fill);
        Fan(inner, start);
        EndQuads();
        return true;
    }

    /// <summary>At corner <paramref name="p"/> between the edges from <paramref name="before"/> and to <paramref name="after"/>: half the stroke, along the mitre, its length limited at sharp corners.</summary>
    private static Vector2 MiterOffset(Vector2 before, Vector2 p, Vector2 after, float half) =>
        Miter(Normal(p - before), Normal(after - p), half);

    /// <summary>The mitre between the unit normals of the edges before and after a corner (zero for an edge of repeated points).</summary>
    private static Vector2 Miter(Vector2 n0, Vector2 n1, float half)
    {
        // Beside a repeated point there is only one edge to follow.
        if (n0 == Vector2.Zero) return n1 * half;
        if (n1 == Vector2.Zero) return n0 * half;
        var m = n0 + n1;
        float ml = m.Length();
        if (ml < 1e-4f) return n1 * half;
        m /= ml;
        float cos = Vector2.Dot(m, n1);
        float length = cos > 0.5f ? half / cos : half * 2f;
        return m * length;
    }

    /// <summary>The unit normal of an edge; none for an edge shorter than a hundredth of a pixel (repeated points), whose direction is only rounding noise.</summary>
    private static Vector2 Normal(Vector2 d)
    {
        float l = d.Length();
        return l < 0.01f ? Vector2.Zero : new Vector2(-d.Y / l, d.X / l);
    }
}
