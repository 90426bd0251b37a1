using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Tharvalis.Engine;

/// <summary>
/// The world's 2D physics: fixed steps of scaled time, bodies, the layer collision matrix,
/// queries and contact callbacks.
/// <para>
/// Changes to bodies and colliders (making, removing, moving, retyping, switching on and off)
/// are collected and applied together: at once from the outside (before any query or step
/// reads the world), and after the step when they are made inside a physics step or a contact
/// callback, where the simulation must not change under its own feet.
/// </para>
/// </summary>
public sealed partial class PhysicsWorld2D
{
    /// <summary>The fastest a body moves, in units per second (the simulation moves at most 2 units per step).</summary>
    public const float MaxSpeed = Settings.MaxTranslation / GameTime.FixedDeltaTime;

    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>What queries look at unless told otherwise: every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly World world;
    private float accumulator;

    internal readonly AWorld Aether;
    internal readonly ShapeSink Sink = new();
    private readonly List<Rigidbody2D> rigidbodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> dirtyBodies = new();
    private readonly List<Collider2D> dirtyColliders = new();
    private readonly int[] layerMasks = new int[Layers.Count];
    private bool flushing;

    internal PhysicsWorld2D(World world)
    {
        this.world = world;
        // Continuous collision allocates on every step for each moving body near a static one;
        // bodies here are large and slow enough for plain stepping.
        Settings.ContinuousPhysics = false;
        Aether = new AWorld(new nkast.Aether.Physics2D.Common.Vector2(0f, 0f));
        // Triggers are found by our own overlap pass; the library's sensor contacts allocate.
        Aether.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
        Array.Fill(layerMasks, -1);
        rayCallback = RayCallback;
        queryCallback = QueryCallback;
        triggerCallback = TriggerCallback;
    }

    /// <summary>
    /// Moves a body to a place at once; queries see it there straight away. The library looks for
    /// its new contacts at once too, which keeps the order of contacts, and so every scripted run,
    /// exactly as it was (looking for them once for all moves before the next step costs no less
    /// in a crowd, and orders the contacts differently).
    /// </summary>
    internal static void Teleport(Body body, ref nkast.Aether.Physics2D.Common.Vector2 position, float angle) =>
        body.SetTransform(ref position, angle);

    /// <summary>The library's search for the new contacts of the shapes made or moved since its last one (not public in the library).</summary>
    private static readonly Action<nkast.Aether.Physics2D.Dynamics.ContactManager>? FindNewContacts = FindContactSearch();

    private static Action<nkast.Aether.Physics2D.Dynamics.ContactManager>? FindContactSearch()
    {
        var method = typeof(nkast.Aether.Physics2D.Dynamics.ContactManager).GetMethod("FindNewContacts",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        return method?.ReturnType == typeof(void) ? method.CreateDelegate<Action<nkast.Aether.Physics2D.Dynamics.ContactManager>>() : null;
    }

    /// <summary>
    /// At the end of a build outside a frame: its bodies and shapes made, and the contacts among
    /// them looked for. A crowd's new shapes wait in the broad phase, each several times over
    /// (made, retyped, moved into place), and the first search after them sorts the pairs of
    /// all of them: it belongs to the building, not to the first step of the next frame.
    /// </summary>
    internal void MakeBuilt()
    {
        if (IsStepping || flushing) return;
        Flush();
        FindNewContacts?.Invoke(Aether.ContactManager);
        ReserveContacts();
    }

    /// <summary>Gravity for every dynamic body, scaled by each body's gravity scale.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether ray casts and overlap queries find triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray that starts inside a collider hits it (at distance 0).</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>True from the start of a physics step until its contact callbacks are over.</summary>
    public bool IsStepping { get; private set; }

    internal int MatrixVersion { get; private set; }

    // ---------------------------------------------------------------- the fixed step

    internal void Accumulate(float scaledDelta) => accumulator += scaledDelta;

    /// <summary>
    /// How far the game clock has run into the next fixed step, 0 to 1: what a drawing needs to
    /// show a body between its last two steps, so motion stepped at 50 Hz looks smooth at any
    /// frame rate.
    /// </summary>
    public float StepFraction => Math.Clamp(accumulator / GameTime.FixedDeltaTime, 0f, 1f);

    /// <summary>True when a whole fixed step of time is waiting (and takes it).</summary>
    internal bool TakeStep()
    {
        // A small tolerance keeps 60 Hz frames from drifting a step late through rounding.
        if (accumulator + 1e-5f < GameTime.FixedDeltaTime) return false;
        accumulator -= GameTime.FixedDeltaTime;
        return true;
    }

    /// <summary>After the frame's last allowed step, time beyond one step is dropped rather than piling up.</summary>
    internal void DropBacklog()
    {
        if (accumulator > GameTime.FixedDeltaTime) accumulator = GameTime.FixedDeltaTime;
    }

    /// <summary>One step of the physics world, then its contact callbacks.</summary>
    internal void Step(float dt)
    {
        Flush();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.FilterOutdated(MatrixVersion)) RequestRefresh(c);
        }
        Flush();

