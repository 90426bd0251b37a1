using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes;

/// <summary>The pickups the hero walks into: hearts (flung out, then settling), power orbs and coins.</summary>
public static class PickupKit
{
    public static readonly Color OrbFlame = new(255, 140, 30);
    public static readonly Color CoinGold = new(240, 194, 48);

    public static Sprite OrbSprite { get; } = new Sprite("orb")
        .Circle(Vector2.Zero, 0.42f, OrbFlame.WithAlpha((byte)90))
        .Circle(Vector2.Zero, 0.28f, OrbFlame, OrbFlame.Darken(0.5f), 0.05f)
        .Circle(new Vector2(-0.08f, 0.08f), 0.09f, new Color(255, 236, 170));

    public static readonly Color GoldenHeartGold = new(255, 206, 60);

    /// <summary>The golden heart: a heart of gold in a soft glow.</summary>
    public static Sprite GoldenHeartSprite { get; } = new Sprite("goldenheart")
        .Circle(Vector2.Zero, 0.55f, GoldenHeartGold.WithAlpha((byte)70))
        .Circle(new Vector2(-0.15f, 0.08f), 0.19f, GoldenHeartGold, GoldenHeartGold.Darken(0.5f), 0.05f)
        .Circle(new Vector2(0.15f, 0.08f), 0.19f, GoldenHeartGold, GoldenHeartGold.Darken(0.5f), 0.05f)
        .Polygon(GoldenHeartGold, new Vector2(-0.33f, 0.02f), new Vector2(0f, -0.34f), new Vector2(0.33f, 0.02f), new Vector2(0f, 0.12f))
        .Circle(new Vector2(-0.16f, 0.13f), 0.06f, new Color(255, 246, 200));

    /// <summary>A template of the golden heart ("atlıncan"), resting where it is made: it raises the hero's health to its golden maximum.</summary>
    public static ObjectTemplate GoldenHeartTemplate(string name) => new(name, o =>
    {
        o.Tag = Tags.GoldenHeart;
        o.Layer = GameLayers.Pickup;
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = 0.45f;
        c.IsTrigger = true;
        Show(o, GoldenHeartSprite);
    });

    public static Sprite CoinSprite { get; } = new Sprite("coin")
        .Circle(Vector2.Zero, 0.3f, CoinGold, CoinGold.Darken(0.5f), 0.05f)
        .Rect(Vector2.Zero, new Vector2(0.08f, 0.3f), CoinGold.Darken(0.25f));

    /// <summary>A heart ("Heart"): flung out of where it appears, it settles on the ground and waits to be picked up.</summary>
    public static GameObject Heart(World world, GameObject? parent, string name, Vector2 position)
    {
        var o = HeartPickupFactory.Build(world, new Vector3(position, 0f), name);
        if (parent != null) o.SetParent(parent, keepWorldPosition: true);
        return o;
    }

    /// <summary>A power orb ("Power") resting where it is.</summary>
    public static GameObject PowerOrb(World world, GameObject? parent, string name, Vector2 position) =>
        Resting(world, parent, name, Tags.Power, position, 0.4f, OrbSprite);

    /// <summary>A coin ("anacoin") resting where it is.</summary>
    public static GameObject Coin(World world, GameObject? parent, string name, Vector2 position) =>
        Resting(world, parent, name, Tags.Coin, position, 0.3f, CoinSprite);

    private static GameObject Resting(World world, GameObject? parent, string name, string tag, Vector2 position, float radius,
        Sprite sprite)
    {
        var o = world.CreateObject(name, parent);
        o.Tag = tag;
        o.Layer = GameLayers.Pickup;
        o.Transform.Position = new Vector3(position, 0f);
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = true;
        Show(o, sprite);
        return o;
    }

    private static void Show(GameObject o, Sprite sprite)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 5;
    }
}
