using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The end of the forest road: the controls go, the black bars come in and the hero speaks his
/// last words of the episode; then black, the closing text, and the panel with the menu button.
/// It does nothing in the last episode's scene, and runs once.
/// </summary>
public sealed class Episode3IsFinished : Component, IStoryScene
{
    public GameObject? blackground;
    public Animator? arasahnekenaranimasyon;
    public GameObject? TharvalisTheGladiatorLastSpeech;
    public GameObject? bitisyazisi;
    public GameObject? bitisyazisi2;
    public List<GameObject> UIelements = new();

    private Sequence? running;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (running != null || other.GameObject.Name != ObjectNames.Hero || World.Scenes.ActiveSceneName == SceneNames.Episode4) return;
        for (int i = 0; i < UIelements.Count; i++) UIelements[i].SetActive(false);
        arasahnekenaranimasyon?.SetBool(StoryPanel.BarsIn, true);
        TharvalisTheGladiatorLastSpeech?.SetActive(true);
        running = StartSequence(Bitis(), nameof(Bitis));
    }

    public IEnumerator<Wait> Bitis()
    {
        yield return Wait.Seconds(12f);
        blackground?.SetActive(true);
        yield return Wait.Seconds(2f);
        bitisyazisi?.SetActive(true);
        yield return Wait.Seconds(1f);
        bitisyazisi2?.SetActive(true);
    }
}
