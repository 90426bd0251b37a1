using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// The menu button at the end of an episode: it records the episode as finished (with the
/// snapshot of the upgrades that the next episode's restart gives back) and returns to the menu.
/// In episode 1 before the episode counts as finished it only plays its sound.
/// </summary>
public sealed class MenuGoScript : Component
{
    private static readonly string[] LaterEpisodes = { SceneNames.Episode2, SceneNames.Episode3, SceneNames.Episode4 };

    public override void OnFirstFrame() => Log(World.Store.GetString(SaveKeys.Episode3Finished));

    public void menugo()
    {
        GetComponent<AudioSource>()?.Play();
        var store = World.Store;
        string scene = World.Scenes.ActiveSceneName;
        bool later = Array.IndexOf(LaterEpisodes, scene) >= 0;
        if (store.GetString(SaveKeys.Episode1Finished) == SaveKeys.IsFinished && !later)
        {
            World.Scenes.LoadScene(0);
            return;
        }
        if (!later) return;
        // The menu loads at the end of the frame, after every write below.
        World.Scenes.LoadScene(0);
        if (scene == SceneNames.Episode4) Episode3MainVariables.isBATTLE = false;
        // The fight of episode 2 is over: a later visit starts again with the meeting, not the fight.
        if (scene == SceneNames.Episode2) MainVariablesScript.ResetForEpisode2Restart();
        SavedProgress.EndEpisode(store, scene);
    }
}
