using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Physics;

namespace Tharvalis.Tests.Engine.Rendering;

public class GroundShadowTests
{
    private const int GroundLayer = 8;

    private readonly World world = new();
    private readonly BoxCollider2D ground;
    private readonly GameObject figure;
    private readonly GroundShadow shadow;

    public GroundShadowTests()
    {
        using (world.Building())
        {
            world.CreateObject("Main Camera").AddComponent<Camera>();
            // The floor's top at y 0; a figure whose feet are one unit under its position.
            ground = world.Box("Floor", new Vector2(0f, -1f), new Vector2(40f, 2f));
            ground.GameObject.Layer = GroundLayer;
            figure = world.Object("Figure", new Vector2(0f, 1f));
            shadow = figure.AddComponent<GroundShadow>();
            shadow.FeetBelow = 1f;
            shadow.Reach = 4f;
            shadow.GroundMask = 1 << GroundLayer;
        }
    }

    /// <summary>The ellipses drawn, in order: their alpha and width.</summary>
    private List<(byte Alpha, float Width)> Ellipses()
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        var found = new List<(byte, float)>();
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawKind.Oval) continue;
            float lo = float.MaxValue, hi = float.MinValue;
            foreach (var v in list.Vertices.Slice(c.First, c.Count))
            {
                lo = MathF.Min(lo, v.X);
                hi = MathF.Max(hi, v.X);
            }
            // The oval names the half widths its polygon is drawn with the plain way.
            Assert.Equal(hi - lo, 2f * c.B.X, 3);
            found.Add((c.Fill.A, hi - lo));
        }
        return found;
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.75f)]
    [InlineData(3f, 0.25f)]
    [InlineData(4.5f, 0f)]   // beyond its reach: no shadow
    public void The_shadow_lies_on_the_floor_and_fades_with_the_height_of_the_feet(float height, float strength)
    {
        figure.Transform.Position = new Vector3(2f, 1f + height, 0f);
        var drawn = Ellipses();
        Assert.Equal(strength, shadow.LastDrawn().Strength, 3);
        if (strength == 0f)
        {
            Assert.Empty(drawn);
            return;
        }
        Assert.Equal(2, drawn.Count);
        Assert.Equal(2f, shadow.LastDrawn().Centre.X, 3);
        Assert.Equal(0f, shadow.LastDrawn().Centre.Y, 3);
        // The darker core over the faint rim, both below the feet's line.
        Assert.True(drawn[1].Alpha > drawn[0].Alpha && drawn[1].Width < drawn[0].Width);
    }

    [Fact]
    public void A_higher_shadow_is_narrower_and_fainter()
    {
        var low = Ellipses();
        figure.Transform.Position = new Vector3(0f, 3f, 0f);
        var high = Ellipses();
        Assert.True(high[1].Alpha < low[1].Alpha);
        Assert.True(high[1].Width < low[1].Width);
    }

    [Fact]
    public void Only_the_ground_layers_take_the_shadow_and_drawing_leaves_pending_moves_alone()
    {
        // A box of another layer between the feet and the floor is passed through.
        world.Box("Crate", new Vector2(0f, 0.5f), new Vector2(1f, 0.4f));
        figure.Transform.Position = new Vector3(0f, 2f, 0f);
        Ellipses();
        Assert.Equal(0f, shadow.LastDrawn().Centre.Y, 3);

        // The floor moved but not yet stepped: the shadow reads it where the last step left it.
        ground.Transform.Position = new Vector3(0f, -2f, 0f);
        Ellipses();
        Assert.Equal(0f, shadow.LastDrawn().Centre.Y, 3);
        world.Steps(1);
        Ellipses();
        Assert.Equal(-1f, shadow.LastDrawn().Centre.Y, 3);
    }
}
