using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>An episode's end panel: shown by the episode's ending, its menu button records the episode and returns to the menu.</summary>
public sealed class EpisodeEndParts
{
    public required GameObject Panel;
    public required UiButton MenuButton;
    public required MenuGoScript MenuGo;
    public required UiText Title;
    public required UiText Text;
}
