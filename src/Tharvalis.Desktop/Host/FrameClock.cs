namespace Tharvalis.Desktop;

/// <summary>
/// How much time each frame of the window hands the game: the measured time, but never more than
/// <see cref="MaxFrameSeconds"/> (a stall, a dragged window, a breakpoint) so physics does not
/// jump; or exactly 1/60 s per frame for scripted and recorded runs, which then play like the
/// headless runner.
/// </summary>
public sealed class FrameClock
{
    public const float FixedFrameSeconds = 1f / 60f;
    public const float MaxFrameSeconds = 0.1f;

    public FrameClock(bool fixedStep) => FixedStep = fixedStep;

    public bool FixedStep { get; }

    public float Next(float measuredSeconds)
    {
        if (FixedStep) return FixedFrameSeconds;
        if (float.IsNaN(measuredSeconds) || measuredSeconds <= 0f) return FixedFrameSeconds;
        return MathF.Min(measuredSeconds, MaxFrameSeconds);
    }
}
