using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The look of one shop line: its level pips lit up to the saved level, and while the coins fall
/// short its price red and its Buy button dimmed (still pressable: a press says how many coins
/// are missing).
/// </summary>
public sealed class ShopLineView : Component
{
    public string LevelKey = "";
    public string PriceKey = "";
    public UiImage[] Pips = Array.Empty<UiImage>();
    public UiText? Price;
    public Color Lit = UiKit.Gold;
    public Color Unlit = new(70, 56, 46);
    public UiButton? Buy;
    public Color Affordable = UiKit.Good;
    public Color TooDear = new(66, 70, 60);

    public override void OnLateFrame()
    {
        var s = World.Store;
        int level = s.GetInt(LevelKey);
        for (int i = 0; i < Pips.Length; i++) Pips[i].Color = i < level ? Lit : Unlit;
        bool affordable = s.GetInt(SaveKeys.Coin) >= s.GetInt(PriceKey);
        if (Price != null) Price.Color = affordable ? UiKit.Parchment : new Color(236, 96, 80);
        if (Buy != null)
        {
            Buy.Color = affordable ? Affordable : TooDear;
            Buy.LabelColor = affordable ? UiKit.Parchment : UiKit.Muted;
        }
    }
}
