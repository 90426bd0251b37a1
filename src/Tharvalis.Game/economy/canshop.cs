using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>
/// The health line of the shop: levels 1 to 4 raise the hero's maximum health to 500, 700 and
/// 1000 and fill him up to it. The new maximum is written to "tharvalismaxcan" in the same step
/// as the coins and the level; only the refill of his health waits 0.1 s.
/// </summary>
public sealed class canshop : Component
{
    /// <summary>The line's prices and maximum healths (data/shop.json).</summary>
    private static ShopLadder L => ShopLadders.Current.Health;

    public AudioSource? parasesi;
    public UiText? maxhealthtext;
    public int fiyat = 100;
    public int canseviye = 1;
    public GameObject? buytusu;
    public GameObject? maxlevel;
    public UiText? fiyattext;

    public override void OnCreate() => Load();

    /// <summary>
    /// A shop made before the first start's new-game values were written found no level: it
    /// reads them again once they are there, so the line works on the very first visit.
    /// </summary>
    public override void OnFirstFrame()
    {
        if (canseviye == 0 && World.Store.GetInt(SaveKeys.HealthLevel) != 0) Load();
    }

    private void Load()
    {
        var store = World.Store;
        if (store.HasKey(SaveKeys.HealthText) && store.HasKey(SaveKeys.HealthPriceText))
        {
            ShopLine.SetText(maxhealthtext, store.GetString(SaveKeys.HealthText));
            ShopLine.SetText(fiyattext, store.GetString(SaveKeys.HealthPriceText));
        }
        canseviye = store.GetInt(SaveKeys.HealthLevel);
        fiyat = store.GetInt(SaveKeys.HealthPrice);
        var hero = cancs.ornek;
        if (canseviye >= 2 && !hero.IsGone()) hero!.maxhealtvalue = store.GetInt(SaveKeys.MaxHealth);
        if (canseviye == ShopLine.MaxLevel) ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
    }

    public void buy()
    {
        var store = World.Store;
        if (canseviye is < 1 or > 3) return;
        if (!ShopLine.TryPay(store, fiyat)) return;
        parasesi?.Play();
        int max;
        switch (canseviye)
        {
            case 1:
                max = L.ValueAt(2); fiyat = L.PriceAt(2);
                ShopLine.SetText(fiyattext, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
                StartSequence(canarttır(), nameof(canarttır));
                break;
            case 2:
                max = L.ValueAt(3); fiyat = L.PriceAt(3);
                ShopLine.SetText(fiyattext, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
                StartSequence(canarttır2(), nameof(canarttır2));
                break;
            default:
                max = L.ValueAt(4);
                StartSequence(canarttır3(), nameof(canarttır3));
                break;
        }
        canseviye++;
        ShopLine.SetText(maxhealthtext, max.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
        SetMaximum(max);
        store.SetInt(SaveKeys.MaxHealth, max);
        store.SetInt(SaveKeys.HealthLevel, canseviye);
        store.SetInt(SaveKeys.HealthPrice, fiyat);
        store.SetString(SaveKeys.HealthText, maxhealthtext?.Text ?? max.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetString(SaveKeys.HealthPriceText, fiyattext?.Text ?? fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The hero, when there is one alive here (the menu has none).</summary>
    private static cancs? Hero => cancs.ornek.IsGone() ? null : cancs.ornek;

    private static void SetMaximum(int max)
    {
        var hero = Hero;
        if (hero != null) hero.maxhealtvalue = max;
    }

    public IEnumerator<Wait> canarttır()
    {
        yield return Wait.Seconds(0.1f);
        Hero?.gethealth(L.ValueAt(2));
    }

    public IEnumerator<Wait> canarttır2()
    {
        yield return Wait.Seconds(0.1f);
        Hero?.gethealth(L.ValueAt(3));
    }

    public IEnumerator<Wait> canarttır3()
    {
        yield return Wait.Seconds(0.1f);
        Hero?.gethealth(L.ValueAt(4));
        buytusu?.SetActive(false);
    }

    /// <summary>The new-game values of the upgrades and the episode keys (for development; no player control calls it).</summary>
    public void enterDefaults()
    {
        var s = World.Store;
        SavedProgress.WriteUpgradeDefaults(s);
        for (int e = 1; e <= 3; e++) s.SetString(SaveKeys.EpisodeFinished(e), SaveKeys.IsNotFinished);
        s.SetString(SaveKeys.Checkpoint, SaveKeys.FirstCheckpoint);
        SavedProgress.LockChests(s, 0, 15);
    }

    /// <summary>Deletes the health line's keys (for development; no player control calls it).</summary>
    public void DeleteShopKeys()
    {
        var s = World.Store;
        s.DeleteKey(SaveKeys.HealthText);
        s.DeleteKey(SaveKeys.HealthPriceText);
        s.DeleteKey(SaveKeys.HealthLevel);
        s.DeleteKey(SaveKeys.HealthPrice);
    }
}
