using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Autoplay;

/// <summary>At a merchant's stall in a level, with coins to spend, the autoplayer goes in and buys, as a player would.</summary>
public sealed class AutoplayStallTests
{
    [Fact]
    public void With_coins_it_buys_at_a_stall_it_comes_to()
    {
        using var test = new TestWorld();
        GameScenes.Register(test.World);
        SavedProgress.InitialiseNewGame(test.World.Store);
        test.World.Store.SetInt(SaveKeys.Coin, 5000);
        int sword = test.World.Store.GetInt(SaveKeys.SwordLevel);
        AutoplayDriver.Attach(test.World, 0.25f, onlyScene: SceneNames.Sandbox);
        test.World.LoadSceneNow(SceneNames.Sandbox);
        // He starts beside the sandbox's stall (left of the floor's start), where his way passes.
        var hero = test.World.Find(ObjectNames.Hero)!;
        var stall = test.World.Find("ShopArea")!.Transform.Position;
        hero.Transform.Position = new System.Numerics.Vector3(stall.X - 1f, hero.Transform.Position.Y, 0f);
        Assert.True(test.StepUntil(() => test.World.Store.GetInt(SaveKeys.SwordLevel) > sword, 60 * 60), "it never bought the sword at the stall");
        Assert.True(test.World.Store.GetInt(SaveKeys.Coin) < 5000);
    }
}
