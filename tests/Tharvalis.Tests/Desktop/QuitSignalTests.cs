/*
 * Starts the real game as a child process, waits for a file that proves it has got far enough,
 * sends SIGTERM and checks what the quit left behind. One test runs in a window under a virtual
 * display, the other headless. Both go through QuitsOnSigterm, which polls with WaitFor, finds the
 * process through /proc in Terminate and then checks the exit code and the error output. The data
 * folder must be unique to a test, since it is also how the process is recognised.
 */
using System.Diagnostics;
using System.Text.Json;
using Tharvalis.Desktop;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// SIGTERM (a log-out, a shutdown, a kill) ends the real game process through its quit: what the
/// player set is on the disk, progress is saved, the dump is written, and the exit code is 0.
/// </summary>
public sealed class QuitSignalTests
{
    /// <summary>
    /// The first element is the program to start and the rest are its arguments; Start puts the
    /// game's own command after them.
    /// </summary>
    private static readonly string[] Xvfb = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    [XvfbFact]
    public void A_settings_change_in_the_window_then_SIGTERM_keeps_it_for_the_next_start()
    {
        using var data = new TempFolder();
        using var files = new TempFolder();
        // Pause, open the settings, switch full screen on; then the game waits for the player.
        string script = SandboxRun.WriteScript(files, """
            5-6     Key:Escape
            30      Button:SettingsButton
            60      Button:FullscreenButton
            """);
        string dump = files.File("state.json");
        // No frame limit is given, so the signal has to end this run.
        using var game = Start(["--scene", SceneNames.Sandbox, "--input", script, "--data-dir", data.Path, "--dump", dump], Xvfb);
        // Fullscreen gives null until the options can be read, and null == true is false, so the
        // wait goes on. Seeing true before the signal proves that the change was saved at once and
        // not only by the quit.
        QuitsOnSigterm(game, data.Path, () => Fullscreen(data) == true, "the change was not saved while the game ran", "the game");
        Assert.True(File.Exists(dump), "the quit did not run to its end");
        Assert.True(File.Exists(data.File("progress.json")));

        // The next start opens full screen, as the player left it.
        var next = DesktopProgram.Start(["--scene", SceneNames.Sandbox, "--frames", "3", "--data-dir", data.Path], Xvfb);
        Assert.True(next.ExitCode == 0, next.Error);
        Assert.Contains("window: full screen (the saved choice)", File.ReadAllLines(data.File(HostLog.FileName)));
    }

    [LinuxFact]
    public void SIGTERM_ends_a_headless_run_through_its_quit()
    {
        using var data = new TempFolder();
        using var files = new TempFolder();
        string dump = files.File("state.json");
        // The frame count is far too high to be reached within the waits, so an exit in time comes
        // from the signal.
        using var game = Start(["--headless", "--scene", SceneNames.Sandbox, "--frames", "10000000", "--data-dir", data.Path, "--dump", dump]);
        // Here progress.json serves as the sign that the run is under way; signalling earlier
        // could hit the process before it handles SIGTERM.
        QuitsOnSigterm(game, data.Path, () => File.Exists(data.File("progress.json")), "the run did not start", "the run");
        using var state = JsonDocument.Parse(File.ReadAllBytes(dump));
        Assert.True(state.RootElement.GetProperty("frame").GetInt64() > 0);
    }

    /// <summary>Waits until <paramref name="ready"/>, sends SIGTERM and holds the game to a clean quit through its normal path.</summary>
    private static void QuitsOnSigterm(Process game, string dataDir, Func<bool> ready, string notReady, string what)
    {
        // A failed assertion must not leave a game running, so the finally block kills the whole
        // tree, including the display wrapper and its children.
        try
        {
            Assert.True(WaitFor(ready, game), notReady);
            Terminate(dataDir);
            Assert.True(game.WaitForExit(60_000), $"{what} did not quit on SIGTERM");
            game.WaitForExit();
            string error = game.StandardError.ReadToEnd();
            // With a wrapper this is xvfb-run's exit code, which passes on that of the command it
            // ran.
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {error}");
            Assert.Contains("SIGTERM: saving and quitting", error);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    private static Process Start(IEnumerable<string> args, IReadOnlyList<string>? wrapper = null)
    {
        // The host running the tests is preferred, if its path is set and exists; otherwise
        // "dotnet" is looked up on the PATH.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var all = new List<string>();
        string file = dotnet;
        // With a wrapper the command becomes: xvfb-run -a -s "-screen ..." dotnet exec, the
        // assembly, then the game's arguments.
        if (wrapper != null)
        {
            file = wrapper[0];
            all.AddRange(wrapper.Skip(1));
            all.Add(dotnet);
        }
        all.Add("exec");
        all.Add(DesktopProgram.Assembly);
        all.AddRange(args);
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in all) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>
    /// Null means "cannot tell yet": the file is missing, is caught half written or has no such
    /// entry. The caller polls again instead of failing.
    /// </summary>
    private static bool? Fullscreen(TempFolder data)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(data.File("options.json")));
            return doc.RootElement.GetProperty("fullscreen").GetBoolean();
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return null;
        }
    }

    private static bool WaitFor(Func<bool> condition, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(90))
        {
            // The condition is tried before the exit check, so a state reached just before the
            // process ended still counts. An early exit stops the wait without using up the 90
            // seconds.
            if (condition()) return true;
            if (game.HasExited) return false;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>Sends SIGTERM to the game process itself (the one whose command line names the data folder), not to a wrapper.</summary>
    private static void Terminate(string dataFolder)
    {
        foreach (var dir in Directory.GetDirectories("/proc"))
        {
            // Only the folders in /proc named by a number are processes.
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            string cmdline;
            // A process can end between the listing and this read, or belong to another user;
            // either way it is passed over.
            try { cmdline = File.ReadAllText(Path.Combine(dir, "cmdline")); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            // Linux separates the arguments in cmdline with NUL characters, so paths with spaces
            // stay whole.
            var parts = cmdline.Split('\0');
            // The wrapper's command line carries the same assembly and data folder, so the program
            // name in the first part is what tells the game from it.
            if (parts.Length > 1 && Path.GetFileName(parts[0]).StartsWith("dotnet", StringComparison.Ordinal) &&
                parts.Contains(DesktopProgram.Assembly) && parts.Contains(dataFolder))
            {
                using var kill = Process.Start("kill", ["-TERM", pid.ToString()])!;
                kill.WaitForExit();
                return;
            }
        }
        throw new InvalidOperationException("the game process was not found");
    }
}
