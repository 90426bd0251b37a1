using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.Frontend;

public class FrontEndScenarioTests
{
    [Fact]
    public void From_a_fresh_install_episode_1_begins_and_after_its_end_button_the_strip_opens_episode_2()
    {
        using var m = new MenuFixture();
        m.ToStrip();
        m.Tap(Key.Enter);
        Assert.True(m.T.StepUntil(() => m.World.Scenes.ActiveSceneName == SceneNames.Episode1, 400));

        // The episode's closing text runs; it records the episode finished and shows the end panel.
        var closing = m.World.FindIncludingInactive(EpisodeOneStory.ClosingTextName)!;
        for (var o = closing; o != null; o = o.Parent) o.SetActive(true);
        Assert.True(m.T.StepUntil(() => m.Store.GetString("episode1isfinished") == "isfinished", 2400));
        Assert.True(m.T.StepUntil(() => m.World.Find(EpisodeEndPanel.ButtonName) != null, 900), "the end panel never showed");
        // The advert loading as the panel appeared is ready half a second later; the button takes presses after its first moment.
        m.T.Step(46);
        m.Press(EpisodeEndPanel.ButtonName);
        Assert.True(m.T.StepUntil(() => m.World.Scenes.ActiveSceneName == SceneNames.MainMenu, 10));
        // The advert loaded with the end panel shows over the menu, which waits under it until it is closed.
        Assert.True(m.World.Ui.IsModalActive);
        m.T.Step(95);
        Assert.Null(m.World.Find("PlayButton"));
        m.Tap(Key.Enter);
        Assert.False(m.World.Ui.IsModalActive);

        m.ToStrip();
        Assert.Equal(EpisodeButtonsClickEvents.CardAction.AskRestart, EpisodeButtonsClickEvents.RuleOf(m.Store, 1, true, false));
        // The strip comes in on the episode just opened, not on the finished one.
        Assert.True(m.Strip!.canpush2, "the strip did not come in on episode 2");
        Assert.Equal("EpisodeCard2", m.World.Ui.Focused?.GameObject.Name);
        m.Press("EpisodeCard2");
        Assert.True(m.T.StepUntil(() => m.World.Scenes.ActiveSceneName == SceneNames.Episode2, 400), "episode 2 never loaded");
    }
}
