using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Writes a sprite's shapes into a draw list through a 2D affine map. Rectangles stay
/// rectangles where the map allows it and become four-point polygons where it shears them;
/// polygons are always written counter-clockwise as they appear on the canvas (positive signed
/// area in world coordinates, y up; negative in canvas coordinates, y down), whatever the
/// mirroring, because the host fills them as triangle fans that keep only that winding.
/// </summary>
internal static class ShapeDrawer
{
    private const float DegreesPerRadian = 180f / MathF.PI;

    public static void Draw(DrawList list, Sprite sprite, in Affine2 m, DrawSpace space, float order, Color tint, int firstShape = 0)
    {
        var shapes = sprite.Shapes;
        if (shapes.Length == 0) return;
        var pts = sprite.Points;
        float ls = m.LengthScale;
        var cx = new Vector2(m.M11, m.M12);
        var cy = new Vector2(m.M21, m.M22);
        float lx = cx.Length(), ly = cy.Length();
        bool orthogonal = MathF.Abs(Vector2.Dot(cx, cy)) <= 1e-4f * lx * ly;
        bool uniform = orthogonal && MathF.Abs(lx - ly) <= 1e-4f * MathF.Max(lx, ly);
        bool tinted = tint != Color.White;
        Span<Vector2> buf = stackalloc Vector2[Sprite.MaxPolygonPoints];
        for (int i = firstShape; i < shapes.Length; i++)
        {
            ref readonly var s = ref shapes[i];
            var fill = tinted ? s.Fill.Tint(tint) : s.Fill;
            var outline = tinted ? s.Outline.Tint(tint) : s.Outline;
            switch (s.Kind)
            {
                case ShapeKind.Rect:
                {
                    float rad = s.Rotation / DegreesPerRadian;
                    var u = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
                    var v = new Vector2(-u.Y, u.X);
                    if (orthogonal && (uniform || s.Rotation % 90f == 0f))
                    {
                        var iu = m.ApplyVector(u);
                        var iv = m.ApplyVector(v);
                        // A rectangle looks the same turned half way round: keep the angle in (-90, 90].
                        float angle = MathF.Atan2(iu.Y, iu.X) * DegreesPerRadian;
                        if (angle > 90f) angle -= 180f;
                        else if (angle <= -90f) angle += 180f;
                        list.Rect(space, order, m.Apply(s.A), new Vector2(s.B.X * iu.Length(), s.B.Y * iv.Length()), fill, angle,
                            outline, s.OutlineWidth * ls);
                    }
                    else
                    {
                        var hu = u * (s.B.X * 0.5f);
                        var hv = v * (s.B.Y * 0.5f);
                        buf[0] = m.Apply(s.A - hu - hv);
                        buf[1] = m.Apply(s.A + hu - hv);
                        buf[2] = m.Apply(s.A + hu + hv);
                        buf[3] = m.Apply(s.A - hu + hv);
                        EmitPolygon(list, space, order, buf[..4], fill, outline, s.OutlineWidth * ls);
                    }
                    break;
                }
                case ShapeKind.Circle:
                    list.Circle(space, order, m.Apply(s.A), s.Radius * ls, fill, outline, s.OutlineWidth * ls);
                    break;
                case ShapeKind.Polygon:
                {
                    var dst = buf[..s.Count];
                    for (int k = 0; k < s.Count; k++) dst[k] = m.Apply(pts[s.First + k]);
                    EmitPolygon(list, space, order, dst, fill, outline, s.OutlineWidth * ls);
                    break;
                }
                case ShapeKind.Line:
                    list.Line(space, order, m.Apply(s.A), m.Apply(s.B), s.Width * ls, fill);
                    break;
            }
        }
    }

    internal static void EmitPolygon(DrawList list, DrawSpace space, float order, Span<Vector2> p, Color fill, Color outline, float outlineWidth)
    {
        float area = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) area += p[j].X * p[i].Y - p[i].X * p[j].Y;
        if (space == DrawSpace.World ? area < 0f : area > 0f) p.Reverse();
        list.Polygon(space, order, p, fill, outline, outlineWidth);
    }

    /// <summary>Draws a sprite into a canvas rectangle, its bounds scaled to fit (y up in the sprite, down on the canvas).</summary>
    public static void DrawFitted(DrawList list, Sprite sprite, in UiRect rect, bool preserveAspect, float order, Color tint)
    {
        var bmin = sprite.BoundsMin;
        var size = sprite.BoundsMax - bmin;
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        float sx = rect.Width / size.X, sy = rect.Height / size.Y;
        if (preserveAspect) sx = sy = MathF.Min(sx, sy);
        var bc = bmin + size * 0.5f;
        var rc = rect.Center;
        var m = new Affine2(sx, 0f, 0f, -sy, rc.X - sx * bc.X, rc.Y + sy * bc.Y);
        Draw(list, sprite, m, DrawSpace.Screen, order, tint);
    }
}
