/*
 * Checks which contact callbacks the physics step sends, to whom and in what order. A scene is
 * built from boxes and circles, Log makes an object write lines of listener, event and other
 * collider into a list, and the world is stepped before the list is compared. Lists are often
 * cleared between phases, so that only the lines of the last change remain. Objects without a
 * logger leave no lines, which is why some expected lists show one side only. Changes made between
 * steps show in the next step, and those made inside a callback once the running step is over.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Physics;

public class ContactCallbackTests
{
    [Fact]
    public void Trigger_reports_begin_then_stay_then_end_to_both_sides()
    {
        var world = new World();
        var lines = new List<string>();
        var zone = world.Box("Zone", new Vector2(0f, 0f), new Vector2(2f, 2f), trigger: true);
        var ball = world.Circle("Ball", new Vector2(0f, 3f), 0.25f, RigidbodyType2D.Dynamic);
        zone.GameObject.Log(lines);
        ball.GameObject.Log(lines);

        // Falls through the zone: enters it, stays a while, leaves below.
        for (int i = 0; i < 80 && !lines.Contains("Zone: TriggerEnd Ball"); i++) world.Steps(1);

        // Both begin and end come as a pair of lines, the zone's first. The loop stops on the step
        // that logs the zone's end, so the two ends are the last lines.
        Assert.Equal(new[] { "Zone: TriggerBegin Ball", "Ball: TriggerBegin Zone" }, lines.Take(2));
        // Both sides must hear the same number of stays, as a stay is sent to the two of them
        // together.
        int stays = lines.Count(l => l == "Zone: TriggerStay Ball");
        Assert.True(stays > 3, $"stays: {stays}");
        Assert.Equal(stays, lines.Count(l => l == "Ball: TriggerStay Zone"));
        Assert.Equal(new[] { "Zone: TriggerEnd Ball", "Ball: TriggerEnd Zone" }, lines.TakeLast(2));
        // A trigger pair must not be reported as a solid contact as well.
        Assert.DoesNotContain(lines, l => l.Contains("Collision"));
    }

    [Fact]
    public void A_body_at_rest_in_a_trigger_keeps_staying_even_asleep()
    {
        var world = new World();
        var lines = new List<string>();
        world.Floor();
        world.Box("Zone", new Vector2(0f, 1f), new Vector2(4f, 2f), trigger: true).GameObject.Log(lines);
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);

        world.Steps(100);
        // The crate has to be asleep here, or the five stays would say nothing about sleeping
        // bodies. Stays come from the overlap that still exists, not from movement.
        Assert.False(crate.Body().IsAwake);
        lines.Clear();
        world.Steps(5);

        Assert.Equal(Enumerable.Repeat("Zone: TriggerStay Crate", 5), lines);
    }

    [Fact]
    public void Solid_contact_reports_points_normal_and_other_side()
    {
        var world = new World();
        var lines = new List<string>();
        var floor = world.Floor();
        var crate = world.Box("Crate", new Vector2(0f, 1f), Vector2.One, RigidbodyType2D.Dynamic);
        var log = crate.GameObject.Log(lines);
        var floorLog = floor.GameObject.Log(new List<string>());

        // Stops on the step of the first touch, so the log still holds the values of the impact
        // and the next three steps give plain stays.
        for (int i = 0; i < 60 && !lines.Contains("Crate: CollisionBegin Floor"); i++) world.Steps(1);

        Assert.Contains("Crate: CollisionBegin Floor", lines);
        Assert.Equal("Floor", log.LastCollider);
        Assert.Equal("Crate", log.LastOtherCollider);
        // The floor has no body, so the crate is told of none, while the floor is told of the
        // crate's.
        Assert.Null(log.LastRigidbody);
        // A box that lands flat touches along its lower edge, which gives two contact points.
        Assert.Equal(2, log.LastContactCount);
        // The normal points away from the other collider, toward ours.
        Assert.Equal(1f, log.LastNormal.Y, 3);
        Assert.Equal(-1f, floorLog.LastNormal.Y, 3);
        Assert.Equal("Crate", floorLog.LastRigidbody);
        // The floor sees the crate coming down at it from above; the crate sees the floor coming up.
        Assert.True(log.LastRelativeVelocity.Y > 1f, $"{log.LastRelativeVelocity}");
        // Relative velocity is the other side's minus one's own. With the crate falling at speed
        // v, the crate gets 0 - (-v) = v and the floor gets -v - 0 = -v.
        Assert.True(floorLog.LastRelativeVelocity.Y < -1f, $"{floorLog.LastRelativeVelocity}");

        lines.Clear();
        world.Steps(3);
        Assert.Equal(Enumerable.Repeat("Crate: CollisionStay Floor", 3), lines);
    }

    [Fact]
    public void Contacts_of_a_child_collider_reach_its_object_and_the_body_object()
    {
        var world = new World();
        var lines = new List<string>();
        GameObject hero, feet;
        using (world.Building())
        {
            hero = world.Object("Hero", new Vector2(0f, 3f));
            // The body sits on Hero and the only collider on its child, so a contact of Feet
            // concerns both objects.
            hero.AddComponent<Rigidbody2D>().Constraints = RigidbodyConstraints2D.FreezeRotation;
            feet = world.Object("Feet", new Vector2(0f, 2.5f), hero);
            feet.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
            hero.Log(lines);
            feet.Log(lines);
        }
        var pickup = world.Circle("Pickup", new Vector2(0f, 1f), 0.3f, trigger: true);
        pickup.GameObject.Log(lines);

        for (int i = 0; i < 60 && lines.Count == 0; i++) world.Steps(1);

        // One touch makes three lines: first the collider's own object, then the object of the
        // body, then the pickup. The pickup hears it once and is told of the collider Feet, not of
        // Hero.
        Assert.Equal(new[] { "Feet: TriggerBegin Pickup", "Hero: TriggerBegin Pickup", "Pickup: TriggerBegin Feet" }, lines);
        Assert.Equal(hero.GetComponent<Rigidbody2D>(), feet.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void Pairs_are_delivered_in_creation_order_of_their_colliders()
    {
        var world = new World();
        var lines = new List<string>();
        var zones = new List<BoxCollider2D>();
        for (int i = 0; i < 4; i++)
        {
            var z = world.Box("Zone" + i, new Vector2(0f, 0f), new Vector2(2f, 2f), trigger: true);
            z.GameObject.Log(lines);
            zones.Add(z);
        }
        // One ball overlaps all four zones, so a single step begins four pairs at once, and only
        // the zones log. If delivery followed another order, handlers that depend on each other
        // would run differently.
        world.Circle("Ball", Vector2.Zero, 0.25f, RigidbodyType2D.Kinematic);

        world.Steps(1);

        Assert.Equal(new[] { "Zone0: TriggerBegin Ball", "Zone1: TriggerBegin Ball", "Zone2: TriggerBegin Ball", "Zone3: TriggerBegin Ball" }, lines);
    }

    /// <summary>
    /// Ways to break up a touching pair. The first three act on the zone and the last on the ball,
    /// which decides who is left to hear the end.
    /// </summary>
    public enum SwitchOff { DisableCollider, DeactivateObject, DestroyObject, DisableBodyObject }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DestroyObject)]
    [InlineData(SwitchOff.DisableBodyObject)]
    public void A_trigger_switched_off_while_touching_ends_the_contact(SwitchOff how)
    {
        var world = new World();
        var lines = new List<string>();
        var zone = world.Box("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var ball = world.Circle("Ball", Vector2.Zero, 0.25f, RigidbodyType2D.Dynamic);
        // Without gravity the ball stays inside the zone, so an end can only come from the
        // switching.
        ball.Body().GravityScale = 0f;
        ball.GameObject.Log(lines);
        zone.GameObject.Log(lines);
        world.Steps(2);
        lines.Clear();

        switch (how)
        {
            case SwitchOff.DisableCollider: zone.Enabled = false; break;
            case SwitchOff.DeactivateObject: zone.GameObject.SetActive(false); break;
            case SwitchOff.DestroyObject: world.Destroy(zone.GameObject); break;
            case SwitchOff.DisableBodyObject: ball.GameObject.SetActive(false); break;
        }
        // A destroyed object is still there until the end of the frame it was destroyed in.
        if (how == SwitchOff.DestroyObject)
        {
            world.Steps(1);
            Assert.Equal(new[] { "Zone: TriggerStay Ball", "Ball: TriggerStay Zone" }, lines);
            lines.Clear();
        }
        world.Steps(2);

        // The side switched off hears nothing more (its components are off); the other side hears the end.
        var expected = how switch
        {
            SwitchOff.DisableCollider => new[] { "Ball: TriggerEnd Zone", "Zone: TriggerEnd Ball" },
            SwitchOff.DisableBodyObject => new[] { "Zone: TriggerEnd Ball" },
            _ => new[] { "Ball: TriggerEnd Zone" },
        };
        // Disabling just the collider leaves the logger on its object running, so there both sides
        // hear the end. The lists are sorted first, because the order of the two ends is not
        // checked here.
        Assert.Equal(expected.OrderBy(s => s), lines.OrderBy(s => s));
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void A_trigger_switched_on_while_overlapping_a_trigger_begins_the_contact(RigidbodyType2D bodyType)
    {
        var world = new World();
        var lines = new List<string>();
        var mark = world.Box("Mark", Vector2.Zero, new Vector2(0.6f, 3f), trigger: true);
        var sensor = world.Box("Sensor", new Vector2(0.2f, 0f), new Vector2(1.3f, 2f), bodyType, trigger: true);
        if (bodyType == RigidbodyType2D.Dynamic) sensor.Body().GravityScale = 0f;
        // Switched off before the first step, so no contact exists yet. Enabling it later has to
        // find an overlap between two triggers in which nothing moves.
        sensor.Enabled = false;
        sensor.GameObject.Log(lines);
        world.Steps(3);
        Assert.Empty(lines);

        sensor.Enabled = true;
        world.Steps(2);
        // The second step can add a stay after the begin, so the list is searched and not compared
        // as a whole.
        Assert.Contains("Sensor: TriggerBegin Mark", lines);
    }

    [Fact]
    public void A_solid_collider_disabled_while_touching_ends_the_contact_and_the_body_falls()
    {
        var world = new World();
        var lines = new List<string>();
        var floor = world.Floor();
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        crate.GameObject.Log(lines);
        world.Steps(60);
        // A sleeping crate does not fall by itself, so losing the floor has to wake it as well as
        // end the contact.
        Assert.False(crate.Body().IsAwake);
        lines.Clear();

        floor.Enabled = false;
        world.Steps(10);

        Assert.Equal(new[] { "Crate: CollisionEnd Floor" }, lines);
        Assert.True(crate.Transform.Position.Y < 0.4f, $"{crate.Transform.Position.Y}");

        floor.Enabled = true;
        // Lifted clear so that it falls on to the floor again. The list holds no earlier begin, so
        // finding one proves a new contact.
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        for (int i = 0; i < 60 && !lines.Contains("Crate: CollisionBegin Floor"); i++) world.Steps(1);
        Assert.Contains("Crate: CollisionBegin Floor", lines);
    }

    [Fact]
    public void Switching_a_trigger_to_solid_ends_the_trigger_and_begins_a_collision()
    {
        var world = new World();
        var lines = new List<string>();
        var plate = world.Box("Plate", new Vector2(0f, -0.5f), new Vector2(6f, 1f), trigger: true);
        // The plate's top is at 0 and the crate's underside at -0.05, so they overlap a little,
        // and without gravity the crate does not sink further.
        var crate = world.Box("Crate", new Vector2(0f, 0.45f), Vector2.One, RigidbodyType2D.Dynamic);
        crate.Body().GravityScale = 0f;
        crate.GameObject.Log(lines);
        world.Steps(2);
        Assert.Equal(new[] { "Crate: TriggerBegin Plate", "Crate: TriggerStay Plate" }, lines);
        lines.Clear();

        plate.IsTrigger = false;
        world.Steps(1);

        // Within one step the begin is delivered before the end, so for a moment the crate has
        // heard of two contacts with the plate. A handler that keeps a single "touching" flag for
        // both kinds would end up with it cleared.
        Assert.Equal(new[] { "Crate: CollisionBegin Plate", "Crate: TriggerEnd Plate" }, lines);

        // And back: the solid contact ends, the trigger begins again.
        lines.Clear();
        plate.IsTrigger = true;
        world.Steps(1);
        Assert.Equal(new[] { "Crate: TriggerBegin Plate", "Crate: CollisionEnd Plate" }, lines);
    }

    [Fact]
    public void Disabled_components_hear_no_contacts()
    {
        var world = new World();
        var lines = new List<string>();
        world.Box("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true);
        var ball = world.Circle("Ball", Vector2.Zero, 0.25f, RigidbodyType2D.Kinematic);
        var log = ball.GameObject.Log(lines);
        // The logger is off, not the collider, so the contact begins and goes on unheard. Once
        // turned on, the logger gets a stay and no belated begin.
        log.Enabled = false;

        world.Steps(3);
        Assert.Empty(lines);

        log.Enabled = true;
        world.Steps(1);
        Assert.Equal(new[] { "Ball: TriggerStay Zone" }, lines);
    }

    [Fact]
    public void Making_and_changing_bodies_inside_a_callback_waits_for_the_end_of_the_step()
    {
        var world = new World();
        var lines = new List<string>();
        world.Floor();
        var zone = world.Box("Zone", new Vector2(0f, 1f), new Vector2(2f, 2f), trigger: true);
        var ball = world.Circle("Ball", new Vector2(0f, 4f), 0.25f, RigidbodyType2D.Dynamic);
        var log = zone.GameObject.Log(lines);
        GameObject? spawned = null;
        Collider2D? seenInside = null;
        // Runs while contacts are being delivered, on the step in which the ball enters the zone.
        // What is set here has to be kept and take effect when the step ends: the new body and its
        // velocity, the ball's type and place, and the zone's switches.
        log.OnBegin = other =>
        {
            // Everything the world must not change mid-step: new bodies, removal, retyping, moving, switching.
            spawned = world.Box("Spawned", new Vector2(5f, 3f), Vector2.One, RigidbodyType2D.Dynamic).GameObject;
            spawned.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(1f, 0f);
            other.Body().BodyType = RigidbodyType2D.Kinematic;
            other.Body().Velocity = Vector2.Zero;
            other.Transform.Position = new Vector3(-5f, 5f, 0f);
            zone.IsTrigger = false;
            zone.Enabled = false;
            // Until the step is over, the world is as the step left it.
            seenInside = world.Physics.OverlapPoint(new Vector2(5f, 3f)) ?? world.Physics.OverlapPoint(new Vector2(-5f, 5f));
        };

        // The handler sets spawned, so the loop ends right after the step that ran it, and no
        // further step can hide a change that comes too late.
        for (int i = 0; i < 60 && spawned == null; i++) world.Steps(1);

        Assert.NotNull(spawned);
        // During the handler neither the new box nor the moved ball was found at its place. After
        // the step both are, and the disabled zone no longer covers (0, 1).
        Assert.Null(seenInside);
        Assert.Same(spawned.GetComponent<BoxCollider2D>(), world.Physics.OverlapPoint(new Vector2(5f, 3f)));
        Assert.Same(ball, world.Physics.OverlapPoint(new Vector2(-5f, 5f)));
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0f, 1f)));
        var rb = spawned!.GetComponent<Rigidbody2D>()!;
        Assert.True(rb.IsAwake);
        world.Steps(1);
        // The velocity (1, 0) given inside the handler was kept and gravity acts too, so one step
        // moves the box right and down.
        Assert.True(spawned.Transform.Position.X > 5f);
        Assert.True(spawned.Transform.Position.Y < 3f);
        // A kinematic body with zero velocity is not moved by gravity, so the ball is exactly
        // where the handler put it.
        Assert.Equal(new Vector2(-5f, 5f), ball.Body().Position);
        Assert.Equal(RigidbodyType2D.Kinematic, ball.Body().BodyType);
    }

    [Fact]
    public void Destroying_an_object_ends_its_solid_contacts()
    {
        var world = new World();
        var lines = new List<string>();
        var floor = world.Floor();
        floor.GameObject.Log(lines);
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        world.Steps(3);
        lines.Clear();

        world.Destroy(crate.GameObject);
        world.Steps(1); // the crate is gone at this frame's end
        world.Steps(1);

        // The crate still touches during the step in which it is destroyed, hence one stay. The
        // end follows in the next step, when the crate no longer exists.
        Assert.Equal(new[] { "Floor: CollisionStay Crate", "Floor: CollisionEnd Crate" }, lines);
        Assert.Null(world.Physics.OverlapPoint(new Vector2(0f, 0.5f)));
    }

    [Fact]
    public void Fixed_colliders_never_meet_but_a_kinematic_body_meets_a_fixed_trigger()
    {
        var world = new World();
        var lines = new List<string>();
        world.Box("Zone", Vector2.Zero, new Vector2(2f, 2f), trigger: true).GameObject.Log(lines);
        world.Box("Wall", Vector2.Zero, Vector2.One);
        world.Box("Lift", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic);
        world.Box("Pillar", Vector2.Zero, Vector2.One, RigidbodyType2D.Static);

        world.Steps(1);

        // All four boxes lie on one spot and only the zone logs. Wall has no body and Pillar a
        // static one, so both count as fixed and do not trigger it. Lift is kinematic and does,
        // even though it stands still.
        Assert.Equal(new[] { "Zone: TriggerBegin Lift" }, lines);
    }
}
