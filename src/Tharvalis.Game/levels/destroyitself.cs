using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>Effects that clean themselves up: the clip's last frame removes the object in the corridor scenes, and blood of flyers anywhere.</summary>
public sealed class destroyitself : Component
{
    public void destroy()
    {
        string scene = World.Scenes.ActiveSceneName;
        if (EpisodeDefinition.IsCorridorScene(scene) || GameObject.CompareTag("flyblood")) Destroy(GameObject);
    }
}
