/*
 * Exercises the shop's four lines, Health, Armour, Sword and Fire, through the panel that the game
 * builds. A nested fixture fills the store, loads a scene with the panel and an optional hero, and
 * opens the window; tests then press buy buttons and read the results back from the store. Prices,
 * levels, texts and effects all live there under separate keys, so a purchase is right only when
 * its whole set of keys agrees. A recorded "Coin" sound serves as the sign that a purchase took
 * place. Some tests call buy() directly to check that the rules hold without the button.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Engine.Audio;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Economy;

public class ShopTests
{
    private sealed class Shop : IDisposable
    {
        /// <summary>
        /// The store has to be complete before the scene is built: new-game values first, then the
        /// coins, then any extra progress, which may override both. The window is opened last
        /// because the lines load then.
        /// </summary>
        public Shop(int coins, bool withHero = true, Action<SettingsStore>? progress = null)
        {
            // Audio is a field with an initialiser, so it already exists when the constructor body
            // hands it to the world.
            T = new TestWorld(audio: Audio);
            SavedProgress.InitialiseNewGame(T.World.Store);
            T.World.Store.SetInt("coin", coins);
            progress?.Invoke(T.World.Store);
            T.LoadScene("shop test", w =>
            {
                if (withHero)
                {
                    Hero = w.CreateObject("FuriousTharvalis").AddComponent<cancs>();
                    // A new game's maximum, set by hand so that the first health purchase has a
                    // visible step from 400 to 500.
                    Hero.maxhealtvalue = 400;
                }
                Parts = ShopPanel.Build(w, w.CreateObject("Canvas"), inLevel: true);
            });
            Open(T, Parts);
        }

        public TestWorld T { get; }
        public readonly RecordingAudio Audio = new();
        public cancs? Hero;
        public ShopParts Parts = null!;
        public SettingsStore S => T.World.Store;
        /// <summary>
        /// Counts the sounds started since the fixture was created, so a refused purchase leaves
        /// the number unchanged.
        /// </summary>
        public int Purchases => Audio.Started.Count(c => c == "Coin");

        /// <summary>
        /// A line at its last level has no button, and the call then only steps the world. When the
        /// button is there, the press must be accepted, even if the coins do not suffice and
        /// nothing is bought.
        /// </summary>
        public void Buy(string line)
        {
            bool shown = T.World.Find(line + "BuyButton") != null;
            Assert.True(!shown || T.World.Ui.PressByName(line + "BuyButton"));
            T.Step();
        }

        public void Dispose() => T.Dispose();
    }

    /// <summary>Opens the shop the way its button does, and lets the lines load.</summary>
    private static void Open(TestWorld t, ShopParts parts)
    {
        parts.Animator.SetBool("isShoping", true);
        // The window becomes active through its animator, so the flag needs a few steps to take
        // effect before the lines can be used.
        t.Step(3);
        Assert.True(parts.Window.ActiveInHierarchy);
    }

    /// <summary>A line, then after each of its three purchases: coins left, level, price key, price text, value text, effect key.</summary>
    public static TheoryData<string, string, string, string, string, string?, (int Coins, int Level, int Price, string PriceText, string Value, int Effect)[]> Lines =>
        new()
        {
            {
                "Health", "canseviye", "fiyat", "fiyattext", "maxhealthtext", "tharvalismaxcan",
                new[] { (1500, 2, 500, "500", "500", 500), (1000, 3, 1000, "1000", "700", 700), (0, 4, 1000, "1000", "1000", 1000) }
            },
            {
                "Armour", "canseviye2", "fiyat2", "fiyattext2", "maxhealthtext2", "zirhtimer",
                new[] { (1100, 2, 1000, "1000", "4.5 Sec.", 5), (100, 3, 2000, "2000", "4 Sec.", 4), (-1, 3, 2000, "2000", "4 Sec.", 4) }
            },
            {
                "Sword", "canseviye3", "fiyat3", "fiyattext3", "maxhealthtext3", "SwordDemage",
                new[] { (1350, 2, 750, "750", "80", 80), (600, 3, 1500, "1500", "120", 120), (-1, 3, 1500, "1500", "120", 120) }
            },
            {
                "Fire", "canseviye4", "fiyat4", "fiyattext4", "Explanation", null,
                new[] { (100, 2, 2000, "2000", "Increases The Number Of Fire Columns", 0), (-1, 2, 2000, "2000", "Increases The Number Of Fire Columns", 0),
                    (-1, 2, 2000, "2000", "Increases The Number Of Fire Columns", 0) }
            },
        };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_purchase_pays_the_shown_price_raises_the_level_and_writes_its_row(string line, string levelKey, string priceKey,
        string priceTextKey, string valueKey, string? effectKey, (int Coins, int Level, int Price, string PriceText, string Value, int Effect)[] rows)
    {
        // With 1600 coins, Health costs 100, 500 and 1000 and ends at exactly 0. Armour costs 500
        // and 1000, leaving 100, which cannot pay the third price of 2000.
        using var shop = new Shop(1600);
        int sounds = 0;
        foreach (var row in rows)
        {
            int before = shop.S.GetInt("coin");
            shop.Buy(line);
            // A coin count of -1 in a row marks a purchase that must be refused: the coins are
            // then compared with the amount before the press, and the other columns repeat the
            // previous row.
            bool bought = row.Coins >= 0;
            Assert.Equal(bought ? row.Coins : before, shop.S.GetInt("coin"));
            Assert.Equal(row.Level, shop.S.GetInt(levelKey));
            Assert.Equal(row.Price, shop.S.GetInt(priceKey));
            Assert.Equal(row.PriceText, shop.S.GetString(priceTextKey));
            Assert.Equal(row.Value, shop.S.GetString(valueKey));
            // The Fire line has no effect key in the table, so its 0 in that column is only filler
            // and is not compared.
            if (effectKey != null) Assert.Equal(row.Effect, shop.S.GetInt(effectKey));
            // The purchase sound plays only on a purchase.
            if (bought) sounds++;
            Assert.Equal(sounds, shop.Purchases);
        }
    }

    [Theory]
    [InlineData("Health")]
    [InlineData("Armour")]
    [InlineData("Sword")]
    [InlineData("Fire")]
    public void A_lines_value_ends_before_its_price_coin(string line)
    {
        using var shop = new Shop(coins: 0);
        var value = shop.T.World.Find(line + "Value")!.GetComponent<UiText>()!.ScreenRect;
        var coin = shop.T.World.Find(line + "PriceIcon")!.GetComponent<UiImage>()!.ScreenRect;
        // Compares laid-out screen rectangles, so a longer text, a larger font or a moved icon
        // that makes them overlap fails here. Touching edges are allowed.
        Assert.True(value.Right <= coin.Left, $"{line}: the value reaches {value.Right}, the coin starts at {coin.Left}");
    }

    [Fact]
    public void The_fourth_levels_show_max_and_buy_nothing_more_and_sword_and_fire_keep_their_last_price()
    {
        using var shop = new Shop(20000);
        foreach (var line in new[] { "Health", "Armour", "Sword", "Fire" })
            for (int i = 0; i < 3; i++) shop.Buy(line);
        // One sum per line over its three prices, for example 250 + 750 + 1500 = 2500 for Sword;
        // together 14100, which leaves 5900.
        Assert.Equal(20000 - 1600 - 3500 - 2500 - 6500, shop.S.GetInt("coin"));
        foreach (var line in new[] { "Health", "Armour", "Sword", "Fire" })
        {
            Assert.Null(shop.T.World.Find(line + "BuyButton"));
            Assert.NotNull(shop.T.World.Find(line + "MaxLevel"));
        }
        Assert.Equal(3, shop.S.GetInt("zirhtimer"));
        Assert.Equal(200, shop.S.GetInt("SwordDemage"));
        Assert.Equal(4, shop.S.GetInt("canseviye4"));
        // There is no fifth level to price, so the keys keep what the last purchase cost: 1500 for
        // Sword and 3000 for Fire.
        Assert.Equal(1500, shop.S.GetInt("fiyat3"));
        Assert.Equal("1500", shop.S.GetString("fiyattext3"));
        Assert.Equal(3000, shop.S.GetInt("fiyat4"));

        int coins = shop.S.GetInt("coin");
        // The buttons are gone, but buy() can still be called. The 5900 coins left would cover
        // either line's last price, so only the level limit can refuse.
        shop.Parts.Sword.buy();
        shop.Parts.Health.buy();
        Assert.Equal(coins, shop.S.GetInt("coin"));
    }

    [Fact]
    public void Exactly_the_price_buys_and_leaves_nothing_one_coin_less_buys_nothing_and_plays_nothing()
    {
        // The first Health level costs 100, so 99 and 100 sit on either side of the limit and show
        // that an equal amount is enough.
        using var poor = new Shop(99);
        poor.Buy("Health");
        Assert.Equal(99, poor.S.GetInt("coin"));
        Assert.Equal(1, poor.S.GetInt("canseviye"));
        Assert.Equal(0, poor.Purchases);

        using var exact = new Shop(100);
        exact.Buy("Health");
        Assert.Equal(0, exact.S.GetInt("coin"));
        Assert.Equal(2, exact.S.GetInt("canseviye"));
    }

    [Fact]
    public void A_health_purchase_raises_the_maximum_and_writes_it_at_once_and_fills_the_hero_a_tenth_later()
    {
        using var shop = new Shop(100);
        var hero = shop.Hero!;
        // Well below the old maximum, so the later fill to 500 cannot be mistaken for the maximum
        // being raised.
        hero.currenhealthvalue = 150;
        shop.T.World.Ui.PressByName("HealthBuyButton");
        shop.T.Step();
        Assert.Equal(500, hero.maxhealtvalue);
        // A quit now keeps the new maximum: it is written with the coins and the level.
        Assert.Equal(500, shop.S.GetInt("tharvalismaxcan"));
        // One step after the press the maximum has changed but the hero's health has not; the fill
        // comes later.
        Assert.Equal(150, hero.currenhealthvalue);
        // Seven more steps carry the world past the delay, and health then goes to the new maximum
        // rather than up by the difference.
        shop.T.Step(7);
        Assert.Equal(500, hero.currenhealthvalue);
    }

    [Fact]
    public void Without_a_hero_the_shop_still_writes_every_key()
    {
        using var shop = new Shop(100, withHero: false);
        shop.Buy("Health");
        // Runs past the delayed fill as well, which must cope with there being no hero.
        shop.T.Step(10);
        Assert.Equal(2, shop.S.GetInt("canseviye"));
        Assert.Equal(500, shop.S.GetInt("tharvalismaxcan"));
    }

    [Fact]
    public void An_empty_store_gives_level_0_and_a_press_changes_nothing_and_plays_nothing()
    {
        var audio = new RecordingAudio();
        // The new-game values are deliberately not written, unlike in the fixture, so the lines
        // find no keys at all.
        using var t = new TestWorld(audio: audio);
        ShopParts parts = null!;
        t.LoadScene("shop test", w => parts = ShopPanel.Build(w, w.CreateObject("Canvas"), inLevel: false));
        Open(t, parts);
        parts.Health.buy();
        parts.Sword.buy();
        Assert.Equal(0, parts.Health.canseviye);
        // Loading the line and pressing buy must not create the key either; a written default
        // would make an empty store look like a started game.
        Assert.False(t.World.Store.HasKey("canseviye"));
        Assert.DoesNotContain("Coin", audio.Started);
    }

    [Fact]
    public void Reloaded_at_sword_level_4_the_line_shows_the_last_price_but_no_buy_button()
    {
        // The three sword levels cost 2500, leaving 2500. That is more than the last price of
        // 1500, so a missing button cannot be put down to lack of coins.
        using var shop = new Shop(5000);
        for (int i = 0; i < 3; i++) shop.Buy("Sword");
        ShopParts again = null!;
        // A second panel in the same world reads its state from the store alone, as after leaving
        // and re-entering a scene.
        shop.T.LoadScene("shop test again", w => again = ShopPanel.Build(w, w.CreateObject("Canvas"), inLevel: false));
        Open(shop.T, again);
        Assert.Equal("1500", shop.T.World.FindIncludingInactive("SwordPrice")!.GetComponent<UiText>()!.Text);
        Assert.Null(shop.T.World.Find("SwordBuyButton"));
    }
}
