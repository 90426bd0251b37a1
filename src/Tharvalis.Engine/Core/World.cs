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
    private readonly List<Component> pendingCreate = new();
    private readonly List<GameObject> destroyQueue = new();
    private readonly List<(GameObject Obj, float Remaining)> timedDestroys = new();
    private long serial;
    private int buildDepth;
    private bool componentsRemoved;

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

        // 5. Timed sequences and delayed calls.
        Sequences.Resume(dt);
        Delayed.Run(dt);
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

    /// <summary>Loads a scene at once (start of a run, tests); during a frame use <see cref="SceneManager.LoadScene(string)"/>.</summary>
    public void LoadSceneNow(string name) => PerformLoad(Scenes.Get(name));

    public void LoadSceneNow(int index) => PerformLoad(Scenes.Get(index));

    private void PerformLoad(SceneDefinition scene)
    {
        Scenes.ClearPending();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent == null && !o.KeepAcrossLoads) MarkDestroy(o);
        }
        RemoveDestroyed();
        timedDestroys.Clear();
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
        // Components created by OnCreate of others join the same pass.
        for (int i = 0; i < pendingCreate.Count; i++)
        {
            var c = pendingCreate[i];
            if (!c.Created && !c.IsRemoved && c.GameObject.ActiveInHierarchy)
            {
                c.Created = true;
                c.OnCreate();
            }
        }
        for (int i = 0; i < pendingCreate.Count; i++)
        {
            var c = pendingCreate[i];
            if (c.Created && c.IsActiveAndEnabled && !c.EnabledCallbackDelivered)
            {
                c.EnabledCallbackDelivered = true;
                c.OnEnabled();
            }
        }
        pendingCreate.Clear();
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
    public void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsGone) return;
        if (delaySeconds > 0f) { timedDestroys.Add((obj, delaySeconds)); return; }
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
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (o, rem) = timedDestroys[i];
            rem -= dt;
            if (rem <= 0f)
            {
                timedDestroys.RemoveAt(i);
                if (!o.IsGone) MarkDestroy(o);
            }
            else
            {
                timedDestroys[i] = (o, rem);
            }
        }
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
        bool active = o.ActiveInHierarchy;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (active && c.Enabled && c.Created) c.OnDisabled();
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
        if (c.Created && c.IsActiveAndEnabled) c.OnDisabled();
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
        if (c.IsActiveAndEnabled && !c.EnabledCallbackDelivered)
        {
            c.EnabledCallbackDelivered = true;
            c.OnEnabled();
        }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.Created || !c.GameObject.ActiveInHierarchy || c.IsRemoved) return;
        if (c.Enabled)
        {
            c.EnabledCallbackDelivered = true;
            c.OnEnabled();
        }
        else
        {
            c.EnabledCallbackDelivered = false;
            c.OnDisabled();
        }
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
            if (c.Created) continue;
            if (buildDepth > 0) { pendingCreate.Add(c); continue; }
            c.Created = true;
            c.OnCreate();
        }
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Created && c.Enabled && !c.IsRemoved && !c.EnabledCallbackDelivered)
            {
                c.EnabledCallbackDelivered = true;
                c.OnEnabled();
            }
        }
        for (int i = 0; i < o.Children.Count; i++)
            if (o.Children[i].ActiveSelf) Activate(o.Children[i]);
    }

    private void Deactivate(GameObject o)
    {
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c.Created && c.Enabled && c.EnabledCallbackDelivered)
            {
                c.EnabledCallbackDelivered = false;
                c.OnDisabled();
            }
        }
        // A deactivated object's sequences end with it.
        Sequences.StopAllOfObject(o);
        for (int i = 0; i < o.Children.Count; i++)
            if (o.Children[i].ActiveSelf) Deactivate(o.Children[i]);
    }

    // ---------------------------------------------------------------- lookups

    /// <summary>The first active object of that name, or null. A path "A/B" looks below the root A.</summary>
    public GameObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            var root = Find(name[..slash]);
            var child = root?.FindChild(name[(slash + 1)..]);
            return child != null && child.ActiveInHierarchy ? child : null;
        }
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name == name && !o.IsGone && o.ActiveInHierarchy) return o;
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
