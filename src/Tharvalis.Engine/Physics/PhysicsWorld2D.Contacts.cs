using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Tharvalis.Engine;

public sealed partial class PhysicsWorld2D
{
    /// <summary>A touching pair as found after a step, before pairs of the same two colliders are merged.</summary>
    private struct RawTouch : IComparable<RawTouch>
    {
        public Collider2D A;
        public Collider2D B;
        public bool Trigger;
        public Contact? Contact;

        // Sorting through IComparable keeps the library sort from allocating a comparison delegate.
        public readonly int CompareTo(RawTouch other) => ComparePairs(A, B, Trigger, other.A, other.B, other.Trigger);
    }

    /// <summary>Two colliders that touch (A has the lower serial), with their points for each side.</summary>
    private struct TouchPair
    {
        public Collider2D A;
        public Collider2D B;
        public bool Trigger;
        public Rigidbody2D? BodyA;
        public Rigidbody2D? BodyB;
        public Vector2 VelocityA;
        public Vector2 VelocityB;
        public int PointsA;
        public int PointsB;
        public int PointCount;
    }

    private static int ComparePairs(Collider2D a1, Collider2D b1, bool t1, Collider2D a2, Collider2D b2, bool t2)
    {
        int c = a1.Serial.CompareTo(a2.Serial);
        if (c != 0) return c;
        c = b1.Serial.CompareTo(b2.Serial);
        if (c != 0) return c;
        return t1.CompareTo(t2);
    }

    private readonly List<RawTouch> raw = new();
    private List<TouchPair> currentPairs = new();
    private List<TouchPair> previousPairs = new();
    private ContactPoint2D[] points = new ContactPoint2D[64];
    private int pointCount;
    private readonly List<int> begins = new();
    private readonly List<int> stays = new();
    private readonly List<int> ends = new();
    private readonly Collision2D collision = new();

    // The trigger pass's query state.
    private readonly QueryReportFixtureDelegate triggerCallback;
    private Fixture? triggerFixture;
    private Collider2D? triggerCollider;
    private AABB triggerBox;
    private readonly Vector2[] triggerPoints = new Vector2[ShapeOverlap.MaxPoints];
    private readonly Vector2[] candidatePoints = new Vector2[ShapeOverlap.MaxPoints];

    /// <summary>
    /// Room for the touching pairs of a scene just built, two for each of its colliders, so its
    /// fights do not grow the lists frame after frame the first time they reach a new number of
    /// contacts (the room stays for the scenes after).
    /// </summary>
    private void ReserveContacts()
    {
        int pairs = Math.Max(64, 2 * colliders.Count);
        raw.EnsureCapacity(pairs);
        currentPairs.EnsureCapacity(pairs);
        previousPairs.EnsureCapacity(pairs);
        begins.EnsureCapacity(pairs);
        stays.EnsureCapacity(pairs);
        ends.EnsureCapacity(pairs);
        // Up to two points on each side of a pair.
        if (points.Length < 4 * pairs) Array.Resize(ref points, 4 * pairs);
        FillContactPool(pairs);
        // The library's island and its solver grow the same way, tens of kilobytes at a time.
        int contacts = Math.Max(Aether.ContactManager.ContactCount, pairs);
        var island = Aether.Island;
        island.Reset(Math.Max(island.BodyCapacity, Aether.BodyList.Count * 2), Math.Max(island.ContactCapacity, contacts), island.JointCapacity, Aether.ContactManager);
        island.Clear();
        if (IslandSolver?.GetValue(island) is ContactSolver solver)
        {
            if (solver._velocityConstraints == null || solver._velocityConstraints.Length < contacts)
            {
                var velocity = new ContactVelocityConstraint[contacts];
                var position = new ContactPositionConstraint[contacts];
                for (int i = 0; i < contacts; i++)
                {
                    velocity[i] = new ContactVelocityConstraint();
                    position[i] = new ContactPositionConstraint();
                }
                solver._velocityConstraints = velocity;
                solver._positionConstraints = position;
            }
        }
    }

