/*
 * Sells the fire skill's levels: the first frame loads price and level from the store, and buy()
 * charges the held price, raises the level and saves it. No strength value is written here, so the
 * level key is what records the purchase. The explanation shown is rebuilt from the level at load,
 * while the store receives an English copy on purchase.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>The fire-skill line of the shop: level 2 unlocks the fire columns, levels 3 and 4 add to them.</summary>
public sealed class skillacveyukselt : Component
{
    /// <summary>The line's prices (data/shop.json).</summary>
    private static ShopLadder L => ShopLadders.Current.Fire;

    /// <summary>
    /// Holds the component whose OnCreate ran last; nothing in this class clears it.
    /// </summary>
    public static skillacveyukselt? instance;

    public AudioSource? parasesi;
    public int fiyat = 1500;
    public GameObject? maxlevel;
    public GameObject? buytusu;
    public UiText? fiyatText;
    public int canseviye;
    public UiText? Explanation;

    public override void OnCreate() => instance = this;

    public override void OnFirstFrame()
    {
        var store = World.Store;
        ShopLine.SetText(fiyatText, store.GetString(SaveKeys.SkillPriceText));
        canseviye = store.GetInt(SaveKeys.SkillLevel);
        // The explanation follows the level, in the language chosen (the progress keeps it in English).
        ShopLine.SetText(Explanation, canseviye >= 2 ? SaveKeys.MoreColumnsText : SaveKeys.UnlockSkillText);
        fiyat = store.GetInt(SaveKeys.SkillPrice);
        if (canseviye == ShopLine.MaxLevel) ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
    }

    public void buy()
    {
        var store = World.Store;
        if (canseviye is < 1 or > 3) return;
        if (!ShopLine.TryPay(store, fiyat)) return;
        parasesi?.Play();
        // Level 3 has no case: going to 4 changes neither price nor explanation, only the level
        // below.
        switch (canseviye)
        {
            case 1:
                fiyat = L.PriceAt(2);
                ShopLine.SetText(fiyatText, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
                ShopLine.SetText(Explanation, SaveKeys.MoreColumnsText);
                store.SetString(SaveKeys.Explanation, GameText.InEnglish(SaveKeys.MoreColumnsKey));
                break;
            case 2:
                fiyat = L.PriceAt(3);
                ShopLine.SetText(fiyatText, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
        canseviye++;
        ShopLine.ShowLevel(canseviye, buytusu, maxlevel);
        store.SetInt(SaveKeys.SkillLevel, canseviye);
        // At level 4 the price keys keep what the step to level 3 wrote, PriceAt(3). The level is
        // saved above this return so that the last purchase is kept.
        if (canseviye == ShopLine.MaxLevel) return;
        store.SetInt(SaveKeys.SkillPrice, fiyat);
        store.SetString(SaveKeys.SkillPriceText, fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetString(SaveKeys.Explanation, GameText.InEnglish(canseviye >= 2 ? SaveKeys.MoreColumnsKey : SaveKeys.UnlockSkillKey));
    }
}
