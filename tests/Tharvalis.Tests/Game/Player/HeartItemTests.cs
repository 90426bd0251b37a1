/*
 * Builds hearts at chosen places among four spawn markers and checks the launch, the wait that
 * follows it and the landing. The fixture creates the markers while the scene loads, so they exist
 * before a heart is built. A heart's x against the markers decides whether and which way it flies,
 * and the hero's height decides how high and for how long. Launch speed is read one frame after
 * building, and the last test lets the hero walk over and collect a heart that was not launched.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>Hearts flung out of the arena's spawners, with the spawn markers at x = -20, -10, 10 and 20.</summary>
public class HeartItemTests
{
    private static HeroFixture Fixture(float heroY) => new(links: l => l.Position = new Vector3(0f, heroY, 0f), more: w =>
    {
        Marker(w, "LeftEnemySpawnerPoint", -20f);
        Marker(w, "MiddleLeftEnemySpawnerPoint", -10f);
        Marker(w, "MiddleRightEnemySpawnerPoint", 10f);
        Marker(w, "RightEnemySpawnerPoint", 20f);
    });

    private static void Marker(World w, string name, float x) => w.CreateObject(name).Transform.Position = new Vector3(x, HeroFixture.GroundTop, 0f);

    /// <summary>
    /// The y at which the hero stands on the arena floor, used as the downstairs height.
    /// </summary>
    private static float Floor => HeroFactory.StandingAt(0f, HeroFixture.GroundTop).Y;

    [Theory]
    [InlineData(-15f, 7f)]     // between left and middle-left
    [InlineData(15f, -7f)]     // between middle-right and right
    [InlineData(3f, 7f)]       // in the middle
    [InlineData(-25f, null)]   // left of every marker
    [InlineData(-10f, null)]   // on a marker: the comparisons are strict
    [InlineData(25f, null)]
    public void A_heart_flies_toward_the_middle_of_the_arena(float x, float? vx)
    {
        using var f = Fixture(Floor);
        f.Step();
        var heart = HeartPickupFactory.Build(f.World, new Vector3(x, HeroFixture.GroundTop + 3f, 0f));
        f.Step();
        // One frame has run since the heart was built, so the launch is in and gravity has acted
        // once. At x = -15, between -20 and -10, the heart heads right at 7.
        var v = heart.GetComponent<Rigidbody2D>()!.Velocity;
        if (vx == null)
        {
            Assert.Equal(0f, v.X);
            Assert.True(v.Y <= 0f, "no launch at all");
        }
        else
        {
            Assert.Equal(vx.Value, v.X, 0.001f);
            // Launched upward at 20 (the hero is downstairs), less one step of gravity.
            Assert.InRange(v.Y, 18.5f, 20f);
        }
    }

    [Theory]
    [InlineData(false, 20f, 1f)]
    [InlineData(true, 15f, 0.7f)]
    public void The_launch_is_lower_and_shorter_when_the_hero_is_on_the_second_floor(bool upstairs, float vy, float wait)
    {
        // The fixture has no upper floor, so he is merely placed at y = -12 and begins to fall.
        // Only one frame is stepped before the heart appears; settling would bring him down to the
        // arena.
        float heroY = upstairs ? -12f : Floor;
        using var f = Fixture(heroY);
        f.Step();
        var heart = HeartPickupFactory.Build(f.World, new Vector3(-15f, heroY + 2f, 0f));
        var item = heart.GetComponent<heartitem>()!;
        f.Step();
        Assert.InRange(heart.GetComponent<Rigidbody2D>()!.Velocity.Y, vy - 1.5f, vy);
        // While the launch sequence runs, firlama is set and yuvarlak is off. Both must flip
        // together when the wait ends.
        Assert.NotNull(item.firlama);
        Assert.False(item.yuvarlak!.Enabled);

        // The wait is bracketed by 0.05 seconds: for 1 second, 57 frames are too few and six more
        // are enough.
        f.Seconds(wait - 0.05f);
        Assert.False(item.hesapla);
        Assert.False(item.yuvarlak.Enabled);
        f.Seconds(0.1f);
        Assert.True(item.hesapla);
        Assert.Null(item.firlama);
        Assert.True(item.yuvarlak.Enabled);
    }

    [Fact]
    public void A_heart_without_a_launch_falls_where_it_is_settles_and_can_still_be_taken()
    {
        using var f = Fixture(Floor);
        f.Settle();
        var heart = HeartPickupFactory.Build(f.World, new Vector3(-25f, HeroFixture.GroundTop + 2f, 0f));
        var item = heart.GetComponent<heartitem>()!;
        f.StepUntil(() => item.degdı, 180, "landing");
        // One more frame after the touch lets the heart freeze itself and switch off its two
        // landing colliders, leaving yuvarlak for the pickup.
        f.Step();
        Assert.Equal("Ground", item.DebugName);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, heart.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.False(item.boxcollider!.Enabled);
        Assert.False(item.circleCollider!.Enabled);
        Assert.True(item.yuvarlak!.Enabled);
        float y = heart.Transform.Position.Y;
        f.Seconds(0.5f);
        Assert.Equal(y, heart.Transform.Position.Y, 0.001f);
        Assert.Equal(-25f, heart.Transform.Position.X, 0.01f);

        // The hero walks into it.
        f.Health.demage(100);
        // The 100 damage leaves room under the maximum; at full health the heal would be cut off
        // and the 35 would not show.
        int before = f.Health.currenhealthvalue;
        f.Horizontal = -1f;
        // He starts at x = 0 and has 25 units to walk, so up to 300 frames, five seconds, are
        // allowed.
        f.StepUntil(() => heart.IsGone(), 300, "pickup");
        Assert.Equal(before + 35, f.Health.currenhealthvalue);
    }
}
