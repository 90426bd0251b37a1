/*
 * Lays pickups on the hero and checks what they give, that they vanish, and which sounds and
 * effects follow. Fixture sets the shared limits, 400 health and 120 power, and Hurt lowers health
 * first so that a gain has room to show. Pickups are collected by contact while the world steps,
 * so the tests step after placing one and before reading results.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Game.Player;

public class PickupTests
{
    /// <summary>
    /// These templates build nothing; only their names matter, because the tests look for the
    /// spawned "(Clone)" objects.
    /// </summary>
    private static readonly ObjectTemplate HeartEffect = new("HeartEffect", _ => { });
    private static readonly ObjectTemplate PowerEffect = new("PowerEffect", _ => { });
    private static readonly ObjectTemplate GoldenEffect = new("GoldenEffect", _ => { });

    private static HeroFixture Fixture(Action<SettingsStore>? store = null, Action<World>? more = null) =>
        new(links: l =>
        {
            l.MaxHealth = 400;
            l.HeartEffect = HeartEffect;
            l.PowerEffect = PowerEffect;
            l.GoldenHeartEffect = GoldenEffect;
            l.MaxPower = 120;
        }, store: store, more: more);

    private static void Hurt(HeroFixture f, int to)
    {
        // demage takes the loss, not the target, so going from 400 to 100 passes 300.
        f.Health.demage(f.Health.currenhealthvalue - to);
        Assert.Equal(to, f.Health.currenhealthvalue);
    }

    /// <summary>
    /// The amount hangs on exact stored values, not thresholds: 850 lies above 700 yet gives the
    /// basic 35. Zero stands for a store where the key was never written.
    /// </summary>
    [Theory]
    [InlineData(0, 35)]
    [InlineData(500, 40)]
    [InlineData(700, 70)]
    [InlineData(1000, 150)]
    [InlineData(850, 35)]
    public void A_heart_gives_health_by_the_maximum_bought(int maxBought, int health)
    {
        using var f = Fixture(s => { if (maxBought != 0) s.SetInt("tharvalismaxcan", maxBought); });
        f.Settle();
        Hurt(f, 100);
        var heart = f.Pickup("Heart");
        f.Step(2);
        Assert.Equal(100 + health, f.Health.currenhealthvalue);
        Assert.True(heart.IsGone());
        Assert.True(f.Logged("okudum"));
        Assert.True(f.Movement.pickhealthsound!.IsPlaying);
        var effect = f.World.Find("HeartEffect(Clone)");
        Assert.NotNull(effect);
        Assert.Equal(heart.Transform.Position, effect!.Transform.Position);
    }

    [Fact]
    public void Two_hearts_in_one_frame_each_give_their_health()
    {
        using var f = Fixture();
        f.Settle();
        Hurt(f, 100);
        f.Pickup("Heart", "Heart1");
        f.Pickup("Heart", "Heart2");
        f.Step(2);
        // Each heart gives the basic 35, so 100 + 35 + 35 = 170; a single one counted would leave
        // 135.
        Assert.Equal(170, f.Health.currenhealthvalue);
    }

    [Fact]
    public void A_power_orb_gives_30_power_up_to_the_maximum()
    {
        using var f = Fixture();
        f.Settle();
        Assert.Equal(120, f.Power.CurrentPower);
        // Power starts full, so it is lowered to make room: 70 + 30 = 100, and the second orb
        // would reach 130 but stops at 120.
        f.Power.CurrentPower = 70;
        var orb = f.Pickup("Power");
        f.Step(2);
        Assert.Equal(100, f.Power.CurrentPower);
        Assert.Equal(100f, f.PowerSlider.Value);
        Assert.True(orb.IsGone());
        Assert.NotNull(f.World.Find("PowerEffect(Clone)"));
        f.Pickup("Power");
        f.Step(2);
        Assert.Equal(120, f.Power.CurrentPower);
    }

    [Fact]
    public void The_golden_heart_raises_the_maximum_to_7400_and_heals_4300_a_moment_later()
    {
        using var f = Fixture();
        f.Settle();
        Hurt(f, 100);
        f.Pickup("atlıncan");
        // Stops on the very frame the maximum rises, when health must still be 100; the next step
        // adds 4300 to make 4400.
        f.StepUntil(() => f.Health.maxhealtvalue == 7400, 3);
        Assert.Equal(100, f.Health.currenhealthvalue);
        f.Step();
        Assert.Equal(4400, f.Health.currenhealthvalue);
        Assert.Equal(7400f, f.HealthSlider.MaxValue);
        Assert.NotNull(f.World.Find("GoldenEffect(Clone)"));
    }

    [Fact]
    public void A_coin_adds_70_to_the_store_and_the_label_shows_it()
    {
        UiText label = null!;
        using var f = Fixture(s => s.SetInt("coin", 100), w =>
        {
            // The label and the counter sit on one object, and the counter is handed the label it
            // must keep up to date.
            var coin = w.CreateObject("coin");
            label = coin.AddComponent<UiText>();
            coin.AddComponent<CoinCounter>().text = label;
        });
        f.Settle();
        Assert.Equal("100", label.Text);
        var c = f.Pickup("anacoin");
        f.Step(2);
        Assert.Equal(170, f.World.Store.GetInt("coin"));
        Assert.Equal("170", label.Text);
        Assert.True(c.IsGone());
        Assert.True(f.Movement.coinsoundeffect!.IsPlaying);

        // The label follows the store whoever writes it.
        f.World.Store.SetInt("coin", 5);
        f.Step();
        Assert.Equal("5", label.Text);
        // counterit adds 10000 to the 5 in the store and refreshes the label at once, with no step
        // in between.
        CoinCounter.instance!.counterit();
        Assert.Equal(10005, f.World.Store.GetInt("coin"));
        Assert.Equal("10005", label.Text);
    }

    [Fact]
    public void A_border_is_noticed_while_he_touches_it()
    {
        using var f = Fixture();
        f.Settle();
        var border = f.Pickup("Border");
        // The border is made with the pickup helper and then moved to the default layer; unlike a
        // pickup it must survive the touch.
        border.Layer = GameLayers.Default;
        f.Step(2);
        Assert.True(f.Movement.isborder);
        Assert.False(border.IsGone());
        // Ten units away ends the contact, which must clear the flag again.
        border.Transform.Position += new Vector3(10f, 0f, 0f);
        f.Step(2);
        Assert.False(f.Movement.isborder);
    }
}
