/*
 * Checks that the arena's HUD reacts visibly to the player, from picking up an orb to restarting
 * after death. Each test sets up its moment in an ArenaFixture, steps the frames and reads the
 * state of the HUD elements. Durations are turned into frames at 60 a second, with a little added
 * so that the last frame of an effect has passed.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Scenarios;

namespace Tharvalis.Tests.Game.Hud;

/// <summary>The HUD answering what the player does: the power orb, the locked power, the broken shield, the restart button.</summary>
public class HudAnswerTests
{
    [Fact]
    public void A_power_orb_shows_on_the_power_bar_before_the_skill_is_bought()
    {
        using var a = new ArenaFixture();
        a.Step(2);
        var power = a.Hero.GetComponent<PowerScript>()!;
        var bar = a.World.Find("PowerSlider")!;
        // Skill level 1 is the state before the power is bought; the bar has to show even then.
        Assert.Equal(1, a.World.Store.GetInt(SaveKeys.SkillLevel));
        Assert.True(bar.ActiveInHierarchy, "the power bar is hidden");
        Assert.False(a.World.Find("PowerBarDisplay")?.ActiveInHierarchy ?? false);

        // Power and slider are set together so that they agree before the pickup. The orb then
        // adds 30, and both must read 80.
        power.CurrentPower = 50;
        power.slider!.Value = 50;
        // The orb is created right on the hero, so it can be picked up without any walking.
        using (a.World.Building()) PickupKit.PowerOrb(a.World, null, "PowerOrb", a.Hero.Transform.Position2D);
        Assert.True(a.StepUntil(() => power.CurrentPower == 80, 30), "the orb was not taken");
        Assert.Equal(80f, power.slider.Value);
        Assert.True(bar.GetComponent<BarPulse>()!.PulseLeft() > 0f);
        a.Step((int)(BarPulse.Seconds * 60f) + 2);
        Assert.Equal(0f, bar.GetComponent<BarPulse>()!.PulseLeft());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_power_pressed_before_it_is_bought_says_it_is_locked(int skillLevel, bool notice)
    {
        using var a = new ArenaFixture();
        a.World.Store.SetInt(SaveKeys.SkillLevel, skillLevel);
        a.Step(2);
        var locked = a.World.Find("PowerLockedNotice")!;
        var text = locked.GetComponent<UiText>()!;
        Assert.Equal(0, text.Color.A);
        long at = a.Frame;
        // Fire2 is down in the captured frame only, so the notice comes from a single press and
        // not from a held button.
        a.Play((f, i) => i.Fire2 = f == at);
        a.Step(2);
        Assert.Equal(notice, text.Color.A > 0);
        Assert.Equal(notice, locked.GetComponent<PowerLockNotice>()!.NoticeLeft() > 0f);
        // At skill level 2 the power is bought, so there is no notice whose text and end could be
        // checked.
        if (!notice) return;
        Assert.Equal(PowerLockNotice.Message, text.Text);
        a.Step((int)(PowerLockNotice.Seconds * 60f) + 2);
        Assert.Equal(0, text.Color.A);
    }

    [Fact]
    public void The_shield_slot_shows_the_ready_shield_or_the_cracked_one_with_its_seconds()
    {
        using var a = new ArenaFixture();
        a.Step(2);
        var timer = a.World.Find("ShieldTimerText")!.GetComponent<UiText>()!;
        var broken = a.World.Find("ShieldRecovering")!.GetComponent<ShieldIcon>()!;
        var ready = a.World.Find("ArkaPlanShield")!;
        Assert.True(ready.ActiveSelf);
        Assert.Equal(0, timer.Color.A); // no bare "0" on the HUD

        // One blow breaks it.
        a.Skeleton.DemageShield = 100;
        a.Skeleton.Transform.Position = a.Hero.Transform.Position + new System.Numerics.Vector3(1.2f, 0f, 0f);
        // Holding up keeps the guard raised, so that the skeleton's blow lands on the shield.
        a.Play((f, i) => i.Vertical = 1);
        var guard = a.Hero.GetComponent<OnGuard>()!;
        // A running guard timer marks the shield as broken.
        Assert.True(a.StepUntil(() => guard.timer > 0f, 400), "the shield never broke");
        a.Step();
        Assert.False(ready.ActiveSelf);
        Assert.True(timer.Color.A > 200);
        float early = broken.Recovered;
        a.Step(120);
        // Two seconds of recovery must fill the icon by more than 0.3, so it shows progress and
        // not just a fixed cracked shield.
        Assert.True(broken.Recovered > early + 0.3f, $"recovered {early} then {broken.Recovered}");
        Assert.True(a.StepUntil(() => ready.ActiveSelf, 400));
        a.Step();
        Assert.Equal(0, timer.Color.A);
    }

    [Fact]
    public void The_restart_button_answers_at_once_and_the_screen_is_black_when_the_arena_starts_again()
    {
        using var a = new ArenaFixture();
        a.Step(2);
        a.Health.demage(10000);
        var background = a.World.FindIncludingInactive("YouAreDeadBackground")!;
        Assert.True(a.StepUntil(() => background.ActiveInHierarchy, 900), "the death screen never came");
        var button = a.World.Find("RestartButton")!.GetComponent<UiButton>()!;
        var fade = a.World.Find("RestartFade")!.GetComponent<UiImage>()!;
        Assert.Equal(0, fade.Color.A);
        // The old hero is kept because its going is the sign that the arena has been loaded again.
        var oldHero = a.Hero;
        // The screen takes presses once its first moment is over.
        a.Step(46);

        Assert.True(a.World.Ui.PressByName("RestartButton"));
        // No frame has run since the press, so the fade must begin in the press itself.
        Assert.True(fade.Color.A > 50, "no fade on the press");
        Assert.Equal("Restarting...", button.Label);
        byte last = fade.Color.A;
        for (int i = 0; i < 130; i++)
        {
            a.Step();
            // Leaving before the fade is read keeps the last value from the old scene, which is
            // the one the final check needs.
            if (oldHero.IsGone) break;
            Assert.True(button.IsPressed, $"the button let go {i} frames after the press");
            // The fade may hold or darken but never lighten on its way to black.
            Assert.True(fade.Color.A >= last);
            last = fade.Color.A;
        }
        Assert.True(oldHero.IsGone, "the arena did not start again");
        Assert.True(last >= 245, $"the screen was at {last} of black when the arena started again");
    }
}
