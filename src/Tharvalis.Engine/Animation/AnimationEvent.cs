namespace Tharvalis.Engine;

/// <summary>
/// A point in a clip at which the animator calls an operation by name on the components of its
/// object, with the event's argument when it has one. An event with an argument also calls a
/// parameterless operation of that name when a component has no overload taking the argument.
/// </summary>
public sealed class AnimationEvent
{
    private AnimationEvent(float time, string functionName, AnimationEventArgument argument)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An animation event needs an operation name.", nameof(functionName));
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "An animation event's time is zero or more seconds.");
        Time = time;
        FunctionName = functionName;
        Argument = argument;
    }

    public AnimationEvent(float time, string functionName) : this(time, functionName, AnimationEventArgument.None) { }

    public AnimationEvent(float time, string functionName, float argument) : this(time, functionName, AnimationEventArgument.Float) =>
        FloatParameter = argument;

    public AnimationEvent(float time, string functionName, int argument) : this(time, functionName, AnimationEventArgument.Int) =>
        IntParameter = argument;

    public AnimationEvent(float time, string functionName, string argument) : this(time, functionName, AnimationEventArgument.String) =>
        StringParameter = argument ?? throw new ArgumentNullException(nameof(argument));

    /// <summary>An event passing an object reference (a scene object, a template, a component).</summary>
    public static AnimationEvent WithObject(float time, string functionName, object? argument) =>
        new(time, functionName, AnimationEventArgument.Object) { ObjectParameter = argument };

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; }

    /// <summary>The name of the operation called.</summary>
    public string FunctionName { get; }

    public AnimationEventArgument Argument { get; }
    public float FloatParameter { get; }
    public int IntParameter { get; }
    public string? StringParameter { get; }
    public object? ObjectParameter { get; private init; }

    /// <summary>The parameter type an overload needs to take this event's argument, or null for none.</summary>
    public Type? ArgumentType => Argument switch
    {
        AnimationEventArgument.Float => typeof(float),
        AnimationEventArgument.Int => typeof(int),
        AnimationEventArgument.String => typeof(string),
        AnimationEventArgument.Object => ObjectParameter?.GetType() ?? typeof(object),
        _ => null,
    };

    public string ArgumentText => Argument switch
    {
        AnimationEventArgument.Float => "float " + FloatParameter.ToString(System.Globalization.CultureInfo.InvariantCulture),
        AnimationEventArgument.Int => "int " + IntParameter.ToString(System.Globalization.CultureInfo.InvariantCulture),
        AnimationEventArgument.String => "string \"" + StringParameter + "\"",
        AnimationEventArgument.Object => "object " + (ObjectParameter?.GetType().Name ?? "null"),
        _ => "no argument",
    };

    public override string ToString() =>
        $"{FunctionName} at {Time.ToString(System.Globalization.CultureInfo.InvariantCulture)} s ({ArgumentText})";
}
