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
public sealed class Animator : Component, IDumpFields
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

    // ------------------------------------------------------------------ parameters

    public bool HasParameter(string name) => controller != null && controller.IndexOfParameter(name) >= 0;

    public void SetBool(string name, bool value)
    {
        int i = Index(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) values[i].B = value;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && values[i].B;
    }

    public void SetFloat(string name, float value)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        if (i >= 0) values[i].F = value;
    }

    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? values[i].F : 0f;
    }

    public void SetInteger(string name, int value)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        if (i >= 0) values[i].I = value;
    }

    public int GetInteger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? values[i].I : 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) values[i].B = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) values[i].B = false;
    }

    /// <summary>The parameter's index if it exists and fits the kind of access; otherwise warns once and gives -1.</summary>
    private int Index(string name, AnimatorControllerParameterType access)
    {
        if (controller == null)
        {
            Warn(name, Warning.NoController);
            return -1;
        }
        int i = controller.IndexOfParameter(name);
        if (i < 0)
        {
            Warn(name, Warning.UnknownParameter);
            return -1;
        }
        var t = types[i];
        bool fits = access == AnimatorControllerParameterType.Bool
            ? t is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger
            : t == access;
        if (fits) return i;
        Warn(name, access == AnimatorControllerParameterType.Bool ? Warning.WrongTypeBool
            : access == AnimatorControllerParameterType.Trigger ? Warning.WrongTypeTrigger
            : access == AnimatorControllerParameterType.Float ? Warning.WrongTypeFloat : Warning.WrongTypeInt);
        return -1;
    }

    private void Warn(string name, Warning kind)
    {
        warned ??= new HashSet<(string, Warning)>();
        if (!warned.Add((name, kind))) return;
        if (Serial == 0) return; // not on an object yet: nowhere to log
        string who = $"Animator on '{GameObject.Path}'";
        string line = kind switch
        {
            Warning.UnknownParameter => $"{who}: controller '{controller!.Name}' has no parameter \"{name}\"",
            Warning.WrongTypeBool or Warning.WrongTypeTrigger or Warning.WrongTypeFloat or Warning.WrongTypeInt =>
                $"{who}: parameter \"{name}\" of controller '{controller!.Name}' is a {controller.FindParameter(name)!.Type}, not a {kind.ToString()[9..]}",
            Warning.UnknownState => $"{who}: no state \"{name}\" to play",
            _ => $"{who}: no controller for \"{name}\"",
        };
        World.Log.Write(line);
    }

    // ------------------------------------------------------------------ states

    /// <summary>The current state's name on the layer; empty without a controller.</summary>
    public string GetCurrentStateName(int layer = 0) => controller == null ? string.Empty : Run(layer).State.Name;

    public bool IsInState(string state, int layer = 0) => controller != null && string.Equals(Run(layer).State.Name, state, StringComparison.Ordinal);

    public AnimatorState? CurrentState(int layer = 0) => controller == null ? null : Run(layer).State;

    public AnimationClip? CurrentClip(int layer = 0) => controller == null ? null : Run(layer).State.Clip;

    /// <summary>
    /// Time in the current state in plays of its clip: 0 on entry, 1 at the end of the first play;
    /// it keeps growing (2 after two loops; past 1 for a finished clip that does not loop).
    /// </summary>
    public float NormalizedTime(int layer = 0) => controller == null ? 0f : (float)Run(layer).Normalized;

    /// <summary>Seconds into the current clip: wrapped for a loop, held at the end otherwise.</summary>
    public float ClipTime(int layer = 0)
    {
        if (controller == null) return 0f;
        var run = Run(layer);
        double len = run.State.Length;
        return (float)(run.State.Loops ? run.Time % len : Math.Min(run.Time, len));
    }

    /// <summary>
    /// Enters the state at once (the name changes now), with its time at <paramref name="normalizedTime"/>
    /// of its clip. An unknown state is ignored with a warning in the log.
    /// </summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        if (controller == null)
        {
            Warn(state, Warning.NoController);
            return;
        }
        var run = Run(layer);
        var s = run.Layer.FindState(state);
        if (s == null)
        {
            Warn(state, Warning.UnknownState);
            return;
        }
        Enter(run, s, float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f);
    }

    private LayerRun Run(int layer)
    {
        if ((uint)layer >= (uint)layers.Length)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Controller '{controller?.Name}' has {layers.Length} layer(s).");
        return layers[layer];
    }

    private static void Enter(LayerRun run, AnimatorState state, double normalized)
    {
        run.State = state;
        run.Time = normalized * state.Length;
        run.Normalized = normalized;
        run.PrevNormalized = normalized;
        run.Fresh = true;
        run.Version++;
    }

    private void Initialize()
    {
        if (controller == null)
        {
            values = Array.Empty<Value>();
            types = Array.Empty<AnimatorControllerParameterType>();
            layers = Array.Empty<LayerRun>();
            return;
        }
        var ps = controller.Parameters;
        if (values.Length != ps.Count)
        {
            values = new Value[ps.Count];
            types = new AnimatorControllerParameterType[ps.Count];
        }
        for (int i = 0; i < ps.Count; i++)
        {
            var p = ps[i];
            types[i] = p.Type;
            values[i] = new Value
            {
                F = p.DefaultFloat,
                I = p.DefaultInt,
                B = p.Type == AnimatorControllerParameterType.Bool && p.DefaultBool,
            };
        }
        var ls = controller.Layers;
        if (layers.Length != ls.Count) layers = new LayerRun[ls.Count];
        for (int i = 0; i < ls.Count; i++)
        {
            var run = layers[i] ??= new LayerRun();
            run.Layer = ls[i];
            Enter(run, ls[i].DefaultState!, 0);
        }
    }

    // ------------------------------------------------------------------ advancing

    /// <summary>Advances every layer by <paramref name="seconds"/> of scaled time (see the class notes for the order).</summary>
    public void Advance(float seconds)
    {
        if (controller == null || !IsActiveAndEnabled) return;
        int version = controllerVersion;
        for (int i = 0; i < layers.Length; i++)
        {
            var run = layers[i];
            TryTransition(run);
            AdvanceLayer(run, seconds);
            if (version != controllerVersion || !IsActiveAndEnabled) return;
        }
    }

    private void TryTransition(LayerRun run)
    {
        var any = run.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination == run.State && !t.CanTransitionToSelf) continue;
            if (Passes(t, run))
            {
                Take(t, run);
                return;
            }
        }
        var own = run.State.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (Passes(t, run))
            {
                Take(t, run);
                return;
            }
        }
    }

    private bool Passes(AnimatorStateTransition t, LayerRun run)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime, run)) return false;
        var conditions = t.Conditions;
        var idx = t.ParameterIndices;
        for (int k = 0; k < idx.Length; k++)
            if (!Holds(conditions[k], idx[k])) return false;
        return true;
    }

    private static bool ExitReached(float exitTime, LayerRun run)
    {
        if (!run.State.Loops || exitTime >= 1f) return run.Normalized >= exitTime;
        // A loop reaches the exit point once per play: when the last advance went past it.
        return run.Normalized >= exitTime && Math.Floor(run.Normalized - exitTime) > Math.Floor(run.PrevNormalized - exitTime);
    }

    private bool Holds(in AnimatorCondition c, int index)
    {
        ref var v = ref values[index];
        float number = types[index] == AnimatorControllerParameterType.Int ? v.I : v.F;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v.B,
            AnimatorConditionMode.IfNot => !v.B,
            AnimatorConditionMode.Greater => number > c.Threshold,
            AnimatorConditionMode.Less => number < c.Threshold,
            AnimatorConditionMode.Equals => number == c.Threshold,
            AnimatorConditionMode.NotEqual => number != c.Threshold,
            _ => false,
        };
    }

    private void Take(AnimatorStateTransition t, LayerRun run)
    {
        var idx = t.ParameterIndices;
        for (int k = 0; k < idx.Length; k++)
            if (types[idx[k]] == AnimatorControllerParameterType.Trigger) values[idx[k]].B = false;
        Enter(run, t.Destination, 0);
    }

    private void AdvanceLayer(LayerRun run, float seconds)
    {
        var state = run.State;
        float speed = state.Speed * Speed;
        if (state.SpeedParameterIndex >= 0) speed *= values[state.SpeedParameterIndex].F;
        double delta = speed > 0f && seconds > 0f ? (double)seconds * speed : 0.0;
        double from = run.Time;
        double to = from + delta;
        run.Time = to;
        run.PrevNormalized = run.Normalized;
        run.Normalized = to / state.Length;
        if (delta <= 0.0) return;
        bool inclusive = run.Fresh;
        run.Fresh = false;
        var clip = state.Clip;
        if (clip != null && clip.EventList.Count > 0) FireEvents(run, clip, from, to, inclusive);
    }

    private void FireEvents(LayerRun run, AnimationClip clip, double from, double to, bool inclusiveFrom)
    {
        var events = clip.EventList;
        double len = clip.Length;
        int version = run.Version;
        int cv = controllerVersion;
        EventTarget[][]? targets = null;
        if (!clip.Loop)
        {
            double hi = Math.Min(to, len);
            for (int i = 0; i < events.Count; i++)
            {
                double t = events[i].Time;
                if (t > hi) break;
                if (t < from || (t == from && !inclusiveFrom)) continue;
                if (!Fire(clip, i, ref targets, run, version, cv)) return;
            }
            return;
        }
        long firstLoop = (long)Math.Floor(from / len);
        long lastLoop = (long)Math.Floor(to / len);
        for (long k = firstLoop; k <= lastLoop; k++)
        {
            double offset = k * len;
            double lo = from - offset;
            double hi = to - offset;
            bool inclusive = inclusiveFrom && k == firstLoop;
            for (int i = 0; i < events.Count; i++)
            {
                double t = events[i].Time;
                if (t > hi) break;
                if (t < lo || (t == lo && !inclusive)) continue;
                if (!Fire(clip, i, ref targets, run, version, cv)) return;
            }
        }
    }

    /// <summary>Calls one event on its targets; false when the call moved the layer, swapped the controller or stopped the animator.</summary>
    private bool Fire(AnimationClip clip, int index, ref EventTarget[][]? targets, LayerRun run, int version, int cv)
    {
        if (targets == null)
        {
            EnsureBound();
            targets = bindings!.TryGetValue(clip, out var found) ? found : null;
            if (targets == null) return true;
        }
        var e = clip.EventList[index];
        var list = index < targets.Length ? targets[index] : NoTargets;
        for (int j = 0; j < list.Length; j++)
        {
            var target = list[j];
            if (target.Component.IsRemoved) continue;
            target.Call.Invoke(e);
            if (run.Version != version || controllerVersion != cv || !IsActiveAndEnabled) return false;
        }
        return true;
    }

    // ------------------------------------------------------------------ event binding

    /// <summary>Components of the game (not of the engine) are the ones clip events call.</summary>
    private static bool IsEventTarget(Component c) => c.GetType().Assembly != typeof(Animator).Assembly && !c.IsRemoved;

    private void EnsureBound()
    {
        var cs = GameObject.Components;
        bool same = bindings != null && cs.Count == boundComponents.Length;
        for (int i = 0; same && i < cs.Count; i++) same = ReferenceEquals(cs[i], boundComponents[i]);
        if (!same) Bind();
    }

    private void Bind()
    {
        var cs = GameObject.Components;
        boundComponents = new Component[cs.Count];
        for (int i = 0; i < cs.Count; i++) boundComponents[i] = cs[i];
        bindings = new Dictionary<AnimationClip, EventTarget[][]>(ReferenceEqualityComparer.Instance);
        if (controller == null) return;
        var list = new List<EventTarget>();
        foreach (var clip in controller.Clips)
        {
            var events = clip.Events;
            var perEvent = new EventTarget[events.Count][];
            for (int i = 0; i < events.Count; i++)
            {
                list.Clear();
                foreach (var c in boundComponents)
                {
                    if (!IsEventTarget(c)) continue;
                    var call = AnimationEventCall.Bind(c, events[i]);
                    if (call != null) list.Add(new EventTarget(c, call));
                }
                perEvent[i] = list.ToArray();
            }
            bindings[clip] = perEvent;
        }
    }

    private void ThrowIfUnresolved(AnimatorController c)
    {
        var missing = FindUnresolvedEvents(GameObject, c);
        if (missing.Count == 0) return;
        var lines = new List<string>(missing.Count);
        foreach (var m in missing) lines.Add(m.Message);
        throw new InvalidOperationException(
            $"Animator on '{GameObject.Path}' (controller '{c.Name}'): " + string.Join("; ", lines) + ".");
    }

    /// <summary>
    /// Every event of every clip of the controller that no game component of the object can take
    /// (see <see cref="AnimationEventCall.FindOperation"/> for what fits). Empty when all resolve.
    /// </summary>
    public static List<UnresolvedAnimationEvent> FindUnresolvedEvents(GameObject obj, AnimatorController controller)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(controller);
        var result = new List<UnresolvedAnimationEvent>();
        var cs = obj.Components;
        foreach (var clip in controller.Clips)
        {
            foreach (var e in clip.Events)
            {
                bool found = false;
                for (int i = 0; i < cs.Count && !found; i++)
                    found = IsEventTarget(cs[i]) && AnimationEventCall.FindOperation(cs[i].GetType(), e) != null;
                if (!found) result.Add(new UnresolvedAnimationEvent(obj.Path, clip, e));
            }
        }
        return result;
    }

    /// <summary>
    /// The unresolved events of every animator in the world, on active and inactive objects alike
    /// (enemies waiting inactive in a scene are not bound until they are first activated).
    /// </summary>
    public static List<UnresolvedAnimationEvent> FindUnresolvedEvents(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var result = new List<UnresolvedAnimationEvent>();
        foreach (var obj in world.Objects)
        {
            if (obj.IsGone) continue;
            foreach (var c in obj.Components)
                if (c is Animator { Controller: { } controller } && !c.IsRemoved)
                    result.AddRange(FindUnresolvedEvents(obj, controller));
        }
        return result;
    }

    // ------------------------------------------------------------------ dump

    private bool IsStateKey(string key)
    {
        if (key == "state") return true;
        for (int i = 1; i < layers.Length; i++)
            if (key == "state" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) return true;
        return false;
    }

    /// <summary>"state" (layer 0), "state1", ... per layer, then every parameter by name (triggers as booleans).</summary>
    public void AddDumpFields(IDictionary<string, object?> fields)
    {
        if (controller == null)
        {
            fields["state"] = string.Empty;
            return;
        }
        for (int i = 0; i < layers.Length; i++)
            fields[i == 0 ? "state" : "state" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = layers[i].State.Name;
        var ps = controller.Parameters;
        for (int i = 0; i < ps.Count; i++)
        {
            object value = types[i] switch
            {
                AnimatorControllerParameterType.Float => values[i].F,
                AnimatorControllerParameterType.Int => values[i].I,
                _ => values[i].B,
            };
            // A parameter replaces a public property of the same name, but never a state entry.
            if (!IsStateKey(ps[i].Name)) fields[ps[i].Name] = value;
        }
    }
}
