namespace Tharvalis.Engine;

/// <summary>
/// Frame time and game time. Scaled values follow <see cref="TimeScale"/> (0 pauses the game,
/// 0.5 is slow motion); during a physics step <see cref="DeltaTime"/> is the fixed step.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>At most this many physics steps run in one frame.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>
    /// Waits, delayed calls and delayed destroys that end within this many seconds of a frame
    /// count as ended on that frame: frame times are floats, and a 0.05 s wait at 60 frames a
    /// second must end on the third frame, not the fourth, however the sums round.
    /// </summary>
    public const float Tolerance = 1e-5f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// Held by a modal screen over the game (an advert): scaled time does not move, whatever the
    /// clock scale, and the scale itself is left alone.
    /// </summary>
    public bool Frozen { get; set; }

    /// <summary>Scaled time of this frame, or the fixed step inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled time of this frame.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since the world started, up to the end of the current frame.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the world started (the first frame is 1).</summary>
    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float unscaled)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        FrameDeltaTime = Frozen ? 0f : unscaled * timeScale;
        Time += FrameDeltaTime;
        UnscaledTime += unscaled;
    }
}
