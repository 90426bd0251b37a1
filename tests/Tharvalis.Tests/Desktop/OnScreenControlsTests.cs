/*
 * Covers when the on-screen controls show and react, from the stored setting to the live game.
 * HostSettings supplies the first-run default, TouchControls handles touches and suppression,
 * OnScreenControls.Wanted judges the state of the world, and OptionsBridge carries the player's
 * choice between GameOptions and the saved settings. The last theory checks which label the mute
 * sign shows.
 */
using System.Numerics;
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Engine.Settings;
using Tharvalis.Tests.Scenarios;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Desktop;

/// <summary>The on-screen controls on a desktop: off until the player wants them, and never over a menu.</summary>
public sealed class OnScreenControlsTests
{
    [Fact]
    public void A_first_run_on_a_desktop_keeps_the_on_screen_controls_off_and_writes_that_down()
    {
        using var data = new TempFolder();
        var log = new List<string>();
        var settings = HostSettings.LoadOrCreate(data.Path, log.Add);
        Assert.False(settings.TouchControls);
        Assert.Contains("\"touchControls\": false", File.ReadAllText(data.File(HostSettings.FileName)));
        // The second load reads the file the first one wrote, so the default has to survive being
        // stored.
        Assert.False(HostSettings.LoadOrCreate(data.Path, log.Add).TouchControls);
        Assert.Empty(log);
    }

    /// <summary>
    /// A single point while the mouse is down is taken for the mouse and ignored. The same point
    /// without the mouse, or two points, turns the controls on.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)] // the mouse, seen as a touch point
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    public void Touching_the_screen_turns_the_controls_on(int touchPoints, bool mouseDown, bool turnedOn)
    {
        var touch = new TouchControls { Visible = false };
        Assert.Equal(turnedOn, touch.NoteTouches(touchPoints, mouseDown));
        Assert.Equal(turnedOn, touch.Visible);
        // Once on, a touch changes nothing more.
        Assert.False(touch.NoteTouches(touchPoints, mouseDown));
    }

    [Fact]
    public void Controls_kept_out_of_a_menu_are_neither_shown_nor_pressed()
    {
        var touch = new TouchControls { Visible = true, Suppressed = true };
        var jump = TouchControls.Layout.Single(b => b.Control == TouchControl.Jump).Center;
        Assert.False(touch.Shown);
        Assert.Null(touch.HitTest(jump));
        // The point lies on the jump button's centre, so only the suppression can keep the button
        // from being held.
        touch.Update([jump]);
        Assert.False(touch.IsHeld(TouchControl.Jump));
        touch.Suppressed = false;
        // The same point hits once suppression ends, which shows that the null above did not come
        // from a wrong position.
        Assert.Equal(TouchControl.Jump, touch.HitTest(jump));
    }

    [Fact]
    public void The_game_wants_the_controls_only_while_the_hero_is_played()
    {
        using (var title = new TestWorld())
        {
            GameScenes.Register(title.World);
            title.World.LoadSceneNow(SceneNames.MainMenu);
            title.Step(2);
            Assert.False(OnScreenControls.Wanted(title.World), "over the start screen");
        }

        // From here each condition is set alone and undone before the next, so every false answer
        // has one cause. The conversation flag is static and would otherwise stay set beyond this
        // world.
        using var a = new ArenaFixture();
        a.Step(2);
        Assert.True(OnScreenControls.Wanted(a.World));
        MainVariablesScript.isconversation = true;
        Assert.False(OnScreenControls.Wanted(a.World), "over a talk");
        MainVariablesScript.isconversation = false;
        a.World.Time.TimeScale = 0f;
        Assert.False(OnScreenControls.Wanted(a.World), "over the pause");
        a.World.Time.TimeScale = 1f;
        a.Health.demage(10000);
        // The step after the damage lets the world react to the hero's death before the question
        // is asked.
        a.Step();
        Assert.False(OnScreenControls.Wanted(a.World), "over the death screen");
    }

    [Fact]
    public void The_settings_switch_the_on_screen_buttons_and_the_window_keeps_the_choice()
    {
        var options = new GameOptions();
        OptionsBridge.Load(options, new HostSettings(), new ControlBindings(), new LaunchOptions());
        // The bridge is made after Load, and the loaded values must not count as a change;
        // otherwise settings would be reported as changed before the player touched anything.
        var bridge = new OptionsBridge(options);
        Assert.False(options.TouchControls);
        Assert.False(bridge.TakeChange(options));

        options.TouchControls = true; // the settings panel's button, F1 or a touch
        Assert.True(bridge.TakeChange(options));
        // The settings passed in are fresh, with the controls off, so the true can only come from
        // the options.
        var saved = bridge.SettingsOf(options, new HostSettings());
        Assert.True(saved.TouchControls);

        var next = new GameOptions();
        OptionsBridge.Load(next, saved, new ControlBindings(), new LaunchOptions());
        Assert.True(next.TouchControls);
    }

    /// <summary>
    /// Full mute wins over music off: with both set the sign shows Label, and with neither there is
    /// no label at all.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, MuteIndicatorView.Label)]
    [InlineData(false, true, MuteIndicatorView.MusicLabel)]
    [InlineData(true, true, MuteIndicatorView.Label)]
    public void The_mute_sign_says_what_is_off(bool muted, bool musicOff, string? label) =>
        Assert.Equal(label, MuteIndicatorView.LabelFor(muted, musicOff));
}
