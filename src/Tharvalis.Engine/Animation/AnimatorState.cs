namespace Tharvalis.Engine;

/// <summary>
/// A state of a layer: the clip it plays, at what speed (optionally times a float parameter), and
/// the transitions out of it, tried in the order they were added. A state without a clip runs a
/// silent one-second timeline that does not loop.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorStateTransition> transitions = new();
    private AnimationClip? clip;
    private float speed = 1f;
    private string? speedParameter;

    internal AnimatorState(AnimatorController controller, AnimatorControllerLayer layer, string name, AnimationClip? clip, int index)
    {
        this.controller = controller;
        Layer = layer;
        Name = name;
        this.clip = clip;
        Index = index;
    }

    public AnimatorControllerLayer Layer { get; }
    public string Name { get; }

    /// <summary>Position in its layer's state list.</summary>
    public int Index { get; }

    public AnimationClip? Clip
    {
        get => clip;
        set { controller.CheckNotFrozen(); clip = value; }
    }

    /// <summary>Playback speed (1 is the clip's own pace). Speeds below zero hold the clip still.</summary>
    public float Speed
    {
        get => speed;
        set { controller.CheckNotFrozen(); speed = value; }
    }

    /// <summary>A float parameter the speed is multiplied by, or null.</summary>
    public string? SpeedParameter
    {
        get => speedParameter;
        set { controller.CheckNotFrozen(); speedParameter = value; }
    }

    /// <summary>Resolved index of <see cref="SpeedParameter"/>, or -1.</summary>
    internal int SpeedParameterIndex { get; set; } = -1;

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;

    /// <summary>Seconds of one play of the state.</summary>
    public float Length => clip?.Length ?? 1f;

    public bool Loops => clip?.Loop ?? false;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        controller.CheckNotFrozen();
        if (destination.Layer != Layer)
            throw new ArgumentException($"State '{destination.Name}' is in another layer than '{Name}'.", nameof(destination));
        var t = new AnimatorStateTransition(controller, this, destination);
        transitions.Add(t);
        return t;
    }

    public AnimatorState WithSpeed(float value)
    {
        Speed = value;
        return this;
    }

    public AnimatorState WithSpeedParameter(string floatParameter)
    {
        SpeedParameter = floatParameter;
        return this;
    }

    public override string ToString() => Name;
}
