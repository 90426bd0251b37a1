using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>The sword line of the shop: damage per strike ("SwordDemage") 40 → 80 → 120 → 200.</summary>
public sealed class kilicyukselt : Component
{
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
        if (canseviye is < 1 or > 3) return;
        if (!ShopLine.TryPay(store, fiyat)) return;
        parasesi?.Play();
        string damage;
        switch (canseviye)
        {
            case 1:
                store.SetInt(SaveKeys.SwordDamage, 80);
                fiyat = 750;
                ShopLine.SetText(fiyatText, "750");
                damage = "80";
                break;
            case 2:
                store.SetInt(SaveKeys.SwordDamage, 120);
                fiyat = 1500;
                ShopLine.SetText(fiyatText, "1500");
                damage = "120";
                break;
            default:
                store.SetInt(SaveKeys.SwordDamage, 200);
                damage = "200";
                break;
        }
        ShopLine.SetText(demageyazisi, damage);
        canseviye++;
        ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
        store.SetInt(SaveKeys.SwordLevel, canseviye);
        store.SetString(SaveKeys.SwordText, damage);
        // The last level keeps the price keys as they were.
        if (canseviye == ShopLine.MaxLevel) return;
        store.SetInt(SaveKeys.SwordPrice, fiyat);
        store.SetString(SaveKeys.SwordPriceText, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
