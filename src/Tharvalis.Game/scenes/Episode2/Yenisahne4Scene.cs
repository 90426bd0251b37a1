using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode2.Yenisahne4Layout;

namespace Tharvalis.Game.Scenes.Episode2;

/// <summary>
/// "yenisahne 4", episode 2: the tombs under the fortress. Four areas of enemies behind gates,
/// a checkpoint past each gate, traps, chests and the shrine of the shop on the way, and at the
/// end the great warrior at his brother's grave. The areas, the tomb and the story steps are
/// built in the other files of this class.
/// </summary>
public static partial class Yenisahne4Scene
{
    private static readonly CorridorPalette P = CorridorPalette.Named(Episode.Palette);

    /// <summary>The episode's row of the episode table.</summary>
    public static EpisodeDefinition Episode => EpisodeDefinition.Of(2);

    /// <summary>What the parts of the scene hand each other while it is built.</summary>
    private sealed class Parts
    {
        public GameObject Hero = null!;
        public HudParts Hud = null!;
        public GameObject Canvas = null!;
        public SkeletonFighterSetup Fighter = null!;
        public Yenisahne4CheckPointManager Manager = null!;
        public GameObject Level = null!;
        public AudioSource LevelMusic = null!;
        public AudioSource BossMusic = null!;
        public LevelFrontEndParts FrontEnd = null!;
        public CorridorStage Stage = null!;
    }

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();
        var stage = CorridorEpisode.Build<Yenisahne4CheckPointManager>(world, Episode, L.Corridor);
        var parts = new Parts
        {
            Hero = stage.Hero, Hud = stage.Hud, Canvas = stage.Canvas, Level = stage.Level,
            Manager = (Yenisahne4CheckPointManager)stage.Manager,
            Fighter = stage.Fighter with { ExplodingDeath = true }, Stage = stage,
        };
        CorridorKit.Block(world, parts.Level, "EntranceWall", new Vector2(L.Start - 2f, L.Floor + 8f), new Vector2(4f, 20f), P);
        CorridorKit.Block(world, parts.Level, "TombEndWall", new Vector2(L.End + 2f, L.BossFloor + 8f), new Vector2(4f, 20f), P);
        Scenery(world, parts.Level);

        // In the tomb the camera takes in the whole fight, his leaps included.
        var vcam = stage.Camera;
        var framing = vcam.GameObject.AddComponent<CameraZoneFraming>();
        framing.vcam = vcam;
        framing.hero = parts.Hero.Transform;
        framing.fromX = L.TombLeftWall;
        framing.toX = L.End;
        framing.zoneHalfHeight = L.TombCameraHalfHeight;
        framing.fight = vcam.GetComponent<FightCamera>();

        Music(world, parts);
        parts.FrontEnd = LevelFrontEnd.Build(world, parts.Hud, parts.LevelMusic, parts.BossMusic,
            LevelFrontEnd.EpisodeAdvert(EpisodeDefinition.Of(2)));
        Opening(world, parts);
        CorridorEpisode.Areas(world, Episode, parts.Stage, parts.Fighter);
        Traps(world, parts);
        Chests(world, parts);
        Tomb(world, parts);
    }

    private static void Music(World world, Parts parts)
    {
        var music = world.CreateObject("Music");
        // The opening fades the music in from here.
        parts.LevelMusic = SceneKit.Sound(world, music, "Episode2Mainsound", SoundBank.TombMusic, Episode.LevelMusicVolume, loop: true, playOnEnable: true);
        parts.BossMusic = SceneKit.Sound(world, music, "BossMusic", SoundBank.WarriorBossMusic, 0.7f, loop: true, playOnEnable: true);
        parts.BossMusic.Enabled = false;
        var manager = music.AddComponent<AudioManager>();
        manager.mainmusic = parts.LevelMusic;
        manager.bossmusic = parts.BossMusic;
        SceneSound.Place(world, SoundPlace.Tomb, parts.Hero);
        SceneSound.Fight(world, parts.LevelMusic);
        SceneSound.Boss(world, parts.BossMusic);
    }

    /// <summary>The top of the floor at x.</summary>
    public static float FloorAt(float x) => L.Corridor.FloorAt(x);

    private static void Scenery(World world, GameObject level)
    {
        // The stage has lit the corridor's torches; the tombs add their coffins.
        var scenery = level.FindChild("Scenery") ?? world.CreateObject("Scenery", level);
        float[] coffins = { -170f, -60f, 30f, 150f, 300f, 450f, 620f, 750f };
        foreach (var x in coffins) CorridorKit.Coffin(world, scenery, x, FloorAt(x), P);
    }
}
