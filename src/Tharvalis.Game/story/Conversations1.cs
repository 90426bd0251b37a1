using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// A second speaker's speech bubble with up to four lines, started one by one by a story
/// sequence; each is typed out, held and cleared. The bubble hangs beside its speaker.
/// </summary>
public sealed class Conversations1 : Component, IStoryScene
{
    public GameObject? Character;
    public string Charactername = "";

    /// <summary>Seconds after each typed character.</summary>
    public float delay;

    public UiText? text;

    public string Conversation = "";
    public string Conversation2 = "";
    public string Conversation3 = "";
    public string Conversation4 = "";

    public override void OnFirstFrame() => Character = World.Find(Charactername);

    public override void OnLateFrame() => SpeechBubblePlacement.Place(this, Character, SpeechBubblePlacement.BubbleOffset);

    public void tharvalisFirstConversation() => StartSequence(ConversationFunction(delay), nameof(ConversationFunction));
    public void tharvalisFirstConversation2() => StartSequence(ConversationFunction2(delay), nameof(ConversationFunction2));
    public void tharvalisFirstConversation3() => StartSequence(ConversationFunction3(delay), nameof(ConversationFunction3));
    public void tharvalisFirstConversation4() => StartSequence(ConversationFunction4(delay), nameof(ConversationFunction4));

    private IEnumerator<Wait> ConversationFunction(float Delay) => Line(Conversation, Delay, 0f, 1.8f);
    private IEnumerator<Wait> ConversationFunction2(float Delay) => Line(Conversation2, Delay, 0.1f, 5.2f);
    private IEnumerator<Wait> ConversationFunction3(float Delay) => Line(Conversation3, Delay, 0f, 7.2f);
    private IEnumerator<Wait> ConversationFunction4(float Delay) => Line(Conversation4, Delay, 0f, 8.2f);

    private IEnumerator<Wait> Line(string line, float pause, float before, float hold)
    {
        if (before > 0f) yield return Wait.Seconds(before);
        foreach (var w in Typewriter.TypeAndHold(text, line, pause, hold)) yield return w;
        Typewriter.Clear(text);
    }
}
