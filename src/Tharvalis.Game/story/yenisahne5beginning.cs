using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The short opening of the later corridor episodes: on a fresh visit the black screen lifts,
/// the hero says his line, and the resume key is set so a reload skips it; on a resumed visit
/// the scene starts at once. The music fades in either way.
/// </summary>
public sealed class yenisahne5beginning : Component, IStoryScene
{
    public const string BlackLeaves = "cangone";

    public static yenisahne5beginning? instance;

    public GameObject? blackground;
    public GameObject? TharvalisConversation;
    public AudioSource? Episode2Mainsound;
    public GameObject? Panels;
    public bool isMainAudio;

    public override void OnCreate()
    {
        instance = this;
        if (Store.GetInt(SaveKeys.Continue) == 0)
        {
            blackground?.SetActive(true);
            StartSequence(Opening(), nameof(Opening));
        }
        else
        {
            blackground?.SetActive(false);
            Panels?.SetActive(true);
            isMainAudio = true;
        }
    }

    private SettingsStore Store => World.Store;

    public IEnumerator<Wait> Opening()
    {
        isMainAudio = true;
        yield return Wait.Seconds(2f);
        blackground?.GetComponent<Animator>()?.SetBool(BlackLeaves, true);
        yield return Wait.Seconds(0.3f);
        TharvalisConversation?.SetActive(true);
        yield return Wait.Seconds(3f);
        Store.SetInt(SaveKeys.Continue, 1);
        Store.SetString(SaveKeys.ContinueCancelled, SaveKeys.NotCancelled);
    }

    public override void OnFrame()
    {
        if (!isMainAudio || Episode2Mainsound == null) return;
        Episode2Mainsound.Volume += 0.002f;
        if (Episode2Mainsound.Volume >= 0.7f) isMainAudio = false;
    }
}
