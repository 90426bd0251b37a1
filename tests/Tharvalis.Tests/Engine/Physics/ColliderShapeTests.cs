/*
 * Probes the outline of 2D colliders by asking the physics world which collider covers a chosen
 * point. Many points lie just inside or just outside the expected edge, so a wrong size, offset or
 * rounding flips an assertion. Objects that need several parts are put together inside a Building
 * scope, and shapes are then also changed on live colliders. The later tests step the world to
 * check how a collider is tied to a body: through parenting, late adding, removal and mirroring.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// Searches all layers, so a null result means that no collider covers the point, not that a
    /// layer hid it.
    /// </summary>
    private static Collider2D? At(World world, float x, float y) => world.Physics.OverlapPoint(new Vector2(x, y), PhysicsWorld2D.AllLayers);

    [Theory]
    [InlineData(2f, 3f)]
    [InlineData(-2f, 3f)]  // mirrored: the same box
    [InlineData(2f, -3f)]
    public void A_box_scales_with_the_absolute_lossy_scale_of_its_object(float sx, float sy)
    {
        var world = new World();
        GameObject parent;
        BoxCollider2D box;
        using (world.Building())
        {
            parent = world.Object("Parent", Vector2.Zero);
            parent.Transform.LocalScale = new Vector3(sx, 1f, 1f);
            box = world.Box("Box", Vector2.Zero, Vector2.One, parent: parent);
            box.Transform.LocalScale = new Vector3(1f, sy, 1f);
        }

        // Parent and child scales multiply and lose their signs: the unit box gets half extents
        // 0.5 * 2 = 1 and 0.5 * 3 = 1.5, so (0.95, 1.45) is just inside a corner.
        Assert.Same(box, At(world, 0.95f, 1.45f));
        Assert.Same(box, At(world, -0.95f, -1.45f));
        Assert.Null(At(world, 1.05f, 0f));
        Assert.Null(At(world, 0f, 1.55f));
    }

    [Fact]
    public void The_offset_follows_mirroring_and_rotation_of_the_object()
    {
        var world = new World();
        var box = world.Box("Box", Vector2.Zero, new Vector2(0.5f, 0.5f));
        // The box now covers x from 0.75 to 1.25. Mirrored, it covers -1.25 to -0.75 and leaves
        // its old place empty.
        box.Offset = new Vector2(1f, 0f);
        Assert.Same(box, At(world, 1f, 0f));

        box.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Assert.Same(box, At(world, -1f, 0f));
        Assert.Null(At(world, 1f, 0f));

        box.Transform.LocalScale = Vector3.One;
        box.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Same(box, At(world, 0f, 1f));

        // Half a turn about y points the local x axis backwards, so in the plane it acts like
        // mirroring and the offset lands at (-1, 0).
        box.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Assert.Same(box, At(world, -1f, 0f));
    }

    [Fact]
    public void A_circle_grows_with_the_larger_absolute_scale()
    {
        var world = new World();
        var ball = world.Circle("Ball", Vector2.Zero, 0.5f);
        // The shape stays a circle, so one factor serves both axes: max(|-1|, |3|) * 0.5 gives a
        // radius of 1.5, along x as well.
        ball.Transform.LocalScale = new Vector3(-1f, 3f, 1f);

        Assert.Same(ball, At(world, 1.45f, 0f));
        Assert.Null(At(world, 1.55f, 0f));
    }

    [Fact]
    public void A_capsule_has_round_ends()
    {
        var world = new World();
        CapsuleCollider2D capsule;
        using (world.Building())
        {
            capsule = world.Object("Capsule", Vector2.Zero).AddComponent<CapsuleCollider2D>();
            capsule.Size = new Vector2(1f, 3f);
        }

        // The radius is 0.5 and the cap centres are at y = 1 and y = -1. (0.45, 0.9) lies in the
        // straight part, while (0.45, 1.4) is about 0.6 from the upper centre and misses.
        Assert.Same(capsule, At(world, 0.45f, 0.9f));
        Assert.Same(capsule, At(world, 0f, 1.45f));
        Assert.Null(At(world, 0.45f, 1.4f)); // the corner a box would have
        Assert.Null(At(world, 0f, 1.55f));

        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.Size = new Vector2(3f, 1f);
        Assert.Same(capsule, At(world, 1.45f, 0f));
        Assert.Null(At(world, 1.4f, 0.45f));

        // Shorter along its direction than across: a circle as wide as it is.
        capsule.Size = new Vector2(0.5f, 2f);
        // Lying horizontally, 0.5 long and 2 across, it has no straight part left and its radius
        // is 1. (0.75, 0.75) is 1.06 from the centre, so it misses.
        Assert.Same(capsule, At(world, 0f, 0.95f));
        Assert.Same(capsule, At(world, 0.95f, 0f));
        Assert.Null(At(world, 0.75f, 0.75f));
    }

    [Fact]
    public void A_hollow_polygon_keeps_its_notch_and_a_many_cornered_one_its_shape()
    {
        var world = new World();
        PolygonCollider2D ell;
        using (world.Building())
        {
            ell = world.Object("Ell", Vector2.Zero).AddComponent<PolygonCollider2D>();
            // An L: the square (1,1)-(2,2) is missing.
            ell.Points = new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(2f, 1f), new Vector2(1f, 1f), new Vector2(1f, 2f), new Vector2(0f, 2f) };
        }

        Assert.Same(ell, At(world, 1.5f, 0.5f));
        Assert.Same(ell, At(world, 0.5f, 1.5f));
        Assert.Null(At(world, 1.5f, 1.5f));

        var ring = new Vector2[16];
        for (int i = 0; i < ring.Length; i++)
        {
            float a = i * MathF.Tau / ring.Length;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 2f;
        }
        // Points and Offset both change while the shape is live. Corner 0 lands at (12, 0) and
        // corner 12 at (10, -2), and nothing may be left where the L was.
        ell.Points = ring;
        ell.Offset = new Vector2(10f, 0f);
        Assert.Same(ell, At(world, 11.9f, 0f));
        Assert.Same(ell, At(world, 10f, -1.9f));
        Assert.Null(At(world, 12.1f, 0f));
        Assert.Null(At(world, 1.5f, 0.5f));
    }

    [Fact]
    public void Edge_radius_rounds_the_box_outward()
    {
        var world = new World();
        var box = world.Box("Box", Vector2.Zero, Vector2.One);
        box.EdgeRadius = 0.2f;

        // The faces move out to 0.5 + 0.2 = 0.7 and the corners become arcs. (0.68, 0.68) is about
        // 0.25 from the sharp corner (0.5, 0.5), beyond the radius 0.2 plus the probe's 0.01; a
        // square box grown to 0.7 would cover it.
        Assert.Same(box, world.Physics.OverlapCircle(new Vector2(0.65f, 0f), 0.01f, PhysicsWorld2D.AllLayers));
        Assert.Null(world.Physics.OverlapCircle(new Vector2(0.68f, 0.68f), 0.01f, PhysicsWorld2D.AllLayers));
        Assert.Null(world.Physics.OverlapCircle(new Vector2(0.75f, 0f), 0.01f, PhysicsWorld2D.AllLayers));
    }

    [Fact]
    public void A_child_collider_joins_the_body_above_and_turns_with_it()
    {
        var world = new World();
        GameObject hero;
        BoxCollider2D shield;
        using (world.Building())
        {
            hero = world.Object("Hero", Vector2.Zero);
            var rb = hero.AddComponent<Rigidbody2D>();
            rb.BodyType = RigidbodyType2D.Kinematic;
            hero.AddComponent<BoxCollider2D>();
            shield = world.Box("Shield", new Vector2(1f, 0f), new Vector2(0.2f, 1f), parent: hero);
        }
        var rbHero = hero.GetComponent<Rigidbody2D>()!;
        Assert.Same(rbHero, shield.AttachedRigidbody);
        Assert.Null(shield.GameObject.GetComponent<Rigidbody2D>());

        // The rate is in degrees per second: 50 steps make one second, which turns the hero by 90
        // degrees and carries the shield from (1, 0) to (0, 1).
        rbHero.AngularVelocity = 90f;
        world.Steps(50);

        Assert.Equal(90f, hero.Transform.EulerAngles.Z, 1);
        Assert.Same(shield, At(world, 0f, 1f));
        Assert.Equal(0f, shield.Transform.Position.X, 3);
        Assert.Equal(1f, shield.Transform.Position.Y, 3);
    }

    [Fact]
    public void Colliders_follow_a_body_added_later_and_stay_behind_when_it_is_removed()
    {
        var world = new World();
        var box = world.Box("Box", new Vector2(0f, 5f), Vector2.One);
        world.Steps(2);
        // Without a body nothing moves the box, so its height is compared exactly.
        Assert.Equal(5f, box.Transform.Position.Y);

        var rb = box.GameObject.AddComponent<Rigidbody2D>();
        Assert.Same(rb, box.AttachedRigidbody);
        world.Steps(10);
        float y = box.Transform.Position.Y;
        Assert.True(y < 5f);

        world.Destroy(rb);
        // The removal is settled during this step, so the height is read only after it; the ten
        // steps that follow must not change it.
        world.Steps(1);
        float after = box.Transform.Position.Y;
        world.Steps(10);
        Assert.Equal(after, box.Transform.Position.Y);
        Assert.Same(box, At(world, 0f, after));
        Assert.Null(box.AttachedRigidbody);
    }

    [Fact]
    public void Turning_a_resting_body_around_keeps_its_contact()
    {
        var world = new World();
        var lines = new List<string>();
        world.Floor();
        var hero = world.Box("Hero", new Vector2(0f, 1f), new Vector2(1f, 2f), RigidbodyType2D.Dynamic);
        hero.Body().Constraints = RigidbodyConstraints2D.FreezeRotation;
        hero.GameObject.Log(lines);
        world.Steps(20);
        lines.Clear();

        // Flipping x leaves the outline of the box unchanged. A contact dropped and made anew
        // would show up as an end and a begin among the ten stays.
        for (int i = 0; i < 10; i++)
        {
            var s = hero.Transform.LocalScale;
            hero.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
            world.Steps(1);
        }

        Assert.Equal(Enumerable.Repeat("Hero: CollisionStay Floor", 10), lines);
    }

    [Fact]
    public void Resizing_a_collider_at_run_time_reshapes_it()
    {
        var world = new World();
        var box = world.Box("Box", Vector2.Zero, Vector2.One);
        Assert.Null(At(world, 1.5f, 0f));

        // Half the new width is 2, so the point at 1.5 that was free before is now covered.
        box.Size = new Vector2(4f, 1f);
        Assert.Same(box, At(world, 1.5f, 0f));

        var ball = world.Circle("Ball", new Vector2(10f, 0f), 0.5f);
        ball.Radius = 2f;
        Assert.Same(ball, At(world, 11.9f, 0f));
    }
}
