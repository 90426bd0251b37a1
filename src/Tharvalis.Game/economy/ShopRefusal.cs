using System.Globalization;
using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>
/// A Buy pressed with too few coins says so: the shop's hint line shows how many more coins the
/// upgrade needs, in red, for a few seconds (the purchase itself stays refused, as it was). Each
/// buy button asks it first, before its line tries to pay.
/// </summary>
public sealed class ShopRefusal : Component
{
    public const float ShowSeconds = 2.5f;
    public static readonly Color Warning = new(255, 120, 96);

    public canshop? health;
    public zirhal? armour;
    public kilicyukselt? sword;
    public skillacveyukselt? fire;

    /// <summary>The line that says it (the shop's hint, given back once the time is up).</summary>
    public UiText? message;

    /// <summary>Seconds the refusal still shows.</summary>
    public float showing;

    private string? hint;
    private Color hintColour;

    public void healthbuy() => Check(health?.fiyat, health?.canseviye);
    public void armourbuy() => Check(armour?.fiyat, armour?.canseviye);
    public void swordbuy() => Check(sword?.fiyat, sword?.canseviye);
    public void firebuy() => Check(fire?.fiyat, fire?.canseviye);

    private void Check(int? price, int? level)
    {
        if (message == null || price is not int p || level is not (>= 1 and < ShopLine.MaxLevel)) return;
        int coins = World.Store.GetInt(SaveKeys.Coin);
        if (coins >= p) return;
        if (hint == null)
        {
            hint = message.Text;
            hintColour = message.Color;
        }
        message.Text = GameText.Format("shop.not_enough", (p - coins).ToString(CultureInfo.InvariantCulture));
        message.Color = Warning;
        showing = ShowSeconds;
    }

    public override void OnFrame()
    {
        if (showing <= 0f) return;
        showing -= Time.UnscaledDeltaTime;
        if (showing > 0f || message == null || hint == null) return;
        message.Text = hint;
        message.Color = hintColour;
        hint = null;
    }
}
