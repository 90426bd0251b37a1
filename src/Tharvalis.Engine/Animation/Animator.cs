namespace Tharvalis.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> for its object: parameter values, the current state of
/// each layer, clip time and clip events.
///
/// <para><b>One advance</b> (frame step 6, by scaled time; also <see cref="Advance"/>), layer by
/// layer from layer 0:</para>
/// <list type="number">
/// <item>Transition check, before time moves: the layer's transitions from any state are tried
/// first, then the current state's own, each list in the order it was built. The first whose
/// conditions hold (and whose exit time is reached, judged by the time reached in the previous
/// advance) is taken: its triggers are cleared and its destination is entered with time 0. At
/// most one transition per layer per advance. So a parameter set during the frame's every-frame
/// step changes the state in the same frame, before the old state's clip moves on or fires.</item>
/// <item>Time: the state's time grows by delta x state speed (x its speed parameter) x
/// <see cref="Speed"/>.</item>
/// <item>Events: every event whose time lies in (old time, new time] fires, in time order. The
/// first advance after a state is entered (by a transition or <see cref="Play"/>) also takes the
/// entry time itself, so an event at 0 fires then. A looping clip fires the events after the old
/// time, then, per wrap, those from the clip's start up to the new time. A clip that does not loop
/// stops at its end, and an event at its end fires exactly once. An advance that does not move
/// time fires nothing. An event that changes this layer's state, the controller, or stops the
/// animator ends the firing of the rest.</item>
/// </list>
///
/// <para><b>Event calls</b> go to the operation of that name on every game component of the object
/// (engine components such as colliders and renderers are not called), enabled or not, in the
/// order the components were added. The binding is made and checked when the animator is created
/// or its controller is set after that: an event that no component can take throws an
/// <see cref="InvalidOperationException"/>. Build the object's components before the animator is
/// created (inside <see cref="World.Building"/>, or add the animator last). Components added later
/// are bound on the next event.</para>
///
/// <para><b>Unknown parameters</b>: setting or reading a parameter the controller does not have
/// (or one of another type) is ignored, reads give the type's default, and the animator writes
/// one warning line to the log for each such name and kind of mistake, the first time it happens
/// (a small per-animator set of names remembers what was already said).</para>
///
/// <para>When its object is deactivated and later activated again, the animator starts over from
/// the default states and parameter values unless <see cref="KeepStateOnDisable"/> is set.
/// Disabling the animator component alone only pauses it.</para>
/// </summary>
public sealed partial class Animator : Component, IDumpFields
{
    private struct Value
    {
        public float F;
        public int I;
        public bool B;
    }

    private sealed class LayerRun
    {
        public AnimatorControllerLayer Layer = null!;
        public AnimatorState State = null!;

        /// <summary>Seconds in the state (not wrapped for loops; keeps growing past a clip's end).</summary>
        public double Time;

        public double PrevNormalized;
        public double Normalized;

        /// <summary>Entered and not yet advanced: the next advance takes the entry time too.</summary>
        public bool Fresh;

        /// <summary>Changes on every entry, so firing can tell an event moved the layer elsewhere.</summary>
        public int Version;
    }

    private readonly record struct EventTarget(Component Component, AnimationEventCall Call);

    private enum Warning : byte { UnknownParameter, WrongTypeBool, WrongTypeTrigger, WrongTypeFloat, WrongTypeInt, UnknownState, NoController }

    private static readonly EventTarget[] NoTargets = Array.Empty<EventTarget>();

    private AnimatorController? controller;
    private Value[] values = Array.Empty<Value>();
    private AnimatorControllerParameterType[] types = Array.Empty<AnimatorControllerParameterType>();
    private LayerRun[] layers = Array.Empty<LayerRun>();
    private int controllerVersion;
    private bool resetOnEnable;
    private HashSet<(string Name, Warning Kind)>? warned;

    private Dictionary<AnimationClip, EventTarget[][]>? bindings;
    private Component[] boundComponents = Array.Empty<Component>();

    /// <summary>
    /// The controller run by this animator. Setting it freezes the controller, starts every layer in
    /// its default state with the default parameter values, and (once the animator is created)
    /// binds and checks the clip events, throwing before anything changes if one cannot be bound.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(value, controller)) return;
            value?.Freeze();
            if (value != null && Created) ThrowIfUnresolved(value);
            controller = value;
            controllerVersion++;
            bindings = null;
            Initialize();
            if (value != null && Created) Bind();
        }
    }

    /// <summary>Multiplies the speed of every state (1 is normal, 0 holds).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Keep state and parameters when the object is deactivated and activated again.</summary>
    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => layers.Length;

    public override void OnCreate()
    {
        if (controller == null) return;
        ThrowIfUnresolved(controller);
        Bind();
    }

    public override void OnDisabled()
    {
        if (!KeepStateOnDisable && !GameObject.ActiveInHierarchy) resetOnEnable = true;
    }

    public override void OnEnabled()
    {
        if (!resetOnEnable) return;
        resetOnEnable = false;
        Rebind();
    }

    internal override void EngineAnimate(float scaledDelta) => Advance(scaledDelta);

    /// <summary>Every layer back to its default state and every parameter to its default value.</summary>
    public void Rebind() => Initialize();
}
