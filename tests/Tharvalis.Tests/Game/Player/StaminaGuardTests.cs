/*
 * Checks the two defensive resources of the hero: the stamina that strikes spend and the shield
 * raised with the vertical axis. Strikes are made by calling demageonanimator directly, and blows
 * on the shield by calling Shield on its bar, so no enemy is needed. The guard reads its input as
 * the world steps, so a test sets Vertical, steps, and then reads the animator flag, the display
 * and the hero's state. The state is read one frame after the flag.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

public class StaminaGuardTests
{
    [Fact]
    public void A_strike_spends_10_and_the_bar_refills_at_4_per_tenth_starting_1_5_s_after_the_last()
    {
        using var f = new HeroFixture();
        f.Settle();
        Assert.Equal(100, f.Stamina.currentvalue);
        Assert.Equal(100f, f.StaminaSlider.Value);

        f.Combo.demageonanimator();
        f.Combo.demageonanimator();
        Assert.Equal(80, f.Stamina.currentvalue);
        Assert.Equal(80f, f.StaminaSlider.Value);
        // One second is shorter than the 1.5 s pause, so nothing has come back when the third
        // strike lands: 80 - 10 = 70.
        f.Seconds(1f);
        f.Combo.demageonanimator();   // a later strike restarts the pause
        Assert.Equal(70, f.Stamina.currentvalue);

        // Counted from the first strikes, 2.45 s have passed and refilling would be under way; 70
        // shows that the pause runs from the last strike.
        f.Seconds(1.45f);
        Assert.Equal(70, f.Stamina.currentvalue);
        f.Seconds(0.1f);
        Assert.Equal(74, f.Stamina.currentvalue);
        // Now 1.75 s after the last strike: refills at about 1.5, 1.6 and 1.7 s make 70 + 3 x 4 =
        // 82.
        f.Seconds(0.2f);
        Assert.Equal(82, f.Stamina.currentvalue);
        Assert.Equal(82f, f.StaminaSlider.Value);

        // 70 + 4 x 8 = 102: the value may pass the maximum by a little; the bar clamps it.
        f.Seconds(1f);
        Assert.Equal(102, f.Stamina.currentvalue);
        Assert.Equal(100f, f.StaminaSlider.Value);
        // The refill sequence ends by itself once the maximum is reached, and its handle is
        // cleared.
        Assert.Null(f.Stamina.regenn);
    }

    [Fact]
    public void A_strike_that_would_overdraw_is_refused_with_a_log_line_and_the_bar_gates_at_10()
    {
        using var f = new HeroFixture();
        f.Settle();
        // 14 pays for one strike and leaves 4, which is below both the cost of a second strike and
        // the gate of 10. Value and bar are set together so that they agree at the start.
        f.Stamina.currentvalue = 14;
        f.StaminaSlider.Value = 14f;
        f.Step();
        Assert.True(f.Stamina.attakisenabled);
        f.Combo.demageonanimator();
        Assert.Equal(4, f.Stamina.currentvalue);
        // The gate is re-evaluated as the world steps, so a frame must pass between the strike and
        // the check.
        f.Step();
        Assert.False(f.Stamina.attakisenabled);
        f.Combo.demageonanimator();
        Assert.Equal(4, f.Stamina.currentvalue);
        Assert.True(f.Logged("we ve got no stamina left"));
    }

    [Fact]
    public void Vertical_at_exactly_1_raises_the_shield_and_at_exactly_0_lowers_it()
    {
        using var f = new HeroFixture();
        f.Settle();
        // Walking first gives the hero a speed, so the zero topspeed under the shield means
        // something.
        f.Horizontal = 1f;
        f.Step(5);
        f.Horizontal = 0f;
        f.Vertical = 0.7f;
        f.Step(3);
        Assert.False(f.Animator.GetBool("tharvalisonguard"));

        f.Vertical = 1f;
        f.Step();
        Assert.True(f.Animator.GetBool("tharvalisonguard"));
        Assert.True(f.ShieldDisplay.ActiveSelf);
        Assert.Equal(0f, f.Movement.topspeed);
        f.Step();
        Assert.Equal(HeroStates.OnShield, f.State);
        Assert.Same(f.ShieldBar, shieldbar.Shieldinstance);

        // A partial deflection neither raises nor lowers.
        f.Vertical = 0.4f;
        f.Step(3);
        Assert.True(f.Animator.GetBool("tharvalisonguard"));

        f.Vertical = 0f;
        f.Step();
        Assert.False(f.Animator.GetBool("tharvalisonguard"));
        Assert.False(f.ShieldDisplay.ActiveSelf);
        Assert.True(f.Movement.Enabled);
        f.Step();
        Assert.Equal(HeroStates.Idle, f.State);
    }

    [Fact]
    public void The_shield_is_not_raised_in_the_air_or_in_the_frame_of_a_tap()
    {
        using var f = new HeroFixture();
        f.Settle();
        f.Vertical = 1f;
        // Both inputs arrive in the same frame, and the tap wins over the guard.
        f.PressFire1();
        f.Step();
        Assert.False(f.Animator.GetBool("tharvalisonguard"));
        f.Vertical = 0f;
        // Forty frames with the axis released let the strike finish, so only being in the air can
        // stop the second attempt.
        f.Step(40);

        f.Hero.Transform.Position += new Vector3(0f, 4f, 0f);
        f.Step(3);
        f.Vertical = 1f;
        f.Step(3);
        Assert.False(f.Animator.GetBool("tharvalisonguard"));
    }

    /// <summary>
    /// The rows follow 2 + zirhtimer / 2 seconds: code 6 gives 2 + 3 = 5 s, code 3 gives 2 + 1.5 =
    /// 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(6, 5f)]
    [InlineData(5, 4.5f)]
    [InlineData(4, 4f)]
    [InlineData(3, 3.5f)]
    public void A_broken_shield_recovers_by_the_armour_level(int zirhtimer, float seconds)
    {
        // Both are assigned inside the links callback, which runs while the fixture is being
        // built, so they are usable once the constructor returns.
        GameObject indicator = null!;
        UiText timerText = null!;
        using var f = new HeroFixture(links: l =>
        {
            indicator = l.CutsceneManager!.World.CreateObject("ArkaPlanShield");
            l.ShieldIndicator = indicator;
            timerText = l.CutsceneManager.World.CreateObject("ShieldTimer").AddComponent<UiText>();
            l.ShieldTimerText = timerText;
        }, store: s => s.SetInt("zirhtimer", zirhtimer));
        f.Settle();
        f.Vertical = 1f;
        f.Step(2);
        Assert.Equal(HeroStates.OnShield, f.State);

        // A blow that takes the bar exactly to 0 breaks the shield on the next frame.
        f.ShieldBar.Shield(100);
        Assert.Equal(0f, f.ShieldSlider.Value);
        Assert.True(f.Animator.GetBool("tharvalisonguard"));
        f.Step();
        Assert.False(f.Animator.GetBool("tharvalisonguard"));
        Assert.False(f.ShieldDisplay.ActiveSelf);
        Assert.False(indicator.ActiveSelf);
        // The bar is full again at the moment of breaking; it is the timer that keeps the shield
        // down.
        Assert.Equal(100, f.ShieldBar.currenvalue);
        Assert.Equal(100f, f.ShieldSlider.Value);
        Assert.InRange(f.Guard.timer, seconds - 0.05f, seconds);

        // Holding the guard during recovery does nothing.
        f.Seconds(seconds - 0.2f);
        // The two waits end 0.2 s before and 0.1 s after the recovery time. Vertical stays at 1
        // throughout, so the shield comes back up without a new push of the axis.
        Assert.False(f.Animator.GetBool("tharvalisonguard"));
        Assert.True(f.Guard.timer > 0f);
        Assert.NotEqual("0", timerText.Text);
        f.Seconds(0.3f);
        Assert.Equal(0f, f.Guard.timer);
        Assert.Equal("0", timerText.Text);
        Assert.True(indicator.ActiveSelf);
        Assert.True(f.Animator.GetBool("tharvalisonguard"));
    }

    [Fact]
    public void An_armour_code_outside_3_to_6_leaves_the_shield_ready_at_once()
    {
        // With code 9 no recovery time applies, so the timer stays at 0 after the break.
        using var f = new HeroFixture(store: s => s.SetInt("zirhtimer", 9));
        f.Settle();
        f.Vertical = 1f;
        f.Step(2);
        // A blow of 120 exceeds the 100 in the bar and breaks the shield just as an exact 100
        // does.
        f.ShieldBar.Shield(120);
        f.Step();
        Assert.Equal(0f, f.Guard.timer);
        // Still held: raised again on the very next frame, with a full bar.
        f.Step();
        Assert.True(f.Animator.GetBool("tharvalisonguard"));
        Assert.Equal(100f, f.ShieldSlider.Value);
    }

    [Fact]
    public void The_shield_bar_floats_over_the_hero_through_the_camera()
    {
        Camera camera = null!;
        using var f = new HeroFixture(more: w =>
        {
            var c = w.CreateObject("Main Camera");
            c.Transform.Position = new Vector3(0f, HeroFixture.GroundTop + 4f, -10f);
            camera = c.AddComponent<Camera>();
        });
        f.Settle();
        f.Vertical = 1f;
        f.Step(3);
        // The bar's place is the hero's position plus ShieldBarOffset, projected to the screen.
        // Adding the offset after projection would mix world units with pixels. The tolerance is
        // half a screen unit.
        var expected = camera.WorldToScreen(f.Hero.Transform.Position + f.Links.ShieldBarOffset);
        Assert.Equal(expected.X, f.ShieldSlider.ScreenPosition.X, 0.5f);
        Assert.Equal(expected.Y, f.ShieldSlider.ScreenPosition.Y, 0.5f);
    }
}
