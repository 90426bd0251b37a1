/*
 * Checks that loading a level directly, with no menu first, leaves new-game progress in the
 * world's store when none was there, and keeps values that were already saved.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenes;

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
        // 120 differs from the new-game 40, so an overwrite by registration or the load would show
        // up in the assert.
        t.World.Store.SetInt("SwordDemage", 120);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        Assert.Equal(120, t.World.Store.GetInt("SwordDemage"));
    }
}
