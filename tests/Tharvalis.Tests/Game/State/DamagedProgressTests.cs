/*
 * Tests how a damaged progress file is read, repaired and saved again. Each case writes a JSON
 * text to a temporary folder, opens it through a World on FileStorage, applies SavedRanges and
 * compares the store with the expected values. The theory then saves and starts a second world on
 * the same folder, to show that the repair lasts and is not reported again. The last test covers a
 * readable file that lacks the new-game flag, which InitialiseNewGame completes.
 */
using System.Text;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Game.State;

/// <summary>
/// A progress file with damaged entries is repaired entry by entry: what each key reads after the
/// start, which keys the one console line names, and that the file as found is kept beside it.
/// </summary>
public class DamagedProgressTests
{
    /// <summary>
    /// These fragments are pasted into each file that File builds, and Kept lists the same keys and
    /// values. A change to one needs the same change in the other.
    /// </summary>
    private const string Started = "\"ilkdefaoynayıs\": 1, \"canseviye\": 3, \"SwordDemage\": 120";
    private const string Texts = "\"checkpoint\": \"CheckPoint3\", \"episode1isfinished\": \"isfinished\"";

    /// <summary>The keys every case holds besides its damage, and what they read: all of them kept.</summary>
    private static readonly Dictionary<string, object?> Kept = new()
    {
        ["ilkdefaoynayıs"] = 1, ["canseviye"] = 3, ["SwordDemage"] = 120, ["checkpoint"] = "CheckPoint3", ["episode1isfinished"] = "isfinished",
    };

    /// <summary>
    /// Builds the whole JSON text. Additions follow existing entries, so each must begin with a
    /// comma: ints of ", \"coin\": -5" puts the coin after SwordDemage. The method hides
    /// System.IO.File inside this class, which is why that type is written out in full below.
    /// </summary>
    private static string File(string ints = "", string strings = "", string extra = "") =>
        "{ \"format\": 1, \"int\": { " + Started + ints + " }, \"string\": { " + Texts + strings + " }" + extra + " }";

