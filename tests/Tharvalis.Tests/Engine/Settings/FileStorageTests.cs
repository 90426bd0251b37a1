/*
 * Tests how progress is kept in one JSON file: round trips of typed values, the layout on disk,
 * replacement through a temporary file, and putting an unreadable file aside. Some tests call
 * FileStorage or SafeFile directly; others go through a World, whose store loads from the storage
 * and saves after a Step or at Shutdown. The save after a Step runs off the frame, so a test calls
 * WaitForSave before it looks at the disk. Through BeforeRename and UtcNow a test steps in just
 * before the rename or fixes the time used in file names.
 */
using System.Text;
using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Settings;

public class FileStorageTests
{
    /// <summary>
    /// Shows up in the names of files kept aside as 20261223T120005Z. The name goes down to the
    /// second and no further, so two files in one second need something more to tell them apart.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 5, DateTimeKind.Utc);

    [Fact]
    public void ValuesComeBackAsTheKindAndValueTheyWereWrittenAs()
    {
        using var dir = new TempFolder();
        // Chosen for what plain JSON numbers would lose: 2f could come back as an int and "400" as
        // a number, and JSON has no number for NaN or the infinities. The empty key and the empty
        // string must survive as entries too.
        var values = new Dictionary<string, SettingValue>
        {
            ["coin"] = SettingValue.OfInt(70),
            ["min"] = SettingValue.OfInt(int.MinValue),
            ["max"] = SettingValue.OfInt(int.MaxValue),
            ["whole float"] = SettingValue.OfFloat(2f),
            ["tenth"] = SettingValue.OfFloat(0.1f),
            ["tiny"] = SettingValue.OfFloat(1e-45f),
            ["huge"] = SettingValue.OfFloat(float.MaxValue),
            ["minus zero"] = SettingValue.OfFloat(-0f),
            ["nan"] = SettingValue.OfFloat(float.NaN),
            ["inf"] = SettingValue.OfFloat(float.PositiveInfinity),
            ["-inf"] = SettingValue.OfFloat(float.NegativeInfinity),
            ["digits"] = SettingValue.OfString("400"),
            ["empty"] = SettingValue.OfString(""),
            ["ilkdefaoynayıs"] = SettingValue.OfString("İptal ğüşöç \"quoted\"\n\\ tab\t"),
            [""] = SettingValue.OfInt(1),
        };

        new FileStorage(dir.Path).Save(values);
        // Loaded through a second instance, so the values must come from the file.
        var back = new FileStorage(dir.Path).Load();

        Assert.Equal(values.Count, back.Count);
        foreach (var (key, v) in values)
        {
            Assert.True(back.TryGetValue(key, out var b), key);
            Assert.Equal(v.Kind, b.Kind);
            // This needs SettingValue to treat two NaN values as equal, unlike the float ==
            // operator, for which NaN == NaN is false.
            Assert.True(v == b, $"{key}: wrote {v}, read {b}");
        }
    }

