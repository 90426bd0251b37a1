/*
 * Pins down how progress is saved: what a new game writes, what the end of an episode records, and
 * what restarting an episode puts back. The tests share one pattern: take a store from FreshStore
 * or NewGame, overwrite some keys, call one SavedProgress operation and read the keys again.
 * Snapshots tie the operations together: EndEpisode copies the upgrades to keys with a VARIANT
 * suffix after episodes 2 and 3, and RestartEpisode copies them back for episodes 3 and 4.
 */
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.State;

public class SavedProgressTests
{
    /// <summary>
    /// A new world without given storage supplies the store. The game's scenes are not registered
    /// on it, so numbers are read without the limits that registration adds.
    /// </summary>
    private static SettingsStore FreshStore() => new World().Store;

    private static SettingsStore NewGame()
    {
        var s = FreshStore();
        SavedProgress.InitialiseNewGame(s);
        return s;
    }

    [Fact]
    public void A_fresh_install_gets_every_new_game_value_once()
    {
        var s = FreshStore();
        // A key that was never written reads as 0 or as empty text; a first-play value of 0 is
        // what lets the new game be written.
        Assert.Equal(0, s.GetInt(SaveKeys.FirstPlay));
        Assert.Equal("", s.GetString(SaveKeys.ContinueCancelled));

        Assert.True(SavedProgress.InitialiseNewGame(s));

        // Keys are spelled out here instead of taken from SaveKeys, so a changed constant fails
        // the test before it can cut players off from their saved values.
        Assert.Equal(1, s.GetInt("ilkdefaoynayıs"));
        for (int e = 1; e <= 4; e++) Assert.Equal("isnotfinished", s.GetString($"episode{e}isfinished"));
        Assert.Equal("CheckPoint1", s.GetString("checkpoint"));
        Assert.Equal("locked", s.GetString("chest"));
        for (int i = 1; i <= 18; i++) Assert.Equal("locked", s.GetString("chest" + i));
        Assert.Equal(400, s.GetInt("can"));
        Assert.Equal(120, s.GetInt("power"));
        Assert.Equal(40, s.GetInt("SwordDemage"));
        Assert.Equal(6, s.GetInt("zirhtimer"));
        Assert.Equal("5 Sec.", s.GetString("maxhealthtext2"));
        Assert.Equal("Unlocks Skill (The Fire Of Hephaistos)", s.GetString("Explanation"));
        Assert.Equal(1500, s.GetInt("fiyat4"));
        // Never written by the new game.
        Assert.False(s.HasKey("continueIptal"));
        Assert.False(s.HasKey("tharvalismaxcan"));

        // A later start rewrites nothing.
        s.SetInt("coin", 999);
        Assert.False(SavedProgress.InitialiseNewGame(s));
        Assert.Equal(999, s.GetInt("coin"));
    }

    [Fact]
    public void Episode_end_records_it_and_snapshots_the_upgrades_after_episodes_2_and_3()
    {
        var s = NewGame();
        s.SetInt("coin", 1234);
        s.SetInt("canseviye", 3);
        s.SetString("maxhealthtext", "700");
        s.SetInt("continue", 1);
        s.SetString("checkpoint", "CheckPoint4");

        // The scene name selects the episode, with its number two ahead: "yenisahne 4" closes
        // episode 2, 5 closes episode 3 and 6 closes episode 4.
        SavedProgress.EndEpisode(s, "yenisahne 4");

        Assert.Equal("isfinished", s.GetString("episode2isfinished"));
        Assert.Equal("iptal", s.GetString("continueIptal"));
        Assert.Equal(0, s.GetInt("continue"));
        Assert.Equal("CheckPoint1", s.GetString("checkpoint"));
        Assert.Equal(1234, s.GetInt("coinVARIANT1"));
        Assert.Equal(3, s.GetInt("canseviyeVARIANT1"));
        Assert.Equal("700", s.GetString("maxhealthtextVARIANT1"));
        // Power was not touched in this test, so the 120 copied here comes from the new game.
        Assert.Equal(120, s.GetInt("powerVARIANT1"));
        Assert.False(s.HasKey("coinVARIANT2"));

        SavedProgress.EndEpisode(s, "yenisahne 5");
        Assert.Equal("isfinished", s.GetString("episode3isfinished"));
        Assert.Equal(1234, s.GetInt("coinVARIANT2"));

        // With coin changed to 5, a snapshot wrongly taken after episode 4 would replace the 1234
        // in coinVARIANT2.
        s.SetInt("coin", 5);
        SavedProgress.EndEpisode(s, "yenisahne 6");
        Assert.Equal("isfinished", s.GetString("episode4isfinished"));
        Assert.Equal(1234, s.GetInt("coinVARIANT2")); // no snapshot after the last episode
    }

    [Fact]
    public void Every_snapshot_key_keeps_the_kind_of_its_base_key()
    {
        var s = NewGame();
        SavedProgress.TakeSnapshot(s, SaveKeys.AfterEpisode2);
        // The count is fixed on purpose: a key added to or removed from the snapshot has to be
        // changed here too.
        Assert.Equal(21, SaveKeys.Snapshot.Length);
        foreach (var (key, isText) in SaveKeys.Snapshot)
        {
            // isText chooses the getter, as a text and a number are read by different calls and
            // the copy must be written in the same kind.
            if (isText) Assert.Equal(s.GetString(key), s.GetString(key + "VARIANT1"));
            else Assert.Equal(s.GetInt(key), s.GetInt(key + "VARIANT1"));
        }
    }

