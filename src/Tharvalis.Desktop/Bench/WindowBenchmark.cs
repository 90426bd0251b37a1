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
/// measures the yardsticks (<see cref="BareLoop"/>), each before and after the scene: a bare loop
/// that clears the colour and presents, and the same loop drawing as many plain rectangles as the
/// scene draws primitives; and the start-up of the main menu (process start to its first frame,
/// and that frame's own time) against the bare loop's, each the middle of three tries.
/// </summary>
internal static class WindowBenchmark
{
    public const int DefaultFrames = 1200;
    private const int StartUpTries = 3;

    public static int Run(LaunchOptions options, string dataFolder, HostLog log, TextWriter output, Task<string?>? openGl = null)
    {
        DisplayProbe.RequireOpenGl(openGl);
        options = options with { Scene = options.Scene ?? Benchmark.DefaultScene };
        int frames = options.Frames ?? DefaultFrames;
        var inv = CultureInfo.InvariantCulture;
        var script = GameSession.LoadScript(options);
        int primitives = (int)Math.Round(Benchmark.MeanPrimitives(options, log, script, frames));

        var bareBefore = Bare(frames, 0);
        var rectanglesBefore = Bare(frames, primitives);
        var (bareStart, menuStart, bareFirst, menuFirst) = StartUps();

        var result = Measure(options, log, script, frames);

        var rectanglesAfter = Bare(frames, primitives);
        var bareAfter = Bare(frames, 0);
        double bareFps = (bareBefore.Fps + bareAfter.Fps) / 2;
        double rectanglesFps = (rectanglesBefore.Fps + rectanglesAfter.Fps) / 2;
        output.WriteLine(string.Format(inv, "bench-window: scene \"{0}\", {1} frames of 1/60 s from frame 0, no vertical sync; warm-up {2} frames over {3:0.0} s; {4} primitives drawn a frame",
            result.Scene, result.Frames, result.WarmUp.Frames, result.WarmUp.Seconds, primitives));
        output.WriteLine(string.Format(inv, "rendered: {0:0.0} fps ({1:0.00} ms a frame); the bare loop clearing the colour and presenting: {2:0.0} fps ({3:0.0} before, {4:0.0} after): {5:0.00} of its rate",
            result.Fps, 1000 / result.Fps, bareFps, bareBefore.Fps, bareAfter.Fps, result.Fps / bareFps));
        output.WriteLine(string.Format(inv, "against the same loop drawing {0} plain rectangles of {1} x {1} px: {2:0.0} fps ({3:0.0} before, {4:0.0} after): {5:0.00} of its rate",
            primitives, BareLoop.RectangleSide, rectanglesFps, rectanglesBefore.Fps, rectanglesAfter.Fps, result.Fps / rectanglesFps));
        output.WriteLine(string.Format(inv, "processor time: {0:0.00} ms a frame over all threads (the display's painting threads included)", result.CpuMsPerFrame));
        double total = result.Simulation.Sum + result.DrawList.Sum + result.Drawing.Sum;
        output.WriteLine(string.Format(inv, "shares of the frame: simulation {0:0}%, draw list {1:0}%, drawing and presenting {2:0}%",
            100 * result.Simulation.Sum / total, 100 * result.DrawList.Sum / total, 100 * result.Drawing.Sum / total));
        output.WriteLine(result.Whole.Line("  whole frame") + string.Format(inv, " (the worst was frame {0}); {1} frames over {2:0.0} ms",
            result.Whole.WorstIndex, result.Whole.CountOver(1000.0 / 60), 1000.0 / 60));
        output.WriteLine(result.Simulation.Line("  simulation"));
        output.WriteLine(result.DrawList.Line("  draw list (build, sort, hidden left out)"));
        output.WriteLine(result.Drawing.Line("  drawing and presenting"));
        output.WriteLine(string.Format(inv, "start-up to the first frame: main menu {0:0} ms, bare loop {1:0} ms: {2:0.00} times the bare loop's",
            menuStart, bareStart, bareStart > 0 ? menuStart / bareStart : 0));
        output.WriteLine(string.Format(inv, "the first frame itself: main menu {0:0.0} ms, bare loop {1:0.0} ms",
            menuFirst, bareFirst));
        return 0;
    }

