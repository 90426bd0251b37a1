/*
 * Checks how scripted raw input becomes pressed, held and released answers, limited axes, and
 * errors for unknown names. A script fills an InputFrame for each frame number, TestWorld steps
 * the world, and the test reads World.Input from a frame callback or between steps. Touch controls
 * are read through Input.Touch, separately from the keyboard, mouse and platform buttons.
 */
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class InputStateTests
{
    /// <summary>Frames 0-2 hold the touch "Fire1", Space and the right mouse button; frame 4 presses them again.</summary>
    private static void Script(long frame, InputFrame f)
    {
        bool held = frame <= 2 || frame == 4;
        f.Fire1 = held;
        f.Keys[(int)Key.Space] = held;
        f.Mouse[1] = held;
        // The values 3 and -7 lie outside the axis limits and must be cut to 1 and -1, while 1 and
        // -0.5 must pass through unchanged.
        f.Horizontal = frame == 0 ? 3f : -0.5f;
        f.Vertical = frame == 0 ? 1f : -7f;
    }

    [Fact]
    public void Pressed_this_frame_is_true_on_the_first_held_frame_only()
    {
        using var t = new TestWorld(Script);
        var seen = new List<string>();
        var p = t.Add<Probe>("reader");
        // Reading inside OnFrame samples each frame once; the down and up answers hold for a
        // single frame and would be lost between larger steps.
        p.WhenFrame = c =>
        {
            var i = c.World.Input;
            seen.Add($"{i.Touch.GetButtonDown("Fire1")}/{i.Touch.GetButton("Fire1")}/{i.Touch.GetButtonUp("Fire1")} " +
                     $"{i.GetButtonDown("Jump")}/{i.GetKeyDown(Key.Space)}/{i.GetKeyUp(Key.Space)} " +
                     $"{i.GetMouseButtonDown(1)}/{i.GetMouseButton(1)}/{i.GetMouseButtonUp(1)}");
        };
        t.Step(6);
        Assert.Equal(new[]
        {
            "True/True/False True/True/False True/True/False",     // frame 0: pressed
            "False/True/False False/False/False False/True/False", // frame 1: held
            "False/True/False False/False/False False/True/False", // frame 2: held
            "False/False/True False/False/True False/False/True",  // frame 3: released
            "True/True/False True/True/False True/True/False",     // frame 4: pressed again
            "False/False/True False/False/True False/False/True",  // frame 5: released
        }, seen);
        // The script's frames count from 0, so six steps end with frame 5.
        Assert.Equal(5, t.Input.LastPolledFrame);
    }

    [Fact]
    public void Axes_are_held_within_minus_one_and_one()
    {
        using var t = new TestWorld(Script);
        t.Step();
        Assert.Equal(1f, t.World.Input.Touch.GetAxis("Horizontal"));
        Assert.Equal(1f, t.World.Input.Touch.GetAxis("Vertical"));
        t.Step();
        Assert.Equal(-0.5f, t.World.Input.Touch.GetAxis("Horizontal"));
        Assert.Equal(-1f, t.World.Input.Touch.GetAxis("Vertical"));
    }

    [Fact]
    public void The_touch_jump_and_the_platform_jump_are_separate()
    {
        using var t = new TestWorld((frame, f) => f.Jump = true);
        t.Step();
        Assert.True(t.World.Input.Touch.GetButton("Jump"));
        // No key is held here, and f.Jump feeds the touch button alone; in the script above the
        // platform "Jump" goes down along with Space.
        Assert.False(t.World.Input.GetButton("Jump"));
    }

    /// <summary>
    /// "horizontal" differs from the valid axis name by case alone, so names must match exactly.
    /// </summary>
    [Theory]
    [InlineData("Fire3")]
    [InlineData("horizontal")]
    public void Unknown_input_names_are_named_in_the_error(string name)
    {
        using var t = new TestWorld();
        t.Step();
        var input = t.World.Input;
        Assert.Contains($"'{name}'", Assert.Throws<ArgumentException>(() => input.Touch.GetAxis(name)).Message);
        Assert.Contains($"'{name}'", Assert.Throws<ArgumentException>(() => input.Touch.GetButtonDown(name)).Message);
        Assert.Contains($"'{name}'", Assert.Throws<ArgumentException>(() => input.GetButton(name)).Message);
    }
}
