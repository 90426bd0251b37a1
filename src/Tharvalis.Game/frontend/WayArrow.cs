using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>A gold arrow with a dark rim, pointing along <see cref="Direction"/> from its centre (the way-on marker).</summary>
public sealed class WayArrow : UiElement, IDrawable
{
    public static readonly Color Fill = new(255, 214, 96);
    public static readonly Color Rim = new(16, 10, 8);

    public WayArrow() => RaycastTarget = false;

    /// <summary>The way it points, on the canvas (y down); need not be of unit length.</summary>
    public Vector2 Direction { get; set; } = new(0f, 1f);

    private readonly Vector2[] head = new Vector2[3];
    private readonly Vector2[] shaft = new Vector2[4];

    public void Draw(DrawList list)
    {
        var r = ScreenRect;
        var c = r.Center;
        float s = MathF.Min(r.Width, r.Height) * 0.5f;
        var d = Direction.LengthSquared() > 1e-6f ? Vector2.Normalize(Direction) : new Vector2(0f, 1f);
        var n = new Vector2(-d.Y, d.X);
        // A short shaft under a wide head (each convex, as the draw list wants its polygons).
        shaft[0] = c + d * s * 0.1f + n * s * 0.3f;
        shaft[1] = c - d * s * 0.9f + n * s * 0.3f;
        shaft[2] = c - d * s * 0.9f - n * s * 0.3f;
        shaft[3] = c + d * s * 0.1f - n * s * 0.3f;
        head[0] = c + d * s;
        head[1] = c + n * s * 0.8f;
        head[2] = c - n * s * 0.8f;
        float order = DrawOrder;
        var ink = Shade(Rim);
        list.Polygon(DrawSpace.Screen, order, shaft, Shade(Fill), ink, 3f);
        list.Polygon(DrawSpace.Screen, order, head, Shade(Fill), ink, 3f);
    }
}
