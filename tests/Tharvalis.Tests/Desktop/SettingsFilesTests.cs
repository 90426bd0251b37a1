using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>The window's files in the data folder: "controls.json" and "options.json".</summary>
public sealed class SettingsFilesTests
{
    [Fact]
    public void The_first_run_writes_the_default_bindings_which_read_back_the_same()
    {
        using var data = new TempFolder();
        var log = new List<string>();
        var first = ControlBindings.LoadOrCreate(data.Path, log.Add);
        Assert.Empty(log);
        Assert.True(File.Exists(data.File(ControlBindings.FileName)));
        var again = ControlBindings.LoadOrCreate(data.Path, log.Add);
        Assert.Empty(log);
        Assert.Equal(first.ToJson(), again.ToJson());
        Assert.Equal([Key.A, Key.Left], again.Left);
        Assert.Equal([Key.J], again.Attack);
    }

    [Fact]
    public void Bindings_the_player_edited_are_used_and_missing_actions_keep_their_defaults()
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(ControlBindings.FileName), """{ "attack": ["L", "Enter"], "jump": ["W"] }""");
        var log = new List<string>();
        var b = ControlBindings.LoadOrCreate(data.Path, log.Add);
        Assert.Empty(log);
        Assert.Equal([Key.L, Key.Enter], b.Attack);
        Assert.Equal([Key.W], b.Jump);
        Assert.Equal([Key.K], b.Power);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "attack": ["Lasers"] }""")]
    [InlineData("""{ "attack": [] }""")]
    [InlineData("""{ "atack": ["J"] }""")]
    [InlineData("""{ "gamepadDeadZone": 1.5 }""")]
    [InlineData("null")]
    public void Unusable_bindings_give_one_log_line_and_the_defaults_and_the_file_is_left_for_the_player(string text)
    {
        using var data = new TempFolder();
        string path = data.File(ControlBindings.FileName);
        File.WriteAllText(path, text);
        var log = new List<string>();
        var b = ControlBindings.LoadOrCreate(data.Path, log.Add);
        var line = Assert.Single(log);
        Assert.Contains(ControlBindings.FileName, line);
        Assert.Equal(ControlBindings.Defaults.ToJson(), b.ToJson());
        Assert.Equal(text, File.ReadAllText(path));
    }

    [Fact]
    public void Window_options_are_written_on_the_first_run_and_read_back()
    {
        using var data = new TempFolder();
        var log = new List<string>();
        var first = HostSettings.LoadOrCreate(data.Path, log.Add);
        Assert.Equal(new HostSettings(), first);
        Assert.Equal("", first.Difficulty);
        (first with { MusicVolume = 0.25f, Muted = true, TouchControls = false, Difficulty = "story" }).TrySave(data.Path, log.Add);
        Assert.Contains("\"difficulty\": \"story\"", File.ReadAllText(data.File(HostSettings.FileName)));
        var again = HostSettings.LoadOrCreate(data.Path, log.Add);
        Assert.Empty(log);
        Assert.Equal(new HostSettings { MusicVolume = 0.25f, Muted = true, TouchControls = false, Difficulty = "story" }, again);
        Assert.False(File.Exists(data.File(HostSettings.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("""{ "musicVolume": 2 }""")]
    [InlineData("""{ "effectsVolume": -0.1 }""")]
    [InlineData("[]")]
    [InlineData("""{ "difficulty": "nightmare" }""")]
    public void Unusable_window_options_give_one_log_line_and_the_defaults(string text)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File(HostSettings.FileName), text);
        var log = new List<string>();
        Assert.Equal(new HostSettings(), HostSettings.LoadOrCreate(data.Path, log.Add));
        Assert.Single(log);
    }
}
