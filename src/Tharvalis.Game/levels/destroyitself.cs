using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>Effects that clean themselves up: the clip's last frame removes the object in the corridor scenes, and blood of flyers anywhere.</summary>
public sealed class destroyitself : Component
{
    public void destroy()
    {
        string scene = World.Scenes.ActiveSceneName;
        if (scene is SceneNames.Episode2 or SceneNames.Episode3 or SceneNames.Episode4 || GameObject.CompareTag("flyblood")) Destroy(GameObject);
    }
}
