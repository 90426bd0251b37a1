using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The end screen: black, the last words typed, then "thank you for playing" and the button back to the menu.</summary>
public sealed class OYUNBİTTİ : Component, IStoryScene
{
    public const string TextGone = "YaziIsGone";

    public GameObject? siyahEkran;
    public UiText? text;
    public string Conversation = "";
    public float TyperDelay = 0.08f;
    public GameObject? thanyouforplaying;
    public GameObject? anamenubuton;

    public override void OnFirstFrame() => StartSequence(Ending(), nameof(Ending));

    public IEnumerator<Wait> Ending()
    {
        siyahEkran?.SetActive(true);
        yield return Wait.Seconds(3f);
        foreach (var w in Typewriter.TypeAndHold(text, Conversation, TyperDelay, 3f)) yield return w;
        GetComponent<Animator>()?.SetBool(TextGone, true);
        yield return Wait.Seconds(2f);
        thanyouforplaying?.SetActive(true);
        yield return Wait.Seconds(2f);
        anamenubuton?.SetActive(true);
    }
}
