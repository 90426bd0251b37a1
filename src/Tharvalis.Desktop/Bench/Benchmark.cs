using System.Diagnostics;
using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The benchmark (<c>--bench</c>): simulates a scene headless (the sandbox unless --scene names
/// another) for --frames frames and reports the whole frame (simulation and draw list) and each
/// part: mean, 99th percentile and worst milliseconds, managed bytes allocated per frame, and the
/// garbage collections of each generation.
/// <para>
/// It measures steady-state code: a warm-up run of its own plays the same scene and script from a
/// fresh start, again and again, until the runtime's tiered compiler has stopped producing
/// optimised code (no method compiled for half a second, after at least two seconds), so the
/// measured frames run what a player's game runs after its first seconds. The measured run then
/// starts afresh and plays the script from its frame 0. Each run keeps its progress in a
/// temporary folder, so both start from the same new-game progress and the player's own progress
/// is never touched. The draw list's time includes its sort and the leaving out of what does not show.
/// </para>
/// </summary>
internal static class Benchmark
{
    public const string DefaultScene = "sandbox";
    public const int DefaultFrames = 1200;

    /// <summary>
    /// Allocation is reported apart for the first ten seconds of a scene, where first-time caches
    /// and the effect pools fill (the first blows of a fight).
    /// </summary>
    public const int StartFrames = 600;

    /// <summary>The warm-up runs at least this long, and until nothing more was compiled for <see cref="QuietSeconds"/>.</summary>
    public const double MinWarmUpSeconds = 2.0;
    public const double QuietSeconds = 0.5;
    public const double MaxWarmUpSeconds = 15.0;

    public static int Run(LaunchOptions options, string dataFolder, HostLog log, TextWriter output)
    {
        options = options with { Scene = options.Scene ?? DefaultScene };
        var script = GameSession.LoadScript(options);
        int frames = options.Frames ?? DefaultFrames;
        var list = new DrawList();
        var inv = CultureInfo.InvariantCulture;

        var warm = WarmUp(options, log, script, frames, list);

        using var folder = new BenchFolder("bench");
        var session = GameSession.Start(options, folder.Path, log, script, input: null, audio: null, Configure);
        var world = session.World;
        var whole = new FrameTimes(frames);
        var simulation = new FrameTimes(frames);
        var drawList = new FrameTimes(frames);
        int hidden = 0, drawn = 0;
        var gen = new int[3];
        for (int g = 0; g < 3; g++) gen[g] = GC.CollectionCount(g);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long startAllocated = 0;
        for (int i = 0; i < frames && !world.QuitRequested; i++)
        {
            if (i == StartFrames) startAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
            long t0 = Stopwatch.GetTimestamp();
            session.StepFrame(FrameClock.FixedFrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            world.BuildDrawList(list);
            list.RemoveHidden();
            long t2 = Stopwatch.GetTimestamp();
            simulation.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            drawList.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
            whole.Add(Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds);
            hidden += list.Hidden;
            drawn += list.Count;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (whole.Count <= StartFrames) startAllocated = allocated;
        for (int g = 0; g < 3; g++) gen[g] = GC.CollectionCount(g) - gen[g];
        int measured = whole.Count;
        int objects = world.Objects.Count;
        string scene = world.Scenes.ActiveSceneName;
        session.Finish(log);

        output.WriteLine(string.Format(inv, "bench: scene \"{0}\", {1} frames of 1/60 s from frame 0{2}; {3} objects, {4:0} primitives drawn a frame ({5:0} more left out as hidden)",
            scene, measured, options.InputFile != null ? ", script " + Path.GetFileName(options.InputFile) : "", objects,
            measured == 0 ? 0 : drawn / (double)measured, measured == 0 ? 0 : hidden / (double)measured));
        output.WriteLine(string.Format(inv, "warm-up: a run of its own, {0} frames over {1:0.0} s, until the runtime's tiered compiler had optimised the hot paths ({2}; steady state)",
            warm.Frames, warm.Seconds, warm.Settled ? "nothing more compiled for " + QuietSeconds.ToString(inv) + " s" : "stopped at the time limit"));
        output.WriteLine(whole.Line("frame (simulation + draw list)") + string.Format(inv, " (the worst was frame {0}; {1} frames over {2:0.0} ms)",
            whole.WorstIndex, whole.CountOver(1000.0 / 60), 1000.0 / 60));
        output.WriteLine(simulation.Line("  simulation"));
        output.WriteLine(drawList.Line("  draw list (build, sort, hidden left out)"));
        long steady = allocated - startAllocated;
        int steadyFrames = Math.Max(0, measured - StartFrames);
        output.WriteLine(string.Format(inv, "allocated: {0:0.#} bytes per frame after the first {1} frames ({2} bytes in {3} frames); {4} bytes in the first {1}, while first-time caches and effect pools fill",
            steadyFrames == 0 ? 0 : steady / (double)steadyFrames, StartFrames, steady, steadyFrames, startAllocated));
        output.WriteLine(string.Format(inv, "collections: gen 0 {0}, gen 1 {1}, gen 2 {2}", gen[0], gen[1], gen[2]));
        return 0;
    }

    /// <summary>
    /// The primitives a frame of the scene draws, on average over <paramref name="frames"/> frames
    /// played headless from its start as the measured run plays them (the window benchmark's
    /// rectangle yardstick draws as many).
    /// </summary>
    internal static double MeanPrimitives(LaunchOptions options, HostLog log, ScriptedInput? script, int frames)
    {
        using var folder = new BenchFolder("count");
        var session = GameSession.Start(options, folder.Path, log, script, input: null, audio: null, Configure);
        var list = new DrawList();
        long drawn = 0;
        int i = 0;
        for (; i < frames && !session.World.QuitRequested; i++)
        {
            session.StepFrame(FrameClock.FixedFrameSeconds);
            session.World.BuildDrawList(list);
            list.RemoveHidden();
            drawn += list.Count;
        }
        session.World.Shutdown();
        return i == 0 ? 0 : drawn / (double)i;
    }

    /// <summary>As the headless runner: adverts close by themselves, so a scripted run never waits on one.</summary>
    internal static void Configure(World world) =>
        world.UseAdvertSettings(new AdvertSettings { AutoCloseSeconds = AdvertSettings.Default.CloseAfterSeconds });

    internal readonly record struct WarmUpResult(int Frames, double Seconds, bool Settled);

    /// <summary>Plays the scene in runs of <paramref name="frames"/> frames until the compiler has settled.</summary>
    internal static WarmUpResult WarmUp(LaunchOptions options, HostLog log, ScriptedInput? script, int frames, DrawList list,
        Action<GameSession>? afterFrame = null, Action<World>? configure = null)
    {
        var clock = Stopwatch.StartNew();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        double lastCompile = 0;
        int total = 0;
        while (true)
        {
            using var folder = new BenchFolder("warm-up");
            var session = GameSession.Start(options, folder.Path, log, script, input: null, audio: null, w =>
            {
                Configure(w);
                configure?.Invoke(w);
            });
            for (int i = 0; i < Math.Max(frames, 60) && !session.World.QuitRequested; i++, total++)
            {
                session.StepFrame(FrameClock.FixedFrameSeconds);
                session.World.BuildDrawList(list);
                list.RemoveHidden();
                afterFrame?.Invoke(session);
                if ((total & 15) != 0) continue;
                long now = System.Runtime.JitInfo.GetCompiledMethodCount();
                double t = clock.Elapsed.TotalSeconds;
                if (now != compiled)
                {
                    compiled = now;
                    lastCompile = t;
                }
                bool settled = t >= MinWarmUpSeconds && t - lastCompile >= QuietSeconds;
                if (settled || t >= MaxWarmUpSeconds)
                {
                    session.World.Shutdown();
                    return new WarmUpResult(total, t, settled);
                }
            }
            session.World.Shutdown();
        }
    }
}
