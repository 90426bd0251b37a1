using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>What the four upgrade lines of the shop share: reading their saved texts, paying, the max-level look.</summary>
internal static class ShopLine
{
    public const int MaxLevel = 4;

    /// <summary>Pays the price from "coin" when there is enough; false (and nothing changes) otherwise.</summary>
    public static bool TryPay(SettingsStore store, int price)
    {
        int coins = store.GetInt(SaveKeys.Coin);
        if (coins < price) return false;
        store.SetInt(SaveKeys.Coin, coins - price);
        return true;
    }

    public static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>At level 4 the buy button goes and the max-level marker shows.</summary>
    public static void ShowLevel(int level, GameObject? buy, GameObject? max)
    {
        bool top = level >= MaxLevel;
        buy?.SetActive(!top);
        max?.SetActive(top);
    }
}