    [Fact]
    public void Restarting_episode_1_leaves_checkpoint_and_chests_alone()
    {
        var s = NewGame();
        s.SetString("checkpoint", "CheckPoint3");
        s.SetString("chest5", "unlocked");
        s.SetString("chest12", "unlocked");
        s.SetInt("coin", 700);
        s.SetString("episode1isfinished", "isfinished");

        // Episode 1 resets the coins and its own finished mark, but unlike episodes 2 to 4 it does
        // not move the checkpoint or relock chests.
        SavedProgress.RestartEpisode(s, 1);

        Assert.Equal("isnotfinished", s.GetString("episode1isfinished"));
        Assert.Equal("iptal", s.GetString("continueIptal"));
        Assert.Equal(0, s.GetInt("coin"));
        Assert.Equal("CheckPoint3", s.GetString("checkpoint"));
        Assert.Equal("unlocked", s.GetString("chest5"));
        Assert.Equal("unlocked", s.GetString("chest12"));
    }

    [Fact]
    public void Restarting_episode_2_relocks_exactly_its_chests_and_keeps_later_episodes_finished()
    {
        var s = NewGame();
        // Everything starts unlocked and finished, so whatever reads differently afterwards was
        // changed by the restart.
        for (int i = 0; i < SaveKeys.ChestCount; i++) s.SetString(SaveKeys.Chest(i), "unlocked");
        for (int e = 1; e <= 4; e++) s.SetString(SaveKeys.EpisodeFinished(e), "isfinished");
        s.SetString("checkpoint", "CheckPoint5");

        SavedProgress.RestartEpisode(s, 2);

        // Episode 2 owns chests 0 to 7; episodes 3 and 4 follow on with 8 to 13 and 14 to 18, so
        // the ranges neither overlap nor leave a gap.
        for (int i = 0; i <= 7; i++) Assert.Equal("locked", s.GetString(SaveKeys.Chest(i)));
        for (int i = 8; i < SaveKeys.ChestCount; i++) Assert.Equal("unlocked", s.GetString(SaveKeys.Chest(i)));
        Assert.Equal("isfinished", s.GetString("episode1isfinished"));
        Assert.Equal("isnotfinished", s.GetString("episode2isfinished"));
        Assert.Equal("isfinished", s.GetString("episode3isfinished"));
        Assert.Equal("isfinished", s.GetString("episode4isfinished"));
        Assert.Equal("CheckPoint1", s.GetString("checkpoint"));
        Assert.Equal(40, s.GetInt("SwordDemage"));
    }

    /// <summary>
    /// Each row names the snapshot taken at the end of the episode before: episode 3 restores
    /// VARIANT1 and episode 4 restores VARIANT2.
    /// </summary>
    [Theory]
    [InlineData(3, "VARIANT1", 8, 13)]
    [InlineData(4, "VARIANT2", 14, 18)]
    public void Restarting_episodes_3_and_4_gives_back_the_snapshot_but_not_the_bought_maximum_health(
        int episode, string suffix, int firstChest, int lastChest)
    {
        var s = NewGame();
        // The episode before ends with a level-2 health upgrade; then level 3 is bought.
        s.SetInt("canseviye", 2);
        s.SetString("maxhealthtext", "500");
        s.SetInt("coin", 300);
        SavedProgress.TakeSnapshot(s, suffix);
        for (int i = 0; i < SaveKeys.ChestCount; i++) s.SetString(SaveKeys.Chest(i), "unlocked");
        // These writes come after the snapshot and stand for progress made inside the episode; the
        // restart should undo the level, its text and the coins.
        s.SetInt("canseviye", 3);
        s.SetString("maxhealthtext", "700");
        s.SetInt("tharvalismaxcan", 700);
        s.SetInt("coin", 5);
        s.SetInt("continue", 1);

        SavedProgress.RestartEpisode(s, episode);

        Assert.Equal(2, s.GetInt("canseviye"));
        Assert.Equal("500", s.GetString("maxhealthtext"));
        Assert.Equal(300, s.GetInt("coin"));
        // tharvalismaxcan stays at 700 although the level is back at 2, because the restart does
        // not restore that key.
        Assert.Equal(700, s.GetInt("tharvalismaxcan"));
        Assert.Equal(0, s.GetInt("continue"));
        Assert.Equal("CheckPoint1", s.GetString("checkpoint"));
        // Nothing above marks the earlier episodes as finished, and a new game writes them as
        // unfinished, so it is the restart that sets these marks.
        for (int e = 1; e < episode; e++) Assert.Equal("isfinished", s.GetString(SaveKeys.EpisodeFinished(e)));
        Assert.Equal("isnotfinished", s.GetString(SaveKeys.EpisodeFinished(episode)));
        for (int i = 0; i < SaveKeys.ChestCount; i++)
            Assert.Equal(i >= firstChest && i <= lastChest ? "locked" : "unlocked", s.GetString(SaveKeys.Chest(i)));
    }

    [Fact]
    public void Restarting_an_unknown_episode_is_refused()
    {
        // Episodes run from 1 to 4, so 5 is the first number past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedProgress.RestartEpisode(NewGame(), 5));
    }
}
