using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Corridor;
using Tharvalis.Game.Scenes.Episode4;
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
    private static readonly CorridorPalette P = CorridorPalette.DarkForest;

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
    }

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();
        var parts = new Parts();

        CorridorBackground.Build(world, P, new CorridorBackground.Layout(
            FirstPiece: L.Start + 15f, LastMarker: L.ClearingRight, FloorTop: L.Floor, RestoreHeroX: L.RestoreX));

        parts.Level = world.CreateObject("Level");
        for (int i = 0; i < L.Floors.Length; i++)
        {
            var (x0, x1, top) = L.Floors[i];
            CorridorKit.Floor(world, parts.Level, "Floor" + i, x0, x1, top, P);
        }
        CorridorKit.Block(world, parts.Level, "ForestEdge", new Vector2(L.Start - 2f, L.Hill + 8f), new Vector2(4f, 20f), P);
        CorridorKit.Block(world, parts.Level, "RoadEnd", new Vector2(L.End + 2f, L.Floor + 8f), new Vector2(4f, 20f), P);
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
            new Vector2(L.Start - 1f, L.Floor - 3f), new Vector2(L.End + 4f, L.Floor + 30f), P.Sky);

        parts.Fighter = new SkeletonFighterSetup
        {
            Player = parts.Hero,
            ShieldBar = parts.Hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
            ExplodingDeath = true,
        };

        Music(world, parts);
        parts.FrontEnd = LevelFrontEnd.Build(world, parts.Hud, parts.LevelMusic, parts.BattleMusic,
            ("Into The Dark Forest", "Something waits in the clearing at its heart."));
        Opening(world, parts);
        Gates(world, parts);
        Areas(world, parts);
        Traps(world, parts);
        Clearing(world, parts);
        FrontEnd(world, parts);
    }

    private static void Music(World world, Parts parts)
    {
        var music = world.CreateObject("Music");
        // The opening fades the level music in from silence.
        parts.LevelMusic = SceneKit.Sound(world, music, "Episode2Mainsound", SoundBank.LevelMusic, 0f, loop: true, playOnEnable: true);
        parts.BattleMusic = SceneKit.Sound(world, music, "BattleMusic", SoundBank.BattleMusic, 0.7f, loop: true, playOnEnable: true);
        parts.BattleMusic.Enabled = false;
        var adjuster = music.AddComponent<Episode3MusicAdjuster>();
        adjuster.mainmusic = parts.LevelMusic;
        adjuster.bossmusic = parts.BattleMusic;
    }

    public const string OpeningLine = "The Dark Forest... They Say No One Comes Out Of It Alive. Then I Will Be The First.";

    /// <summary>The forest's edge at night: the black screen lifts and the hero says his line.</summary>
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

        var opening = world.CreateObject("yenisahne5beginning").AddComponent<yenisahne5beginning>();
        opening.blackground = black;
        opening.TharvalisConversation = bubble;
        opening.Episode2Mainsound = parts.LevelMusic;
        opening.Panels = parts.HudRoot;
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

    /// <summary>Witch-fire lanterns hung along the road, and the stumps and stones of the old forest.</summary>
    private static void Scenery(World world, GameObject level)
    {
        var scenery = world.CreateObject("Scenery", level);
        for (float x = L.Start + 12f; x < L.ClearingRight - 4f; x += 18f)
            CorridorKit.Torch(world, scenery, x, FloorAt(x) + 3.4f, P);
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
