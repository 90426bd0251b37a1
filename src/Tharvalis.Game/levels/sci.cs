using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>A marker component of the background pieces; it does nothing.</summary>
public sealed class sci : Component
{
}
