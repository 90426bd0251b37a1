/*
 * Checks where the copies of a repeated backdrop pattern land, and how far behind the rest a whole
 * backdrop is drawn. xUnit makes a new instance for each test, so the constructor gives each one
 * its own world with a camera and one layer, and a camera moved by one test does not disturb the
 * other. Results are read from the commands of the draw list; nothing is painted.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Rendering;

public class ParallaxLayerTests
{
    private static readonly Color Hill = new(1, 2, 3);

    private readonly World world = new();
    private readonly Camera camera;
    private readonly ParallaxLayer layer;

    public ParallaxLayerTests()
    {
        using (world.Building())
        {
            camera = world.CreateObject("Main Camera").AddComponent<Camera>();
            layer = world.CreateObject("Far").AddComponent<ParallaxLayer>();
            layer.Pattern = new Sprite("hill").Rect(new Vector2(1f, 0f), new Vector2(2f, 2f), Hill);
            layer.Period = 5f;
            layer.Factor = 0.5f;
            layer.VerticalFactor = 0f;
        }
    }

    /// <summary>
    /// Builds a new list on each call, so a camera move made before it counts. Matching on the fill
    /// picks out the pattern's copies, and the list's order is kept: the test expects them from
    /// left to right.
    /// </summary>
    private List<float> HillCentres()
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        var xs = new List<float>();
        foreach (var c in list.Commands) if (c.Fill == Hill) xs.Add(c.A.X);
        return xs;
    }

    [Fact]
    public void Copies_cover_the_view_and_move_at_the_factor_of_the_camera()
    {
        // The rectangle is 2 wide, so the copy at -9 spans -10 to -8 and still reaches into the
        // view, while one at 11 would start at 10, past the edge at 9.6.
        var xs = HillCentres();
        // View -9.6..9.6; copies every 5 units from x 1: every one that touches the view.
        Assert.Equal(new[] { -9f, -4f, 1f, 6f }, xs);

        camera.Transform.Position = new Vector3(100f, 0f, 0f);
        xs = HillCentres();
        // The pattern's origin moved by half the camera's move (to 50); view 90.4..109.6.
        Assert.Equal(new[] { 91f, 96f, 101f, 106f }, xs);
    }

    [Fact]
    public void A_backdrop_draws_behind_everything_in_each_palette()
    {
        foreach (var palette in new[] { ParallaxPalette.Arena, ParallaxPalette.Forest, ParallaxPalette.Castle, ParallaxPalette.Tomb })
        {
            var w = new World();
            // The camera stands at the same point the backdrop is built around.
            using (w.Building()) w.CreateObject("Main Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, -125f, 0f);
            var root = ParallaxBackdrop.Build(w, palette, new Vector2(0f, -125f), -128f);
            // Sky, distant, far, middle and near.
            Assert.Equal(5, root.Children.Count);
            var list = new DrawList();
            w.BuildDrawList(list);
            Assert.True(list.Count > 10, $"{palette.Style} drew {list.Count}");
            foreach (var c in list.Commands) Assert.True(c.Order <= -1000f);
        }
    }
}
