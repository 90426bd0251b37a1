using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// A way back to the menu from a screen of a level (the death screen): the story flags of the
/// episode go back to how a fresh visit finds them, and the menu loads. Nothing is recorded.
/// </summary>
public sealed class BackToMenu : Component
{
    public void menu()
    {
        GetComponent<AudioSource>()?.Play();
        if (World.Scenes.ActiveSceneName == SceneNames.Episode2) MainVariablesScript.ResetForEpisode2Restart();
        Episode3MainVariables.isBATTLE = false;
        World.Scenes.LoadScene(0);
    }
}
