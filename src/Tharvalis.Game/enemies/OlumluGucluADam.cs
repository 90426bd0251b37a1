using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>Marks the lightning caster's object.</summary>
public sealed class OlumluGucluADam : Component
{
}
