using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// One flat-coloured shape of a bone, in the bone's own space (its pivot is the origin, x along
/// the bone at rest). Rect: <see cref="A"/> centre, <see cref="B"/> size, <see cref="Rotation"/>
/// degrees. Circle: A centre, <see cref="Radius"/>. Polygon: <see cref="Points"/>. Capsule: A to B
/// with Radius. Line: A to B, <see cref="Width"/>, drawn in the fill colour without outline.
/// </summary>
public sealed class RigShape
{
    internal RigShape(RigShapeKind kind, Color fill, Color outline)
    {
        Kind = kind;
        Fill = fill;
        Outline = outline;
    }

    public RigShapeKind Kind { get; }
    public Vector2 A { get; internal init; }
    public Vector2 B { get; internal init; }
    public float Radius { get; internal init; }
    public float Rotation { get; internal init; }
    public float Width { get; internal init; }
    public Vector2[] Points { get; internal init; } = Array.Empty<Vector2>();
    public Color Fill { get; }

    /// <summary>Outline colour; fully transparent draws none.</summary>
    public Color Outline { get; }

    /// <summary>Points the shape writes as a polygon (rect 4, capsule 2 x (segments + 1), polygon its own).</summary>
    internal int PolygonPointCount => Kind switch
    {
        RigShapeKind.Rect => 4,
        RigShapeKind.Capsule => 2 * (CapsuleSegments + 1),
        RigShapeKind.Polygon => Points.Length,
        _ => 0,
    };

    /// <summary>Segments of each rounded end of a capsule.</summary>
    public const int CapsuleSegments = 6;
}
