using Tharvalis.Engine;

namespace Tharvalis.Game.Frontend;

/// <summary>
/// The retry button of an episode scene. After a death in episode 1 it plays the arena again;
/// at the end of episode 1 it leads to the menu; in episodes 2 to 4 it reloads the episode
/// (from its checkpoint), putting the story flags and the recorded health back first.
/// </summary>
public sealed class otkeıbolum : Component
{
    /// <summary>The player object "FuriousTharvalis".</summary>
    public GameObject? tharvalis;

    public override void OnFirstFrame() => tharvalis = World.Find(ObjectNames.Hero);

    public void otekıbolum()
    {
        var store = World.Store;
        string scene = World.Scenes.ActiveSceneName;
        var episode = EpisodeDefinition.ForScene(scene);
        bool later = episode is { IsCorridor: true };
        bool dead = HeroDeath.IsDead(tharvalis);
        string episode1 = store.GetString(SaveKeys.Episode1Finished);
        if (dead && episode1 == SaveKeys.IsNotFinished && !later)
        {
            World.Scenes.LoadScene(EpisodeDefinition.Of(1).RetryScene!);
        }
        else if (episode1 == SaveKeys.IsFinished && !later)
        {
            World.Scenes.LoadScene(SceneNames.MainMenu);
        }
        else if (episode is { Number: 2 })
        {
            MainVariablesScript.isEpisode2Boss = false;
            MainVariablesScript.isoverboss = true;
            MainVariablesScript.isconversation = false;
            MainVariablesScript.GucluAdamSuper = false;
            MainVariablesScript.muzikfloat = 0.1f;
            store.SetInt(SaveKeys.Health, store.GetInt(SaveKeys.HealthLevel) == 1 ? 400 : store.GetInt(SaveKeys.MaxHealth));
            World.Scenes.LoadScene(episode.Scene);
        }
        else if (later)
        {
            Episode3MainVariables.isBATTLE = false;
            // With no health bought this writes 0; nothing reads "can" back as the hero's health on a load.
            store.SetInt(SaveKeys.Health, store.GetInt(SaveKeys.MaxHealth));
            World.Scenes.LoadScene(episode!.Scene);
        }
    }

    /// <summary>A close button: hides this panel.</summary>
    public void reset() => GameObject.SetActive(false);
}
