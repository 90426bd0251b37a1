using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// One shape of a sprite, in the sprite's own units (y up). Rect: <see cref="A"/> centre,
/// <see cref="B"/> size, <see cref="Rotation"/> degrees. Circle: A centre, <see cref="Radius"/>.
/// Polygon: the sprite's points from <see cref="First"/>, <see cref="Count"/> of them. Line: A
/// to B, <see cref="Width"/> wide.
/// </summary>
public readonly record struct SpriteShape(
    ShapeKind Kind,
    Vector2 A,
    Vector2 B,
    float Rotation,
    float Radius,
    float Width,
    Color Fill,
    Color Outline,
    float OutlineWidth,
    int First,
    int Count);
