using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>One point where two colliders touch. The normal points away from the other collider, toward ours.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
