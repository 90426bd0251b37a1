/*
 * Drives the hero through HeroFixture's simulated axes and buttons and checks walking, jumping and
 * the situations that hold him still. Each test builds its own scene, most let it settle first,
 * then set input, step the world and read the movement script, the body and the animator. Input is
 * picked up in one step and may be acted on by physics only in a later one, so the number of steps
 * between a press and its check matters.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

public class MovementTests
{
    [Fact]
    public void Full_deflection_walks_at_8_units_a_second_and_turns_him_the_way_he_goes()
    {
        using var f = new HeroFixture();
        f.Settle();
        f.Horizontal = 1f;
        f.Seconds(0.5f);
        // The first half second lets him reach full speed, so the next second measures steady
        // walking: 8 units.
        float x0 = f.Hero.Transform.Position.X;
        f.Seconds(1f);
        Assert.Equal(HeroFactory.WalkSpeed, f.Body.Velocity.X, 0.05f);
        Assert.Equal(8f, f.Hero.Transform.Position.X - x0, 0.1f);
        Assert.Equal(40f, f.Movement.topspeed, 0.001f);
        Assert.Equal(40f, f.Animator.GetFloat("speed"), 0.001f);
        Assert.Equal(HeroStates.Run, f.State);
        Assert.True(f.Hero.Transform.LocalScale.X > 0f);

        f.Horizontal = -0.5f;
        f.Seconds(1f);
        // Half deflection to the left halves everything: velocity is -4 and "speed" is 20, which
        // stays positive because direction shows only in the sign of the scale.
        Assert.Equal(-4f, f.Body.Velocity.X, 0.05f);
        Assert.False(f.Mover.m_FacingRight);
        Assert.Equal(-HeroFactory.Scale, f.Hero.Transform.LocalScale.X, 0.001f);
        Assert.Equal(20f, f.Animator.GetFloat("speed"), 0.001f);
    }

    [Fact]
    public void A_jump_clears_three_units_turns_isJumping_on_after_the_delay_and_lands_back()
    {
        using var f = new HeroFixture();
        f.Settle();
        float y0 = f.Hero.Transform.Position.Y;
        f.PressJump();
        f.Step();
        // The timer has just been set to 0.05 and must run out before isJumping may turn on.
        Assert.Equal(0.05f, f.Movement.timerforair, 0.0001f);
        Assert.False(f.Animator.GetBool("isJumping"));

        float peak = y0;
        bool sawJumpState = false;
        // Being grounded is ignored until eleven steps have run, since he may still count as
        // grounded at take-off; 120 steps is the limit if he never lands.
        for (int i = 0; i < 120 && !(i > 10 && f.Mover.m_Grounded); i++)
        {
            f.Step();
            peak = MathF.Max(peak, f.Hero.Transform.Position.Y);
            // The state is latched because he has already left it by the time the loop ends.
            sawJumpState |= f.State == HeroStates.Jumping;
        }
        Assert.True(sawJumpState);
        Assert.InRange(peak - y0, 2.6f, 3.6f);
        Assert.True(f.Mover.m_Grounded);
        f.Step(2);
        Assert.False(f.Animator.GetBool("isJumping"));
        Assert.Equal(HeroStates.Idle, f.State);
        f.Seconds(0.5f);
        Assert.Equal(y0, f.Hero.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void Jump_and_attack_in_the_same_frame_attacks_and_does_not_jump()
    {
        using var f = new HeroFixture();
        f.Settle();
        float y0 = f.Hero.Transform.Position.Y;
        f.PressJump();
        f.PressFire1();
        f.Step();
        Assert.False(f.Movement.jump);
        // No jump started (a jump sets it to 0.05; the air combo only ever counts it down).
        Assert.True(f.Movement.timerforair <= 0f);
        Assert.Equal(1, f.Combo.noOFclicks);
        f.Seconds(0.5f);
        Assert.Equal(y0, f.Hero.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_jump_pressed_in_the_air_is_dropped_by_the_next_physics_step()
    {
        using var f = new HeroFixture();
        f.Settle();
        // Falling (say off a ledge): not in the jump state, so the request is made.
        f.Hero.Transform.Position += new Vector3(0f, 4f, 0f);
        // Six steps are too few to fall the 4 units, so he is still in the air when jump is
        // pressed.
        f.Step(6);
        Assert.False(f.Mover.m_Grounded);
        Assert.Equal(HeroStates.Idle, f.State);
        float vy = f.Body.Velocity.Y;
        f.PressJump();
        f.Step();
        Assert.True(f.Movement.jump, "the request is made in the frame");
        // The request outlives the frame that made it and is cleared by the physics step that
        // follows, without a push.
        f.Step();
        Assert.False(f.Movement.jump);
        // Gravity alone must have acted, so the upward speed can only be lower than before.
        Assert.True(f.Body.Velocity.Y < vy, "no second push in the air");
    }

    [Fact]
    public void A_jump_asked_for_during_a_combo_strike_is_set_but_not_applied()
    {
        using var f = new HeroFixture();
        f.Settle();
        f.Tap();
        f.StepUntil(() => f.State == HeroStates.ComboHit1, 5);
        float y0 = f.Hero.Transform.Position.Y;
        f.PressJump();
        f.Step();
        // Either sign proves the request was made: the flag is still up, or it has been used
        // already and the timer holds its starting 0.05.
        Assert.True(f.Movement.jump || f.Movement.timerforair == 0.05f);
        f.Step(3);
        Assert.False(f.Movement.jump);
        // Height is compared as well as the flag, because a cleared flag alone would not show that
        // he stayed down.
        Assert.Equal(y0, f.Hero.Transform.Position.Y, 0.02f);
        Assert.True(f.Mover.m_Grounded);
    }

    [Fact]
    public void During_a_conversation_the_axis_is_ignored_and_speed_stays_0()
    {
        using var f = new HeroFixture();
        f.Settle();
        MainVariablesScript.isconversation = true;
        f.Horizontal = 1f;
        f.PressJump();
        // Both the axis and the jump are given, so one wait covers walking and leaving the ground.
        f.Seconds(0.5f);
        Assert.Equal(0f, f.Movement.topspeed);
        Assert.Equal(0f, f.Animator.GetFloat("speed"));
        Assert.Equal(0f, f.Body.Velocity.X, 0.01f);
        Assert.True(f.Mover.m_Grounded);
    }

    [Fact]
    public void While_the_cut_scene_manager_shows_another_camera_he_stands_and_cannot_jump()
    {
        using var f = new HeroFixture();
        f.Settle();
        f.ShowSideCamera(true);
        f.Step();
        f.Horizontal = 1f;
        f.PressJump();
        f.Seconds(0.5f);
        Assert.Equal(0f, f.Movement.topspeed);
        Assert.Equal(0f, f.Body.Velocity.X, 0.01f);
        Assert.True(f.Mover.m_Grounded);

        // The axis is still held from before, so he must walk again without new input.
        f.ShowSideCamera(false);
        f.Seconds(0.5f);
        Assert.Equal(40f, f.Movement.topspeed);
    }

    [Fact]
    public void Behind_the_shield_he_creeps_at_a_fortieth_of_walking_speed()
    {
        using var f = new HeroFixture();
        f.Settle();
        f.Vertical = 1f;
        // The shield state has to be reached before the axis is pushed, or he would start off at
        // full walking speed.
        f.Step(3);
        Assert.Equal(HeroStates.OnShield, f.State);
        f.Horizontal = 1f;
        f.Seconds(1f);
        // Speed drops from 40 to 1, and the body from 8 to 8 / 40 = 0.2 units a second.
        Assert.Equal(1f, f.Movement.topspeed);
        Assert.Equal(HeroFactory.WalkSpeed / 40f, f.Body.Velocity.X, 0.02f);
    }

    [Fact]
    public void Once_the_undead_boss_is_no_more_he_is_frozen_outside_episode_2()
    {
        using var f = new HeroFixture();
        f.Settle();
        f.Horizontal = 1f;
        f.Step(10);
        f.Undead.undeadisnomore = true;
        // Switched on by hand so that the loop below sees at least one flag really being cleared.
        f.Animator.SetBool("Attack2", true);
        f.Step();
        Assert.Equal(0f, f.Movement.topspeed);
        Assert.Equal(0f, f.Animator.GetFloat("speed"));
        foreach (var b in new[] { "Attack1", "Attack2", "Attack3", "isJumping", "tharvalisonguard", "AttackOnAirFirst", "Attackonair2", "attackonair3" })
            Assert.False(f.Animator.GetBool(b), b);
        f.Tap();
        Assert.Equal(0, f.Combo.noOFclicks);
    }

    /// <summary>
    /// Only the first row moves him; each of the others changes a single condition, the checkpoint,
    /// the continue flag or the scene, and leaves him at his usual start.
    /// </summary>
    [Theory]
    [InlineData("yenisahne 4", 1, "CheckPoint1", true)]
    [InlineData("yenisahne 4", 1, "CheckPoint2", false)]
    [InlineData("yenisahne 4", 0, "CheckPoint1", false)]
    [InlineData("yenisahne 5", 1, "CheckPoint1", false)]
    public void Episode_2_continued_from_its_first_checkpoint_starts_him_at_the_spawning_point(string scene, int cont, string checkpoint, bool moved)
    {
        using var f = new HeroFixture(scene,
            more: w => w.CreateObject(ObjectNames.SpawningPoint).Transform.Position = new Vector3(30f, HeroFactory.StandingAt(0f, HeroFixture.GroundTop).Y, 0f),
            store: s =>
            {
                s.SetInt("continue", cont);
                s.SetString("checkpoint", checkpoint);
            });
        f.Step();
        Assert.Equal(moved ? 30f : HeroFixture.HeroX, f.Hero.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_held_first_strike_at_scene_start_ends_after_half_a_second()
    {
        using var f = new HeroFixture(links: l => l.OpeningStrike = true);
        f.Step();
        Assert.True(f.Movement.attack1aktiflestir);
        f.Step();
        Assert.Equal(HeroStates.ComboHit1, f.State);
        // Just over the half second, so the hold has ended; the animator then gets another second
        // to finish the strike and return to idle.
        f.Seconds(0.6f);
        Assert.False(f.Movement.attack1aktiflestir);
        f.Seconds(1f);
        Assert.False(f.Animator.GetBool("Attack1"));
        Assert.Equal(HeroStates.Idle, f.State);
    }

    [Fact]
    public void A_scene_that_leaves_the_opening_strike_off_starts_him_standing_ready_with_full_stamina()
    {
        using var f = new HeroFixture();
        int stamina = -1;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            Assert.NotEqual(HeroStates.ComboHit1, f.State);
            Assert.False(f.Animator.GetBool("Attack1"));
            // Stamina is noted after the first step and compared after the sixtieth, so a strike
            // that spent any in between would show even if its state were missed.
            if (i == 0) stamina = StaminaBarcs.instance!.currentvalue;
        }
        Assert.False(f.Movement.attack1aktiflestir);
        Assert.Equal(stamina, StaminaBarcs.instance!.currentvalue);
    }
}
