using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The threshold of the throne room: the controls go, the bars come in, and two seconds later the last meeting begins. Once.</summary>
public sealed class END : Component, IStoryScene
{
    public List<GameObject> uıelements = new();
    public GameObject? arasahnekesit;
    public GameObject? Borderson2;
    public GameObject? lastConversations;

    private Sequence? running;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.Name != ObjectNames.Hero || running != null) return;
        StoryPanel.SetAll(uıelements, false);
        Borderson2?.SetActive(true);
        if (arasahnekesit != null && !arasahnekesit.ActiveSelf) arasahnekesit.SetActive(true);
        StoryPanel.Bars(arasahnekesit, true);
        running = StartSequence(Meeting(), nameof(Meeting));
    }

    public IEnumerator<Wait> Meeting()
    {
        yield return Wait.Seconds(2f);
        lastConversations?.SetActive(true);
    }
}
