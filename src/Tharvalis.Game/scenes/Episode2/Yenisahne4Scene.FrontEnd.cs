namespace Tharvalis.Game.Scenes.Episode2;

public static partial class Yenisahne4Scene
{
    /// <summary>Pause, settings, the shop at the shrine, the episode's chests ("Chest" to "Chest7") and the adverts.</summary>
    private static void FrontEnd(Engine.World world, Parts parts)
    {
        var frontEnd = LevelFrontEnd.Build(world, parts.Hud, parts.LevelMusic, parts.BossMusic,
            ("Episode 3: The Dark Forest", "The great warrior's tomb opens on a darker road."));
        ChestKit.AtMarkers(world, parts.Canvas, firstChest: 0, count: 8);
        ShopArea.AtMarker(world, parts.Canvas, frontEnd.Shop);
    }
}