    private sealed record Result(string Scene, int Frames, double Fps, Benchmark.WarmUpResult WarmUp, FrameTimes Whole, FrameTimes Simulation, FrameTimes DrawList, FrameTimes Drawing, double CpuMsPerFrame);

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
        var measure = FontMetrics.ForGame(fonts, metrics);
        // What a player sees on a first start: the host's default settings.
        var touch = new TouchControls { Visible = new HostSettings().TouchControls };
        var list = new DrawList();
        try
        {
            var warm = Benchmark.WarmUp(options with { }, log, script, frames, list, session => Present(renderer, list, touch),
                world => world.Ui.MeasureText = measure);
            using var folder = new BenchFolder("bench-window");
            var session = GameSession.Start(options, folder.Path, log, script, input: null, audio: null, w =>
            {
                Benchmark.Configure(w);
                w.Ui.MeasureText = measure;
            });
            var world = session.World;
            var whole = new FrameTimes(frames);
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
                whole.Add(Stopwatch.GetElapsedTime(t0, t3).TotalMilliseconds);
            }
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            double cpuMs = (CpuTime() - cpuBefore).TotalMilliseconds;
            string scene = world.Scenes.ActiveSceneName;
            session.Finish(log);
            return new Result(scene, simulation.Count, seconds > 0 ? simulation.Count / seconds : 0, warm, whole, simulation, drawList, drawing,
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

    private readonly record struct BareResult(double FirstFrameMs, double FirstDrawnMs, double Fps);

    private static BareResult Bare(int frames, int rectangles)
    {
        string text = RunSelf(new[] { BareLoop.Option, frames.ToString(CultureInfo.InvariantCulture), rectangles.ToString(CultureInfo.InvariantCulture) }, stderr: false);
        // "bare: first frame 123 ms, drawn in 4.5 ms, 1200 frames, 1000.0 fps"
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        double first = 0, drawn = 0, fps = 0;
        for (int i = 1; i < parts.Length; i++)
        {
            if (parts[i].StartsWith("ms", StringComparison.Ordinal))
            {
                if (parts[i - 2] == "in") double.TryParse(parts[i - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out drawn);
                else double.TryParse(parts[i - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out first);
            }
            if (parts[i].StartsWith("fps", StringComparison.Ordinal)) double.TryParse(parts[i - 1], NumberStyles.Float, CultureInfo.InvariantCulture, out fps);
        }
        if (fps <= 0) throw new LaunchException("--bench-window: the bare loop gave no figures (" + text.Trim() + ")");
        return new BareResult(first, drawn, fps);
    }

    /// <summary>
    /// The middle of three start-ups of the bare loop and of the game's main menu (in a fresh data
    /// folder, silent): process start to the first frame, and how long that frame itself took.
    /// </summary>
    private static (double Bare, double Menu, double BareFirst, double MenuFirst) StartUps()
    {
        var bare = new double[StartUpTries];
        var menu = new double[StartUpTries];
        var bareFirst = new double[StartUpTries];
        var menuFirst = new double[StartUpTries];
        for (int i = 0; i < StartUpTries; i++)
        {
            var b = Bare(2, 0);
            bare[i] = b.FirstFrameMs;
            bareFirst[i] = b.FirstDrawnMs;
            using var folder = new BenchFolder("start-up");
            string log = RunSelf(new[] { "--frames", "2", "--mute", "--windowed", "--data-dir", folder.Path }, stderr: true);
            (menu[i], menuFirst[i]) = FirstFrame(log);
        }
        return (Middle(bare), Middle(menu), Middle(bareFirst), Middle(menuFirst));
    }

    private static double Middle(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }

    /// <summary>From the game's log line "window: first frame N ms after the process started, drawn in M ms".</summary>
    private static (double SinceStart, double Drawn) FirstFrame(string log)
    {
        return (Number(log, "first frame "), Number(log, "drawn in "));

        static double Number(string log, string marker)
        {
            int at = log.IndexOf(marker, StringComparison.Ordinal);
            if (at < 0) throw new LaunchException("--bench-window: the game's start-up gave no first frame");
            int end = log.IndexOf(' ', at + marker.Length);
            return double.Parse(log.AsSpan(at + marker.Length, end - at - marker.Length), NumberStyles.Float, CultureInfo.InvariantCulture);
        }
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
