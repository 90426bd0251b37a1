using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>
/// "yenisahne 3": the episode-1 arena without its opening. The ground floor between two walls,
/// the four spawn markers the waves and hearts use, the hero, the skeleton fighters, pickups
/// to try, the HUD and the death screen.
/// </summary>
public static class ArenaScene
{
    public static readonly Color Sand = new(214, 176, 112);
    public static readonly Color SandTop = new(236, 204, 142);
    public static readonly Color Stone = new(150, 112, 74);
    public static readonly Color Sky = new(246, 190, 120);

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();

        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, ArenaLayout.FloorTop + ArenaLayout.CameraOffset.Y + 4f),
            ArenaLayout.FloorTop + 2f);

        var level = world.CreateObject("Level");
        SceneKit.Ground(world, "GroundFloor", new Vector2(0f, ArenaLayout.FloorTop - 3f),
            new Vector2(ArenaLayout.RightWall - ArenaLayout.LeftWall + 8f, 6f), Sand, SandTop, level);
        SceneKit.Ground(world, "LeftWall", new Vector2(ArenaLayout.LeftWall - 2f, ArenaLayout.FloorTop + ArenaLayout.WallHeight / 2f),
            new Vector2(4f, ArenaLayout.WallHeight), Stone, Stone.Darken(0.15f), level);
        SceneKit.Ground(world, "RightWall", new Vector2(ArenaLayout.RightWall + 2f, ArenaLayout.FloorTop + ArenaLayout.WallHeight / 2f),
            new Vector2(4f, ArenaLayout.WallHeight), Stone, Stone.Darken(0.15f), level);

        var markers = world.CreateObject("SpawnPoints");
        SceneKit.Marker(world, ObjectNames.LeftEnemySpawnerPoint, ArenaLayout.LeftSpawn, markers);
        SceneKit.Marker(world, ObjectNames.MiddleLeftEnemySpawnerPoint, ArenaLayout.MiddleLeftSpawn, markers);
        SceneKit.Marker(world, ObjectNames.MiddleRightEnemySpawnerPoint, ArenaLayout.MiddleRightSpawn, markers);
        SceneKit.Marker(world, ObjectNames.RightEnemySpawnerPoint, ArenaLayout.RightSpawn, markers);
        SceneKit.Marker(world, ObjectNames.PatrolRightTarget, ArenaLayout.DeadPoint5);
        SceneKit.Marker(world, ObjectNames.PatrolLeftTarget, ArenaLayout.OldManIdle);

        var gameManager = world.CreateObject(ObjectNames.GameManager);
        gameManager.AddComponent<MainScriptEveryKindofUnimportantstufs>();
        gameManager.AddComponent<SaveSystem>();

        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState("CutSceneManager", "MainCAmera");

        var undead = world.CreateObject("UndeadBossIsDead").AddComponent<UndeadBossIsDead>();

        var hud = Hud.Build(world);
        var hero = HeroFactory.Build(world, hud.LinkHero(new HeroSceneLinks
        {
            Position = HeroFactory.StandingAt(ArenaLayout.HeroStart.X, ArenaLayout.FloorTop),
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

        SceneKit.CameraRig(world, hero.Transform, ArenaLayout.CameraHalfHeight, ArenaLayout.CameraOffset,
            new Vector2(ArenaLayout.LeftWall - 3f, ArenaLayout.FloorTop - 4f),
            new Vector2(ArenaLayout.RightWall + 3f, ArenaLayout.FloorTop + 40f), Sky);

        Fighters(world, hero);
        Pickups(world);

        // The arena's music, looping under the fight.
        var music = SceneKit.Sound(world, world.CreateObject("Music"), "LevelMusic", SoundBank.LevelMusic, 0.5f, loop: true, playOnEnable: true);

        // Pause, settings, the shop and its stall by the arena's gate, adverts around the death screen.
        var frontEnd = LevelFrontEnd.Build(world, hud, music, null, ("Episode 2: The Adventure Begins", "Beyond the arena gate the road leads north."));
        ShopArea.Build(world, hud.Canvas, frontEnd.Shop, "ShopArea", new Vector2(ArenaLayout.HeroStart.X - 6f, ArenaLayout.FloorTop));
    }

    private static void Fighters(World world, GameObject hero)
    {
        var fighter = new SkeletonFighterSetup
        {
            Player = hero,
            ShieldBar = hero.GetComponentInChildren<shieldbar>(includeInactive: true),
            PlayerBloodEffect = Effects.HeroBlood(),
            ExplosionEffect = Effects.Explosion(),
        };
        var enemies = world.CreateObject("Enemies");
        // The fighter's feet are the bottom of its body collider.
        float standY = ArenaLayout.FloorTop
                       + (SkeletonFactory.BodySize.Y / 2f - SkeletonFactory.BodyOffset.Y) * SkeletonFighterSetup.DefaultScale + 0.02f;
        Place(world, enemies, fighter with { Name = "SkeletonEnemy1", Position = new Vector3(8f, standY, 0f), FacingLeft = true });
        Place(world, enemies, fighter with { Name = "SkeletonEnemy2", Position = new Vector3(-26f, standY, 0f) });
        Place(world, enemies, fighter with { Name = "SkeletonEnemy3", Position = new Vector3(27f, standY, 0f), FacingLeft = true });
    }

    private static void Place(World world, GameObject parent, SkeletonFighterSetup setup)
    {
        var o = SkeletonFactory.Build(world, setup);
        o.SetParent(parent, keepWorldPosition: true);
    }

    private static void Pickups(World world)
    {
        var pickups = world.CreateObject("Pickups");
        PickupKit.Heart(world, pickups, "Heart", new Vector2(-16f, ArenaLayout.FloorTop + 0.5f));
        PickupKit.PowerOrb(world, pickups, "PowerOrb", new Vector2(-22f, ArenaLayout.FloorTop + 0.9f));
        for (int i = 0; i < 3; i++)
            PickupKit.Coin(world, pickups, "Coin" + (i + 1), new Vector2(16f + i * 1.6f, ArenaLayout.FloorTop + 0.8f));
    }
}
