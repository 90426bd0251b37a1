/*
 * Selects which of a RigShape's geometry fields apply when reading it.
 */
namespace Tharvalis.Engine;

public enum RigShapeKind : byte { Rect, Circle, Polygon, Capsule, Line }
