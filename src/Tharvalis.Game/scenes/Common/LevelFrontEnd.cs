using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The front end every episode scene has, in one call after its HUD and hero: the pause menu
/// with its settings and the music keeper, the shop panel (opened from the level's shop areas),
/// and the advert manager, whose adverts load as the death screen appears and, in episodes 2
/// to 4, show on the retry press.
/// </summary>
public static class LevelFrontEnd
{
    /// <param name="levelMusic">The level's music, kept at its volume by the scene's rules.</param>
    /// <param name="bossMusic">The boss music, when the scene has one.</param>
    /// <summary>The house advert an episode's scene shows: its headline and line from the text table.</summary>
    public static (string Headline, string Line) EpisodeAdvert(EpisodeDefinition episode) =>
        (GameText.Get(episode.Looks.AdvertHeadline), GameText.Get(episode.Looks.AdvertLine));

    /// <param name="announcement">The house advert's headline and line for this scene.</param>
    /// <summary>The way-on arrow over the world, under the HUD's panels.</summary>
    private static WayOnGuide WayOnMarker(World world, GameObject canvas)
    {
        var holder = world.CreateObject("WayOn", canvas);
        var guide = holder.AddComponent<WayOnGuide>();
        var arrowObj = world.CreateObject("WayOnArrow", holder);
        var arrow = arrowObj.AddComponent<Tharvalis.Game.Frontend.WayArrow>();
        arrow.Place(Vector2.Zero, Vector2.Zero, new Vector2(46, 46));
        arrow.Pivot = new Vector2(0.5f, 0.5f);
        arrowObj.SetActive(false);
        guide.arrow = arrow;
        return guide;
    }

    public static LevelFrontEndParts Build(World world, HudParts hud, AudioSource? levelMusic, AudioSource? bossMusic,
        (string Headline, string Line) announcement)
    {
        var settings = SettingsPanel.Build(world, hud.Canvas);
        var pause = PauseMenu.Build(world, hud.Canvas, levelMusic, bossMusic, settings);
        var shop = ShopPanel.Build(world, hud.Canvas, inLevel: true);
        var adverts = AdvertKit.Manager(world, announcement.Headline, announcement.Line);
        string scene = world.Scenes.ActiveSceneName;
        bool laterEpisode = EpisodeDefinition.IsCorridorScene(scene);
        hud.UseAdverts(adverts, showOnRetry: laterEpisode);
        SkipPrompt.Build(world, hud.Canvas);
        var guide = WayOnMarker(world, hud.Canvas);
        return new LevelFrontEndParts { Pause = pause, Settings = settings, Shop = shop, Adverts = adverts, Guide = guide };
    }
}
