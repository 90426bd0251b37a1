/*
 * Puts symbolic links where the game expects its progress, options and controls files, then loads
 * and saves through them. After the writes each test reads LinkTarget to prove that the link was
 * not replaced by a plain file. The cases cover a target that exists, a target not yet created and
 * a target whose folder is absent.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>The game's files kept elsewhere through a link: the link is written through and stays a link.</summary>
public sealed class LinkedFilesTests
{
    [Fact]
    public void Progress_linked_elsewhere_keeps_its_link_and_the_file_it_names_is_saved()
    {
        using var data = new TempFolder();
        using var elsewhere = new TempFolder();
        string target = elsewhere.File("my-progress.json");
        File.WriteAllText(target, "{ \"format\": 1, \"int\": { \"coin\": 7 } }");
        var storage = new FileStorage(data.Path);
        // The link must be in place before the world is made, so that the 7 coins are read through
        // it.
        File.CreateSymbolicLink(storage.Path, target);

        var world = new World(new WorldOptions { Storage = storage });
        Assert.Equal(7, world.Store.GetInt("coin"));
        // The first change is stepped and waited for, the second is left to Shutdown, so the link
        // is tested both during play and at the end.
        world.Store.SetInt("coin", 70);
        world.Step(1 / 60f);
        world.Store.WaitForSave();
        world.Store.SetInt("coin", 140);
        world.Shutdown();

        Assert.Equal(target, new FileInfo(storage.Path).LinkTarget);
        // A second storage opens the target by its own name, which proves the value reached the
        // linked file itself.
        Assert.Equal(140, new FileStorage(elsewhere.Path, "my-progress.json").Load()["coin"].Int);
        // Exact listings of both folders also show that saving leaves no extra file behind in
        // either.
        Assert.Equal(new[] { "my-progress.json" }, elsewhere.FileNames());
        Assert.Equal(new[] { "progress.json" }, data.FileNames());
    }

    [Fact]
    public void A_dangling_link_at_a_settings_file_is_written_through_and_stays_a_link()
    {
        using var data = new TempFolder();
        using var elsewhere = new TempFolder();
        string options = elsewhere.File("options.json"), controls = elsewhere.File("controls.json");
        // Neither target exists yet, so LoadOrCreate has to create the files at the far end of the
        // links.
        File.CreateSymbolicLink(data.File(HostSettings.FileName), options);
        File.CreateSymbolicLink(data.File(ControlBindings.FileName), controls);
        var log = new List<string>();

        var settings = HostSettings.LoadOrCreate(data.Path, log.Add);
        ControlBindings.LoadOrCreate(data.Path, log.Add);
        // By now the options file exists, so this save covers overwriting through the link, after
        // the creation above.
        Assert.True((settings with { Fullscreen = true }).TrySave(data.Path, log.Add));

        Assert.Empty(log);
        Assert.Equal(options, new FileInfo(data.File(HostSettings.FileName)).LinkTarget);
        Assert.Equal(controls, new FileInfo(data.File(ControlBindings.FileName)).LinkTarget);
        Assert.True(HostSettings.LoadOrCreate(data.Path, log.Add).Fullscreen);
        Assert.True(File.Exists(controls));
    }

    [Fact]
    public void A_link_into_a_folder_that_is_not_there_is_not_replaced_and_the_failure_is_said()
    {
        using var data = new TempFolder();
        string link = data.File(HostSettings.FileName);
        File.CreateSymbolicLink(link, "/nonexistent-tharvalis-folder/options.json");
        var log = new List<string>();

        // Loading still returns usable settings when the file cannot be written; the failure shows
        // only as a single log line.
        var settings = HostSettings.LoadOrCreate(data.Path, log.Add);

        Assert.Contains("could not write", Assert.Single(log));
        // A failed save is reported by the return value and does not throw.
        Assert.False(settings.TrySave(data.Path, log.Add));
        Assert.Equal("/nonexistent-tharvalis-folder/options.json", new FileInfo(link).LinkTarget);
    }
}
