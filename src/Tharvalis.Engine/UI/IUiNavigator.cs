using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>Steers a focus group's moves itself (an episode strip that scrolls to the next card, say).</summary>
public interface IUiNavigator
{
    /// <summary>A move in <paramref name="direction"/> (one of the four unit steps, y down); true when handled.</summary>
    bool Move(UiFocusGroup group, Vector2 direction);
}
