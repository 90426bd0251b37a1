using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Frontend;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.Records;

/// <summary>The record of every run: its keys after scripted play, and the rules of the best time.</summary>
public class RunRecordsTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void An_episode_finished_by_a_script_leaves_its_time_deaths_and_splits_as_the_last_and_best_run()
    {
        StaticFields.ResetAll();
        try
        {
            Assists.Invincible = true;
            var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "episode2-boss.txt");
            var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
            GameScenes.Register(world);
            var s = world.Store;
            SavedProgress.InitialiseNewGame(s);
            // The run was begun from the episode's start in the menu and has come this far: 10 minutes, three deaths, every gate passed.
            RunRecords.Begin(s, 2);
            var k = RunRecords.Of(2);
            RunRecords.Save(s, 2, 600_000, 3, 20, 140);
            for (int c = 2; c <= 5; c++) RunRecords.Split(s, 2, c, c * 100_000);
            s.SetString("checkpoint", "CheckPoint5");
            s.SetInt("continue", 1);
            world.LoadSceneNow(SceneNames.Episode2);

            double start = world.Time.Time, end = -1;
            for (int i = 0; i < 22000 && world.Scenes.ActiveSceneName != SceneNames.MainMenu; i++)
            {
                world.Step(Frame);
                if (end < 0 && s.GetString("episode2isfinished") == "isfinished") end = world.Time.Time;
            }
            Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveSceneName);
            Assert.True(end > start, "the episode did not end");

            int expected = 600_000 + (int)Math.Round((end - start) * 1000);
            Assert.InRange(s.GetInt(k.LastMs), expected - 40, expected + 40);
            Assert.Equal(3, s.GetInt(k.LastDeaths));
            Assert.True(s.GetInt(k.LastFelled) >= 20);
            Assert.True(s.GetInt(k.LastCoins) >= 140);
            Assert.Equal(s.GetInt(k.LastMs), s.GetInt(k.BestMs));
            for (int c = 2; c <= 5; c++) Assert.Equal(c * 100_000, s.GetInt(k.BestSplits[c]));
            Assert.Equal(1, s.GetInt(k.Finished));
            Assert.Equal(1, s.GetInt(k.Begun));
            // The next run starts from nothing.
            Assert.Equal(0, s.GetInt(k.RunMs));
            Assert.Equal(0, s.GetInt(k.RunFromStart));
            // The records are under their own keys only, and leave the other episodes' alone.
            var own = new HashSet<string>(RunRecords.AllKeys());
            foreach (var (key, _) in s.Entries)
                if (key.StartsWith("record", StringComparison.Ordinal)) Assert.Contains(key, own);
            Assert.False(s.HasKey(RunRecords.Of(3).LastMs));
        }
        finally
        {
            StaticFields.ResetAll();
        }
    }

    [Fact]
    public void Play_in_the_arena_counts_game_time_the_felled_and_a_death_and_saves_them()
    {
        StaticFields.ResetAll();
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "kill-first-skeleton.txt");
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
        GameScenes.Register(world);
        world.Options.DifficultyChosen = true;
        world.LoadSceneNow(SceneNames.Episode1Arena);
        // The script strikes the first skeleton down; then the hero stands until the fighters bring him down.
        EpisodeRecords? records = null;
        for (int i = 0; i < 9000 && (records == null || records.deaths == 0); i++)
        {
            world.Step(Frame);
            records ??= world.FindObjectOfType<EpisodeRecords>();
        }
        Assert.NotNull(records);
        Assert.Equal(1, records.episode);
        Assert.Equal(1, records.deaths);
        Assert.True(records.felled >= 1, "the skeleton struck down is not counted");
        Assert.InRange(records.seconds, world.Time.Time - 0.05, world.Time.Time + 0.001);
        var k = RunRecords.Of(1);
        // A death saves the counts at once.
        Assert.Equal(1, world.Store.GetInt(k.RunDeaths));
        Assert.Equal(records.felled, world.Store.GetInt(k.RunFelled));
        Assert.InRange(world.Store.GetInt(k.RunMs), (int)(records.seconds * 1000) - 20, (int)(records.seconds * 1000) + 20);
        StaticFields.ResetAll();
    }

    public static TheoryData<bool, int, int, int> Finishes => new()
    {
        // from the start, this run's time, the best before (0: none), the best after
        { true, 90_000, 0, 90_000 },
        { true, 90_000, 100_000, 90_000 },
        { true, 110_000, 100_000, 100_000 },
        // A run picked up without its start is never the best, however fast.
        { false, 50_000, 100_000, 100_000 },
        { false, 50_000, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void Only_a_faster_run_from_the_start_becomes_the_best_and_every_finish_is_the_last(bool fromStart, int ms, int bestBefore, int bestAfter)
    {
        var s = SettingsStore.InMemory();
        var k = RunRecords.Of(3);
        if (bestBefore > 0) s.SetInt(k.BestMs, bestBefore);
        if (fromStart) RunRecords.Begin(s, 3);
        RunRecords.Save(s, 3, ms, 2, 7, 70);
        RunRecords.Finish(s, 3);
        Assert.Equal(bestAfter, s.GetInt(k.BestMs));
        Assert.Equal(ms, s.GetInt(k.LastMs));
        Assert.Equal(2, s.GetInt(k.LastDeaths));
        Assert.Equal(7, s.GetInt(k.LastFelled));
        Assert.Equal(70, s.GetInt(k.LastCoins));
        Assert.Equal(0, s.GetInt(k.RunMs));
    }

    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(61_234, "1:01.2")]
    [InlineData(3_723_456, "1:02:03.4")]
    public void Times_show_as_minutes_seconds_and_tenths(int ms, string shown) => Assert.Equal(shown, RunRecords.Clock(ms));
}
