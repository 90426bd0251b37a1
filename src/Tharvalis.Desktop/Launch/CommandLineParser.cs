using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>The command line of the game. A mistake gives one line naming the option and exit code 2.</summary>
public static class CommandLineParser
{
    public const int UsageError = 2;

    /// <summary>The most frames a run may be asked for (as many as an input script may name).</summary>
    public const long MaxFrames = InputScript.MaxFrame;

    /// <summary>The longest message line the command line prints.</summary>
    public const int MaxMessage = 300;

    /// <summary>The outcome of parsing: options to run with, or an exit code (help shown, or an error written).</summary>
    public sealed record Result(LaunchOptions? Options, int ExitCode);

    public static Result Parse(string[] args, TextWriter output, TextWriter error)
    {
        var scene = new Option<string>("--scene") { Description = "Start in this scene (a name such as \"yenisahne 3\", or a build index).", HelpName = "NAME" };
        var dataDir = new Option<string>("--data-dir") { Description = "Keep saved progress, settings, logs and screenshots in this folder.", HelpName = "DIR" };
        var mute = new Option<bool>("--mute") { Description = "Start with the sound off (M toggles it)." };
        var windowed = new Option<bool>("--windowed") { Description = "Start in a window." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter toggles it)." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random numbers.", HelpName = "N", DefaultValueFactory = _ => 1, CustomParser = r => Integer(r, "--seed", allowNegative: true) };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound, in fixed 1/60 s frames." };
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames.", HelpName = "N", CustomParser = r => Integer(r, "--frames", allowNegative: false) };
        var input = new Option<string>("--input") { Description = "Play this input script instead of the keyboard.", HelpName = "FILE" };
        var record = new Option<string>("--record") { Description = "Write the input of every frame to this script.", HelpName = "FILE" };
        var dump = new Option<string>("--dump") { Description = "Write the state at the end as JSON to this file.", HelpName = "FILE" };
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame of the window as PNG.", HelpName = "FILE" };
        var bench = new Option<bool>("--bench") { Description = "Benchmark: simulate the scene headless and report time and memory per frame." };
        var benchWindow = new Option<bool>("--bench-window") { Description = "Benchmark in the window: the frame rate and the shares of simulation, draw list and drawing, against a bare clear-and-present loop, and the main menu's start-up." };
        var noVsync = new Option<bool>("--no-vsync") { Description = "Draw as fast as possible instead of with the display." };
        var exportIcons = new Option<string>("--export-icons") { Description = "Write the game's icon files (PNG, ICO, ICNS) into this folder and exit.", HelpName = "DIR" };
        var logFps = new Option<bool>("--log-fps") { Description = "Log the frame rate of the window once a second." };
        var fighters = new Option<int?>("--fighters") { Description = "Add N fighters of every kind around the hero (to measure or watch a crowd; the arena's floor).", HelpName = "N", CustomParser = r => Integer(r, "--fighters", allowNegative: false) };
        var invincible = new Option<bool>("--invincible") { Description = "Assist: the hero takes no damage and his shield never breaks." };

        var root = new RootCommand("Tharvalis: a gladiator's story in four episodes.")
        {
            scene, dataDir, mute, windowed, fullscreen, seed, headless, frames, input, record, dump, screenshot, bench, benchWindow, noVsync, logFps, exportIcons,
            invincible, fighters,
        };

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            error.WriteLine(QuotedText.Quote("tharvalis: " + parsed.Errors[0].Message, MaxMessage - 12) + " (see --help)");
            return new Result(null, UsageError);
        }
        // The root has no action of its own: an action here is --help or --version.
        if (parsed.Action != null)
        {
            int code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new Result(null, code);
        }

        string? Fail(string message)
        {
            error.WriteLine(QuotedText.Quote("tharvalis: " + message, MaxMessage));
            return null;
        }

        // A path option given as "" names no file: a mistake, not "use the default".
        foreach (var option in new[] { dataDir, input, record, dump, screenshot, exportIcons })
        {
            if (parsed.GetResult(option) == null) continue;
            string? value = parsed.GetValue(option);
            if (string.IsNullOrWhiteSpace(value)) return Failed(Fail($"{option.Name} needs a path, not an empty text."));
            if (QuotedText.IndexOfControl(value) >= 0) return Failed(Fail($"{option.Name}: the path '{QuotedText.Quote(value)}' holds a control character."));
        }

        int? fighterCount = parsed.GetValue(fighters);
        if (fighterCount > Tharvalis.Game.Scenes.Arena.ArenaCrowd.MaxFighters)
            return Failed(Fail($"--fighters can be at most {Tharvalis.Game.Scenes.Arena.ArenaCrowd.MaxFighters}, not {fighterCount}."));
        int? frameCount = parsed.GetValue(frames);
        if (frameCount > MaxFrames) return Failed(Fail($"--frames can be at most {MaxFrames}, not {frameCount}."));
        bool isHeadless = parsed.GetValue(headless);
        bool isBench = parsed.GetValue(bench);
        bool isBenchWindow = parsed.GetValue(benchWindow);
        if (isBenchWindow && (isBench || isHeadless)) return Failed(Fail("--bench-window opens the window; it cannot be used with --bench or --headless."));
        if (parsed.GetValue(windowed) && parsed.GetValue(fullscreen)) return Failed(Fail("--windowed and --fullscreen cannot be used together."));
        string? shot = Full(parsed.GetValue(screenshot));
        if (shot != null && (isHeadless || isBench)) return Failed(Fail("--screenshot needs the window; it cannot be used with --headless or --bench."));
        string? sceneName = parsed.GetValue(scene);
        if (sceneName != null && sceneName.Trim().Length == 0) return Failed(Fail("--scene needs a scene name."));
        if (sceneName != null && QuotedText.IndexOfControl(sceneName) >= 0) return Failed(Fail($"--scene: the name '{QuotedText.Quote(sceneName)}' holds a control character."));
        string? inputFile = Full(parsed.GetValue(input));
        if (inputFile != null && SafeFile.KindOf(inputFile) == FileKind.Missing) return Failed(Fail($"--input: there is no file '{QuotedText.Quote(parsed.GetValue(input))}'."));

        var options = new LaunchOptions
        {
            Scene = sceneName,
            DataDir = Full(parsed.GetValue(dataDir)),
            Mute = parsed.GetValue(mute),
            Windowed = parsed.GetValue(windowed),
            Fullscreen = parsed.GetValue(fullscreen),
            Seed = parsed.GetValue(seed),
            Headless = isHeadless,
            Frames = frameCount,
            InputFile = inputFile,
            RecordFile = Full(parsed.GetValue(record)),
            DumpFile = Full(parsed.GetValue(dump)),
            ScreenshotFile = shot,
            Bench = isBench,
            BenchWindow = isBenchWindow,
            VSync = !parsed.GetValue(noVsync),
            LogFps = parsed.GetValue(logFps),
            Invincible = parsed.GetValue(invincible),
            Fighters = fighterCount,
            ExportIconsDir = Full(parsed.GetValue(exportIcons)),
        };
        return new Result(options, 0);
    }

    /// <summary>A whole number, or an error naming the option.</summary>
    private static int Integer(ArgumentResult r, string option, bool allowNegative)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        if (int.TryParse(text, style, CultureInfo.InvariantCulture, out int n)) return n;
        r.AddError(allowNegative
            ? $"{option} needs a whole number, not '{text}'."
            : $"{option} needs a whole number of 0 or more, not '{text}'.");
        return 0;
    }

    private static Result Failed(string? _) => new(null, UsageError);

    private static string? Full(string? path) => string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
}
