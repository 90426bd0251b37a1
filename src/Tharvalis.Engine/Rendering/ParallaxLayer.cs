using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A background layer: <see cref="Pattern"/> repeated every <see cref="Period"/> world units
/// along x (0 draws it once), placed at its object's position plus the camera's position times
/// (<see cref="Factor"/>, <see cref="VerticalFactor"/>). A factor of 0 keeps the layer fixed in the
/// world, 1 carries it with the camera (it seems infinitely far); values between give depth.
/// Only what the view can see is written: the copies that reach into it, and the pattern's
/// leading bands (unturned rectangles without outline at least a period wide, which join into one
/// endless strip) once each, cut to the width of the view.
/// </summary>
public sealed class ParallaxLayer : Component, IDrawable
{
    /// <summary>At most this many copies of the pattern are drawn side by side.</summary>
    public const int MaxCopies = 64;

    public Sprite? Pattern { get; set; }

    public float Period { get; set; }

    public float Factor { get; set; } = 0.5f;

    public float VerticalFactor { get; set; } = 0.5f;

    /// <summary>Backgrounds sit far below the game's sprites by default.</summary>
    public int SortingOrder { get; set; } = -1000;

    public Color Color { get; set; } = Color.White;

    /// <summary>Writes every copy of every shape instead (to compare against; the picture is the same).</summary>
    public bool ClipToView { get; set; } = true;

    private Sprite? measured;
    private float measuredPeriod;
    private Vector2 measuredScale;
    private int bandCount;
    private Vector2 restMin, restMax;

    /// <summary>Where the pattern's origin is drawn for a camera at this centre.</summary>
    public Vector2 OriginFor(Vector2 cameraCenter) =>
        Transform.Position2D + new Vector2(cameraCenter.X * Factor, cameraCenter.Y * VerticalFactor);

    public void Draw(DrawList list)
    {
        var pattern = Pattern;
        if (pattern == null || pattern.ShapeCount == 0 || Color.A == 0) return;
        var view = list.View;
        var origin = OriginFor(view.Center);
        var ls = Transform.LossyScale;
        var scale = new Vector2(ls.X, ls.Y);
        float period = Period;
        if (!ClipToView || period <= 0f)
        {
            Copies(list, pattern, origin, scale, period, pattern.BoundsMin, pattern.BoundsMax, 0);
            return;
        }
        if (!ReferenceEquals(measured, pattern) || measuredPeriod != period || measuredScale != scale) Measure(pattern, period, scale);
        float halfW = view.HalfWidth();
        float viewBottom = view.Center.Y - view.HalfHeight, viewTop = view.Center.Y + view.HalfHeight;
        var shapes = pattern.Shapes;
        var tint = Color;
        for (int i = 0; i < bandCount; i++)
        {
            ref readonly var s = ref shapes[i];
            float y = origin.Y + s.A.Y * scale.Y, h = s.B.Y * MathF.Abs(scale.Y);
            if (y + h * 0.5f < viewBottom || y - h * 0.5f > viewTop) continue;
            // A pixel to spare on each side of the view.
            float w = 2f * halfW + 2f / view.PixelsPerUnit;
            list.Rect(DrawSpace.World, SortingOrder, new Vector2(view.Center.X, y), new Vector2(w, h),
                tint == Color.White ? s.Fill : s.Fill.Tint(tint));
        }
        if (bandCount < shapes.Length) Copies(list, pattern, origin, scale, period, restMin, restMax, bandCount);
    }

    /// <summary>The copies of the pattern's shapes from <paramref name="firstShape"/> on whose bounds reach into the view (all of them when not clipping).</summary>
    private void Copies(DrawList list, Sprite pattern, Vector2 origin, Vector2 scale, float period, Vector2 boundsMin, Vector2 boundsMax,
        int firstShape)
    {
        var view = list.View;
        var bmin = boundsMin * scale;
        var bmax = boundsMax * scale;
        var lo = Vector2.Min(bmin, bmax);
        var hi = Vector2.Max(bmin, bmax);
        float halfW = view.HalfWidth();
        if (ClipToView && (origin.Y + hi.Y < view.Center.Y - view.HalfHeight || origin.Y + lo.Y > view.Center.Y + view.HalfHeight)) return;
        if (period <= 0f)
        {
            if (!ClipToView || (origin.X + hi.X >= view.Center.X - halfW && origin.X + lo.X <= view.Center.X + halfW))
                ShapeDrawer.Draw(list, pattern, Affine2.ScaleThenTranslate(scale, origin), DrawSpace.World, SortingOrder, Color, firstShape);
            return;
        }
        int first = (int)MathF.Ceiling((view.Center.X - halfW - origin.X - hi.X) / period);
        int last = (int)MathF.Floor((view.Center.X + halfW - origin.X - lo.X) / period);
        if (!ClipToView)
        {
            // Everything within a few views around: what a drawing that does not clip would write.
            int extra = (int)MathF.Ceiling(4f * halfW / period);
            first -= extra;
            last += extra;
        }
        if (last - first >= MaxCopies) last = first + MaxCopies - 1;
        for (int k = first; k <= last; k++)
        {
            var at = new Vector2(origin.X + k * period, origin.Y);
            ShapeDrawer.Draw(list, pattern, Affine2.ScaleThenTranslate(scale, at), DrawSpace.World, SortingOrder, Color, firstShape);
        }
    }

    /// <summary>Finds the pattern's leading bands and the bounds of the shapes after them (again only when the pattern, period or scale change).</summary>
    private void Measure(Sprite pattern, float period, Vector2 scale)
    {
        measured = pattern;
        measuredPeriod = period;
        measuredScale = scale;
        var shapes = pattern.Shapes;
        int bands = 0;
        while (bands < shapes.Length && IsBand(shapes[bands], period, MathF.Abs(scale.X))) bands++;
        bandCount = bands;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = bands; i < shapes.Length; i++)
        {
            var (a, b) = Sprite.ShapeBounds(shapes[i], pattern.Points);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }
        restMin = min;
        restMax = max;
    }

    private static bool IsBand(in SpriteShape s, float period, float scaleX) =>
        s.Kind == ShapeKind.Rect && s.Rotation == 0f && (s.OutlineWidth <= 0f || s.Outline.A == 0) && s.B.X * scaleX >= period;
}
