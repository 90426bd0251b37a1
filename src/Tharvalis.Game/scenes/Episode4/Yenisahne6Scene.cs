using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode4.Yenisahne6Layout;

namespace Tharvalis.Game.Scenes.Episode4;

/// <summary>
/// "yenisahne 6", episode 4: the king's castle. A short opening at the gatehouse, four guarded
/// halls behind gates with a checkpoint past each, traps and chests on the way, the axe-blade
/// executioner in the armoury, and at the end the throne room: the vezir and the king, the
/// finishing blow, the ship and the last screen. The halls, the throne room and the story steps
/// are built in the other files of this class.
/// </summary>
public static partial class Yenisahne6Scene
{
    private static readonly CorridorPalette P = CorridorPalette.Named(Episode.Palette);

    /// <summary>The episode's row of the episode table.</summary>
    public static EpisodeDefinition Episode => EpisodeDefinition.Of(4);

    /// <summary>What the parts of the scene hand each other while it is built.</summary>
    private sealed class Parts
    {
        public GameObject Hero = null!;
        public HudParts Hud = null!;
        public GameObject Canvas = null!;
        public GameObject HudRoot = null!;
        public SkeletonFighterSetup Fighter = null!;
        public Yenisahne5CheckPointManager Manager = null!;
        public GameObject Level = null!;
        public AudioSource LevelMusic = null!;
        public AudioSource? BattleMusic;
        public CorridorStage Stage = null!;
    }

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();
        var stage = CorridorEpisode.Build<Yenisahne5CheckPointManager>(world, Episode, L.Corridor);
        var parts = new Parts
        {
            Hero = stage.Hero, Hud = stage.Hud, Canvas = stage.Canvas, HudRoot = stage.HudRoot, Level = stage.Level,
            Manager = (Yenisahne5CheckPointManager)stage.Manager, Fighter = stage.Fighter, Stage = stage,
        };
        CorridorKit.Block(world, parts.Level, "GatehouseWall", new Vector2(L.Start - 2f, L.Gatehouse + 8f), new Vector2(4f, 20f), P);

        Music(world, parts);
        Opening(world, parts);
        CorridorEpisode.Areas(world, Episode, parts.Stage, parts.Fighter);
        Traps(world, parts);
        Armoury(world, parts);
        Watchers(world, parts);
        ThroneRoom(world, parts);
        FrontEnd(world, parts);
    }

    private static void Music(World world, Parts parts)
    {
        var music = world.CreateObject("Music");
        parts.LevelMusic = SceneKit.Sound(world, music, "Episode2Mainsound", SoundBank.CastleMusic, Episode.LevelMusicVolume, loop: true, playOnEnable: true);
        var battle = SceneKit.Sound(world, music, "BattleMusic", SoundBank.VezirBossMusic, 0.6f, loop: true, playOnEnable: true);
        battle.Enabled = false;
        parts.BattleMusic = battle;
        var adjuster = music.AddComponent<Episode3MusicAdjuster>();
        adjuster.mainmusic = parts.LevelMusic;
        adjuster.bossmusic = battle;
        var place = SceneSound.Place(world, SoundPlace.Castle, parts.Hero);
        SceneSound.Harbour(world, place, L.ThroneHallEnd, parts.Hero);
        SceneSound.Fight(world, parts.LevelMusic);
        SceneSound.Boss(world, battle);
    }

    /// <summary>The gatehouse at dusk: the black screen lifts and the hero says why he has come.</summary>
    private static void Opening(World world, Parts parts) =>
        CorridorOpening.Build(world, parts.Canvas, parts.HudRoot, parts.LevelMusic, "yenisahne6beginning", OpeningLine);

    public static string OpeningLine => GameText.Get("story.episode4_opening");

    /// <summary>The top of the floor at x.</summary>
    public static float FloorAt(float x) => L.Corridor.FloorAt(x);
}
