using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>
/// Held up off the ground by something that is not ground (a crate on the fighters' layer, as a
/// fighter's head would hold him), where he can neither walk nor jump: he never stays there, and
/// a held control never finds his body asleep.
/// </summary>
public class HangingTests
{
    private const float CrateTop = HeroFixture.GroundTop + 0.6f;

    private static HeroFixture OnACrate(int layer = GameLayers.Enemy) => new(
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
        using var f = OnACrate(GameLayers.Default);
        f.Seconds(0.1f);
        Assert.False(f.Mover.m_Grounded);

        f.Seconds(1.5f);

        Assert.True(f.Mover.m_Grounded, "he is down on the ground");
        Assert.True(f.Hero.Transform.Position.X > 0.6f, $"off the box on the right: x {f.Hero.Transform.Position.X}");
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
