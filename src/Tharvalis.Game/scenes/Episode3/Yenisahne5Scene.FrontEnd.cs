using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Episode3;

public static partial class Yenisahne5Scene
{
    /// <summary>The episode's chests ("Chest8" to "Chest13"), the shop at its shrine, and the fire skill's key beside its flame.</summary>
    private static void FrontEnd(World world, Parts parts)
    {
        ChestKit.AtMarkers(world, parts.Canvas, firstChest: 8, count: 6);
        ShopArea.AtMarker(world, parts.Canvas, parts.FrontEnd.Shop);

        // Once the skill is bought and its flame shows, so does the key that casts it.
        var hint = Hud.Label(world, parts.HudRoot, "PowerKeyHint", GameText.Get("hud.power_key"), new Vector2(282, 100), 20, Hud.PowerFlame);
        hint.OutlineWidth = 3;
        PromptLabel.On(hint, null, "hud.power_key", "power");
        var mirror = parts.HudRoot.AddComponent<powerifavaible>();
        mirror.power = parts.Hud.PowerBarDisplay;
        mirror.poweralınacak.Add(hint.GameObject);
    }
}
