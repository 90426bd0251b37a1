/*
 * Tests the world's spatial queries: raycasts in the first class, circle, box and point overlaps
 * in the second. Each test builds a fresh world, places colliders at positions whose edges are
 * easy to work out, and compares the query's answer with that geometry. Most query without
 * stepping the world, so they also require new or changed colliders to be visible at once. Query
 * flags are set on the test's own world and do not carry over to other tests.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

public class RaycastTests
{
    /// <summary>
    /// Layer indices, not masks; a mask is made by shifting, so 1 &lt;&lt; Walls is 64.
    /// </summary>
    private const int Walls = 6, Players = 8;

    /// <summary>
    /// The near wall spans x from 2.5 to 3.5 and the far one from 7.5 to 8.5, both with y from -2
    /// to 2, so a ray along +X from the origin meets Near first.
    /// </summary>
    private static (World World, BoxCollider2D Near, BoxCollider2D Far) TwoWalls()
    {
        var world = new World();
        var near = world.Box("Near", new Vector2(3f, 0f), new Vector2(1f, 4f));
        var far = world.Box("Far", new Vector2(8f, 0f), new Vector2(1f, 4f));
        near.GameObject.Layer = Walls;
        far.GameObject.Layer = Players;
        return (world, near, far);
    }

    [Fact]
    public void A_ray_hits_the_first_collider_along_it_with_point_normal_and_distance()
    {
        var (world, near, _) = TwoWalls();

        // The direction has length 2 on purpose: the distance must still come out as 2.5 in world
        // units, not 1.25, and the fraction as 2.5 / 20 = 0.125.
        var hit = world.Physics.Raycast(new Vector2(0f, 1f), new Vector2(2f, 0f), 20f, PhysicsWorld2D.AllLayers);

        Assert.True(hit);
        Assert.Same(near, hit.Collider);
        Assert.Equal(new Vector2(2.5f, 1f), hit.Point);
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(2.5f / 20f, hit.Fraction, 4);
        Assert.Same(near.GameObject, hit.GameObject);
    }

    /// <summary>
    /// A ray that sees only Players passes through Near to reach Far. Layer 3 holds nothing, so the
    /// hit is empty and its collider null.
    /// </summary>
    [Theory]
    [InlineData(1 << Players, "Far")]
    [InlineData(1 << Walls, "Near")]
    [InlineData(1 << 3, null)]
    public void The_mask_chooses_which_layers_a_ray_sees(int mask, string? expected)
    {
        var (world, _, _) = TwoWalls();

        var hit = world.Physics.Raycast(new Vector2(0f, 0f), Vector2.UnitX, 20f, mask);

        Assert.Equal(expected, hit.Collider?.GameObject.Name);
    }

    /// <summary>
    /// Near's face is at 2.5, so a ray of length 2 stops short and one of 2.6 gets there.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.6f, true)]
    public void A_ray_ends_at_its_distance(float distance, bool hits)
    {
        var (world, _, _) = TwoWalls();
        Assert.Equal(hits, (bool)world.Physics.Raycast(Vector2.Zero, Vector2.UnitX, distance, PhysicsWorld2D.AllLayers));
    }

    [Theory]
    [InlineData(true, "Zone")]
    [InlineData(false, "Near")]
    public void Triggers_are_hit_unless_queries_skip_them(bool hitTriggers, string expected)
    {
        var (world, _, _) = TwoWalls();
        // The zone covers x from 1 to 2, in front of Near, so it is the first hit whenever
        // triggers count.
        world.Box("Zone", new Vector2(1.5f, 0f), new Vector2(1f, 1f), trigger: true);
        world.Physics.QueriesHitTriggers = hitTriggers;

        var hit = world.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20f, PhysicsWorld2D.AllLayers);

        Assert.Equal(expected, hit.Collider!.GameObject.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_once_unless_told_not_to()
    {
        var (world, near, far) = TwoWalls();

        // The origin is Near's centre, so the hit is reported at the origin itself with distance
        // 0.
        var inside = world.Physics.Raycast(new Vector2(3f, 0f), Vector2.UnitX, 20f, PhysicsWorld2D.AllLayers);
        Assert.Same(near, inside.Collider);
        Assert.Equal(0f, inside.Distance);
        Assert.Equal(new Vector2(3f, 0f), inside.Point);

        // With the flag off, the collider around the origin is passed over completely, its far
        // side included, and the ray goes on to the next wall.
        world.Physics.QueriesStartInColliders = false;
        Assert.Same(far, world.Physics.Raycast(new Vector2(3f, 0f), Vector2.UnitX, 20f, PhysicsWorld2D.AllLayers).Collider);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("destroyed")]
    public void Switched_off_colliders_are_never_hit(string how)
    {
        var (world, near, far) = TwoWalls();
        switch (how)
        {
            case "disabled": near.Enabled = false; break;
            case "inactive": near.GameObject.SetActive(false); break;
            // Destruction gets one step before the query, while disabling and deactivating must
            // work with no step at all.
            default: world.Destroy(near.GameObject); world.Steps(1); break;
        }

        Assert.Same(far, world.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20f, PhysicsWorld2D.AllLayers).Collider);
    }

    [Fact]
    public void The_default_mask_skips_the_ignore_raycast_layer()
    {
        var (world, near, far) = TwoWalls();
        near.GameObject.Layer = 2;
        // Leaves out distance and mask to exercise their defaults; the explicit AllLayers mask
        // used elsewhere would not test the skipped layer.
        Assert.Same(far, world.Physics.Raycast(Vector2.Zero, Vector2.UnitX).Collider);
        // A zero direction gives no hit.
        Assert.False(world.Physics.Raycast(Vector2.Zero, Vector2.Zero, 10f));
    }

    [Fact]
    public void A_ray_sees_a_body_where_its_object_was_just_put()
    {
        var world = new World();
        var crate = world.Box("Crate", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        world.Steps(2);

        // No step follows the move, so the query itself must see the new place: the crate's left
        // face is now at 4.5, which is 7.5 from the ray's start at -3.
        crate.Transform.Position = new Vector3(5f, 0f, 0f);

        var hit = world.Physics.Raycast(new Vector2(-3f, 0f), Vector2.UnitX, 10f, PhysicsWorld2D.AllLayers);
        Assert.Same(crate, hit.Collider);
        Assert.Equal(7.5f, hit.Distance, 4);
    }
}

public class OverlapTests
{
    [Theory]
    // A unit box at the origin: its corner is at (0.5, 0.5).
    [InlineData(1.0f, 1.0f, 0.6f, false)] // the bounding boxes overlap, the shapes do not (corner 0.707 away)
    [InlineData(1.0f, 1.0f, 0.72f, true)]
    [InlineData(1.05f, 0f, 0.6f, true)]   // an edge 0.55 away
    [InlineData(1.15f, 0f, 0.6f, false)]
    [InlineData(0f, 0f, 0.1f, true)]      // inside
    public void A_circle_overlap_tests_the_exact_shapes(float x, float y, float radius, bool expected)
    {
        var world = new World();
        var box = world.Box("Box", Vector2.Zero, Vector2.One);

        var found = world.Physics.OverlapCircle(new Vector2(x, y), radius, PhysicsWorld2D.AllLayers);

        Assert.Equal(expected ? box : null, found);
    }

    [Fact]
    public void A_rotated_box_and_a_circle_overlap_exactly()
    {
        var world = new World();
        var box = world.Box("Box", Vector2.Zero, Vector2.One);
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var circle = world.Circle("Ball", new Vector2(3f, 0f), 0.5f);

        // The diamond's tip reaches 0.707 along x.
        Assert.Same(box, world.Physics.OverlapCircle(new Vector2(0.95f, 0f), 0.3f, PhysicsWorld2D.AllLayers));
        // The point is about 0.35 from the diamond's edge, yet inside its bounding box, so only an
        // exact test rejects it.
        Assert.Null(world.Physics.OverlapCircle(new Vector2(0.6f, 0.6f), 0.1f, PhysicsWorld2D.AllLayers));
        // The centres are 0.671 apart, less than the radii's sum of 0.7; in the next check they
        // are 0.707 apart and miss.
        Assert.Same(circle, world.Physics.OverlapCircle(new Vector2(3.6f, 0.3f), 0.2f, PhysicsWorld2D.AllLayers));
        Assert.Null(world.Physics.OverlapCircle(new Vector2(3.5f, 0.5f), 0.2f, PhysicsWorld2D.AllLayers));
    }

    [Fact]
    public void OverlapCircleAll_lists_each_collider_once_in_creation_order_and_filters_by_mask()
    {
        var world = new World();
        var a = world.Box("A", new Vector2(1f, 0f), Vector2.One);
        var b = world.Circle("B", new Vector2(-1f, 0f), 0.5f, RigidbodyType2D.Dynamic);
        var c = world.Box("C", new Vector2(0f, 1f), Vector2.One, trigger: true);
        world.Box("Far", new Vector2(9f, 0f), Vector2.One);
        // A capsule is three shapes; it still counts once.
        CapsuleCollider2D d;
        using (world.Building())
        {
            var o = world.Object("D", new Vector2(0f, -1f));
            d = o.AddComponent<CapsuleCollider2D>();
            d.Size = new Vector2(0.5f, 2f);
            d.Direction = CapsuleDirection2D.Horizontal;
        }
        c.GameObject.Layer = 5;
        // Starts with stale entries to show that the query replaces the list's contents rather
        // than adding to them.
        var results = new List<Collider2D> { d, d };

        int n = world.Physics.OverlapCircleAll(Vector2.Zero, 1.2f, PhysicsWorld2D.AllLayers, results);

        Assert.Equal(4, n);
        Assert.Equal(new Collider2D[] { a, b, c, d }, results);

        results.Clear();
        // This mask has every bit set except layer 5, where C was put.
        world.Physics.OverlapCircleAll(Vector2.Zero, 1.2f, ~(1 << 5), results);
        Assert.DoesNotContain(c, results);

        world.Physics.QueriesHitTriggers = false;
        // C is the only trigger in range, so it alone drops out. This overload takes no list and
        // returns its own results.
        Assert.Equal(new Collider2D[] { a, b, d }, world.Physics.OverlapCircleAll(Vector2.Zero, 1.2f, PhysicsWorld2D.AllLayers));
    }

    [Fact]
    public void OverlapCircle_picks_the_collider_made_first_and_never_inactive_ones()
    {
        var world = new World();
        var first = world.Box("First", new Vector2(0.5f, 0f), Vector2.One);
        var second = world.Box("Second", new Vector2(-0.5f, 0f), Vector2.One);

        // The boxes meet at x = 0, so the circle reaches equally far into both and only creation
        // order can decide.
        Assert.Same(first, world.Physics.OverlapCircle(Vector2.Zero, 0.3f, PhysicsWorld2D.AllLayers));
        first.GameObject.SetActive(false);
        Assert.Same(second, world.Physics.OverlapCircle(Vector2.Zero, 0.3f, PhysicsWorld2D.AllLayers));
        second.Enabled = false;
        Assert.Null(world.Physics.OverlapCircle(Vector2.Zero, 0.3f, PhysicsWorld2D.AllLayers));
        first.GameObject.SetActive(true);
        // Second is still disabled here, so First is the only candidate once it is active again.
        Assert.Same(first, world.Physics.OverlapCircle(Vector2.Zero, 0.3f, PhysicsWorld2D.AllLayers));
    }

    [Fact]
    public void Box_and_point_overlaps()
    {
        var world = new World();
        var ball = world.Circle("Ball", Vector2.Zero, 0.5f);
        var results = new List<Collider2D>();

        // The query box spans x from 0.4 to 1.4 and the ball reaches 0.5. Moved to 1.1, it starts
        // at 0.6 and misses.
        Assert.Same(ball, world.Physics.OverlapBox(new Vector2(0.9f, 0f), new Vector2(1f, 0.2f)));
        Assert.Null(world.Physics.OverlapBox(new Vector2(1.1f, 0f), new Vector2(1f, 0.2f)));
        // Turned a quarter, the long box no longer reaches.
        Assert.Null(world.Physics.OverlapBox(new Vector2(0.9f, 0f), new Vector2(1f, 0.2f), 90f));
        Assert.Equal(1, world.Physics.OverlapBoxAll(Vector2.Zero, new Vector2(3f, 3f), 0f, PhysicsWorld2D.AllLayers, results));
        Assert.Same(ball, world.Physics.OverlapPoint(new Vector2(0.3f, 0.3f)));
        // This point lies 0.566 from the centre: within the ball's bounding square but outside its
        // radius of 0.5.
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0.4f, 0.4f)));
        Assert.True(ball.OverlapPoint(new Vector2(0f, 0.49f)));
    }
}
