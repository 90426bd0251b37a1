namespace Tharvalis.Engine;

/// <summary>The kinds of animator parameter. A trigger is a boolean that the transition using it clears.</summary>
public enum AnimatorControllerParameterType : byte
{
    Float,
    Int,
    Bool,
    Trigger,
}
