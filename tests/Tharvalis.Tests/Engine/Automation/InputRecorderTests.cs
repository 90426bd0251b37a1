/*
 * Records input frames, writes them out as script text, parses that text and polls it back,
 * expecting the same input on each frame. Random frames cover many combinations of controls, and
 * small handmade ones pin down the exact commands, the clamping and the refused names. The last
 * test takes its frames from a running World and feeds the recording to a second one. Record must
 * be called once per frame in order, because frames are numbered by the calls, starting at 0.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Automation;

public class InputRecorderTests
{
    /// <summary>
    /// Names that are awkward but allowed: a space inside, letters outside ASCII, and a "#" with no
    /// space before it, which does not start a comment.
    /// </summary>
    private static readonly string[] Names = ["PlayButton", "Devam Et", "OYUNBİTTİ", "x#1"];

    /// <summary>Random input with runs (controls held for a while) and single-frame events.</summary>
    private static List<InputFrame> RandomFrames(int seed, int count)
    {
        // A fixed seed gives the same frames on each run, so a failure can be repeated.
        var r = new Random(seed);
        var frames = new List<InputFrame>();
        var held = new InputFrame();
        for (int i = 0; i < count; i++)
        {
            // Negative zero is among the values; the comparison uses ==, so playing it back as
            // plain zero is accepted.
            if (r.Next(6) == 0) held.Horizontal = r.Next(4) switch { 0 => 0f, 1 => 1f, 2 => -0f, _ => (float)(r.NextDouble() * 2 - 1) };
            if (r.Next(6) == 0) held.Vertical = r.Next(3) == 0 ? 0f : (float)(r.NextDouble() * 2 - 1);
            if (r.Next(5) == 0) held.Jump = !held.Jump;
            if (r.Next(5) == 0) held.Fire1 = !held.Fire1;
            if (r.Next(9) == 0) held.Fire2 = !held.Fire2;
            // The index starts at 1, so key index 0 is never pressed in these frames.
            if (r.Next(4) == 0) { int k = r.Next(1, InputFrame.KeyCount); held.Keys[k] = !held.Keys[k]; }
            if (r.Next(7) == 0) { int m = r.Next(InputFrame.MouseButtons); held.Mouse[m] = !held.Mouse[m]; }
            if (r.Next(8) == 0) held.MousePosition = new Vector2((float)(r.NextDouble() * 1280), (float)(r.NextDouble() * 720));

            var f = new InputFrame();
            // The held state is copied into a new frame, so later changes to it do not reach
            // frames already in the list. Taps and button presses are added only to the copy and
            // so last one frame.
            held.CopyTo(f);
            int taps = r.Next(10) switch { 0 => 1, 1 => 2, _ => 0 };
            for (int t = 0; t < taps; t++) f.Taps.Add(new Vector2(r.Next(1280), (float)(r.NextDouble() * 720)));
            // Usually the pointer is where the last tap was; sometimes it has moved on.
            if (taps > 0 && r.Next(3) > 0) f.MousePosition = f.Taps[^1];
            // The pointer goes back into the held state because playback also leaves it where the
            // last tap or move put it.
            held.MousePosition = f.MousePosition;
            if (r.Next(12) == 0) f.ButtonPresses.Add(Names[r.Next(Names.Length)]);
            // A second press can fall on the same frame, even with the same name, so order and
            // repeats have to survive the round trip.
            if (r.Next(40) == 0) f.ButtonPresses.Add(Names[r.Next(Names.Length)]);
            frames.Add(f);
        }
        return frames;
    }

    /// <summary>
    /// Compares control by control so that a failure names the frame and the control that differs.
    /// </summary>
    private static void AssertSameFrame(InputFrame expected, InputFrame actual, int frame)
    {
        string at = $"frame {frame}";
        Assert.True(expected.Horizontal == actual.Horizontal, $"{at}: Horizontal {expected.Horizontal} != {actual.Horizontal}");
        Assert.True(expected.Vertical == actual.Vertical, $"{at}: Vertical {expected.Vertical} != {actual.Vertical}");
        Assert.True(expected.Jump == actual.Jump && expected.Fire1 == actual.Fire1 && expected.Fire2 == actual.Fire2, $"{at}: touch buttons");
        Assert.True(expected.Keys.AsSpan().SequenceEqual(actual.Keys), $"{at}: keys");
        Assert.True(expected.Mouse.AsSpan().SequenceEqual(actual.Mouse), $"{at}: mouse buttons");
        Assert.True(expected.MousePosition == actual.MousePosition, $"{at}: pointer {expected.MousePosition} != {actual.MousePosition}");
        Assert.Equal(expected.Taps, actual.Taps);
        Assert.Equal(expected.ButtonPresses, actual.ButtonPresses);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ARecordingPlaysBackToTheSameFrames(int seed)
    {
        var frames = RandomFrames(seed, 600);
        var recorder = new InputRecorder();
        foreach (var f in frames) recorder.Record(f);

        string text = recorder.ToScript();
        var replay = new ScriptedInput(InputScript.Parse(text));

        for (int i = 0; i < frames.Count; i++)
        {
            var got = new InputFrame();
            // Frames are polled in rising order into an empty frame each time, so whatever is held
            // over, such as the pointer, must come from the replay itself.
            replay.Poll(i, got);
            AssertSameFrame(frames[i], got, i);
        }
        // Ranges merge frames: far fewer lines than frames times controls.
        Assert.True(replay.Script.Commands.Count < frames.Count * 2, text);
    }

    [Fact]
    public void HeldControlsBecomeRangesThroughTheLastFrame()
    {
        var recorder = new InputRecorder();
        for (int i = 0; i < 5; i++)
        {
            // Horizontal changes at frame 3, while Fire1 is down on frames 1 and 2 only. The
            // second axis run is still open when recording stops.
            var f = new InputFrame { Horizontal = i < 3 ? 0.5f : 1f, Fire1 = i is 1 or 2 };
            if (i == 4) f.ButtonPresses.Add("PlayButton");
            recorder.Record(f);
        }

        var lines = recorder.Commands().Select(c => c.ToString());
        // Commands come in order of their first frame, and the open run is closed at the last
        // recorded frame, giving 3-4.
        Assert.Equal(new[] { "0-2 Horizontal=0.5", "1-2 Fire1", "3-4 Horizontal=1", "4 Button:PlayButton" }, lines);
    }

    [Fact]
    public void AxesAreClampedAsTheEngineClampsThem()
    {
        // A script axis may only be from -1 to 1, so 3 and -7 must be written as 1 and -1 or the
        // text would not parse.
        var recorder = new InputRecorder();
        recorder.Record(new InputFrame { Horizontal = 3f, Vertical = -7f });

        var frame = new InputFrame();
        new ScriptedInput(InputScript.Parse(recorder.ToScript())).Poll(0, frame);
        Assert.Equal((1f, -1f), (frame.Horizontal, frame.Vertical));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" Play")]
    [InlineData("Play ")]
    [InlineData("Play\nButton")]
    [InlineData("Play #2")]
    public void AButtonNameAScriptCannotHoldIsRefused(string name)
    {
        var f = new InputFrame();
        f.ButtonPresses.Add(name);
        var recorder = new InputRecorder();

        Assert.Throws<ArgumentException>(() => recorder.Record(f));
        // The refused frame is not counted, so a caller that catches the exception still has a
        // recording with its numbering intact.
        Assert.Equal(0, recorder.FrameCount);
    }

    [Fact]
    public void RecordingAWorldsInputAndPlayingItBackGivesTheSameInput()
    {
        const string script = "0-30 Horizontal=0.3\n10 Key:Space\n12-14 Fire1\n20 Tap:640,360\n25 Button:PlayButton\n";
        var world = new World(new WorldOptions { Input = ScriptedInput.Parse(script) });
        var recorder = new InputRecorder();
        var seen = new List<InputFrame>();
        for (int i = 0; i < 40; i++)
        {
            world.Step(1 / 60f);
            recorder.Record(world.Input.Current);
            // The copy keeps this step's values even if the next step writes into the same frame
            // object.
            var copy = new InputFrame();
            world.Input.Current.CopyTo(copy);
            seen.Add(copy);
        }

        // The first recorded frame is 0, and a world reads script frame 0 on its first step, so
        // both runs line up without an offset.
        var again = new World(new WorldOptions { Input = ScriptedInput.Parse(recorder.ToScript()) });
        for (int i = 0; i < 40; i++)
        {
            again.Step(1 / 60f);
            AssertSameFrame(seen[i], again.Input.Current, i);
        }
    }
}
