/*
 * Exercises the hero's air strikes on a complete hero fixture with a known sword damage. Most
 * tests settle him on the ground, bring him into the air by a jump or by raising his position,
 * then tap and watch the click count, the animator state and a target's health. A jump starts
 * timerforair, and taps do not count until it has run out, so tests that jump wait for it first.
 * The ground combo is switched by the same landing and take-off, and two tests follow that
 * exchange.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

/// <summary>The air combo: when taps count, the three strikes through the air clips, and the hand-over with the ground combo.</summary>
public class AirComboTests
{
    private const int Sword = 40;

    /// <summary>
    /// The damage goes into the store through the fixture, so expected health can be written in
    /// multiples of Sword.
    /// </summary>
    private static HeroFixture Fixture(Action<HeroSceneLinks>? links = null) =>
        new(links: links, store: s => s.SetInt("SwordDemage", Sword));

    /// <summary>A flyer-tagged target hanging in the air in front of where the hero's jump takes him.</summary>
    private static FlyingEnemyCharacterLogic TargetInTheAir(HeroFixture f, float height = 2.5f)
    {
        var flyer = f.Target<FlyingEnemyCharacterLogic>(FlyingEnemyCharacterLogic.Tag, x: 1.4f);
        // Far more than the 120 that three strikes deal, so the target cannot die in the middle of
        // a test.
        flyer.maxcan = 1000;
        flyer.Transform.Position += new Vector3(0f, height, 0f);
        return flyer;
    }

    /// <summary>
    /// Returns as soon as the hero has left the ground, not at the top of the jump, so the early
    /// air time may still be running.
    /// </summary>
    private static void Jump(HeroFixture f)
    {
        f.PressJump();
        f.StepUntil(() => !f.Mover.m_Grounded, 30, "take-off");
    }

    [Fact]
    public void Leaving_the_ground_switches_the_ground_combo_off_and_landing_gives_it_back()
    {
        using var f = Fixture();
        f.Settle();
        Assert.True(f.Combo.Enabled);
        Jump(f);
        // One more frame lets the air combo react to the change before its switches are read.
        f.Step();
        Assert.False(f.Combo.Enabled);
        Assert.False(f.AirCombo.isGrounded);
        f.StepUntil(() => f.Mover.m_Grounded, 120, "landing");
        f.Step();
        Assert.True(f.Combo.Enabled);
        Assert.True(f.AirCombo.isGrounded);
    }

    [Fact]
    public void A_tap_in_the_first_0_05_s_of_a_jump_is_ignored_a_later_one_strikes_0_065_s_after_it()
    {
        using var f = Fixture();
        f.Settle();
        var target = TargetInTheAir(f, height: 3f);
        f.Hero.Transform.Position += new Vector3(0f, 3f, 0f);
        // Without gravity the hero hangs beside the target, so only the timing of the tap affects
        // the outcome.
        f.Body.GravityScale = 0f;
        f.Step(2);
        Assert.False(f.Mover.m_Grounded);
        f.Movement.timerforair = 0.05f; // as a jump sets it
        f.Tap();
        Assert.Equal(0, f.AirCombo.noofclicks);
        f.Step(2);
        Assert.True(f.Movement.timerforair <= 0f);

        int before = target.currentcan;
        f.Tap();
        Assert.Equal(1, f.AirCombo.noofclicks);
        Assert.Equal(before, target.currentcan);
        f.Step(3); // 0.05 s: not yet
        Assert.Equal(before, target.currentcan);
        // Three frames are 0.05 s and five are about 0.083 s, so a strike due after 0.065 s must
        // fall between the two checks.
        f.Step(2);
        Assert.Equal(before - Sword, target.currentcan);
        f.Step();
        Assert.Equal(HeroStates.AttackOnAir, f.State);
    }

    [Fact]
    public void Three_quick_taps_in_the_air_give_three_air_strikes()
    {
        using var f = Fixture();
        f.Settle();
        var target = TargetInTheAir(f);
        f.Step();
        Jump(f);
        f.StepUntil(() => f.Movement.timerforair <= 0f, 30, "the early air time over");
        int before = target.currentcan;
        f.Tap();
        f.Seconds(0.1f);
        f.Tap();
        f.Seconds(0.1f);
        f.Tap();
        // States are gathered on every frame because a strike clip may be over before the loop
        // ends. The loop stops at landing or after 60 frames.
        var states = new HashSet<string>();
        for (int i = 0; i < 60 && !f.Mover.m_Grounded; i++)
        {
            f.Step();
            states.Add(f.State);
        }
        Assert.Contains(HeroStates.AttackOnAirSecond, states);
        Assert.Contains(HeroStates.AttackOnAirThird, states);
        // Three strikes of 40 take 120, so each strike landed once.
        Assert.Equal(before - 3 * Sword, target.currentcan);
    }

    [Fact]
    public void A_jump_and_a_tap_under_a_flying_creature_hurt_it()
    {
        using var f = Fixture();
        f.Settle();
        var flyer = FlyerFactory.Build(f.World, new FlyerSetup
        {
            Name = "Flyer", Position = new Vector3(1f, HeroFixture.GroundTop + 4.2f, 0f), Player = f.Hero, Waiting = true,
        }).GetComponent<FlyingEnemyCharacterLogic>()!;
        flyer.currentcan = 100; // it waits (its first frame has not set it)
        Jump(f);
        f.StepUntil(() => f.Movement.timerforair <= 0f, 30, "the early air time over");
        // The tap waits until the rise has slowed below 1.5, when the hero is close to his highest
        // point and so nearest to the flyer.
        f.StepUntil(() => f.Body.Velocity.Y < 1.5f, 60, "near the top of the jump");
        f.Tap();
        f.Seconds(0.1f);
        Assert.Equal(100 - Sword, flyer.currentcan);
        Assert.True(f.Logged("skeleton2"));
    }

    [Fact]
    public void Landing_in_the_third_air_strike_closes_the_combo_0_15_s_later()
    {
        using var f = Fixture();
        f.Settle();
        // The third strike is set up by hand on a grounded hero. Count, click time, animator flag
        // and clip are set together so that they describe one running combo.
        f.AirCombo.noofclicks = 3;
        f.AirCombo.lastclickedtime = f.Time;
        f.Animator.SetBool(HeroParams.AttackOnAir3, true);
        f.Animator.Play(HeroStates.AttackOnAirThird);
        f.Step();
        Assert.Equal(3, f.AirCombo.noofclicks);
        f.Seconds(0.1f);
        // About 0.12 s have passed, so the combo may still be open; the check also accepts that
        // the clip has already ended. After the next 0.1 s the 0.15 s are certainly over.
        Assert.True(f.AirCombo.noofclicks > 0 || f.State != HeroStates.AttackOnAirThird);
        f.Seconds(0.1f);
        Assert.Equal(0, f.AirCombo.noofclicks);
        Assert.False(f.Animator.GetBool(HeroParams.AttackOnAir3));
    }

    [Fact]
    public void Walking_off_a_ledge_a_tap_attacks_at_once()
    {
        using var f = Fixture();
        f.Settle();
        // Lifting him starts no jump, so timerforair is not set and the first tap counts without
        // any wait.
        f.Hero.Transform.Position += new Vector3(0f, 4f, 0f);
        f.Step(3);
        Assert.False(f.Mover.m_Grounded);
        Assert.True(f.Movement.timerforair <= 0f);
        f.Tap();
        Assert.Equal(1, f.AirCombo.noofclicks);
        f.Seconds(0.1f);
        Assert.Equal(HeroStates.AttackOnAir, f.State);
    }

    [Fact]
    public void With_no_combo_delay_only_first_air_strikes_happen()
    {
        using var f = Fixture();
        f.Settle();
        // With a window of zero the count is back at 0 one frame after each tap, so a second tap
        // starts over and never reaches strike two.
        f.AirCombo.comboDelay = 0f;
        f.Hero.Transform.Position += new Vector3(0f, 6f, 0f);
        f.Step(3);
        f.Tap();
        f.Step();
        Assert.Equal(0, f.AirCombo.noofclicks);
        f.Tap();
        f.Step();
        Assert.Equal(0, f.AirCombo.noofclicks);
    }

    [Fact]
    public void A_hero_killed_in_the_air_cannot_strike_and_lands_with_his_ground_combo_still_off()
    {
        using var f = Fixture(l => l.MaxHealth = 100);
        f.Settle();
        var target = TargetInTheAir(f, height: 3f);
        f.Hero.Transform.Position += new Vector3(0f, 3f, 0f);
        f.Step(3);
        // The hit equals the maximum health set above, so it kills him in the air.
        f.Health.demage(100);
        f.Step();
        Assert.False(f.Combo.Enabled);
        int before = target.currentcan;
        f.Tap();
        // Longer than the 0.065 s strike delay, so a strike that had been let through would
        // already show on the target.
        f.Seconds(0.1f);
        Assert.Equal(0, f.AirCombo.noofclicks);
        Assert.Equal(before, target.currentcan);
        f.StepUntil(() => f.Mover.m_Grounded, 120, "landing");
        // Landing normally gives the ground combo back; these frames give it the chance to, and it
        // must stay off for a dead hero.
        f.Step(3);
        Assert.False(f.Combo.Enabled);
    }
}
