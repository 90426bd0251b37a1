namespace Tharvalis.Engine;

/// <summary>
/// A transition from one state (or from any state of the layer) to a destination. It is taken
/// when all its conditions hold and, if it has an exit time, the source state has reached it.
/// Taking it is instantaneous and clears every trigger its conditions use.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();
    private bool hasExitTime;
    private float exitTime = 1f;
    private bool canTransitionToSelf;

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public bool IsFromAnyState => Source == null;

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>
    /// Whether the transition waits for <see cref="ExitTime"/>. For a clip that does not loop, or
    /// an exit time of 1 or more, the time is reached once the state's normalized time is at least
    /// the exit time, and stays reached. For a looping clip and an exit time below 1 the time is
    /// reached on each loop at the moment it passes that point (the frame after it was crossed),
    /// so conditions that fail then wait for the next loop.
    /// </summary>
    public bool HasExitTime
    {
        get => hasExitTime;
        set { controller.CheckNotFrozen(); hasExitTime = value; }
    }

    /// <summary>Normalized time of the source state (1 is the end of its clip's first play).</summary>
    public float ExitTime
    {
        get => exitTime;
        set
        {
            controller.CheckNotFrozen();
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "An exit time is zero or more.");
            exitTime = value;
        }
    }

    /// <summary>For a transition from any state: whether it may be taken while its destination is already the current state.</summary>
    public bool CanTransitionToSelf
    {
        get => canTransitionToSelf;
        set { controller.CheckNotFrozen(); canTransitionToSelf = value; }
    }

    /// <summary>Parameter indices of the conditions, resolved when the controller is first used.</summary>
    internal int[] ParameterIndices { get; set; } = Array.Empty<int>();

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        controller.CheckNotFrozen();
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>The bool is true, or the trigger is set.</summary>
    public AnimatorStateTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, 0f, parameter);

    /// <summary>The bool is false, or the trigger is not set.</summary>
    public AnimatorStateTransition WhenNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorStateTransition WhenGreater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, threshold, parameter);

    public AnimatorStateTransition WhenLess(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, threshold, parameter);

    public AnimatorStateTransition WhenEqual(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Equals, threshold, parameter);

    public AnimatorStateTransition WhenNotEqual(string parameter, float threshold) => AddCondition(AnimatorConditionMode.NotEqual, threshold, parameter);

    /// <summary>Waits for the normalized exit time (see <see cref="HasExitTime"/>).</summary>
    public AnimatorStateTransition AtExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        HasExitTime = true;
        return this;
    }

    /// <summary>Lets a transition from any state restart its destination while it is current.</summary>
    public AnimatorStateTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";
}
