using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// "Watch again": records the live world's play (<see cref="ReplayRecorder"/>) and, when a screen
/// asks (<see cref="IReplayHost.Watch"/>), shows its last <see cref="ShownSeconds"/> again in a
/// world restored from the recording, with the player's controls (pause, 0.5x, 1x, 2x, back) on a
/// small screen world of their own over it; then the live world goes on where it stood. The live
/// world is not stepped meanwhile, and nothing the shown world does is saved. The host steps
/// either the live world or the showing (<see cref="Showing"/>) and draws <see cref="BuildDrawList"/>.
/// </summary>
public sealed class ReplayDirector : IReplayHost
{
    public const double ShownSeconds = 20;

    /// <summary>The last picture stays this long before the way back.</summary>
    public const float HoldAtEndSeconds = 1.2f;

    public static readonly float[] Speeds = { 0.5f, 1f, 2f };

    private readonly World live;
    private readonly Action<World, ReplayDirector> buildScreen;
    private long requested = -1;
    private float endHold;
    private bool leaving;
    private long screenFrames;

    /// <param name="buildScreen">Builds the controls and the key caps on the showing's screen world.</param>
    public ReplayDirector(World live, Action<World, ReplayDirector> buildScreen, ReplayRecorder? recorder = null)
    {
        this.live = live;
        this.buildScreen = buildScreen;
        Recorder = recorder ?? new ReplayRecorder();
        live.Replays = this;
    }

    public ReplayRecorder Recorder { get; }

    /// <summary>The live world.</summary>
    public World Live => live;

    /// <summary>A showing is on: the host steps it instead of the live world.</summary>
    public bool Showing => Playback != null;

    public ReplayPlayback? Playback { get; private set; }

    /// <summary>The showing's controls (a world of their own), while it is on.</summary>
    public World? Screen { get; private set; }

    public bool Paused { get; private set; }

    public float Speed { get; private set; } = 1f;

    /// <summary>The showing has played to its end (the last picture holds before the way back).</summary>
    public bool AtEnd => Playback?.Finished == true;

    /// <summary>Showings started so far.</summary>
    public int Shown { get; private set; }

    public bool CanWatch(long endFrame) => Playback == null && Recorder.CanShow(endFrame);

    public void Watch(long endFrame)
    {
        if (CanWatch(endFrame)) requested = endFrame;
    }

    /// <summary>After each step of the live world (<paramref name="firstFrame"/>: its frame count after the step's first frame).</summary>
    public void AfterLiveStep(long firstFrame, float frameSeconds)
    {
        Recorder.AfterStep(live, firstFrame, frameSeconds);
        if (requested >= 0) Begin();
    }

    private void Begin()
    {
        long end = requested;
        requested = -1;
        var fields = WorldSnapshot.ClassFields.Read();
        try
        {
            Playback = new ReplayPlayback(Recorder, end, ShownSeconds, live.Audio, () => live.Time.UnscaledTime);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            WorldSnapshot.ClassFields.Write(fields);
            live.Log.Write("replay: cannot show the play again: " + e.Message);
            Playback = null;
            return;
        }
        Paused = false;
        Speed = 1f;
        leaving = false;
        endHold = 0f;
        screenFrames = 0;
        Shown++;
        Screen = new World(new WorldOptions { Input = new LiveInput(this) });
        Screen.Ui.MeasureText = live.Ui.MeasureText;
        buildScreen(Screen, this);
    }

    /// <summary>One frame of the showing: its controls, then the shown world as far as the speed takes it.</summary>
    public void StepShowing(float frameSeconds)
    {
        var playback = Playback;
        var screen = Screen;
        if (playback == null || screen == null) return;
        screen.Step(frameSeconds);
        screenFrames++;
        if (leaving)
        {
            // Back only once the key that asked for it is let go, so it does not act on the screen under.
            if (!AnyHeld(screen.Input.Current)) End();
            return;
        }
        try
        {
            playback.Advance(frameSeconds, Paused ? 0f : Speed);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A showing that fails ends; the live game under it is untouched.
            live.Log.Write("replay: the showing stopped: " + e.Message);
            End();
            return;
        }
        if (playback.Finished && !Paused)
        {
            endHold += frameSeconds;
            if (endHold >= HoldAtEndSeconds) Leave();
        }
    }

    public void TogglePause()
    {
        // At the end, play starts the showing again.
        if (Playback != null && Playback.Finished && Paused) { Restart(); return; }
        Paused = !Paused;
    }

    public void SetSpeed(float speed)
    {
        Speed = speed;
        Paused = false;
    }

    /// <summary>Back to the screen the showing came from.</summary>
    public void Leave() => leaving = true;

    private void Restart()
    {
        if (Playback == null) return;
        long end = Playback.EndFrame;
        Playback.Close();
        Playback = null;
        requested = end;
        var screen = Screen;
        Begin();
        if (Playback == null) Screen = screen;
    }

    /// <summary>Ends a showing at once (the run is ending): the live world gets its class-wide fields back.</summary>
    public void Stop() => End();

    private void End()
    {
        Playback?.Close();
        Playback = null;
        Screen = null;
    }

    private static bool AnyHeld(InputFrame f)
    {
        if (f.Jump || f.Fire1 || f.Fire2 || f.Horizontal != 0f || f.Vertical != 0f) return true;
        for (int i = 0; i < f.Keys.Length; i++) if (f.Keys[i]) return true;
        for (int i = 0; i < f.Mouse.Length; i++) if (f.Mouse[i]) return true;
        return false;
    }

    /// <summary>What the window shows: the showing with its controls over it, or the live world.</summary>
    public void BuildDrawList(DrawList list)
    {
        if (Playback == null || Screen == null)
        {
            live.BuildDrawList(list);
            return;
        }
        Playback.World.BuildDrawList(list);
        Screen.AddToDrawList(list);
    }

    /// <summary>The player's input during a showing: the live world's own provider, asked for the frames after the live one.</summary>
    private sealed class LiveInput(ReplayDirector director) : IInputProvider
    {
        public void Poll(long frame, InputFrame into) =>
            director.live.Input.Provider.Poll(director.live.Time.FrameCount + director.screenFrames, into);
    }
}
