using System.Globalization;

namespace Tharvalis.Desktop;

/// <summary>
/// Frame times of the window, summed up twice a second for the F3 overlay (frames per second,
/// milliseconds per frame, and the simulation's and the drawing's share) and once a second for
/// the log when asked (the overlay in the language shown, the log in English). The texts are made only when they change.
/// </summary>
internal sealed class FrameStats
{
    private double windowStart = -1, logStart = -1;
    private int frames, logFrames;
    private double simMs, drawMs, logSimMs, logDrawMs;

    public string Overlay { get; private set; } = "";

    public int TotalFrames { get; private set; }

    public double FirstFrameAt { get; private set; } = -1;

    public double LastFrameAt { get; private set; }

    /// <summary>One frame finished at <paramref name="now"/> seconds; returns a log line once a second when <paramref name="logLine"/>.</summary>
    public string? Add(double now, double simulationMs, double drawingMs, bool logLine)
    {
        if (windowStart < 0) windowStart = logStart = now;
        if (FirstFrameAt < 0) FirstFrameAt = now;
        LastFrameAt = now;
        TotalFrames++;
        frames++;
        logFrames++;
        simMs += simulationMs;
        drawMs += drawingMs;
        logSimMs += simulationMs;
        logDrawMs += drawingMs;
        var inv = CultureInfo.InvariantCulture;
        if (now - windowStart >= 0.5)
        {
            double span = now - windowStart;
            Overlay = string.Format(inv, Tharvalis.Game.State.GameText.Get("host.frame_times"),
                frames / span, span * 1000 / frames, simMs / frames, drawMs / frames);
            windowStart = now;
            frames = 0;
            simMs = drawMs = 0;
        }
        if (logLine && now - logStart >= 1.0)
        {
            double span = now - logStart;
            string line = string.Format(inv, "fps: {0:0.0} ({1:0.00} ms per frame: game {2:0.00} ms, drawing {3:0.00} ms)",
                logFrames / span, span * 1000 / logFrames, logSimMs / logFrames, logDrawMs / logFrames);
            logStart = now;
            logFrames = 0;
            logSimMs = logDrawMs = 0;
            return line;
        }
        return null;
    }
}
