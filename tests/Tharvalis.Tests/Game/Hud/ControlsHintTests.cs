/*
 * Checks the line of key hints at the start of the episode 1 arena: when it shows, which keys it
 * names and when it goes. Both tests build their world through Arena, differing only in whether
 * episode 1 is marked finished.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Hud;

public class ControlsHintTests
{
    private static TestWorld Arena(bool episodeOneFinished)
    {
        var t = new TestWorld();
        // The progress is written before the arena loads, so the scene starts with it in place.
        SavedProgress.InitialiseNewGame(t.World.Store);
        if (episodeOneFinished) t.World.Store.SetString(SaveKeys.EpisodeFinished(1), SaveKeys.IsFinished);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        return t;
    }

    [Fact]
    public void A_new_player_is_told_the_bound_keys_once_the_fight_lets_him_move_and_the_line_fades()
    {
        using var t = Arena(episodeOneFinished: false);
        // The key is rebound after the arena has loaded, and the line must still name L.
        t.World.Options.Rebind("attack", Key.L);
        t.Step(30);
        var hint = t.World.Find("ControlsHint")!;
        var group = hint.GetComponent<UiCanvasGroup>()!;
        Assert.True(group.Alpha > 0.9f);
        Assert.Equal("Move [A] / [D]    Jump [Space]    Attack [L]    Guard [W]    Power [K]", t.World.Find("ControlsHintText")!.GetComponent<UiText>()!.Text);
        // Show and fade time become frames at 60 a second, with five to spare. By then the object
        // itself is gone, not merely transparent.
        t.Step((int)((ControlsHint.ShowSeconds + ControlsHint.FadeSeconds) * 60) + 5);
        Assert.Null(t.World.Find("ControlsHint"));
    }

    [Fact]
    public void It_is_not_shown_once_episode_1_is_finished()
    {
        using var t = Arena(episodeOneFinished: true);
        t.Step(30);
        Assert.Null(t.World.Find("ControlsHint"));
    }
}
