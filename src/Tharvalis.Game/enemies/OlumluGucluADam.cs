using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>Marks the lightning caster's object.</summary>
public sealed class OlumluGucluADam : Component
{
}
