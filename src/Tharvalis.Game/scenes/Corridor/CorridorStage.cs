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

    /// <summary>
    /// The highest change of floor height the hero walks over without a ramp: his feet are
    /// round, and a frictionless round foot rides up only a low edge.
    /// </summary>
    public const float MaxStep = 0.2f;

    /// <summary>
    /// How long a ramp is for each unit it climbs (2.5: about 22 degrees, which he walks up at
    /// walking speed and down without leaving it for more than a moment).
    /// </summary>
    public const float RampRun = 2.5f;

    /// <summary>
    /// Where floor changes stop getting ramps: the corridor's stretches end at the last
    /// checkpoint, and past it lies the boss's ground, shaped for his fight.
    /// </summary>
    public float RampsUntil { get; init; } = CheckX[^1];

    private CorridorRamp[]? ramps;

    /// <summary>
    /// The ramps between floor sections: wherever the floor rises or falls by more than
    /// <see cref="MaxStep"/> before <see cref="RampsUntil"/>, a slope on the lower section leads
    /// up to the higher one, so the hero walks up and down every change with no jump (he cannot
    /// be steered in the air, so a wall he must jump would need a run-up).
    /// </summary>
    public CorridorRamp[] Ramps => ramps ??= BuildRamps();

    private CorridorRamp[] BuildRamps()
    {
        var list = new List<CorridorRamp>();
        for (int i = 0; i + 1 < Floors.Length; i++)
        {
            float x = Floors[i].X1;
            if (x >= RampsUntil) break;
            float a = Floors[i].Top, b = Floors[i + 1].Top, rise = MathF.Abs(b - a);
            if (rise <= MaxStep) continue;
            float run = rise * RampRun;
            list.Add(b > a
                ? new CorridorRamp(x - run, x, a, b)      // up to the right: on the left section
                : new CorridorRamp(x, x + run, a, b));    // down to the right: on the right section
        }
        return list.ToArray();
    }

    /// <summary>The top of the floor at x (the usual floor outside the sections), on a ramp its slope.</summary>
    public float FloorAt(float x)
    {
        foreach (var r in Ramps)
            if (x >= r.X0 && x < r.X1) return r.TopAt(x);
        foreach (var (x0, x1, top) in Floors)
            if (x >= x0 && x < x1) return top;
        return Floor;
    }
}

/// <summary>A straight slope from (<see cref="X0"/>, <see cref="Top0"/>) to (<see cref="X1"/>, <see cref="Top1"/>).</summary>
public readonly record struct CorridorRamp(float X0, float X1, float Top0, float Top1)
{
    public float TopAt(float x) => Top0 + (Top1 - Top0) * (x - X0) / (X1 - X0);

    public float Low => MathF.Min(Top0, Top1);
    public float High => MathF.Max(Top0, Top1);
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
        var ramps = l.Ramps;
        for (int i = 0; i < ramps.Length; i++) CorridorKit.Ramp(world, level, "Ramp" + i, ramps[i], p);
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

    /// <summary>How far below the lowest view an enemy has fallen out of the world.</summary>
    public const float FallenBelowView = 20f;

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
        var managerObject = world.CreateObject("CheckPointManager");
        var manager = managerObject.AddComponent<TManager>();
        var fallen = managerObject.AddComponent<FallenOutOfTheWorld>();
        fallen.manager = manager;
        fallen.killBelow = l.CameraBottom - FallenBelowView;
        manager.CheckPoint1 = gateObjects[0];
        manager.CheckPoint2 = gateObjects[1];
        manager.CheckPoint3 = gateObjects[2];
        manager.CheckPoint4 = gateObjects[3];
        return manager;
    }
}
