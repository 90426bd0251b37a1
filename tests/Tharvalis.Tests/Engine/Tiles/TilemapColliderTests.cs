/*
 * These tests drive a real World to check the collider that TilemapCollider2D builds from a
 * Tilemap's tiles. Ground lays one row of tiles, world.Steps advances the physics, and At asks
 * which collider covers a point. Comparing that answer with the collider Ground returned shows
 * whether a cell is solid. Between them the tests cover landing, sliding over seams, edits to the
 * tiles, disabling the collider and tiles that do not collide.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Physics;

namespace Tharvalis.Tests.Engine.Tiles;

public class TilemapColliderTests
{
    private static readonly Tile Stone = new("Stone", new Color(120, 110, 100));

    /// <summary>
    /// Builds the row inside one Building block and hands back both components, so a test can edit
    /// tiles and compare colliders. With y at -1 and unit cells the top surface lies at world y 0,
    /// the height that the resting positions below rely on.
    /// </summary>
    private static (Tilemap Map, TilemapCollider2D Collider) Ground(World world, int fromX, int toX, int y = -1)
    {
        using (world.Building())
        {
            var o = world.CreateObject("Ground");
            var map = o.AddComponent<Tilemap>();
            // Both corners are included: Ground(world, 0, 2) gives solid cells 0, 1 and 2.
            map.FillBox(new Cell(fromX, y), new Cell(toX, y), Stone);
            var collider = o.AddComponent<TilemapCollider2D>();
            // Without friction the ground cannot slow a sliding body, so a loss of speed in the
            // runner test must come from the seams.
            collider.Friction = 0f;
            return (map, collider);
        }
    }

    /// <summary>
    /// Returns null where no collider covers the point. It searches all layers, so test points have
    /// to keep clear of crates as well.
    /// </summary>
    private static Collider2D? At(World world, float x, float y) => world.Physics.OverlapPoint(new Vector2(x, y), PhysicsWorld2D.AllLayers);

    [Fact]
    public void A_body_lands_on_the_tiles()
    {
        var world = new World();
        var (_, collider) = Ground(world, -10, 10);
        var crate = world.Box("Crate", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        var lines = new List<string>();
        crate.GameObject.Log(lines);

        world.Steps(100);

        // A unit box resting on a surface at y 0 has its centre at 0.5.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.Contains("Crate: CollisionBegin Ground", lines);
        // The point lies in cell (3, -1), well away from the crate at x 0, so only the tiles can
        // answer.
        Assert.Same(collider, At(world, 3.3f, -0.5f));
    }

    [Fact]
    public void Landing_while_running_over_many_tiles_does_not_snag()
    {
        var world = new World();
        Ground(world, -5, 60);
        // The runner is 2 tall, so its feet start 0.2 above the tiles and its resting centre is at
        // 1.0.
        var runner = world.Box("Runner", new Vector2(0f, 1.2f), new Vector2(1f, 2f), RigidbodyType2D.Dynamic);
        runner.Friction = 0f;
        var rb = runner.Body();
        // With rotation frozen, catching on a seam would show up as lost speed or added height and
        // not as a tumble.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        rb.GravityScale = 3f;
        rb.Velocity = new Vector2(8f, -4f);

        float slowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 250; i++)
        {
            world.Steps(1);
            // The first 21 steps are left out so that the fall and the landing do not count
            // towards the extremes.
            if (i > 20)
            {
                slowest = MathF.Min(slowest, rb.Velocity.X);
                highest = MathF.Max(highest, runner.Transform.Position.Y);
            }
        }

        // It crossed some 40 tile seams without losing speed or being thrown up.
        Assert.True(runner.Transform.Position.X > 39.9f, $"x = {runner.Transform.Position.X}");
        Assert.True(slowest > 7.99f, $"slowest {slowest}");
        Assert.True(highest < 1.05f, $"highest {highest}");
    }

    [Fact]
    public void Changing_tiles_reshapes_the_collider_at_once_or_after_a_step_when_changed_inside_one()
    {
        var world = new World();
        var (map, collider) = Ground(world, 0, 3);
        Assert.Null(At(world, 5.5f, -0.5f));

        // Cell 4 stays empty, so one collider covers two separate stretches. No step runs before
        // the query, which shows that an edit outside a step takes effect at once.
        map.SetTile(new Cell(5, -1), Stone);
        Assert.Same(collider, At(world, 5.5f, -0.5f));
        map.SetTile(new Cell(1, -1), null);
        Assert.Null(At(world, 1.5f, -0.5f));
        Assert.Same(collider, At(world, 0.5f, -0.5f));

        // Inside a contact callback: a bridge appears under the falling body after that step.
        var zone = world.Box("Zone", new Vector2(10f, 3f), new Vector2(2f, 2f), trigger: true);
        var log = zone.GameObject.Log(new List<string>());
        Collider2D? seen = null;
        // The handler runs during a physics step, when the crate enters the zone. The point it
        // queries must still be empty even though the tiles have just been set.
        log.OnBegin = _ =>
        {
            map.FillBox(new Cell(8, -1), new Cell(12, -1), Stone);
            seen = At(world, 10.5f, -0.5f);
        };
        var crate = world.Box("Crate", new Vector2(10f, 5f), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic);
        world.Steps(120);

        // A handler that never ran would also leave this null; the next assertion rules that out,
        // because only the handler lays these tiles.
        Assert.Null(seen);
        Assert.Same(collider, At(world, 10.5f, -0.5f));
        // The crate's half height is 0.25, so it rests at about 0.25 on the new bridge.
        Assert.InRange(crate.Transform.Position.Y, 0.24f, 0.3f);
    }

    [Fact]
    public void Switching_the_tile_collider_off_drops_what_stands_on_it()
    {
        var world = new World();
        var (_, collider) = Ground(world, -5, 5);
        var crate = world.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, RigidbodyType2D.Dynamic);
        world.Steps(60);
        // The crate must be asleep first, so that the fall below proves that disabling the
        // collider wakes what rests on it.
        Assert.False(crate.Body().IsAwake);

        collider.Enabled = false;
        world.Steps(30);
        Assert.True(crate.Transform.Position.Y < -1f);
        Assert.Null(At(world, 0.5f, -0.5f));

        collider.Enabled = true;
        Assert.Same(collider, At(world, 0.5f, -0.5f));
    }

    [Fact]
    public void Tiles_that_do_not_collide_are_left_out()
    {
        var world = new World();
        var (map, collider) = Ground(world, 0, 2);
        // The grass cell extends the row to x 4 in the map, yet the collider still ends at x 3.
        map.SetTile(new Cell(3, -1), new Tile("Grass", Color.White, collides: false));

        Assert.Same(collider, At(world, 2.5f, -0.5f));
        Assert.Null(At(world, 3.5f, -0.5f));
    }
}
