/*
 * Loads the registered arena scene and kills the spartan through its own damage method, then
 * follows the heart held by the spawner's member. The checks depend on order: the death state must
 * be reached first, and it must still be running when the second heart is looked for.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>Rule 12 on the real arena: the second floor's spartan drops one heart at a time while it dies.</summary>
public class SecondFloorRewardTests
{
    [Fact]
    public void The_dying_spartan_drops_one_heart_and_another_when_the_first_is_taken_while_it_still_dies()
    {
        using var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        var spawner = t.World.FindObjectOfType<Enemyinstantiate>()!;
        var spartan = spawner.Member("spartaneleman1")!;
        spartan.SetActive(true);
        t.Step(60);
        var logic = spartan.GetComponent<SkeletonCharacterLogic4>()!;
        // The blow equals the health that is left, so it is fatal whatever the fighter started
        // with.
        logic.gethurt(logic.currenthealth);
        var animator = spartan.GetComponent<Animator>()!;
        Assert.True(t.StepUntil(() => animator.IsInState(Enemyinstantiate.SpartanDeathState), 120), "the spartan never died");
        t.Step(2);
        var first = spawner.Member("heartitempickupsecondfloor");
        Assert.NotNull(first);
        // The same object five frames later shows that a heart still lying there is not replaced.
        t.Step(5);
        Assert.Same(first, spawner.Member("heartitempickupsecondfloor"));

        t.World.Destroy(first);
        t.Step(3);
        // Without this check a second heart could come from something other than the death still
        // being played.
        Assert.True(animator.IsInState(Enemyinstantiate.SpartanDeathState));
        var second = spawner.Member("heartitempickupsecondfloor");
        Assert.False(second.IsGone());
        Assert.NotSame(first, second);
    }
}
