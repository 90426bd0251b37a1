/*
 * Draws rectangles in screen space: Box drops invisible ones, sends square-cornered ones out as a
 * plain rectangle and builds the rest as a polygon from four Corner arcs. Filled only computes a
 * narrower rectangle, which UiImage passes to Box.
 */
using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>Screen-space shapes the widgets share: plain or rounded rectangles.</summary>
public static class UiShapes
{
    private const int CornerSegments = 4;

    public static void Box(DrawList list, float order, in UiRect r, Color fill, float cornerRadius, Color outline, float outlineWidth)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (fill.A == 0 && (outline.A == 0 || outlineWidth <= 0f)) return;
        // Half the shorter side caps the radius so that arcs cannot overlap: a 100 x 20 box asking
        // for 16 gets 10.
        float radius = MathF.Min(cornerRadius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius <= 0.5f)
        {
            list.Rect(DrawSpace.Screen, order, r.Center, r.Size, fill, 0f, outline, outlineWidth);
            return;
        }
        // Each arc includes both its ends, so 4 * 5 = 20 points.
        Span<Vector2> pts = stackalloc Vector2[4 * (CornerSegments + 1)];
        int n = 0;
        // Corners in order of increasing angle (y down): bottom-right, bottom-left, top-left, top-right.
        Corner(pts, ref n, new Vector2(r.Right - radius, r.Bottom - radius), radius, 0f);
        Corner(pts, ref n, new Vector2(r.Left + radius, r.Bottom - radius), radius, MathF.PI * 0.5f);
        Corner(pts, ref n, new Vector2(r.Left + radius, r.Top + radius), radius, MathF.PI);
        Corner(pts, ref n, new Vector2(r.Right - radius, r.Top + radius), radius, MathF.PI * 1.5f);
        ShapeDrawer.EmitPolygon(list, DrawSpace.Screen, order, pts[..n], fill, outline, outlineWidth);
    }

    private static void Corner(Span<Vector2> pts, ref int n, Vector2 c, float radius, float start)
    {
        for (int i = 0; i <= CornerSegments; i++)
        {
            // Steps of 22.5 degrees; the straight sides come from joining one arc's end to the
            // next one's start.
            float a = start + MathF.PI * 0.5f * i / CornerSegments;
            pts[n++] = new Vector2(c.X + MathF.Cos(a) * radius, c.Y + MathF.Sin(a) * radius);
        }
    }

    /// <summary>The part of a rectangle a fill amount shows, growing from one side.</summary>
    public static UiRect Filled(in UiRect r, float amount, FillOrigin origin)
    {
        // Math.Clamp would let NaN through, so it counts as empty.
        float a = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        float w = r.Width * a;
        // From the right, the right edge stays put: x 0, width 200 at 0.25 gives x 150, width 50.
        return origin == FillOrigin.Left ? new UiRect(r.X, r.Y, w, r.Height) : new UiRect(r.Right - w, r.Y, w, r.Height);
    }
}
