/*
 * Builds the scenes that the physics tests share and records the contacts that happen in them. The
 * extension methods create objects at world positions, attach a body before the collider where one
 * is wanted, and return the collider, from which Body reaches the rigidbody. ContactLog turns
 * callbacks into text lines and keeps details of the latest collision for tests to inspect.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

/// <summary>Small builders for physics fixtures: a world, boxes and circles with or without bodies, a contact log.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Equals 0.02 seconds: the speed test moves a body at 100 units a second by 2 units in one
    /// such step.
    /// </summary>
    public const float Step = GameTime.FixedDeltaTime;

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Steps(this World world, int count)
    {
        for (int i = 0; i < count; i++) world.Step(Step);
    }

    public static GameObject Object(this World world, string name, Vector2 position, GameObject? parent = null)
    {
        // The parent is attached before the position is set, so the position is a world one: a
        // child given (2, 10) under a parent at (0, 10) ends up at (2, 10), not (2, 20).
        var o = world.CreateObject(name, parent);
        o.Transform.Position = new Vector3(position, 0f);
        return o;
    }

    /// <summary>A box collider on a new object, with a body of the given type or none.</summary>
    public static BoxCollider2D Box(this World world, string name, Vector2 position, Vector2 size,
        RigidbodyType2D? body = null, bool trigger = false, GameObject? parent = null)
    {
        // Returning from inside the using closes this scope before the caller gets the collider.
        // Calls may nest in a scope the caller has already opened.
        using (world.Building())
        {
            var o = world.Object(name, position, parent);
            // A null body type matches nothing here, which leaves a collider without a rigidbody.
            if (body is { } type) o.AddComponent<Rigidbody2D>().BodyType = type;
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = size;
            box.IsTrigger = trigger;
            return box;
        }
    }

    public static CircleCollider2D Circle(this World world, string name, Vector2 position, float radius,
        RigidbodyType2D? body = null, bool trigger = false, GameObject? parent = null)
    {
        using (world.Building())
        {
            var o = world.Object(name, position, parent);
            if (body is { } type) o.AddComponent<Rigidbody2D>().BodyType = type;
            var c = o.AddComponent<CircleCollider2D>();
            c.Radius = radius;
            c.IsTrigger = trigger;
            return c;
        }
    }

    /// <summary>
    /// The null check is suppressed, so call this only on colliders created with a body.
    /// </summary>
    public static Rigidbody2D Body(this Collider2D c) => c.GameObject.GetComponent<Rigidbody2D>()!;

    /// <summary>A floor 40 wide whose top is at y = 0.</summary>
    public static BoxCollider2D Floor(this World world, float top = 0f) =>
        world.Box("Floor", new Vector2(0f, top - 0.5f), new Vector2(40f, 1f));

    public static ContactLog Log(this GameObject o, List<string> lines)
    {
        var log = o.AddComponent<ContactLog>();
        // Replaces the component's own list with the caller's. Objects given the same list write
        // into it in turn, which keeps the order of callbacks across objects.
        log.Lines = lines;
        return log;
    }
}

/// <summary>Writes every contact callback it hears as "object: Kind Phase other".</summary>
internal sealed class ContactLog : Component
{
    public List<string> Lines = new();
    /// <summary>
    /// Called after the line is written, for trigger and collision begins alike.
    /// </summary>
    public Action<Collider2D>? OnBegin;
    public Collision2D? LastCollision;
    public int LastContactCount;
    public Vector2 LastNormal;
    public Vector2 LastRelativeVelocity;
    public string? LastCollider;
    public string? LastOtherCollider;
    public string? LastRigidbody;

    private void Write(string what, Collider2D other) => Lines.Add($"{GameObject.Name}: {what} {other.GameObject.Name}");

    public override void OnTriggerBegin(Collider2D other) { Write("TriggerBegin", other); OnBegin?.Invoke(other); }
    public override void OnTriggerStay(Collider2D other) => Write("TriggerStay", other);
    public override void OnTriggerEnd(Collider2D other) => Write("TriggerEnd", other);

    public override void OnCollisionBegin(Collision2D c)
    {
        // Noted before the handler runs, so OnBegin can already read the Last fields for this
        // collision.
        Note(c);
        Write("CollisionBegin", c.Collider);
        OnBegin?.Invoke(c.Collider);
    }

    public override void OnCollisionStay(Collision2D c) { Note(c); Write("CollisionStay", c.Collider); }
    public override void OnCollisionEnd(Collision2D c) { Note(c); Write("CollisionEnd", c.Collider); }

    private void Note(Collision2D c)
    {
        LastCollision = c;
        LastContactCount = c.ContactCount;
        // A collision without contact points gives a zero normal instead of asking for contact 0.
        LastNormal = c.ContactCount > 0 ? c.GetContact(0).Normal : default;
        LastRelativeVelocity = c.RelativeVelocity;
        LastCollider = c.Collider.GameObject.Name;
        LastOtherCollider = c.OtherCollider.GameObject.Name;
        LastRigidbody = c.Rigidbody?.GameObject.Name;
    }
}
