namespace Tharvalis.Game.Scenes.Episode4;

public static partial class Yenisahne6Scene
{
    /// <summary>Pause, settings, the shop in the armoury, the episode's chests ("Chest14" to "Chest18") and the adverts.</summary>
    private static void FrontEnd(Engine.World world, Parts parts)
    {
        var frontEnd = LevelFrontEnd.Build(world, parts.Hud, parts.LevelMusic, null,
            LevelFrontEnd.EpisodeAdvert(EpisodeDefinition.Of(4)));
        ChestKit.AtMarkers(world, parts.Canvas, firstChest: 14, count: 5);
        ShopArea.AtMarker(world, parts.Canvas, frontEnd.Shop);
    }
}
