using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>The end of a story panel's leaving clip hands over to the next step of the scene: it switches that object on.</summary>
public sealed class StoryHandOff : Component
{
    public GameObject? next;

    public void devam() => next?.SetActive(true);
}
