using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The menu button at the end of an episode: it records the episode as finished (with the
/// snapshot of the upgrades that the next episode's restart gives back) and returns to the menu.
/// In episode 1 before the episode counts as finished it only plays its sound.
/// </summary>
public sealed class MenuGoScript : Component
{
    public override void OnFirstFrame() => Log(World.Store.GetString(SaveKeys.Episode3Finished));

    public void menugo()
    {
        GetComponent<AudioSource>()?.Play();
        var store = World.Store;
        string scene = World.Scenes.ActiveSceneName;
        var episode = EpisodeDefinition.ForScene(scene);
        bool later = episode is { IsCorridor: true };
        if (store.GetString(SaveKeys.Episode1Finished) == SaveKeys.IsFinished && !later)
        {
            World.Scenes.LoadScene(0);
            return;
        }
        if (!later) return;
        // The menu loads at the end of the frame, after every write below.
        World.Scenes.LoadScene(0);
        if (episode!.Number == 4) Episode3MainVariables.isBATTLE = false;
        // The fight of episode 2 is over: a later visit starts again with the meeting, not the fight.
        if (episode.Number == 2) MainVariablesScript.ResetForEpisode2Restart();
        SavedProgress.EndEpisode(store, scene);
    }
}
