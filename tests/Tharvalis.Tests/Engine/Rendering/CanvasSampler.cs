/*
 * Turns a DrawList into a coarse grid of colours on the CPU, so that tests can compare pictures.
 * Paint first boxes each command, then for each sample walks the commands in order and blends in
 * those that Fills or Outlines says cover the point. Both work in canvas pixels, so positions go
 * through WorldToCanvas and sizes are multiplied by pixels per unit. Differences then compares two
 * such grids, which must come from the same step to line up. A new draw kind needs a case in Box
 * as well as in the tests of coverage, or it is never sampled.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Rendering;

/// <summary>
/// Paints a draw list's world primitives at sample points of the canvas, the way the host does
/// (in order, alpha over, outlines around rectangles and circles, centred on polygon edges), so
/// two lists can be compared by the picture they make rather than by their commands.
/// </summary>
internal static class CanvasSampler
{
    /// <summary>The colours at a grid of points (offset from pixel edges, so no sample sits exactly on one).</summary>
    public static Vector3[] Paint(DrawList list, int step = 8)
    {
        var commands = list.Commands;
        var view = list.View;
        float ppu = view.PixelsPerUnit;
        // A box around each primitive (generous) to pass over the ones a sample is far from.
        var boxes = new (Vector2 Min, Vector2 Max)[commands.Length];
        // Done once per command rather than once per sample, since the loops below visit each
        // command for each sample.
        for (int i = 0; i < commands.Length; i++) boxes[i] = Box(in commands[i], list.Vertices, view, ppu);
        var background = list.ClearColor ?? list.Background;
        // The casts drop a partial column or row at the far edges.
        int cols = (int)(CameraView.CanvasWidth / step), rows = (int)(CameraView.CanvasHeight / step);
        var picture = new Vector3[cols * rows];
        for (int r = 0; r < rows; r++)
        {
            for (int k = 0; k < cols; k++)
            {
                var p = new Vector2(k * step + 0.37f, r * step + 0.41f);
                var color = Rgb(background);
                for (int i = 0; i < commands.Length; i++)
                {
                    ref readonly var c = ref commands[i];
                    // Commands in any other space leave no mark on the picture.
                    if (c.Space != DrawSpace.World) continue;
                    if (p.X < boxes[i].Min.X || p.Y < boxes[i].Min.Y || p.X > boxes[i].Max.X || p.Y > boxes[i].Max.Y) continue;
                    if (Fills(in c, list.Vertices, view, ppu, p)) color = Over(color, c.Fill);
                    // The outline goes on after the fill and so covers it where they overlap, as
                    // on the inner half of a polygon's edge.
                    if (Outlines(in c, list.Vertices, view, ppu, p)) color = Over(color, c.Outline);
                }
                // Row by row: the sample in column k of row r is at r * cols + k.
                picture[r * cols + k] = color;
            }
        }
        return picture;
    }

    private static (Vector2, Vector2) Box(in DrawCommand c, ReadOnlySpan<Vector2> vertices, CameraView view, float ppu)
    {
        // Takes the full widths where strokes reach out by half, plus 2 pixels that also cover
        // strokes widened to the one-pixel minimum.
        float pad = (c.OutlineWidth + c.Width) * ppu + 2f;
        switch (c.Kind)
        {
            case DrawKind.Rect:
            {
                // Half the diagonal reaches the corners at any rotation: 3 by 4 units at 10 pixels
                // per unit gives 25 pixels.
                var r = new Vector2(c.B.Length() * ppu / 2f + pad);
                var m = view.WorldToCanvas(c.A);
                return (m - r, m + r);
            }
            case DrawKind.Circle:
            {
                var r = new Vector2(c.Radius * ppu + pad);
                var m = view.WorldToCanvas(c.A);
                return (m - r, m + r);
            }
            case DrawKind.Polygon:
            case DrawKind.Capsule:
            case DrawKind.Oval:
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                // First and Count mark this shape's run in the vertex list that the commands
                // share.
                foreach (var v in vertices.Slice(c.First, c.Count))
                {
                    var q = view.WorldToCanvas(v);
                    min = Vector2.Min(min, q);
                    max = Vector2.Max(max, q);
                }
                return (min - new Vector2(pad), max + new Vector2(pad));
            }
            case DrawKind.Line:
            {
                var a = view.WorldToCanvas(c.A);
                var b = view.WorldToCanvas(c.B);
                return (Vector2.Min(a, b) - new Vector2(pad), Vector2.Max(a, b) + new Vector2(pad));
            }
            default:
                // The minimum lies above the maximum, so the bounds check in Paint turns away each
                // sample.
                return (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        }
    }

    /// <summary>How many samples differ by more than rounding.</summary>
    public static int Differences(Vector3[] a, Vector3[] b)
    {
        int n = 0;
        // The second picture must be at least as long as the first, or the index runs out. A
        // distance of 0.02 is about 5 of 255 levels in a single channel.
        for (int i = 0; i < a.Length; i++)
            if (Vector3.Distance(a[i], b[i]) > 0.02f) n++;
        return n;
    }

    private static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>
    /// Alpha 255 replaces what is below and 0 leaves it; white at 128 over black gives about 0.5.
    /// </summary>
    private static Vector3 Over(Vector3 below, Color c)
    {
        float a = c.A / 255f;
        return Rgb(c) * a + below * (1f - a);
    }

    private static bool Fills(in DrawCommand c, ReadOnlySpan<Vector2> vertices, CameraView view, float ppu, Vector2 p)
    {
        if (c.Fill.A == 0) return false;
        switch (c.Kind)
        {
            case DrawKind.Rect:
            {
                var (u, v) = RectLocal(in c, view, ppu, p);
                return MathF.Abs(u) <= c.B.X * ppu / 2f && MathF.Abs(v) <= c.B.Y * ppu / 2f;
            }
            case DrawKind.Circle:
                return Vector2.Distance(view.WorldToCanvas(c.A), p) <= c.Radius * ppu;
            case DrawKind.Polygon:
            case DrawKind.Capsule:
            case DrawKind.Oval:
                return InsidePolygon(vertices.Slice(c.First, c.Count), view, p);
            case DrawKind.Line:
                // A line is painted in its fill colour and is at least one pixel wide: at 0.3
                // pixels it still covers half a pixel to each side.
                return SegmentDistance(view.WorldToCanvas(c.A), view.WorldToCanvas(c.B), p) <= MathF.Max(1f, c.Width * ppu) / 2f;
            default:
                return false;
        }
    }

    private static bool Outlines(in DrawCommand c, ReadOnlySpan<Vector2> vertices, CameraView view, float ppu, Vector2 p)
    {
        if (c.OutlineWidth <= 0f || c.Outline.A == 0) return false;
        float w = c.OutlineWidth * ppu;
        switch (c.Kind)
        {
            case DrawKind.Rect:
            {
                var (u, v) = RectLocal(in c, view, ppu, p);
                float hx = c.B.X * ppu / 2f, hy = c.B.Y * ppu / 2f;
                bool inner = MathF.Abs(u) <= hx && MathF.Abs(v) <= hy;
                // The band lies wholly outside the rectangle. Points on the edge itself count as
                // fill, matching the comparison in Fills.
                return !inner && MathF.Abs(u) <= hx + w && MathF.Abs(v) <= hy + w;
            }
            case DrawKind.Circle:
            {
                float d = Vector2.Distance(view.WorldToCanvas(c.A), p);
                float r = c.Radius * ppu;
                return d > r && d <= r + w;
            }
            case DrawKind.Polygon:
            case DrawKind.Capsule:
            case DrawKind.Oval:
            {
                var pts = vertices.Slice(c.First, c.Count);
                // The modulo joins the last point back to the first. The band is centred on the
                // edge, half its width to each side and at least one pixel across.
                for (int i = 0; i < pts.Length; i++)
                    if (SegmentDistance(view.WorldToCanvas(pts[i]), view.WorldToCanvas(pts[(i + 1) % pts.Length]), p) <= MathF.Max(1f, w) / 2f)
                        return true;
                return false;
            }
            default:
                return false;
        }
    }

    /// <summary>
    /// Gives the point in the rectangle's own axes, in pixels from its centre, so the callers need
    /// only compare with half sizes.
    /// </summary>
    private static (float U, float V) RectLocal(in DrawCommand c, CameraView view, float ppu, Vector2 p)
    {
        var d = p - view.WorldToCanvas(c.A);
        // World rotation is counter-clockwise; on the canvas (y down) it turns clockwise.
        float rad = -c.Rotation * MathF.PI / 180f;
        // The return undoes the turn. With Rotation 90 the sine is -1, so a point 5 pixels up, (0,
        // -5), comes out as (5, 0), on the rectangle's own x axis.
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        return (d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
    }

    /// <summary>
    /// Casts a ray towards larger x and flips the answer at each edge it crosses, so an odd number
    /// of crossings means inside and the winding does not matter.
    /// </summary>
    private static bool InsidePolygon(ReadOnlySpan<Vector2> pts, CameraView view, Vector2 p)
    {
        bool inside = false;
        // j trails i by one and starts at the last point, which brings in the closing edge.
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = view.WorldToCanvas(pts[i]);
            var b = view.WorldToCanvas(pts[j]);
            // The first test passes only if the ends lie on different sides of the ray's height,
            // so a level edge never reaches the division by b.Y - a.Y.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static float SegmentDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (10,0), the point (13,4)
        // gives 1.3, held to 1, and a distance of 5. When both ends coincide, t is 0 and nothing
        // is divided by zero.
        float t = len > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return Vector2.Distance(a + ab * t, p);
    }
}
