using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The same script gives the same dump in the window and headless, the settings panel's labels
/// included: both kinds of run start the game's options from the data folder's saved settings
/// and keys and from the command line in the same way.
/// </summary>
public sealed class WindowHeadlessParityTests
{
    private static readonly string[] Xvfb = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"];

    /// <summary>Both runs of the same arguments, each with its own copy of <paramref name="saved"/> as its data folder; the two dumps.</summary>
    private static (string Window, string Headless) RunBoth(string[] common, (string File, string Text)[] saved, bool checkNothingWritten = false)
    {
        using var window = new TempFolder();
        using var headless = new TempFolder();
        foreach (var (file, text) in saved)
        {
            File.WriteAllText(window.File(file), text);
            File.WriteAllText(headless.File(file), text);
        }
        string windowDump = window.File("dump.json"), headlessDump = headless.File("dump.json");

        var w = DesktopProgram.Start(common.Concat(["--mute", "--no-vsync", "--data-dir", window.Path, "--dump", windowDump]), Xvfb, timeoutSeconds: 300);
        Assert.True(w.ExitCode == 0, $"window: exit {w.ExitCode}: {w.Error}");
        var h = DesktopProgram.Start(common.Concat(["--headless", "--data-dir", headless.Path, "--dump", headlessDump]));
        Assert.True(h.ExitCode == 0, $"headless: exit {h.ExitCode}: {h.Error}");
        if (checkNothingWritten)
        {
            // A headless run reads the settings and keys but writes neither.
            Assert.False(File.Exists(headless.File(HostSettings.FileName)));
            Assert.False(File.Exists(headless.File(ControlBindings.FileName)));
        }
        return (File.ReadAllText(windowDump), File.ReadAllText(headlessDump));
    }

    [XvfbFact]
    public void The_top_floor_played_with_the_assist_ends_with_the_same_dump_in_the_window_and_headless()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "episode1-topfloor.txt");
        // A window run goes on with the live input after its script; the headless one stops at the script's end.
        string frames = (ScriptedInput.Load(script).LastFrame + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

        var (window, headless) = RunBoth(["--scene", SceneNames.TopFloor, "--input", script, "--invincible", "--frames", frames], [], checkNothingWritten: true);

        Assert.Contains("\"Assist: On\"", headless);
        using (var dump = System.Text.Json.JsonDocument.Parse(headless))
            Assert.Equal(SceneNames.MainMenu, dump.RootElement.GetProperty("scene").GetString());
        Assert.Equal(headless, window);
    }

    [XvfbFact]
    public void Saved_settings_and_keys_show_and_play_the_same_in_the_window_and_headless()
    {
        (string, string)[] saved =
        [
            (HostSettings.FileName, new HostSettings { MusicVolume = 0.3f, EffectsVolume = 0.5f, ScreenShake = false, Assist = true }.ToJson()),
            (ControlBindings.FileName, new ControlBindings { Attack = [Key.L] }.ToJson()),
        ];

        // A script keeps the window's frames fixed, as the headless runner's are.
        using var files = new TempFolder();
        string script = SandboxRun.WriteScript(files, "0-29 Horizontal=1\n");

        var (window, headless) = RunBoth(["--scene", SceneNames.Sandbox, "--input", script, "--frames", "30"], saved);

        foreach (var label in new[] { "Music 30%", "Effects 50%", "Screen shake: Off", "Assist: On", "Attack: L" })
            Assert.Contains("\"" + label + "\"", headless);
        Assert.Equal(headless, window);
    }

    [Theory]
    // a script   live input (the window)   closes by itself
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void An_advert_closes_by_itself_in_a_scripted_or_headless_run_and_waits_for_a_player_otherwise(bool scripted, bool live, bool closesByItself)
    {
        StaticFields.ResetAll();
        try
        {
            using var data = new TempFolder();
            using var log = new HostLog(TextWriter.Null);
            var script = scripted ? ScriptedInput.Parse("0-9 Horizontal=1\n") : null;
            var session = GameSession.Start(new LaunchOptions { Headless = !live }, data.Path, log, script, live ? new NoInput() : null, audio: null);

            var adverts = Assert.IsType<LocalAdvertService>(session.World.AdvertService());
            Assert.Equal(closesByItself ? AdvertSettings.Default.CloseAfterSeconds : null, adverts.Settings.AutoCloseSeconds);
        }
        finally
        {
            StaticFields.ResetAll();
        }
    }
}