    /// <summary>
    /// The library keeps the contacts it is done with in a pool for the next pairs whose boxes
    /// meet, and makes a new one (264 bytes) whenever a scene reaches a new number of them at
    /// once: the pool is filled up to <paramref name="wanted"/> contacts in use or kept. A kept
    /// contact is one the library itself has reset, so which one a pair gets changes nothing.
    /// </summary>
    private void FillContactPool(int wanted)
    {
        if (ContactPool == null || NewContact == null || SetNext == null) return;
        var manager = Aether.ContactManager;
        if (ContactPool.GetValue(manager) is not Contact head) return;
        int have = manager.ContactCount;
        for (var c = head.Next; c != null && c != head && have < wanted; c = c.Next) have++;
        var noFixtures = new object?[] { null, 0, null, 0 };
        for (; have < wanted; have++)
        {
            var contact = (Contact)NewContact.Invoke(noFixtures);
            SetNext(contact, head.Next);
            SetNext(head, contact);
        }
    }

    private const System.Reflection.BindingFlags Inside = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;

    /// <summary>The library's pool of contacts, its contact's own constructor and its link setter (none public); null where they cannot be reached.</summary>
    private static readonly System.Reflection.FieldInfo? ContactPool =
        typeof(ContactManager).GetField("_contactPoolList", Inside) is { } pool && typeof(Contact).IsAssignableFrom(pool.FieldType) ? pool : null;

    private static readonly System.Reflection.ConstructorInfo? NewContact =
        typeof(Contact).GetConstructor(Inside, [typeof(Fixture), typeof(int), typeof(Fixture), typeof(int)]);

    private static readonly Action<Contact, Contact>? SetNext =
        typeof(Contact).GetProperty("Next")?.GetSetMethod(nonPublic: true) is { } set
            ? (Action<Contact, Contact>)Delegate.CreateDelegate(typeof(Action<Contact, Contact>), set, throwOnBindFailure: false)!
            : null;

    /// <summary>The island's contact solver (not public in the library); null where it cannot be reached.</summary>
    private static readonly System.Reflection.FieldInfo? IslandSolver =
        typeof(Island).GetField("_contactSolver", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic) is { } f
        && f.FieldType == typeof(ContactSolver) ? f : null;

    /// <summary>Whether the two colliders touched after the last physics step.</summary>
    public bool IsTouching(Collider2D a, Collider2D b)
    {
        if (a.Serial > b.Serial) (a, b) = (b, a);
        var pairs = currentPairs;
        for (int i = 0; i < pairs.Count; i++)
            if (pairs[i].A == a && pairs[i].B == b) return true;
        return false;
    }

