using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// Ends the death screen: the panel's closing animation calls <see cref="retry"/>, which plays
/// the scene again from its start.
/// </summary>
public sealed class DeathPanelRetry : Component
{
    /// <summary>The scene to load; the active one when empty.</summary>
    public string sceneName = "";

    public void retry()
    {
        World.Scenes.LoadScene(sceneName.Length > 0 ? sceneName : World.Scenes.ActiveSceneName);
    }
}
