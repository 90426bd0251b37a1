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
    private static readonly CorridorPalette P = CorridorPalette.Castle;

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
    }

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();
        var parts = new Parts();

        CorridorBackground.Build(world, P, new CorridorBackground.Layout(
            FirstPiece: L.Start + 15f, LastMarker: L.ThroneHallEnd, FloorTop: L.Floor, RestoreHeroX: L.RestoreX));

        parts.Level = world.CreateObject("Level");
        for (int i = 0; i < L.Floors.Length; i++)
        {
            var (x0, x1, top) = L.Floors[i];
            CorridorKit.Floor(world, parts.Level, "Floor" + i, x0, x1, top, P);
        }
        CorridorKit.Block(world, parts.Level, "GatehouseWall", new Vector2(L.Start - 2f, L.Gatehouse + 8f), new Vector2(4f, 20f), P);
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
        parts.HudRoot = world.Find("HUD") ?? parts.Hud.Health.GameObject;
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

        SceneKit.CameraRig(world, parts.Hero.Transform, L.CameraHalfHeight, L.CameraOffset,
            new Vector2(L.Start - 1f, L.Sea - 2f), new Vector2(L.End + 4f, L.Floor + 30f), P.Sky);

        parts.Fighter = new SkeletonFighterSetup
        {
            Player = parts.Hero,
            ShieldBar = parts.Hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
        };

        Music(world, parts);
        Opening(world, parts);
        Gates(world, parts);
        Halls(world, parts);
        Traps(world, parts);
        Armoury(world, parts);
        Watchers(world, parts);
        ThroneRoom(world, parts);
        FrontEnd(world, parts);
    }

    private static void Music(World world, Parts parts)
    {
        var music = world.CreateObject("Music");
        parts.LevelMusic = SceneKit.Sound(world, music, "Episode2Mainsound", SoundBank.LevelMusic, 0f, loop: true, playOnEnable: true);
        var battle = SceneKit.Sound(world, music, "BattleMusic", SoundBank.BattleMusic, 0.6f, loop: true, playOnEnable: true);
        battle.Enabled = false;
        var adjuster = music.AddComponent<Episode3MusicAdjuster>();
        adjuster.mainmusic = parts.LevelMusic;
        adjuster.bossmusic = battle;
    }

    /// <summary>The gatehouse at dusk: the black screen lifts and the hero says why he has come.</summary>
    private static void Opening(World world, Parts parts)
    {
        var black = StoryUi.Black(world, parts.Canvas, "blackground", order: 390);
        black.AddComponent<UiCanvasGroup>();
        var fade = black.AddComponent<Animator>();
        var c = new AnimatorController("blackground").AddBool(yenisahne5beginning.BlackLeaves);
        c.BaseLayer.DefaultState = c.BaseLayer.AddState("siyah", new AnimationClip("siyah", 1f, loop: true));
        fade.Controller = c;
        black.AddComponent<BlackScreenFade>();

        var (bubble, bubbleText) = StoryUi.SpeechPanel(world, parts.Canvas, "TharvalisConversation", new Vector2(360, 110),
            StoryPanel.Red, active: false);
        var line = bubble.AddComponent<yenisahne5giriskonusma>();
        line.text = bubbleText;
        line.giriskonusmaTharvalis = OpeningLine;

        var opening = world.CreateObject("yenisahne6beginning").AddComponent<yenisahne5beginning>();
        opening.blackground = black;
        opening.TharvalisConversation = bubble;
        opening.Episode2Mainsound = parts.LevelMusic;
        opening.Panels = parts.HudRoot;
    }

    public const string OpeningLine = "The King's Castle... The Vezir Waits Behind These Walls. Tonight This Ends.";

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
            gateObjects[i] = CorridorKit.Gate(world, gates, "Gate" + (i + 1), gateX[i], FloorAt(gateX[i]), P);
            checks[i] = CorridorKit.Checkpoint(world, gates, CheckPoint1.ObjectNames[i], checkX[i], FloorAt(checkX[i]));
        }
        foreach (var ch in checks)
        {
            ch.checkpointnoktasi1 = checks[0].GameObject;
            ch.CheckPointnoktasi2 = checks[1].GameObject;
            ch.CheckPointNoktasi3 = checks[2].GameObject;
            ch.CheckPointNoktasi4 = checks[3].GameObject;
        }
        parts.Manager = world.CreateObject("CheckPointManager").AddComponent<Yenisahne5CheckPointManager>();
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
        for (float x = L.Start + 12f; x < L.ThroneHallEnd - 4f; x += 16f)
            CorridorKit.Torch(world, scenery, x, FloorAt(x) + 3.6f, P);
    }
}
