using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// Held up off the ground by something that is not ground (a box that is no floor), where he
/// can neither walk nor jump: he never stays there, and a held control never finds his body
/// asleep. On a fighter's body (a crate on the fighters' layer) he stands as on the floor: he
/// walks and jumps off it.
/// </summary>
public class HangingTests
{
    private const float CrateTop = HeroFixture.GroundTop + 0.6f;

    private static HeroFixture OnACrate(int layer = GameLayers.Default) => new(
        links: l => l.Position = HeroFactory.StandingAt(0f, CrateTop + 0.02f),
        more: w =>
        {
            var crate = w.CreateObject("Crate");
            crate.Layer = layer;
            crate.Transform.Position = new Vector3(0f, HeroFixture.GroundTop + 0.3f, 0f);
            crate.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 0.6f);
        });

    [Theory]
    [InlineData(0f, false, false, 1f)]   // nothing held: off the way he faces
    [InlineData(-1f, false, false, -1f)] // steered: off that way
    [InlineData(1f, true, false, 1f)]    // asleep up there with the control held
    [InlineData(0f, true, true, 1f)]     // asleep, his movement switched off by a strike
    public void On_something_that_is_not_ground_he_slides_off_and_lands(float held, bool asleep, bool movementOff, float side)
    {
        using var f = OnACrate();
        f.Horizontal = held;
        f.Step();
        Assert.False(f.Mover.m_Grounded, "the crate is no ground");
        if (asleep) f.Body.Sleep();
        if (movementOff) f.Movement.Enabled = false;

        f.Seconds(1f);

        Assert.True(f.Mover.m_Grounded, "he is down on the ground");
        Assert.True(side * f.Hero.Transform.Position.X > 0.6f, $"off the crate on the {(side > 0 ? "right" : "left")}: x {f.Hero.Transform.Position.X}");
        Assert.Equal(HeroFixture.GroundTop + HeroFactory.WorldHalfHeight, f.Hero.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Held_still_on_a_box_that_is_no_fighter_he_slides_off_the_way_he_faces()
    {
        using var f = OnACrate();
        f.Seconds(0.1f);
        Assert.False(f.Mover.m_Grounded);

        f.Seconds(1.5f);

        Assert.True(f.Mover.m_Grounded, "he is down on the ground");
        Assert.True(f.Hero.Transform.Position.X > 0.6f, $"off the box on the right: x {f.Hero.Transform.Position.X}");
    }

    [Theory]
    [InlineData(GameLayers.Enemy)]
    [InlineData(GameLayers.EnemyHead)]
    public void On_a_fighters_body_he_stands_and_walks_or_jumps_off_it(int layer)
    {
        using var f = OnACrate(layer);
        f.Seconds(0.5f);
        Assert.True(f.Mover.m_Grounded, "a fighter's body holds him up like the floor");
        float y = f.Hero.Transform.Position.Y;
        Assert.True(y > CrateTop + 0.9f, $"he stands on top of it: y {y}");

        f.PressJump();
        f.Seconds(0.25f);
        Assert.True(f.Hero.Transform.Position.Y > y + 1f, "he jumps off it");
        f.Seconds(1f);

        f.Horizontal = 1f;
        f.Seconds(0.6f);
        Assert.True(f.Hero.Transform.Position.X > 1f, $"he walks off it: x {f.Hero.Transform.Position.X}");
        f.Seconds(0.5f);
        Assert.Equal(HeroFixture.GroundTop + HeroFactory.WorldHalfHeight, f.Hero.Transform.Position.Y, 0.05f);
    }

    /// <summary>Jumping again and again inside an open gate (a trigger on the floor's layer) or a fighter's strike zone: no second jump in the air.</summary>
    [Theory]
    [InlineData(GameLayers.Ground)]
    [InlineData(GameLayers.Enemy)]
    public void A_trigger_he_jumps_through_is_no_ground_to_jump_from(int layer)
    {
        using var f = new HeroFixture(more: w =>
        {
            var zone = w.CreateObject("OpenGate");
            zone.Layer = layer;
            zone.Transform.Position = new Vector3(0f, HeroFixture.GroundTop + 2.2f, 0f);
            var box = zone.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(2f, 4.4f);
            box.IsTrigger = true;
        });
        f.Settle();
        float start = f.Hero.Transform.Position.Y, peak = start;
        for (int i = 0; i < 90; i++)
        {
            if (i % 4 == 0) f.PressJump();
            f.Step();
            peak = MathF.Max(peak, f.Hero.Transform.Position.Y);
        }
        // One jump rises about 2.9.
        Assert.InRange(peak - start, 2f, 3.2f);
    }

    [Fact]
    public void A_held_control_wakes_a_sleeping_body_at_the_next_physics_step()
    {
        using var f = OnACrate();
        f.Seconds(0.1f);
        f.Body.Sleep();
        Assert.True(f.Body.IsSleeping);

        f.Horizontal = 1f;
        f.Step(2);

        Assert.True(f.Body.IsAwake);
    }

    [Fact]
    public void The_top_of_a_jump_is_not_taken_for_hanging()
    {
        using var f = new HeroFixture();
        f.Settle();
        f.PressJump();
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            Assert.Equal(HeroFixture.HeroX, f.Hero.Transform.Position.X, 0.001f);
        }
    }
}
