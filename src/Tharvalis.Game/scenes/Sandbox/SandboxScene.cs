using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The development scene "sandbox": a stretch of arena floor with a platform, the arena's
/// backdrop, the hero with his HUD, a few coins, a chest, a shop stall and the level music, and no enemies. It shows
/// the window, the controls, physics, animation, UI and sound at work on a quiet test ground.
/// </summary>
public static class SandboxScene
{
    /// <summary>The top of the floor.</summary>
    public const float FloorTop = -2f;

    /// <summary>Where the hero stands at the start (his feet on the floor).</summary>
    public static readonly Vector2 HeroStart = new(-4f, FloorTop);
    public static readonly Vector2 PlatformCenter = new(6f, 0.5f);
    public static readonly Vector2 PlatformSize = new(5f, 0.5f);
    public const float FloorHalfLength = 30f;

    public static readonly Color Sand = Color.Hex(0xD9B77A);
    public static readonly Color SandDark = Color.Hex(0xA8793F);
    public static readonly Color Stone = Color.Hex(0x9C7B55);
    public static readonly Color StoneTop = Color.Hex(0xE3C893);

    public static void Build(World world)
    {
        GameLayers.Apply(world);
        using var _ = world.Building();

        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, FloorTop + 2.5f), FloorTop + 0.5f);

        Block(world, "Ground", new Vector2(0f, FloorTop - 3f), new Vector2(2f * FloorHalfLength, 6f), Sand, SandDark);
        Block(world, "Platform", PlatformCenter, PlatformSize, StoneTop, Stone);
        Block(world, "WallLeft", new Vector2(-FloorHalfLength - 0.5f, FloorTop + 5f), new Vector2(1f, 14f), SandDark, SandDark.Darken(0.4f));
        Block(world, "WallRight", new Vector2(FloorHalfLength + 0.5f, FloorTop + 5f), new Vector2(1f, 14f), SandDark, SandDark.Darken(0.4f));

        var cutscene = world.CreateObject(ObjectNames.CutSceneManager);
        cutscene.AddComponent<Animator>().Controller = SceneKit.SingleState("CutSceneManager", "MainCAmera");
        var undead = world.CreateObject("UndeadBossIsDead").AddComponent<UndeadBossIsDead>();

        var hud = Scenes.Hud.Build(world);
        var hero = HeroFactory.Build(world, hud.LinkHero(new HeroSceneLinks
        {
            Position = HeroFactory.StandingAt(HeroStart.X, FloorTop),
            CutsceneManager = cutscene,
            Undead = undead,
        }));
        hud.Attach(hero);

        SceneKit.CameraRig(world, hero.Transform, 5.4f, new Vector2(0f, 1.2f),
            new Vector2(-FloorHalfLength - 1f, FloorTop - 5f), new Vector2(FloorHalfLength + 1f, FloorTop + 14f),
            ParallaxPalette.Arena.SkyBottom);

        var coins = world.CreateObject("Coins");
        for (int i = 0; i < 3; i++) PickupKit.Coin(world, coins, "Coin" + (i + 1), PlatformCenter + new Vector2(-1.2f + 1.2f * i, 0.85f));
        PickupKit.Coin(world, coins, "Coin4", new Vector2(-9f, FloorTop + 0.6f));
        PickupKit.Coin(world, coins, "Coin5", new Vector2(-10.2f, FloorTop + 0.6f));
        // A power orb a few steps to the left, to see the power bar answer it.
        PickupKit.PowerOrb(world, coins, "PowerOrb", new Vector2(-6.5f, FloorTop + 0.9f));

        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = SoundBank.LevelMusic;
        music.Loop = true;
        music.Volume = 0.6f;
        music.PlayOnEnable = true;

        // The front end and the economy to try: pause (Escape), a chest, and a merchant's stall.
        var frontEnd = LevelFrontEnd.Build(world, hud, music, null, (GameText.Get("advert.sandbox.headline"), GameText.Get("advert.sandbox.line")));
        ChestKit.Chest(world, null, "Chest", new Vector2(14f, FloorTop), ChestKit.OpenButton(world, hud.Canvas));
        ShopArea.Build(world, hud.Canvas, frontEnd.Shop, "ShopArea", new Vector2(-14f, FloorTop));

        var caption = world.CreateObject("Caption").AddComponent<UiText>();
        caption.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(600f, 30f));
        caption.Align = TextAlign.Center;
        caption.FontSize = 22f;
        caption.Color = new Color(60, 36, 14);
        caption.Text = GameText.Get("sandbox.caption");
    }

    private static void Block(World world, string name, Vector2 center, Vector2 size, Color top, Color body) =>
        SceneKit.Ground(world, name, center, size, body, top);
}
