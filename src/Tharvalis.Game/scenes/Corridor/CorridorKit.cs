using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// The pieces the corridor scenes of episodes 2 to 4 are built from: floors the hero walks on
/// (they do not stop the backgrounds), gates, the checkpoints past them, torches and tombs.
/// </summary>
public static class CorridorKit
{
    public const float GateHeight = 4.4f;
    public const float GateWidth = 0.8f;

    /// <summary>A floor slab from x0 to x1 whose top is at <paramref name="top"/>; the walkable tag lets the backgrounds follow.</summary>
    public static GameObject Floor(World world, GameObject parent, string name, float x0, float x1, float top, CorridorPalette p,
        float depth = 8f)
    {
        var o = SceneKit.Ground(world, name, new Vector2((x0 + x1) / 2f, top - depth / 2f), new Vector2(x1 - x0, depth),
            p.Floor, p.FloorTop, parent);
        o.Tag = Parallaxing.WalkableTag;
        return o;
    }

    /// <summary>
    /// A slope of packed earth and stone on the lower of two floor sections, against the higher
    /// one's edge: its top climbs from the lower floor to the higher, and it goes down as deep as
    /// the floor slabs, so a body pressed into it is pushed out along the slope or to the side,
    /// never down through a thin underside.
    /// </summary>
    public static GameObject Ramp(World world, GameObject parent, string name, CorridorRamp ramp, CorridorPalette p,
        float depth = 8f)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Ground;
        o.Tag = Parallaxing.WalkableTag;
        bool rising = ramp.Top1 > ramp.Top0;
        float low = ramp.Low, high = ramp.High;
        float footX = rising ? ramp.X0 : ramp.X1, wallX = rising ? ramp.X1 : ramp.X0;
        var origin = new Vector2((ramp.X0 + ramp.X1) / 2f, low);
        o.Transform.Position = new Vector3(origin, 0f);
        Vector2 foot = new Vector2(footX, low) - origin, top = new Vector2(wallX, high) - origin;
        Vector2 footDeep = foot - new Vector2(0f, depth), wallDeep = new Vector2(top.X, -depth);
        var shape = o.AddComponent<PolygonCollider2D>();
        shape.Points = new[] { footDeep, wallDeep, top, foot };
        shape.Friction = 0.4f;

