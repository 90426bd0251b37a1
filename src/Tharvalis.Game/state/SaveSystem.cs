using Tharvalis.Engine;

namespace Tharvalis.Game.State;

/// <summary>Marks a scene's save-system object; the progress itself lives in the settings store (see <see cref="SavedProgress"/>).</summary>
public sealed class SaveSystem : Component
{
}
