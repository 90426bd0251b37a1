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

    /// <summary>The record of the run, and its timer under the coins (shown when Settings has it on).</summary>
    private static void RunRecordsKeeper(World world, GameObject canvas)
    {
        var holder = world.CreateObject("RunRecords", canvas);
        var records = holder.AddComponent<EpisodeRecords>();
        var timer = UiKit.Label(world, holder, "RunTimer", "0:00.0", new Vector2(1f, 0f), new Vector2(-16, 70), new Vector2(220, 36), 30, UiKit.Parchment,
            TextAlign.Right);
        timer.OutlineColor = UiKit.Ink;
        timer.OutlineWidth = 3;
        var split = UiKit.Label(world, holder, "RunSplit", "", new Vector2(1f, 0f), new Vector2(-16, 106), new Vector2(420, 26), 20, UiKit.Parchment,
            TextAlign.Right);
        split.OutlineColor = UiKit.Ink;
        split.OutlineWidth = 3;
        records.timerLabel = timer;
        records.splitLabel = split;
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
        RunRecordsKeeper(world, hud.Canvas);
        return new LevelFrontEndParts { Pause = pause, Settings = settings, Shop = shop, Adverts = adverts, Guide = guide };
    }
}
