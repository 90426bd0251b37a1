using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Game logic attached to a scene object. Override only the callbacks needed. Lifecycle:
/// <see cref="OnCreate"/> once when the object first becomes active in the hierarchy (enabled
/// or not), <see cref="OnEnabled"/> when it starts running, <see cref="OnFirstFrame"/> once
/// before its first <see cref="OnFrame"/>, then every frame and physics step while enabled on
/// an active object.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private BoundCalls? boundCalls;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    /// <summary>Attached to an object (always, once added).</summary>
    internal bool HasObject => gameObject != null;

    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameTime Time => GameObject.World.Time;

    /// <summary>Creation order across the world.</summary>
    public long Serial { get; private set; }

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCallbackDelivered { get; set; }

    /// <summary>Removed from its object (destroyed with it, or on its own).</summary>
    public bool IsRemoved { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // A component not yet added to an object simply starts with this flag.
            if (gameObject != null) gameObject.World.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not removed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsRemoved && gameObject != null && gameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner, long serial)
    {
        gameObject = owner;
        Serial = serial;
    }

    // ---- lifecycle callbacks ----
    public virtual void OnCreate() { }
    public virtual void OnFirstFrame() { }
    public virtual void OnFrame() { }
    public virtual void OnPhysicsStep() { }

    /// <summary>After animators, before the commit point (camera follow, screen placement).</summary>
    public virtual void OnLateFrame() { }

    public virtual void OnEnabled() { }
    public virtual void OnDisabled() { }
    public virtual void OnDestroyed() { }
    public virtual void OnQuit() { }

    public virtual void OnTriggerBegin(Collider2D other) { }
    public virtual void OnTriggerStay(Collider2D other) { }
    public virtual void OnTriggerEnd(Collider2D other) { }
    public virtual void OnCollisionBegin(Collision2D collision) { }
    public virtual void OnCollisionStay(Collision2D collision) { }
    public virtual void OnCollisionEnd(Collision2D collision) { }

    /// <summary>Engine phase 6 (animators advance); only engine components take part.</summary>
    internal virtual void EngineAnimate(float scaledDelta) { }

    /// <summary>The object's transform changed (bodies follow it at once).</summary>
    internal virtual void TransformChanged() { }

    /// <summary>The component is being removed for good (bodies and fixtures leave the physics world).</summary>
    internal virtual void EngineRemoved() { }

    // ---- conveniences ----
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Starts a timed sequence: its first part runs at once, up to its first wait. It is known by
    /// <paramref name="name"/>, or else by the name of the iterator method that made it, so
    /// <c>StartSequence(Fight())</c> is stopped by <c>StopSequence("Fight")</c>. It ends when it
    /// runs out, when it is stopped, and when its object is deactivated or destroyed; disabling
    /// only the component does not end it. Asked for on an object that is not active in the
    /// hierarchy (or by a removed component), nothing runs and the sequence returned has ended.
    /// </summary>
    public Sequence StartSequence(IEnumerator<Wait> body, string? name = null) =>
        World.Sequences.Start(this, name ?? SequenceNames.Of(body), body);

    /// <summary>Starts the parameterless sequence operation of that name (public or not) on this component.</summary>
    /// <exception cref="MissingMethodException">The component has no such operation.</exception>
    public Sequence StartSequence(string operationName)
    {
        boundCalls ??= new BoundCalls();
        var factory = boundCalls.GetSequence(this, operationName)
                      ?? throw new MissingMethodException(GetType().Name, operationName);
        return World.Sequences.Start(this, operationName, factory());
    }

    public void StopSequence(Sequence? sequence) => sequence?.End();

    /// <summary>Stops this component's running sequences of that name.</summary>
    public void StopSequence(string name) => World.Sequences.StopByName(this, name);

    public void StopAllSequences() => World.Sequences.StopAllOf(this);

    /// <summary>
    /// Calls the parameterless operation of that name on this component after a delay of scaled
    /// time, counted from the next frame (a delay of 0 fires on the next frame). Pending calls go
    /// on while the component is disabled or its object inactive; they end with the component.
    /// </summary>
    /// <exception cref="MissingMethodException">The component has no parameterless operation of that name.</exception>
    public void Invoke(string operationName, float delaySeconds) =>
        World.Delayed.Add(this, operationName, delaySeconds, World.Time.FrameCount);

    public void CancelInvoke(string operationName) => World.Delayed.Cancel(this, operationName);

    public void CancelInvoke() => World.Delayed.CancelAll(this);

    public bool IsInvoking(string operationName) => World.Delayed.IsPending(this, operationName);

    /// <summary>
    /// Calls a parameterless operation by name (a sequence operation is started); false when this
    /// component has none of that name. Resolved once per component and name, then free of allocation.
    /// </summary>
    public bool CallByName(string operationName)
    {
        boundCalls ??= new BoundCalls();
        var a = boundCalls.Get(this, operationName);
        if (a == null) return false;
        a();
        return true;
    }

    public void Destroy(GameObject obj, float delaySeconds = 0f) => World.Destroy(obj, delaySeconds);

    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Vector3 eulerAngles) =>
        World.Instantiate(template, position, eulerAngles);

    public GameObject Instantiate(ObjectTemplate template, Vector3 position) =>
        World.Instantiate(template, position, Vector3.Zero);

    public void Log(string line) => World.Log.Write(line);

    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Path} ({GetType().Name})";
}
