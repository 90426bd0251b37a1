using Tharvalis.Engine;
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
        using var t = new TestWorld((f, i) => { if (!byButton && f == 5) i.Keys[(int)Key.Enter] = true; });
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(0);
        Assert.Equal(GameScenes.MainMenu, t.World.Scenes.ActiveSceneName);
        t.Step(3);
        if (byButton) t.World.Ui.PressByName("PlayButton");
        t.Step(4);
        Assert.Equal(GameScenes.Episode1Arena, t.World.Scenes.ActiveSceneName);
        Assert.NotNull(t.World.Find("FuriousTharvalis"));
    }
}
