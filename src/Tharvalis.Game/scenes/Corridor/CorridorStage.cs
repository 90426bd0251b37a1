using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// Where a corridor episode's floors, gates and checkpoints lie: the x range, the floor sections,
/// the hero's start, the four gates with the checkpoint just past each, the hero's place after
/// each restore, and the camera's framing.
/// </summary>
public sealed record CorridorLayout(
    float Start,
    float End,
    float Floor,
    (float X0, float X1, float Top)[] Floors,
    Vector2 SpawningPoint,
    float[] GateX,
    float[] CheckX,
    float[] RestoreX,
    float CameraHalfHeight,
    Vector2 CameraOffset,
    float CameraBottom)
{
    /// <summary>How far right the camera may look (a little past the end unless a scene goes on beyond it).</summary>
    public float CameraRight { get; init; } = End + 4f;

    /// <summary>Where the wall pieces and the torches stop (the end, unless a scene's last stretch is open ground).</summary>
    public float BackgroundEnd { get; init; } = End;

    public float TorchSpacing { get; init; } = 16f;
    public float TorchHeight { get; init; } = 3.6f;

    /// <summary>The top of the floor at x (the usual floor outside the sections).</summary>
    public float FloorAt(float x)
    {
        foreach (var (x0, x1, top) in Floors)
            if (x >= x0 && x < x1) return top;
        return Floor;
    }
}

/// <summary>
/// The parts every corridor episode stands on, built in one call: backdrop and wall pieces,
/// floors, the markers and managers its components look up, the HUD and the hero, the camera,
/// the four gates with their checkpoints and the checkpoint manager, torches along the way, and
/// the setup its fighters share.
/// </summary>
public sealed class CorridorStage
{
    public required GameObject Hero;
    public required HudParts Hud;
    public required GameObject Canvas;
    public required GameObject HudRoot;
    public required GameObject Level;
    public required VirtualCamera Camera;
    public required CorridorCheckPointManager Manager;
    public required SkeletonFighterSetup Fighter;
    public required CorridorLayout Layout;

    /// <summary>Builds the stage; <typeparamref name="TManager"/> is the scene's checkpoint manager.</summary>
    public static CorridorStage Build<TManager>(World world, CorridorPalette p, CorridorLayout l)
        where TManager : CorridorCheckPointManager, new()
    {
        CorridorBackground.Build(world, p, new CorridorBackground.Layout(
            FirstPiece: l.Start + 15f, LastMarker: l.BackgroundEnd, FloorTop: l.Floor, RestoreHeroX: l.RestoreX));

        var level = world.CreateObject("Level");
        for (int i = 0; i < l.Floors.Length; i++)
        {
            var (x0, x1, top) = l.Floors[i];
            CorridorKit.Floor(world, level, "Floor" + i, x0, x1, top, p);
        }
        var scenery = world.CreateObject("Scenery", level);
        for (float x = l.Start + 12f; x < l.BackgroundEnd - 4f; x += l.TorchSpacing)
            CorridorKit.Torch(world, scenery, x, l.FloorAt(x) + l.TorchHeight, p);

        SceneKit.Marker(world, ObjectNames.SpawningPoint, l.SpawningPoint);
        SceneKit.Marker(world, ObjectNames.PatrolRightTarget, new Vector2(2000f, l.Floor));
        SceneKit.Marker(world, ObjectNames.PatrolLeftTarget, new Vector2(-2000f, l.Floor));

        var gameManager = world.CreateObject(ObjectNames.GameManager);
        gameManager.AddComponent<MainScriptEveryKindofUnimportantstufs>();
        gameManager.AddComponent<SaveSystem>();

        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState(ObjectNames.CutSceneManager, HeroGates.PlayCameraState);
        var undead = world.CreateObject("UndeadBossIsDead").AddComponent<UndeadBossIsDead>();

        var hud = Scenes.Hud.Build(world);
        var canvas = world.Find(ObjectNames.Canvas) ?? hud.Health.GameObject.Parent!.Parent!;
        var hero = HeroFactory.Build(world, hud.LinkHero(new HeroSceneLinks
        {
            Position = new Vector3(l.SpawningPoint, 0f),
            CutsceneManager = cutscene,
            Undead = undead,
            MaxHealth = 400,
            BloodEffect = Effects.Blood(),
            UndeadEffect = Effects.UndeadHit(),
            HeartEffect = Effects.HeartGlow(),
            PowerEffect = Effects.PowerGlow(),
            GoldenHeartEffect = Effects.GoldenGlow(),
        }));
        hud.Attach(hero);
        hero.AddComponent<Parallaxing>();

        var camera = SceneKit.CameraRig(world, hero.Transform, l.CameraHalfHeight, l.CameraOffset,
            new Vector2(l.Start - 1f, l.CameraBottom), new Vector2(l.CameraRight, l.Floor + 30f), p.Sky);

        var stage = new CorridorStage
        {
            Hero = hero,
            Hud = hud,
            Canvas = canvas,
            HudRoot = world.Find("HUD") ?? hud.Health.GameObject,
            Level = level,
            Camera = camera,
            Manager = Gates<TManager>(world, p, l),
            Layout = l,
            Fighter = new SkeletonFighterSetup
            {
                Player = hero,
                ShieldBar = hero.GetComponentInChildren<shieldbar>(includeInactive: true),
                PlayerBloodEffect = Effects.HeroBlood(),
                ExplosionEffect = Effects.Explosion(),
            },
        };
        return stage;
    }

    /// <summary>The four gates, the checkpoint past each, and the manager that opens them.</summary>
    private static TManager Gates<TManager>(World world, CorridorPalette p, CorridorLayout l) where TManager : CorridorCheckPointManager, new()
    {
        var gates = world.CreateObject("Gates");
        var gateObjects = new GameObject[4];
        var checks = new CheckPoint1[4];
        for (int i = 0; i < 4; i++)
        {
            gateObjects[i] = CorridorKit.Gate(world, gates, "Gate" + (i + 1), l.GateX[i], l.FloorAt(l.GateX[i]), p);
            checks[i] = CorridorKit.Checkpoint(world, gates, CheckPoint1.ObjectNames[i], l.CheckX[i], l.FloorAt(l.CheckX[i]));
        }
        foreach (var c in checks)
        {
            c.checkpointnoktasi1 = checks[0].GameObject;
            c.CheckPointnoktasi2 = checks[1].GameObject;
            c.CheckPointNoktasi3 = checks[2].GameObject;
            c.CheckPointNoktasi4 = checks[3].GameObject;
        }
        var manager = world.CreateObject("CheckPointManager").AddComponent<TManager>();
        manager.CheckPoint1 = gateObjects[0];
        manager.CheckPoint2 = gateObjects[1];
        manager.CheckPoint3 = gateObjects[2];
        manager.CheckPoint4 = gateObjects[3];
        return manager;
    }
}
