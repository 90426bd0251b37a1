using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Game.Frontend;

namespace Tharvalis.Tests.Game.Economy;

/// <summary>A Buy button looks as pressable as the coins make it: bright when the line can be bought, dimmed when they fall short.</summary>
public class ShopLookTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(249, false)]
    [InlineData(250, true)]
    [InlineData(5000, true)]
    public void The_sword_lines_buy_button_is_bright_only_when_the_coins_reach_its_price(int coins, bool bright)
    {
        using var m = new MenuFixture(s => s.SetInt(SaveKeys.Coin, coins));
        m.ToStrip();
        m.Press("ShopOpenButton");
        m.T.Step(2);
        var buy = m.World.Find("SwordBuyButton")!.GetComponent<UiButton>()!;
        Assert.Equal(250, m.Store.GetInt(SaveKeys.SwordPrice));
        Assert.Equal(bright ? UiKit.Good : new ShopLineView().TooDear, buy.Color);
        Assert.True(buy.IsInteractable, "a dimmed Buy still answers (it says how many coins are missing)");
    }
}