    [Fact]
    public void TheFileIsReadableJsonWithTurkishLettersAsTheyAre()
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path);
        storage.Save(new Dictionary<string, SettingValue> { ["ilkdefaoynayıs"] = SettingValue.OfInt(1), ["checkpoint"] = SettingValue.OfString("İleri") });

        string text = File.ReadAllText(storage.Path, Encoding.UTF8);
        Assert.Contains("\"ilkdefaoynayıs\": 1", text);
        Assert.Contains("\"İleri\"", text);
        using var doc = JsonDocument.Parse(text);
        // Entries lie in one object per kind, such as int and string, beside the format number.
        Assert.Equal(1, doc.RootElement.GetProperty("format").GetInt32());
        Assert.Equal("İleri", doc.RootElement.GetProperty("string").GetProperty("checkpoint").GetString());
    }

    [Fact]
    public void ASaveGoesThroughAFreshTemporaryFileAndStrayOnesOfADeadRunAreCleaned()
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path);
        // Left by a run that died mid-save, the old fixed name among them.
        File.WriteAllText(storage.Path + ".tmp", "left by a crash");
        File.WriteAllText(storage.Path + ".4242-abcdef.tmp", "left by a crash");
        // Does not start with the progress file's name, so the clean-up must leave it alone.
        File.WriteAllText(dir.File("notes.tmp"), "not ours");

        var temps = new List<string>();
        // Called with the temporary path just before the rename, so the list collects one path for
        // each save.
        storage.BeforeRename = temps.Add;
        storage.Save(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(1) });
        storage.Save(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(2) });
        Assert.Equal(2, temps.Distinct().Count());
        Assert.All(temps, t => Assert.StartsWith(storage.Path + ".", t));

        // Counts the two strays planted above. The temporary files of the two saves were renamed
        // to progress.json and no longer exist.
        Assert.Equal(2, storage.RemoveStrayTempFiles());
        Assert.Equal(new[] { "notes.tmp", "progress.json" }, dir.FileNames());
        Assert.Equal(2, storage.Load()["coin"].Int);
    }

    [Fact]
    public void ASaveThatFailsMidwayLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path);
        storage.Save(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(1) });
        byte[] before = File.ReadAllBytes(storage.Path);

        // Fails the save after the temporary file is written and before it replaces progress.json,
        // so there is both an old file to preserve and a new one to clean up.
        storage.BeforeRename = _ => throw new IOException("No space left on device");
        Assert.Throws<IOException>(() => storage.Save(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(2) }));

        Assert.Equal(new[] { "progress.json" }, dir.FileNames());
        Assert.Equal(before, File.ReadAllBytes(storage.Path));
    }

    [Fact]
    public void ATemporaryFileNeverFollowsALinkNorTruncatesAFileThatIsThere()
    {
        using var dir = new TempFolder();
        string victim = dir.File("victim.txt");
        File.WriteAllText(victim, "someone else's");
        string progress = dir.File("progress.json");
        File.WriteAllText(progress, "{}");
        // Someone plants a link, and a file, under the very names the save is about to use.
        string link = SafeFile.TempPathFor(progress), file = SafeFile.TempPathFor(progress);
        // TempPathFor must give a new name on each call. If the two were equal, the write on the
        // next line would go through the link into victim.txt.
        File.CreateSymbolicLink(link, victim);
        File.WriteAllText(file, "a file that is there");

        // The last argument sets the temporary path, so the save meets a name already taken. It
        // has to fail there: opening the link for writing would change victim.txt, and truncating
        // the file would lose its text.
        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAtomically(progress, "[1]"u8, null, link));
        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAtomically(progress, "[1]"u8, null, file));

        Assert.Equal("someone else's", File.ReadAllText(victim));
        Assert.Equal("a file that is there", File.ReadAllText(file));
        Assert.Equal("{}", File.ReadAllText(progress));
    }
    [Fact]
    public void AMissingFileIsEmptyProgress()
    {
        using var dir = new TempFolder();
        // Not even the folder exists. Loading must take that as a normal first start, with nothing
        // logged, and the first save must create the folder.
        var world = new World(new WorldOptions { Storage = new FileStorage(Path.Combine(dir.Path, "not-yet")) });

        Assert.Equal(0, world.Store.Count);
        Assert.Equal(0, world.Log.Count);

        world.Store.SetInt("ilkdefaoynayıs", 1);
        world.Step(1 / 60f);
        world.Store.WaitForSave(); // written off the frame
        Assert.True(File.Exists(Path.Combine(dir.Path, "not-yet", "progress.json")));
    }

    /// <summary>
    /// The empty and the cut-off text are not complete JSON. The others parse, but the root is no
    /// object, or format is missing, is 2 or is a string. Without the number 1 as format the file
    /// is refused as a whole; damage below a good format is repaired entry by entry instead.
    /// </summary>
    public static TheoryData<string> UnreadableFiles => new()
    {
        "",
        "{ \"format\": 1, \"int\": { \"coin\": 7 ",
        "[1, 2]",
        "{ \"int\": { \"coin\": 7 } }",
        "{ \"format\": 2, \"int\": { \"coin\": 7 } }",
        "{ \"format\": \"1\", \"int\": { \"coin\": 7 } }",
        "\"progress\"",
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void AnUnreadableFileIsKeptAsideLoggedAndProgressStartsEmpty(string content)
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path) { UtcNow = () => Noon };
        File.WriteAllText(storage.Path, content);
        var world = new World(new WorldOptions { Storage = storage });

        Assert.Equal(0, world.Store.GetInt("coin"));
        Assert.Equal(0, world.Store.Count);

        const string aside = "progress.json.unreadable-20261223T120005Z";
        // Nothing has been saved yet, and progress.json is gone from the folder: it was moved, not
        // copied.
        Assert.Equal(new[] { aside }, dir.FileNames());
        Assert.Equal(content, File.ReadAllText(dir.File(aside)));
        var line = Assert.Single(world.Log.Lines);
        Assert.Contains(storage.Path, line);
        Assert.Contains(dir.File(aside), line);

        // The game carries on, and its new progress does not touch the kept file.
        world.Store.SetInt("coin", 5);
        world.Step(1 / 60f);
        world.Store.WaitForSave();
        Assert.Equal(new[] { "progress.json", aside }, dir.FileNames());
        Assert.Equal(5, new FileStorage(dir.Path).Load()["coin"].Int);
    }

    [Fact]
    public void FilesKeptAsideInTheSameSecondGetTheirOwnNames()
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path) { UtcNow = () => Noon };
        // The clock stands still, so the three names would collide. The first gets no suffix and
        // the next ones -2 and -3, and none overwrites an earlier file.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(storage.Path, "broken " + i);
            // Load reports the damage by throwing and does not move the file itself; that takes
            // the separate call to KeepAside, after which the path is free for the next round.
            Assert.ThrowsAny<InvalidDataException>(() => storage.Load());
            storage.KeepAside();
        }

        Assert.Equal(new[]
        {
            "progress.json.unreadable-20261223T120005Z",
            "progress.json.unreadable-20261223T120005Z-2",
            "progress.json.unreadable-20261223T120005Z-3",
        }, dir.FileNames());
        Assert.Equal("broken 2", File.ReadAllText(dir.File("progress.json.unreadable-20261223T120005Z-3")));
    }

    [Fact]
    public void AStoreOnAFileSurvivesARestartWithItsKinds()
    {
        using var dir = new TempFolder();
        var first = new World(new WorldOptions { Storage = new FileStorage(dir.Path) });
        first.Store.SetInt("coin", 70);
        first.Store.SetFloat("coinf", 70f);
        first.Store.SetString("coins", "70");
        // No Step has run, so it is Shutdown that writes the three values.
        first.Shutdown();

        var next = new World(new WorldOptions { Storage = new FileStorage(dir.Path) }).Store;
        Assert.Equal(70, next.GetInt("coin"));
        Assert.Equal(70f, next.GetFloat("coinf"));
        // Kinds are not converted: a float or a string asked for as an int gives the default 0,
        // not 70.
        Assert.Equal(0, next.GetInt("coinf"));
        Assert.Equal("70", next.GetString("coins"));
        Assert.Equal(0, next.GetInt("coins"));
    }
}
