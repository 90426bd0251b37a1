/*
 * Proves that drawing less does not change the picture. The main theory draws a scene once with
 * view clipping off and once with it on, followed by RemoveHidden, and compares the two painted
 * canvases. The other tests look at the parts of this: how many cells a tile grid writes, and
 * which commands RemoveHidden drops or turns into the clear colour. RemoveHidden changes the list
 * it is called on, so the picture to compare with must come from another list or be painted first.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Rendering;

/// <summary>
/// Backdrops and tile grids write only what the view shows, and the draw list then drops what
/// is off the canvas or behind opaque bands; the picture must be the one the full drawing makes.
/// </summary>
public class ViewClippingTests
{
    /// <summary>
    /// Palette name and camera position. The ground runs from x -60 to 60 and y -12 to -4, and the
    /// view is 19.2 by 10.8 units, so the cases differ in kind: at x -120.6 no ground is in view,
    /// at 55.2 the view (45.6 to 64.8) runs past the end of the grid, and at y 8 it lies wholly
    /// above it.
    /// </summary>
    public static TheoryData<string, float, float> Views() => new()
    {
        { "Arena", 0f, 0f },
        { "Arena", 37.3f, 2.5f },
        { "Forest", -120.6f, -3f },
        { "Forest", 12f, 8f },
        { "Castle", 5.5f, -6f },
        { "Castle", 55.2f, 1f },
        { "Tomb", -20.4f, 0.5f },
    };

    /// <summary>
    /// A name not listed falls through to Castle without an error, so a new palette needs its own
    /// arm here or its cases would test Castle again.
    /// </summary>
    private static ParallaxPalette Palette(string name) => name switch
    {
        "Arena" => ParallaxPalette.Arena,
        "Forest" => ParallaxPalette.Forest,
        "Tomb" => ParallaxPalette.Tomb,
        _ => ParallaxPalette.Castle,
    };

    /// <summary>A backdrop and, in front of it, a ground of tiles wider than the view with a turned, scaled grid of crates.</summary>
    private static (World World, Camera Camera) Scene(string palette)
    {
        var world = new World();
        Camera camera;
        using (world.Building())
        {
            camera = world.CreateObject("Main Camera").AddComponent<Camera>();
            ParallaxBackdrop.Build(world, Palette(palette), new Vector2(0f, 0f), -2f);

            var ground = world.CreateObject("Ground");
            ground.Transform.Position = new Vector3(-60f, -12f, 0f);
            var map = ground.AddComponent<Tilemap>();
            ground.AddComponent<TilemapRenderer>().Order = 5;
            var sand = new Tile("sand", new Color(200, 170, 110));
            var stone = new Tile("stone", new Color(120, 110, 100));
            // Stone falls on one cell in five of a row, for example (0, 0) and (1, 1), where 7 + 3
            // = 10. The pattern makes a grid drawn one column off show as a different picture.
            for (int x = 0; x < 120; x++)
                for (int y = 0; y < 8; y++)
                    map.SetTile(x, y, (x * 7 + y * 3) % 5 == 0 ? stone : sand);

            var crates = world.CreateObject("Crates");
            crates.Transform.Position = new Vector3(2f, -3f, 0f);
            // With the grid turned and scaled, the view is no longer a rectangle along its cells,
            // so choosing the cells in view has to take the transform into account.
            crates.Transform.EulerAngles = new Vector3(0f, 0f, 20f);
            crates.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            var grid = crates.AddComponent<Tilemap>();
            var crate = crates.AddComponent<TilemapRenderer>();
            crate.Order = 6;
            crate.OutlineWidth = 0.1f;
            // Alpha 200 lets what is behind show through, so a crate must not count as cover when
            // hidden commands are removed.
            var wood = new Tile("wood", new Color(150, 100, 50, 200));
            // Uses negative columns and leaves every second one empty, so clipping also meets
            // cells left of the grid's origin and gaps.
            for (int x = -30; x < 30; x += 2)
                for (int y = 0; y < 4; y++)
                    grid.SetTile(x, y, wood);
        }
        return (world, camera);
    }

    private static void ClipEverything(World world, bool clip)
    {
        foreach (var c in world.AllComponents)
        {
            if (c is ParallaxLayer layer) layer.ClipToView = clip;
            if (c is TilemapRenderer tiles) tiles.ClipToView = clip;
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_clipped_drawing_shows_the_same_picture_as_the_full_one(string palette, float x, float y)
    {
        var (world, camera) = Scene(palette);
        camera.Transform.Position = new Vector3(x, y, 0f);

        ClipEverything(world, clip: false);
        var full = new DrawList();
        world.BuildDrawList(full);

        ClipEverything(world, clip: true);
        var clipped = new DrawList();
        world.BuildDrawList(clipped);
        clipped.RemoveHidden();

        // Without this check the comparison below would also pass if clipping did nothing.
        Assert.True(clipped.Count < full.Count / 2, $"{clipped.Count} of {full.Count} primitives drawn");
        Assert.Equal(0, CanvasSampler.Differences(CanvasSampler.Paint(full), CanvasSampler.Paint(clipped)));
    }

    [Fact]
    public void A_tile_grid_visits_only_the_cells_in_view()
    {
        var (world, camera) = Scene("Arena");
        camera.Transform.Position = new Vector3(0f, -8f, 0f);
        // With the backdrop layers off, order 5 belongs to the ground alone (the crates have 6).
        // ClipToView is not set here, so the test also relies on its default.
        foreach (var c in world.AllComponents)
            if (c is ParallaxLayer layer) layer.Enabled = false;
        var list = new DrawList();
        world.BuildDrawList(list);
        // Expected to end between 152 and 184, against the 960 cells (120 x 8) of the whole
        // ground.
        int ground = 0;
        foreach (var c in list.Commands)
            if (c.Order == 5) ground++;
        // The view is about 19 units wide and shows the grid's 8 rows: about 21 x 8 cells with one to spare each side.
        Assert.InRange(ground, 19 * 8, 23 * 8);
    }

    [Fact]
    public void Opaque_bands_hide_what_lies_wholly_behind_them_and_the_largest_first_band_becomes_the_clear()
    {
        var world = new World();
        using (world.Building()) world.CreateObject("Main Camera").AddComponent<Camera>();
        var list = new DrawList();
        // The world holds just a camera, so this adds no commands of its own; the shapes are added
        // by hand below.
        world.BuildDrawList(list);
        var sky = new Color(100, 150, 200);
        var hill = new Color(50, 120, 60);
        // The view reaches from y -5.4 to 5.4. This band covers 0 to 6 and the next one -6 to 0,
        // so together they fill the canvas.
        list.Rect(DrawSpace.World, 0, new Vector2(0f, 3f), new Vector2(100f, 6f), sky);
        list.Rect(DrawSpace.World, 0, new Vector2(0f, -3f), new Vector2(100f, 6f), new Color(1, 2, 3));
        list.Circle(DrawSpace.World, 1, new Vector2(0f, -3f), 1f, Color.Red);
        // Has the place and size of the lower band, and the disc, from y -4 to -2, lies within it,
        // so both are hidden in full.
        list.Rect(DrawSpace.World, 2, new Vector2(0f, -3f), new Vector2(100f, 6f), hill);
        list.Circle(DrawSpace.World, 3, new Vector2(50f, 0f), 1f, Color.Red);
        // Must be painted before RemoveHidden, which changes this same list.
        var before = CanvasSampler.Paint(list);

        list.RemoveHidden();

        Assert.Equal(sky, list.ClearColor);
        var kept = new List<Color>();
        foreach (var c in list.Commands) kept.Add(c.Fill);
        // The lower band and the disc on it are behind the hill; the far disc is off the canvas; the sky is the clear.
        Assert.Equal(new[] { hill }, kept);
        Assert.Equal(0, CanvasSampler.Differences(before, CanvasSampler.Paint(list)));
    }

    /// <summary>The covers tried: centre and size on the canvas, fill; whether it hides what lies beneath.</summary>
    public static TheoryData<string, Vector2, Vector2, Color, bool> Covers() => new()
    {
        { "black screen", new Vector2(640f, 360f), new Vector2(1280f, 720f), Color.Black, true },
        { "larger than the canvas", new Vector2(600f, 380f), new Vector2(1500f, 900f), new Color(20, 10, 5), true },
        { "one pixel short", new Vector2(640f, 360f), new Vector2(1279f, 720f), Color.Black, false },
        { "see-through", new Vector2(640f, 360f), new Vector2(1280f, 720f), new Color(0, 0, 0, 254), false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_screen_over_the_whole_canvas_hides_the_world_and_the_screen_beneath_and_becomes_the_clear(string what, Vector2 center, Vector2 size, Color fill, bool hides)
    {
        var world = new World();
        using (world.Building()) world.CreateObject("Main Camera").AddComponent<Camera>();
        var list = new DrawList();
        world.BuildDrawList(list);
        list.Rect(DrawSpace.World, 0, Vector2.Zero, new Vector2(4f, 4f), Color.Red);
        // Order 50 is above the cover's 2, yet the cover hides this disc: screen space lies over
        // world space whatever the order.
        list.Circle(DrawSpace.World, 50, Vector2.Zero, 1f, new Color(40, 40, 220));
        list.Rect(DrawSpace.Screen, 1, new Vector2(100f, 100f), new Vector2(50f, 50f), new Color(40, 220, 40));
        // The cover must reach every edge: 600 ± 750 by 380 ± 450 does, while a width of 1279
        // spans 0.5 to 1279.5 and leaves half a pixel open at each side. It must also be fully
        // opaque; alpha 254 hides nothing.
        list.Rect(DrawSpace.Screen, 2, center, size, fill);
        list.Text(DrawSpace.Screen, 3, new Vector2(640f, 600f), "Tharvalis", 28f, Color.White);

        list.RemoveHidden();

        var kept = new List<DrawKind>();
        foreach (var c in list.Commands) kept.Add(c.Kind);
        if (hides)
        {
            // Only the line typed over the screen is drawn; the screen itself is the clear.
            Assert.Equal(new[] { DrawKind.Text }, kept);
            Assert.Equal(fill, list.ClearColor);
        }
        else
        {
            // A cover that fails by half a pixel or one step of alpha drops nothing, so the five
            // commands added above all remain.
            Assert.True(kept.Count == 5, what + ": " + string.Join(", ", kept));
            Assert.Null(list.ClearColor);
        }
    }
}
