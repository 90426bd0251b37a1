using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>A marker component of the push traps; it does nothing.</summary>
public sealed class lockingpushinfg : Component
{
}
