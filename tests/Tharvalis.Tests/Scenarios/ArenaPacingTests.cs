using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>The arena's waves as a player meets them: never more heavy fighters up at once than can be read.</summary>
public class ArenaPacingTests
{
    [Fact]
    public void However_the_waves_come_no_more_than_two_big_axe_skeletons_fight_the_hero_at_once()
    {
        StaticFields.ResetAll();
        Assists.Invincible = true;
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "arena-to-top-floor.txt");
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Episode1Arena);
        var axes = new List<SkeletonCharacterLogic2>();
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
            }
        }
        finally
        {
            StaticFields.ResetAll();
        }
        Assert.True(most <= 2, $"{most} big-axe skeletons fight at once (frame {when})");
        // The waves do bring a third at times: it waited its turn.
        Assert.True(mostHeavy > 0, "no big axe ever waited: the test no longer meets a crowded wave");
    }
}
