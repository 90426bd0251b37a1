/*
 * Builds a castle hall in one pass: the ground and walls, a cutscene animator, the HUD and hero,
 * three bosses, then the camera and music. The hero comes before the bosses because they share the
 * shield bar found among his children, and the camera follows his transform.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The development scene "courtbosses": a castle hall with the hero, the axe-blade boss waiting
/// halfway along and, at the far end, the vezir and the king already fighting, to try and look
/// at the castle's bosses.
/// </summary>
public static class CourtBossesScene
{
    public const float FloorTop = 0f;
    public const float Left = -30f;
    public const float Right = 44f;

    public static readonly Color Stone = new(112, 110, 118);
    public static readonly Color StoneTop = new(160, 158, 168);

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        // The building scope stays open until Build returns, so everything below is created inside
        // it.
        using var _ = world.Building();

        ParallaxBackdrop.Build(world, ParallaxPalette.Castle, new Vector2(0f, FloorTop + 6f), FloorTop + 2f);
        PlaceAir.Build(world, BackdropStyle.Castle);
        // The floor is 74 wide and centred on x = 7; being 3 high and centred 1.5 below FloorTop,
        // its top lies exactly at FloorTop.
        SceneKit.Ground(world, "Floor", new Vector2((Left + Right) / 2f, FloorTop - 1.5f), new Vector2(Right - Left, 3f), Stone, StoneTop);
        // Each wall is 2 wide and centred 1 outside its limit, so its inner face stands at Left or
        // Right.
        SceneKit.Ground(world, "LeftWall", new Vector2(Left - 1f, FloorTop + 10f), new Vector2(2f, 24f), Stone, Stone.Darken(0.2f));
        SceneKit.Ground(world, "RightWall", new Vector2(Right + 1f, FloorTop + 10f), new Vector2(2f, 24f), Stone, Stone.Darken(0.2f));

        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState("CutSceneManager", "MainCAmera");

        var blood = Effects.Blood();
        var hud = Hud.Build(world);
        var hero = HeroFactory.Build(world, hud.LinkHero(new HeroSceneLinks
        {
            Position = HeroFactory.StandingAt(Left + 5f, FloorTop),
            CutsceneManager = cutscene,
            MaxHealth = 2000,
            BloodEffect = blood,
        }));
        hud.Attach(hero);
        var shield = hero.GetComponentInChildren<shieldbar>(includeInactive: true);

        AxeBossFactory.Build(world, new AxeBossFactory.Setup
        {
            Position = new Vector3(0f, FloorTop + AxeBossFactory.Scale * 0.8f, 0f),
            ShieldBar = shield,
            BloodEffect = Effects.HeroBlood(),
        });

        // An inactive object with nothing added to it here; only the king's setup receives it, as
        // ClosingScene.
        var closing = world.CreateObject("SONARASAHNE");
        closing.SetActive(false);
        // Both court fighters stand at this height, worked out from the default scale, so a
        // different scale for either would need its own.
        float standY = FloorTop + CourtFighterSetup.DefaultScale * 0.8f;
        CourtFighterFactory.Build(world, new CourtFighterSetup
        {
            Name = TheVezir.VezirName, Position = new Vector3(30f, standY, 0f), FightEnabled = true,
            ShieldBar = shield, BloodEffect = Effects.HeroBlood(),
        });
        CourtFighterFactory.Build(world, new CourtFighterSetup
        {
            Name = TheVezir.KingName, Position = new Vector3(36f, standY, 0f), FightEnabled = true, MaxHealth = 150,
            ShieldBar = shield, BloodEffect = Effects.HeroBlood(), ClosingScene = closing,
        });

        // The camera limits reach 2 beyond Left and Right, x from -32 to 46, which are the outer
        // faces of the walls; the upper limit of 22 is the walls' top.
        SceneKit.CameraRig(world, hero.Transform, 7f, new Vector2(0f, 2.8f),
            new Vector2(Left - 2f, FloorTop - 4f), new Vector2(Right + 2f, FloorTop + 22f), ParallaxPalette.Castle.SkyBottom);
        SceneKit.Sound(world, world.CreateObject("Music"), "BossMusic", SoundBank.VezirBossMusic, 0.5f, loop: true, playOnEnable: true);
    }
}
