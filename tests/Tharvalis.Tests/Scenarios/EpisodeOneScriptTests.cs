using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// The top floor's script played on its development scene as the headless runner plays it with
/// --invincible: the undead boss falls, the ending records episode 1 as finished, and the end
/// panel's menu button, pressed by name, goes back to the menu.
/// </summary>
public class EpisodeOneScriptTests
{
    [Fact]
    public void The_top_floor_script_kills_the_undead_boss_and_the_end_button_returns_to_the_menu()
    {
        StaticFields.ResetAll();
        try
        {
            Assists.Invincible = true;
            var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "episode1-topfloor.txt");
            var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
            GameScenes.Register(world);
            world.LoadSceneNow(SceneNames.TopFloor);

            bool dead = false;
            string finishedBeforeMenu = "";
            for (int i = 0; i < 15000 && world.Scenes.ActiveSceneName != SceneNames.MainMenu; i++)
            {
                world.Step(1f / 60f);
                if (world.Scenes.ActiveSceneName != SceneNames.TopFloor) continue;
                var boss = world.FindIncludingInactive("UndeadBoss")?.GetComponent<UndeadBossIsDead>();
                if (boss != null && boss.undeadisnomore) dead = true;
                finishedBeforeMenu = world.Store.GetString(SaveKeys.Episode1Finished);
            }

            Assert.True(dead, "the undead boss falls");
            Assert.Equal(SaveKeys.IsFinished, finishedBeforeMenu);
            Assert.Equal(SceneNames.MainMenu, world.Scenes.ActiveSceneName);
            Assert.Equal(0, world.Scenes.ActiveSceneIndex);
        }
        finally
        {
            StaticFields.ResetAll();
        }
    }
}
