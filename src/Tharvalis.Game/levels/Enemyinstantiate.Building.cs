using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

// The way up: once the king has spoken, the bridge is laid into the arena's tile grid at once
// and the stairs are drawn tile by tile from the top down, with their sound; after the second
// floor two golden hearts are placed and the booster to the top floor is switched on.
public sealed partial class Enemyinstantiate
{
    public const int FirstBridgeTiles = 28;
    public const int FirstBridgeContinuationTiles = 29;
    public const int FirstStairsRows = 9;
    public const int SecondBridgeTiles = 37;
    public const int SecondStairsRows = 15;
    public const float StairTilePause = 0.05f;
    public const float StairsStartDelay = 0.5f;

    /// <summary>The arena's main tile grid: the bridges are laid into it.</summary>
    public Tilemap? tilemap;

    /// <summary>The grid the stairs are drawn into.</summary>
    public Tilemap? merdivenTiles;

    public Tile? kopru;
    public Tile? Merdiven;

    /// <summary>The bridge rows are measured from here.</summary>
    public GameObject? tilebaslangıcyerı;

    /// <summary>The first bridge's continuation row is measured from here.</summary>
    public GameObject? TileDevam;

    /// <summary>The stairs are anchored here.</summary>
    public GameObject? merdivenpoint;

    public AudioSource? merdivensesi;
    public AudioSource? merdivensesi2;

    /// <summary>Kept disabled; enabled while the first stairs are drawn (its sound plays).</summary>
    public Audio? audio;

    /// <summary>The golden heart placed twice after the second floor.</summary>
    public ObjectTemplate? altıncan;
    public GameObject? altıncanpos1;
    public GameObject? altıncanpos2;

    /// <summary>The booster to the top floor, inactive until the second stairs are drawn.</summary>
    public GameObject? secondFloorBooster;

    /// <summary>While set, the stairs sound plays. Nothing in the game sets it.</summary>
    public bool cal;

    /// <summary>The first bridge and the first stairs, after the king's first words.</summary>
    public void firstfloorbringdown()
    {
        var b = Where(tilebaslangıcyerı);
        for (int i = 0; i < FirstBridgeTiles; i++)
            Lay(tilemap, kopru, new Vector3(b.X - 1 - i, b.Y - 4, b.Z));
        Log("okudum");
        var c = Where(TileDevam);
        for (int j = 0; j < FirstBridgeContinuationTiles; j++)
            Lay(tilemap, kopru, new Vector3(c.X - 1 - j, c.Y, c.Z));
        Log("okudum gene");
        if (audio != null) audio.Enabled = true;
        StartSequence(MerdivenMethod(), nameof(MerdivenMethod));
        StartSequence(MerdivenMethod2(), nameof(MerdivenMethod2));
    }

    /// <summary>The second bridge, then the second stairs, the golden hearts and the booster, after the king's second words.</summary>
    public void secondfloorbringdown()
    {
        var b = Where(tilebaslangıcyerı);
        for (int n = 0; n < SecondBridgeTiles; n++)
            Lay(tilemap, kopru, new Vector3(b.X - 13 - n, b.Y + 11, b.Z));
        StartSequence(merdivensecondfloor(), nameof(merdivensecondfloor));
        StartSequence(merdivensecondfloor2(), nameof(merdivensecondfloor2));
    }

    /// <summary>The stairs sound (an animation event).</summary>
    public void laddercal() => merdivensesi?.Play();

    private IEnumerator<Wait> MerdivenMethod()
    {
        yield return Wait.Seconds(StairsStartDelay);
        SetCollision(tilemap, false);
        for (int k = 0; k < FirstStairsRows; k++)
        {
            var m = Where(merdivenpoint);
            Lay(merdivenTiles, Merdiven, new Vector3(m.X, m.Y - k, m.Z));
            yield return Wait.Seconds(StairTilePause);
        }
        if (audio != null) audio.Enabled = false;
    }

    private IEnumerator<Wait> MerdivenMethod2()
    {
        yield return Wait.Seconds(StairsStartDelay);
        for (int k = 0; k < FirstStairsRows; k++)
        {
            var m = Where(merdivenpoint);
            Lay(merdivenTiles, Merdiven, new Vector3(m.X - 1, m.Y - k, m.Z));
            yield return Wait.Seconds(StairTilePause);
        }
    }

    private IEnumerator<Wait> merdivensecondfloor()
    {
        merdivensesi2?.Play();
        PlaceGoldenHeart(altıncanpos1);
        PlaceGoldenHeart(altıncanpos2);
        yield return Wait.Seconds(StairsStartDelay);
        for (int k = SecondStairsRows; k >= 1; k--)
        {
            var m = Where(merdivenpoint);
            Lay(merdivenTiles, Merdiven, new Vector3(m.X - 1, m.Y + k, m.Z));
            yield return Wait.Seconds(StairTilePause);
        }
        secondFloorBooster?.SetActive(true);
    }

    private IEnumerator<Wait> merdivensecondfloor2()
    {
        yield return Wait.Seconds(StairsStartDelay);
        for (int k = SecondStairsRows; k >= 1; k--)
        {
            var m = Where(merdivenpoint);
            Lay(merdivenTiles, Merdiven, new Vector3(m.X, m.Y + k, m.Z));
            yield return Wait.Seconds(StairTilePause);
        }
    }

    private void StairsSound()
    {
        if (cal) merdivensesi?.Play();
    }

    private void PlaceGoldenHeart(GameObject? point)
    {
        if (altıncan == null || point == null) return;
        var heart = Instantiate(altıncan, point.Transform.Position);
        var p = heart.Transform.Position;
        heart.Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    private static Vector3 Where(GameObject? marker) => marker?.Transform.Position ?? Vector3.Zero;

    /// <summary>Puts the tile into the grid's cell at the world point.</summary>
    private static void Lay(Tilemap? grid, Tile? tile, Vector3 at)
    {
        if (grid == null || tile == null) return;
        grid.SetTile(grid.WorldToCell(new Vector2(at.X, at.Y)), tile);
    }

    private static void SetCollision(Tilemap? grid, bool on)
    {
        var collider = grid?.GetComponent<TilemapCollider2D>();
        if (collider != null) collider.Enabled = on;
    }
}
