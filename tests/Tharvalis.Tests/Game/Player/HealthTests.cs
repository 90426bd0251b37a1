/*
 * Follows the hero's health from the scene's start through blows, healing and death to the restart
 * button and quitting. The tests call demage and gethealth directly on the fixture's health
 * component, then read its fields, the slider, the log and the settings store. Changes to the
 * number are checked straight after the call, while death and its screen need frames to pass, so
 * the calls to Step and Seconds are part of what is tested. Timed checks look just before and just
 * after the expected moment.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Player;

public class HealthTests
{
    [Fact]
    public void The_scene_starts_him_at_full_health_on_the_slider()
    {
        using var f = new HeroFixture(links: l => l.MaxHealth = 400);
        f.Step();
        Assert.Same(f.Health, cancs.ornek);
        Assert.Equal(400, f.Health.currenhealthvalue);
        Assert.Equal(400f, f.HealthSlider.MaxValue);
        Assert.Equal(400f, f.HealthSlider.Value);
    }

    [Theory]
    [InlineData("yenisahne 3", 2, 700)]
    [InlineData("yenisahne 5", 2, 700)]
    [InlineData("yenisahne 5", 3, 700)]
    [InlineData("yenisahne 6", 2, 700)]
    [InlineData("yenisahne 6", 1, 240)]
    public void The_maximum_bought_in_the_shop_holds_wherever_he_starts_and_every_blow_counts(string scene, int level, int expected)
    {
        // The store is seeded before the scene loads and MaxHealth is set before the hero is
        // built, so both are there when he starts. From level 2 the stored 700 wins; at level 1 it
        // is ignored and the scene's 240 stays.
        using var f = new HeroFixture(scene, links: l => l.MaxHealth = 240, store: s =>
        {
            s.SetInt("canseviye", level);
            s.SetInt("tharvalismaxcan", 700);
        });
        f.Step();
        Assert.Equal(expected, f.Health.maxhealtvalue);
        Assert.Equal(expected, f.Health.currenhealthvalue);
        // The blow lands after a single frame, without settling, so damage has to count from the
        // very start: 700 becomes 690.
        f.Health.demage(10);
        Assert.Equal(expected - 10, f.Health.currenhealthvalue);
    }

    [Fact]
    public void Two_hits_in_one_frame_both_count_and_more_than_he_has_takes_him_below_zero()
    {
        using var f = new HeroFixture(links: l => l.MaxHealth = 100);
        f.Settle();
        f.Health.demage(30);
        f.Health.demage(20);
        // No frame passes between the two blows, so 100 - 30 - 20 must already be 50 here, on the
        // slider too.
        Assert.Equal(50, f.Health.currenhealthvalue);
        Assert.Equal(50f, f.HealthSlider.Value);

        f.Health.demage(80);
        // The number is not clamped, 50 - 80 = -30, while the slider stops at 0. Movement is still
        // on because death is only acted upon in the next frame.
        Assert.Equal(-30, f.Health.currenhealthvalue);
        Assert.Equal(0f, f.HealthSlider.Value);
        Assert.True(f.Movement.Enabled);

        // Dead on the next frame: frozen, and further damage is ignored.
        f.Step();
        Assert.True(f.Logged("Tharvalis is dead"));
        Assert.False(f.Movement.Enabled);
        Assert.False(f.Guard.Enabled);
        Assert.False(f.Combo.Enabled);
        f.Health.demage(10);
        Assert.Equal(-30, f.Health.currenhealthvalue);
    }

    [Fact]
    public void Healing_stops_at_the_maximum_and_episode_2_records_every_change()
    {
        using var f = new HeroFixture("yenisahne 4", links: l => l.MaxHealth = 400);
        f.Settle();
        // The key is removed after settling, so the value read below can only come from gethealth.
        // Healing at full health changes nothing but still writes 400.
        f.World.Store.DeleteKey("can");
        f.Health.gethealth(50);
        Assert.Equal(400, f.Health.currenhealthvalue);
        Assert.Equal(400, f.World.Store.GetInt("can"));
        f.Health.demage(120);
        Assert.Equal(280, f.World.Store.GetInt("can"));
        f.Health.gethealth(35);
        Assert.Equal(315, f.Health.currenhealthvalue);
        Assert.Equal(315, f.World.Store.GetInt("can"));
    }

    [Fact]
    public void Outside_episode_2_health_is_not_written_to_the_store()
    {
        using var f = new HeroFixture(links: l => l.MaxHealth = 400);
        f.Settle();
        f.Health.demage(50);
        f.Health.gethealth(10);
        // Both a blow and a heal have happened, so neither path may create the key in this scene.
        Assert.False(f.World.Store.HasKey("can"));
    }

    [Fact]
    public void Killed_in_the_air_he_is_frozen_at_once_but_falls_dead_only_on_the_ground()
    {
        using var f = new HeroFixture(links: l => l.MaxHealth = 100);
        f.Settle();
        // He is lifted clear of the ground, and three frames let the grounded flag drop before the
        // fatal blow.
        f.Hero.Transform.Position += new Vector3(0f, 5f, 0f);
        f.Step(3);
        Assert.False(f.Mover.m_Grounded);
        f.Health.demage(100);
        f.Step();
        Assert.False(f.Movement.Enabled);
        // canplay stays false while he is airborne, which holds back the fall although his
        // controls are already off.
        Assert.False(f.Health.canplay);
        Assert.NotEqual(HeroStates.Death, f.State);

        // Landing may take up to 120 frames, two seconds; the two extra frames let the death state
        // and its sound start.
        f.StepUntil(() => f.Mover.m_Grounded, 120, "landing");
        f.Step(2);
        Assert.True(f.Health.canplay);
        Assert.Equal(HeroStates.Death, f.State);
        Assert.True(f.Health.yugises!.IsPlaying);
    }

    [Fact]
    public void The_death_screen_shows_the_text_at_once_the_lose_sound_after_half_a_second_and_the_background_three_seconds_later()
    {
        using var f = new HeroFixture(links: l => l.MaxHealth = 100);
        f.Settle();
        var text = f.Links.YouAreDeadText!;
        var background = f.Links.YouAreDeadBackground!;
        f.Health.demage(500);
        f.Step();
        // In the arena there is no opening music to wait for: the screen starts with the fall.
        Assert.True(f.Health.canplay);
        Assert.True(text.ActiveSelf);
        Assert.NotNull(f.Health.runningsequence);
        Assert.False(f.Health.GameLoseSoundEffect!.IsPlaying);

        // Counted from the frame he dies in, the checks fall at 0.45 and 0.55 seconds around the
        // sound at 0.5, then at 3.45 and 3.55 around the background at 3.5.
        f.Seconds(0.45f);
        Assert.False(f.Health.GameLoseSoundEffect.IsPlaying);
        f.Seconds(0.1f);
        Assert.True(f.Health.GameLoseSoundEffect.IsPlaying);
        f.Seconds(2.9f);
        Assert.False(background.ActiveSelf);
        f.Seconds(0.1f);
        Assert.True(background.ActiveSelf);
        Assert.Equal(HeroStates.Death, f.State);

        // During the death animation damage is ignored.
        f.Health.currenhealthvalue = 50;
        // Health was put back to 50 by hand, so a value at or below zero cannot be the reason this
        // blow is refused.
        f.Health.demage(10);
        Assert.Equal(50, f.Health.currenhealthvalue);
    }

    [Fact]
    public void Only_the_first_press_of_the_restart_button_counts()
    {
        Animator panel = null!, button = null!;
        using var f = new HeroFixture(links: l =>
        {
            panel = new Animator { Controller = Flags("canrun") };
            button = new Animator { Controller = Flags("ispushed") };
            // The callback runs inside the fixture's constructor, when f is not yet assigned, so
            // the world is reached through the cut-scene manager.
            l.DeathPanel = l.CutsceneManager!.World.CreateObject("Panels");
            l.DeathPanel.AddComponent(panel);
            l.RestartButtonAnimator = button;
            l.CutsceneManager.World.CreateObject("RestartButton").AddComponent(button);
        });
        f.Step();
        f.Health.restartbuttonanimation();
        Assert.True(button.GetBool("ispushed"));
        // Clearing the trigger by hand makes a second push visible: it would be set again if the
        // press counted.
        button.ResetTrigger("ispushed");
        f.Seconds(0.5f);
        f.Health.restartbuttonanimation();
        Assert.False(button.GetBool("ispushed"));
        // The panel runs 1.5 seconds after the first press: these checks fall at 1.45 and 1.55.
        // Had the second press restarted the wait, the panel would come only at 2.0.
        f.Seconds(0.95f);
        Assert.False(panel.GetBool("canrun"));
        f.Seconds(0.1f);
        Assert.True(panel.GetBool("canrun"));
        // The flag is cleared and watched until 2.55 seconds, past the 2.0 at which a second press
        // would have set it again.
        panel.SetBool("canrun", false);
        f.Seconds(1f);
        Assert.False(panel.GetBool("canrun"));
    }

    [Theory]
    [InlineData("yenisahne 4", true)]
    [InlineData("yenisahne 3", false)]
    public void Quitting_during_episode_2_records_the_maximum_health_not_the_current(string scene, bool written)
    {
        using var f = new HeroFixture(scene, links: l => l.MaxHealth = 400);
        f.Settle();
        f.Health.demage(150);
        // Current health is 250 by now and the key is gone, so 400 can only be the maximum written
        // during Shutdown. In the other scene the missing key reads as 0.
        f.World.Store.DeleteKey("can");
        f.World.Shutdown();
        Assert.Equal(written ? 400 : 0, f.World.Store.GetInt("can"));
    }

    /// <summary>
    /// Builds the least controller the restart code can drive: "canrun" becomes a bool, another
    /// name a trigger beside a placeholder bool.
    /// </summary>
    private static AnimatorController Flags(string name)
    {
        var c = new AnimatorController("Panel").AddBool(name == "canrun" ? name : "unused");
        if (name != "canrun") c.AddTrigger(name);
        c.BaseLayer.AddState("Idle");
        return c;
    }
}
