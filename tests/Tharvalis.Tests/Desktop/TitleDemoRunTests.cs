using System.Text.Json;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

public sealed class TitleDemoRunTests
{
    /// <summary>The files the game keeps, with their bytes and times (the log and the lock left out: every run writes those).</summary>
    private static Dictionary<string, (byte[] Bytes, DateTime Written)> Kept(TempFolder data) =>
        Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories)
            .Where(p => !Path.GetFileName(p).StartsWith("tharvalis.", StringComparison.Ordinal))
            .ToDictionary(p => Path.GetRelativePath(data.Path, p), p => (File.ReadAllBytes(p), File.GetLastWriteTimeUtc(p)));

    [Fact]
    public void The_demo_of_an_idle_title_writes_nothing_into_the_data_folder()
    {
        using var data = new TempFolder();
        using var files = new TempFolder();
        // A player's progress, then a run that stands idle on the title until the demo plays, and a key ends it.
        var first = DesktopProgram.Start(new[] { "--headless", "--frames", "2", "--data-dir", data.Path });
        Assert.True(first.ExitCode == 0, first.Error);
        var before = Kept(data);
        Assert.Contains("progress.json", before.Keys);
        string script = files.File("idle.txt"), dump = files.File("dump.json");
        File.WriteAllText(script, "2900-2905 Key:Enter\n");

        var run = DesktopProgram.Start(new[] { "--headless", "--input", script, "--frames", "2960", "--data-dir", data.Path, "--dump", dump });
        Assert.True(run.ExitCode == 0, run.Error);

        using var doc = JsonDocument.Parse(File.ReadAllBytes(dump));
        Assert.Equal("MainMenu", doc.RootElement.GetProperty("scene").GetString());
        var demo = doc.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == "TitleDemo")
            .GetProperty("components")[0].GetProperty("fields");
        Assert.Equal(1, demo.GetProperty("demos").GetInt32());
        Assert.False(demo.GetProperty("playing").GetBoolean());
        var after = Kept(data);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, (bytes, written)) in before)
        {
            Assert.Equal(bytes, after[name].Bytes);
            Assert.Equal(written, after[name].Written);
        }
    }
}
