/*
 * Turns the argument array into LaunchOptions, or into an exit code when there is nothing to run.
 * Parse first looks for options lacking their value, then takes the raw values from
 * QuickCommandLine or, when that gives null, from System.CommandLine in ReadWithLibrary. Both
 * routes end in Check, which holds the rules on single values and on combinations, so they apply
 * whichever reader was used. Messages go to the error writer passed in, and a Result carries
 * options only with exit code 0.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Tharvalis.Engine;
using Tharvalis.Game.State;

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

    public static Result Parse(string[] args, TextWriter output, TextWriter error) => Parse(args, output, error, quick: true);

    /// <summary>As <see cref="Parse(string[], TextWriter, TextWriter)"/>; <paramref name="quick"/> false always goes through the library.</summary>
    internal static Result Parse(string[] args, TextWriter output, TextWriter error, bool quick)
    {
        // Runs before either reader, because a reader could take the next option for the missing
        // value: in "--scene --mute" the scene would become "--mute".
        if (MissingValue(args) is { } missing)
        {
            // The hint is added after the quoting, so shortening a long message cannot cut it off;
            // the limit is lowered to make room for it.
            error.WriteLine(QuotedText.Quote("tharvalis: " + missing, MaxMessage - 12) + " (see --help)");
            return new Result(null, UsageError);
        }
        // Null here means that the quick reader gives no answer for these arguments, not that they
        // are wrong; the library then decides.
        var values = quick ? QuickCommandLine.TryRead(args) : null;
        if (values == null)
        {
            // ReadWithLibrary is marked NoInlining, so its use of the library's types stays out of
            // this method and is reached only on this branch.
            var read = ReadWithLibrary(args, output, error);
            // Without values the library has already written its help, version or error text, so
            // only the exit code is passed on.
            if (read.Values is not { } v) return new Result(null, read.ExitCode);
            values = v;
        }
        return Check(values, error);
    }

    /// <summary>The options that take a value, with what the value is.</summary>
    private static readonly (string Name, string Value)[] ValueOptions =
    {
        ("--scene", "a scene name"), ("--data-dir", "a folder"), ("--seed", "a number"), ("--frames", "a number"),
        ("--input", "a file"), ("--record", "a file"), ("--dump", "a file"), ("--screenshot", "a file"),
        ("--export-icons", "a folder"), ("--fighters", "a number"), ("--autoplay-reaction", "seconds"), ("--autoplay-difficulty", "normal or story"),
    };

    /// <summary>Every name the command line knows, so that one is never taken for another option's value.</summary>
    private static readonly string[] OptionNames =
    {
        "--scene", "--data-dir", "--mute", "--windowed", "--fullscreen", "--seed", "--headless", "--frames", "--input", "--record",
        "--dump", "--screenshot", "--bench", "--bench-window", "--no-vsync", "--export-icons", "--log-fps", "--fighters", "--invincible", "--difficulty", "--language",
        "--effects", "--autoplay", "--autoplay-reaction", "--autoplay-difficulty", "--help", "-h", "-?", "--version",
    };

    /// <summary>
    /// The line for an option given without its value: at the end, or followed straight away by
    /// another option (which would otherwise be read as the value, or leave the value behind as a
    /// stray word); null when every value is there.
    /// </summary>
    internal static string? MissingValue(string[] args)
    {
        // Returns at the first option without a value, so a command line with several such
        // mistakes reports the leftmost.
        for (int i = 0; i < args.Length; i++)
        {
            // Compares the whole argument, case included. A joined form such as "--seed=5" matches
            // no name here and is left to the readers.
            int o = Array.FindIndex(ValueOptions, v => string.Equals(v.Name, args[i], StringComparison.Ordinal));
            if (o < 0) continue;
            var (name, value) = ValueOptions[o];
            if (i + 1 >= args.Length) return $"{name} needs a value ({value}).";
            // Only a known option name counts as a missing value, not just any dash: "--seed -5"
            // passes and keeps -5 as the seed, while "--seed --mute" fails with "--seed needs a
            // value (a number) before --mute."
            if (Array.IndexOf(OptionNames, args[i + 1]) >= 0) return $"{name} needs a value ({value}) before {args[i + 1]}.";
            // Steps over the value just accepted, so the loop goes on with the argument after it.
            i++;
        }
        return null;
    }

    /// <summary>The library's reading: the values, or the exit code when it answered by itself (help, version, a mistake).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (CommandLineValues? Values, int ExitCode) ReadWithLibrary(string[] args, TextWriter output, TextWriter error)
    {
        var scene = new Option<string>("--scene") { Description = "Start in this scene (a name such as \"yenisahne 3\", or a build index).", HelpName = "NAME" };
        var dataDir = new Option<string>("--data-dir") { Description = "Keep saved progress, settings, logs and screenshots in this folder.", HelpName = "DIR" };
        var mute = new Option<bool>("--mute") { Description = "Start with the sound off (M toggles it)." };
        var windowed = new Option<bool>("--windowed") { Description = "Start in a window." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter toggles it)." };
        // The seed is never null: the factory supplies 1 when the option is absent. Negative seeds
        // are accepted, unlike the counts for --frames and --fighters.
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random numbers.", HelpName = "N", DefaultValueFactory = _ => 1, CustomParser = r => Integer(r, "--seed", allowNegative: true) };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound, in fixed 1/60 s frames." };
        // Nullable, so that "not given" (null) stays distinct from an explicit 0.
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
        var difficulty = new Option<string>("--difficulty") { Description = "How hard the fights are: story (half damage, half stamina, slower enemies) or normal.", HelpName = "LEVEL" };
        var language = new Option<string>("--language") { Description = "The language of the game's texts: en (English) or tr (Türkçe); the saved choice unless given.", HelpName = "LANG" };
        var effects = new Option<string>("--effects") { Description = "The look for this run: full, or reduced for a weak machine (no glows or drifting motes, half the crowd); the saved choice unless given.", HelpName = "LOOK" };
        var autoplay = new Option<bool>("--autoplay") { Description = "The autoplayer plays from the menu to the end (or the --scene asked for) through the bound keys; it reports where it is stuck and each episode's time." };
        var autoplayDifficulty = new Option<string>("--autoplay-difficulty") { Description = "The difficulty the autoplayer picks when the game asks: normal (unless given) or story.", HelpName = "LEVEL" };
        var autoplayReaction = new Option<string>("--autoplay-reaction") { Description = "The autoplayer's reaction to a wind-up, in seconds (at least 0.2; 0.25 unless given).", HelpName = "SECONDS" };

        var root = new RootCommand("Tharvalis: a gladiator's story in four episodes.")
        {
            scene, dataDir, mute, windowed, fullscreen, seed, headless, frames, input, record, dump, screenshot, bench, benchWindow, noVsync, logFps, exportIcons,
            invincible, fighters, autoplay, autoplayReaction, autoplayDifficulty, difficulty, language, effects,
        };

        // Null means there is no table to take help texts from, and the English descriptions
        // written above stay.
        var help = HelpTexts.For(args, out string helpLanguage);
        if (help != null)
        {
            // The descriptions must be replaced before Invoke below prints them. The key is the
            // option's name without its leading dashes, so "--data-dir" looks up "cli.data-dir";
            // an option with no such key keeps its English text.
            foreach (var option in root.Options)
                if (help.TryGetText("cli." + option.Name.TrimStart('-'), out var said)) option.Description = said;
            if (help.TryGetText("cli.about", out var about)) root.Description = about;
        }

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // Only the first error is told, which keeps the answer to one line however many the
            // library found. Errors raised by Integer through AddError arrive here too.
            error.WriteLine(QuotedText.Quote("tharvalis: " + parsed.Errors[0].Message, MaxMessage - 12) + " (see --help)");
            return (null, UsageError);
        }
        // The root has no action of its own: an action here is --help or --version.
        if (parsed.Action != null)
        {
            // Sets the culture for the text the library prints itself, to match the language of
            // the descriptions. It is disposed on leaving this block, so it covers the Invoke call
            // and nothing after it.
            using var _ = HelpTexts.Culture(help == null ? GameText.Fallback : helpLanguage);
            // The caller's writers are handed over because the library would otherwise print to
            // the console.
            int code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return (null, code);
        }

        // A text option not given is null; given as "", it is "".
        string? Text(Option<string> option) => parsed.GetResult(option) == null ? null : parsed.GetValue(option) ?? "";
        // The text options go through Text, since Check treats null and "" differently: without
        // --dump no file is written, but --dump "" is a mistake. Switches that were not given read
        // as false.
        return (new CommandLineValues
        {
            Scene = parsed.GetValue(scene),
            DataDir = Text(dataDir),
            Mute = parsed.GetValue(mute),
            Windowed = parsed.GetValue(windowed),
            Fullscreen = parsed.GetValue(fullscreen),
            Seed = parsed.GetValue(seed),
            Headless = parsed.GetValue(headless),
            Frames = parsed.GetValue(frames),
            Input = Text(input),
            Record = Text(record),
            Dump = Text(dump),
            Screenshot = Text(screenshot),
            Bench = parsed.GetValue(bench),
            BenchWindow = parsed.GetValue(benchWindow),
            NoVsync = parsed.GetValue(noVsync),
            ExportIcons = Text(exportIcons),
            LogFps = parsed.GetValue(logFps),
            Fighters = parsed.GetValue(fighters),
            Invincible = parsed.GetValue(invincible),
            Difficulty = Text(difficulty),
            Language = Text(language),
            Effects = Text(effects),
            Autoplay = parsed.GetValue(autoplay),
            AutoplayReaction = Text(autoplayReaction),
            AutoplayDifficulty = Text(autoplayDifficulty),
        }, 0);
    }

    /// <summary>The options checked against each other and made into what the game runs with; a mistake is one line and exit code 2.</summary>
    private static Result Check(CommandLineValues given, TextWriter error)
    {
        // Writes the message at once and returns null, so that a call can be nested as
        // Failed(Fail(...)): the line is out before the Result is made.
        string? Fail(string message)
        {
            error.WriteLine(QuotedText.Quote("tharvalis: " + message, MaxMessage));
            return null;
        }

        // A mistake is told in the language asked for with --language (when that is one the game has).
        var said = given.Language is { } asked && asked != Tharvalis.Game.State.GameText.Fallback && Tharvalis.Game.State.GameText.IsKnown(asked)
            ? HelpTexts.Table(asked) : null;
        // Takes the translated template if the table has the key, and the English one otherwise.
        // Both are filled by position, so a translation must use no placeholder number beyond the
        // values passed; string.Format throws on one. The invariant culture keeps numbers the same
        // on every system.
        string Say(string key, string english, params object?[] values) =>
            string.Format(CultureInfo.InvariantCulture, said != null && said.TryGetText(key, out var text) ? text : english, values);

        // A path option given as "" names no file: a mistake, not "use the default".
        foreach (var (name, value) in new[]
                 {
                     ("--data-dir", given.DataDir), ("--input", given.Input), ("--record", given.Record), ("--dump", given.Dump),
                     ("--screenshot", given.Screenshot), ("--export-icons", given.ExportIcons),
                 })
        {
            // Null is an option not given, which is fine for each of these paths; the checks below
            // concern only texts the player typed.
            if (value == null) continue;
            if (string.IsNullOrWhiteSpace(value)) return Failed(Fail(Say("cli.error.path_empty", "{0} needs a path, not an empty text.", name)));
            if (QuotedText.IndexOfControl(value) >= 0) return Failed(Fail(Say("cli.error.path_control", "{0}: the path '{1}' holds a control character.", name, QuotedText.Quote(value))));
        }

        // Null passes and stays null in the options, so later code can tell "not given" from an
        // explicit choice. The match is exact, case included. The checks on --language and
        // --effects let null through in the same way.
        if (given.Difficulty is not (null or Tharvalis.Game.State.Difficulty.Story or Tharvalis.Game.State.Difficulty.Normal))
            return Failed(Fail(Say("cli.error.difficulty", "--difficulty is story or normal, not {0}.", QuotedText.Quote(given.Difficulty, 40))));
        // An unknown language leaves the table above null, so this message comes out in English.
        // The list is joined with the word for "or", so it follows GameText.Languages when a
        // language is added there.
        if (given.Language != null && !Tharvalis.Game.State.GameText.IsKnown(given.Language))
            return Failed(Fail(Say("cli.error.language", "--language is {0}, not {1}.", string.Join(Say("cli.error.or", " or "), Tharvalis.Game.State.GameText.Languages), QuotedText.Quote(given.Language, 40))));
        if (given.Effects is not (null or HostSettings.FullEffects or HostSettings.ReducedEffects))
            return Failed(Fail(Say("cli.error.effects", "--effects is full or reduced, not {0}.", QuotedText.Quote(given.Effects, 40))));
        int? fighterCount = given.Fighters;
        // A comparison with null is false, so an absent --fighters passes without a separate test.
        // The same holds for --frames below.
        if (fighterCount > Tharvalis.Game.Scenes.Arena.ArenaCrowd.MaxFighters)
            return Failed(Fail(Say("cli.error.fighters", "--fighters can be at most {0}, not {1}.", Tharvalis.Game.Scenes.Arena.ArenaCrowd.MaxFighters, fighterCount)));
        int? frameCount = given.Frames;
        if (frameCount > MaxFrames) return Failed(Fail(Say("cli.error.frames", "--frames can be at most {0}, not {1}.", MaxFrames, frameCount)));
        bool isHeadless = given.Headless;
        bool isBench = given.Bench;
        bool isBenchWindow = given.BenchWindow;
        if (isBenchWindow && (isBench || isHeadless)) return Failed(Fail(Say("cli.error.bench_window", "--bench-window opens the window; it cannot be used with --bench or --headless.")));
        if (given.Windowed && given.Fullscreen) return Failed(Fail(Say("cli.error.windowed", "--windowed and --fullscreen cannot be used together.")));
        // Blank paths were refused in the loop above, so null from Full can only mean that the
        // option was not given.
        string? shot = Full(given.Screenshot);
        if (shot != null && (isHeadless || isBench)) return Failed(Fail(Say("cli.error.screenshot", "--screenshot needs the window; it cannot be used with --headless or --bench.")));
        string? sceneName = given.Scene;
        if (sceneName != null && sceneName.Trim().Length == 0) return Failed(Fail(Say("cli.error.scene_empty", "--scene needs a scene name.")));
        if (sceneName != null && QuotedText.IndexOfControl(sceneName) >= 0) return Failed(Fail(Say("cli.error.scene_control", "--scene: the name '{0}' holds a control character.", QuotedText.Quote(sceneName))));
        string? inputFile = Full(given.Input);
        // Looks for the file at its full path, but quotes the path as the player typed it.
        if (inputFile != null && SafeFile.KindOf(inputFile) == FileKind.Missing) return Failed(Fail(Say("cli.error.input_missing", "--input: there is no file '{0}'.", QuotedText.Quote(given.Input))));

        float reaction = 0.25f;
        if (given.AutoplayReaction is { } reactionText)
        {
            if (!given.Autoplay) return Failed(Fail(Say("cli.error.reaction_alone", "--autoplay-reaction goes with --autoplay.")));
            // The style allows digits and a decimal point only, so "-1", "1e0" and "0,3" fail. The
            // lower bound is written as !(reaction >= 0.2f) because every comparison with NaN is
            // false: this form refuses NaN, where reaction < 0.2f would let it through. Both ends,
            // 0.2 and 5, are accepted.
            if (!float.TryParse(reactionText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out reaction) || !(reaction >= 0.2f) || reaction > 5f)
                return Failed(Fail(Say("cli.error.reaction", "--autoplay-reaction needs seconds from 0.2 to 5, not '{0}'.", QuotedText.Quote(reactionText))));
        }
        // The autoplayer's own choice, kept apart from --difficulty: that one goes into the
        // options as given, while this one is never null.
        string difficulty = Tharvalis.Game.State.Difficulty.Normal;
        if (given.AutoplayDifficulty is { } level)
        {
            if (!given.Autoplay) return Failed(Fail(Say("cli.error.level_alone", "--autoplay-difficulty goes with --autoplay.")));
            if (level is not (Tharvalis.Game.State.Difficulty.Normal or Tharvalis.Game.State.Difficulty.Story))
                return Failed(Fail(Say("cli.error.level", "--autoplay-difficulty is normal or story, not '{0}'.", QuotedText.Quote(level))));
            difficulty = level;
        }
        if (given.Autoplay && given.Invincible) return Failed(Fail(Say("cli.error.autoplay_assist", "--autoplay plays without the assist; it cannot be used with --invincible.")));
        // Both would supply the player's input, so only one of them may be asked for.
        if (given.Autoplay && inputFile != null) return Failed(Fail(Say("cli.error.autoplay_input", "--autoplay plays by itself; it cannot be used with --input.")));

        // Reached only when every check has passed. Paths go in as full paths, so a later change
        // of the current directory does not move them, and VSync is the reverse of the --no-vsync
        // switch.
        var options = new LaunchOptions
        {
            Scene = sceneName,
            DataDir = Full(given.DataDir),
            Mute = given.Mute,
            Windowed = given.Windowed,
            Fullscreen = given.Fullscreen,
            Seed = given.Seed,
            Headless = isHeadless,
            Frames = frameCount,
            InputFile = inputFile,
            RecordFile = Full(given.Record),
            DumpFile = Full(given.Dump),
            ScreenshotFile = shot,
            Bench = isBench,
            BenchWindow = isBenchWindow,
            VSync = !given.NoVsync,
            LogFps = given.LogFps,
            Invincible = given.Invincible,
            Difficulty = given.Difficulty,
            Language = given.Language,
            Effects = given.Effects,
            Fighters = fighterCount,
            ExportIconsDir = Full(given.ExportIcons),
            Autoplay = given.Autoplay,
            AutoplayReaction = reaction,
            AutoplayDifficulty = difficulty,
        };
        return new Result(options, 0);
    }

    /// <summary>A whole number, or an error naming the option.</summary>
    private static int Integer(ArgumentResult r, string option, bool allowNegative)
    {
        // With no token the text is "", which fails to parse and ends as an error rather than as
        // 0.
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // NumberStyles.None takes bare digits, so "-5", "+5" and " 5" are refused;
        // AllowLeadingSign lets the first two through.
        var style = allowNegative ? NumberStyles.AllowLeadingSign : NumberStyles.None;
        // A number beyond the range of int, such as 3000000000, fails here as well and gets the
        // same message as a text that is no number.
        if (int.TryParse(text, style, CultureInfo.InvariantCulture, out int n)) return n;
        r.AddError(allowNegative
            ? $"{option} needs a whole number, not '{text}'."
            : $"{option} needs a whole number of 0 or more, not '{text}'.");
        // A placeholder for the compiler: the error just added makes ReadWithLibrary return before
        // it reads any value.
        return 0;
    }

    /// <summary>
    /// Ignores its argument, which exists so that Fail runs, and writes its line, as part of the
    /// same expression.
    /// </summary>
    private static Result Failed(string? _) => new(null, UsageError);

    /// <summary>
    /// Resolves a relative path against the current directory. Null and blank give null, because
    /// Path.GetFullPath throws on them.
    /// </summary>
    private static string? Full(string? path) => string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);
}
