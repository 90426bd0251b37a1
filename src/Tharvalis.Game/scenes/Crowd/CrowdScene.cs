using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes.Arena;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The development scene "crowd": a long stretch of arena floor, the hero with his HUD and
/// health no crowd can wear down, and <see cref="FighterCount"/> fighters of every kind of the
/// family coming at him from both sides. It is the heavy case the benchmark measures: a hundred
/// bodies, reach rays, strikes, triggers and rigs in one frame.
/// </summary>
public static class CrowdScene
{
    public const int FighterCount = 100;

    public const float FloorTop = -20f;
    public const float HalfLength = 180f;

    /// <summary>So many hit points that a hundred fighters swinging for minutes leave him standing.</summary>
    public const int HeroHealth = 1_000_000_000;

    /// <summary>The kinds, taken in turn.</summary>
    private static readonly FighterKind[] Kinds =
    {
        SkeletonFactory.Kind, FastSkeletonFactory.Kind, ReducedSkeletonFactory.Kind, LightSkeletonFactory.Kind,
        CombatSkeletonFactory.Kind, CombatSkeleton2Factory.Kind, SimpleSkeleton2Factory.Kind, BigAxeSkeletonFactory.Kind,
        SpartanFactory.Kind, Spartan2Factory.Kind, VikingFactory.Kind, SamuraiFactory.Kind,
    };

    public static void Build(World world) => Build(world, FighterCount);

    /// <summary>The same with three times the fighters, to see how the cost grows with their number.</summary>
    public static void BuildLarge(World world) => Build(world, 3 * FighterCount);

    public static void Build(World world, int fighters)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();

        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, FloorTop + 6.6f), FloorTop + 2f);
        var level = world.CreateObject("Level");
        SceneKit.Ground(world, "GroundFloor", new Vector2(0f, FloorTop - 3f), new Vector2(2f * HalfLength + 8f, 6f),
            ArenaScene.Sand, ArenaScene.SandTop, level);
        SceneKit.Ground(world, "LeftWall", new Vector2(-HalfLength - 2f, FloorTop + 10f), new Vector2(4f, 20f),
            ArenaScene.Stone, ArenaScene.Stone.Darken(0.15f), level);
        SceneKit.Ground(world, "RightWall", new Vector2(HalfLength + 2f, FloorTop + 10f), new Vector2(4f, 20f),
            ArenaScene.Stone, ArenaScene.Stone.Darken(0.15f), level);
        SceneKit.Marker(world, ObjectNames.PatrolRightTarget, new Vector2(400f, FloorTop + 1f));
        SceneKit.Marker(world, ObjectNames.PatrolLeftTarget, new Vector2(-400f, FloorTop + 1f));

        var gameManager = world.CreateObject(ObjectNames.GameManager);
        gameManager.AddComponent<MainScriptEveryKindofUnimportantstufs>();
        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState("CutSceneManager", "MainCAmera");
        var undead = world.CreateObject("UndeadBossIsDead").AddComponent<UndeadBossIsDead>();

        var hud = Hud.Build(world);
        var hero = HeroFactory.Build(world, hud.LinkHero(new HeroSceneLinks
        {
            Position = HeroFactory.StandingAt(0f, FloorTop),
            CutsceneManager = cutscene,
            Undead = undead,
            MaxHealth = HeroHealth,
            BloodEffect = Effects.Blood(),
            UndeadEffect = Effects.UndeadHit(),
        }));
        hud.Attach(hero);
        SceneKit.CameraRig(world, hero.Transform, 6.5f, new Vector2(0f, 2.6f),
            new Vector2(-HalfLength - 3f, FloorTop - 4f), new Vector2(HalfLength + 3f, FloorTop + 30f), ArenaScene.Sky);

        var fighter = new SkeletonFighterSetup
        {
            Player = hero,
            ShieldBar = hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
        };
        var enemies = world.CreateObject("Enemies");
        for (int i = 0; i < fighters; i++)
        {
            var kind = Kinds[i % Kinds.Length];
            // Half on each side, in ranks from close by to far off, each facing the hero.
            bool left = i % 2 == 0;
            float x = (2.5f + (i / 2) * 1.1f) * (left ? -1f : 1f);
            float standY = FloorTop + (kind.BodySize.Y / 2f - kind.BodyOffset.Y) * SkeletonFighterSetup.DefaultScale + 0.02f;
            var o = FighterFactory.Build(world, kind, fighter with
            {
                Name = "CrowdFighter" + (i + 1),
                Position = new Vector3(x, standY, 0f),
                FacingLeft = !left,
            });
            o.SetParent(enemies, keepWorldPosition: true);
        }
    }
}
