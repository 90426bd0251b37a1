using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The benchmark in the window (<c>--bench-window</c>): the rendered frame rate of a scene (the
/// sandbox unless --scene names another) without vertical sync, and the shares of the frame spent
/// in the simulation, in building the draw list and in drawing (painting and presenting), after a
/// warm-up of its own as in <see cref="Benchmark"/>. In the same run, on the same display, it
/// measures the yardstick: a bare clear-and-present loop (<see cref="BareLoop"/>) before and after,
/// and the start-up of the main menu (process start to its first frame) against the bare loop's,
/// each the middle of three tries.
/// </summary>
internal static class WindowBenchmark
{
    public const int DefaultFrames = 1200;
    private const int StartUpTries = 3;

    public static int Run(LaunchOptions options, string dataFolder, HostLog log, TextWriter output)
    {
        options = options with { Scene = options.Scene ?? Benchmark.DefaultScene };
        int frames = options.Frames ?? DefaultFrames;
        var inv = CultureInfo.InvariantCulture;
        var script = GameSession.LoadScript(options);

        var bareBefore = Bare(frames);
        var (bareStart, menuStart) = StartUps();

        var result = Measure(options, log, script, frames);

        var bareAfter = Bare(frames);
        double bareFps = (bareBefore.Fps + bareAfter.Fps) / 2;
        output.WriteLine(string.Format(inv, "bench-window: scene \"{0}\", {1} frames of 1/60 s from frame 0, no vertical sync; warm-up {2} frames over {3:0.0} s",
            result.Scene, result.Frames, result.WarmUp.Frames, result.WarmUp.Seconds));
        output.WriteLine(string.Format(inv, "rendered: {0:0.0} fps ({1:0.00} ms a frame); the bare clear-and-present loop: {2:0.0} fps ({3:0.0} before, {4:0.0} after): {5:0.00} of its rate",
            result.Fps, 1000 / result.Fps, bareFps, bareBefore.Fps, bareAfter.Fps, result.Fps / bareFps));
        output.WriteLine(string.Format(inv, "processor time: {0:0.00} ms a frame over all threads (the display's painting threads included)", result.CpuMsPerFrame));
        double total = result.Simulation.Sum + result.DrawList.Sum + result.Drawing.Sum;
        output.WriteLine(string.Format(inv, "shares of the frame: simulation {0:0}%, draw list {1:0}%, drawing and presenting {2:0}%",
            100 * result.Simulation.Sum / total, 100 * result.DrawList.Sum / total, 100 * result.Drawing.Sum / total));
        output.WriteLine(result.Simulation.Line("  simulation"));
        output.WriteLine(result.DrawList.Line("  draw list (build, sort, hidden left out)"));
        output.WriteLine(result.Drawing.Line("  drawing and presenting"));
        output.WriteLine(string.Format(inv, "start-up to the first frame: main menu {0:0} ms, bare loop {1:0} ms: {2:0.00} times the bare loop's",
            menuStart, bareStart, bareStart > 0 ? menuStart / bareStart : 0));
        return 0;
    }

    private sealed record Result(string Scene, int Frames, double Fps, Benchmark.WarmUpResult WarmUp, FrameTimes Simulation, FrameTimes DrawList, FrameTimes Drawing, double CpuMsPerFrame);

    /// <summary>The processor time of the whole process, every thread (software GL paints on several).</summary>
    private static TimeSpan CpuTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static Result Measure(LaunchOptions options, HostLog log, ScriptedInput? script, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        LibraryScreenshotKey.WithoutIt(() => Raylib.InitWindow(CanvasScaler.CanvasWidth, CanvasScaler.CanvasHeight, DesktopHost.Title));
        Raylib.SetExitKey(KeyboardKey.Null);
        var fonts = GameFonts.Find();
        var renderer = new DrawListRenderer(fonts);
        var metrics = new FontMetrics(fonts);
        // What a player sees on a first start: the host's default settings.
        var touch = new TouchControls { Visible = new HostSettings().TouchControls };
        var list = new DrawList();
        try
        {
            var warm = Benchmark.WarmUp(options with { }, log, script, frames, list, session => Present(renderer, list, touch),
                world => world.Ui.MeasureText = metrics.Measure);
            using var folder = new BenchFolder("bench-window");
            var session = GameSession.Start(options, folder.Path, log, script, input: null, audio: null, w =>
            {
                Benchmark.Configure(w);
                w.Ui.MeasureText = metrics.Measure;
            });
            var world = session.World;
            var simulation = new FrameTimes(frames);
            var drawList = new FrameTimes(frames);
            var drawing = new FrameTimes(frames);
            var cpuBefore = CpuTime();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames && !world.QuitRequested && !Raylib.WindowShouldClose(); i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                session.StepFrame(FrameClock.FixedFrameSeconds);
                long t1 = Stopwatch.GetTimestamp();
                world.BuildDrawList(list);
                list.RemoveHidden();
                long t2 = Stopwatch.GetTimestamp();
                Present(renderer, list, touch);
                long t3 = Stopwatch.GetTimestamp();
                simulation.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
                drawList.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
                drawing.Add(Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds);
            }
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            double cpuMs = (CpuTime() - cpuBefore).TotalMilliseconds;
            string scene = world.Scenes.ActiveSceneName;
            session.Finish(log);
            return new Result(scene, simulation.Count, seconds > 0 ? simulation.Count / seconds : 0, warm, simulation, drawList, drawing,
                simulation.Count > 0 ? cpuMs / simulation.Count : 0);
        }
        finally
        {
            renderer.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>One frame into the window, as the game draws it when the window is the canvas's size.</summary>
    private static void Present(DrawListRenderer renderer, DrawList list, TouchControls touch)
    {
        renderer.Prepare(list);
        Raylib.BeginDrawing();
        renderer.Draw(list);
        TouchControlsView.Draw(renderer, touch);
        renderer.End();
        Raylib.EndDrawing();
    }

    private readonly record struct BareResult(double FirstFrameMs, double Fps);

    private static BareResult Bare(int frames)
    {
        string text = RunSelf(new[] { BareLoop.Option, frames.ToString(CultureInfo.InvariantCulture) }, stderr: false);
        // "bare: first frame 123 ms, 1200 frames, 1000.0 fps"
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        double first = 0, fps = 0;
        for (int i = 1; i < parts.Length; i++)
        {
            if (parts[i].StartsWith("ms", StringComparison.Ordinal)) double.TryParse(parts[i - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out first);
            if (parts[i].StartsWith("fps", StringComparison.Ordinal)) double.TryParse(parts[i - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out fps);
        }
        if (fps <= 0) throw new LaunchException("--bench-window: the bare loop gave no figures (" + text.Trim() + ")");
        return new BareResult(first, fps);
    }

    /// <summary>The middle of three start-ups of the bare loop and of the game's main menu (in a fresh data folder, silent).</summary>
    private static (double Bare, double Menu) StartUps()
    {
        var bare = new double[StartUpTries];
        var menu = new double[StartUpTries];
        for (int i = 0; i < StartUpTries; i++)
        {
            bare[i] = Bare(2).FirstFrameMs;
            using var folder = new BenchFolder("start-up");
            string log = RunSelf(new[] { "--frames", "2", "--mute", "--windowed", "--data-dir", folder.Path }, stderr: true);
            menu[i] = FirstFrame(log);
        }
        Array.Sort(bare);
        Array.Sort(menu);
        return (bare[StartUpTries / 2], menu[StartUpTries / 2]);
    }

    /// <summary>From the game's log line "window: first frame N ms after the process started".</summary>
    private static double FirstFrame(string log)
    {
        const string Marker = "first frame ";
        int at = log.IndexOf(Marker, StringComparison.Ordinal);
        if (at < 0) throw new LaunchException("--bench-window: the game's start-up gave no first frame");
        int end = log.IndexOf(' ', at + Marker.Length);
        return double.Parse(log.AsSpan(at + Marker.Length, end - at - Marker.Length), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    /// <summary>Runs this game's own executable with the arguments; returns what it wrote to standard output (or error).</summary>
    private static string RunSelf(string[] args, bool stderr)
    {
        string exe = Environment.ProcessPath ?? throw new LaunchException("--bench-window: cannot find the game's own executable");
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Run through the dotnet host, the entry assembly comes first.
        if (Path.GetFileNameWithoutExtension(exe).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(WindowBenchmark).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new LaunchException("--bench-window: cannot start " + exe);
        var errTask = p.StandardError.ReadToEndAsync();
        string stdout = p.StandardOutput.ReadToEnd();
        string err = errTask.Result;
        p.WaitForExit();
        return stderr ? err : stdout;
    }
}
