namespace Tharvalis.Engine;

/// <summary>
/// A layer: its own state machine with a default state and transitions from any state. Every
/// layer runs at once and shares the controller's parameters; the weight is kept for content but
/// has no effect (layers are not blended).
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorStateTransition> anyStateTransitions = new();
    private AnimatorState? defaultState;
    private float weight = 1f;

    internal AnimatorControllerLayer(AnimatorController controller, string name, int index)
    {
        this.controller = controller;
        Name = name;
        Index = index;
    }

    public AnimatorController Controller => controller;
    public string Name { get; }
    public int Index { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions from any state, tried before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            controller.CheckNotFrozen();
            if (value != null && value.Layer != this) throw new ArgumentException($"State '{value.Name}' is not in layer '{Name}'.");
            defaultState = value;
        }
    }

    /// <summary>Kept for content; layers are not blended.</summary>
    public float Weight
    {
        get => weight;
        set { controller.CheckNotFrozen(); weight = value; }
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        controller.CheckNotFrozen();
        if (FindState(name) != null) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(controller, this, name, clip, states.Count);
        states.Add(s);
        defaultState ??= s;
        return s;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        controller.CheckNotFrozen();
        if (destination.Layer != this) throw new ArgumentException($"State '{destination.Name}' is not in layer '{Name}'.", nameof(destination));
        var t = new AnimatorStateTransition(controller, null, destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < states.Count; i++)
            if (states[i].Name == name) return states[i];
        return null;
    }

    public override string ToString() => Name;
}
