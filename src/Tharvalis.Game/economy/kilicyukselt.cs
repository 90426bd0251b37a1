/*
 * Sells the sword's upgrades one level at a time. The first frame copies level, price and texts
 * from the store into the fields; buy() then works from those fields, charges the price and writes
 * damage, level and texts back. Fields and store must change together, or the next load would show
 * a different offer from the one left on screen.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>The sword line of the shop: damage per strike ("SwordDemage") 40 → 80 → 120 → 200.</summary>
public sealed class kilicyukselt : Component
{
    /// <summary>The line's prices and damages (data/shop.json).</summary>
    private static ShopLadder L => ShopLadders.Current.Sword;

    public AudioSource? parasesi;
    public int canseviye = 1;
    public GameObject? buytusu;
    public GameObject? maxlevel;
    public int fiyat = 250;
    public UiText? demageyazisi;
    public UiText? fiyatText;

    public override void OnFirstFrame()
    {
        var store = World.Store;
        ShopLine.SetText(demageyazisi, store.GetString(SaveKeys.SwordText));
        ShopLine.SetText(fiyatText, store.GetString(SaveKeys.SwordPriceText));
        canseviye = store.GetInt(SaveKeys.SwordLevel);
        fiyat = store.GetInt(SaveKeys.SwordPrice);
        if (canseviye == ShopLine.MaxLevel) ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
    }

    public void buy()
    {
        var store = World.Store;
        // A level outside 1 to 3, such as 4 at the end of the line, leaves before payment is
        // tried.
        if (canseviye is < 1 or > 3) return;
        if (!ShopLine.TryPay(store, fiyat)) return;
        parasesi?.Play();
        string damage;
        // The cases go by the level held before the purchase: at level 1 the damage of level 2 is
        // stored, and fiyat becomes PriceAt(2), the cost of the step from 2 to 3.
        switch (canseviye)
        {
            case 1:
                store.SetInt(SaveKeys.SwordDamage, L.ValueAt(2));
                fiyat = L.PriceAt(2);
                ShopLine.SetText(fiyatText, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
                damage = L.ShownAt(2);
                break;
            case 2:
                store.SetInt(SaveKeys.SwordDamage, L.ValueAt(3));
                fiyat = L.PriceAt(3);
                ShopLine.SetText(fiyatText, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
                damage = L.ShownAt(3);
                break;
            default:
                store.SetInt(SaveKeys.SwordDamage, L.ValueAt(4));
                damage = L.ShownAt(4);
                break;
        }
        ShopLine.SetText(demageyazisi, damage);
        canseviye++;
        ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
        store.SetInt(SaveKeys.SwordLevel, canseviye);
        // OnFirstFrame shows this text as stored instead of working it out from the level, so each
        // purchase has to save it.
        store.SetString(SaveKeys.SwordText, damage);
        // The last level keeps the price keys as they were.
        if (canseviye == ShopLine.MaxLevel) return;
        store.SetInt(SaveKeys.SwordPrice, fiyat);
        store.SetString(SaveKeys.SwordPriceText, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