    /// <summary>What the file holds; each damaged key and what it reads after (null: not there); the keys the line names.</summary>
    public static TheoryData<string, string, Dictionary<string, object?>, string[]> Files() => new()
    {
        { "coins beyond any number", File(ints: ", \"coin\": 1e26"), new() { ["coin"] = SavedRanges.MaxCoins }, ["coin"] },
        { "coins beyond 32 bits", File(ints: ", \"coin\": 3000000000"), new() { ["coin"] = SavedRanges.MaxCoins }, ["coin"] },
        { "coins below nothing", File(ints: ", \"coin\": -5"), new() { ["coin"] = 0 }, ["coin"] },
        { "a fraction among the integers", File(ints: ", \"fiyat\": 7.5"), new() { ["fiyat"] = 100 }, ["fiyat"] },
        { "a text among the integers", File(ints: ", \"zirhtimer\": \"4\""), new() { ["zirhtimer"] = 6 }, ["zirhtimer"] },
        { "a null checkpoint", File().Replace("\"CheckPoint3\"", "null"), new() { ["checkpoint"] = "CheckPoint1" }, ["checkpoint"] },
        { "a number among the texts", File(strings: ", \"chest4\": 1"), new() { ["chest4"] = "locked" }, ["chest4"] },
        { "an unknown key of no kind", File(ints: ", \"newerFlag\": true"), new() { ["newerFlag"] = null }, ["newerFlag"] },
        { "a key given twice", File(ints: ", \"coin\": 5, \"coin\": 9"), new() { ["coin"] = 9 }, ["coin"] },
        { "a float beyond 32 bits", File(extra: ", \"float\": { \"volume\": 3.5e38 }"), new() { ["volume"] = float.MaxValue }, ["volume"] },
        { "a key a new game leaves unwritten, of the wrong kind", File(ints: ", \"continueIptal\": 5"), new() { ["continueIptal"] = null }, ["continueIptal"] },
        { "a snapshot of the wrong kind", File(strings: ", \"coinVARIANT1\": \"lots\""), new() { ["coinVARIANT1"] = 0 }, ["coinVARIANT1"] },
        { "a section that is no list", File(extra: ", \"float\": [1, 2]"), new(), ["float"] },
        { "keys of a newer game", File(ints: ", \"newerThing\": 5", strings: ", \"newerText\": \"x\""), new() { ["newerThing"] = 5, ["newerText"] = "x" }, [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_damaged_entry_is_repaired_alone_and_every_other_key_is_kept(string what, string content, Dictionary<string, object?> damaged, string[] named)
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path);
        // The file has to be in place before the world is made on this storage.
        System.IO.File.WriteAllText(storage.Path, content);
        var problems = new List<string>();
        var world = new World(new WorldOptions { Storage = storage });
        // The sink is attached before Apply, so what the range check reports is collected too.
        world.Log.ProblemSink = problems.Add;
        SavedRanges.Apply(world.Store);

        // Works on a copy, because Kept is shared by all cases. A damaged key may replace a kept
        // one: the null checkpoint case expects CheckPoint1 instead of CheckPoint3.
        var expected = new Dictionary<string, object?>(Kept);
        foreach (var kv in damaged) expected[kv.Key] = kv.Value;
        AssertReads(world.Store, expected, what);

        // With nothing to repair, as with keys of a newer game, there must be no message and no
        // second file in the folder.
        if (named.Length == 0)
        {
            Assert.Empty(problems);
            Assert.Equal(new[] { "progress.json" }, dir.FileNames());
            return;
        }
        // However many entries are damaged, the player gets one line.
        var line = Assert.Single(problems);
        foreach (var key in named) Assert.Contains("\"" + key + "\"", line);
        // Undamaged keys must not be named as repaired. The closing quote and the space belong to
        // the search text, so only a quoted key followed by a space counts.
        foreach (var key in Kept.Keys)
            if (!damaged.ContainsKey(key)) Assert.DoesNotContain("\"" + key + "\" ", line);
        Assert.True(line.Length < 400, line);
        // The file as found is kept beside the repaired one, byte for byte, and named in the line.
        var copy = Assert.Single(dir.FileNames(), n => n.StartsWith("progress.json.as-found-", StringComparison.Ordinal));
        Assert.Contains(copy, line);
        Assert.Equal(content, System.IO.File.ReadAllText(dir.File(copy), Encoding.UTF8));

        // The repaired progress is saved and reads back the same on the next start.
        world.Step(1 / 60f);
        // The step lets the world start its save, and the wait makes sure the file is written
        // before the next world reads it.
        world.Store.WaitForSave();
        var next = new World(new WorldOptions { Storage = new FileStorage(dir.Path) });
        var again = new List<string>();
        next.Log.ProblemSink = again.Add;
        SavedRanges.Apply(next.Store);
        AssertReads(next.Store, expected, what);
        // An empty list shows that the saved file holds the repaired values and not the damaged
        // ones.
        Assert.Empty(again);
    }

    [Fact]
    public void Progress_without_the_new_game_flag_keeps_its_keys_and_gains_the_missing_ones()
    {
        using var dir = new TempFolder();
        var storage = new FileStorage(dir.Path);
        // Four valid keys, but not ilkdefaoynayıs, the flag that marks a game as started.
        System.IO.File.WriteAllText(storage.Path, "{ \"format\": 1, \"int\": { \"coin\": 12345, \"canseviye\": 2 }, \"string\": { \"checkpoint\": \"CheckPoint4\", \"chest3\": \"unlocked\" } }");
        var problems = new List<string>();
        var world = new World(new WorldOptions { Storage = storage });
        world.Log.ProblemSink = problems.Add;
        SavedRanges.Apply(world.Store);

        // Returns true because the flag was missing. Keys already present keep their values, and
        // only the absent ones get those of a new game, such as 40 for SwordDemage.
        Assert.True(SavedProgress.InitialiseNewGame(world.Store));

        var s = world.Store;
        Assert.Equal(12345, s.GetInt("coin"));
        Assert.Equal(2, s.GetInt("canseviye"));
        Assert.Equal("CheckPoint4", s.GetString("checkpoint"));
        Assert.Equal("unlocked", s.GetString("chest3"));
        Assert.Equal(1, s.GetInt("ilkdefaoynayıs"));
        Assert.Equal(40, s.GetInt("SwordDemage"));
        Assert.Equal("locked", s.GetString("chest4"));
        Assert.Equal("isnotfinished", s.GetString("episode2isfinished"));
        var line = Assert.Single(problems);
        Assert.Contains("\"ilkdefaoynayıs\"", line);
        // The four are coin, canseviye, checkpoint and chest3, as written above.
        Assert.Contains("4 keys are kept", line);
        // The next start is an ordinary one.
        Assert.False(SavedProgress.InitialiseNewGame(world.Store));
        // Still one message: the second call found the flag, returned false and reported nothing.
        Assert.Single(problems);
    }

    /// <summary>
    /// The type of the expected value picks the check, so write 0 for an integer and 0f for a
    /// float. A value of another type matches no case and is not compared.
    /// </summary>
    private static void AssertReads(SettingsStore store, Dictionary<string, object?> expected, string what)
    {
        foreach (var (key, value) in expected)
        {
            switch (value)
            {
                case null: Assert.False(store.HasKey(key), $"{what}: {key} should not be there"); break;
                // The kind is compared as well as the number, so an entry stored as another kind
                // fails even if it would read as the same value.
                case int i: Assert.True(store.KindOf(key) == SettingKind.Int && store.GetInt(key) == i, $"{what}: {key} reads {Shown(store, key)}, not {i}"); break;
                case float f: Assert.True(store.KindOf(key) == SettingKind.Float && store.GetFloat(key) == f, $"{what}: {key} reads {Shown(store, key)}, not {f}"); break;
                case string t: Assert.True(store.GetString(key, "<none>") == t, $"{what}: {key} reads {Shown(store, key)}, not {t}"); break;
            }
        }
    }

    /// <summary>
    /// Used for failure messages only: the kind and the value, or "nothing" for a missing key.
    /// </summary>
    private static string Shown(SettingsStore s, string key) => s.TryGetValue(key, out var v) ? v.Kind + " " + v : "nothing";
}
