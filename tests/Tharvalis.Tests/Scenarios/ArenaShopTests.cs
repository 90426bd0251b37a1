/*
 * Puts the first skeleton 1.2 units beside an idle hero and runs the arena for 600 frames (10 s),
 * with the shop's animator bool on or off. The off case is the control: it shows that this setup
 * does cost health, so full health in the other case is due to the shop.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

public class ArenaShopTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_stall_s_shop_is_open_the_fighters_hold_their_blows(bool shopping)
    {
        using var f = new ArenaFixture();
        f.Step(2);
        // The first fighter right beside the hero, who stands still.
        f.Skeleton.Transform.Position = f.Hero.Transform.Position + new Vector3(1.2f, 0.3f, 0f);
        f.Skeleton.GameObject.SetActive(true);
        // Looked up with inactive objects included, so the shop is found even while it is switched
        // off.
        var shop = f.World.FindIncludingInactive(ShopPanel.ShopName)!.GetComponent<Animator>()!;
        shop.SetBool(ShopHoldsTheFight.OpenBool, shopping);
        f.Step(600);
        if (shopping) Assert.Equal(f.Health.maxhealtvalue, f.Health.currenhealthvalue);
        else Assert.True(f.Health.currenhealthvalue < f.Health.maxhealtvalue, "the fighter should have struck the hero");
    }
}
