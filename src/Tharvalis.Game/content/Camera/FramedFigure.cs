using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>
/// Marks a figure the player must see (every boss; the watchers on a gallery or in a cage) for
/// the fight camera: while it is about and near the hero, the camera frames its whole figure
/// together with him, clear of the plates along the top of the screen. When a boss is out of
/// view even so (the caster on a far standing stone, say), a red arrow at the screen's edge
/// points to where it is.
/// </summary>
public sealed class FramedFigure : Component, IDrawable
{
    /// <summary>How far from the hero (across) the figure is framed with him.</summary>
    public float Reach = 24f;

    /// <summary>How far from the hero the figure, unseen, is pointed to (0: never).</summary>
    public float PointReach = 60f;

    /// <summary>Marks a watcher: framed with the hero when he passes under it, never pointed to.</summary>
    public static void Watcher(GameObject figure)
    {
        var f = figure.AddComponent<FramedFigure>();
        f.Reach = 9f;
        f.PointReach = 0f;
    }

    /// <summary>Whether the edge arrow was drawn in the last picture.</summary>
    public bool Pointed { get; private set; }

    public static readonly Color PointerFill = new(226, 58, 46);
    public static readonly Color PointerRim = new(20, 8, 8);

    /// <summary>Room between the arrow and the screen's edge, in canvas pixels.</summary>
    public const float EdgeRoom = 46f;

    /// <summary>The highest the arrow goes on the canvas: under the top plates and the hint lines below them.</summary>
    public const float TopRoom = 220f;

    private RigRenderer? drawing;
    private readonly Vector2[] head = new Vector2[3];
    private readonly Vector2[] shaft = new Vector2[4];

    public override void OnFirstFrame() => drawing = GetComponent<RigRenderer>();

    /// <summary>The box round the boss's figure as drawn now; false while it shows nothing.</summary>
    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        drawing ??= GetComponent<RigRenderer>();
        if (drawing == null || !drawing.IsActiveAndEnabled)
        {
            min = max = default;
            return false;
        }
        return drawing.TryGetBounds(out min, out max);
    }

    public void Draw(DrawList list)
    {
        Pointed = false;
        var hero = Hareket.hareketornek;
        if (hero == null || hero.IsGone() || !TryGetBounds(out var min, out var max)) return;
        var centre = (min + max) * 0.5f;
        if (MathF.Abs(centre.X - hero.Transform.Position.X) > PointReach) return;
        var view = list.View;
        var at = view.WorldToCanvas(centre);
        var corner = view.WorldToCanvas(new Vector2(min.X, max.Y));
        var far = view.WorldToCanvas(new Vector2(max.X, min.Y));
        // Any of it on the canvas: it is seen.
        if (far.X >= 0f && corner.X <= CameraView.CanvasWidth && far.Y >= 0f && corner.Y <= CameraView.CanvasHeight) return;
        // Below the top plates and the hint lines under them.
        float top = TopRoom;
        var spot = new Vector2(Math.Clamp(at.X, EdgeRoom, CameraView.CanvasWidth - EdgeRoom), Math.Clamp(at.Y, top, CameraView.CanvasHeight - EdgeRoom));
        var d = at - spot;
        if (d.LengthSquared() < 1e-4f) return;
        d = Vector2.Normalize(d);
        var n = new Vector2(-d.Y, d.X);
        float s = 22f + 3f * MathF.Sin((float)Time.UnscaledTime * 6f);
        shaft[0] = spot + d * s * 0.1f + n * s * 0.3f;
        shaft[1] = spot - d * s * 0.9f + n * s * 0.3f;
        shaft[2] = spot - d * s * 0.9f - n * s * 0.3f;
        shaft[3] = spot + d * s * 0.1f - n * s * 0.3f;
        head[0] = spot + d * s;
        head[1] = spot + n * s * 0.8f;
        head[2] = spot - n * s * 0.8f;
        list.Polygon(DrawSpace.Screen, PointerOrder, shaft, PointerFill, PointerRim, 3f);
        list.Polygon(DrawSpace.Screen, PointerOrder, head, PointerFill, PointerRim, 3f);
        Pointed = true;
    }

    /// <summary>Over the world and the fight's own marks, under the panels and menus.</summary>
    public const float PointerOrder = 150f;
}
