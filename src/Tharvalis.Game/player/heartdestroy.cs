using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>Removes its object on request (for animation events of effects).</summary>
public sealed class heartdestroy : Component
{
    public void yoket() => Destroy(GameObject);
}
