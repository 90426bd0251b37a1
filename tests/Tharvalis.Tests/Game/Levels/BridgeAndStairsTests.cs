/*
 * Checks how Enemyinstantiate lays bridges and draws stairs over time. The fixture gives it two
 * tilemaps, markers for the starting cells, two sound sources, a heart template and an inactive
 * booster. Each test makes one call, firstfloorbringdown or secondfloorbringdown, checks what is
 * there at once, and then steps the world to watch the delayed part: stairs row by row, and the
 * sound or the booster that follows them.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>The bridges laid at once and the stairs drawn tile by tile, with their sounds, pickups and the booster.</summary>
public class BridgeAndStairsTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestWorld T = new();
        public Enemyinstantiate S = null!;
        public Tilemap Bridges = null!, Stairs = null!;
        public GameObject Booster = null!;
        public AudioSource Rumble = null!;

        public Fixture()
        {
            T.Build(w =>
            {
                var grid = w.CreateObject("Tilemap");
                Bridges = grid.AddComponent<Tilemap>();
                grid.AddComponent<TilemapCollider2D>();
                Stairs = w.CreateObject("Stairs").AddComponent<Tilemap>();
                S = w.CreateObject("EnemySpawner").AddComponent<Enemyinstantiate>();
                S.tilemap = Bridges;
                S.merdivenTiles = Stairs;
                S.kopru = new Tile("kopru", Color.White);
                S.Merdiven = new Tile("Merdiven", Color.White, collides: false);
                // A marker at a cell's centre stands for that cell: (40.5, 0.5) is cell (40, 0).
                // The first bridge row begins one cell to its left and four rows down, at (39,
                // -4).
                S.tilebaslangıcyerı = Marker(w, new Vector2(40.5f, 0.5f));
                S.TileDevam = Marker(w, new Vector2(10.5f, -3.5f));
                S.merdivenpoint = Marker(w, new Vector2(20.5f, -4.5f));
                Rumble = w.CreateObject("Rumble").AddComponent<AudioSource>();
                S.audio = Rumble.GameObject.AddComponent<Audio>();
                S.audio.source = Rumble;
                // Switched off here so that the tests can see the rumble being enabled with the
                // bridge and disabled after the stairs.
                S.audio.Enabled = false;
                S.merdivensesi2 = w.CreateObject("Second").AddComponent<AudioSource>();
                S.merdivensesi2.Clip = Tharvalis.Game.Content.SoundBank.Thunder;
                S.altıncan = new ObjectTemplate("altıncan", _ => { });
                // The two markers have depths 7 and -3 on purpose: the hearts must appear at z 0
                // whatever the marker's depth.
                S.altıncanpos1 = Marker(w, new Vector2(5f, 2f), 7f);
                S.altıncanpos2 = Marker(w, new Vector2(30f, 2f), -3f);
                Booster = w.CreateObject("Booster");
                Booster.SetActive(false);
                S.secondFloorBooster = Booster;
            });
            T.Step();
        }

        private static GameObject Marker(World w, Vector2 at, float z = 0f)
        {
            var o = w.CreateObject("Marker");
            o.Transform.Position = new Vector3(at, z);
            return o;
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_first_bridge_is_laid_in_one_frame_and_the_stairs_drawn_downward_two_wide_with_the_rumble()
    {
        using var f = new Fixture();
        f.S.firstfloorbringdown();
        // 28 tiles run from x 39 down to 12, and 29 from x 9 down to -19, all in row -4.
        Assert.Equal(28 + 29, f.Bridges.TileCount);
        // The first row runs left from the start marker four rows down, the second from the continuation marker.
        Assert.True(f.Bridges.HasTile(new Cell(39, -4)) && f.Bridges.HasTile(new Cell(12, -4)) && !f.Bridges.HasTile(new Cell(11, -4)));
        Assert.True(f.Bridges.HasTile(new Cell(-19, -4)) && !f.Bridges.HasTile(new Cell(-20, -4)));
        Assert.True(f.S.audio!.Enabled);
        Assert.Contains("okudum", f.T.World.Log.Lines);
        Assert.Contains("okudum gene", f.T.World.Log.Lines);

        var collider = f.Bridges.GetComponent<TilemapCollider2D>()!;
        // Brackets the delay before the stairs: after 29 steps nothing has changed, and two steps
        // later the bridge's collider is off and the first pair of stair tiles is drawn.
        f.T.Step(29);
        Assert.True(collider.Enabled);
        Assert.Equal(0, f.Stairs.TileCount);
        f.T.Step(2);
        Assert.False(collider.Enabled);
        Assert.Equal(2, f.Stairs.TileCount);
        Assert.True(f.Stairs.HasTile(new Cell(20, -5)) && f.Stairs.HasTile(new Cell(19, -5)));

        f.T.Step(30);
        // Nine rows, -5 down to -13, two tiles wide make 18. Row -14 must stay empty, which shows
        // that the drawing has stopped.
        Assert.Equal(18, f.Stairs.TileCount);
        Assert.True(f.Stairs.HasTile(new Cell(20, -13)) && !f.Stairs.HasTile(new Cell(20, -14)));
        Assert.False(f.S.audio.Enabled);
    }

    [Fact]
    public void The_second_bridge_then_the_stairs_upward_then_the_booster_at_least_a_second_and_a_quarter_later()
    {
        using var f = new Fixture();
        double start = f.T.World.Time.Time;
        f.S.secondfloorbringdown();
        // One row of 37 tiles, from x 27 down to -9.
        Assert.Equal(37, f.Bridges.TileCount);
        Assert.True(f.Bridges.HasTile(new Cell(27, 11)) && f.Bridges.HasTile(new Cell(-9, 11)) && !f.Bridges.HasTile(new Cell(-10, 11)));
        Assert.True(f.S.merdivensesi2!.IsPlaying);
        int hearts = 0;
        foreach (var o in f.T.World.Objects)
            if (o.Name == "altıncan(Clone)") { hearts++; Assert.Equal(0f, o.Transform.Position.Z); }
        Assert.Equal(2, hearts);

        // Steps until the booster is active, with a limit of 3 s of world time so that a failure
        // ends the loop instead of hanging it.
        while (!f.Booster.ActiveSelf)
        {
            f.T.Step();
            Assert.True(f.T.World.Time.Time - start < 3, "the booster was never switched on");
        }
        // Half a second of delay and 15 stair rows at 0.05 s each make 1.25 s; the tiny margin
        // absorbs rounding in the summed time. Fifteen rows, 10 down to -4, at two tiles each give
        // the 30 counted next.
        Assert.True(f.T.World.Time.Time - start >= 0.5 + 15 * 0.05 - 1e-6);
        Assert.Equal(30, f.Stairs.TileCount);
        // From the top down: the highest row first.
        Assert.True(f.Stairs.HasTile(new Cell(19, 10)) && f.Stairs.HasTile(new Cell(20, -4)) && !f.Stairs.HasTile(new Cell(20, -5)));
    }
}