        var gravity = Gravity;
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.Body != null && rb.Body.Enabled) rb.PreStep(gravity, dt);
        }

        IsStepping = true;
        try
        {
            Aether.Step(dt);
            for (int i = 0; i < rigidbodies.Count; i++)
            {
                var rb = rigidbodies[i];
                if (rb.Body != null && rb.Body.Enabled) rb.PostStep();
            }
            CollectContacts();
            DeliverContacts();
        }
        finally
        {
            IsStepping = false;
        }
        Flush();
    }

    // ---------------------------------------------------------------- bringing changes in

    internal void Register(Rigidbody2D rb)
    {
        if (rb.Registered) return;
        rb.Registered = true;
        rb.RegistryIndex = rigidbodies.Count;
        rigidbodies.Add(rb);
        RequestRefresh(rb);
        // The colliders below belong to this body now (they ask again which body is theirs).
        RefreshCollidersBelow(rb.GameObject);
    }

    internal void Register(Collider2D c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.RegistryIndex = colliders.Count;
        colliders.Add(c);
        RequestRefresh(c);
    }

    internal void Unregister(Rigidbody2D rb)
    {
        if (!rb.Registered || rb.RemovedFromPhysics) return;
        rb.RemovedFromPhysics = true;
        RemoveAt(rigidbodies, rb.RegistryIndex);
        rb.RegistryIndex = -1;
        RequestRefresh(rb);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.Registered || c.RemovedFromPhysics) return;
        c.RemovedFromPhysics = true;
        RemoveAt(colliders, c.RegistryIndex);
        c.RegistryIndex = -1;
        RequestRefresh(c);
    }

    private static void RemoveAt(List<Rigidbody2D> list, int index)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].RegistryIndex = index;
        }
        list.RemoveAt(last);
    }

    private static void RemoveAt(List<Collider2D> list, int index)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].RegistryIndex = index;
        }
        list.RemoveAt(last);
    }

    internal void RequestRefresh(Rigidbody2D rb)
    {
        if (rb.Dirty) return;
        rb.Dirty = true;
        dirtyBodies.Add(rb);
    }

    internal void RequestRefresh(Collider2D c)
    {
        if (c.Dirty) return;
        c.Dirty = true;
        dirtyColliders.Add(c);
    }

    /// <summary>Applies the collected changes, unless a step is running (then they wait for its end).</summary>
    public void Flush()
    {
        if (IsStepping || flushing) return;
        if (dirtyBodies.Count == 0 && dirtyColliders.Count == 0) return;
        flushing = true;
        try
        {
            while (dirtyBodies.Count > 0 || dirtyColliders.Count > 0)
            {
                // Bodies first: colliders look for the body they belong to.
                for (int i = 0; i < dirtyBodies.Count; i++) dirtyBodies[i].Apply(this);
                dirtyBodies.Clear();
                for (int i = 0; i < dirtyColliders.Count; i++) dirtyColliders[i].Apply(this);
                dirtyColliders.Clear();
            }
        }
        finally
        {
            flushing = false;
        }
    }

    /// <summary>Every collider on the object and below it looks again for the body it belongs to.</summary>
    internal void RefreshCollidersBelow(GameObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is Collider2D c && c.Registered && !c.RemovedFromPhysics) RequestRefresh(c);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) RefreshCollidersBelow(children[i]);
    }

    internal Body CreateBody(Vector2 position, float angle, BodyType type) => Aether.CreateBody(position.ToAether(), angle, type);

    internal void RemoveBody(Body body)
    {
        if (body.World != null) Aether.Remove(body);
    }

    /// <summary>Wakes every body that touches this one (a change here may let them move).</summary>
    internal static void WakeTouching(Body body)
    {
        for (var e = body.ContactList; e != null; e = e.Next)
        {
            var other = e.Other;
            if (other.BodyType != BodyType.Static && other.Enabled) other.Awake = true;
        }
    }

    // ---------------------------------------------------------------- layers

    /// <summary>Whether objects on layers a and b collide and trigger each other (all do unless told).</summary>
    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerMasks[a] & (1 << b)) != 0;
    }

    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (GetLayerCollision(a, b) == collide) return;
        if (collide)
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
        else
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
        MatrixVersion++;
        for (int i = 0; i < colliders.Count; i++) RequestRefresh(colliders[i]);
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => SetLayerCollision(a, b, !ignore);

    /// <summary>The same by the layers' names in <see cref="World.Layers"/>.</summary>
    public void SetLayerCollision(string a, string b, bool collide) => SetLayerCollision(world.Layers[a], world.Layers[b], collide);

    public void IgnoreLayerCollision(string a, string b, bool ignore = true) => SetLayerCollision(world.Layers[a], world.Layers[b], !ignore);

    public bool GetLayerCollision(string a, string b) => GetLayerCollision(world.Layers[a], world.Layers[b]);

    /// <summary>The layers that layer collides with, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return layerMasks[layer];
    }

    internal int LayerMask(int layer) => layerMasks[layer & 31];

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
    }
}
