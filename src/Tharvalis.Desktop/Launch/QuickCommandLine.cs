using System.Globalization;

namespace Tharvalis.Desktop;

/// <summary>
/// The command line read without the command-line library, whose first use costs the start of
/// the game a few tens of milliseconds. It reads only the plain form: each option named in full
/// and at most once, a switch without a value, a value that is one token not starting with '-',
/// '@' or '[', a number the library would read the same. Anything else (help, a mistake, a
/// switch given "true", a response file) is left to the library, which answers it as always;
/// so both readings agree wherever this one gives an answer.
/// </summary>
internal static class QuickCommandLine
{
    /// <summary>The options read here; those with a value say which kind.</summary>
    private enum Kind { Switch, Text, Number, Count }

    private static readonly (string Name, Kind Kind)[] Options =
    {
        ("--scene", Kind.Text), ("--data-dir", Kind.Text), ("--mute", Kind.Switch), ("--windowed", Kind.Switch),
        ("--fullscreen", Kind.Switch), ("--seed", Kind.Number), ("--headless", Kind.Switch), ("--frames", Kind.Count),
        ("--input", Kind.Text), ("--record", Kind.Text), ("--dump", Kind.Text), ("--screenshot", Kind.Text),
        ("--bench", Kind.Switch), ("--bench-window", Kind.Switch), ("--no-vsync", Kind.Switch), ("--export-icons", Kind.Text),
        ("--log-fps", Kind.Switch), ("--fighters", Kind.Count), ("--invincible", Kind.Switch), ("--autoplay", Kind.Switch), ("--difficulty", Kind.Text),
        ("--language", Kind.Text), ("--effects", Kind.Text),
    };

    /// <summary>The values of a plain command line, or null to leave it to the library.</summary>
    public static CommandLineValues? TryRead(string[] args)
    {
        var v = new CommandLineValues();
        int seen = 0;
        for (int i = 0; i < args.Length; i++)
        {
            int o = IndexOf(args[i]);
            if (o < 0 || (seen & (1 << o)) != 0) return null;
            seen |= 1 << o;
            var (name, kind) = Options[o];
            if (kind == Kind.Switch)
            {
                // A switch takes an optional "true" or "false": only one followed by another option is plain.
                if (i + 1 < args.Length && IndexOf(args[i + 1]) < 0) return null;
                v = WithSwitch(v, name);
                continue;
            }
            if (i + 1 >= args.Length) return null;
            string value = args[++i];
            if (value.Length > 0 && value[0] is '-' or '@' or '[') return null;
            if (kind == Kind.Text)
            {
                v = WithText(v, name, value);
                continue;
            }
            var style = kind == Kind.Number ? NumberStyles.AllowLeadingSign : NumberStyles.None;
            if (!int.TryParse(value, style, CultureInfo.InvariantCulture, out int n)) return null;
            v = name switch
            {
                "--seed" => v with { Seed = n },
                "--frames" => v with { Frames = n },
                _ => v with { Fighters = n },
            };
        }
        return v;
    }

    private static int IndexOf(string token)
    {
        for (int i = 0; i < Options.Length; i++)
            if (string.Equals(Options[i].Name, token, StringComparison.Ordinal)) return i;
        return -1;
    }

    private static CommandLineValues WithSwitch(CommandLineValues v, string name) => name switch
    {
        "--mute" => v with { Mute = true },
        "--windowed" => v with { Windowed = true },
        "--fullscreen" => v with { Fullscreen = true },
        "--headless" => v with { Headless = true },
        "--bench" => v with { Bench = true },
        "--bench-window" => v with { BenchWindow = true },
        "--no-vsync" => v with { NoVsync = true },
        "--log-fps" => v with { LogFps = true },
        "--autoplay" => v with { Autoplay = true },
        _ => v with { Invincible = true },
    };

    private static CommandLineValues WithText(CommandLineValues v, string name, string value) => name switch
    {
        "--scene" => v with { Scene = value },
        "--data-dir" => v with { DataDir = value },
        "--input" => v with { Input = value },
        "--record" => v with { Record = value },
        "--dump" => v with { Dump = value },
        "--screenshot" => v with { Screenshot = value },
        "--difficulty" => v with { Difficulty = value },
        "--language" => v with { Language = value },
        "--effects" => v with { Effects = value },
        _ => v with { ExportIcons = value },
    };
}
