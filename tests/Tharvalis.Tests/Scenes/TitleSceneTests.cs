/*
 * Plays the start screen through to the arena and, separately, checks the progress stored when a
 * level is loaded directly. Tests register the scenes on a TestWorld before loading one. The title
 * test then steps frames so input can act, while the direct-start tests read the store right after
 * the load.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenes;

public class TitleSceneTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_screen_leads_into_the_arena_by_its_button_or_the_enter_key(bool byButton)
    {
        // Enter is down for frame 5 only, which falls in the second batch of steps: three frames
        // pass first, then four more, leaving room for the scene change to complete.
        using var t = new TestWorld((f, i) => { if (!byButton && f == 5) i.Keys[(int)Key.Enter] = true; });
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(0);
        Assert.Equal(SceneNames.MainMenu, t.World.Scenes.ActiveSceneName);
        t.Step(3);
        if (byButton) t.World.Ui.PressByName("PlayButton");
        t.Step(4);
        Assert.Equal(SceneNames.Episode1Arena, t.World.Scenes.ActiveSceneName);
        Assert.NotNull(t.World.Find("FuriousTharvalis"));
    }
}

public class DirectStartTests
{
    [Theory]
    [InlineData(SceneNames.Episode1Arena)]
    [InlineData(SceneNames.Sandbox)]
    public void A_level_started_without_the_menu_gets_the_new_game_progress_first(string scene)
    {
        using var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(scene);
        Assert.Equal(1, t.World.Store.GetInt("ilkdefaoynayıs"));
        Assert.Equal(40, t.World.Store.GetInt("SwordDemage"));
        Assert.Equal(1, t.World.Store.GetInt("canseviye4"));
    }

    [Fact]
    public void Progress_already_there_is_left_as_it_is()
    {
        using var t = new TestWorld();
        t.World.Store.SetInt("ilkdefaoynayıs", 1);
        t.World.Store.SetInt("SwordDemage", 120);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        Assert.Equal(120, t.World.Store.GetInt("SwordDemage"));
    }
}
