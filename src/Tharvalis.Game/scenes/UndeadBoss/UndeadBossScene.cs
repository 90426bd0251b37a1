using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The development scene "undeadboss": a stretch of the arena's top floor with the hero (given
/// the golden hearts' health) and the undead boss already fighting, to try and look at the fight.
/// </summary>
public static class UndeadBossScene
{
    public const string Name = SceneNames.UndeadBoss;

    public const float FloorTop = 0f;
    public const float Left = -22f;
    public const float Right = 22f;

    /// <summary>The golden hearts' maximum.</summary>
    public const int HeroHealth = 7400;

    public static readonly Color Stone = new(170, 132, 88);
    public static readonly Color StoneTop = new(226, 196, 140);

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();

        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, FloorTop + 6f), FloorTop + 2f);
        SceneKit.Ground(world, "TopFloor", new Vector2(0f, FloorTop - 1.5f), new Vector2(Right - Left, 3f), Stone, StoneTop);
        SceneKit.Ground(world, "LeftWall", new Vector2(Left - 1f, FloorTop + 10f), new Vector2(2f, 24f), Stone, Stone.Darken(0.2f));
        SceneKit.Ground(world, "RightWall", new Vector2(Right + 1f, FloorTop + 10f), new Vector2(2f, 24f), Stone, Stone.Darken(0.2f));

        var cutscene = world.CreateObject("CutSceneManager");
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState("CutSceneManager", "MainCAmera");

        var hud = Hud.Build(world);
        var links = hud.LinkHero(new HeroSceneLinks
        {
            Position = HeroFactory.StandingAt(Left + 6f, FloorTop),
            CutsceneManager = cutscene,
            MaxHealth = HeroHealth,
            BloodEffect = Effects.Blood(),
            UndeadEffect = Effects.UndeadHit(),
        });
        var hero = HeroFactory.Build(world, links);
        hud.Attach(hero);

        var boss = UndeadBossStage.Build(world, hero, FloorTop, Left, Right, active: true);
        HeroLinksToBoss(hero, boss.Death);

        SceneKit.CameraRig(world, hero.Transform, 7f, new Vector2(0f, 2.8f),
            new Vector2(Left - 2f, FloorTop - 4f), new Vector2(Right + 2f, FloorTop + 22f), ParallaxPalette.Arena.SkyBottom);

        SceneKit.Sound(world, world.CreateObject("Music"), "BossMusic", SoundBank.BossMusic, 0.5f, loop: true, playOnEnable: true);
    }

    /// <summary>The hero's controls stop once the boss's death routine says it is no more.</summary>
    public static void HeroLinksToBoss(GameObject hero, UndeadBossIsDead death)
    {
        var move = hero.GetComponent<Hareket>();
        if (move != null) move.undead = death;
        var guard = hero.GetComponent<OnGuard>();
        if (guard != null) guard.undead = death;
        var combo = hero.GetComponent<ComboHits>();
        if (combo != null) combo.undead = death;
    }
}
