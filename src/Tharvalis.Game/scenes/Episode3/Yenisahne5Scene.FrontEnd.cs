namespace Tharvalis.Game.Scenes.Episode3;

public static partial class Yenisahne5Scene
{
    /// <summary>The episode's chests ("Chest8" to "Chest13") and the shop at its shrine.</summary>
    private static void FrontEnd(Engine.World world, Parts parts)
    {
        ChestKit.AtMarkers(world, parts.Canvas, firstChest: 8, count: 6);
        ShopArea.AtMarker(world, parts.Canvas, parts.FrontEnd.Shop);
    }
}