        // Drawn as the floor is: its body, and the lighter top along the slope.
        var down = new Vector2(0f, -0.36f);
        var r = o.AddComponent<SpriteRenderer>();
        // Over the floor slabs, so it covers the edge of the higher one.
        r.SortingOrder = -9;
        r.Sprite = new Sprite(name)
            .Polygon(p.Floor, footDeep, wallDeep, top, foot)
            .Polygon(p.FloorTop, foot + down, top + down, top, foot);
        return o;
    }

    /// <summary>A solid block (a wall or a raised step) that the backgrounds stop at.</summary>
    public static GameObject Block(World world, GameObject parent, string name, Vector2 center, Vector2 size, CorridorPalette p)
    {
        var o = SceneKit.Ground(world, name, center, size, p.Wall, p.FloorTop, parent);
        o.Tag = Parallaxing.WalkableTag;
        return o;
    }

    /// <summary>
    /// A gate: a solid post-and-lintel frame with iron bars that stands on the floor at
    /// <paramref name="x"/>. Its collider is solid until its area is cleared.
    /// </summary>
    public static GameObject Gate(World world, GameObject parent, string name, float x, float floorTop, CorridorPalette p)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(x, floorTop + GateHeight / 2f, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(GateWidth, GateHeight);
        box.Friction = 0f;

        var frame = o.AddComponent<SpriteRenderer>();
        frame.SortingOrder = 6;
        frame.Sprite = new Sprite(name + "Frame")
            .Rect(new Vector2(-0.75f, 0.4f), new Vector2(0.5f, GateHeight + 0.8f), p.Wall, 0f, p.Mortar, 0.08f)
            .Rect(new Vector2(0.75f, 0.4f), new Vector2(0.5f, GateHeight + 0.8f), p.Wall, 0f, p.Mortar, 0.08f)
            .Rect(new Vector2(0f, GateHeight / 2f + 0.6f), new Vector2(2.1f, 0.7f), p.WallDark, 0f, p.Mortar, 0.08f);

        var bars = world.CreateObject("Bars", o);
        var barSprite = new Sprite(name + "Bars");
        for (int i = 0; i < 4; i++)
            barSprite.Rect(new Vector2(-0.39f + i * 0.26f, 0f), new Vector2(0.09f, GateHeight), p.Iron, 0f, Hud.Ink, 0.04f);
        barSprite.Rect(new Vector2(0f, GateHeight / 4f), new Vector2(1f, 0.1f), p.Iron, 0f, Hud.Ink, 0.04f)
            .Rect(new Vector2(0f, -GateHeight / 4f), new Vector2(1f, 0.1f), p.Iron, 0f, Hud.Ink, 0.04f);
        for (int i = 0; i < 4; i++)
            barSprite.Polygon(p.Iron, new Vector2(-0.44f + i * 0.26f, -GateHeight / 2f), new Vector2(-0.34f + i * 0.26f, -GateHeight / 2f),
                new Vector2(-0.39f + i * 0.26f, -GateHeight / 2f - 0.25f));
        var barRenderer = bars.AddComponent<SpriteRenderer>();
        barRenderer.Sprite = barSprite;
        barRenderer.SortingOrder = 5;

        var look = o.AddComponent<GatePortcullis>();
        look.gate = box;
        look.bars = bars.Transform;
        look.height = GateHeight;
        look.sound = SceneKit.Sound(world, o, name + "Sound", SoundBank.GateRise, 0.8f);
        return o;
    }

    /// <summary>
    /// The checkpoint just past a gate: a trigger as tall as the corridor with a banner on a
    /// pole, carrying <see cref="CheckPoint1"/> with the four checkpoint objects wired later.
    /// </summary>
    public static CheckPoint1 Checkpoint(World world, GameObject parent, string name, float x, float floorTop)
    {
        var o = world.CreateObject(name, parent);
        o.Layer = GameLayers.Sensor;
        o.Transform.Position = new Vector3(x, floorTop + 3f, 0f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 6f);
        box.IsTrigger = true;
        var banner = o.AddComponent<SpriteRenderer>();
        banner.SortingOrder = -5;
        banner.Sprite = new Sprite(name + "Banner")
            .Rect(new Vector2(0f, -0.6f), new Vector2(0.1f, 4.8f), new Color(90, 62, 36), 0f, Hud.Ink, 0.04f)
            .Polygon(new Color(168, 34, 30), new Vector2(0.05f, 1.6f), new Vector2(1.1f, 1.6f), new Vector2(1.1f, 0.4f),
                new Vector2(0.58f, 0.7f), new Vector2(0.05f, 0.4f))
            .Circle(new Vector2(0.58f, 1.15f), 0.18f, new Color(240, 196, 70));
        return o.AddComponent<CheckPoint1>();
    }

    /// <summary>A torch on the back wall, its glow around the flame.</summary>
    public static GameObject Torch(World world, GameObject parent, float x, float y, CorridorPalette p)
    {
        var o = world.CreateObject("Torch", parent);
        o.Transform.Position = new Vector3(x, y, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = -20;
        var light = o.AddComponent<Glow>();
        light.Light = p.Torch.WithAlpha((byte)70);
        light.Radius = 1.9f;
        light.Offset = new Vector2(0f, 0.6f);
        r.Sprite = new Sprite("torch")
            .Rect(new Vector2(0f, 0f), new Vector2(0.14f, 0.6f), new Color(80, 56, 34), 0f, Hud.Ink, 0.03f)
            .Polygon(p.Torch, new Vector2(-0.14f, 0.3f), new Vector2(0.14f, 0.3f), new Vector2(0.05f, 0.85f), new Vector2(0f, 0.7f), new Vector2(-0.06f, 0.9f))
            .Polygon(new Color(255, 236, 150), new Vector2(-0.06f, 0.32f), new Vector2(0.06f, 0.32f), new Vector2(0f, 0.6f));
        return o;
    }

    /// <summary>A stone coffin resting on the floor (scenery).</summary>
    public static GameObject Coffin(World world, GameObject parent, float x, float floorTop, CorridorPalette p)
    {
        var o = world.CreateObject("Coffin", parent);
        o.Transform.Position = new Vector3(x, floorTop + 0.45f, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingOrder = -8;
        r.Sprite = new Sprite("coffin")
            .Rect(Vector2.Zero, new Vector2(2.4f, 0.9f), p.WallDark, 0f, Hud.Ink, 0.06f)
            .Rect(new Vector2(0f, 0.5f), new Vector2(2.6f, 0.2f), p.Wall, 0f, Hud.Ink, 0.05f)
            .Rect(new Vector2(0f, 0.05f), new Vector2(0.12f, 0.5f), p.Mortar)
            .Rect(new Vector2(0f, 0.12f), new Vector2(0.4f, 0.1f), p.Mortar);
        return o;
    }

    /// <summary>One of an area's fighters: the kind standing on the floor at x, facing left, with the area's health and blow.</summary>
    public static GameObject AreaFighter(World world, GameObject group, FighterKind kind, SkeletonFighterSetup shared, string name, float x,
        float floorTop, int maxHealth, int damage)
    {
        var fighter = FighterFactory.Build(world, kind, shared with
        {
            Name = name,
            Position = new Vector3(x, kind.StandingY(floorTop), 0f),
            FacingLeft = true,
            MaxHealth = maxHealth,
            Demage = damage,
        });
        fighter.SetParent(group, keepWorldPosition: true);
        return fighter;
    }
}
