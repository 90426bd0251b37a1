using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The result of a ray cast: the first collider along the ray, where and at what distance it was
/// struck. A miss has no collider; the result converts to false.
/// </summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider struck, or null for a miss.</summary>
    public Collider2D? Collider { get; }

    /// <summary>Where the ray met the collider's surface (the origin when it started inside).</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal at the point (against the ray when it started inside).</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the origin to the point.</summary>
    public float Distance { get; }

    /// <summary>The distance as a fraction of the ray's length.</summary>
    public float Fraction { get; }

    public bool Hit => Collider != null;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;

    public override string ToString() => Collider == null ? "no hit" : $"{Collider} at {Point} ({Distance})";
}
