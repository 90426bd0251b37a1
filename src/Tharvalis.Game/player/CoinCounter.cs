using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The coin label of a level. The count lives only in the settings store under "coin"; the
/// label shows it every frame, so changes made elsewhere appear on the next frame.
/// </summary>
public sealed class CoinCounter : Component
{
    public static CoinCounter? instance;

    /// <summary>The label showing the count.</summary>
    public UiText? text;

    /// <summary>Kept for the scene; the shown count always comes from the store.</summary>
    public int coin;

    private int shownCount = int.MinValue;

    public override void OnCreate() => instance = this;

    public override void OnFirstFrame() => Refresh();

    public override void OnFrame() => Refresh();

    /// <summary>A coin picked up: 70 more.</summary>
    public void countForNormalCoinPickable()
    {
        var store = World.Store;
        store.SetInt(SaveKeys.Coin, store.GetInt(SaveKeys.Coin) + 70);
        Refresh();
    }

    /// <summary>10000 more (bound to a control).</summary>
    public void counterit()
    {
        var store = World.Store;
        store.SetInt(SaveKeys.Coin, store.GetInt(SaveKeys.Coin) + 10000);
        Refresh();
    }

    private void Refresh()
    {
        if (text == null) return;
        int count = World.Store.GetInt(SaveKeys.Coin);
        // The text is made again only when the count changed (no new string every frame).
        if (count == shownCount && ReferenceEquals(text, shownOn)) return;
        shownCount = count;
        shownOn = text;
        text.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private UiText? shownOn;
}
