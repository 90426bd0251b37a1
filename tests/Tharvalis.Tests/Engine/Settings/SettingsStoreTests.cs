/*
 * Covers the rules of the settings store on an in-memory storage: typed reads with defaults, exact
 * keys, and when changes are saved. A change marks the store dirty, and the end of a frame, a
 * scene load, Shutdown or Flush writes it out. The later tests make the storage fail through its
 * flags and check that old data is not overwritten, that one log line reports the trouble, and
 * that a failed save is tried again. A restart is played by building a second world on the same
 * storage.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Settings;

public class SettingsStoreTests
{
    /// <summary>
    /// The caller keeps the storage, so it can inspect what was saved or pass it on to a second
    /// world.
    /// </summary>
    private static World NewWorld(MemoryStorage storage) => new(new WorldOptions { Storage = storage });

    /// <summary>Writes a value into the store from its every-frame step, as game components do.</summary>
    private sealed class Writer : Component
    {
        /// <summary>
        /// Maps a frame number to the coin value to write in that frame; null leaves the store
        /// alone.
        /// </summary>
        public Func<long, int?> ValueAt = _ => null;

        public override void OnFrame()
        {
            int? v = ValueAt(Time.FrameCount);
            if (v != null) World.Store.SetInt("coin", v.Value);
        }
    }

    [Fact]
    public void MissingKeysReadAsZeroOrEmptyOrTheDefaultGiven()
    {
        var store = NewWorld(new MemoryStorage()).Store;

        Assert.Equal(0, store.GetInt("ilkdefaoynayıs"));
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.Equal("", store.GetString("continueIptal"));
        Assert.Equal(7, store.GetInt("coin", 7));
        Assert.Equal(0.25f, store.GetFloat("volume", 0.25f));
        Assert.Equal("CheckPoint1", store.GetString("checkpoint", "CheckPoint1"));
        // The read with default 7 above must not have stored that default.
        Assert.False(store.HasKey("coin"));
        Assert.Null(store.KindOf("coin"));
    }

    [Fact]
    public void EachKindReadsBackAndAReadOfAnotherKindGivesTheDefault()
    {
        var store = NewWorld(new MemoryStorage()).Store;
        store.SetInt("coin", 70);
        store.SetFloat("volume", 0.5f);
        store.SetString("checkpoint", "CheckPoint3");

        Assert.Equal(70, store.GetInt("coin"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Equal("CheckPoint3", store.GetString("checkpoint"));

        // Kinds are not converted: the int 70 read as a string gives the empty default, not "70".
        Assert.Equal("", store.GetString("coin"));
        Assert.Equal(-1f, store.GetFloat("coin", -1f));
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal("x", store.GetString("volume", "x"));
        Assert.Equal(0, store.GetInt("checkpoint"));
        Assert.Equal(0f, store.GetFloat("checkpoint"));

        // A write of another kind replaces the value.
        store.SetString("coin", "seventy");
        // A key has one value across all kinds, so the string took the place of the int and the
        // next int read falls back to 0.
        Assert.Equal(SettingKind.String, store.KindOf("coin"));
        Assert.Equal(0, store.GetInt("coin"));
        Assert.Equal("seventy", store.GetString("coin"));
    }

    [Fact]
    public void KeysAreExactIncludingCaseAndTurkishLetters()
    {
        var store = NewWorld(new MemoryStorage()).Store;
        store.SetInt("ilkdefaoynayıs", 1);
        store.SetInt("chest", 3);

        Assert.Equal(1, store.GetInt("ilkdefaoynayıs"));
        // Differs only in its last vowel, i for ı. A comparison that folds case or accents could
        // take some of these spellings for the stored key.
        Assert.False(store.HasKey("ilkdefaoynayis"));
        Assert.False(store.HasKey("İlkdefaoynayıs"));
        Assert.False(store.HasKey("ILKDEFAOYNAYIS"));
        Assert.False(store.HasKey("Chest"));
        Assert.Equal(0, store.GetInt("Chest"));
    }

    [Fact]
    public void DeletedKeysReadAsNeverWritten()
    {
        var store = NewWorld(new MemoryStorage()).Store;
        store.SetInt("coin", 5);
        store.SetString("checkpoint", "CheckPoint2");
        store.SetFloat("volume", 1f);

        store.DeleteKey("coin");
        // Deleting a key that was never written must pass without an exception.
        store.DeleteKey("never-written");
        Assert.False(store.HasKey("coin"));
        Assert.Equal(0, store.GetInt("coin"));
        Assert.Equal("CheckPoint2", store.GetString("checkpoint"));

        store.DeleteAll();
        Assert.Equal(0, store.Count);
        Assert.Equal("", store.GetString("checkpoint"));
        Assert.Equal(0f, store.GetFloat("volume"));
    }

    [Fact]
    public void EntriesComeInOrdinalKeyOrder()
    {
        var store = NewWorld(new MemoryStorage()).Store;
        foreach (var k in new[] { "zirhtimer", "Chest", "can", "İ", "ı", "chest" }) store.SetInt(k, 1);

        var keys = store.Entries.Select(e => e.Key).ToArray();
        // Ordinal order goes by character code: capital C comes before the small letters, "can"
        // before "chest" because a is before h, and İ and ı come after z. A language-aware sort
        // would place "Chest" next to "chest".
        Assert.Equal(new[] { "Chest", "can", "chest", "zirhtimer", "İ", "ı" }, keys);
    }

    [Fact]
    public void WritesSurviveIntoTheNextRun()
    {
        var storage = new MemoryStorage();
        var first = NewWorld(storage);
        first.Store.SetInt("coin", 70);
        first.Store.SetString("checkpoint", "CheckPoint2");
        first.Store.SetFloat("volume", 0.75f);
        // Saves without a frame having run, so the second world sees the values.
        first.Shutdown();

        var next = NewWorld(storage).Store;
        Assert.Equal(70, next.GetInt("coin"));
        Assert.Equal("CheckPoint2", next.GetString("checkpoint"));
        Assert.Equal(0.75f, next.GetFloat("volume"));
        Assert.Equal(SettingKind.Float, next.KindOf("volume"));
    }

    [Fact]
    public void TheStoreIsSavedAtTheEndOfEachFrameThatChangedItAndOnlyThen()
    {
        var storage = new MemoryStorage();
        var world = NewWorld(storage);
        var writer = new Writer
        {
            // Frames 3 and 4 write 10, frame 5 writes 10 again (no change), frame 7 writes 11.
            ValueAt = f => f switch { 3 or 4 or 5 => 10, 7 => 11, _ => null },
        };
        using (world.Building()) world.CreateObject("SaveSystem").AddComponent(writer);

        var savesAfterFrame = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            world.Step(1 / 60f);
            // Frame n is recorded at index n - 1. The first write of 10 in frame 3 lifts index 2
            // to 1, frames 4 and 5 change nothing, and the 11 in frame 7 lifts index 6 to 2. The
            // count is read straight after Step, so this storage's saves are done by then.
            savesAfterFrame.Add(storage.SaveCount);
        }

        Assert.Equal(new[] { 0, 0, 1, 1, 1, 1, 2, 2 }, savesAfterFrame);
        Assert.Equal(11, storage.Snapshot["coin"].Int);
        Assert.False(world.Store.IsDirty);
    }

    [Fact]
    public void SceneLoadAndShutdownSaveWritesMadeOutsideAFrame()
    {
        var storage = new MemoryStorage();
        var world = NewWorld(storage);
        world.Scenes.AddToBuildList(new SceneDefinition("menu", _ => { }));

        world.Store.SetInt("coin", 1);
        world.LoadSceneNow("menu");
        Assert.Equal(1, storage.SaveCount);

        world.LoadSceneNow("menu");
        // The second load finds nothing changed since the first, so it adds no save.
        Assert.Equal(1, storage.SaveCount);

        // A deletion counts as a change too, and the save it causes writes an empty set of
        // entries.
        world.Store.DeleteKey("coin");
        world.Shutdown();
        Assert.Equal(2, storage.SaveCount);
        Assert.Empty(storage.Snapshot);
    }

    [Fact]
    public void UnreadableDataIsKeptAsideLoggedAndTheStoreStartsEmpty()
    {
        var storage = new MemoryStorage(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(70) })
        {
            // Stands for damaged contents, which the store may move aside and then start anew.
            Unreadable = true,
        };
        var world = NewWorld(storage);

        Assert.Equal(0, world.Store.GetInt("coin"));
        Assert.Equal(0, world.Store.Count);
        Assert.Equal(70, storage.KeptAside["coin"].Int);
        var line = Assert.Single(world.Log.Lines);
        Assert.Contains("is damaged", line);
        Assert.Contains("kept aside as memory (kept aside)", line);

        world.Store.SetInt("coin", 5);
        world.Step(1 / 60f);
        Assert.Equal(5, storage.Snapshot["coin"].Int);
        // The new save goes to the emptied place and must not touch the copy kept aside.
        Assert.Equal(70, storage.KeptAside["coin"].Int);
    }

    [Fact]
    public void DataThatCannotBeReadAtAllIsLeftAloneAndTheRunDoesNotSave()
    {
        var storage = new MemoryStorage(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(70) })
        {
            // Here the contents were never seen and may be whole, so unlike damaged data they are
            // neither moved nor replaced.
            CannotRead = true,
        };
        var world = NewWorld(storage);

        Assert.Equal(0, world.Store.GetInt("coin"));
        world.Store.SetInt("coin", 5);
        world.Step(1 / 60f);
        world.Shutdown();

        Assert.True(world.Store.SavingDisabled);
        // Neither the frame nor Shutdown may save, although coin was changed.
        Assert.Equal(0, storage.SaveCount);
        Assert.Empty(storage.KeptAside);
        Assert.Equal(70, storage.Snapshot["coin"].Int);
        Assert.Contains("cannot be read (permission denied)", Assert.Single(world.Log.Lines));
        // Problem carries the same text as the log line, so the player and the log are told the
        // same thing.
        Assert.Equal(world.Log.Lines[0], world.Store.Problem);
    }

    [Fact]
    public void UnreadableDataThatCannotBeMovedIsNeverOverwritten()
    {
        var storage = new MemoryStorage(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(70) })
        {
            Unreadable = true,
            CannotKeepAside = true,
        };
        var world = NewWorld(storage);

        world.Store.SetInt("coin", 5);
        // The store still works in memory for this run; only writing to the storage is off.
        Assert.Equal(5, world.Store.GetInt("coin"));
        world.Step(1 / 60f);
        world.Shutdown();

        // With the old data still in place, a save would replace the only copy of coin 70.
        Assert.Equal(0, storage.SaveCount);
        Assert.Equal(70, storage.Snapshot["coin"].Int);
        Assert.Contains("will not be saved", Assert.Single(world.Log.Lines));
    }

    [Fact]
    public void AFailedSaveIsLoggedOnceAndTriedAgainAtTheNextChangeOrFlush()
    {
        var storage = new MemoryStorage { FailSaves = true };
        var world = NewWorld(storage);

        world.Store.SetInt("coin", 1);
        // The first frame's save fails and is logged; the four that follow have no new change and
        // add no line.
        for (int i = 0; i < 5; i++) world.Step(1 / 60f);
        // A new change brings another attempt. It fails as well, but the failure is already
        // reported, so the log keeps its single line.
        world.Store.SetInt("coin", 2);
        world.Step(1 / 60f);

        Assert.Single(world.Log.Lines);
        Assert.Contains("could not be written", world.Log.Lines[0]);
        Assert.True(world.Store.IsDirty);

        storage.FailSaves = false;
        // The storage works again and the store is still dirty, yet a frame without a new change
        // does not retry. This keeps a lasting failure from costing an attempt in every frame.
        world.Step(1 / 60f);
        Assert.Equal(0, storage.SaveCount);

        // Flush tries at once, with no new change needed, and writes the newest value, 2.
        world.Store.Flush();
        Assert.Equal(1, storage.SaveCount);
        Assert.Equal(2, storage.Snapshot["coin"].Int);
        Assert.False(world.Store.IsDirty);
        Assert.Contains("written again", world.Log.Lines[^1]);
    }

    [Fact]
    public void ReadsAndUnchangedWritesAllocateNothing()
    {
        var store = NewWorld(new MemoryStorage()).Store;
        store.SetInt("coin", 70);
        store.SetString("checkpoint", "CheckPoint1");
        store.SetFloat("volume", 0.5f);
        // Equal literals are one interned object, so the loop passes in the very string that is
        // already stored.
        const string checkpoint = "CheckPoint1";

        // Counts this thread's allocations only, so tests running in parallel do not disturb it.
        // The store is filled beforehand because first writes may allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = 0;
        for (int i = 0; i < 1000; i++)
        {
            sum += store.GetInt("coin") + store.GetInt("missing") + store.GetString("checkpoint").Length + (int)store.GetFloat("volume");
            store.SetInt("coin", 70);
            store.SetString("checkpoint", checkpoint);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Each turn adds 70 for coin, 0 for the missing key, 11 for the length of "CheckPoint1"
        // and 0 for 0.5 cut to an int, which makes 81.
        Assert.Equal(1000 * 81, sum);
    }
}
