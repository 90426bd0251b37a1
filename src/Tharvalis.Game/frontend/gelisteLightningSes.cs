using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>Marks the lightning's sound object in a scene; it does nothing itself.</summary>
public sealed class gelisteLightningSes : Component
{
}
