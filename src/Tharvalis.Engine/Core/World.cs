using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>What a world is made with; everything has a headless default.</summary>
public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;
    public ISettingsStorage? Storage { get; init; }
    public IInputProvider? Input { get; init; }
    public IAudioBackend? Audio { get; init; }
}

/// <summary>
/// Owns the loaded scene, the clock, physics, input and the services, and runs one frame at a
/// time. The order of work inside a frame is fixed here, in <see cref="Step"/>, and nowhere else.
/// </summary>
public sealed class World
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
        Input = new InputState { Provider = options.Input ?? new NoInput() };
        Store = new SettingsStore(options.Storage ?? new MemoryStorage(), Log);
        Audio = options.Audio ?? new SilentAudio();
        Sequences = new SequenceRunner(this);
        Physics = new PhysicsWorld2D(this);
        Ui = new UiCanvas(this);
    }

    public GameTime Time { get; } = new();
    public GameLog Log { get; } = new();
    public GameRandom Random { get; }
    public InputState Input { get; }
    public SettingsStore Store { get; }
    public IAudioBackend Audio { get; }
    public SceneManager Scenes { get; } = new();
    public Layers Layers { get; } = new();
    public PhysicsWorld2D Physics { get; }
    public UiCanvas Ui { get; }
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
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>True while <see cref="Step"/> runs.</summary>
    public bool InFrame => stepping;

    private void RunFrame(float frameSeconds)
    {
        Time.BeginFrame(frameSeconds);
        float dt = Time.FrameDeltaTime;

        // 1. Input becomes current; UI buttons pressed this frame run their operations.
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

        // 7. Late work: camera follow, UI placed at world points.
        count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.Started && c.IsActiveAndEnabled) c.OnLateFrame();
        }

        // 8. Commit point.
        Commit();
        Store.FlushIfDirty();
    }

    /// <summary>Fills the draw list with what the world shows now (step 9 is the host drawing it).</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        if (MainCamera != null) list.View = MainCamera.View;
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
    }

    // ---------------------------------------------------------------- scenes

    /// <summary>
    /// Loads a scene at once (start of a run, tests). Asked for during a frame it cannot pull the
    /// scene from under the running callbacks, so it then waits for the commit point like
    /// <see cref="SceneManager.LoadScene(string)"/>.
    /// </summary>
    public void LoadSceneNow(string name)
    {
        var scene = Scenes.Get(name);
        if (stepping) Scenes.Request(scene);
        else PerformLoad(scene);
    }

    public void LoadSceneNow(int index)
    {
        var scene = Scenes.Get(index);
        if (stepping) Scenes.Request(scene);
        else PerformLoad(scene);
    }

    private void PerformLoad(SceneDefinition scene)
    {
        Scenes.ClearPending();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent == null && !o.KeepAcrossLoads) MarkDestroy(o);
        }
        RemoveDestroyed();
        // Objects kept across the load keep their pending destroys.
        timedDestroys.RemoveAll(static d => d.Obj.IsGone);
        Store.Flush();
        Scenes.ActiveSceneName = scene.Name;
        using (Building()) scene.Build(this);
    }

    // ---------------------------------------------------------------- objects

    /// <summary>Holds back at-creation callbacks until the outermost build ends, so builders can wire fields first.</summary>
    public BuildScope Building()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public readonly struct BuildScope : IDisposable
    {
        private readonly World world;
        internal BuildScope(World w) => world = w;
        public void Dispose() => world.EndBuild();
    }

    private void EndBuild()
    {
        if (--buildDepth > 0) return;
        if (pendingCreate.Count == 0) return;
        // The build's components hear OnCreate, then OnEnabled, in the order they were added.
        // Objects that an OnCreate builds (Instantiate) collect into a fresh list and are
        // finished inside that call, as any build outside a build is; this batch goes on after.
        var batch = pendingCreate;
        pendingCreate = spareCreateBatches.Count > 0 ? spareCreateBatches.Pop() : new List<Component>();
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                if (!c.Created && !c.IsRemoved && c.GameObject.ActiveInHierarchy)
                {
                    c.Created = true;
                    c.OnCreate();
                }
            }
            for (int i = 0; i < batch.Count; i++) RefreshRunning(batch[i]);
        }
        finally
        {
            batch.Clear();
            spareCreateBatches.Push(batch);
        }
    }

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name, NextSerial());
        objects.Add(o);
        if (parent != null) o.SetParent(parent);
        return o;
    }

    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Vector3 eulerAngles)
    {
        using (Building())
        {
            var o = CreateObject(template.Name + "(Clone)");
            if (!template.Active) o.SetActive(false);
            template.Build(o);
            o.Transform.Position = position;
            o.Transform.LocalEulerAngles = eulerAngles;
            return o;
        }
    }

    /// <summary>Destroys the object (and its children) at this frame's commit point, or after a delay of scaled time.</summary>
    /// <remarks>
    /// The delay counts scaled time from the frame after the request, like a sequence's wait:
    /// <c>Destroy(o, 0.5f)</c> asked on frame F at 60 frames a second is gone at the commit point of frame F + 30.
    /// </remarks>
    public void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsGone) return;
        if (delaySeconds > 0f)
        {
            timedDestroys.Add(new TimedDestroy { Obj = obj, Remaining = delaySeconds, AskedInFrame = Time.FrameCount });
            return;
        }
        MarkDestroy(obj);
    }

    private void MarkDestroy(GameObject obj)
    {
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Removes one component at the commit point.</summary>
    public void Destroy(Component c)
    {
        if (c.IsRemoved) return;
        pendingComponentRemovals.Add(c);
    }

    private readonly List<Component> pendingComponentRemovals = new();

    private void RunTimedDestroys(float dt)
    {
        long frame = Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < timedDestroys.Count; i++)
        {
            var d = timedDestroys[i];
            if (d.Obj.IsGone) continue;
            if (frame > d.AskedInFrame)
            {
                d.Remaining -= dt;
                if (d.Remaining <= GameTime.Tolerance)
                {
                    MarkDestroy(d.Obj);
                    continue;
                }
            }
            timedDestroys[kept++] = d;
        }
        if (kept < timedDestroys.Count) timedDestroys.RemoveRange(kept, timedDestroys.Count - kept);
    }

    private void Commit()
    {
        RemoveDestroyed();
        if (Scenes.Pending != null) PerformLoad(Scenes.Pending);
    }

    private void RemoveDestroyed()
    {
        for (int i = 0; i < pendingComponentRemovals.Count; i++) RemoveComponent(pendingComponentRemovals[i]);
        pendingComponentRemovals.Clear();
        // Destroying may queue more (OnDestroyed destroying others): go until the queue is empty.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyTree(destroyQueue[i]);
        destroyQueue.Clear();
        if (componentsRemoved)
        {
            components.RemoveAll(static c => c.IsRemoved);
            objects.RemoveAll(static o => o.IsGone);
            componentsRemoved = false;
        }
    }

    private void DestroyTree(GameObject o)
    {
        if (o.IsGone) return;
        for (int i = o.Children.Count - 1; i >= 0; i--) DestroyTree(o.Children[i]);
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (!c.EnabledCallbackDelivered) continue;
            c.EnabledCallbackDelivered = false;
            c.OnDisabled();
        }
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Created) c.OnDestroyed();
            Retire(c);
        }
        Sequences.StopAllOfObject(o);
        o.DetachFromParentForDestroy();
        o.IsGone = true;
        componentsRemoved = true;
    }

    private void RemoveComponent(Component c)
    {
        if (c.IsRemoved) return;
        if (c.EnabledCallbackDelivered)
        {
            c.EnabledCallbackDelivered = false;
            c.OnDisabled();
        }
        if (c.Created) c.OnDestroyed();
        Retire(c);
        c.GameObject.RemoveComponent(c);
        componentsRemoved = true;
    }

    private void Retire(Component c)
    {
        c.EngineRemoved();
        c.IsRemoved = true;
        Sequences.StopAllOf(c);
        Delayed.CancelAll(c);
    }

    internal void ComponentAdded(Component c)
    {
        components.Add(c);
        if (!c.GameObject.ActiveInHierarchy) return;
        if (buildDepth > 0) { pendingCreate.Add(c); return; }
        c.Created = true;
        c.OnCreate();
        RefreshRunning(c);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.Created || c.IsRemoved) return;
        RefreshRunning(c);
    }

    /// <summary>
    /// OnEnabled when a created component starts running (enabled on an object active in the
    /// hierarchy), OnDisabled when it stops; each exactly once per change, whatever caused it.
    /// </summary>
    private static void RefreshRunning(Component c)
    {
        bool running = c.Created && c.IsActiveAndEnabled;
        if (running == c.EnabledCallbackDelivered) return;
        c.EnabledCallbackDelivered = running;
        if (running) c.OnEnabled();
        else c.OnDisabled();
    }

    internal void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        if (nowActive) Activate(root);
        else Deactivate(root);
    }

    private void Activate(GameObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Created || c.IsRemoved) continue;
            if (buildDepth > 0) { pendingCreate.Add(c); continue; }
            // An OnCreate may switch its own object off again; the rest then wait for the next activation.
            if (!o.ActiveInHierarchy) return;
            c.Created = true;
            c.OnCreate();
        }
        for (int i = 0; i < cs.Count; i++) RefreshRunning(cs[i]);
        for (int i = 0; i < o.Children.Count; i++)
        {
            if (!o.ActiveInHierarchy) return;
            if (o.Children[i].ActiveSelf) Activate(o.Children[i]);
        }
    }

    private void Deactivate(GameObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++) RefreshRunning(cs[i]);
        // A deactivated object's sequences end with it (merely disabling a component does not end them).
        Sequences.StopAllOfObject(o);
        for (int i = 0; i < o.Children.Count; i++)
            if (o.Children[i].ActiveSelf) Deactivate(o.Children[i]);
    }

    // ---------------------------------------------------------------- lookups

    /// <summary>
    /// The first active object of that name in creation order, or null. A path "A/B/C" finds C
    /// below B below an active object A (each step as <see cref="GameObject.FindChild(string)"/>);
    /// a leading "/" asks for A to be a root.
    /// </summary>
    public GameObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash < 0)
        {
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (o.Name == name && !o.IsGone && o.ActiveInHierarchy) return o;
            }
            return null;
        }
        bool rootOnly = slash == 0;
        var path = rootOnly ? name.AsSpan(1) : name.AsSpan();
        slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : path[(slash + 1)..];
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsGone || (rootOnly && o.Parent != null) || !first.SequenceEqual(o.Name) || !o.ActiveInHierarchy) continue;
            var found = rest.IsEmpty ? o : o.FindChild(rest);
            if (found != null && found.ActiveInHierarchy) return found;
        }
        return null;
    }

    /// <summary>The first active object with that tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.IsGone && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>Every active object with that tag, in creation order.</summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Tag == tag && !o.IsGone && o.ActiveInHierarchy) into.Add(o);
        }
    }

    /// <summary>The first T on an active object, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsRemoved && c.GameObject.ActiveInHierarchy) return t;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T t && !c.IsRemoved && c.GameObject.ActiveInHierarchy) into.Add(t);
        }
    }

    /// <summary>Any object of that name, active or not (scene builders and tests).</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && !objects[i].IsGone) return objects[i];
        return null;
    }
}
