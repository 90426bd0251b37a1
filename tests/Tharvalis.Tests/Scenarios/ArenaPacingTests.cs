using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>The arena's waves as a player meets them: never more heavy fighters up at once than can be read.</summary>
public class ArenaPacingTests
{
    [Fact]
    public void The_board_counts_each_floors_waves_down_and_no_more_than_two_big_axe_skeletons_fight_the_hero_at_once()
    {
        StaticFields.ResetAll();
        Assists.Invincible = true;
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "arena-to-top-floor.txt");
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Episode1Arena);
        var axes = new List<SkeletonCharacterLogic2>();
        var boardTexts = new List<string>();
        var waysShown = new List<int>();
        int most = 0, mostHeavy = 0;
        long when = 0;
        try
        {
            for (int i = 0; i < 28000; i++)
            {
                world.Step(1f / 60f);
                world.FindObjectsOfType(axes);
                int up = 0;
                foreach (var a in axes)
                    if (a.currenthealth > 0 && a.IsActiveAndEnabled && !a.waitsItsTurn) up++;
                if (up < axes.Count(a => a.currenthealth > 0 && a.IsActiveAndEnabled)) mostHeavy++;
                if (up > most) { most = up; when = world.Time.FrameCount; }
                var board = world.Find("ArenaWaveText")?.GetComponent<UiText>();
                if (board != null && (boardTexts.Count == 0 || boardTexts[^1] != board.Text)) boardTexts.Add(board.Text);
                int way = world.FindObjectOfType<WayOnGuide>()!.showing;
                if (waysShown.Count == 0 || waysShown[^1] != way) waysShown.Add(way);
            }
            Assert.Null(world.Find("ArenaWaveBoard"));
        }
        finally
        {
            StaticFields.ResetAll();
        }
        // The board counted both floors down, wave by wave.
        string Board(int wave, int of, int left) => GameText.Format("arena.wave", wave, of, left);
        Assert.Equal(Board(1, 9, 15), boardTexts[0]);
        Assert.Contains(Board(2, 9, 14), boardTexts);
        Assert.Contains(boardTexts, t => t.StartsWith(Board(9, 9, 2)[..11], StringComparison.Ordinal));
        Assert.Contains(Board(1, 6, 11), boardTexts);
        Assert.Contains(boardTexts, t => t.StartsWith(Board(6, 6, 1)[..11], StringComparison.Ordinal));
        // The arrow pointed to the lift once the ground floor was done, then to the booster, and is gone on the top floor.
        Assert.Equal(new[] { -1, 0, -1, 1, -1 }, waysShown);
        Assert.True(most <= 2, $"{most} big-axe skeletons fight at once (frame {when})");
        // The waves do bring a third at times: it waited its turn.
        Assert.True(mostHeavy > 0, "no big axe ever waited: the test no longer meets a crowded wave");
    }
}
