/*
 * Checks how a sprite renderer turns a sprite's local shapes into world commands: mirroring,
 * rotation, parent transforms, tint, order, culling and group visibility. Renderer adds an object
 * showing the shared two-shape hero to the test's world, and Draw builds a fresh list from that
 * world. Commands come out body first and blade second, which the tests rely on when they index
 * the list.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Rendering;

public class SpriteRendererTests
{
    private static readonly Color Body = new(200, 100, 50);
    private static readonly Color Blade = new(220, 220, 230);

    // A body at the origin and a blade polygon sticking out to the right (+x is "forward").
    private static readonly Sprite Hero = new Sprite("hero")
        .Rect(new Vector2(0f, 1f), new Vector2(1f, 2f), Body)
        .Polygon(Blade, new Vector2(0.5f, 1f), new Vector2(2f, 1.1f), new Vector2(0.5f, 1.2f));

    private readonly World world = new();

    /// <summary>
    /// The position, scale and angles are local, so with a parent they are relative to it.
    /// </summary>
    private SpriteRenderer Renderer(Vector3 position, Vector3 scale, Vector3 euler, GameObject? parent = null)
    {
        using (world.Building())
        {
            var o = world.CreateObject("Hero", parent);
            o.Transform.LocalPosition = position;
            o.Transform.LocalScale = scale;
            o.Transform.LocalEulerAngles = euler;
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = Hero;
            return r;
        }
    }

    private DrawList Draw()
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        return list;
    }

    /// <summary>
    /// Sums the cross products of neighbouring vertices, giving twice the area: (0, 0), (1, 0), (0,
    /// 1) yields 1. With y up, a positive result means counter-clockwise; callers use just the
    /// sign.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float a = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return a;
    }

    /// <summary>
    /// Three ways to face left, all at a scale of 1.5 in size, so one set of expected numbers
    /// serves them all.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Mirrors => new()
    {
        { "negative x scale", new Vector3(-1.5f, 1.5f, 1f), Vector3.Zero, false },
        { "half turn about y", new Vector3(1.5f, 1.5f, 1f), new Vector3(0f, 180f, 0f), false },
        { "flip flag", new Vector3(1.5f, 1.5f, 1f), Vector3.Zero, true },
    };

    [Theory]
    [MemberData(nameof(Mirrors))]
    public void A_mirrored_sprite_draws_its_shapes_on_the_other_side(string how, Vector3 scale, Vector3 euler, bool flip)
    {
        var r = Renderer(new Vector3(10f, -5f, 0f), scale, euler);
        r.FlipX = flip;
        var list = Draw();

        Assert.Equal(2, list.Count);
        var body = list.Commands[0];
        Assert.Equal(DrawKind.Rect, body.Kind);
        Assert.Equal(10f, body.A.X, 4);
        // The body's centre is 1 unit up, scaled to 1.5. Its size must stay positive, 1.5 by 3,
        // even under a negative scale.
        Assert.Equal(-5f + 1.5f, body.A.Y, 4);
        Assert.Equal(1.5f, body.B.X, 4);
        Assert.Equal(3f, body.B.Y, 4);

        var blade = list.Commands[1];
        var pts = list.Vertices.Slice(blade.First, blade.Count);
        // The blade's nearest points are 0.5 forward, so 0.75 after scaling, which puts them at x
        // 9.25 and just inside the limit of 9.3.
        foreach (var p in pts) Assert.True(p.X < 10f - 0.7f, $"{how}: blade point {p} is not on the left");
        // Tip of the blade: 2 units forward at scale 1.5, to the left.
        Assert.Contains(pts.ToArray(), p => MathF.Abs(p.X - (10f - 3f)) < 1e-4f);
        // A mirror reverses winding, so the vertex order has to be turned round as well for this
        // to hold.
        Assert.True(SignedArea(pts) > 0f, "world polygons stay counter-clockwise whatever the mirroring");
    }

    [Fact]
    public void Rotation_and_a_parents_transform_carry_the_shapes()
    {
        GameObject parent;
        using (world.Building())
        {
            parent = world.CreateObject("Rig");
            parent.Transform.Position = new Vector3(3f, 4f, 0f);
        }
        // The child sits at the parent's origin, so the parent's (3, 4) is added to the turned
        // centre (-1, 0), giving (2, 4).
        Renderer(Vector3.Zero, Vector3.One, new Vector3(0f, 0f, 90f), parent);
        var list = Draw();
        var body = list.Commands[0];
        // The body's centre (0, 1) turns to (-1, 0).
        Assert.Equal(2f, body.A.X, 4);
        Assert.Equal(4f, body.A.Y, 4);
        Assert.Equal(90f, body.Rotation, 3);
    }

    [Fact]
    public void Tint_order_and_culling()
    {
        var r = Renderer(Vector3.Zero, Vector3.One, Vector3.Zero);
        r.Color = new Color(255, 255, 255, 128);
        r.SortingOrder = 7;
        var list = Draw();
        Assert.Equal(7f, list.Commands[0].Order);
        // A white tint leaves the body's red, green and blue alone, so the tint's alpha of 128 is
        // the sole change.
        Assert.Equal(Body.WithAlpha((byte)128), list.Commands[0].Fill);

        r.Transform.Position = new Vector3(500f, 0f, 0f); // far outside the default view
        Assert.Equal(0, Draw().Count);
    }

    [Fact]
    public void SetChildrenVisible_hides_and_shows_every_renderer_below_an_object()
    {
        GameObject piece;
        using (world.Building()) piece = world.CreateObject("Background");
        var own = Renderer(Vector3.Zero, Vector3.One, Vector3.Zero, piece);
        // A grandchild of the piece, so hiding has to reach deeper than direct children.
        var deep = Renderer(Vector3.Zero, Vector3.One, Vector3.Zero, own.GameObject);
        var outside = Renderer(Vector3.Zero, Vector3.One, Vector3.Zero);
        // The piece's own renderer must follow too, not just those below it.
        piece.AddComponent<SpriteRenderer>().Sprite = Hero;

        SpriteRenderer.SetChildrenVisible(piece, false);
        Assert.False(own.Enabled);
        Assert.False(deep.Enabled);
        Assert.False(piece.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(outside.Enabled);
        Assert.Equal(2, Draw().Count); // only the renderer outside the piece

        SpriteRenderer.SetChildrenVisible(piece, true);
        Assert.True(deep.Visible);
        // Four renderers with two shapes each are showing again.
        Assert.Equal(8, Draw().Count);
    }
}
