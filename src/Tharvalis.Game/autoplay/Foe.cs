using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>One enemy as the autoplayer sees it this frame.</summary>
public struct Foe
{
    public GameObject Object;
    public Vector2 Position;

    /// <summary>It is swinging or winding up a blow (its swing telegraph or an attack state).</summary>
    public bool WindingUp;

    /// <summary>Game time the wind-up was first seen; the autoplayer answers it only a reaction later.</summary>
    public double WindUpSeen;

    /// <summary>A boss or the like: fought to the end, never walked past.</summary>
    public bool Boss;
}
