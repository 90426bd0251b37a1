using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// The menu button at the end of an episode: it records the episode as finished with the
/// snapshot the next episode's restart gives back, puts the story flags of episode 2 back to
/// where a fresh start has them (so a later visit begins with the meeting, not the fight), and
/// loads the menu.
/// </summary>
public sealed class EndOfEpisode : Component
{
    public void menugo()
    {
        GetComponentInChildrenSound()?.Play();
        string scene = World.Scenes.ActiveSceneName;
        World.Scenes.LoadScene(0);
        SavedProgress.EndEpisode(World.Store, scene);
        if (scene == SceneNames.Episode2) MainVariablesScript.ResetForEpisode2Restart();
    }

    private AudioSource? GetComponentInChildrenSound() => GameObject.GetComponentInChildren<AudioSource>(includeInactive: true);
}
