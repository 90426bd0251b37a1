using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A background layer: <see cref="Pattern"/> repeated every <see cref="Period"/> world units
/// along x (0 draws it once), placed at its object's position plus the camera's position times
/// (<see cref="Factor"/>, <see cref="VerticalFactor"/>). A factor of 0 keeps the layer fixed in the
/// world, 1 carries it with the camera (it seems infinitely far); values between give depth.
/// Only the copies the view can see are written.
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
        var bmin = pattern.BoundsMin * scale;
        var bmax = pattern.BoundsMax * scale;
        var lo = Vector2.Min(bmin, bmax);
        var hi = Vector2.Max(bmin, bmax);
        float halfW = view.HalfWidth();
        if (origin.Y + hi.Y < view.Center.Y - view.HalfHeight || origin.Y + lo.Y > view.Center.Y + view.HalfHeight) return;
        float period = Period;
        if (period <= 0f)
        {
            if (origin.X + hi.X >= view.Center.X - halfW && origin.X + lo.X <= view.Center.X + halfW)
                ShapeDrawer.Draw(list, pattern, Affine2.ScaleThenTranslate(scale, origin), DrawSpace.World, SortingOrder, Color);
            return;
        }
        int first = (int)MathF.Ceiling((view.Center.X - halfW - origin.X - hi.X) / period);
        int last = (int)MathF.Floor((view.Center.X + halfW - origin.X - lo.X) / period);
        if (last - first >= MaxCopies) last = first + MaxCopies - 1;
        for (int k = first; k <= last; k++)
        {
            var at = new Vector2(origin.X + k * period, origin.Y);
            ShapeDrawer.Draw(list, pattern, Affine2.ScaleThenTranslate(scale, at), DrawSpace.World, SortingOrder, Color);
        }
    }
}
