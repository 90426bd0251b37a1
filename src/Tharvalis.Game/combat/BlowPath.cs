using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Names;

namespace Tharvalis.Game.Combat;

/// <summary>
/// Whether a blow can pass from a striker to the hero: nothing solid of the level (a shut
/// gate's bars, a wall) stands between them at the height of the blow. A foe behind bars may
/// rage at them, but its blows stop there.
/// </summary>
public static class BlowPath
{
    /// <summary>What stops a blow: the level's solid ground layer (walls, gates; floors lie below the blow's line).</summary>
    public static int Mask => GameLayers.Mask(GameLayers.Ground);

    /// <summary>True when the level leaves the way clear from <paramref name="from"/> straight across to <paramref name="toX"/>.</summary>
    public static bool Clear(World world, Vector2 from, float toX)
    {
        float gap = toX - from.X;
        if (MathF.Abs(gap) < 1e-4f) return true;
        var hit = world.Physics.Raycast(from, new Vector2(MathF.Sign(gap), 0f), MathF.Abs(gap), Mask);
        return hit.Collider == null;
    }
}
