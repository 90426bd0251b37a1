using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A bone of a character rig: a pivot in its parent's space (the rig's space for a root), a rest
/// rotation in degrees, a draw order (lower draws first; ties keep the order bones were added)
/// and its shapes. Shape methods chain:
/// <code>rig.AddBone("head", "torso", new(0f, 0.9f), drawOrder: 5).Circle(new(0f, 0.25f), 0.25f, skin);</code>
/// Outline colours left out are the fill colour darkened.
/// </summary>
public sealed class RigBone
{
    /// <summary>How much darker than the fill a default outline is (0 keeps it, 1 is black).</summary>
    public const float DefaultOutlineDarkening = 0.6f;

    private readonly CharacterRig rig;
    private readonly List<RigShape> shapes = new();

    internal RigBone(CharacterRig rig, string name, RigBone? parent, int index, Vector2 pivot, float restRotation, int drawOrder)
    {
        this.rig = rig;
        Name = name;
        Parent = parent;
        Index = index;
        Pivot = pivot;
        RestRotation = restRotation;
        DrawOrder = drawOrder;
    }

    public string Name { get; }
    public RigBone? Parent { get; }
    public int ParentIndex => Parent?.Index ?? -1;

    /// <summary>Position in the rig's bone list (parents come before their children).</summary>
    public int Index { get; }

    public Vector2 Pivot { get; }
    public float RestRotation { get; }
    public int DrawOrder { get; }
    public IReadOnlyList<RigShape> Shapes => shapes;

    private RigBone Add(RigShape s)
    {
        rig.CheckNotFrozen();
        shapes.Add(s);
        return this;
    }

    private static Color OutlineOf(Color fill, Color? outline) => outline ?? fill.Darken(DefaultOutlineDarkening);

    public RigBone Rect(Vector2 center, Vector2 size, Color fill, Color? outline = null, float rotation = 0f) =>
        Add(new RigShape(RigShapeKind.Rect, fill, OutlineOf(fill, outline)) { A = center, B = size, Rotation = rotation });

    public RigBone Circle(Vector2 center, float radius, Color fill, Color? outline = null) =>
        Add(new RigShape(RigShapeKind.Circle, fill, OutlineOf(fill, outline)) { A = center, Radius = radius });

    /// <summary>A polygon, convex or drawable as a fan from its first point, counter-clockwise.</summary>
    public RigBone Polygon(Color fill, params Vector2[] points) => Polygon(points, fill);

    public RigBone Polygon(Vector2[] points, Color fill, Color? outline = null)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length < 3) throw new ArgumentException($"A polygon of bone '{Name}' needs three points or more.", nameof(points));
        return Add(new RigShape(RigShapeKind.Polygon, fill, OutlineOf(fill, outline)) { Points = (Vector2[])points.Clone() });
    }

    /// <summary>A rod with rounded ends from <paramref name="from"/> to <paramref name="to"/> (limbs).</summary>
    public RigBone Capsule(Vector2 from, Vector2 to, float radius, Color fill, Color? outline = null) =>
        Add(new RigShape(RigShapeKind.Capsule, fill, OutlineOf(fill, outline)) { A = from, B = to, Radius = radius });

    public RigBone Line(Vector2 from, Vector2 to, float width, Color color) =>
        Add(new RigShape(RigShapeKind.Line, color, Color.Clear) { A = from, B = to, Width = width });

    public override string ToString() => Name;
}
