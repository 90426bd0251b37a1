using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The development scene "sandbox": a stretch of arena floor with a platform, the arena's
/// backdrop, the placeholder gladiator walking and jumping under the touch layer, a few coins,
/// a health bar and a coin counter, and the level music. It exercises physics, animation, UI,
/// sound and the window without any of the game's own logic.
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    /// <summary>The top of the floor.</summary>
    public const float FloorTop = -2f;

    public static readonly Vector2 HeroStart = new(-4f, FloorTop);
    public static readonly Vector2 PlatformCenter = new(6f, 0.5f);
    public static readonly Vector2 PlatformSize = new(5f, 0.5f);
    public const float FloorHalfLength = 30f;

    public static readonly Color Sand = Color.Hex(0xD9B77A);
    public static readonly Color SandDark = Color.Hex(0xA8793F);
    public static readonly Color Stone = Color.Hex(0x9C7B55);
    public static readonly Color StoneTop = Color.Hex(0xE3C893);
    public static readonly Color Gold = Color.Hex(0xF2C230);

    public static void Build(World world)
    {
        GameLayers.Apply(world);

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(HeroStart.X, HeroStart.Y + 1.6f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.HalfHeight = 5.4f;
        camera.BackgroundColor = ParallaxPalette.Arena.SkyBottom;

        ParallaxBackdrop.Build(world, ParallaxPalette.Arena, new Vector2(0f, FloorTop + 2.5f), FloorTop + 0.5f);

        Block(world, "Ground", new Vector2(0f, FloorTop - 3f), new Vector2(2f * FloorHalfLength, 6f), Sand, SandDark);
        Block(world, "Platform", PlatformCenter, PlatformSize, StoneTop, Stone);
        Block(world, "WallLeft", new Vector2(-FloorHalfLength - 0.5f, FloorTop + 5f), new Vector2(1f, 14f), SandDark, SandDark.Darken(0.4f));
        Block(world, "WallRight", new Vector2(FloorHalfLength + 0.5f, FloorTop + 5f), new Vector2(1f, 14f), SandDark, SandDark.Darken(0.4f));

        var hero = Hero(world);

        var vcam = world.CreateObject("CM vcam1").AddComponent<VirtualCamera>();
        vcam.Follow = hero.Transform;
        vcam.FollowOffset = new Vector2(0f, 1.6f);
        vcam.Damping = new Vector2(0.35f, 0.5f);
        vcam.UseBounds = true;
        vcam.BoundsMin = new Vector2(-FloorHalfLength - 1f, FloorTop - 5f);
        vcam.BoundsMax = new Vector2(FloorHalfLength + 1f, FloorTop + 14f);

        for (int i = 0; i < 3; i++) Coin(world, "Coin" + (i + 1), PlatformCenter + new Vector2(-1.2f + 1.2f * i, 0.85f));
        Coin(world, "Coin4", new Vector2(-9f, FloorTop + 0.6f));
        Coin(world, "Coin5", new Vector2(-10.2f, FloorTop + 0.6f));

        var music = world.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = SoundBank.LevelMusic;
        music.Loop = true;
        music.Volume = 0.6f;
        music.PlayOnEnable = true;

        Hud(world, hero.GetComponent<SandboxHero>()!);
    }

    private static void Block(World world, string name, Vector2 center, Vector2 size, Color top, Color body)
    {
        var o = world.CreateObject(name);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(center, 0f);
        o.AddComponent<BoxCollider2D>().Size = size;
        var look = new Sprite(name)
            .Rect(Vector2.Zero, size, body, 0f, body.Darken(0.45f), 0.06f)
            .Rect(new Vector2(0f, size.Y / 2f - 0.12f), new Vector2(size.X, 0.24f), top);
        o.AddComponent<SpriteRenderer>().Sprite = look;
    }

    private static GameObject Hero(World world)
    {
        var o = world.CreateObject("FuriousTharvalis");
        o.Tag = "Player";
        o.Layer = GameLayers.Player;
        o.Transform.Position = new Vector3(HeroStart, 0f);
        var body = o.AddComponent<Rigidbody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.7f, 1.9f);
        box.Offset = new Vector2(0f, 0.95f);
        box.Friction = 0f;
        o.AddComponent<Animator>().Controller = GladiatorAnimations.Controller();
        var rig = o.AddComponent<RigRenderer>();
        rig.Rig = GladiatorRig.Build();
        rig.SortingOrder = 10;
        o.AddComponent<AudioSource>();
        o.AddComponent<SandboxHero>();
        return o;
    }

    private static void Coin(World world, string name, Vector2 at)
    {
        var o = world.CreateObject(name);
        o.Layer = GameLayers.Pickup;
        o.Transform.Position = new Vector3(at, 0f);
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = 0.3f;
        c.IsTrigger = true;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("coin").Circle(Vector2.Zero, 0.28f, Gold, Gold.Darken(0.5f), 0.05f).Circle(Vector2.Zero, 0.14f, Gold.Darken(0.15f));
        r.SortingOrder = 5;
        o.AddComponent<SandboxCoin>();
    }

    private static void Hud(World world, SandboxHero hero)
    {
        var bar = world.CreateObject("HealthBar").AddComponent<UiSlider>();
        bar.Place(new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(320f, 28f));
        bar.MinValue = 0f;
        bar.MaxValue = hero.MaxHealth;
        bar.Value = hero.Health;

        var icon = world.CreateObject("CoinIcon").AddComponent<UiImage>();
        icon.Place(new Vector2(1f, 0f), new Vector2(-104f, 22f), new Vector2(34f, 34f));
        icon.Color = Gold;
        icon.CornerRadius = 17f;
        icon.OutlineColor = Gold.Darken(0.5f);
        icon.OutlineWidth = 2f;

        var label = world.CreateObject("CoinLabel").AddComponent<UiText>();
        label.Place(new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(72f, 40f));
        label.Align = TextAlign.Right;
        label.FontSize = 34f;
        label.Text = "0";
        label.ShadowColor = new Color(0, 0, 0, 140);

        var caption = world.CreateObject("Caption").AddComponent<UiText>();
        caption.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(600f, 30f));
        caption.Align = TextAlign.Center;
        caption.FontSize = 22f;
        caption.Color = new Color(60, 36, 14);
        caption.Text = "sandbox · ı İ ğ Ğ ş Ş ç ö ü";

        var hud = world.CreateObject("HUD").AddComponent<SandboxHud>();
        hud.Hero = hero;
        hud.HealthBar = bar;
        hud.CoinLabel = label;
    }
}
