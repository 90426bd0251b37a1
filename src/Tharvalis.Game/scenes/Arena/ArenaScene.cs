using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Arena;

/// <summary>
/// The episode-1 arena, shared by "yenisahne 1" and "yenisahne 3": three levels between two
/// walls. The ground floor's waves come first; the king's words then lay the bridge and stairs
/// to the second floor, which the lift column beside the stairs reaches; its waves cleared, the
/// king speaks again, the second bridge and stairs are drawn and the booster throws the hero up
/// to the top floor, where the undead boss waits between the two archer towers. The parts of
/// the scene are built in the partial files beside this one.
/// </summary>
public static partial class ArenaScene
{
    public static readonly Color Sand = new(214, 176, 112);
    public static readonly Color SandTop = new(236, 204, 142);
    public static readonly Color Stone = new(150, 112, 74);
    public static readonly Color StoneTop = new(184, 146, 100);
    public static readonly Color Sky = new(246, 190, 120);

    /// <summary>The arena of "yenisahne 3" (and the ground the opening of "yenisahne 1" is laid over).</summary>
    public static void Build(World world) => BuildArena(world);

    /// <summary>The arena entered on an upper floor, for development: the floors below count as fought.</summary>
    public static void BuildFromFloor(World world, int floor)
    {
        var parts = BuildArena(world);
        EpisodeOneScenes.AddStory(world, parts, withOpening: false);
        using var _ = world.Building();
        var shortcut = world.CreateObject("ArenaShortcut").AddComponent<ArenaShortcut>();
        shortcut.Floor = floor;
        shortcut.Spawner = parts.Spawner;
        shortcut.Hero = parts.Hero;
        shortcut.SecondFloorStart = HeroFactory.StandingAt((ArenaLayout.LeftWall + ArenaLayout.GalleryRight) / 2f, ArenaLayout.SecondFloorTop);
    }

    /// <summary>Builds the arena and returns its parts, for scenes that add to it.</summary>
    public static ArenaParts BuildArena(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();

        var backdrop = ParallaxBackdrop.Build(world, ParallaxPalette.Arena,
            new Vector2(ArenaLayout.CenterX, ArenaLayout.FloorTop + ArenaLayout.CameraOffset.Y + 4f), ArenaLayout.FloorTop + 2f);
        var spectators = world.CreateObject("Spectators", backdrop).AddComponent<StandsCrowd>();
        foreach (var layer in backdrop.Children)
            if (layer.Name == "Far") spectators.Stands = layer.GetComponent<ParallaxLayer>();
        spectators.Paint(ParallaxPalette.Arena);
        PlaceAir.Build(world, BackdropStyle.Arena);

        var level = world.CreateObject("Level");
        var grids = Structure(world, level);
        Markers(world);

        var gameManager = world.CreateObject(ObjectNames.GameManager);
        var coordinator = gameManager.AddComponent<MainScriptEveryKindofUnimportantstufs>();
        gameManager.AddComponent<SaveSystem>();

        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        var cutsceneMachine = cutscene.AddComponent<Animator>();
        cutsceneMachine.Controller = ArenaCutscenes.CutsceneManager;
        coordinator.kingCutsceneMachine = cutsceneMachine;

        var undead = world.CreateObject(nameof(UndeadBossIsDead)).AddComponent<UndeadBossIsDead>();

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
        ControlsHintView.Build(world, hud.Canvas, cutscene);

        var playCamera = SceneKit.CameraRig(world, hero.Transform, ArenaLayout.CameraHalfHeight, ArenaLayout.CameraOffset,
            ArenaLayout.CameraMin, ArenaLayout.CameraMax, Sky);
        world.FindIncludingInactive(ObjectNames.MainCamera)!.GetComponent<Camera>()!.BlendSeconds = 0.8f;

        // The arena's music, looping under the fight, and the boss's, which the booster brings in.
        var music = world.CreateObject("Music");
        var levelMusic = SceneKit.Sound(world, music, "LevelMusic", SoundBank.ArenaMusic, 0.5f, loop: true, playOnEnable: true);
        var bossMusic = SceneKit.Sound(world, music, "BossMusic", SoundBank.UndeadBossMusic, 0.5f, loop: true, playOnEnable: true);
        bossMusic.Enabled = false;
        SceneSound.Place(world, SoundPlace.Arena, hero);
        // The upper floors are laid with planks, the top floor is stone.
        var feet = hero.GetComponent<FootstepSounds>();
        feet?.AddFloor(float.NegativeInfinity, float.PositiveInfinity, ArenaLayout.TopFloorTop - 0.5f, SoundBank.StepStone);
        feet?.AddFloor(float.NegativeInfinity, float.PositiveInfinity, ArenaLayout.SecondFloorTop - 0.5f, SoundBank.StepWood);
        SceneSound.Fight(world, levelMusic);
        SceneSound.Boss(world, bossMusic);

        var king = King(world, cutsceneMachine);
        var spawner = Waves(world, hero, grids, cutsceneMachine, king);
        spectators.Waves = spawner;
        var lifts = Lifts(world, hero, grids, coordinator);
        spawner.secondFloorBooster = lifts.Booster;
        Towers(world, hero, coordinator, cutsceneMachine);
        coordinator.source1 = levelMusic;
        coordinator.source2 = bossMusic;

        // Pause, settings, the shop and its stall by the hero's start, adverts around the death screen.
        var frontEnd = LevelFrontEnd.Build(world, hud, levelMusic, bossMusic,
            LevelFrontEnd.EpisodeAdvert(EpisodeDefinition.Of(1)));
        frontEnd.Pause.Volumes.floorscript = lifts.BoosterScript;
        ShopArea.Build(world, hud.Canvas, frontEnd.Shop, "ShopArea", new Vector2(ArenaLayout.HeroStart.X - 6f, ArenaLayout.FloorTop));
        Rewards(world, hud.Canvas);
        WaveBoard(world, hud.Canvas, spawner);
        // Once the king has spoken, an arrow points to the lift and later to the booster until the hero is up.
        var heroAt = hero.Transform;
        frontEnd.Guide.ways.Add(new WayOnGuide.Way(() => lifts.Lift.ActiveSelf,
            () => new Vector2(ArenaLayout.LiftCenter.X, ArenaLayout.FloorTop + 1.5f),
            () => heroAt.Position.Y > Enemyinstantiate.SecondFloorHeight));
        frontEnd.Guide.ways.Add(new WayOnGuide.Way(() => lifts.Booster.ActiveSelf,
            () => new Vector2(ArenaLayout.BoosterCenter.X, ArenaLayout.SecondFloorTop + 1.5f),
            () => heroAt.Position.Y > ArenaLayout.TopFloorTop - 1f));

        return new ArenaParts
        {
            Hero = hero,
            Spawner = spawner,
            Coordinator = coordinator,
            CutsceneManager = cutsceneMachine,
            Booster = lifts.BoosterScript,
            King = king.King,
            LevelMusic = levelMusic,
            BossMusic = bossMusic,
            PlayCamera = playCamera,
            TopFloor = king.TopFloor,
        };
    }
}
