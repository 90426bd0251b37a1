/*
 * Drives the game's launcher with argument arrays and checks the exit code, the normal output and
 * the error text that come back. Most tests go through the private helper at the end, which calls
 * the launcher inside the test process with two string writers; one asks the parser directly, and
 * the display test starts a real process because it has to change the environment. The theory
 * tables pair bad arguments with the text their single error line must hold. Runs that need a data
 * folder get a temporary one through --data-dir, so no test sees another's progress or log.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>Mistakes on the command line and runs that cannot start: one line naming the problem, exit code 2.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Each row holds the arguments and the option the error line must name. Where two options
    /// clash, the row fixes which one is blamed: --windowed beside --fullscreen, --screenshot
    /// beside --headless. The reaction time is tried both ways: 0.1 and "soon" are refused although
    /// --autoplay is there, 0.3 is refused where --autoplay is missing.
    /// </summary>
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
        { ["--fighters", "many"], "--fighters" },
        { ["--fighters", "-4"], "--fighters" },
        { ["--fighters", "501"], "--fighters" },
        { ["--autoplay", "--autoplay-reaction", "0.1"], "--autoplay-reaction" },
        { ["--autoplay", "--autoplay-reaction", "soon"], "--autoplay-reaction" },
        { ["--autoplay-reaction", "0.3"], "--autoplay-reaction" },
        { ["--autoplay", "--invincible"], "--invincible" },
        { ["--autoplay", "--autoplay-difficulty", "hard"], "--autoplay-difficulty" },
        { ["--language", "de"], "--language" },
        { ["--language", ""], "--language" },
        { ["--effects", "low"], "--effects" },
        { ["--effects", ""], "--effects" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_gives_one_line_naming_the_option_and_exit_code_2(string[] args, string named)
    {
        // The folder is appended after the row's own arguments, so a row here must not end in an
        // option that still waits for its value: that option would meet --data-dir instead, and
        // the message would change.
        using var data = new TempFolder();
        var (code, output, error) = Run(args.Concat(new[] { "--data-dir", data.Path }).ToArray());
        Assert.Equal(2, code);
        Assert.Equal("", output);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The split drops the empty piece after the final newline, so this counts lines with text
        // in them.
        Assert.Single(lines);
        Assert.Contains(named, lines[0]);
    }

    /// <summary>
    /// The second value is the whole message between the program's name and the closing hint, not a
    /// fragment. A row whose option is followed by another one names that next option; a row whose
    /// option comes last has nothing to name and ends in a full stop, which the test relies on.
    /// </summary>
    public static TheoryData<string[], string> MissingValues => new()
    {
        { ["--data-dir", "--scene", "sandbox"], "--data-dir needs a value (a folder) before --scene" },
        { ["--scene", "--headless"], "--scene needs a value (a scene name) before --headless" },
        { ["--scene", "--autoplay"], "--scene needs a value (a scene name) before --autoplay" },
        { ["--autoplay", "--autoplay-reaction", "--headless"], "--autoplay-reaction needs a value (seconds) before --headless" },
        { ["--headless", "--scene"], "--scene needs a value (a scene name)." },
        { ["--headless", "--frames"], "--frames needs a value (a number)." },
        { ["--headless", "--dump", "--frames", "3"], "--dump needs a value (a file) before --frames" },
        { ["--input", "--help"], "--input needs a value (a file) before --help" },
        { ["--headless", "--seed", "--invincible"], "--seed needs a value (a number) before --invincible" },
    };

    [Theory]
    [MemberData(nameof(MissingValues))]
    public void An_option_without_its_value_is_named_and_the_next_option_is_not_taken_for_it(string[] args, string line)
    {
        // No data folder is appended here, since it would change what follows the option:
        // "--headless --scene" would then be reported as missing its value before --data-dir
        // instead of at the end of the line.
        var (code, output, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", output);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The full stop is added only where the row lacks one, so both kinds end alike: "...
        // before --headless" and "... (a scene name)." each become "... . (see --help)" with a
        // single stop. The trim removes the carriage return that a Windows line ending leaves
        // after the split.
        Assert.Equal("tharvalis: " + line + (line.EndsWith('.') ? "" : ".") + " (see --help)", Assert.Single(lines).TrimEnd('\r'));
    }

    [Fact]
    public void Values_that_look_like_options_but_are_not_are_still_values()
    {
        // Null means that no option lacks its value. A leading dash alone does not make an option:
        // -5 is a number for --seed, and --headless2 only begins like a known option, so it passes
        // as a scene name, even if no such scene exists.
        Assert.Null(CommandLineParser.MissingValue(["--seed", "-5", "--headless"]));
        Assert.Null(CommandLineParser.MissingValue(["--scene", "--headless2"]));
        Assert.Null(CommandLineParser.MissingValue(["--scene", "sandbox", "--headless", "--data-dir", "/tmp/x"]));
    }

    /// <summary>Options and input scripts that must neither hang nor crash the game, each answered by one short line.</summary>
    public static TheoryData<string, string[], string?, string> Limits()
    {
        // Long enough that an error line echoing the argument in full would break the
        // 400-character bound checked by the test.
        string longName = new('x', 100_000);
        return new()
        {
            // what                       extra arguments (FILE is the script)           script text (null: none)                       named
            { "empty data folder", ["--data-dir", ""], null, "--data-dir" },
            { "empty dump", ["--dump", ""], null, "--dump" },
            { "empty record", ["--record", ""], null, "--record" },
            { "empty input", ["--input", ""], null, "--input" },
            { "too many frames", ["--frames", "2000000000"], null, "--frames" },
            { "a huge unknown option", ["--" + longName], null, "tharvalis" },
            { "a huge scene name", ["--scene", longName], null, "--scene" },
            { "a scene name with a control character", ["--scene", "yenisahne\u00073"], null, "control character" },
            { "a script frame past any run", ["--input", "FILE"], "2147483000 Fire1", "line 1" },
            { "a script range past any run", ["--input", "FILE"], "0-99999999 Horizontal=1", "line 1" },
            { "a huge script line", ["--input", "FILE"], "0 Fire1\n1 " + longName, "line 2" },
            { "a huge button name", ["--input", "FILE"], "0 Button:" + new string('b', 5000), "line 1" },
            { "a control character in a name", ["--input", "FILE"], "0 Fire1\n\n3 Button:Play\u0001Button", "line 3" },
            { "a huge unknown command", ["--input", "FILE"], "0 Jmup" + new string('p', 900), "line 1" },
            { "a script that is not UTF-8", ["--input", "FILE"], "NOT-UTF8", "cannot read" },
            { "a script that is a FIFO", ["--input", "FIFO"], null, "not a regular file" },
            { "a script that is /dev/zero", ["--input", "/dev/zero"], null, "not a regular file" },
            { "a script that is a folder", ["--input", "FOLDER"], null, "folder" },
        };
    }

    /// <summary>
    /// Builds the real arguments from a row, runs them and holds every answer to the same shape:
    /// exit code 2, nothing on the normal output, one error line that contains the expected words
    /// and stays under 400 characters.
    /// </summary>
    [Theory]
    [MemberData(nameof(Limits))]
    public void Bad_options_and_scripts_give_one_short_line_and_exit_code_2(string what, string[] extra, string? script, string named)
    {
        using var data = new TempFolder();
        // The order matters: the default folder option and its path sit at positions 1 and 2,
        // which the removal further down counts on.
        var args = new List<string> { "--headless", "--data-dir", data.Path };
        foreach (var a in extra)
        {
            // FILE, FIFO and FOLDER are placeholders, because the table is built before the
            // temporary folder exists and cannot know its paths. Other arguments, /dev/zero among
            // them, go through unchanged.
            if (a == "FILE")
            {
                string path = data.File("script.txt");
                // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is no continuation byte, so the
                // script starts like a valid line ("0 ") and then stops being UTF-8. Writing text
                // could not produce this, hence the raw bytes.
                if (script == "NOT-UTF8") File.WriteAllBytes(path, new byte[] { (byte)'0', (byte)' ', 0xC3, 0x28 });
                else File.WriteAllText(path, script);
                args.Add(path);
            }
            else if (a == "FIFO")
            {
                string path = data.File("fifo");
                // Opening a FIFO for reading blocks until something writes to it, and nothing here
                // does, so a launcher that simply opened the script would hang instead of failing.
                using (var p = System.Diagnostics.Process.Start("mkfifo", path)!) p.WaitForExit();
                args.Add(path);
            }
            else if (a == "FOLDER")
            {
                args.Add(Directory.CreateDirectory(data.File("scripts")).FullName);
            }
            else args.Add(a);
        }
        // A row that brings its own --data-dir replaces the default pair instead of giving the
        // option twice: the empty folder row ends up as --headless, --data-dir and an empty
        // string.
        if (extra.Contains("--data-dir")) args.RemoveRange(1, 2);

        var (code, output, error) = Run(args.ToArray());

        Assert.True(code == 2, what);
        Assert.Equal("", output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(named, line);
        Assert.True(line.Length < 400, $"{what}: {line.Length} characters");
    }

    [Theory]
    [InlineData("--dump", "folder")]
    [InlineData("--dump", "fifo")]
    [InlineData("--record", "folder")]
    [InlineData("--record", "fifo")]
    public void A_dump_or_recording_that_cannot_be_written_is_reported_once_and_the_quit_save_still_runs(string option, string target)
    {
        using var data = new TempFolder();
        string path = data.File("out");
        // Both targets already exist at the output path and neither is a regular file: the folder
        // cannot be opened as one, and the FIFO has no reader.
        if (target == "folder") Directory.CreateDirectory(path);
        else using (var p = System.Diagnostics.Process.Start("mkfifo", path)!) p.WaitForExit();

        // Everything but the output path is valid, so the five frames are played and only the
        // writing fails. That is why exit code 2 and a saved progress file can be expected of the
        // same run.
        var (code, _, error) = Run(["--headless", "--scene", "sandbox", "--frames", "5", "--data-dir", data.Path, option, path]);

        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(option + ": cannot write", line);
        // The game heard the quit and saved its progress all the same.
        Assert.True(File.Exists(data.File("progress.json")));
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
        // A fixed list, checked only for presence: an option missing from it, such as --fighters
        // or --language, can vanish from the help without failing this test.
        foreach (var option in new[] { "--scene", "--data-dir", "--mute", "--windowed", "--fullscreen", "--seed", "--headless", "--frames",
                     "--input", "--record", "--dump", "--screenshot", "--bench", "--invincible" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void The_benchmark_reports_time_and_memory_per_frame()
    {
        using var data = new TempFolder();
        var (code, output, _) = Run(["--bench", "--frames", "30", "--data-dir", data.Path]);
        Assert.Equal(0, code);
        // No scene is given, so this also pins sandbox as the benchmark's default.
        Assert.Contains("scene \"sandbox\", 30 frames", output);
        // Only the shape is matched, as the figures differ from machine to machine. The pattern
        // wants a point as the decimal separator, so output formatted with a decimal comma would
        // fail.
        Assert.Matches(@"simulation: mean \d+\.\d+ ms, p99 \d+\.\d+ ms", output);
        Assert.Matches(@"allocated: [\d.]+ bytes per frame", output);
    }

    [Fact]
    public void The_fighters_option_adds_that_many_to_the_arena()
    {
        using var data = new TempFolder();
        var dump = System.IO.Path.Combine(data.Path, "crowd.json");
        var (code, _, _) = Run(["--headless", "--scene", "yenisahne 3", "--fighters", "12", "--frames", "240", "--dump", dump, "--data-dir", data.Path]);
        Assert.Equal(0, code);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        int fighters = 0;
        // Only direct children of Crowd are counted: a path like "Crowd/A" has one slash and is a
        // fighter, while "Crowd/A/B" has two and is a part of one.
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("path").GetString()!.StartsWith("Crowd/") && o.GetProperty("path").GetString()!.Count(c => c == '/') == 1) fighters++;
        Assert.Equal(12, fighters);
    }

    [LinuxFact]
    public void Without_a_display_the_window_does_not_open_and_the_line_points_at_headless()
    {
        using var data = new TempFolder();
        // Both variables are removed from the child's environment only, which leaves the test
        // process and the tests running in it untouched.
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

    /// <summary>
    /// Static fields are reset before the launcher runs, because runs share the test process and
    /// state left by an earlier one would otherwise leak into the next. Both texts come back whole,
    /// so callers split them into lines themselves.
    /// </summary>
    private static (int Code, string Output, string Error) Run(string[] args)
    {
        StaticFields.ResetAll();
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Launcher.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
