using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// A speaker's speech bubble with up to seven lines. A story sequence starts the lines one by
/// one; each is typed out with <see cref="delay"/> after every character, held, and (all but the
/// last) cleared. The bubble hangs beside its speaker every frame.
/// </summary>
public sealed class Conversations : Component, IStoryScene
{
    /// <summary>The speaker, found by <see cref="Charactername"/> on the first frame.</summary>
    public GameObject? Character;

    public string Charactername = "";

    /// <summary>Seconds after each typed character.</summary>
    public float delay;

    public UiText? text;

    public string Conversation = "";
    public string Conversation2 = "";
    public string Conversation3 = "";
    public string Conversation4 = "";
    public string Conversation5 = "";
    public string Conversation6 = "";
    public string Conversation7 = "";

    public override void OnFirstFrame() => Character = World.Find(Charactername);

    public override void OnLateFrame() => SpeechBubblePlacement.Place(this, Character, SpeechBubblePlacement.BubbleOffset);

    public void FirstConver() => StartSequence(ConversationFunction(delay), nameof(ConversationFunction));
    public void SecodnConver() => StartSequence(ConversationFunction2(delay), nameof(ConversationFunction2));
    public void ThirdConver() => StartSequence(ConversationFunction3(delay), nameof(ConversationFunction3));
    public void FourthConver() => StartSequence(ConversationFunction4(delay), nameof(ConversationFunction4));
    public void fifthConver() => StartSequence(ConversationFunction5(delay), nameof(ConversationFunction5));
    public void sixthConver() => StartSequence(ConversationFunction6(delay), nameof(ConversationFunction6));
    public void seventhConver() => StartSequence(ConversationFunction7(delay), nameof(ConversationFunction7));

    private IEnumerator<Wait> ConversationFunction(float Delay)
    {
        foreach (var w in Typewriter.TypeAndHold(text, Conversation, Delay, 7.4f)) yield return w;
        yield return Wait.Seconds(0.1f);
        Typewriter.Clear(text);
    }

    private IEnumerator<Wait> ConversationFunction2(float Delay) => Line(Conversation2, Delay, 4.5f, clear: true);
    private IEnumerator<Wait> ConversationFunction3(float Delay) => Line(Conversation3, Delay, 9.4f, clear: true);
    private IEnumerator<Wait> ConversationFunction4(float Delay) => Line(Conversation4, Delay, 9.3f, clear: true);
    private IEnumerator<Wait> ConversationFunction5(float Delay) => Line(Conversation5, Delay, 3.1f, clear: true);
    private IEnumerator<Wait> ConversationFunction6(float Delay) => Line(Conversation6, Delay, 3.3f, clear: true);

    /// <summary>The last line stays on the bubble.</summary>
    private IEnumerator<Wait> ConversationFunction7(float Delay) => Line(Conversation7, Delay, 5.3f, clear: false);

    private IEnumerator<Wait> Line(string line, float pause, float hold, bool clear)
    {
        foreach (var w in Typewriter.TypeAndHold(text, line, pause, hold)) yield return w;
        if (clear) Typewriter.Clear(text);
    }
}
