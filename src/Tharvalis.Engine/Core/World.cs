using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>What a world is made with; everything has a headless default.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;
    public ISettingsStorage? Storage { get; init; }

    /// <summary>The player's profiles; without it, one profile whose progress is <see cref="Storage"/>.</summary>
    public IProfileShelf? Profiles { get; init; }
    public IInputProvider? Input { get; init; }
    public IAudioBackend? Audio { get; init; }
}

/// <summary>
/// Owns the loaded scene, the clock, physics, input and the services, and runs one frame at a
/// time. The order of work inside a frame is fixed here, in <see cref="Step"/>, and nowhere else.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<TimedDestroy> timedDestroys = new();
    private readonly Stack<List<Component>> spareCreateBatches = new();
    private List<Component> pendingCreate = new();
    private long serial;
    private int buildDepth;
    private bool componentsRemoved;
    private bool stepping;

    /// <summary>A destroy asked for with a delay; the delay counts from the frame after the request.</summary>
    private struct TimedDestroy
    {
        public GameObject Obj;
        public double Remaining;
        public long AskedInFrame;
    }

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Random = new GameRandom(options.Seed);
        CosmeticRandom = new GameRandom(options.Seed ^ CosmeticSeedMix);
        Input = new InputState { Provider = options.Input ?? new NoInput() };
        var shelf = options.Profiles ?? new MemoryProfileShelf(options.Storage);
        Store = new SettingsStore(shelf.StorageOf(shelf.Current), Log);
        Profiles = new ProfileBook(shelf, Store);
        Audio = options.Audio ?? new SilentAudio();
        Sequences = new SequenceRunner(this);
        Physics = new PhysicsWorld2D(this);
        Ui = new UiCanvas(this);
        Cameras = new CameraDirector(this);
    }

    public GameTime Time { get; } = new();
    public GameLog Log { get; } = new();
    /// <summary>Gameplay's random numbers: only the game's rules draw from it, so a run is repeatable from its seed and input.</summary>
    public GameRandom Random { get; }

    /// <summary>
    /// The random numbers of what only shows (particles, effects): its own stream, so a change to
    /// how something looks never changes how the game plays.
    /// </summary>
    public GameRandom CosmeticRandom { get; }

    private const int CosmeticSeedMix = 0x5C0FFEE;
    public InputState Input { get; }
    public SettingsStore Store { get; }

    /// <summary>The player's profiles; the store holds the progress of the one played.</summary>
    public ProfileBook Profiles { get; }
    public IAudioBackend Audio { get; }
    public SceneManager Scenes { get; } = new();
    public Layers Layers { get; } = new();
    public PhysicsWorld2D Physics { get; }
    public UiCanvas Ui { get; }
    public CameraDirector Cameras { get; }

    /// <summary>The player's settings (volumes, full screen, shake, assist, keys); the host applies them.</summary>
    public GameOptions Options { get; } = new();
    internal SequenceRunner Sequences { get; }
    internal DelayedCalls Delayed { get; } = new();

    /// <summary>The camera the world is seen through (set by the camera component).</summary>
    public ICameraViewSource? MainCamera { get; set; }

    /// <summary>The application asked to quit; the host ends the run after this frame.</summary>
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<GameObject> Objects => objects;
    public IReadOnlyList<Component> AllComponents => components;

    internal long NextSerial() => ++serial;

    // ---------------------------------------------------------------- the frame

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> of real time.</summary>
    public void Step(float frameSeconds)
    {
        if (stepping) throw new InvalidOperationException("A frame cannot be stepped from inside a frame.");
        stepping = true;
        try
        {
            RunFrame(frameSeconds);
            if (fastForwardUntil != null) RunFastForward();
        }
        finally
        {
            stepping = false;
            FastForwarding = false;
            Input.Neutral = false;
        }
    }

    private Func<bool>? fastForwardUntil;
    private float fastForwardSeconds;

    /// <summary>Frames of a fast-forward: the longest fixed frame the physics takes whole.</summary>
    public const float FastForwardFrameSeconds = GameTime.FixedDeltaTime * 3;

    /// <summary>A timed sequence runs whose component is a <typeparamref name="T"/> (a kind of component marked by an interface, say).</summary>
    public bool AnySequenceRunningOn<T>() where T : class => Sequences.AnyRunningOwnedBy<T>();

    /// <summary>The component of the first running timed sequence whose component is a <typeparamref name="T"/>; null when none runs.</summary>
    public Component? FirstSequenceOwnerOn<T>() where T : class => Sequences.FirstRunningOwnedBy<T>();

    /// <summary>True while the frames of a fast-forward run (one-off sounds are left out then).</summary>
    public bool FastForwarding { get; private set; }

    /// <summary>Frames run by fast-forwards so far.</summary>
    public long FastForwardFrames { get; private set; }

    /// <summary>
    /// After this frame, runs further frames at once, with no input, until <paramref name="done"/>
    /// holds after one, a scene load is asked for, or <paramref name="maxSeconds"/> of game time
    /// have passed: a stretch of the game played out in an instant (a skipped scene), with every
    /// effect it would have had. What the player holds as it begins counts again once let go.
    /// </summary>
    public void FastForward(Func<bool> done, float maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(done);
        fastForwardUntil = done;
        fastForwardSeconds = maxSeconds;
    }

    private void RunFastForward()
    {
        var done = fastForwardUntil!;
        fastForwardUntil = null;
        Input.Swallow();
        Input.Neutral = true;
        FastForwarding = true;
        int frames = (int)MathF.Ceiling(fastForwardSeconds / FastForwardFrameSeconds);
        long loads = SceneLoads;
        for (int i = 0; i < frames && !done() && SceneLoads == loads; i++)
        {
            RunFrame(FastForwardFrameSeconds);
            FastForwardFrames++;
        }
        FastForwarding = false;
        Input.Neutral = false;
    }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame => stepping;

    private void RunFrame(float frameSeconds)
    {
        // A modal screen up at the start of the frame holds the game's clock.
        Time.Frozen = Ui.IsModalActive;
        Time.BeginFrame(frameSeconds);
        float dt = Time.FrameDeltaTime;

        // 1. Input becomes current; a modal screen takes it first, then UI buttons pressed this
        //    frame run their operations and the focused panel is steered.
        Input.BeginFrame(Time.FrameCount - 1);
        Ui.DispatchInput(Input);

        // 2. First frames, in creation order.
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.Started && c.Created && c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.OnFirstFrame();
            }
        }

        // 3. Fixed physics steps of scaled time.
        Physics.Accumulate(dt);
        int steps = 0;
        while (steps < GameTime.MaxStepsPerFrame && Physics.TakeStep())
        {
            steps++;
            Time.InPhysicsStep = true;
            count = components.Count;
            for (int i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.Started && c.IsActiveAndEnabled) c.OnPhysicsStep();
            }
            Physics.Step(GameTime.FixedDeltaTime);
            Time.InPhysicsStep = false;
        }
        Physics.DropBacklog();

        // 4. Every-frame steps.
        count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled) c.OnFrame();
        }

        // 5. Timed sequences and delayed calls (and destroys asked for with a delay).
        Sequences.Resume(dt);
        Delayed.Run(dt, Time.FrameCount);
        RunTimedDestroys(dt);

        // 6. Animators.
        count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Created && c.IsActiveAndEnabled) c.EngineAnimate(dt);
        }

        // 7. Late work: the cameras are driven, then the UI that follows world points is placed
        //    through the moved camera, then the components' late callbacks run.
        Cameras.Drive();
        Ui.PlaceFollowers();
        count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled) c.OnLateFrame();
        }

        // 8. Commit point.
        Commit();
        Store.FlushIfDirty();
        Log.EndFrame(Time.FrameCount);
    }

    /// <summary>Fills the draw list with what the world shows now (step 9 is the host drawing it).</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        if (MainCamera != null) list.View = MainCamera.View;
        // What would be left out as hidden anyway need not be written.
        list.LeaveOutOffView = true;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c is IDrawable d && c.Created && c.IsActiveAndEnabled) d.Draw(list);
        }
    }

    /// <summary>Asks the application to quit at the end of this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The application is closing: components hear it, and the store is written.</summary>
    public void Shutdown()
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Created && !c.IsRemoved) c.OnQuit();
        }
        Store.Flush();
        Log.Flush();
    }
}
