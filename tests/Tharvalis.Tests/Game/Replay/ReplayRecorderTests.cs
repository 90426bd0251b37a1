using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Replay;

/// <summary>
/// The recording that "Watch again" plays from: bounded to the last seconds of play, allocating
/// nothing on the steps between snapshots, and played back (over a pause) to the very state the
/// live world had at the end.
/// </summary>
public class ReplayRecorderTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The autoplayer plays, but from <paramref name="pause"/> to <paramref name="resume"/> a player presses Escape and waits.</summary>
    private sealed class WithPause(IInputProvider inner, long pause, long resume) : IInputProvider
    {
        public void Poll(long frame, InputFrame into)
        {
            if (frame < pause || frame > resume) inner.Poll(frame, into);
            if (frame == pause || frame == resume) into.Keys[(int)Key.Escape] = true;
        }
    }

    [Fact]
    public void The_last_twenty_seconds_over_a_pause_replay_to_the_live_state_and_the_recording_keeps_only_the_last_thirty()
    {
        StaticFields.ResetAll();
        var world = new World(new WorldOptions { Storage = new MemoryStorage() });
        GameScenes.Register(world);
        world.Options.DifficultyChosen = true;
        AutoplayDriver.Attach(world, onlyScene: SceneNames.Episode1Arena, wrap: p => new WithPause(p, 2600, 2800));
        world.LoadSceneNow(SceneNames.Episode1Arena);
        var recorder = new ReplayRecorder(tapeSteps: 4000);

        const int end = 3600; // 60 s of frames, 200 of them paused
        long steadyBytes = 0;
        bool paused = false;
        string? liveAtEnd = null;
        for (int i = 0; i < end; i++)
        {
            long frame = world.Time.FrameCount + 1;
            world.Step(Frame);
            int snaps = recorder.SnapshotCount;
            double last = snaps > 0 ? recorder.SnapshotClock(snaps - 1) : -1;
            long before = GC.GetAllocatedBytesForCurrentThread();
            recorder.AfterStep(world, frame, Frame);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool snapped = recorder.SnapshotCount != snaps || (snaps > 0 && recorder.SnapshotClock(recorder.SnapshotCount - 1) != last);
            // Warm after the first seconds: the steps that take no snapshot allocate nothing.
            if (!snapped && i > 600) steadyBytes += bytes;
            paused |= world.Time.TimeScale == 0f;
            if (world.Time.FrameCount == end - 1) liveAtEnd = StateDump.ToJson(world);
        }
        Assert.True(paused, "the pause menu never came up");
        Assert.Null(recorder.Problem);
        Assert.Equal(0, steadyBytes);

        // Bounded: snapshots of the last 30 s of play only, and the tape no older than the oldest.
        Assert.InRange(recorder.Clock - recorder.SnapshotClock(0), 20, ReplayRecorder.KeepSeconds);
        Assert.InRange(recorder.SnapshotCount, 2, 8);
        Assert.True(recorder.Tape.FrameOf(0) > recorder.SnapshotAt(0).Frame);
        // 56.7 s of play (the pause is not play).
        Assert.InRange(recorder.Clock, 56, 57.5);

        // The last 20 s up to frame `end`, from about 2200 on, step over the pause (2600 to 2800).
        var showing = new ReplayPlayback(recorder, end, 20);
        Assert.InRange(showing.Length, 19.9, 20.1);
        long startFrame = showing.World.Time.FrameCount;
        Assert.InRange(startFrame, end - 200 - 20 * 60 - 5, end - 200 - 20 * 60);
        while (!showing.Finished) showing.Advance(Frame, 2f);
        Assert.Equal(end - 1, showing.World.Time.FrameCount);
        Assert.Equal(liveAtEnd, StateDump.ToJson(showing.World));
        showing.Close();
        StaticFields.ResetAll();
    }

    [Fact]
    public void A_showing_never_reaches_back_before_its_scene_began()
    {
        StaticFields.ResetAll();
        var world = new World(new WorldOptions { Storage = new MemoryStorage() });
        GameScenes.Register(world);
        world.Options.DifficultyChosen = true;
        world.LoadSceneNow(SceneNames.Episode1Arena);
        var recorder = new ReplayRecorder(tapeSteps: 4000);
        for (int i = 0; i < 2400; i++)
        {
            // 30 s in, the scene starts again (as a retry loads it); 10 s after that the player asks.
            if (i == 1800) world.Scenes.LoadScene(SceneNames.Episode1Arena);
            long frame = world.Time.FrameCount + 1;
            world.Step(Frame);
            recorder.AfterStep(world, frame, Frame);
        }
        var showing = new ReplayPlayback(recorder, world.Time.FrameCount + 1, 20);
        Assert.InRange(showing.Length, 9.9, 10.1);
        Assert.True(showing.World.Time.FrameCount > 1800);
        showing.Close();
        StaticFields.ResetAll();
    }
}
