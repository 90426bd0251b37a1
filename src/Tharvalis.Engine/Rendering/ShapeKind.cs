/*
 * Selects which SpriteShape fields are read when a shape is drawn or bounded.
 */
namespace Tharvalis.Engine;

public enum ShapeKind : byte { Rect, Circle, Polygon, Line }
