/*
 * Checks that numbers read from saved storage come back inside the limits the game can hold, while
 * strings and unknown keys pass through unchanged. Each test fills a MemoryStorage, builds a World
 * on it and reads through World.Store. The limits arrive with GameScenes.Register, so a world that
 * has not been through that call still returns the raw number.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.State;

public class SavedRangesTests
{
    private static World WorldWith(MemoryStorage storage)
    {
        var w = new World(new WorldOptions { Storage = storage });
        GameScenes.Register(w);
        return w;
    }

    /// <summary>
    /// Each row is a key, the number saved under it and the number expected back. A saved 99 for
    /// canseviye4 reads as MaxLevel and a saved -40 for SwordDemage as 0, while 120 lies inside the
    /// range and must stay 120.
    /// </summary>
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "SwordDemage", int.MaxValue, SavedRanges.MaxAmount },
        { "SwordDemage", -40, 0 },
        { "coin", int.MaxValue, SavedRanges.MaxCoins },
        { "coin", int.MinValue, 0 },
        { "canseviye", -1, 0 },
        { "canseviye4", 99, SavedRanges.MaxLevel },
        { "zirhtimer", 100000, SavedRanges.MaxArmourTimer },
        { "can", int.MaxValue, SavedRanges.MaxAmount },
        { "tharvalismaxcan", -5, 0 },
        { "SwordDemageVARIANT1", int.MaxValue, SavedRanges.MaxAmount },
        { "coinVARIANT2", -1, 0 },
        { "SwordDemage", 120, 120 },
        { "chestcount", int.MaxValue, int.MaxValue }, // not a key of the game's: read as it is
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Saved_numbers_are_read_inside_what_the_game_can_hold(string key, int saved, int read)
    {
        var storage = new MemoryStorage(new Dictionary<string, SettingValue>
        {
            ["ilkdefaoynayıs"] = SettingValue.OfInt(1),
            [key] = SettingValue.OfInt(saved),
        });
        Assert.Equal(read, WorldWith(storage).Store.GetInt(key));
    }

    [Fact]
    public void Texts_keep_their_value_and_the_rule_also_covers_values_loaded_before_it()
    {
        var storage = new MemoryStorage(new Dictionary<string, SettingValue>
        {
            ["ilkdefaoynayıs"] = SettingValue.OfInt(1),
            ["SwordDemage"] = SettingValue.OfInt(int.MaxValue),
            ["maxhealthtext"] = SettingValue.OfString("-99999999999"),
        });
        // Built without WorldWith, because the raw value has to be read once before registration
        // brings the limits in.
        var w = new World(new WorldOptions { Storage = storage });
        Assert.Equal(int.MaxValue, w.Store.GetInt("SwordDemage"));
        GameScenes.Register(w);
        Assert.Equal(SavedRanges.MaxAmount, w.Store.GetInt("SwordDemage"));
        Assert.Equal("-99999999999", w.Store.GetString("maxhealthtext"));
    }

    [Fact]
    public void A_real_first_start_keeps_nothing_aside_and_says_nothing()
    {
        var fresh = new MemoryStorage();
        var w = WorldWith(fresh);
        var problems = new List<string>();
        w.Log.ProblemSink = problems.Add;
        Assert.True(SavedProgress.InitialiseNewGame(w.Store));
        Assert.Empty(fresh.KeptAside);
        Assert.Empty(problems);
        Assert.Null(w.Store.Problem);
    }
}
