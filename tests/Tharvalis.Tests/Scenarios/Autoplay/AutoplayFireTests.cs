using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Autoplay;

/// <summary>With the fire skill bought the autoplayer calls the columns down on a crowd, through the power key; without it, never.</summary>
public sealed class AutoplayFireTests
{
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Against_a_crowd_it_casts_the_fire_skill_once_it_has_it(int skillLevel, bool casts)
    {
        using var test = new TestWorld();
        GameScenes.Register(test.World);
        SavedProgress.InitialiseNewGame(test.World.Store);
        test.World.Store.SetInt(SaveKeys.SkillLevel, skillLevel);
        AutoplayDriver.Attach(test.World, 0.25f, onlyScene: SceneNames.Crowd);
        test.World.LoadSceneNow(SceneNames.Crowd);
        bool cast = test.StepUntil(() => test.World.FindWithTag(Tags.Player)?.GetComponent<Animator>()?.IsInState(HeroStates.Skill) == true, 60 * 40);
        Assert.Equal(casts, cast);
    }
}
