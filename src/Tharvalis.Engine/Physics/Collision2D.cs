using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A solid contact as one side sees it: the other collider, its body and object, and the points
/// where they touch. The engine reuses one instance for every callback, so read what is needed
/// inside the callback rather than keeping the object.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D[] points = Array.Empty<ContactPoint2D>();
    private int first;
    private int count;

    internal Collision2D() { }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>Our own collider, the one this contact belongs to.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other collider's rigid body, or null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody { get; private set; }

    /// <summary>Our own collider's rigid body, or null.</summary>
    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other body's velocity minus ours, as they were before the step that reported the contact.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>Touching points; none when the contact has just ended.</summary>
    public int ContactCount => count;

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The contact has {count} points.");
        return points[first + index];
    }

    /// <summary>The touching points (valid during the callback only).</summary>
    public ReadOnlySpan<ContactPoint2D> Contacts => new(points, first, count);

    internal void Set(Collider2D ours, Rigidbody2D? ourBody, Collider2D other, Rigidbody2D? otherBody,
        ContactPoint2D[] buffer, int firstPoint, int pointCount, Vector2 relativeVelocity)
    {
        OtherCollider = ours;
        Collider = other;
        OtherRigidbody = ourBody;
        Rigidbody = otherBody;
        points = buffer;
        first = firstPoint;
        count = pointCount;
        RelativeVelocity = relativeVelocity;
    }

    public override string ToString() => $"{OtherCollider} touching {Collider} ({count} points)";
}
