using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>Removes its object on request (for animation events of effects).</summary>
public sealed class heartdestroy : Component
{
    public void yoket() => Destroy(GameObject);
}
