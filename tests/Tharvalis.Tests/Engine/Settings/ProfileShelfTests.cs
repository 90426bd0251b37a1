/*
 * Tests the three progress slots that share one data folder, and the index, profiles.json, that
 * records which are in use, their names and the one played. Slot 1 keeps the plain name
 * progress.json, while the others use progress-2.json and progress-3.json. A test opens a shelf on
 * a folder, builds a world on it and acts through world.Profiles, whose actions return null when
 * done and something else when refused. It then compares the store in memory, the files on disk
 * and often a second shelf opened on the same folder, which stands for the next start.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Settings;

public class ProfileShelfTests
{
    /// <summary>
    /// Takes the log lines of tests that do not check them. It can be shared because xUnit runs the
    /// tests of one class one after another.
    /// </summary>
    private static readonly List<string> NoLog = new();

    /// <summary>
    /// Saves through FileStorage, so the file has the real format. The 7 under record.something
    /// serves as a marker: tests look for it to see that entries other than coin came along.
    /// </summary>
    private static void WriteProgress(string path, int coin, string episode1 = "isfinished")
    {
        var entries = new Dictionary<string, SettingValue>
        {
            ["coin"] = SettingValue.OfInt(coin),
            ["episode1isfinished"] = SettingValue.OfString(episode1),
            ["record.something"] = SettingValue.OfInt(7),
        };
        new FileStorage(Path.GetDirectoryName(path)!, Path.GetFileName(path)).Save(entries);
    }

    private static World WorldOn(ProfileShelf shelf) => new(new WorldOptions { Profiles = shelf });

    /// <summary>
    /// The test compares these texts to decide what to add to the folder; "progress only" matches
    /// neither comparison and adds nothing.
    /// </summary>
    public static TheoryData<string> FoldersFromBefore => new() { "progress only", "a migration cut short", "index unreadable as a folder" };

    /// <summary>A data folder of a version before profiles: its files become profile 1 as they are, whatever stopped the move before.</summary>
    [Theory]
    [MemberData(nameof(FoldersFromBefore))]
    public void An_existing_data_folder_becomes_profile_1_with_nothing_lost(string state)
    {
        using var dir = new TempFolder();
        WriteProgress(dir.File("progress.json"), 1234);
        File.WriteAllText(dir.File("options.json"), "{ \"musicVolume\": 0.3 }");
        File.WriteAllText(dir.File("controls.json"), "{ \"jump\": [\"Z\"] }");
        File.WriteAllText(dir.File("progress.json.as-found-20260101T000000Z"), "as found");
        if (state == "a migration cut short") File.WriteAllText(dir.File("profiles.json.4242-abcdef.tmp"), "{ \"format\": 1, \"cur");
        if (state == "index unreadable as a folder") Directory.CreateDirectory(dir.File("profiles.json"));
        // ToDictionary reads the bytes at once, before the shelf is opened, which makes this a
        // true earlier state. Names starting with profiles.json are left out: opening may change
        // them, and in one case the name belongs to a folder, which cannot be read as a file.
        var before = dir.FileNames().Where(n => !n.StartsWith("profiles.json", StringComparison.Ordinal))
            .ToDictionary(n => n, n => File.ReadAllBytes(dir.File(n)));

        var log = new List<string>();
        var shelf = ProfileShelf.Open(dir.Path, writeIndex: true, log.Add);
        var world = WorldOn(shelf);

        Assert.True(shelf.Chosen);
        Assert.Equal(1, shelf.Current);
        Assert.True(shelf.InUse(1));
        Assert.False(shelf.InUse(2));
        Assert.Equal(1234, world.Store.GetInt("coin"));
        Assert.Equal(7, world.Store.GetInt("record.something"));
        // Every file of the folder is as it was: options and keys stay shared, progress stays where it was.
        foreach (var (name, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(dir.File(name)));
        if (state == "index unreadable as a folder")
        {
            Assert.True(Directory.Exists(dir.File("profiles.json")));
            Assert.Contains(log, l => l.Contains("cannot be read", StringComparison.Ordinal));
            // With no index that can be written, a change of profile could not be remembered, so
            // it is refused and play stays on profile 1.
            Assert.NotNull(world.Profiles.Choose(2));
            Assert.Equal(1, shelf.Current);
            return;
        }
        Assert.True(File.Exists(dir.File("profiles.json")));
        Assert.Contains(log, l => l.Contains("is profile 1 now", StringComparison.Ordinal));

        // The next start reads the same, and says nothing more.
        var again = new List<string>();
        // The index now exists, so the folder is not taken over a second time and nothing is
        // logged.
        var next = WorldOn(ProfileShelf.Open(dir.Path, writeIndex: true, again.Add));
        Assert.Equal(1234, next.Store.GetInt("coin"));
        Assert.Empty(again);
    }

    [Fact]
    public void A_headless_run_reads_an_old_folder_as_profile_1_and_writes_no_index()
    {
        using var dir = new TempFolder();
        WriteProgress(dir.File("progress.json"), 90);
        var world = WorldOn(ProfileShelf.Open(dir.Path, writeIndex: false, NoLog.Add));
        Assert.Equal(90, world.Store.GetInt("coin"));
        // With writeIndex false, the old file is still found and played as profile 1, but the
        // folder gains no file.
        Assert.False(File.Exists(dir.File("profiles.json")));
    }

    [Fact]
    public void An_index_that_is_not_the_games_is_kept_aside_and_made_again_from_the_progress_files()
    {
        using var dir = new TempFolder();
        WriteProgress(dir.File("progress.json"), 10);
        // Slot 2 is left out on purpose: the rebuilt index must take the number from the file name
        // and not count files, so 1 and 3 are in use and 2 stays empty.
        WriteProgress(dir.File("progress-3.json"), 30);
        File.WriteAllText(dir.File("profiles.json"), "not json at all");
        var log = new List<string>();
        var shelf = ProfileShelf.Open(dir.Path, writeIndex: true, log.Add);
        Assert.True(shelf.InUse(1));
        Assert.False(shelf.InUse(2));
        Assert.True(shelf.InUse(3));
        Assert.Single(dir.FileNames(), n => n.StartsWith("profiles.json.unreadable-", StringComparison.Ordinal));
        Assert.Equal("not json at all", File.ReadAllText(dir.FileNames().Select(dir.File).Single(n => n.Contains(".unreadable-"))));
        Assert.Contains(log, l => l.Contains("kept aside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_takes_the_progress_as_played_and_its_name_and_then_each_goes_its_own_way()
    {
        using var dir = new TempFolder();
        WriteProgress(dir.File("progress.json"), 100);
        var shelf = ProfileShelf.Open(dir.Path, writeIndex: true, NoLog.Add);
        var world = WorldOn(shelf);
        // Trimming and joining the white space, line break included, gives "Ayla the brave and
        // bold", 23 characters, of which the first 14 remain. A change to the permitted length
        // would show here.
        Assert.Null(world.Profiles.Rename(1, "  Ayla\n the brave and bold  "));
        Assert.Equal("Ayla the brave", shelf.NameOf(1));
        world.Store.SetInt("coin", 500); // not saved yet: the copy takes it all the same

        Assert.Null(world.Profiles.Copy(1, 2));
        Assert.True(shelf.InUse(2));
        Assert.Equal("Ayla the brave", shelf.NameOf(2));
        // Read from disk: the 500 was only in memory when the copy was made, so Copy must take the
        // store's current values and not the last saved file.
        Assert.Equal(500, new FileStorage(dir.Path, "progress-2.json").Load()["coin"].Int);
        Assert.Equal(1, shelf.Current);

        Assert.Null(world.Profiles.Choose(2));
        Assert.Equal(500, world.Store.GetInt("coin"));
        Assert.Equal(7, world.Store.GetInt("record.something"));
        world.Store.SetInt("coin", 9);
        world.Store.Flush();
        // The 9 went to progress-2.json, the profile now played, so profile 1 still has its 500.
        Assert.Equal(500, new FileStorage(dir.Path).Load()["coin"].Int);

        // A copy onto the profile played: the store shows the copy at once.
        Assert.Null(world.Profiles.Copy(1, 2));
        // The store held 9 until now. Had it not been loaded again after the copy, it would still
        // show 9 and could later save it over the copied file.
        Assert.Equal(500, world.Store.GetInt("coin"));

        // From an empty slot: refused, and nothing changes.
        int version = world.Profiles.Version;
        // Slot 3 was never used, so there is nothing to copy, and profile 1 must not be emptied by
        // it. Version rises on a refusal as well as on success.
        Assert.NotNull(world.Profiles.Copy(3, 1));
        Assert.True(world.Profiles.Version > version);
        Assert.Equal(500, new FileStorage(dir.Path).Load()["coin"].Int);

        // What the next start finds.
        var next = ProfileShelf.Open(dir.Path, writeIndex: true, NoLog.Add);
        // The slot chosen last and the names come from the index, so the next start continues with
        // profile 2.
        Assert.Equal(2, next.Current);
        Assert.Equal("Ayla the brave", next.NameOf(2));
        Assert.False(next.InUse(3));
    }

    [Fact]
    public void Deleting_a_profile_removes_its_progress_alone_and_moves_play_when_it_was_played()
    {
        using var dir = new TempFolder();
        WriteProgress(dir.File("progress.json"), 100);
        var shelf = ProfileShelf.Open(dir.Path, writeIndex: true, NoLog.Add);
        var world = WorldOn(shelf);
        Assert.Null(world.Profiles.Copy(1, 3));
        Assert.True(File.Exists(dir.File("progress-3.json")));

        // Another profile: its file goes, the one played is untouched.
        Assert.Null(world.Profiles.Delete(3));
        Assert.False(shelf.InUse(3));
        Assert.False(File.Exists(dir.File("progress-3.json")));
        Assert.Equal(100, world.Store.GetInt("coin"));

        // The one played, with another there: play moves to it.
        Assert.Null(world.Profiles.Copy(1, 2));
        Assert.Null(world.Profiles.Choose(2));
        world.Store.SetInt("coin", 222);
        // The 222 is not saved yet. It must neither be carried into profile 1, which shows its own
        // 100, nor be written later, which would bring progress-2.json back.
        Assert.Null(world.Profiles.Delete(2));
        Assert.Equal(1, shelf.Current);
        Assert.Equal(100, world.Store.GetInt("coin"));
        Assert.False(File.Exists(dir.File("progress-2.json")));

        // The only one: the slot starts a new profile, with no progress.
        Assert.Null(world.Profiles.Delete(1));
        // There is no other profile to move to, so slot 1 stays in use but empty, and it has no
        // file until something is saved.
        Assert.Equal(1, shelf.Current);
        Assert.True(shelf.InUse(1));
        Assert.Equal(0, world.Store.GetInt("coin"));
        Assert.False(File.Exists(dir.File("progress.json")));
        var next = ProfileShelf.Open(dir.Path, writeIndex: true, NoLog.Add);
        // Slot 1 counts as in use although progress.json is missing: with a good index, the index
        // decides and not the files found.
        Assert.True(next.InUse(1));
        Assert.False(next.InUse(2));
    }

    [Fact]
    public void A_slot_taken_anew_keeps_a_file_it_finds_aside_and_does_not_read_it()
    {
        using var dir = new TempFolder();
        WriteProgress(dir.File("progress.json"), 100);
        var shelf = ProfileShelf.Open(dir.Path, writeIndex: true, NoLog.Add);
        var world = WorldOn(shelf);
        // Written after the shelf was opened, so the index still has slot 2 as empty.
        WriteProgress(dir.File("progress-2.json"), 777); // left by something, in a slot the index calls empty
        Assert.Null(world.Profiles.Choose(2));
        Assert.Equal(0, world.Store.GetInt("coin"));
        // Starting the slot fresh moves the found file to a name with .old- in it; otherwise the
        // first save of the new profile would overwrite it.
        Assert.Single(dir.FileNames(), n => n.StartsWith("progress-2.json.old-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_start_asks_and_the_first_choice_keeps_what_the_start_already_wrote()
    {
        using var dir = new TempFolder();
        var shelf = ProfileShelf.Open(dir.Path, writeIndex: true, NoLog.Add);
        var world = WorldOn(shelf);
        Assert.True(world.Profiles.FirstStart);
        // No index is written before the player has chosen, so a start broken off here would ask
        // again.
        Assert.False(File.Exists(dir.File("profiles.json")));
        // The store can be used before the choice; what it saves goes to progress.json, the file
        // of slot 1.
        world.Store.SetInt("ilkdefaoynayıs", 1);
        world.Store.Flush();
        Assert.Null(world.Profiles.Choose(1));
        Assert.False(world.Profiles.FirstStart);
        Assert.Equal(1, world.Store.GetInt("ilkdefaoynayıs"));
        // No .old- file appears: progress written during this first start belongs to the profile
        // being chosen and is not a leftover to put aside.
        Assert.Equal(new[] { "profiles.json", "progress.json" }, dir.FileNames());
    }

    [Fact]
    public void When_the_progress_played_cannot_be_saved_no_other_profile_is_chosen_or_copied_from_it()
    {
        // Holds the progress of profile 1 in memory, and FailSaves makes its saves fail without a
        // real full disk.
        var disk = new MemoryStorage();
        var shelf = new MemoryProfileShelf(disk);
        var world = new World(new WorldOptions { Profiles = shelf });
        // Visits slot 2 and returns, so both slots are in use and the later refusal can come only
        // from the failed save.
        Assert.Null(world.Profiles.Choose(2));
        Assert.Null(world.Profiles.Choose(1));
        world.Store.SetInt("coin", 80);
        disk.FailSaves = true;

        // Leaving a profile saves it first. If that fails, the switch must not happen, or the 80
        // held only in memory would be lost.
        Assert.NotNull(world.Profiles.Choose(2));
        Assert.Equal(1, shelf.Current);
        Assert.Equal(80, world.Store.GetInt("coin"));
        Assert.NotNull(world.Profiles.Copy(1, 3));
        // The copy also starts by saving the profile played, so its failure must leave slot 3
        // empty and not half made.
        Assert.False(shelf.InUse(3));

        // Once it saves again, all goes on.
        disk.FailSaves = false;
        Assert.Null(world.Profiles.Choose(2));
        // The refused switch lost nothing: the 80 reaches the storage of profile 1 as soon as
        // saving works, and profile 2 then shows its own empty progress.
        Assert.Equal(80, disk.Snapshot["coin"].Int);
        Assert.Equal(0, world.Store.GetInt("coin"));
    }
}
