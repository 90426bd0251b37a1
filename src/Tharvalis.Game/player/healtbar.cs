using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>Marks the health bar's object; it has no behaviour of its own.</summary>
public sealed class healtbar : Component
{
}
