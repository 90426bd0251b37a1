using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Tharvalis.Engine;

/// <summary>
/// Base of the collider components (box, circle, capsule, polygon, tiles). A collider belongs to
/// the nearest <see cref="Rigidbody2D"/> on its object or above it; without one it is fixed in
/// place by a static body of its own that follows its object. It can be a trigger (reports
/// overlaps, does not push) and can be switched on and off or between trigger and solid at any
/// time. Its shape follows its object's position, rotation and absolute scale.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;

    // What is built in the physics world.
    internal Body? OwnerBody;
    internal Rigidbody2D? OwnerRigidbody;
    internal Body? ImplicitBody;
    internal readonly List<Fixture> Fixtures = new(1);
    /// <summary>The physics world's mark for a collider already found by the overlap query running now.</summary>
    internal int QueryStamp;
    private ShapeEntry[] builtEntries = new ShapeEntry[1];
    private int builtEntryCount;
    private Vector2[] builtVertices = new Vector2[4];
    private bool builtSensor;
    private bool hasBuilt;
    private int appliedLayer = -1;
    private int appliedMatrixVersion = -1;
    private bool appliedLive;

    internal bool Registered;
    internal bool Dirty;
    internal bool RemovedFromPhysics;
    internal int RegistryIndex = -1;

    /// <summary>Reports overlaps through the trigger callbacks and does not push.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            RequestRefresh();
        }
    }

    /// <summary>Where the shape sits in its object's space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            RequestRefresh();
        }
    }

    /// <summary>Friction against other colliders (mixed as the square root of the product).</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            for (int i = 0; i < Fixtures.Count; i++) Fixtures[i].Friction = value;
        }
    }

    /// <summary>How much of the speed into a contact comes back out (0 none, 1 all).</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            for (int i = 0; i < Fixtures.Count; i++) Fixtures[i].Restitution = value;
        }
    }

    /// <summary>The nearest rigid body on this object or above it, or null for a collider fixed in place.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            // A collider built and not changed since belongs to the body it was built on while
            // that is in the world (a rigid body made above it, a move to another parent or its
            // body's removal marks it changed).
            if (!Dirty && OwnerRigidbody is { RemovedFromPhysics: false, IsRemoved: false } owner) return owner;
            return FindRigidbody();
        }
    }

    private Rigidbody2D? FindRigidbody()
    {
        for (var o = GameObject; o != null; o = o.Parent)
        {
            var cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Rigidbody2D rb && !rb.RemovedFromPhysics && !rb.IsRemoved) return rb;
        }
        return null;
    }

    /// <summary>Switched on, on an active object, and part of a simulated body: it touches, triggers and is found.</summary>
    internal bool IsLive => Fixtures.Count > 0 && OwnerBody != null && OwnerBody.Enabled && IsActiveAndEnabled && !RemovedFromPhysics;

    /// <summary>Whether the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        World.Physics.Flush();
        if (!IsLive) return false;
        Span<Vector2> buffer = stackalloc Vector2[ShapeOverlap.MaxPoints];
        for (int i = 0; i < Fixtures.Count; i++)
        {
            var f = Fixtures[i];
            f.Body.GetTransform(out ATransform xf);
            var ws = ShapeOverlap.Load(f.Shape, xf, buffer);
            if (ShapeOverlap.Contains(ws, point)) return true;
        }
        return false;
    }

    /// <summary>Whether this collider touches the other one after the last physics step.</summary>
    public bool IsTouching(Collider2D other) => World.Physics.IsTouching(this, other);

    /// <summary>The shapes of this collider, in its object's space, given to the sink.</summary>
    internal abstract void BuildShapes(ShapeSink sink);

    // ---------------------------------------------------------------- lifecycle

    public override void OnCreate() => World.Physics.Register(this);

    public override void OnEnabled() => RequestRefresh();

    public override void OnDisabled() => RequestRefresh();

    internal override void TransformChanged() => RequestRefresh();

    internal override void EngineRemoved() => World.Physics.Unregister(this);

    /// <summary>Asks for the physics world to bring this collider up to date (at once, or after the step).</summary>
    protected void RequestRefresh()
    {
        if (Registered) World.Physics.RequestRefresh(this);
    }

    // ---------------------------------------------------------------- building

    /// <summary>Brings the fixtures in line with the component: owner body, shape, trigger flag, filter.</summary>
    internal void Apply(PhysicsWorld2D physics)
    {
        Dirty = false;
        if (RemovedFromPhysics)
        {
            DestroyFixtures();
            DestroyImplicitBody(physics);
            return;
        }

        // 1. Which body: the nearest rigid body above, or a static body of our own.
        var rb = FindRigidbody();
        Body? target;
        if (rb != null)
        {
            if (rb.Body == null)
            {
                // The rigid body has not been made yet; it gathers its colliders when it is.
                DestroyFixtures();
                DestroyImplicitBody(physics);
                return;
            }
            target = rb.Body;
            DestroyImplicitBody(physics);
        }
        else
        {
            target = ImplicitBody;
            if (target == null)
            {
                target = ImplicitBody = physics.CreateBody(Transform.Position2D, Transform.EulerAngles.Z * AetherConvert.DegToRad, BodyType.Static);
                target.Tag = this;
            }
            else
            {
                MoveImplicitBody();
            }
        }

        bool rebuild = false;
        if (target != OwnerBody)
        {
            DestroyFixtures();
            rebuild = true;
        }
        OwnerBody = target;
        OwnerRigidbody = rb;

        // 2. The shape in the body's frame; rebuilt only when it differs from what is built.
        var frame = rb != null ? rb.Transform : Transform;
        var sink = physics.Sink;
        sink.Begin(Transform.LocalToWorld, Transform.LossyScale, frame.Position2D, frame.EulerAngles.Z * AetherConvert.DegToRad);
        BuildShapes(sink);
        if (rebuild || !hasBuilt || builtSensor != isTrigger || !sink.Matches(builtEntries, builtEntryCount, builtVertices))
        {
            if (Fixtures.Count > 0) PhysicsWorld2D.WakeTouching(target);
            DestroyFixtures();
            OwnerBody = target;
            OwnerRigidbody = rb;
            CreateFixtures(target, sink);
            sink.CopyTo(ref builtEntries, ref builtEntryCount, ref builtVertices);
            builtSensor = isTrigger;
            hasBuilt = true;
            rebuild = true;
            rb?.FixturesChanged();
        }

        // 3. The filter: our layer against the collision matrix, or nothing when switched off.
        bool live = IsActiveAndEnabled;
        int layer = GameObject.Layer & 31;
        bool refilter = rebuild || live != appliedLive || layer != appliedLayer || appliedMatrixVersion != physics.MatrixVersion;
        if (refilter)
        {
            if (appliedLive && !live) PhysicsWorld2D.WakeTouching(target);
            var categories = live ? (Category)(1 << layer) : Category.None;
            var mask = live ? (Category)physics.LayerMask(layer) : Category.None;
            for (int i = 0; i < Fixtures.Count; i++)
            {
                Fixtures[i].CollisionCategories = categories;
                Fixtures[i].CollidesWith = mask;
            }
            appliedLive = live;
            appliedLayer = layer;
            appliedMatrixVersion = physics.MatrixVersion;
            if (target.BodyType != BodyType.Static) target.Awake = true;
        }
    }

    /// <summary>Whether the layer or the collision matrix moved on since the filter was applied.</summary>
    internal bool FilterOutdated(int matrixVersion) =>
        appliedMatrixVersion != matrixVersion || appliedLayer != (GameObject.Layer & 31) || appliedLive != IsActiveAndEnabled;

    private void MoveImplicitBody()
    {
        var body = ImplicitBody!;
        var pos = Transform.Position2D.ToAether();
        float angle = Transform.EulerAngles.Z * AetherConvert.DegToRad;
        var now = body.Position;
        if (now.X == pos.X && now.Y == pos.Y && body.Rotation == angle) return;
        PhysicsWorld2D.WakeTouching(body);
        PhysicsWorld2D.Teleport(body, ref pos, angle);
    }

    private void CreateFixtures(Body body, ShapeSink sink)
    {
        for (int i = 0; i < sink.EntryCount; i++)
        {
            ref readonly var e = ref sink.Entries[i];
            if (e.Kind == PhysicsShapeKind.Circle)
            {
                var circle = new CircleShape(e.Radius, isTrigger ? 0f : 1f) { Position = e.Center.ToAether() };
                AddFixture(body, circle);
                continue;
            }
            var points = new ReadOnlySpan<Vector2>(sink.Vertices, e.First, e.Count);
            if (points.Length <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && ShapeSink.IsConvex(points))
            {
                AddPolygon(body, ToVertices(points), e.Radius);
                continue;
            }
            // A hollow outline or one with many corners becomes several convex pieces.
            List<Vertices> parts;
            try
            {
                parts = Triangulate.ConvexPartition(ToVertices(points), TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            }
            catch (Exception)
            {
                parts = Triangulate.ConvexPartition(ToVertices(points), TriangulationAlgorithm.Earclip, true, 0.001f, false);
            }
            foreach (var part in parts)
                if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) > 1e-6f) AddPolygon(body, part, e.Radius);
        }
    }

    private static Vertices ToVertices(ReadOnlySpan<Vector2> points)
    {
        var v = new Vertices(points.Length);
        for (int i = 0; i < points.Length; i++) v.Add(points[i].ToAether());
        return v;
    }

    private void AddPolygon(Body body, Vertices vertices, float rounding)
    {
        var shape = new PolygonShape(vertices, isTrigger ? 0f : 1f);
        if (rounding > 0f) shape.Radius = nkast.Aether.Physics2D.Settings.PolygonRadius + rounding;
        AddFixture(body, shape);
    }

    private void AddFixture(Body body, Shape shape)
    {
        var f = body.CreateFixture(shape);
        f.Tag = this;
        f.IsSensor = isTrigger;
        f.Friction = friction;
        f.Restitution = bounciness;
        // The filter follows in Apply; until then the fixture touches nothing.
        f.CollisionCategories = Category.None;
        f.CollidesWith = Category.None;
        Fixtures.Add(f);
    }

    internal void DestroyFixtures()
    {
        for (int i = 0; i < Fixtures.Count; i++)
        {
            var f = Fixtures[i];
            var body = f.Body;
            if (body != null && body.World != null) body.Remove(f);
        }
        bool had = Fixtures.Count > 0;
        Fixtures.Clear();
        hasBuilt = false;
        appliedLive = false;
        appliedLayer = -1;
        if (had) OwnerRigidbody?.FixturesChanged();
        OwnerBody = null;
        OwnerRigidbody = null;
    }

    private void DestroyImplicitBody(PhysicsWorld2D physics)
    {
        if (ImplicitBody == null) return;
        if (OwnerBody == ImplicitBody) DestroyFixtures();
        PhysicsWorld2D.WakeTouching(ImplicitBody);
        physics.RemoveBody(ImplicitBody);
        ImplicitBody = null;
    }
}
