namespace Tharvalis.Engine;

/// <summary>One condition of a transition: the parameter, how it is tested, and the threshold of comparisons.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold);
