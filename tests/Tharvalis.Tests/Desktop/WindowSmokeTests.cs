using Tharvalis.Game;
using System.Text.Json;
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The real window under a virtual X server with software GL: the sandbox plays a script,
/// the last frame is saved, and the picture shows the hero and the ground where the dump says
/// they are. A scripted window run steps fixed frames, so its state matches the headless run's.
/// </summary>
public sealed class WindowSmokeTests
{
    private const string Script = """
        0-59    Horizontal=1
        60-149  Horizontal=0
        """;

    private const int Frames = 150;

    private static readonly string[] Xvfb = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    [XvfbFact]
    public void The_sandbox_in_the_window_shows_the_hero_on_the_ground_and_plays_like_the_headless_runner()
    {
        using var data = new TempFolder();
        using var headlessData = new TempFolder();
        using var files = new TempFolder();
        string script = SandboxRun.WriteScript(files, Script);
        string shot = files.File("shot.png"), dump = files.File("window.json"), headlessDump = files.File("headless.json");
        string[] common = ["--scene", SceneNames.Sandbox, "--input", script, "--frames", Frames.ToString()];

        var run = DesktopProgram.Start(common.Concat(["--data-dir", data.Path, "--screenshot", shot, "--dump", dump]), Xvfb);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var headless = DesktopProgram.Start(common.Concat(["--headless", "--data-dir", headlessData.Path, "--dump", headlessDump]));
        Assert.True(headless.ExitCode == 0, headless.Error);
        Assert.Equal(File.ReadAllText(headlessDump), File.ReadAllText(dump));

        // The log file has the host's lines and the game's; the console only the host's.
        var logFile = File.ReadAllLines(data.File(HostLog.FileName));
        Assert.Contains(logFile, l => l.StartsWith("font: ", StringComparison.Ordinal));
        Assert.Contains(logFile, l => l.StartsWith("screenshot: ", StringComparison.Ordinal));
        Assert.Contains("isnotfinished", logFile);
        Assert.Contains("font: ", run.Error);
        Assert.DoesNotContain("isnotfinished", run.Error);

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 40, "the screenshot is nearly blank");

        using var state = JsonDocument.Parse(File.ReadAllBytes(dump));
        var (cx, cy) = SandboxRun.Position(state, "Main Camera");
        float halfHeight = SandboxRun.Fields(state, "Main Camera", "Camera").GetProperty("HalfHeight").GetSingle();
        var view = new CameraView(new System.Numerics.Vector2(cx, cy), halfHeight);
        var (hx, hy) = SandboxRun.Position(state, "FuriousTharvalis");
        Assert.True(hx > SandboxScene.HeroStart.X + 3f, "the script did not move the hero");

        // The hero's body (tunic and cape are strong reds found nowhere else near him); his
        // position is his centre.
        var torso = view.WorldToCanvas(new(hx, hy + 0.1f));
        int reds = Count(image, torso, 0.35f * view.PixelsPerUnit, c => c.R > 100 && c.G < 80 && c.B < 75);
        Assert.True(reds > 40, $"no hero at canvas {torso} (only {reds} red pixels)");

        // The floor: its sand top beside the hero's shadow and the darker sand under it.
        var top = view.WorldToCanvas(new(hx - 1.2f, SandboxScene.FloorTop - 0.1f));
        var deep = view.WorldToCanvas(new(hx - 1f, SandboxScene.FloorTop - 1f));
        AssertColour(image, top, SandboxScene.Sand, "the floor's top");
        AssertColour(image, deep, SandboxScene.SandDark, "the floor");
        // Just under his feet the sand lies in his shadow.
        var shade = view.WorldToCanvas(new(hx, SandboxScene.FloorTop - 0.05f));
        var underFeet = image[(int)shade.X, (int)shade.Y];
        Assert.True(underFeet.R < SandboxScene.Sand.R - 40 && underFeet.G < SandboxScene.Sand.G - 40, $"no shadow under the hero: {underFeet}");
        // Above the hero's helmet there is no floor colour: the picture is the right way up.
        var sky = view.WorldToCanvas(new(hx, hy + 2.2f));
        Assert.False(Near(image[(int)sky.X, (int)sky.Y], SandboxScene.SandDark), "floor colour above the hero: the picture is upside down");
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 7)
            for (int x = 0; x < image.Width; x += 7)
            {
                var (r, g, b) = image[x, y];
                seen.Add(r << 16 | g << 8 | b);
            }
        return seen.Count;
    }

    private static int Count(PngImage image, System.Numerics.Vector2 center, float radius, Func<(byte R, byte G, byte B), bool> match)
    {
        int n = 0;
        for (int y = (int)(center.Y - radius); y <= (int)(center.Y + radius); y++)
            for (int x = (int)(center.X - radius); x <= (int)(center.X + radius); x++)
                if (x >= 0 && y >= 0 && x < image.Width && y < image.Height && match(image[x, y])) n++;
        return n;
    }

    private static void AssertColour(PngImage image, System.Numerics.Vector2 at, Color expected, string what)
    {
        var c = image[(int)at.X, (int)at.Y];
        Assert.True(Near(c, expected), $"{what} at canvas {at} is {c}, not {expected}");
    }

    private static bool Near((byte R, byte G, byte B) c, Color e) =>
        Math.Abs(c.R - e.R) <= 12 && Math.Abs(c.G - e.G) <= 12 && Math.Abs(c.B - e.B) <= 12;
}
