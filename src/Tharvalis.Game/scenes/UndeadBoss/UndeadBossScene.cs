using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// Development scenes on a stretch of the arena's top floor with the hero given the golden
/// hearts' health: "undeadboss", the undead boss already fighting, and "topfloor", the top
/// floor's whole story as it follows the lift (the boss's entrance, the fight, the king's last
/// words, the finishing run, the closing text).
/// </summary>
public static class UndeadBossScene
{
    public const string Name = SceneNames.UndeadBoss;
    public const string StoryName = SceneNames.TopFloor;

    public const float FloorTop = 0f;
    public const float Left = -22f;
    public const float Right = 22f;

    /// <summary>The golden hearts' maximum.</summary>
    public const int HeroHealth = 7400;

    /// <summary>The boss of "topfloor" is near its end already, so the ending comes after a dozen hits.</summary>
    public static float StoryBossHealth => FighterData.Current.EpisodeBosses.StoryUndead.Health;

    public static readonly Color Stone = new(170, 132, 88);
    public static readonly Color StoneTop = new(226, 196, 140);
    public static readonly Color Royal = new(96, 40, 120);

    public static void Build(World world)
    {
        using var _ = world.Building();
        var hero = Floor(world);
        var boss = UndeadBossStage.Build(world, hero, FloorTop, Left, Right, active: true);
        HeroLinksToBoss(hero, boss.Death);
        var music = SceneKit.Sound(world, world.CreateObject("Music"), "BossMusic", SoundBank.UndeadBossMusic, 0.5f, loop: true, playOnEnable: true);
        SceneSound.Place(world, SoundPlace.Arena, hero);
        SceneSound.Boss(world, music);
    }

    public static void BuildStory(World world)
    {
        using var _ = world.Building();
        var hero = Floor(world);
        var music = world.CreateObject("Music");
        var level = SceneKit.Sound(world, music, "LevelMusic", SoundBank.ArenaMusic, 0.3f, loop: true, playOnEnable: true);
        var bossMusic = SceneKit.Sound(world, music, "BossMusic", SoundBank.UndeadBossMusic, 0f, loop: true, playOnEnable: true);
        bossMusic.Enabled = false;
        SceneSound.Place(world, SoundPlace.Arena, hero);
        SceneSound.Fight(world, level);
        SceneSound.Boss(world, bossMusic);

        // The hero has just come up: the booster's cut-scene may start.
        var booster = world.CreateObject("Booster").AddComponent<secondfloorboosterscript>();
        booster.cancutscene = true;
        booster.candecrease = true;

        var king = world.CreateObject(ObjectNames.King);
        king.Transform.Position = new Vector3(Right - 4f, FloorTop, 0f);
        var drawing = king.AddComponent<SpriteRenderer>();
        drawing.Sprite = new Sprite("king")
            .Rect(new Vector2(0f, 1.5f), new Vector2(3.2f, 3.0f), Royal.Darken(0.45f), 0f, Hud.Ink, 0.06f)
            .Polygon(Royal, new Vector2(-0.55f, 0.1f), new Vector2(0.55f, 0.1f), new Vector2(0.38f, 1.75f), new Vector2(-0.38f, 1.75f))
            .Circle(new Vector2(0f, 2.1f), 0.36f, new Color(226, 176, 134), Hud.Ink, 0.05f);
        drawing.SortingOrder = 4;

        EpisodeOneStory.Build(world, new EpisodeOneStage
        {
            Hero = hero,
            Booster = booster,
            King = king,
            LevelMusic = level,
            BossMusic = bossMusic,
            TopFloorTop = FloorTop,
            TopFloorLeft = Left,
            TopFloorRight = Right,
            BossPoint = new Vector2(0f, FloorTop),
            HeroRunStart = new Vector2(Left + 6f, FloorTop),
            HeroStart = new Vector2(Left + 6f, FloorTop),
            LeftArcher = new Vector2(Left, FloorTop + 12f),
            RightArcher = new Vector2(Right, FloorTop + 12f),
        }, withOpening: false);
        var boss = world.FindIncludingInactive("UndeadBoss")!;
        boss.GetComponent<UndeadCan>()!.maxhealth = StoryBossHealth;
        // Only the last phase is left to it.
        boss.GetComponent<UndeadBossScript>()!.supersaldırııcıncandegeri = 400;
    }

    /// <summary>The floor, its walls, the HUD, the hero and the camera; returns the hero.</summary>
    private static GameObject Floor(World world)
    {
        GameLayers.Apply(world);
        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, FloorTop + 6f), FloorTop + 2f);
        PlaceAir.Build(world, BackdropStyle.Arena);
        SceneKit.Ground(world, "TopFloor", new Vector2(0f, FloorTop - 1.5f), new Vector2(Right - Left, 3f), Stone, StoneTop);
        SceneKit.Ground(world, "LeftWall", new Vector2(Left - 1f, FloorTop + 10f), new Vector2(2f, 24f), Stone, Stone.Darken(0.2f));
        SceneKit.Ground(world, "RightWall", new Vector2(Right + 1f, FloorTop + 10f), new Vector2(2f, 24f), Stone, Stone.Darken(0.2f));

        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState("CutSceneManager", "MainCAmera");

        var hud = Hud.Build(world);
        var hero = HeroFactory.Build(world, hud.LinkHero(new HeroSceneLinks
        {
            Position = HeroFactory.StandingAt(Left + 6f, FloorTop),
            CutsceneManager = cutscene,
            MaxHealth = HeroHealth,
            BloodEffect = Effects.Blood(),
            UndeadEffect = Effects.UndeadHit(),
        }));
        hud.Attach(hero);

        SceneKit.CameraRig(world, hero.Transform, 7f, new Vector2(0f, 2.8f),
            new Vector2(Left - 2f, FloorTop - 4f), new Vector2(Right + 2f, FloorTop + 22f), ParallaxPalette.Arena.SkyBottom);
        return hero;
    }

    /// <summary>The hero's movement, strikes on the ground and in the air and guard stop once the boss's death routine says it is no more.</summary>
    public static void HeroLinksToBoss(GameObject hero, UndeadBossIsDead death)
    {
        var move = hero.GetComponent<Hareket>();
        if (move != null) move.undead = death;
        var guard = hero.GetComponent<OnGuard>();
        if (guard != null) guard.undead = death;
        var combo = hero.GetComponent<ComboHits>();
        if (combo != null) combo.undead = death;
        var air = hero.GetComponent<toAttackOnAir>();
        if (air != null) air.undead = death;
    }
}
