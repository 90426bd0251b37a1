/*
 * Checks that a settled physics scene runs without allocating managed memory. The test builds a
 * floor, a trigger zone, a crate, a moving lift and an enemy whose Patroller component makes
 * queries and receives contact callbacks. It runs a warm-up first, then measures the thread's
 * allocated bytes over further frames. The counters kept by Patroller show that the measured code
 * really ran.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

public class PhysicsAllocationTests
{
    /// <summary>Walks back and forth by setting its position, queries the world, and counts contacts.</summary>
    private sealed class Patroller : Component
    {
        /// <summary>
        /// Reused for each query, so a steady frame needs no new list. After a run it holds the
        /// result of the last frame only.
        /// </summary>
        public readonly List<Collider2D> Found = new();
        public int Contacts;
        public int Hits;
        private float t;

        public override void OnFrame()
        {
            t += Time.DeltaTime;
            var p = Transform.Position;
            // X swings between -3 and 3, while Y and Z are written back as read, so the fall and
            // landing computed by physics survive.
            Transform.Position = new Vector3(MathF.Sin(t) * 3f, p.Y, p.Z);
            var hit = World.Physics.Raycast(Transform.Position2D, -Vector2.UnitY, 5f, PhysicsWorld2D.AllLayers);
            if (hit) Hits++;
            Found.Clear();
            World.Physics.OverlapCircleAll(Transform.Position2D, 1.5f, PhysicsWorld2D.AllLayers, Found);
            if (World.Physics.OverlapCircle(Transform.Position2D + new Vector2(0f, -1f), 0.2f, PhysicsWorld2D.AllLayers) != null) Hits++;
        }

        public override void OnPhysicsStep()
        {
            var rb = GetComponent<Rigidbody2D>()!;
            rb.AddForce(new Vector2(0f, 1f));
        }

        public override void OnTriggerStay(Collider2D other) => Contacts++;
        public override void OnCollisionStay(Collision2D c) => Contacts += c.ContactCount;
        public override void OnTriggerBegin(Collider2D other) => Contacts++;
        public override void OnTriggerEnd(Collider2D other) => Contacts++;
    }

    [Fact]
    public void A_steady_frame_of_a_small_physics_scene_allocates_nothing()
    {
        var world = new World();
        world.Floor();
        world.Box("Zone", new Vector2(0f, 1f), new Vector2(3f, 2f), trigger: true);
        world.Box("Crate", new Vector2(5f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        var lift = world.Box("Lift", new Vector2(-8f, 2f), new Vector2(2f, 0.3f), RigidbodyType2D.Kinematic);
        lift.Body().Velocity = new Vector2(0f, 0.5f);
        Patroller patroller;
        using (world.Building())
        {
            var enemy = world.Object("Enemy", new Vector2(0f, 1f));
            var rb = enemy.AddComponent<Rigidbody2D>();
            rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
            rb.GravityScale = 3f;
            enemy.AddComponent<CapsuleCollider2D>().Size = new Vector2(1f, 2f);
            var eye = world.Object("Eye", new Vector2(1f, 1.5f), enemy);
            eye.AddComponent<CircleCollider2D>().IsTrigger = true;
            patroller = enemy.AddComponent<Patroller>();
        }
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                world.Step(1f / 60f);
                if (i % 120 == 0) lift.Body().Velocity = -lift.Body().Velocity;
            }
        }
        // Warm-up of about 6.7 simulated seconds, so that one-time costs such as list growth fall
        // before the first reading.
        Frames(400);

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200);
        // Must be read before the asserts, whose interpolated messages allocate strings
        // themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The counters span all 600 frames, warm-up included. Without these checks an idle scene
        // would pass the zero test.
        Assert.True(patroller.Contacts > 200, $"contacts: {patroller.Contacts}");
        Assert.True(patroller.Hits > 200, $"hits: {patroller.Hits}");
        Assert.True(patroller.Found.Count >= 2, $"found: {patroller.Found.Count}");
        Assert.Equal(0, allocated);
    }
}
