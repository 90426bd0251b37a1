using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>A marker component of the background pieces; it does nothing.</summary>
public sealed class sci : Component
{
}
