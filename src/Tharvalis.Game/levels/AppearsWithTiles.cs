using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// Brings an object into the scene once a tile grid holds enough tiles: the arena's lift column
/// lights up when the first stairs have been drawn beside it, so the way up opens with them.
/// </summary>
public sealed class AppearsWithTiles : Component
{
    public Tilemap? Grid;
    public int Tiles = 1;
    public GameObject? Target;

    public override void OnFrame()
    {
        if (Grid == null || Target == null || Grid.TileCount < Tiles) return;
        Target.SetActive(true);
        Enabled = false;
    }
}
