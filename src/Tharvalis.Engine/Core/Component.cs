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
            World.ComponentEnabledChanged(this);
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

    public Sequence StartSequence(IEnumerator<Wait> body, string? name = null) =>
        World.Sequences.Start(this, name ?? body.GetType().Name, body);

    /// <summary>Starts the sequence operation of that name on this component.</summary>
    public Sequence StartSequence(string operationName)
    {
        var op = MethodCache.Find(GetType(), operationName);
        if (op == null || !op.ReturnsSequence || op.ParameterType != null)
            throw new MissingMethodException(GetType().Name, operationName);
        var body = (IEnumerator<Wait>)op.Method.Invoke(this, null)!;
        return World.Sequences.Start(this, operationName, body);
    }

    public void StopSequence(Sequence? sequence) => sequence?.End();

    public void StopSequence(string name) => World.Sequences.StopByName(this, name);

    public void StopAllSequences() => World.Sequences.StopAllOf(this);

    /// <summary>Calls the operation of that name on this component after a delay of scaled time.</summary>
    public void Invoke(string operationName, float delaySeconds) => World.Delayed.Add(this, operationName, delaySeconds);

    public void CancelInvoke(string operationName) => World.Delayed.Cancel(this, operationName);

    public void CancelInvoke() => World.Delayed.CancelAll(this);

    public bool IsInvoking(string operationName) => World.Delayed.IsPending(this, operationName);

    /// <summary>Calls a parameterless operation by name; false when this component has none of that name.</summary>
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
