/*
 * Checks the corridors' hazards one at a time against a hero in a "yenisahne 4" world. The tests
 * build a hazard with CorridorTraps, or by hand for the trap, bring it and the hero together, and
 * compare health, shield, position or animator state after a set time. Where a shield matters, it
 * is raised first and the starting values are read only afterwards. Delays are tested from both
 * sides: once just before they run out and once just after.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using Tharvalis.Tests.Game.Player;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>The corridors' hazards on a hero standing at x = 0: the spiked ball, the pressure plate, the timed trap, the blast and the ledge.</summary>
public class HazardTests
{
    private static HeroFixture Hero() => new("yenisahne 4");

    /// <summary>
    /// The height of a hero standing on the fixture's ground, used to put hazards and the hero
    /// himself back at standing level.
    /// </summary>
    private static float HeroY => HeroFactory.StandingAt(0f, HeroFixture.GroundTop).Y;

    /// <summary>
    /// The hero stands at 0, so a ball at 10 must roll left and one at -10 right; one exactly above
    /// him goes right. The speed set beforehand, even -300, must be replaced by 45 in the chosen
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, -45f)]
    [InlineData(-10f, 100f, 45f)]
    [InlineData(0f, -300f, 45f)]
    public void A_spiked_ball_rolls_at_45_towards_where_the_hero_stood(float startX, float setSpeed, float expected)
    {
        using var f = Hero();
        f.Settle();
        // High above him, so it rolls past without touching him.
        var ball = f.World.Instantiate(CorridorTraps.SpikeBall(f.Hero), new Vector3(startX, HeroY + 10f, 3f), Vector3.Zero);
        ball.GetComponent<SpikeTrapScript>()!.MovingPower = setSpeed;
        f.Step(1);
        var trap = ball.GetComponent<SpikeTrapScript>()!;
        Assert.Equal(expected, trap.MovingPower);
        Assert.Equal(0f, ball.Transform.Position.Z);
        float x = ball.Transform.Position.X;
        f.Step(30);
        // 30 steps are half a second, so the ball must have moved 22.5 units. At 400 degrees a
        // second it turns 200 degrees in that time; the 400 / 60 taken off is the turn of the
        // first step, made before the measuring began.
        Assert.Equal(expected * 0.5f, ball.Transform.Position.X - x, 0.05f);
        Assert.Equal(400f * 30f / 60f, ball.Transform.EulerAngles.Z - 400f / 60f, 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spiked_ball_that_meets_the_hero_wears_his_shield_or_his_health_and_is_gone_three_seconds_later(bool shielded)
    {
        using var f = Hero();
        f.Settle();
        if (shielded)
        {
            f.Vertical = 1f;
            // The shield takes some frames to come up, so the ball may only be created once the
            // state says that it is raised.
            f.StepUntil(() => f.State == HeroStates.OnShield, 60);
        }
        int health = f.Health.currenhealthvalue;
        float shield = f.ShieldSlider.Value;
        var ball = f.World.Instantiate(CorridorTraps.SpikeBall(f.Hero), new Vector3(4f, HeroY, 0f), Vector3.Zero);
        var trap = ball.GetComponent<SpikeTrapScript>()!;
        // The ball switches its collider off when it hits, which marks the moment of contact. From
        // 4 units away at speed 45 that takes about a tenth of a second.
        f.StepUntil(() => !ball.GetComponent<CircleCollider2D>()!.Enabled, 60, "the ball reaches him");
        if (shielded)
        {
            Assert.Equal(health, f.Health.currenhealthvalue);
            Assert.True(f.ShieldSlider.Value < shield);
        }
        else
        {
            Assert.Equal(health - trap.Demage, f.Health.currenhealthvalue);
        }
        Assert.False(ball.GetComponent<SpriteRenderer>()!.Visible);
        Assert.NotNull(f.World.Find("SpikeFire(Clone)"));
        // After the hit the ball is hidden but still exists: it is there at 2.9 s and gone by 3.1
        // s.
        f.Seconds(2.9f);
        Assert.False(ball.IsGone);
        f.Seconds(0.2f);
        Assert.True(ball.IsGone);
    }

    [Fact]
    public void A_pressure_plate_releases_its_object_once()
    {
        using var f = Hero();
        var released = new List<GameObject>();
        // The template's action records each object built from it, so the length of the list is
        // the number of releases.
        var thing = new ObjectTemplate("Thing", o => released.Add(o));
        var plate = CorridorTraps.PressurePlate(f.World, f.World.CreateObject("Traps"), "Plate", new Vector2(0f, HeroFixture.GroundTop),
            new Vector2(5f, HeroFixture.GroundTop + 1f), thing);
        f.Step(3);
        Assert.Single(released);
        Assert.Equal(5f, released[0].Transform.Position.X);
        Assert.True(plate.pressureplatesoundeffect!.IsPlaying);
        // He leaves the plate and steps on it again, which must not release a second object.
        f.Hero.Transform.Position = new Vector3(8f, HeroY, 0f);
        f.Step(5);
        f.Hero.Transform.Position = new Vector3(0f, HeroY, 0f);
        f.Step(5);
        Assert.Single(released);
    }

    /// <summary>A trap with an always-on trigger under the hero's feet, its animator in <paramref name="state"/>.</summary>
    private static trap TrapAtHero(HeroFixture f, string tag, string state)
    {
        var o = f.World.CreateObject("Trap");
        o.Tag = tag;
        // Stands at x 12, out of reach of the hero at 0, so that its tag and state are settled
        // before they touch. The caller moves him into the box afterwards.
        o.Transform.Position = new Vector3(12f, HeroY, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        var t = o.AddComponent<trap>();
        t.animasyon = o.AddComponent<Animator>();
        t.animasyon.Controller = CorridorTraps.PushTrapController;
        f.Step(1);
        if (state != trap.RestState) t.animasyon.Play(state);
        return t;
    }

    /// <summary>
    /// The tag and the state decide together: a push trap spares him at rest but kills in
    /// "saldırı", while an untagged trap kills even at rest. The shield changes no outcome.
    /// </summary>
    [Theory]
    [InlineData(trap.PushTag, trap.RestState, false, false)]
    [InlineData(trap.PushTag, "saldırı", false, true)]
    [InlineData(trap.PushTag, "saldırı", true, true)]
    [InlineData("Untagged", trap.RestState, false, true)]
    [InlineData("Untagged", trap.RestState, true, true)]
    public void A_trap_kills_whoever_it_catches_shield_or_not_except_a_push_trap_at_rest(string tag, string state, bool shielded, bool kills)
    {
        using var f = Hero();
        f.Settle();
        if (shielded)
        {
            f.Vertical = 1f;
            f.StepUntil(() => f.State == HeroStates.OnShield, 60);
        }
        TrapAtHero(f, tag, state);
        f.Hero.Transform.Position = new Vector3(12f, HeroY, 0f);
        f.Step(3);
        Assert.Equal(kills, f.Health.currenhealthvalue <= 0);
    }

    [Fact]
    public void A_timed_trap_strikes_every_interval_and_its_clips_bring_it_back_to_rest()
    {
        using var f = Hero();
        var t = CorridorTraps.PushTrap(f.World, f.World.CreateObject("Traps"), "Trap", new Vector2(30f, HeroFixture.GroundTop), 4.1f);
        f.Step(1);
        Assert.Equal(4.1f, t.Timer, 0.02f);
        // With the first step this comes to about 4.02 s, just short of the 4.1 s interval. The
        // 0.15 s after it crosses the mark, so the trap leaves its rest state and the timer starts
        // again, at about 4.03 when it is read.
        f.Seconds(4.0f);
        Assert.True(t.animasyon!.IsInState(trap.RestState));
        f.Seconds(0.15f);
        Assert.False(t.animasyon.IsInState(trap.RestState));
        Assert.InRange(t.Timer, 3.9f, 4.1f);
        // The strike's clip ends with "istrapfalse", the return's with "isnotrapfalse".
        f.Seconds(1.1f);
        Assert.True(t.animasyon.IsInState(trap.RestState));
        Assert.False(t.animasyon.GetBool(trap.ArmBool));
        Assert.False(t.animasyon.GetBool(trap.ReturnBool));
    }

    /// <summary>
    /// Behind the shield the health lost is the hit less 100, but not below zero: 150 costs 50, and
    /// 60 costs 0 rather than giving back 40. The shield wears by 50 whatever the size of the hit.
    /// </summary>
    [Theory]
    [InlineData(100, false, 100, 0)]
    [InlineData(100, true, 0, 50)]
    [InlineData(150, true, 50, 50)]
    [InlineData(60, true, 0, 50)]
    public void A_blast_costs_its_hit_or_behind_the_shield_100_less_and_never_heals(int hit, bool shielded, int healthLost, int shieldLost)
    {
        using var f = Hero();
        f.Settle();
        if (shielded)
        {
            f.Vertical = 1f;
            f.StepUntil(() => f.State == HeroStates.OnShield, 60);
        }
        // A known value that leaves him alive after the largest loss here, 100.
        f.Health.currenhealthvalue = 300;
        float shield = f.ShieldSlider.Value;
        f.World.Instantiate(CorridorTraps.Blast(hit, shieldWear: 50), new Vector3(0f, HeroY, 0f), Vector3.Zero);
        f.Step(3);
        Assert.Equal(300 - healthLost, f.Health.currenhealthvalue);
        Assert.Equal(shield - shieldLost, f.ShieldSlider.Value, 0.01f);
        Assert.Equal(!shielded, f.Logged("TheGreatWarriorIsAttacking"));
    }

    [Fact]
    public void A_ledge_turns_solid_0_6_s_after_the_hero_is_above_it()
    {
        using var f = Hero();
        var ledge = CorridorTraps.JumpThroughLedge(f.World, f.World.CreateObject("Traps"), "Ledge",
            new Vector2(20f, HeroY + 2f), 4f, f.Hero, CorridorPalette.Tomb);
        var box = ledge.GetComponent<BoxCollider2D>()!;
        // One second is longer than the 0.6 s delay, so a ledge that is still open shows that the
        // delay does not run while he is below it.
        f.Seconds(1f);
        Assert.False(box.Enabled, "the hero is still below it");
        f.Hero.Transform.Position = new Vector3(20f, HeroY + 4f, 0f);
        // The ledge is not solid yet, so without gravity he stays above it for the whole delay
        // instead of falling back through.
        f.Hero.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        f.Seconds(0.5f);
        Assert.False(box.Enabled);
        f.Seconds(0.15f);
        Assert.True(box.Enabled);
    }
}
