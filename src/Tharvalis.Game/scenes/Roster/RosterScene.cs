using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Roster;

/// <summary>
/// "roster": one fighter of each kind standing in a row on a long arena floor, each asleep until
/// the hero comes within <see cref="WakeRange"/> units, so he can walk right and fight them one
/// by one, on the ground and in the air. The kinds his strikes reach come first; the four that
/// no strike of his reaches (the light skeleton, the viking, the samurai, the reduced skeleton)
/// stand at the far end. A sign under each names its kind.
/// </summary>
public static class RosterScene
{
    public const float FloorTop = -2f;
    public const float FirstX = 18f;
    public const float Spacing = 18f;
    public const float WakeRange = 12f;
    public const float FloorStart = -14f;

    /// <summary>The hero's health here: enough to meet every kind in turn.</summary>
    public const int HeroHealth = 2000;

    public static readonly Vector2 HeroStart = new(0f, FloorTop);

    /// <summary>The kinds in the row, left to right, with the name of each fighter.</summary>
    public static readonly (string Name, FighterKind Kind)[] Fighters =
    {
        ("Skeleton", SkeletonFactory.Kind),
        ("SimpleSkeleton2", SimpleSkeleton2Factory.Kind),
        ("CombatSkeleton", CombatSkeletonFactory.Kind),
        ("CombatSkeleton2", CombatSkeleton2Factory.Kind),
        ("Spartan", SpartanFactory.Kind),
        ("Spartan2", Spartan2Factory.Kind),
        ("BigAxeSkeleton", BigAxeSkeletonFactory.Kind),
        ("FastSkeleton", FastSkeletonFactory.Kind),
        ("LightSkeleton", LightSkeletonFactory.Kind),
        ("Viking", VikingFactory.Kind),
        ("Samurai", SamuraiFactory.Kind),
        ("ReducedSkeleton", ReducedSkeletonFactory.Kind),
    };

    /// <summary>The flyer's place in the row: after the fast skeleton, before the kinds no strike reaches.</summary>
    public const int FlyerSlot = 8;

    public const string FlyerName = "FlyingCreature";

    public static float SlotX(int slot) => FirstX + slot * Spacing;

    public static float FloorEnd => SlotX(Fighters.Length + 1) + 10f;

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();

        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, FloorTop + 2.5f), FloorTop + 0.5f);
        float length = FloorEnd - FloorStart;
        SceneKit.Ground(world, "Ground", new Vector2(FloorStart + length / 2f, FloorTop - 3f), new Vector2(length, 6f),
            Arena.ArenaScene.Sand, Arena.ArenaScene.SandTop);
        SceneKit.Ground(world, "WallLeft", new Vector2(FloorStart - 0.5f, FloorTop + 6f), new Vector2(1f, 16f), Arena.ArenaScene.Stone, Arena.ArenaScene.Stone.Darken(0.15f));
        SceneKit.Ground(world, "WallRight", new Vector2(FloorEnd + 0.5f, FloorTop + 6f), new Vector2(1f, 16f), Arena.ArenaScene.Stone, Arena.ArenaScene.Stone.Darken(0.15f));
        SceneKit.Marker(world, ObjectNames.PatrolRightTarget, new Vector2(FloorEnd + 400f, FloorTop));
        SceneKit.Marker(world, ObjectNames.PatrolLeftTarget, new Vector2(FloorStart - 400f, FloorTop));

        var gameManager = world.CreateObject(ObjectNames.GameManager);
        gameManager.AddComponent<MainScriptEveryKindofUnimportantstufs>();
        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState("CutSceneManager", HeroGates.PlayCameraState);
        var undead = world.CreateObject("UndeadBossIsDead").AddComponent<UndeadBossIsDead>();

        var hud = Hud.Build(world);
        var hero = HeroFactory.Build(world, hud.LinkHero(new HeroSceneLinks
        {
            Position = HeroFactory.StandingAt(HeroStart.X, FloorTop),
            CutsceneManager = cutscene,
            Undead = undead,
            MaxHealth = HeroHealth,
            BloodEffect = Effects.Blood(),
            UndeadEffect = Effects.UndeadHit(),
        }));
        hud.Attach(hero);

        SceneKit.CameraRig(world, hero.Transform, 5.4f, new Vector2(0f, 1.6f),
            new Vector2(FloorStart - 1f, FloorTop - 5f), new Vector2(FloorEnd + 1f, FloorTop + 16f), ParallaxPalette.Arena.SkyBottom);

        PlaceRow(world, hero);
        SceneKit.Sound(world, world.CreateObject("Music"), "LevelMusic", SoundBank.LevelMusic, 0.5f, loop: true, playOnEnable: true);
    }

    private static void PlaceRow(World world, GameObject hero)
    {
        var shield = hero.GetComponentInChildren<shieldbar>(includeInactive: true);
        var fighter = new SkeletonFighterSetup
        {
            Player = hero,
            ShieldBar = shield,
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
            Heart = HeartPickupFactory.Template(),
            FacingLeft = true,
            Active = false,
        };
        var row = world.CreateObject("Roster");
        int slot = 0;
        foreach (var (name, kind) in Fighters)
        {
            if (slot == FlyerSlot) slot++;
            float x = SlotX(slot++);
            var o = FighterFactory.Build(world, kind, fighter with { Name = name, Position = new Vector3(x, kind.StandingY(FloorTop), 0f) });
            Place(world, row, o, x, kind.Name);
        }
        float fx = SlotX(FlyerSlot);
        var flyer = FlyerFactory.Build(world, new FlyerSetup
        {
            Name = FlyerName,
            Position = new Vector3(fx, FloorTop + 5f, 0f),
            Player = hero,
            ShieldBar = shield,
            PlayerBloodEffect = Effects.HeroBlood(),
            Active = false,
        });
        Place(world, row, flyer, fx, "flyer");
    }

    /// <summary>The sleeping fighter under the row, its waker and its sign.</summary>
    private static void Place(World world, GameObject row, GameObject fighter, float x, string label)
    {
        fighter.SetParent(row, keepWorldPosition: true);
        var waker = world.CreateObject(fighter.Name + "Waker", row);
        waker.Transform.Position = new Vector3(x, FloorTop, 0f);
        var wake = waker.AddComponent<WakeWhenNear>();
        wake.sleeper = fighter;
        wake.range = WakeRange;
        RosterSign.Build(world, row, label, new Vector2(x, FloorTop));
    }
}
