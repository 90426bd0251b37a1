/*
 * The test spoils the static fight flags, kills the hero, calls the restart handler directly and
 * then checks the reloaded scene, the flags and the store. Static fields outlive a scene load, so
 * only an explicit reset can put them back.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>Dying in "yenisahne 4" and pressing the restart button plays the episode again from its checkpoint, with the fight's flags put back.</summary>
public class RetryTests
{
    [Fact]
    public void The_restart_after_a_death_reloads_the_corridor_at_its_checkpoint_with_the_flags_put_back()
    {
        using var f = new Episode2Fixture("CheckPoint3");
        f.Step(5);
        // Each flag gets the opposite of the value expected after the restart, so every check
        // below proves a change.
        MainVariablesScript.isEpisode2Boss = true;
        MainVariablesScript.isoverboss = false;
        MainVariablesScript.GucluAdamSuper = true;
        // Kept because the reloaded scene has a hero of the same name; only a different object
        // shows that the load has happened.
        var hero = f.Hero;
        f.Health.demage(100000);
        Assert.True(f.StepUntil(() => f.World.Find("YouAreDeadBackground") != null, 60 * 20), "the death screen");
        f.Health.restartbuttonanimation();
        Assert.True(f.StepUntil(() => f.World.Find(ObjectNames.Hero) is { } h && h != hero, 60 * 10), "the scene loads again");

        Assert.Equal(SceneNames.Episode2, f.World.Scenes.ActiveSceneName);
        Assert.Equal(3, f.World.Scenes.ActiveSceneIndex);
        Assert.False(MainVariablesScript.isEpisode2Boss);
        Assert.True(MainVariablesScript.isoverboss);
        Assert.False(MainVariablesScript.GucluAdamSuper);
        Assert.Equal(400, f.World.Store.GetInt("can"));
        f.Step(3);
        Assert.Equal(131f, f.World.Find(ObjectNames.Hero)!.Transform.Position.X, 0.1f);
        Assert.True(CorridorCheckPointManager.IsOpen(f.World.Find("Gate2")));
    }
}
