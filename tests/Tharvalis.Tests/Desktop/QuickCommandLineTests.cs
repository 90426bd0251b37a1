/*
 * Holds the quick command line reader to the behaviour of the full parser. The two tables split
 * command lines by whether QuickCommandLine.TryRead accepts them, and both tests then run
 * CommandLineParser.Parse with the quick path off and on and compare everything it gives back. A
 * plain line may still be a mistake, so accepting a line and finding it valid are separate
 * matters. When a new option is added, a row in the right table keeps the two readers in step.
 */
using Tharvalis.Desktop;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The command line read without the library must mean what the library reads: the same options
/// or the same one-line mistake and exit code; and whatever is not plain is left to the library.
/// </summary>
public sealed class QuickCommandLineTests
{
    /// <summary>Plain command lines ("SCRIPT" is an existing input script).</summary>
    public static TheoryData<string[]> Plain => new()
    {
        { [] },
        { ["--frames", "2", "--mute", "--windowed", "--data-dir", "/tmp/tharvalis-start-up"] },
        { ["--scene", "yenisahne 3", "--input", "SCRIPT", "--frames", "600", "--screenshot", "shot.png", "--data-dir", "data", "--seed", "42"] },
        { ["--headless", "--scene", "sandbox", "--dump", "out/state.json", "--record", "rec.txt", "--seed", "+7", "--invincible", "--fighters", "12"] },
        { ["--bench-window", "--scene", "crowd", "--frames", "300", "--no-vsync", "--log-fps", "--fullscreen"] },
        { ["--bench", "--export-icons", "icons"] },
        { ["--scene", "0"] },
        // Plain, and still a mistake: the same line either way.
        { ["--data-dir", ""] },
        { ["--dump", " "] },
        { ["--windowed", "--fullscreen"] },
        { ["--frames", "2000000000"] },
        { ["--fighters", "501"] },
        { ["--headless", "--screenshot", "x.png"] },
        { ["--bench-window", "--bench"] },
        { ["--scene", " "] },
        { ["--scene", "yenisahne\u00073"] },
        { ["--input", "no-such-script.txt"] },
    };

    /// <summary>What the quick reading leaves to the library.</summary>
    public static TheoryData<string[]> NotPlain => new()
    {
        { ["--help"] },
        { ["-h"] },
        { ["--version"] },
        { ["--bogus"] },
        { ["--mute", "true"] },
        { ["--mute", "false", "--windowed"] },
        { ["--seed", "-5"] },
        { ["--seed", "1.5"] },
        { ["--frames", "x"] },
        { ["--frames", "-1"] },
        { ["--frames"] },
        { ["--scene"] },
        { ["--scene", "a", "--scene", "b"] },
        { ["--mute", "--mute"] },
        { ["--scene=sandbox"] },
        { ["--Scene", "sandbox"] },
        { ["--data-dir", "--mute"] },
        { ["--data-dir", "@args.rsp"] },
        { ["[diagram]", "--mute"] },
        { ["--", "--mute"] },
        { ["sandbox"] },
    };

    [Theory]
    [MemberData(nameof(Plain))]
    public void A_plain_command_line_is_read_without_the_library_as_the_library_reads_it(string[] args)
    {
        using var files = new TempFolder();
        // The script must exist when the line is parsed, and its temporary path is not known when
        // the table is built. The word SCRIPT is therefore swapped for the path here, before
        // either reader sees the arguments.
        string script = files.File("script.txt");
        File.WriteAllText(script, "0-10 Horizontal=1\n");
        args = args.Select(a => a == "SCRIPT" ? script : a).ToArray();

        // Without this check the comparison below could pass merely because the quick path gave up
        // and the library read the line both times.
        Assert.NotNull(QuickCommandLine.TryRead(args));
        Assert.Equal(ParseWith(args, quick: false), ParseWith(args, quick: true));
    }

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void Anything_else_is_left_to_the_library(string[] args)
    {
        // Null is the sign for handing over. The comparison after it shows that the fallback
        // inside Parse then gives the library's own answer, such as its help text or error
        // message.
        Assert.Null(QuickCommandLine.TryRead(args));
        Assert.Equal(ParseWith(args, quick: false), ParseWith(args, quick: true));
    }

    /// <summary>
    /// Gathers everything a caller can notice into one tuple, so a single Assert.Equal covers the
    /// options, the exit code and both texts. The options are compared by LaunchOptions' own
    /// equality. New writers for each call keep the texts of two runs apart.
    /// </summary>
    private static (LaunchOptions? Options, int Code, string Output, string Error) ParseWith(string[] args, bool quick)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var result = CommandLineParser.Parse(args, output, error, quick);
        return (result.Options, result.ExitCode, output.ToString(), error.ToString());
    }
}
