/*
 * Plays the sandbox scene with scripted input and checks what pausing does to the clock, the hero,
 * the menu and the next scene. Each test passes a callback that receives the frame number and
 * fills in the keys or stick for that frame. The test then steps past a key's frames and reads
 * `pause.instance`, the time scale and the focused button. The frame ranges in the callback and
 * the `Step` counts belong together: changing one moves the checks to another moment of the
 * script.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Frontend;

public class PauseMenuTests
{
    /// <summary>
    /// Scenes are registered first because the load goes by name. The caller owns the returned
    /// world and disposes it.
    /// </summary>
    private static TestWorld Sandbox(Action<long, InputFrame> input)
    {
        var t = new TestWorld(input);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Sandbox);
        return t;
    }

    [Fact]
    public void Escape_pauses_the_level_the_clock_stands_still_and_resume_continues_it()
    {
        using var t = Sandbox((f, i) =>
        {
            // Escape is still held after the first check at 32 steps, so the rest of the hold must
            // not undo the pause.
            if (f is >= 30 and <= 34) i.Keys[(int)Key.Escape] = true;
            // The stick stays pushed throughout the paused stretch, so an unchanged position shows
            // that the pause held the hero, not a lack of input.
            if (f is >= 20 and <= 100) i.Horizontal = 1f;
        });
        t.Step(32);
        var p = pause.instance!;
        Assert.True(p.ispaused);
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(t.World.Find(PauseMenu.MenuName)!.ActiveInHierarchy);
        var hero = t.World.Find("FuriousTharvalis")!;
        var at = hero.Transform.Position;
        double time = t.World.Time.Time;
        t.Step(30);
        Assert.Equal(time, t.World.Time.Time, 6);
        Assert.Equal(at, hero.Transform.Position);

        Assert.True(t.World.Ui.PressByName("ResumeButton"));
        t.Step();
        Assert.False(p.ispaused);
        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.Null(t.World.Find(PauseMenu.MenuName));
        t.Step(5);
        Assert.True(t.World.Time.Time > time);
    }

    [Fact]
    public void Keys_steer_the_pause_menu_one_button_per_press_and_escape_resumes_without_pausing_again()
    {
        using var t = Sandbox((f, i) =>
        {
            if (f is >= 10 and <= 12) i.Keys[(int)Key.Escape] = true;
            if (f is >= 20 and <= 25) i.Keys[(int)Key.Down] = true;
            if (f is >= 40 and <= 45) i.Keys[(int)Key.Escape] = true;
        });
        t.Step(15);
        // The reference is taken while the menu is open, because a lookup by name finds nothing
        // once the game has resumed.
        var menu = t.World.Find(PauseMenu.MenuName)!;
        Assert.Equal("ResumeButton", t.World.Ui.Focused!.GameObject.Name);
        t.Step(15);
        // Down was held for six frames, yet the focus moved by one button only.
        Assert.Equal("SettingsButton", t.World.Ui.Focused!.GameObject.Name);
        t.Step(15);
        Assert.False(pause.instance!.ispaused);
        Assert.False(menu.ActiveSelf);
        // These frames run on past the end of the Escape hold that resumed the game, where a
        // second reading of the same press would pause it again.
        t.Step(10);
        Assert.False(pause.instance!.ispaused);
    }

    [Fact]
    public void A_pause_carried_into_the_next_scene_does_not_freeze_it()
    {
        using var t = Sandbox((f, i) => { if (f == 5) i.Keys[(int)Key.Escape] = true; });
        t.Step(8);
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(t.World.Ui.PressByName("QuitToMenuButton"));
        t.Step(2);
        Assert.Equal(SceneNames.MainMenu, t.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, t.World.Time.TimeScale);
    }

    [Fact]
    public void A_gamepad_steers_the_pause_menu_with_the_stick_one_step_per_push_and_A_presses()
    {
        using var t = Sandbox((f, i) =>
        {
            if (f is >= 10 and <= 12) i.Keys[(int)Key.Escape] = true; // Start
            if (f is >= 20 and <= 40) i.Vertical = -1f;                // stick held down
            // The stick is back at rest from frame 41 to 49, which is what makes this a second
            // push and moves the focus on to `MusicButton`.
            if (f is >= 50 and <= 52) i.Vertical = -1f;                // pushed down again
            if (f is >= 60 and <= 62) i.Keys[(int)Key.Space] = true;   // A
        });
        t.Step(45);
        Assert.Equal("SettingsButton", t.World.Ui.Focused!.GameObject.Name);
        t.Step(10);
        Assert.Equal("MusicButton", t.World.Ui.Focused!.GameObject.Name);
        // The mute flag is static, so it is checked before the press as well; only then does the
        // later true prove that the button set it.
        Assert.False(OnPausedMuteVolumes.musicMuted);
        t.Step(10);
        Assert.True(OnPausedMuteVolumes.musicMuted);
        Assert.Equal(PauseMenuActions.MusicOff, t.World.Find("MusicButton")!.GetComponent<UiButton>()!.Label);
    }
}
