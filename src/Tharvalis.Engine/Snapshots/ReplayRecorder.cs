namespace Tharvalis.Engine;

/// <summary>
/// Records a world's play so that its last seconds can be shown again: every step's input on a
/// tape and a snapshot of the world every <see cref="SnapshotSeconds"/> of play, keeping only
/// the last <see cref="KeepSeconds"/> (the memory stays bounded; a step records by copying into
/// the tape, allocating nothing). Only play counts: steps with the game clock stopped (the pause
/// menu, an advert) are not recorded; the play after them starts a new stretch with a snapshot
/// of its own, so a replay steps over the pause as if it never was.
/// </summary>
public sealed class ReplayRecorder
{
    public const double KeepSeconds = 30;
    public const double SnapshotSeconds = 5;

    /// <summary>Snapshots kept at most (more pauses than this within the kept time drop the oldest early).</summary>
    public const int MaxSnapshots = 12;

    private readonly List<(WorldSnapshot Snapshot, double Clock)> snapshots = new(MaxSnapshots + 1);
    private double clock;
    private double lastSnapshot;
    private bool stretchOpen;
    private long sceneLoads = -1;
    private double sceneStart;
    private long sceneStartFrame;

    /// <param name="tapeSteps">Steps the tape holds: the kept time at the fastest frame rate expected.</param>
    public ReplayRecorder(int tapeSteps = 30 * 240) => Tape = new InputTape(tapeSteps);

    public InputTape Tape { get; }

    /// <summary>Seconds of play recorded so far.</summary>
    public double Clock => clock;

    /// <summary>Snapshots kept now, the oldest first.</summary>
    public int SnapshotCount => snapshots.Count;

    public WorldSnapshot SnapshotAt(int i) => snapshots[i].Snapshot;

    public double SnapshotClock(int i) => snapshots[i].Clock;

    /// <summary>Why recording stopped (a world that could not be copied), or null while it works.</summary>
    public string? Problem { get; private set; }

    /// <summary>After each step of <paramref name="world"/>: <paramref name="firstFrame"/> is the world's frame count after the step's first frame.</summary>
    public void AfterStep(World world, long firstFrame, float frameSeconds)
    {
        if (Problem != null) return;
        bool playing = world.Time.FrameDeltaTime > 0f && world.Time.TimeScale > 0f && !world.Ui.IsModalActive;
        if (!playing)
        {
            stretchOpen = false;
            return;
        }
        if (world.SceneLoads != sceneLoads)
        {
            // A scene began: a showing never reaches back into the scene before it.
            sceneLoads = world.SceneLoads;
            stretchOpen = false;
            sceneStart = clock;
            sceneStartFrame = world.Time.FrameCount;
        }
        if (!stretchOpen)
        {
            // The first step of a stretch of play is inside its snapshot.
            Snap(world);
            stretchOpen = Problem == null;
            return;
        }
        clock += frameSeconds;
        if (Tape.Count == Tape.Capacity) DropBefore(Tape.FrameOf(1));
        Tape.Record(firstFrame, world.Input.Current, frameSeconds, clock);
        if (clock - lastSnapshot >= SnapshotSeconds) Snap(world);
        else if (snapshots.Count > 1 && snapshots[0].Clock < clock - KeepSeconds) Trim();
    }

    private void Snap(World world)
    {
        try
        {
            var s = WorldSnapshot.Take(world);
            snapshots.Add((s, clock));
            lastSnapshot = clock;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever goes wrong, recording stops and the game goes on: "Watch again" is only offered no more.
            Problem = e.Message;
            snapshots.Clear();
            Tape.Clear();
            world.Log.Write("replay: the play can no longer be recorded: " + e.Message);
            return;
        }
        Trim();
    }

    private void Trim()
    {
        // Only the last seconds are kept (with a snapshot every few seconds, the oldest is always old enough to start a replay of 20 s from).
        while (snapshots.Count > 1 && (snapshots[0].Clock < clock - KeepSeconds || snapshots.Count > MaxSnapshots))
            snapshots.RemoveAt(0);
        DropBefore(snapshots[0].Snapshot.Frame + 1);
    }

    /// <summary>Drops the steps before the step of <paramref name="frame"/>, and the snapshots that need them.</summary>
    private void DropBefore(long frame)
    {
        while (snapshots.Count > 0 && snapshots[0].Snapshot.Frame + 1 < frame)
        {
            if (snapshots.Count == 1) break;
            snapshots.RemoveAt(0);
        }
        int n = 0;
        while (n < Tape.Count && Tape.FrameOf(n) < frame) n++;
        Tape.DropOldest(n);
    }

    /// <summary>The recorder's clock at the end of the step before frame <paramref name="frame"/> (what was played up to it).</summary>
    public double ClockBefore(long frame)
    {
        int i = Tape.IndexAtOrBefore(frame - 1);
        if (i >= 0) return Tape.ClockOf(i);
        return snapshots.Count > 0 ? snapshots[0].Clock : 0;
    }

    /// <summary>Where the showing of the play before <paramref name="endFrame"/> may start at the earliest: the start of its scene.</summary>
    public double SceneStartBefore(long endFrame) => sceneStartFrame < endFrame ? sceneStart : 0;

    /// <summary>Something recorded before <paramref name="endFrame"/> can be shown.</summary>
    public bool CanShow(long endFrame) => Problem == null && snapshots.Count > 0 && snapshots[0].Snapshot.Frame < endFrame - 1;

    /// <summary>Forgets everything recorded (a new run).</summary>
    public void Clear()
    {
        snapshots.Clear();
        Tape.Clear();
        stretchOpen = false;
    }
}
