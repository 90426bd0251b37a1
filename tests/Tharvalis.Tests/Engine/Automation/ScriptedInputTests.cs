/*
 * Plays one fixed script back in three ways: polled frame by frame, stepped through a World, and
 * polled repeatedly to measure allocation. Held controls apply to their whole range, while presses
 * and taps happen once. Frames are polled in rising order because the pointer position carries
 * over from earlier ones.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Automation;

public class ScriptedInputTests
{
    /// <summary>
    /// The ranges overlap on purpose: two lines set Horizontal on frames 1 and 2, Key:Space is
    /// split over two lines that touch, and frame 5 both moves the pointer and taps.
    /// </summary>
    private const string Script = """
        0-2   Horizontal=1
        1-3   Horizontal=-0.5
        2     Fire1
        1-2   Key:Space
        3     Key:Space
        2-4   Button:PlayButton
        3     Tap:10,20
        4-5   MouseRight
        5     Mouse:1,2
        5     Tap:7,8
        6-7   Vertical=1
        6     Jump
        6     Fire2
        6     Key:A
        6     Key:F12
        """;

    /// <summary>
    /// Each poll gets a new frame, so a value seen in it was set by this poll and not left over
    /// from the one before.
    /// </summary>
    private static InputFrame Poll(ScriptedInput input, long frame)
    {
        var f = new InputFrame();
        input.Poll(frame, f);
        return f;
    }

    [Fact]
    public void RangesHoldControlsAndPressesHappenOnTheirFirstFrame()
    {
        var input = ScriptedInput.Parse(Script);
        // ToArray polls each frame once and in order; a lazy sequence would poll again for each
        // assertion below.
        var frames = Enumerable.Range(0, 9).Select(i => Poll(input, i)).ToArray();

        // The later line wins where two ranges set an axis.
        Assert.Equal(new[] { 1f, -0.5f, -0.5f, -0.5f, 0f, 0f, 0f, 0f, 0f }, frames.Select(f => f.Horizontal));
        // Frame 8 is past the end of the script, where the axes and buttons are back at rest.
        Assert.Equal(new[] { 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 0f }, frames.Select(f => f.Vertical));
        Assert.Equal(new[] { false, false, true, false, false, false, false, false, false }, frames.Select(f => f.Fire1));
        Assert.Equal(new[] { false, true, true, true, false, false, false, false, false }, frames.Select(f => f.Keys[(int)Key.Space]));
        Assert.Equal(new[] { false, false, false, false, true, true, false, false, false }, frames.Select(f => f.Mouse[1]));
        Assert.True(frames[6].Jump && frames[6].Fire2 && frames[6].Keys[(int)Key.A] && frames[6].Keys[(int)Key.F12]);
        Assert.False(frames[7].Jump || frames[7].Keys[(int)Key.A] || frames[7].Keys[(int)Key.F12]);

        // Button:PlayButton covers frames 2-4 but is pressed only on frame 2, so a range does not
        // press it three times.
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 0, 0, 0 }, frames.Select(f => f.ButtonPresses.Count));
        Assert.Equal("PlayButton", frames[2].ButtonPresses[0]);
        Assert.Equal(new[] { 0, 0, 0, 1, 0, 1, 0, 0, 0 }, frames.Select(f => f.Taps.Count));
        Assert.Equal(new Vector2(10, 20), frames[3].Taps[0]);

        // The pointer stays where the last tap or move put it; on frame 5 the later line wins.
        Assert.Equal(
            new[] { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(10, 20), new(7, 8), new(7, 8), new(7, 8), new(7, 8) },
            frames.Select(f => f.MousePosition));
    }

    [Fact]
    public void TheWorldSeesTheScriptFromItsFirstFrame()
    {
        var world = new World(new WorldOptions { Input = ScriptedInput.Parse(Script) });
        var keyDown = new List<bool>();
        var fireDown = new List<bool>();
        var axis = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            world.Step(1 / 60f);
            // GetKeyDown is true only on the step where the key goes down, so a gap between the
            // two Key:Space lines would show as a second press.
            keyDown.Add(world.Input.GetKeyDown(Key.Space));
            fireDown.Add(world.Input.Touch.GetButtonDown("Fire1"));
            axis.Add(world.Input.Touch.GetAxis("Horizontal"));
        }

        // Frames 1-2 and 3 of Key:Space join: one press.
        Assert.Equal(new[] { false, true, false, false, false }, keyDown);
        Assert.Equal(new[] { false, false, true, false, false }, fireDown);
        Assert.Equal(new[] { 1f, -0.5f, -0.5f, -0.5f, 0f }, axis);
    }

    [Fact]
    public void PollingAllocatesNothing()
    {
        var input = ScriptedInput.Parse(Script);
        var f = new InputFrame();
        // A first pass lets the lists grow and the methods compile, so the measured rounds see
        // only what polling itself allocates.
        for (int frame = 0; frame < 10; frame++) { f.Clear(); input.Poll(frame, f); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 100; round++)
            for (int frame = 0; frame < 10; frame++) { f.Clear(); input.Poll(frame, f); }
        // The count must match exactly: one small allocation anywhere in the thousand polls fails
        // the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
