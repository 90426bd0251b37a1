using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>The look of one shop line: its level pips lit up to the saved level, and its price red while the coins fall short.</summary>
public sealed class ShopLineView : Component
{
    public string LevelKey = "";
    public string PriceKey = "";
    public UiImage[] Pips = Array.Empty<UiImage>();
    public UiText? Price;
    public Color Lit = UiKit.Gold;
    public Color Unlit = new(70, 56, 46);

    public override void OnLateFrame()
    {
        var s = World.Store;
        int level = s.GetInt(LevelKey);
        for (int i = 0; i < Pips.Length; i++) Pips[i].Color = i < level ? Lit : Unlit;
        if (Price != null) Price.Color = s.GetInt(SaveKeys.Coin) >= s.GetInt(PriceKey) ? UiKit.Parchment : new Color(236, 96, 80);
    }
}
