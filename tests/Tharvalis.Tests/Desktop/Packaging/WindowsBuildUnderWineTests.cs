using System.Diagnostics;
using System.IO.Compression;
using Tharvalis.Desktop;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop.Packaging;

/// <summary>
/// The Windows build run by hand's stand-in, a Windows compatibility layer, where one is
/// installed (CI does not install it; the test is skipped, saying so, without it).
/// </summary>
public sealed class WineFactAttribute : FactAttribute
{
    public WineFactAttribute()
    {
        Skip = new WindowsBuildFactAttribute().Skip;
        if (Skip != null) return;
        if (!OperatingSystem.IsLinux()) Skip = "the Windows build is tried under wine on Linux";
        else if (DesktopProgram.OnPath("wine") == null) Skip = "wine is not installed (apt-get install wine wine64); the Windows build's console is tried under it";
        else if (DesktopProgram.OnPath("xvfb-run") == null) Skip = "xvfb-run is not installed; wine's windowed programs need a display";
    }
}

public class WindowsBuildUnderWineTests
{
    private sealed record Result(int Code, string Output);

    private const string Display = "-screen 0 640x480x24";

    private static Result Wine(string prefix, params string[] args) => WineOn(Display, prefix, args);

    private static Result WineOn(string server, string prefix, params string[] args)
    {
        var info = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", server, "wine" }.Concat(args)) info.ArgumentList.Add(a);
        info.Environment["WINEPREFIX"] = prefix;
        info.Environment["WINEDEBUG"] = "-all";
        using var p = Process.Start(info)!;
        p.StandardInput.Close();
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000)) { p.Kill(true); throw new TimeoutException("wine " + string.Join(' ', args) + " did not finish"); }
        p.WaitForExit();
        // wine's own lines (its set-up, its sound library's complaints, its programs losing the display as it closes) are not the game's.
        var lines = (output.Result + error.Result).Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0 && !l.StartsWith("ALSA lib", StringComparison.Ordinal) && !l.StartsWith("wine: ", StringComparison.Ordinal)
            && !l.StartsWith("X connection to ", StringComparison.Ordinal));
        return new Result(p.ExitCode, string.Join('\n', lines));
    }

    [WineFact]
    public void The_windowed_program_answers_in_its_console_writes_to_the_log_without_one_and_names_a_missing_OpenGL()
    {
        using var dir = new TempFolder();
        ZipFile.ExtractToDirectory(Environment.GetEnvironmentVariable(WindowsBuildFactAttribute.Variable)!, dir.Path);
        string exe = Directory.GetFiles(dir.Path, "Tharvalis.exe", SearchOption.AllDirectories).Single();
        string prefix = Path.Combine(dir.Path, "prefix");
        try
        {
            // From a console (Command Prompt): the version, and a mistake in one line with exit code 2.
            var version = Wine(prefix, "cmd", "/c", exe, "--version");
            Assert.True(version.Code == 0, version.Output);
            Assert.Equal(Tharvalis.Game.Frontend.GameVersion.Text, version.Output.Trim());
            var mistake = Wine(prefix, "cmd", "/c", exe, "--frames", "many");
            Assert.Equal(2, mistake.Code);
            Assert.StartsWith("tharvalis: --frames", mistake.Output.Trim());

            // Without a console (as the desktop starts it): the mistake goes into the log file.
            string data = Path.Combine(dir.Path, "data");
            var detached = Wine(prefix, "start", "/wait", "/unix", exe, "--frames", "many", "--data-dir", "Z:" + data.Replace('/', '\\'));
            Assert.Equal("", detached.Output.Trim());
            var line = Assert.Single(File.ReadAllLines(Path.Combine(data, HostLog.FileName)));
            Assert.StartsWith("tharvalis: --frames", line);

            // A display without OpenGL: one line and exit code 2 (the output goes to a pipe here, so
            // no message box waits for a player).
            string noGlData = "Z:" + Path.Combine(dir.Path, "nogl").Replace('/', '\\');
            var noGl = WineOn(Display + " -extension GLX", prefix, "cmd", "/c", exe, "--data-dir", noGlData, "--frames", "5", "--mute");
            Assert.True(noGl.Code == 2, $"exit {noGl.Code}: {noGl.Output}");
            Assert.Contains("OpenGL 3.3", Assert.Single(noGl.Output.Split('\n')));
        }
        finally
        {
            var stop = new ProcessStartInfo("wineserver", ["-k"]) { UseShellExecute = false };
            stop.Environment["WINEPREFIX"] = prefix;
            using var p = Process.Start(stop);
            p?.WaitForExit(30_000);
        }
    }
}
