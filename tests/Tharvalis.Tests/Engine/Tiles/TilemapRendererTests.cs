/*
 * Builds a small tile grid, renders it through World.BuildDrawList and checks the commands that
 * come out. Object position, cell size and a far-off tile are chosen so that placement, draw
 * order, outline and culling all show in one list.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Tiles;

public class TilemapRendererTests
{
    [Fact]
    public void Each_visible_tile_is_a_world_rect_in_its_colour_with_a_darker_outline()
    {
        var world = new World();
        var stone = new Tile("Stone", new Color(200, 100, 50));
        var grass = new Tile("Grass", new Color(40, 180, 40));
        using (world.Building())
        {
            var o = world.CreateObject("Grid");
            o.Transform.Position = new Vector3(1f, 2f, 0f);
            var map = o.AddComponent<Tilemap>();
            map.CellSize = new Vector2(2f, 1f);
            map.SetTile(new Cell(0, 0), stone);
            map.SetTile(new Cell(-1, 1), grass);
            map.SetTile(new Cell(500, 0), stone); // far off screen
            o.AddComponent<TilemapRenderer>().Order = 3f;
        }
        var list = new DrawList { View = new CameraView(Vector2.Zero, 5.4f) };

        world.BuildDrawList(list);

        var rects = list.Commands.ToArray();
        // Three tiles were set; the one at column 500 lies outside the view and yields no command.
        Assert.Equal(2, rects.Length);
        Assert.All(rects, r =>
        {
            Assert.Equal(DrawKind.Rect, r.Kind);
            Assert.Equal(DrawSpace.World, r.Space);
            Assert.Equal(3f, r.Order);
            Assert.Equal(new Vector2(2f, 1f), r.B);
            Assert.True(r.OutlineWidth > 0f);
            Assert.True(r.Outline.R < r.Fill.R && r.Outline.G < r.Fill.G, "outline darker");
        });
        // A is the rectangle's centre: object position plus cell times cell size plus half a cell.
        // Cell (0, 0) gives (1 + 1, 2 + 0.5), and cell (-1, 1) gives (1 - 2 + 1, 2 + 1 + 0.5).
        Assert.Contains(rects, r => r.A == new Vector2(2f, 2.5f) && r.Fill == stone.Color);
        Assert.Contains(rects, r => r.A == new Vector2(0f, 3.5f) && r.Fill == grass.Color);
    }
}
