using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Autoplay;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.Frontend;

public class TitleDemoTests
{
    private static MenuFixture Menu(Key[] held, Action<SettingsStore> progress)
    {
        var m = new MenuFixture(s =>
        {
            SavedProgress.InitialiseNewGame(s);
            progress(s);
        });
        TitleDemo.AddTo(m.World);
        return m;
    }

    public static TheoryData<int, string> Episodes => new()
    {
        { 1, SceneNames.Episode1Arena },
        { 3, SceneNames.Episode3 },
    };

    /// <summary>Idle on the title, the game plays an opened episode on a copy of the progress; a key brings the title back that frame, and nothing the demo did is kept.</summary>
    [Theory]
    [MemberData(nameof(Episodes))]
    public void Idle_on_the_title_it_plays_an_opened_episode_and_any_key_brings_the_title_back_with_nothing_saved(int opened, string scene)
    {
        using var m = Menu(Array.Empty<Key>(), s =>
        {
            s.SetInt(SaveKeys.Coin, 55);
            for (int e = 1; e < opened; e++) s.SetString(SaveKeys.EpisodeFinished(e), SaveKeys.IsFinished);
        });
        m.T.Step(2);
        m.Store.Flush();
        var before = new Dictionary<string, SettingValue>(m.T.Storage.Snapshot);
        int saves = m.T.Storage.SaveCount;
        Assert.True(m.T.StepUntil(() => m.World.Find("PlayButton") != null, 400));
        var demo = m.World.Find(TitleDemo.ObjectName)!.GetComponent<TitleDemo>()!;

        // A key pressed on the title starts the wait again.
        m.T.Step(60 * 20);
        Assert.False(demo.playing);
        m.Tap(Key.Left);
        m.T.Step(60 * 20);
        Assert.False(demo.playing);
        Assert.True(m.T.StepUntil(() => demo.playing, 60 * 11));
        m.T.Step(2);
        Assert.Equal(scene, m.World.Scenes.ActiveSceneName);
        Assert.True(m.World.Find("DemoPrompt")!.ActiveInHierarchy);

        // The autoplayer plays: the hero moves, the demo's store changes, none of it reaches the saved progress.
        m.T.Step(60 * 8);
        Assert.True(demo.playing);
        Assert.Equal(saves, m.T.Storage.SaveCount);

        m.Tap(Key.Enter);
        Assert.False(demo.playing);
        Assert.Equal(SceneNames.MainMenu, m.World.Scenes.ActiveSceneName);
        Assert.False(m.World.Find("DemoPrompt")?.ActiveInHierarchy ?? false);
        m.T.Step(10);
        m.Store.Flush();
        Assert.Equal(saves, m.T.Storage.SaveCount);
        Assert.Equal(before, m.T.Storage.Snapshot);
        Assert.Equal(55, m.Store.GetInt(SaveKeys.Coin));
        // The title is back with its play button at once, and the key that ended it pressed nothing there.
        Assert.NotNull(m.World.Find("PlayButton"));
        Assert.False(m.World.Find("PlayButton")!.GetComponent<Tharvalis.Game.Frontend.PlayButtonScript>()!.isactivated);
    }

    [Fact]
    public void A_title_whose_clock_stands_still_in_the_background_does_not_play_itself()
    {
        using var m = Menu(Array.Empty<Key>(), _ => { });
        Assert.True(m.T.StepUntil(() => m.World.Find("PlayButton") != null, 400));
        var demo = m.World.Find(TitleDemo.ObjectName)!.GetComponent<TitleDemo>()!;
        m.World.Time.TimeScale = 0f;
        m.T.Step(60 * 40);
        Assert.False(demo.playing);
        m.World.Time.TimeScale = 1f;
        Assert.True(m.T.StepUntil(() => demo.playing, 60 * 31));
    }
}
