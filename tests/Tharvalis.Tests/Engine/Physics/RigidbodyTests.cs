/*
 * Tests how rigidbodies move: gravity, forces, constraints, speed limit, sleeping, body types,
 * parenting and contact with frozen bodies. Each test sets up a world, changes a body through its
 * properties or its object's transform, steps a known number of times and compares the result with
 * a value worked out by hand. Some assertions come before any step, because those changes must
 * take effect immediately. The expected numbers depend on the fixed step length and on the
 * engine's order of integration.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

public class RigidbodyTests
{
    /// <summary>Where a body falls after n steps of semi-implicit Euler from rest: -g h^2 n (n + 1) / 2.</summary>
    private static float FallAfter(int steps, float gravity, float scale) =>
        -gravity * scale * PhysicsScene.Step * PhysicsScene.Step * steps * (steps + 1) / 2f;

    /// <summary>
    /// Zero must hang still and a negative scale must rise, besides the normal and doubled fall.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale)
    {
        var world = new World();
        var box = world.Box("Box", new Vector2(0f, 10f), Vector2.One, RigidbodyType2D.Dynamic);
        box.Body().GravityScale = scale;

        // Half a second in all. At scale 1 the body drops 9.81 * 0.0004 * 325 = 1.275 units and
        // reaches a speed of 4.905.
        world.Steps(25);

        Assert.InRange(box.Transform.Position.Y - (10f + FallAfter(25, 9.81f, scale)), -1e-3f, 1e-3f);
        Assert.InRange(box.Body().Velocity.Y - -9.81f * scale * 25 * PhysicsScene.Step, -1e-3f, 1e-3f);
    }

    [Fact]
    public void World_gravity_can_change()
    {
        var world = new World();
        // Replaces the whole vector, so nothing pulls along Y any more; ten steps give 3 * 10 *
        // 0.02 = 0.6 along X.
        world.Physics.Gravity = new Vector2(3f, 0f);
        var box = world.Box("Box", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);

        world.Steps(10);

        Assert.Equal(3f * 10 * PhysicsScene.Step, box.Body().Velocity.X, 3);
        Assert.Equal(0f, box.Transform.Position.Y, 5);
    }
}

public class RigidbodyMotionTests
{
    [Theory]
    [InlineData(RigidbodyConstraints2D.FreezePositionX, true, false)]
    [InlineData(RigidbodyConstraints2D.FreezePositionY, false, true)]
    [InlineData(RigidbodyConstraints2D.FreezePosition, true, true)]
    [InlineData(RigidbodyConstraints2D.None, false, false)]
    public void Frozen_axes_keep_their_coordinate_against_forces_and_pushes(RigidbodyConstraints2D freeze, bool xKept, bool yKept)
    {
        var world = new World();
        var box = world.Box("Box", new Vector2(0f, 5f), Vector2.One, RigidbodyType2D.Dynamic);
        var rb = box.Body();
        rb.Constraints = freeze;
        // A pusher sliding in from the left at an angle.
        var pusher = world.Circle("Pusher", new Vector2(-3f, 4.8f), 0.5f, RigidbodyType2D.Kinematic);
        // Covers 4 units in the 40 steps, enough to run into a box that has stayed in place 2
        // units from its edge.
        pusher.Body().Velocity = new Vector2(5f, 0f);

        rb.AddForce(new Vector2(50f, 50f));
        world.Steps(40);

        var p = box.Transform.Position;
        // Exact comparison works both ways: a frozen coordinate may not drift by even a rounding
        // error, and a free one must have changed.
        Assert.Equal(xKept, p.X == 0f);
        Assert.Equal(yKept, p.Y == 5f);
        if (xKept) Assert.Equal(0f, rb.Velocity.X);
        if (yKept) Assert.Equal(0f, rb.Velocity.Y);
    }

    [Fact]
    public void Freezing_rotation_keeps_a_body_upright_when_struck_off_centre()
    {
        var world = new World();
        world.Floor();
        var free = world.Box("Free", new Vector2(-5f, 1f), new Vector2(1f, 2f), RigidbodyType2D.Dynamic);
        var upright = world.Box("Upright", new Vector2(5f, 1f), new Vector2(1f, 2f), RigidbodyType2D.Dynamic);
        upright.Body().Constraints = RigidbodyConstraints2D.FreezeRotation;
        foreach (var b in new[] { free, upright })
        {
            // Strikes 0.8 above the centre of a body 2 units tall, so the blow has leverage to
            // turn it. Without gravity the hammer flies level, closing the 1.2 unit gap at 0.4 a
            // step.
            var hammer = world.Circle("Hammer", b.Body().Position + new Vector2(-2f, 0.8f), 0.3f, RigidbodyType2D.Dynamic);
            hammer.Body().GravityScale = 0f;
            hammer.Body().Velocity = new Vector2(20f, 0f);
        }

        world.Steps(30);

        // The free body is the control: if it did not turn, the upright one would prove nothing.
        Assert.NotEqual(0f, free.Transform.EulerAngles.Z, 1);
        Assert.Equal(0f, upright.Transform.EulerAngles.Z);
        Assert.Equal(0f, upright.Body().AngularVelocity);
        Assert.True(upright.Transform.Position.X > 5.05f, "it is still pushed");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void An_impulse_changes_velocity_by_impulse_over_mass_and_a_force_over_a_step(float mass)
    {
        var world = new World();
        var a = world.Box("A", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        var b = world.Box("B", new Vector2(5f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        foreach (var c in new[] { a, b })
        {
            // Gravity is off so that the velocities read below come from the pushes alone.
            c.Body().GravityScale = 0f;
            c.Body().Mass = mass;
        }
        world.Steps(1);

        a.Body().AddForce(new Vector2(8f, 0f), ForceMode2D.Impulse);
        // Read before any step, since an impulse acts at once: 8 for mass 1, 2 for mass 4.
        Assert.Equal(8f / mass, a.Body().Velocity.X, 4);
        b.Body().AddForce(new Vector2(8f, 0f));
        world.Steps(1);

        Assert.Equal(8f / mass, a.Body().Velocity.X, 4);
        // A force is applied over the step: 8 / 1 * 0.02 = 0.16 for mass 1, and 0.04 for mass 4.
        Assert.Equal(8f / mass * PhysicsScene.Step, b.Body().Velocity.X, 4);
        // A force lasts one step only.
        world.Steps(1);
        Assert.Equal(8f / mass * PhysicsScene.Step, b.Body().Velocity.X, 4);
    }

    [Fact]
    public void Speed_is_capped_at_the_engine_limit()
    {
        var world = new World();
        var bolt = world.Circle("Bolt", Vector2.Zero, 0.1f, RigidbodyType2D.Dynamic);
        var rb = bolt.Body();
        rb.GravityScale = 0f;

        rb.Velocity = new Vector2(300f, 400f);
        // The length asked for is 500, and the setter already limits it before a step runs.
        Assert.Equal(PhysicsWorld2D.MaxSpeed, rb.Velocity.Length(), 3);
        world.Steps(1);
        // At 100 units a second, one step of 0.02 seconds covers 2 units.
        Assert.Equal(2f, bolt.Transform.Position2D.Length(), 3);

        rb.AddForce(new Vector2(0f, 5000f), ForceMode2D.Impulse);
        world.Steps(1);
        Assert.Equal(100f, rb.Velocity.Length(), 2);
        // Pins the constant itself, because the literal 2 and 100 above are derived from it.
        Assert.Equal(100f, PhysicsWorld2D.MaxSpeed);
    }

    [Fact]
    public void Setting_the_object_position_moves_a_sleeping_body_at_once_and_wakes_it()
    {
        var world = new World();
        world.Floor();
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        var rb = crate.Body();
        // 1.6 seconds is enough for the crate to settle and fall asleep; the next assert confirms
        // that starting condition.
        world.Steps(80);
        Assert.False(rb.IsAwake);

        crate.Transform.Position = new Vector3(3f, 6f, 0f);

        // No step has run yet: the body's position, the queries and the awake state must all
        // follow the transform straight away.
        Assert.Equal(new Vector2(3f, 6f), rb.Position);
        Assert.Same(crate, world.Physics.OverlapPoint(new Vector2(3f, 6f)));
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0f, 0.5f)));
        Assert.True(rb.IsAwake);
        world.Steps(5);
        Assert.True(crate.Transform.Position.Y < 6f, "it falls from where it was put");
    }

    [Fact]
    public void Moving_a_parent_moves_the_body_of_its_child()
    {
        var world = new World();
        GameObject carrier;
        BoxCollider2D crate;
        using (world.Building())
        {
            carrier = world.Object("Carrier", Vector2.Zero);
            crate = world.Box("Crate", new Vector2(1f, 0f), Vector2.One, RigidbodyType2D.Kinematic, parent: carrier);
        }
        world.Steps(1);

        // The crate keeps its offset of (1, 0) from the carrier, so its body must read (11, 2)
        // without a step.
        carrier.Transform.Position = new Vector3(10f, 2f, 0f);

        Assert.Equal(new Vector2(11f, 2f), crate.Body().Position);
    }

    [Fact]
    public void A_kinematic_body_on_a_child_is_carried_by_the_falling_parent()
    {
        var world = new World();
        GameObject hero;
        CircleCollider2D sensor;
        using (world.Building())
        {
            hero = world.Object("Hero", new Vector2(0f, 10f));
            hero.AddComponent<Rigidbody2D>();
            hero.AddComponent<BoxCollider2D>();
            // The position is in world space, 2 units to the side of the hero, and the sensor has
            // a body of its own rather than sharing the hero's.
            sensor = world.Circle("Sensor", new Vector2(2f, 10f), 0.3f, RigidbodyType2D.Kinematic, trigger: true, parent: hero);
        }

        // The hero falls about 0.82 in 20 steps, to roughly 9.18, which clears the 9.5 check.
        world.Steps(20);

        float y = hero.Transform.Position.Y;
        Assert.True(y < 9.5f, $"{y}");
        // The transform, the body and the spatial query each have to agree on where the sensor was
        // carried.
        Assert.Equal(new Vector2(2f, y), sensor.Transform.Position2D);
        Assert.Equal(new Vector2(2f, y), sensor.Body().Position);
        Assert.Same(sensor, world.Physics.OverlapPoint(new Vector2(2f, y)));
    }

    [Fact]
    public void Retyping_a_sleeping_body_wakes_it_and_a_kinematic_body_keeps_its_velocity_without_gravity()
    {
        var world = new World();
        world.Floor();
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        var rb = crate.Body();
        world.Steps(80);
        Assert.False(rb.IsAwake);

        // Later heights are compared with the settled one, which need not be exactly 0.5.
        float resting = crate.Transform.Position.Y;
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.Velocity = new Vector2(0f, 1f);
        // Ten steps at speed 1 lift it by 0.2; gravity would have bent that path.
        world.Steps(10);
        Assert.Equal(resting + 10 * PhysicsScene.Step, crate.Transform.Position.Y, 3);

        rb.BodyType = RigidbodyType2D.Dynamic;
        Assert.True(rb.IsAwake);
        // 0.6 seconds leaves time to drop back onto the floor.
        world.Steps(30);
        Assert.Equal(resting, crate.Transform.Position.Y, 2);

        rb.BodyType = RigidbodyType2D.Static;
        // Put in mid-air, where a static body must stay although nothing holds it up.
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        world.Steps(10);
        Assert.Equal(3f, crate.Transform.Position.Y);
    }

    [Fact]
    public void MovePosition_arrives_in_one_step_and_pushes_what_is_in_the_way()
    {
        var world = new World();
        var lift = world.Box("Lift", Vector2.Zero, new Vector2(4f, 0.5f), RigidbodyType2D.Kinematic);
        // The rider's underside starts at 0.26, just above the lift's top at 0.25, and the ten
        // steps let it settle.
        var rider = world.Box("Rider", new Vector2(0f, 0.76f), Vector2.One, RigidbodyType2D.Dynamic);
        world.Steps(10);

        for (int i = 1; i <= 20; i++)
        {
            // Each target is 0.05 further up, so MovePosition has to be called again before each
            // step.
            lift.Body().MovePosition(new Vector2(0f, i * 0.05f));
            world.Steps(1);
            Assert.Equal(i * 0.05f, lift.Transform.Position.Y, 4);
        }
        // The move must not leave a velocity behind that would carry the lift past its target.
        Assert.Equal(Vector2.Zero, lift.Body().Velocity);
        // The lift ends at 1, which puts a resting rider near 1 + 0.25 + 0.5 = 1.75; the limit
        // leaves some slack.
        Assert.True(rider.Transform.Position.Y > 1.6f, $"{rider.Transform.Position.Y}");
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_touches_nor_is_found()
    {
        var world = new World();
        var lines = new List<string>();
        world.Floor();
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        crate.GameObject.Log(lines);
        // Lets the crate touch the floor first, since a CollisionEnd needs a contact that has
        // begun.
        world.Steps(3);

        crate.Body().Simulated = false;
        world.Steps(3);
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        world.Steps(10);

        Assert.Equal(5f, crate.Transform.Position.Y);
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0f, 5f)));
        // Being the last line, it also shows that no contact was reported after simulation
        // stopped.
        Assert.Equal("Crate: CollisionEnd Floor", lines.Last());

        crate.Body().Simulated = true;
        world.Steps(3);
        Assert.True(crate.Transform.Position.Y < 5f);
    }

    [Fact]
    public void Instantiated_body_starts_where_the_template_is_placed_with_the_values_its_builder_set()
    {
        var world = new World();
        var template = new ObjectTemplate("Arrow", o =>
        {
            var rb = o.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(10f, 0f);
            o.AddComponent<CircleCollider2D>().Radius = 0.1f;
        });

        // The builder sets no position; the arrow starts at (2, 3) and keeps the velocity set in
        // the builder, so 5 steps of 0.2 bring it to x = 3.
        var arrow = world.Instantiate(template, new Vector3(2f, 3f, 0f), Vector3.Zero);
        world.Steps(5);

        Assert.Equal(2f + 5 * 10f * PhysicsScene.Step, arrow.Transform.Position.X, 3);
        Assert.Equal(3f, arrow.Transform.Position.Y);
    }
}

public class FrozenBodyTests
{
    [Fact]
    public void A_body_frozen_on_both_axes_stops_a_runner_at_its_surface_and_still_reports_the_contact()
    {
        var world = new World();
        world.Physics.Gravity = Vector2.Zero;
        var wall = world.Box("Wall", new Vector2(2f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        // The wall stays a dynamic body held only by its constraints, so this exercises freezing
        // and not the static type.
        wall.Body().Constraints = RigidbodyConstraints2D.FreezeAll;
        var runner = world.Box("Runner", new Vector2(0f, 0f), Vector2.One, RigidbodyType2D.Dynamic);
        var probe = wall.GameObject.AddComponent<ContactCounter>();

        for (int i = 0; i < 60; i++)
        {
            // Set again before each step because the contact takes the speed away.
            runner.Body().Velocity = new Vector2(8f, 0f); // keeps walking into it
            world.Steps(1);
        }

        Assert.Equal(2f, wall.Transform.Position.X, 4);
        // Touching, not sunk in: the centres stay a body's width apart.
        Assert.InRange(runner.Transform.Position.X, 0.95f, 1.01f);
        Assert.True(probe.Stays > 0);

        // Frees the position but keeps rotation locked on the same body, so the push must start to
        // work without rebuilding anything.
        wall.Body().Constraints = RigidbodyConstraints2D.FreezeRotation;
        for (int i = 0; i < 10; i++)
        {
            runner.Body().Velocity = new Vector2(8f, 0f);
            world.Steps(1);
        }
        Assert.True(wall.Transform.Position.X > 2.05f, "released, the body is pushed again");
    }

    private sealed class ContactCounter : Component
    {
        public int Stays;
        public override void OnCollisionStay(Collision2D collision) => Stays++;
    }
}
