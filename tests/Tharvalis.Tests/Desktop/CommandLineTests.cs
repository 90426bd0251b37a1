using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>Mistakes on the command line and runs that cannot start: one line naming the problem, exit code 2.</summary>
public sealed class CommandLineTests
{
    public static TheoryData<string[], string> Mistakes => new()
    {
        { ["--frames", "x"], "--frames" },
        { ["--frames", "-1"], "--frames" },
        { ["--seed", "1.5"], "--seed" },
        { ["--bogus"], "--bogus" },
        { ["--windowed", "--fullscreen"], "--windowed" },
        { ["--headless", "--screenshot", "shot.png"], "--screenshot" },
        { ["--headless", "--scene", "nowhere"], "--scene" },
        { ["--headless", "--input", "no-such-script.txt"], "--input" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_gives_one_line_naming_the_option_and_exit_code_2(string[] args, string named)
    {
        using var data = new TempFolder();
        var (code, output, error) = Run(args.Concat(new[] { "--data-dir", data.Path }).ToArray());
        Assert.Equal(2, code);
        Assert.Equal("", output);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
    }

    [Fact]
    public void A_malformed_input_script_names_the_file_and_the_line()
    {
        using var data = new TempFolder();
        string script = data.File("bad.txt");
        File.WriteAllText(script, "0-10 Horizontal=1\n12 Jmup\n");
        var (code, _, error) = Run(["--headless", "--data-dir", data.Path, "--input", script]);
        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("bad.txt", line);
        Assert.Contains("line 2", line);
        Assert.Contains("Jmup", line);
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var (code, output, _) = Run(["--help"]);
        Assert.Equal(0, code);
        foreach (var option in new[] { "--scene", "--data-dir", "--mute", "--windowed", "--fullscreen", "--seed", "--headless", "--frames",
                     "--input", "--record", "--dump", "--screenshot", "--bench" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void The_benchmark_reports_time_and_memory_per_frame()
    {
        using var data = new TempFolder();
        var (code, output, _) = Run(["--bench", "--frames", "30", "--data-dir", data.Path]);
        Assert.Equal(0, code);
        Assert.Contains("scene \"sandbox\", 30 frames", output);
        Assert.Matches(@"simulation: mean \d+\.\d+ ms, p99 \d+\.\d+ ms", output);
        Assert.Matches(@"allocated: [\d.]+ bytes per frame", output);
    }

    [LinuxFact]
    public void Without_a_display_the_window_does_not_open_and_the_line_points_at_headless()
    {
        using var data = new TempFolder();
        var run = DesktopProgram.Start(["--data-dir", data.Path, "--frames", "1"], environment: env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains("--headless", line);
        Assert.Contains("display", line);
    }

    private static (int Code, string Output, string Error) Run(string[] args)
    {
        StaticFields.ResetAll();
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
