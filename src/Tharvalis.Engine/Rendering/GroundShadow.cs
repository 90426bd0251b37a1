using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A soft dark ellipse on the ground under a figure: a ray straight down from the figure's feet
/// (<see cref="FeetBelow"/> under its object's position) finds the ground on the layers of
/// <see cref="GroundMask"/>; the shadow lies there, narrower and fainter the higher the feet are,
/// and gone at <see cref="Reach"/> above it. The ray reads the bodies as the last physics step
/// left them, so drawing changes nothing in the game. Two ellipses, a wide faint one under a
/// narrower darker one, give the soft edge; their points live in the component, so a frame
/// allocates nothing.
/// </summary>
public sealed class GroundShadow : Component, IDrawable
{
    private const int Points = 14;

    private static readonly Vector2[] Unit = MakeUnit();

    private readonly Vector2[] points = new Vector2[Points];

    /// <summary>How far below the object's position the feet are, in world units.</summary>
    public float FeetBelow { get; set; }

    /// <summary>The shadow's width on the ground with the feet on it, in world units.</summary>
    public float Width { get; set; } = 1f;

    /// <summary>At this height above the ground the shadow has faded away.</summary>
    public float Reach { get; set; } = 6f;

    /// <summary>The layers the shadow falls on.</summary>
    public int GroundMask { get; set; } = 1;

    /// <summary>The darkest the shadow gets (its alpha with the feet on the ground).</summary>
    public byte Darkness { get; set; } = 110;

    /// <summary>Under the figures, over the floors.</summary>
    public int SortingOrder { get; set; } = 1;

    private Vector2 lastCentre;
    private float lastStrength;

    /// <summary>
    /// Where the shadow lay in the last drawing and how strong it was (0 for none), for tests and
    /// tools; a method, so the game's state dump, which only the simulation writes, leaves it out.
    /// </summary>
    public (Vector2 Centre, float Strength) LastDrawn() => (lastCentre, lastStrength);

    public void Draw(DrawList list)
    {
        lastStrength = 0f;
        var p = Transform.Position2D;
        var feet = new Vector2(p.X, p.Y - FeetBelow);
        float halfW = Width * 0.5f;
        if (!list.View.Sees(feet, Reach + halfW * 1.3f)) return;
        // From a little above the feet, so a figure sunk a hair into the floor still finds it.
        const float Lift = 0.15f;
        var hit = World.Physics.RaycastAsStepped(feet + new Vector2(0f, Lift), new Vector2(0f, -1f), Reach + Lift, GroundMask);
        if (hit.Collider == null) return;
        float height = MathF.Max(0f, hit.Distance - Lift);
        float t = 1f - height / Reach;
        if (t <= 0f) return;
        lastCentre = hit.Point;
        lastStrength = t;
        float size = 0.55f + 0.45f * t;
        byte alpha = (byte)(Darkness * t * t);
        var ground = hit.Point + new Vector2(0f, 0.02f);
        Ellipse(list, ground, halfW * size * 1.3f, 0.2f * size * 1.3f, new Color(0, 0, 0, (byte)(alpha / 2)));
        Ellipse(list, ground, halfW * size * 0.85f, 0.13f * size, new Color(0, 0, 0, alpha));
    }

    private void Ellipse(DrawList list, Vector2 centre, float rx, float ry, Color fill)
    {
        if (fill.A == 0) return;
        for (int i = 0; i < Points; i++) points[i] = centre + new Vector2(Unit[i].X * rx, Unit[i].Y * ry);
        list.Oval(DrawSpace.World, SortingOrder, centre, new Vector2(rx, ry), points, fill);
    }

    private static Vector2[] MakeUnit()
    {
        var u = new Vector2[Points];
        for (int i = 0; i < Points; i++)
        {
            float a = i * MathF.Tau / Points;
            u[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return u;
    }
}
