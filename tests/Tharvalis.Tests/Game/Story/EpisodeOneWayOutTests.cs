/*
 * Checks which scene is active after the death panel's retry or the end panel's menu button is
 * used. Scene starts a world in the given scene with the hero dead or alive and the episode's
 * saved state set, and hands back both components. Each theory calls one of them, runs a step and
 * compares the active scene's name with the one its row expects.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Story;

/// <summary>The two ways out of episode 1: the death panel's retry and the end panel's menu button.</summary>
public class EpisodeOneWayOutTests
{
    /// <summary>A build list of stand-ins: the retry and the menu button sit in the scene the test starts in.</summary>
    private static (TestWorld World, otkeıbolum Retry, MenuGoScript Menu) Scene(string scene, bool heroDead, string episode1)
    {
        var t = new TestWorld();
        otkeıbolum retry = null!;
        MenuGoScript menu = null!;
        foreach (var name in GameScenes.BuildList)
        {
            var n = name.Name;
            t.World.Scenes.AddToBuildList(new SceneDefinition(n, w =>
            {
                // Each scene in the list gets a definition, so that it can be loaded, but only the
                // starting one gets objects. The others stay empty, which is enough because the
                // tests go by the scene's name.
                if (n != scene) return;
                var hero = w.CreateObject(ObjectNames.Hero);
                hero.AddComponent<Animator>().Controller = SceneKit.SingleState("hero", heroDead ? HeroStates.Death : HeroStates.Idle);
                retry = w.CreateObject("Panels").AddComponent<otkeıbolum>();
                menu = w.CreateObject("MenuButton").AddComponent<MenuGoScript>();
            }));
        }
        t.World.LoadSceneNow(scene);
        // Set after the load and before the first step, so the saved state is in place when the
        // step runs.
        t.World.Store.SetString(SaveKeys.Episode1Finished, episode1);
        t.Step();
        return (t, retry, menu);
    }

    /// <summary>
    /// A death leads to the arena from either scene, and a finished episode leads to the menu. With
    /// neither, as in the last row, the scene stays the same.
    /// </summary>
    public static TheoryData<string, bool, string, string> RetryCases() => new()
    {
        // scene, hero dead, "episode1isfinished", the scene the retry loads
        { SceneNames.Episode1, true, SaveKeys.IsNotFinished, SceneNames.Episode1Arena },
        { SceneNames.Episode1Arena, true, SaveKeys.IsNotFinished, SceneNames.Episode1Arena },
        { SceneNames.Episode1, false, SaveKeys.IsFinished, SceneNames.MainMenu },
        { SceneNames.Episode1Arena, false, SaveKeys.IsFinished, SceneNames.MainMenu },
        { SceneNames.Episode1, false, SaveKeys.IsNotFinished, SceneNames.Episode1 },
    };

    [Theory]
    [MemberData(nameof(RetryCases))]
    public void The_retry_after_a_death_plays_the_arena_again_and_after_the_end_leads_to_the_menu(string scene, bool dead,
        string episode1, string loads)
    {
        var (t, retry, _) = Scene(scene, dead, episode1);
        // The _ in the line above is a discard, while this one is a real variable whose only use
        // is to dispose the world when the test ends.
        using var _ = t;
        retry.otekıbolum();
        t.Step();
        Assert.Equal(loads, t.World.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// The hero is alive in all these rows, so the saved state alone decides.
    /// </summary>
    public static TheoryData<string, string, string> MenuCases() => new()
    {
        // scene, "episode1isfinished", the scene the menu button loads
        { SceneNames.Episode1, SaveKeys.IsFinished, SceneNames.MainMenu },
        { SceneNames.Episode1Arena, SaveKeys.IsFinished, SceneNames.MainMenu },
        { SceneNames.Episode1, SaveKeys.IsNotFinished, SceneNames.Episode1 },
        { SceneNames.Episode1Arena, SaveKeys.IsNotFinished, SceneNames.Episode1Arena },
    };

    [Theory]
    [MemberData(nameof(MenuCases))]
    public void The_end_button_loads_the_menu_once_episode_1_is_finished_and_does_nothing_before(string scene, string episode1, string loads)
    {
        var (t, _, menu) = Scene(scene, false, episode1);
        using var _ = t;
        menu.menugo();
        t.Step();
        Assert.Equal(loads, t.World.Scenes.ActiveSceneName);
        // Scene adds the definitions in BuildList order, so this holds the menu to the first place
        // in that list.
        Assert.Equal(0, t.World.Scenes.IndexOf(SceneNames.MainMenu));
    }
}
