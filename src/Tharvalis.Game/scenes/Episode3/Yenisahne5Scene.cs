using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode3.Yenisahne5Layout;

namespace Tharvalis.Game.Scenes.Episode3;

/// <summary>
/// "yenisahne 5", episode 3: the dark forest. A short opening at the forest's edge, four
/// haunted stretches of the old road behind gates with a checkpoint past each, where the fast
/// skeletons burn and dash; traps, chests and the shop's shrine on the way; and at the end the
/// clearing of the lightning caster, his fall, and the road out. The stretches, the clearing
/// and the story steps are built in the other files of this class.
/// </summary>
public static partial class Yenisahne5Scene
{
    private static readonly CorridorPalette P = CorridorPalette.Named(Episode.Palette);

    /// <summary>The episode's row of the episode table.</summary>
    public static EpisodeDefinition Episode => EpisodeDefinition.Of(3);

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
        public AudioSource BattleMusic = null!;
        public LevelFrontEndParts FrontEnd = null!;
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
            Manager = (Yenisahne5CheckPointManager)stage.Manager,
            Fighter = stage.Fighter with { ExplodingDeath = true }, Stage = stage,
        };
        CorridorKit.Block(world, parts.Level, "ForestEdge", new Vector2(L.Start - 2f, L.Hill + 8f), new Vector2(4f, 20f), P);
        CorridorKit.Block(world, parts.Level, "RoadEnd", new Vector2(L.End + 2f, L.Floor + 8f), new Vector2(4f, 20f), P);
        Scenery(world, parts.Level);

        Music(world, parts);
        parts.FrontEnd = LevelFrontEnd.Build(world, parts.Hud, parts.LevelMusic, parts.BattleMusic,
            LevelFrontEnd.EpisodeAdvert(EpisodeDefinition.Of(3)));
        Opening(world, parts);
        CorridorEpisode.Areas(world, Episode, parts.Stage, parts.Fighter);
        Traps(world, parts);
        Clearing(world, parts);
        FrontEnd(world, parts);
    }

    private static void Music(World world, Parts parts)
    {
        var music = world.CreateObject("Music");
        // The opening fades the level music in from silence.
        parts.LevelMusic = SceneKit.Sound(world, music, "Episode2Mainsound", SoundBank.ForestMusic, Episode.LevelMusicVolume, loop: true, playOnEnable: true);
        parts.BattleMusic = SceneKit.Sound(world, music, "BattleMusic", SoundBank.CasterBossMusic, 0.7f, loop: true, playOnEnable: true);
        parts.BattleMusic.Enabled = false;
        var adjuster = music.AddComponent<Episode3MusicAdjuster>();
        adjuster.mainmusic = parts.LevelMusic;
        adjuster.bossmusic = parts.BattleMusic;
        SceneSound.Place(world, SoundPlace.Forest, parts.Hero);
        SceneSound.Fight(world, parts.LevelMusic);
        SceneSound.Boss(world, parts.BattleMusic);
    }

    public static string OpeningLine => GameText.Get("story.episode3_opening");

    /// <summary>The forest's edge at night: the black screen lifts and the hero says his line.</summary>
    private static void Opening(World world, Parts parts) =>
        CorridorOpening.Build(world, parts.Canvas, parts.HudRoot, parts.LevelMusic, "yenisahne5beginning", OpeningLine);

    /// <summary>The top of the floor at x.</summary>
    public static float FloorAt(float x) => L.Corridor.FloorAt(x);

    /// <summary>The stumps and stones of the old forest along the road.</summary>
    private static void Scenery(World world, GameObject level)
    {
        // The stage has hung the lanterns; the forest adds its stumps.
        var scenery = level.FindChild("Scenery") ?? world.CreateObject("Scenery", level);
        float[] stumps = { -200f, -120f, -40f, 40f, 160f, 280f, 420f, 560f, 720f };
        foreach (var x in stumps) Stump(world, scenery, x, FloorAt(x));
    }

    private static void Stump(World world, GameObject parent, float x, float floorTop)
    {
        var o = world.CreateObject("Stump", parent);
        o.Transform.Position = new Vector3(x, floorTop, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = -8;
        r.Sprite = new Sprite("stump")
            .Polygon(P.Wall, new Vector2(-0.9f, 0f), new Vector2(0.9f, 0f), new Vector2(0.5f, 0.3f), new Vector2(0.45f, 1.1f), new Vector2(-0.45f, 1.1f), new Vector2(-0.5f, 0.3f))
            .Rect(new Vector2(0f, 1.12f), new Vector2(0.9f, 0.12f), P.FloorTop.Darken(0.3f))
            .Circle(new Vector2(0.15f, 1.35f), 0.12f, new Color(180, 220, 120))
            .Rect(new Vector2(0.15f, 1.2f), new Vector2(0.05f, 0.2f), new Color(200, 190, 170));
    }
}
