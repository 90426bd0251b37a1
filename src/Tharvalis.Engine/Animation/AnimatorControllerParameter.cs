namespace Tharvalis.Engine;

/// <summary>A parameter of an animator controller and the value each animator starts with.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, int index)
    {
        Name = name;
        Type = type;
        Index = index;
    }

    public string Name { get; }
    public AnimatorControllerParameterType Type { get; }

    /// <summary>Position in the controller's parameter list.</summary>
    public int Index { get; }

    public float DefaultFloat { get; internal set; }
    public int DefaultInt { get; internal set; }

    /// <summary>The default of a bool (triggers always start cleared).</summary>
    public bool DefaultBool { get; internal set; }

    public override string ToString() => $"{Name} ({Type})";
}
