using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// The yardstick of the window benchmark: a window of the game's size that only clears and
/// presents, opened the way the game opens its own. It prints its start-up (process start to
/// the first presented frame) and its frame rate, so the game's figures can be read against
/// what the display itself costs on the same machine. Run by the window benchmark as a child
/// process (<c>--bare-loop N</c>, not listed in the help).
/// </summary>
internal static class BareLoop
{
    public const string Option = "--bare-loop";

    /// <summary>The line it prints: "bare: first frame {ms} ms, {frames} frames, {fps} fps".</summary>
    public const string Prefix = "bare:";

    public static int Run(int frames, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        LibraryScreenshotKey.WithoutIt(() => Raylib.InitWindow(CanvasScaler.CanvasWidth, CanvasScaler.CanvasHeight, DesktopHost.Title));
        Raylib.SetExitKey(KeyboardKey.Null);
        double firstFrameMs = 0;
        long start = 0;
        var clear = new Color(20, 18, 24, 255);
        for (int i = 0; i <= frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            Raylib.EndDrawing();
            if (i == 0)
            {
                firstFrameMs = StartUp.SinceProcessStartMs();
                start = Stopwatch.GetTimestamp();
            }
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Raylib.CloseWindow();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} first frame {1:0} ms, {2} frames, {3:0.0} fps",
            Prefix, firstFrameMs, frames, seconds > 0 ? frames / seconds : 0));
        return 0;
    }
}
