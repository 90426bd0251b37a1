namespace Tharvalis.Engine;

/// <summary>
/// One showing of recorded play: a world restored from the snapshot before its start, run at
/// once (unseen) up to the start, then stepped with the tape's input and frame lengths, as fast
/// as the viewer asks, up to the end frame. Where the recording has a gap (a pause), the world is
/// restored from the snapshot taken after it. The class-wide fields belong to the shown world
/// while it plays; <see cref="Close"/> gives them back to the live world.
/// </summary>
public sealed class ReplayPlayback
{
    private readonly ReplayRecorder recorder;
    private readonly InputTape.Cursor cursor;
    private readonly object?[] liveFields;
    private readonly IAudioBackend? device;
    private readonly Func<double>? deviceClock;
    private int index;
    private double carried;
    private bool closed;

    /// <summary>Starts showing the last <paramref name="seconds"/> of play before frame <paramref name="endFrame"/>.</summary>
    public ReplayPlayback(ReplayRecorder recorder, long endFrame, double seconds, IAudioBackend? device = null, Func<double>? deviceClock = null)
    {
        this.recorder = recorder;
        this.device = device;
        this.deviceClock = deviceClock;
        EndFrame = endFrame;
        var tape = recorder.Tape;
        cursor = tape.CursorAt(0);
        liveFields = WorldSnapshot.ClassFields.Read();
        EndClock = recorder.ClockBefore(endFrame);
        StartClock = Math.Max(EndClock - seconds, recorder.SceneStartBefore(endFrame));
        int s = 0;
        for (int i = 0; i < recorder.SnapshotCount; i++)
            if (recorder.SnapshotClock(i) <= StartClock && recorder.SnapshotAt(i).Frame < endFrame) s = i;
        var snapshot = recorder.SnapshotAt(s);
        StartClock = Math.Max(StartClock, recorder.SnapshotClock(s));
        World = snapshot.Restore(cursor, device, deviceClock);
        index = tape.IndexOfFrame(snapshot.Frame + 1);
        if (index < 0) index = tape.Count;
        // The way to the start is played at once, unseen.
        while (!Finished && tape.ClockOf(index) <= StartClock) StepOne();
    }

    /// <summary>The world being shown (it changes where the recording steps over a pause).</summary>
    public World World { get; private set; }

    public long EndFrame { get; }

    public double StartClock { get; }

    public double EndClock { get; }

    /// <summary>Seconds of the showing played so far.</summary>
    public double Elapsed => index > 0 && index <= recorder.Tape.Count ? Math.Max(0, recorder.Tape.ClockOf(index - 1) - StartClock) : 0;

    /// <summary>Seconds the showing lasts.</summary>
    public double Length => EndClock - StartClock;

    /// <summary>Everything up to the end frame has been shown.</summary>
    public bool Finished => index >= recorder.Tape.Count || recorder.Tape.FrameOf(index) >= EndFrame;

    /// <summary>The input of the step shown last (for the key caps).</summary>
    public InputFrame Input => World.Input.Current;

    /// <summary>Plays on for <paramref name="seconds"/> of real time at <paramref name="speed"/> (0 holds the picture).</summary>
    public void Advance(float seconds, float speed)
    {
        if (closed || speed <= 0f) return;
        carried += seconds * speed;
        // A slow frame never makes the showing race: at most a few steps at once.
        for (int n = 0; n < 8 && !Finished; n++)
        {
            float step = recorder.Tape.SecondsOf(index);
            if (carried + 1e-6 < step) break;
            carried -= step;
            StepOne();
        }
        if (carried > 0.25) carried = 0;
    }

    private void StepOne()
    {
        var tape = recorder.Tape;
        long frame = tape.FrameOf(index);
        if (frame != World.Time.FrameCount + 1)
        {
            // A gap (a pause): on from the snapshot taken after it.
            var after = SnapshotFor(frame - 1);
            if (after == null) { index = tape.Count; return; }
            World = after.Restore(cursor, device, deviceClock);
        }
        cursor.Index = index;
        World.Step(tape.SecondsOf(index));
        index++;
    }

    private WorldSnapshot? SnapshotFor(long frame)
    {
        for (int i = 0; i < recorder.SnapshotCount; i++)
            if (recorder.SnapshotAt(i).Frame == frame) return recorder.SnapshotAt(i);
        return null;
    }

    /// <summary>Ends the showing: the live world's class-wide fields are put back.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        WorldSnapshot.ClassFields.Write(liveFields);
    }
}
