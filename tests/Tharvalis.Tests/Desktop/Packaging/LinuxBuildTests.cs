/*
 * Tests the version number and the packaged Linux build. The version test runs in any environment
 * and compares the command line, GameVersion and the menu label with Directory.Build.props. The
 * build test runs only when LinuxBuildFactAttribute finds an archive: it unpacks it into a
 * temporary folder and starts the executable through RunBare with a nearly empty environment,
 * first for the version, then for a headless game, and last on a display without GLX.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tharvalis.Game.Frontend;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop.Packaging;

/// <summary>
/// The downloadable Linux build (made by build/publish; CI makes it first and names the archive
/// in THARVALIS_LINUX_BUILD) unpacked outside the repository runs without the .NET SDK.
/// </summary>
public sealed class LinuxBuildFactAttribute : FactAttribute
{
    public const string Variable = "THARVALIS_LINUX_BUILD";

    /// <summary>
    /// Sets Skip to the first reason that applies: wrong system, variable unset or empty, or
    /// archive absent. When none applies Skip stays null and the test runs.
    /// </summary>
    public LinuxBuildFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the Linux build runs on Linux";
        else if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } archive)
            Skip = $"no Linux build to try: run build/publish linux-x64 and set {Variable} to its .tar.gz (CI does)";
        else if (!File.Exists(archive)) Skip = $"{Variable} names {archive}, which is not there";
    }
}

public class LinuxBuildTests
{
    /// <summary>
    /// Climbs from the test's output folder to the nearest parent holding Directory.Build.props and
    /// takes the first Version element from it, so the expected number is written in one place
    /// only. Reaching the root without finding the file fails the assertion.
    /// </summary>
    private static string RepositoryVersion()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Directory.Build.props"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var props = File.ReadAllText(Path.Combine(dir!.FullName, "Directory.Build.props"));
        return Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;
    }

    [Fact]
    public void Version_is_the_projects_version_on_the_command_line_and_the_menu()
    {
        var run = DesktopProgram.Start(new[] { "--version" });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(RepositoryVersion(), run.Output.Trim());
        Assert.Equal(RepositoryVersion(), GameVersion.Text);

        using var test = new Support.TestWorld();
        Tharvalis.Game.Scenes.GameScenes.Register(test.World);
        test.World.LoadSceneNow(Tharvalis.Game.Names.SceneNames.MainMenu);
        var label = test.World.FindIncludingInactive("Version")?.GetComponent<Tharvalis.Engine.UiText>();
        // The null-conditional steps turn a missing object or component into a null text, which
        // fails the comparison instead of throwing.
        Assert.Equal("v" + RepositoryVersion(), label?.Text);
    }

    private static (int Code, string Output, string Error) RunBare(string exe, string home, params string[] args)
    {
        // No SDK, no DOTNET_ROOT: only the system's own folders on the path.
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The child would inherit the test's environment, so it is cleared before PATH and HOME
        // are set; clearing afterwards would remove those too.
        info.Environment.Clear();
        info.Environment["PATH"] = "/usr/bin:/bin";
        info.Environment["HOME"] = home;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Both streams are read while the process runs. Waiting first could hang, because a child
        // that fills one pipe blocks until someone reads it.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // After two minutes the process is killed together with its children, which matters for a
        // wrapper such as xvfb-run that starts others.
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException(exe + " did not finish"); }
        p.WaitForExit();
        // Result waits until each stream has been read to its end, so the texts are complete.
        return (p.ExitCode, output.Result, error.Result);
    }

    [LinuxBuildFact]
    public void The_unpacked_build_starts_without_the_sdk_plays_headless_and_names_a_missing_OpenGL()
    {
        // The variable cannot be null here, since the attribute skips the test without it.
        string archive = Environment.GetEnvironmentVariable(LinuxBuildFactAttribute.Variable)!;
        using var dir = new TempFolder();
        var tar = Process.Start(new ProcessStartInfo("tar", new[] { "-xzf", archive, "-C", dir.Path }) { UseShellExecute = false })!;
        tar.WaitForExit();
        Assert.Equal(0, tar.ExitCode);
        // Single also checks that the archive unpacks into exactly one top folder.
        string folder = Directory.GetDirectories(dir.Path).Single();
        string exe = Path.Combine(folder, "tharvalis");
        Assert.True(File.Exists(Path.Combine(folder, "fonts", "DejaVuSans.ttf")));
        Assert.True(File.Exists(Path.Combine(folder, "tharvalis.desktop")));
        Assert.True(File.Exists(Path.Combine(folder, "tharvalis.png")));

        var version = RunBare(exe, dir.Path, "--version");
        Assert.Equal(0, version.Code);
        Assert.Equal(RepositoryVersion(), version.Output.Trim());

        string dump = Path.Combine(dir.Path, "state.json");
        // Home, data and dump all lie in the temporary folder, so the run leaves the user's own
        // progress alone.
        var play = RunBare(exe, dir.Path, "--headless", "--scene", "yenisahne 3", "--frames", "120",
            "--data-dir", Path.Combine(dir.Path, "data"), "--dump", dump);
        Assert.True(play.Code == 0, play.Error);
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        // The dump must show the requested 120 frames and the requested scene, which proves that
        // the game really played and did not merely exit with 0.
        Assert.Equal(120, doc.RootElement.GetProperty("frame").GetInt32());
        Assert.Equal("yenisahne 3", doc.RootElement.GetProperty("scene").GetString());

        // On a display without OpenGL the build says so in one line instead of crashing.
        if (DesktopProgram.OnPath("xvfb-run") == null) return;
        // The X server is started with its GLX extension turned off, so the window cannot get
        // OpenGL. The build must then exit with code 2 and leave a single non-empty line on the
        // error stream.
        var noGl = RunBare("xvfb-run", dir.Path, "-a", "-s", "-screen 0 1280x720x24 -extension GLX", exe,
            "--data-dir", Path.Combine(dir.Path, "data"), "--frames", "5", "--mute");
        Assert.True(noGl.Code == 2, $"exit {noGl.Code}: {noGl.Error}");
        var line = Assert.Single(noGl.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("no GLX", line);
    }
}
