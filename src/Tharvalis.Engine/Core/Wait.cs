namespace Tharvalis.Engine;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { Frame, Seconds, Until }

    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;

    private Wait(WaitKind kind, float duration, Func<bool>? condition)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => new(WaitKind.Frame, 0f, null);

    /// <summary>Resume once this many seconds of scaled game time have passed.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resume on the first frame on which the condition holds (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);
}
