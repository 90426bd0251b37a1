using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>The armour line of the shop: each level shortens the broken shield's recovery ("zirhtimer" 6 → 5 → 4 → 3).</summary>
public sealed class zirhal : Component
{
    /// <summary>The line's prices and recovery seconds (data/shop.json).</summary>
    private static ShopLadder L => ShopLadders.Current.Armour;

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
        ShopLine.SetText(fiyattext, store.GetString(SaveKeys.ArmourPriceText));
        canseviye = store.GetInt(SaveKeys.ArmourLevel);
        // The recovery time shown follows the level, in the language chosen (the progress keeps it in English).
        ShopLine.SetText(waitingtime, GameText.Format("shop.seconds", Seconds(canseviye)));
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
                store.SetInt(SaveKeys.ArmourTimer, L.ValueAt(2));
                fiyat = L.PriceAt(2);
                ShopLine.SetText(fiyattext, Price(fiyat));
                ShopLine.SetText(waitingtime, ArmourText(2));
                break;
            case 2:
                store.SetInt(SaveKeys.ArmourTimer, L.ValueAt(3));
                fiyat = L.PriceAt(3);
                ShopLine.SetText(fiyattext, Price(fiyat));
                ShopLine.SetText(waitingtime, ArmourText(3));
                break;
            default:
                store.SetInt(SaveKeys.ArmourTimer, L.ValueAt(4));
                ShopLine.SetText(waitingtime, ArmourText(4));
                break;
        }
        canseviye++;
        ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
        store.SetInt(SaveKeys.ArmourLevel, canseviye);
        store.SetInt(SaveKeys.ArmourPrice, fiyat);
        store.SetString(SaveKeys.ArmourText, GameText.InEnglish("shop.seconds", Seconds(canseviye)));
        store.SetString(SaveKeys.ArmourPriceText, fiyattext?.Text ?? Price(fiyat));
    }

    /// <summary>The broken shield's recovery at an armour level (1 to 4), as the shop writes it.</summary>
    public static string Seconds(int level) => L.ShownAt(Math.Clamp(level, 1, 4));

    /// <summary>What the line shows at a level (2 to 4; the last for any other), in the language shown.</summary>
    public static string ArmourText(int level) => GameText.Format("shop.seconds", Seconds(level is >= 2 and <= 4 ? level : 4));

    private static string Price(int p) => p.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Deletes the armour line's keys (for development; no player control calls it).</summary>
    public void deletezirhal()
    {
        // Only the store changes here; the fields and labels keep their loaded values until
        // OnFirstFrame runs on a newly made line.
        var s = World.Store;
        s.DeleteKey(SaveKeys.ArmourText);
        s.DeleteKey(SaveKeys.ArmourPriceText);
        s.DeleteKey(SaveKeys.ArmourLevel);
        s.DeleteKey(SaveKeys.ArmourPrice);
    }
}
