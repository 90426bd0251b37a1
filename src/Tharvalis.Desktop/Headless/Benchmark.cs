/*
 * Steps one game session frame by frame and prints what its frames cost in time and memory. Run
 * first plays uncounted warm-up frames, then times each further frame in two parts, the simulation
 * step and the draw list, with one list reused throughout. Both loops stop early once the world
 * asks to quit. The timings gather in two arrays indexed by frame, which Line reduces to one line
 * of text each.
 */
using System.Diagnostics;
using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The benchmark: simulates a scene headless (the sandbox unless --scene names another) and
/// reports the time per frame of the simulation and of building the draw list (mean, 99th
/// percentile, worst) and the managed memory allocated per frame, after a warm-up.
/// </summary>
internal static class Benchmark
{
    public const string DefaultScene = "sandbox";
    public const int DefaultFrames = 1200;
    /// <summary>Ten seconds: long enough for the first blows of a fight, which fill the effect pools.</summary>
    public const int WarmUpFrames = 600;

    public static int Run(LaunchOptions options, string dataFolder, HostLog log, TextWriter output)
    {
        // Filled in before the script is loaded and the session started, so both see the same
        // scene.
        options = options with { Scene = options.Scene ?? DefaultScene };
        var script = GameSession.LoadScript(options);
        var session = GameSession.Start(options, dataFolder, log, script, input: null, audio: null,
            w => w.UseAdvertSettings(new AdvertSettings { AutoCloseSeconds = AdvertSettings.Default.CloseAfterSeconds }));
        var world = session.World;
        int frames = options.Frames ?? DefaultFrames;
        var list = new DrawList();

        for (int i = 0; i < WarmUpFrames && !world.QuitRequested; i++)
        {
            session.StepFrame(FrameClock.FixedFrameSeconds);
            world.BuildDrawList(list);
        }

        // Allocated before the memory baseline is read, so the arrays do not count as memory used
        // by the frames.
        var step = new double[frames];
        var draw = new double[frames];
        int measured = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        // After an early quit, measured holds the number of frames really timed and the rest of
        // the arrays stays zero.
        for (; measured < frames && !world.QuitRequested; measured++)
        {
            long t0 = Stopwatch.GetTimestamp();
            session.StepFrame(FrameClock.FixedFrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            world.BuildDrawList(list);
            long t2 = Stopwatch.GetTimestamp();
            step[measured] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            draw[measured] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        }
        // Read before Finish and the report, whose own allocations would otherwise be counted. The
        // bytes are this thread's alone, while the collection count covers the whole process.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        collections = GC.CollectionCount(0) - collections;
        bool finished = session.Finish(log);

        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(inv, "bench: scene \"{0}\", {1} frames of 1/60 s after {2} warm-up frames, {3} objects, {4} draw commands",
            world.Scenes.ActiveSceneName, measured, WarmUpFrames, world.Objects.Count, list.Count));
        output.WriteLine(Line("simulation", step, measured));
        output.WriteLine(Line("draw list", draw, measured));
        output.WriteLine(string.Format(inv, "allocated: {0:0.#} bytes per frame ({1} bytes in all, {2} gen-0 collections)",
            measured == 0 ? 0 : allocated / (double)measured, allocated, collections));
        return finished ? 0 : CommandLineParser.UsageError;
    }

    private static string Line(string what, double[] ms, int count)
    {
        if (count == 0) return what + ": no frames";
        // Copies only the timed frames, leaving out unused zeros and keeping the caller's array in
        // frame order.
        var sorted = ms.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        double sum = 0;
        foreach (var v in sorted) sum += v;
        // Nearest rank: 1200 frames give rank 1188, index 1187, with 12 samples after it. With 50
        // frames the rank is 50, so p99 equals the maximum.
        double p99 = sorted[Math.Min(count - 1, (int)Math.Ceiling(count * 0.99) - 1)];
        return string.Format(CultureInfo.InvariantCulture, "{0}: mean {1:0.000} ms, p99 {2:0.000} ms, max {3:0.000} ms per frame",
            what, sum / count, p99, sorted[^1]);
    }
}
