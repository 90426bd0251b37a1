using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// The yardsticks of the window benchmark: a window of the game's size, opened the way the game
/// opens its own, that clears its colour as the game does (the depth buffer, which the game never
/// uses, is left alone) and presents; with a count of rectangles it also draws that many plain
/// 40 x 40 px rectangles a frame through the library, the work a scene of as many primitives
/// would be if each were the cheapest shape the library has. It prints its start-up (process
/// start to the first presented frame), how long that first frame took, and its frame rate, so
/// the game's figures can be read against what the display itself costs on the same machine.
/// Run by the window benchmark as a child process (<c>--bare-loop N [RECTANGLES]</c>, not listed
/// in the help).
/// </summary>
internal static class BareLoop
{
    public const string Option = "--bare-loop";

    /// <summary>The line it prints: "bare: first frame {ms} ms, drawn in {ms} ms, {frames} frames, {fps} fps".</summary>
    public const string Prefix = "bare:";

    /// <summary>The side of each reference rectangle, in pixels.</summary>
    public const int RectangleSide = 40;

    /// <summary>Reads <c>--bare-loop N [RECTANGLES]</c>; false for any other command line.</summary>
    public static bool TryParse(string[] args, out int frames, out int rectangles)
    {
        frames = rectangles = 0;
        if (args.Length is < 2 or > 3 || args[0] != Option) return false;
        if (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out frames)) return false;
        return args.Length == 2 || int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out rectangles);
    }

    public static int Run(int frames, int rectangles, TextWriter output)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        LibraryScreenshotKey.WithoutIt(() => Raylib.InitWindow(CanvasScaler.CanvasWidth, CanvasScaler.CanvasHeight, DesktopHost.Title));
        Raylib.SetExitKey(KeyboardKey.Null);
        var places = Places(rectangles);
        double firstFrameMs = 0, firstDrawnMs = 0;
        long start = 0;
        var clear = new Tharvalis.Engine.Color(20, 18, 24, 255);
        for (int i = 0; i <= frames && !Raylib.WindowShouldClose(); i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            if (ColourClear.Available) ColourClear.Run(clear);
            else Raylib.ClearBackground(new Color(clear.R, clear.G, clear.B, clear.A));
            for (int r = 0; r < places.Length; r++)
                Raylib.DrawRectangle(places[r].X, places[r].Y, RectangleSide, RectangleSide, places[r].Colour);
            Raylib.EndDrawing();
            if (i == 0)
            {
                firstDrawnMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                firstFrameMs = StartUp.SinceProcessStartMs();
                start = Stopwatch.GetTimestamp();
            }
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Raylib.CloseWindow();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} first frame {1:0} ms, drawn in {2:0.0} ms, {3} frames, {4:0.0} fps",
            Prefix, firstFrameMs, firstDrawnMs, frames, seconds > 0 ? frames / seconds : 0));
        return 0;
    }

    private readonly record struct Place(int X, int Y, Color Colour);

    /// <summary>The rectangles spread over the whole canvas in a fixed scatter, opaque, in a few colours.</summary>
    private static Place[] Places(int count)
    {
        var places = new Place[count];
        var random = new Random(7);
        for (int i = 0; i < count; i++)
        {
            int x = random.Next(0, CanvasScaler.CanvasWidth - RectangleSide);
            int y = random.Next(0, CanvasScaler.CanvasHeight - RectangleSide);
            var colour = new Color((byte)(80 + 40 * (i % 4)), (byte)(60 + 30 * (i % 5)), (byte)(50 + 25 * (i % 7)), (byte)255);
            places[i] = new Place(x, y, colour);
        }
        return places;
    }
}
