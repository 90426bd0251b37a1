using System.Text.Json;
using Tharvalis.Game;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>--autoplay as a process: from an empty data folder it works the menu with the keys and starts episode 1.</summary>
public sealed class AutoplayRunTests
{
    [Fact]
    public void From_an_empty_data_folder_it_presses_play_picks_the_open_card_and_plays_episode_one_the_same_way_each_time()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        using var files = new TempFolder();
        string first = files.File("first.json"), second = files.File("second.json");
        var run1 = DesktopProgram.Start(new[] { "--headless", "--autoplay", "--seed", "3", "--frames", "2400", "--data-dir", a.Path, "--dump", first });
        var run2 = DesktopProgram.Start(new[] { "--headless", "--autoplay", "--seed", "3", "--frames", "2400", "--data-dir", b.Path, "--dump", second });
        Assert.True(run1.ExitCode == 0, run1.Error);
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));

        using var dump = JsonDocument.Parse(File.ReadAllBytes(first));
        Assert.Equal(SceneNames.Episode1, dump.RootElement.GetProperty("scene").GetString());
        // A run stopped before the end says so in one line, with each episode's time and deaths.
        var line = Assert.Single(run1.ErrorLines, l => l.StartsWith("autoplay: stopped at frame 2400 in \"yenisahne 1\":", StringComparison.Ordinal));
        Assert.Contains("episode 1 ", line);
        Assert.Contains("episode 4 0:00 (0 deaths, not finished)", line);
    }
}
