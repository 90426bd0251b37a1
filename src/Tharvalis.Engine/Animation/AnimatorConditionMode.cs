namespace Tharvalis.Engine;

/// <summary>
/// How a transition condition tests its parameter. <see cref="If"/> and <see cref="IfNot"/> test a
/// bool or trigger; the comparisons test a float or int parameter against the threshold.
/// </summary>
public enum AnimatorConditionMode : byte
{
    /// <summary>The bool is true or the trigger is set.</summary>
    If,

    /// <summary>The bool is false or the trigger is not set.</summary>
    IfNot,

    /// <summary>The value is strictly greater than the threshold.</summary>
    Greater,

    /// <summary>The value is strictly less than the threshold.</summary>
    Less,

    /// <summary>The value equals the threshold.</summary>
    Equals,

    /// <summary>The value differs from the threshold.</summary>
    NotEqual,
}
