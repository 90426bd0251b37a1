using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Economy;

/// <summary>Rewards a new player sees: the arena's coins from the start, a chest whose prompt means it, coins flying to the count, a refused purchase that says why.</summary>
public class RewardsTests
{
    private static TestWorld Arena(string scene)
    {
        var t = new TestWorld();
        SavedProgress.InitialiseNewGame(t.World.Store);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(scene);
        t.Step(2);
        return t;
    }

    [Theory]
    [InlineData(SceneNames.Episode1)]
    [InlineData(SceneNames.Episode1Arena)]
    public void The_arena_holds_coins_on_every_floor_from_its_start_worth_at_least_300(string scene)
    {
        using var t = Arena(scene);
        var coins = t.World.FindAllWithTag(Tags.Coin);
        var chests = t.World.FindAllWithTag(Tags.Chest);
        int worth = 70 * coins.Length + 70 * ChestScript.CoinsPerChest * chests.Length;
        Assert.True(worth >= 300, $"{worth} coins' worth");
        float[] floors = { ArenaLayout.FloorTop, ArenaLayout.SecondFloorTop, ArenaLayout.TopFloorTop };
        foreach (float floor in floors)
            Assert.Contains(coins, c => MathF.Abs(c.Transform.Position.Y - floor - 0.6f) < 0.01f);
        // Each lies within the walls (or on the top floor's parapet, clear of the towers).
        foreach (var c in coins)
            Assert.InRange(c.Transform.Position.X, ArenaLayout.LeftWall, ArenaLayout.RightTowerX - ArenaLayout.TowerWidth / 2f);
    }

    [Fact]
    public void The_chest_prompt_stays_while_the_hero_stands_there_opens_with_a_burst_and_its_coins_fly_to_the_count()
    {
        using var t = Arena(SceneNames.Episode1Arena);
        var hero = t.World.Find(ObjectNames.Hero)!;
        var chestObj = t.World.Find(ArenaScene.ChestName)!;
        var chest = chestObj.GetComponent<ChestScript>()!;
        hero.Transform.Position = new Vector3(chestObj.Transform.Position.X - 0.5f, hero.Transform.Position.Y, 0f);
        Assert.True(t.StepUntil(() => t.World.Find(ChestKit.OpenButtonName) != null, 60), "no prompt at the chest");

        // Someone else leaving the chest's area: the prompt stays and still opens it.
        var passer = t.World.CreateObject("Passer");
        var passing = passer.AddComponent<BoxCollider2D>();
        chest.OnTriggerEnd(passing);
        Assert.True(chest.tharvalisisinluidge);
        t.Step();
        Assert.NotNull(t.World.Find(ChestKit.OpenButtonName));
        t.World.Ui.PressByName(ChestKit.OpenButtonName);
        t.Step();
        Assert.True(chest.opened);
        Assert.NotNull(t.World.Find("ChestBurst(Clone)"));
        Assert.Null(t.World.Find(ChestKit.OpenButtonName));

        // A coin picked up flies from the hero to the count and is gone from the screen once there.
        int before = t.World.Store.GetInt(SaveKeys.Coin);
        CoinCounter.instance!.countForNormalCoinPickable();
        t.Step();
        var flying = t.World.Find("FlyingCoin1");
        Assert.NotNull(flying);
        Assert.Equal(before + 70, t.World.Store.GetInt(SaveKeys.Coin));
        t.Step(45);
        Assert.Null(t.World.Find("FlyingCoin1"));
    }

    [Fact]
    public void A_buy_with_too_few_coins_says_how_many_more_and_the_line_comes_back_after()
    {
        using var t = new TestWorld();
        SavedProgress.InitialiseNewGame(t.World.Store);
        t.World.Store.SetInt(SaveKeys.Coin, 60);
        ShopParts parts = null!;
        t.LoadScene("shop", w => parts = ShopPanel.Build(w, w.CreateObject("Canvas"), inLevel: false));
        parts.Animator.SetBool("isShoping", true);
        t.Step(3);
        var hint = t.World.Find("ShopHint")!.GetComponent<UiText>()!;
        string usual = hint.Text;
        Assert.True(t.World.Ui.PressByName("SwordBuyButton"));
        t.Step();
        Assert.Equal(GameText.Format("shop.not_enough", "190"), hint.Text);
        Assert.Equal(60, t.World.Store.GetInt(SaveKeys.Coin));
        t.Step((int)(ShopRefusal.ShowSeconds * 60) + 2);
        Assert.Equal(usual, hint.Text);
        // With the price in hand the purchase goes through and says nothing.
        t.World.Store.SetInt(SaveKeys.Coin, 250);
        Assert.True(t.World.Ui.PressByName("SwordBuyButton"));
        t.Step();
        Assert.Equal(usual, hint.Text);
        Assert.Equal(0, t.World.Store.GetInt(SaveKeys.Coin));
    }
}
