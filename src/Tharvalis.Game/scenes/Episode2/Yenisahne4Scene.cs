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
    private static readonly CorridorPalette P = CorridorPalette.Tomb;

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
    }

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();
        var parts = new Parts();

        CorridorBackground.Build(world, P, new CorridorBackground.Layout(
            FirstPiece: L.Start + 15f, LastMarker: L.End, FloorTop: L.Floor, RestoreHeroX: L.RestoreX));

        parts.Level = world.CreateObject("Level");
        for (int i = 0; i < L.Floors.Length; i++)
        {
            var (x0, x1, top) = L.Floors[i];
            CorridorKit.Floor(world, parts.Level, "Floor" + i, x0, x1, top, P);
        }
        CorridorKit.Block(world, parts.Level, "EntranceWall", new Vector2(L.Start - 2f, L.Floor + 8f), new Vector2(4f, 20f), P);
        CorridorKit.Block(world, parts.Level, "TombEndWall", new Vector2(L.End + 2f, L.BossFloor + 8f), new Vector2(4f, 20f), P);
        Scenery(world, parts.Level);

        SceneKit.Marker(world, ObjectNames.SpawningPoint, L.SpawningPoint);
        SceneKit.Marker(world, ObjectNames.PatrolRightTarget, new Vector2(2000f, L.Floor));
        SceneKit.Marker(world, ObjectNames.PatrolLeftTarget, new Vector2(-2000f, L.Floor));

        var gameManager = world.CreateObject(ObjectNames.GameManager);
        gameManager.AddComponent<MainScriptEveryKindofUnimportantstufs>();
        gameManager.AddComponent<SaveSystem>();

        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState(ObjectNames.CutSceneManager, HeroGates.PlayCameraState);
        var undead = world.CreateObject("UndeadBossIsDead").AddComponent<UndeadBossIsDead>();

        parts.Hud = Hud.Build(world);
        parts.Canvas = world.Find(ObjectNames.Canvas) ?? parts.Hud.Health.GameObject.Parent!.Parent!;
        parts.Hero = HeroFactory.Build(world, parts.Hud.LinkHero(new HeroSceneLinks
        {
            Position = new Vector3(L.SpawningPoint, 0f),
            CutsceneManager = cutscene,
            Undead = undead,
            MaxHealth = 400,
            BloodEffect = Effects.Blood(),
            UndeadEffect = Effects.UndeadHit(),
            HeartEffect = Effects.HeartGlow(),
            PowerEffect = Effects.PowerGlow(),
            GoldenHeartEffect = Effects.GoldenGlow(),
        }));
        parts.Hud.Attach(parts.Hero);
        parts.Hero.AddComponent<Parallaxing>();

        var vcam = SceneKit.CameraRig(world, parts.Hero.Transform, L.CameraHalfHeight, L.CameraOffset,
            new Vector2(L.Start - 1f, L.BossFloor - 3f), new Vector2(L.End + 1f, L.Floor + 30f), P.Sky);
        // In the tomb the camera takes in the whole fight, his leaps included.
        var framing = vcam.GameObject.AddComponent<CameraZoneFraming>();
        framing.vcam = vcam;
        framing.hero = parts.Hero.Transform;
        framing.fromX = L.TombLeftWall;
        framing.toX = L.End;
        framing.zoneHalfHeight = L.TombCameraHalfHeight;
        framing.fight = vcam.GetComponent<FightCamera>();

        parts.Fighter = new SkeletonFighterSetup
        {
            Player = parts.Hero,
            ShieldBar = parts.Hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
            ExplodingDeath = true,
        };

        Music(world, parts);
        parts.FrontEnd = LevelFrontEnd.Build(world, parts.Hud, parts.LevelMusic, parts.BossMusic,
            ("The Tombs Await", "Clear every hall, open every gate."));
        Opening(world, parts);
        Gates(world, parts);
        Areas(world, parts);
        Traps(world, parts);
        Chests(world, parts);
        Tomb(world, parts);
    }

    private static void Music(World world, Parts parts)
    {
        var music = world.CreateObject("Music");
        // The opening fades the music in from here.
        parts.LevelMusic = SceneKit.Sound(world, music, "Episode2Mainsound", SoundBank.LevelMusic, 0.05f, loop: true, playOnEnable: true);
        parts.BossMusic = SceneKit.Sound(world, music, "BossMusic", SoundBank.BossMusic, 0.7f, loop: true, playOnEnable: true);
        parts.BossMusic.Enabled = false;
        var manager = music.AddComponent<AudioManager>();
        manager.mainmusic = parts.LevelMusic;
        manager.bossmusic = parts.BossMusic;
    }

    /// <summary>The four gates, the checkpoint past each, and the manager that opens them.</summary>
    private static void Gates(World world, Parts parts)
    {
        var gates = world.CreateObject("Gates");
        float[] gateX = { L.Gate1, L.Gate2, L.Gate3, L.Gate4 };
        float[] checkX = { L.Check1, L.Check2, L.Check3, L.Check4 };
        var gateObjects = new GameObject[4];
        var checks = new CheckPoint1[4];
        for (int i = 0; i < 4; i++)
        {
            float top = FloorAt(gateX[i]);
            gateObjects[i] = CorridorKit.Gate(world, gates, "Gate" + (i + 1), gateX[i], top, P);
            checks[i] = CorridorKit.Checkpoint(world, gates, CheckPoint1.ObjectNames[i], checkX[i], FloorAt(checkX[i]));
        }
        foreach (var c in checks)
        {
            c.checkpointnoktasi1 = checks[0].GameObject;
            c.CheckPointnoktasi2 = checks[1].GameObject;
            c.CheckPointNoktasi3 = checks[2].GameObject;
            c.CheckPointNoktasi4 = checks[3].GameObject;
        }
        var managerObject = world.CreateObject("CheckPointManager");
        parts.Manager = managerObject.AddComponent<Yenisahne4CheckPointManager>();
        parts.Manager.CheckPoint1 = gateObjects[0];
        parts.Manager.CheckPoint2 = gateObjects[1];
        parts.Manager.CheckPoint3 = gateObjects[2];
        parts.Manager.CheckPoint4 = gateObjects[3];
    }

    /// <summary>The top of the floor at x.</summary>
    public static float FloorAt(float x)
    {
        foreach (var (x0, x1, top) in L.Floors)
            if (x >= x0 && x < x1) return top;
        return L.Floor;
    }

    private static void Scenery(World world, GameObject level)
    {
        var scenery = world.CreateObject("Scenery", level);
        for (float x = L.Start + 12f; x < L.End - 4f; x += 16f)
            CorridorKit.Torch(world, scenery, x, FloorAt(x) + 3.6f, P);
        float[] coffins = { -170f, -60f, 30f, 150f, 300f, 450f, 620f, 750f };
        foreach (var x in coffins) CorridorKit.Coffin(world, scenery, x, FloorAt(x), P);
    }
}
