using Tharvalis.Desktop;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The window's start: while the window opens, other threads rehearse and build the game. A run
/// that cannot start still says so in one line with exit code 2 before any window opens, and a
/// run that starts writes its start-up lines once each.
/// </summary>
public sealed class WindowStartTests
{
    private static readonly string[] Xvfb = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    public static TheoryData<string[], string?, string> CannotStart => new()
    {
        // extra arguments ("SCRIPT" is the script)     script text          named
        { ["--scene", "nowhere"], null, "--scene" },
        { ["--input", "SCRIPT"], "0-10 Horizontal=1\n12 Jmup\n", "line 2" },
        { ["--scene", "nowhere", "--input", "SCRIPT"], "0 Fire1\n", "--scene" },
    };

    [XvfbTheory]
    [MemberData(nameof(CannotStart))]
    public void A_window_run_that_cannot_start_gives_one_line_and_exit_code_2(string[] extra, string? script, string named)
    {
        using var data = new TempFolder();
        string path = data.File("script.txt");
        if (script != null) File.WriteAllText(path, script);
        var args = extra.Select(a => a == "SCRIPT" ? path : a).Concat(["--data-dir", data.Path, "--frames", "5"]);

        var run = DesktopProgram.Start(args, Xvfb);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(named, line);
        // The log has the same line, and nothing of a window.
        var log = File.ReadAllLines(data.File(HostLog.FileName));
        Assert.Contains(line, log);
        Assert.DoesNotContain(log, l => l.StartsWith("window:", StringComparison.Ordinal) || l.StartsWith("font:", StringComparison.Ordinal));
    }

    public static TheoryData<string, string?, string[]> WithoutOpenGl => new()
    {
        // the display's server arguments       Mesa's version override    the line names
        { "-screen 0 1280x720x24 -extension GLX", null, ["no OpenGL", "no GLX", "OpenGL 3.3", "--headless"] },
        // A driver that offers only OpenGL 3.2 (Mesa can be told to): the window's 3.3 cannot be made.
        { "-screen 0 1280x720x24", "3.2", ["no OpenGL 3.3", "only OpenGL 3.2", "--headless"] },
    };

    [XvfbTheory]
    [MemberData(nameof(WithoutOpenGl))]
    public void A_display_without_the_OpenGL_the_window_needs_gives_one_line_and_exit_code_2_and_headless_runs_still_play(
        string server, string? glVersion, string[] named)
    {
        using var data = new TempFolder();
        string[] display = ["xvfb-run", "-a", "-s", server];
        void Mesa(IDictionary<string, string?> env)
        {
            if (glVersion != null) env["MESA_GL_VERSION_OVERRIDE"] = glVersion;
        }

        var run = DesktopProgram.Start(["--data-dir", data.Path, "--frames", "5", "--mute"], display, Mesa);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Error}");
        var line = Assert.Single(run.ErrorLines);
        foreach (var part in named) Assert.Contains(part, line);
        var log = File.ReadAllLines(data.File(HostLog.FileName));
        Assert.Contains(line, log);
        Assert.DoesNotContain(log, l => l.StartsWith("window:", StringComparison.Ordinal));

        // Headless needs no OpenGL, on the same display.
        using var headlessData = new TempFolder();
        var headless = DesktopProgram.Start(["--headless", "--data-dir", headlessData.Path, "--frames", "5"], display, Mesa);
        Assert.True(headless.ExitCode == 0, $"headless: exit {headless.ExitCode}: {headless.Error}");
    }

    [XvfbFact]
    public void The_main_menu_starts_with_each_start_up_line_once_and_its_first_frame_timed()
    {
        using var data = new TempFolder();
        var run = DesktopProgram.Start(["--data-dir", data.Path, "--frames", "3", "--mute", "--windowed"], Xvfb);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Single(run.ErrorLines, l => l.StartsWith("font: ", StringComparison.Ordinal));
        Assert.Single(run.ErrorLines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^window: first frame \d+ ms after the process started, drawn in \d+\.\d ms \(game \d+\.\d ms, drawing \d+\.\d ms\)$"));
        // The settings and the controls were written with their defaults on this first start.
        Assert.True(File.Exists(data.File(HostSettings.FileName)));
        Assert.True(File.Exists(data.File(ControlBindings.FileName)));
    }
}
