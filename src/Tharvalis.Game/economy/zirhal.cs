using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>The armour line of the shop: each level shortens the broken shield's recovery ("zirhtimer" 6 → 5 → 4 → 3).</summary>
public sealed class zirhal : Component
{
    public AudioSource? parasesi;
    public UiText? waitingtime;
    public int fiyat = 500;
    public int canseviye = 1;
    public GameObject? buytusu;
    public GameObject? maxlevel;
    public UiText? fiyattext;

    public override void OnFirstFrame()
    {
        var store = World.Store;
        ShopLine.SetText(waitingtime, store.GetString(SaveKeys.ArmourText));
        ShopLine.SetText(fiyattext, store.GetString(SaveKeys.ArmourPriceText));
        canseviye = store.GetInt(SaveKeys.ArmourLevel);
        fiyat = store.GetInt(SaveKeys.ArmourPrice);
        if (canseviye == ShopLine.MaxLevel) ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
    }

    public void buy()
    {
        var store = World.Store;
        if (canseviye is < 1 or > 3) return;
        if (!ShopLine.TryPay(store, fiyat)) return;
        parasesi?.Play();
        switch (canseviye)
        {
            case 1:
                store.SetInt(SaveKeys.ArmourTimer, 5);
                fiyat = 1000;
                ShopLine.SetText(fiyattext, "1000");
                ShopLine.SetText(waitingtime, GameText.Format("shop.seconds", "4.5"));
                break;
            case 2:
                store.SetInt(SaveKeys.ArmourTimer, 4);
                fiyat = 2000;
                ShopLine.SetText(fiyattext, "2000");
                ShopLine.SetText(waitingtime, GameText.Format("shop.seconds", "4"));
                break;
            default:
                store.SetInt(SaveKeys.ArmourTimer, 3);
                ShopLine.SetText(waitingtime, GameText.Format("shop.seconds", "3.5"));
                break;
        }
        canseviye++;
        ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
        store.SetInt(SaveKeys.ArmourLevel, canseviye);
        store.SetInt(SaveKeys.ArmourPrice, fiyat);
        store.SetString(SaveKeys.ArmourText, waitingtime?.Text ?? ArmourText(canseviye));
        store.SetString(SaveKeys.ArmourPriceText, fiyattext?.Text ?? Price(fiyat));
    }

    private static string ArmourText(int level) => level switch { 2 => GameText.Format("shop.seconds", "4.5"), 3 => GameText.Format("shop.seconds", "4"), _ => GameText.Format("shop.seconds", "3.5") };

    private static string Price(int p) => p.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Deletes the armour line's keys (for development; no player control calls it).</summary>
    public void deletezirhal()
    {
        var s = World.Store;
        s.DeleteKey(SaveKeys.ArmourText);
        s.DeleteKey(SaveKeys.ArmourPriceText);
        s.DeleteKey(SaveKeys.ArmourLevel);
        s.DeleteKey(SaveKeys.ArmourPrice);
    }
}