    /// <summary>The touching pairs of this step: solid contacts from the simulation, triggers from our own pass.</summary>
    private void CollectContacts()
    {
        raw.Clear();

        var head = Aether.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb || ca == cb) continue;
            if (!ca.IsLive || !cb.IsLive) continue;
            AddRaw(ca, cb, false, c);
        }

        SortByLayer();
        for (int i = 0; i < liveTriggers.Count; i++)
        {
            var c = liveTriggers[i];
            int meets = layerMasks[c.GameObject.Layer & 31];
            if (meets == 0) continue;
            triggerCollider = c;
            // A trigger that meets only a few colliders (a sensor for the hero, say) tries those;
            // one that meets many asks the broad phase what is near. Both find the same pairs:
            // the broad phase holds each shape by a box round it, and the few tried directly are
            // passed over by that box too before their exact shapes are compared.
            bool direct = CountOnLayers(meets) <= DirectTriggerLimit;
            for (int f = 0; f < c.Fixtures.Count; f++)
            {
                var fixture = c.Fixtures[f];
                triggerFixture = fixture;
                fixture.Body.GetTransform(out ATransform xf);
                fixture.Shape.ComputeAABB(out triggerBox, ref xf, 0);
                if (direct) TryLayers(meets);
                else Aether.QueryAABB(triggerCallback, ref triggerBox);
            }
        }
        triggerFixture = null;
        triggerCollider = null;

        // Stable order, and one pair for two colliders however many shapes of theirs touch.
        CollectionsMarshal.AsSpan(raw).Sort();
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        currentPairs.Clear();
        pointCount = 0;
        int n = raw.Count;
        for (int i = 0; i < n;)
        {
            var r = raw[i];
            int j = i + 1;
            while (j < n && ComparePairs(r.A, r.B, r.Trigger, raw[j].A, raw[j].B, raw[j].Trigger) == 0) j++;
            var pair = new TouchPair
            {
                A = r.A,
                B = r.B,
                Trigger = r.Trigger,
                BodyA = r.A.OwnerRigidbody,
                BodyB = r.B.OwnerRigidbody,
                VelocityA = r.A.OwnerRigidbody?.PreStepVelocity ?? Vector2.Zero,
                VelocityB = r.B.OwnerRigidbody?.PreStepVelocity ?? Vector2.Zero,
            };
            if (!r.Trigger) AddPoints(ref pair, i, j);
            currentPairs.Add(pair);
            i = j;
        }
    }

    /// <summary>A trigger meeting at most this many live colliders tries each of them instead of querying the broad phase.</summary>
    private const int DirectTriggerLimit = 48;

    private readonly List<Collider2D>[] liveByLayer = NewLayerLists<Collider2D>();

    /// <summary>The shapes of the live colliders by layer, each with the broad phase's box round it.</summary>
    private readonly List<LiveShape>[] liveShapesByLayer = NewLayerLists<LiveShape>();

    /// <summary>A shape of a live collider and the box the broad phase holds it by (never smaller than the shape where it is).</summary>
    private struct LiveShape
    {
        public Fixture Fixture;
        public AABB Box;
        public bool Boxed;
    }

    private static List<T>[] NewLayerLists<T>()
    {
        var lists = new List<T>[Layers.Count];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<T>();
        return lists;
    }

    /// <summary>The live triggers of this step, in the order they were registered.</summary>
    private readonly List<Collider2D> liveTriggers = new();

    /// <summary>The live colliders of this step by layer with their shapes, and the live triggers among them.</summary>
    private void SortByLayer()
    {
        for (int i = 0; i < liveByLayer.Length; i++)
        {
            liveByLayer[i].Clear();
            liveShapesByLayer[i].Clear();
        }
        liveTriggers.Clear();
        var broadPhase = Aether.ContactManager.BroadPhase;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.IsLive) continue;
            int layer = c.GameObject.Layer & 31;
            liveByLayer[layer].Add(c);
            var shapes = liveShapesByLayer[layer];
            for (int f = 0; f < c.Fixtures.Count; f++)
            {
                var fixture = c.Fixtures[f];
                var shape = new LiveShape { Fixture = fixture };
                if (fixture.ProxyCount == 1)
                {
                    broadPhase.GetFatAABB(fixture.Proxies[0].ProxyId, out shape.Box);
                    shape.Boxed = true;
                }
                shapes.Add(shape);
            }
            if (c.IsTrigger) liveTriggers.Add(c);
        }
    }

    private int CountOnLayers(int mask)
    {
        int n = 0;
        for (int layer = 0; layer < liveByLayer.Length; layer++)
            if ((mask & (1 << layer)) != 0) n += liveByLayer[layer].Count;
        return n;
    }

    /// <summary>
    /// Offers every shape of the live colliders on the layers of the mask to the trigger being
    /// checked, passing over those whose box in the broad phase misses the trigger's, as a query would.
    /// </summary>
    private void TryLayers(int mask)
    {
        for (int layer = 0; layer < liveShapesByLayer.Length; layer++)
        {
            if ((mask & (1 << layer)) == 0) continue;
            var shapes = CollectionsMarshal.AsSpan(liveShapesByLayer[layer]);
            for (int k = 0; k < shapes.Length; k++)
            {
                ref var shape = ref shapes[k];
                if (shape.Boxed && !AABB.TestOverlap(ref shape.Box, ref triggerBox)) continue;
                TriggerCallback(shape.Fixture);
            }
        }
    }

    private void AddRaw(Collider2D a, Collider2D b, bool trigger, Contact? contact)
    {
        if (a.Serial > b.Serial) (a, b) = (b, a);
        raw.Add(new RawTouch { A = a, B = b, Trigger = trigger, Contact = contact });
    }

    /// <summary>The world points of a solid pair, once with normals toward A and once toward B.</summary>
    private void AddPoints(ref TouchPair pair, int from, int to)
    {
        for (int side = 0; side < 2; side++)
        {
            int start = pointCount;
            for (int k = from; k < to; k++)
            {
                var c = raw[k].Contact!;
                int count = c.Manifold.PointCount;
                if (count == 0) continue;
                c.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> wp);
                // The library's normal points from its fixture A to its fixture B.
                var n = normal.ToNumerics();
                bool aIsPairA = c.FixtureA.Tag == pair.A;
                var towardA = aIsPairA ? -n : n;
                var toward = side == 0 ? towardA : -towardA;
                for (int p = 0; p < count; p++)
                {
                    if (pointCount == points.Length) Array.Resize(ref points, points.Length * 2);
                    points[pointCount++] = new ContactPoint2D(wp[p].ToNumerics(), toward);
                }
            }
            if (side == 0) pair.PointsA = start;
            else pair.PointsB = start;
            pair.PointCount = pointCount - start;
        }
    }

    /// <summary>A candidate for the trigger being checked: same tests as a solid contact, then the exact shapes.</summary>
    private bool TriggerCallback(Fixture candidate)
    {
        var self = triggerCollider!;
        var own = triggerFixture!;
        if (candidate.Tag is not Collider2D other || other == self) return true;
        if (candidate.Body == own.Body) return true;
        if (!other.IsLive) return true;
        // Two triggers meet once, from the one made first.
        if (other.IsTrigger && other.Serial < self.Serial) return true;
        // Something must move: two fixed colliders never meet.
        if (own.Body.BodyType == BodyType.Static && candidate.Body.BodyType == BodyType.Static) return true;
        if ((layerMasks[self.GameObject.Layer & 31] & (1 << (other.GameObject.Layer & 31))) == 0) return true;

        own.Body.GetTransform(out ATransform xa);
        candidate.Body.GetTransform(out ATransform xb);
        var sa = ShapeOverlap.Load(own.Shape, xa, triggerPoints);
        var sb = ShapeOverlap.Load(candidate.Shape, xb, candidatePoints);
        if (ShapeOverlap.Overlap(sa, sb)) AddRaw(self, other, true, null);
        return true;
    }

    // ---------------------------------------------------------------- callbacks

    private enum Phase { Begin, Stay, End }

    /// <summary>Begin, stay and end of this step against the last one, delivered in pair order.</summary>
    private void DeliverContacts()
    {
        begins.Clear();
        stays.Clear();
        ends.Clear();
        var prev = previousPairs;
        var cur = currentPairs;
        int i = 0, j = 0;
        while (i < prev.Count || j < cur.Count)
        {
            int cmp;
            if (i >= prev.Count) cmp = 1;
            else if (j >= cur.Count) cmp = -1;
            else cmp = ComparePairs(prev[i].A, prev[i].B, prev[i].Trigger, cur[j].A, cur[j].B, cur[j].Trigger);
            if (cmp < 0) ends.Add(i++);
            else if (cmp > 0) begins.Add(j++);
            else { stays.Add(j++); i++; }
        }

        for (int k = 0; k < begins.Count; k++) Deliver(cur[begins[k]], Phase.Begin, true);
        for (int k = 0; k < stays.Count; k++) Deliver(cur[stays[k]], Phase.Stay, true);
        for (int k = 0; k < ends.Count; k++) Deliver(prev[ends[k]], Phase.End, false);
    }

    private void Deliver(in TouchPair pair, Phase phase, bool withPoints)
    {
        int count = withPoints ? pair.PointCount : 0;
        DeliverSide(pair.A, pair.BodyA, pair.B, pair.BodyB, pair.Trigger, phase, pair.PointsA, count, pair.VelocityB - pair.VelocityA);
        DeliverSide(pair.B, pair.BodyB, pair.A, pair.BodyA, pair.Trigger, phase, pair.PointsB, count, pair.VelocityA - pair.VelocityB);
    }

    /// <summary>To the components of our collider's object, then of our body's object when that is another one.</summary>
    private void DeliverSide(Collider2D ours, Rigidbody2D? body, Collider2D other, Rigidbody2D? otherBody, bool trigger,
        Phase phase, int first, int count, Vector2 relative)
    {
        var obj = ours.GameObject;
        if (!trigger) collision.Set(ours, body, other, otherBody, points, first, count, relative);
        DeliverTo(obj, other, trigger, phase);
        if (body != null && body.GameObject != obj) DeliverTo(body.GameObject, other, trigger, phase);
    }

    private void DeliverTo(GameObject obj, Collider2D other, bool trigger, Phase phase)
    {
        if (obj.IsGone) return;
        var cs = obj.Components;
        int n = cs.Count;
        for (int i = 0; i < n && i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.Created || !c.IsActiveAndEnabled) continue;
            if (trigger)
            {
                switch (phase)
                {
                    case Phase.Begin: c.OnTriggerBegin(other); break;
                    case Phase.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerEnd(other); break;
                }
            }
            else
            {
                switch (phase)
                {
                    case Phase.Begin: c.OnCollisionBegin(collision); break;
                    case Phase.Stay: c.OnCollisionStay(collision); break;
                    default: c.OnCollisionEnd(collision); break;
                }
            }
        }
    }
}
