using System.Diagnostics;
using System.Text;

namespace Tharvalis.Tests.Desktop;

/// <summary>Runs the built game (the Tharvalis.Desktop assembly beside the tests) as its own process.</summary>
internal static class DesktopProgram
{
    public sealed record Run(int ExitCode, string Output, string Error)
    {
        public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Tharvalis.Desktop.dll");

    /// <summary>The dotnet host running the tests (set by the SDK), else the one on the path.</summary>
    private static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="wrapper"/> (like xvfb-run and its arguments) goes in front.</summary>
    public static Run Start(IEnumerable<string> args, IReadOnlyList<string>? wrapper = null, Action<IDictionary<string, string?>>? environment = null,
        int timeoutSeconds = 120)
    {
        var all = new List<string>();
        string file;
        if (wrapper is { Count: > 0 })
        {
            file = wrapper[0];
            all.AddRange(wrapper.Skip(1));
            all.Add(Dotnet);
        }
        else
        {
            file = Dotnet;
        }
        all.Add("exec");
        all.Add(Assembly);
        all.AddRange(args);

        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        foreach (var a in all) info.ArgumentList.Add(a);
        environment?.Invoke(info.Environment);

        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + file);
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeoutSeconds} s: {string.Join(' ', all)}");
        }
        p.WaitForExit();
        return new Run(p.ExitCode, output.Result, error.Result);
    }

    /// <summary>The path of a program on PATH, or null.</summary>
    public static string? OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
