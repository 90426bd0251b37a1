using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// A bubble that, on its first frame, picks one of its three lines at random and types it out;
/// the line stays. The bubble hangs beside its speaker.
/// </summary>
public sealed class ConversationText : Component
{
    public GameObject? Character;
    public string Charactername = "";

    /// <summary>Seconds after each typed character.</summary>
    public float delay;

    public UiText? text;

    public string Conversation = "";
    public string Conversation2 = "";
    public string Conversation3 = "";

    /// <summary>The line chosen on the first frame: 1, 2 or 3.</summary>
    public int number;

    public override void OnFirstFrame()
    {
        Character = World.Find(Charactername);
        number = World.Random.Range(1, 4);
        string line = number switch { 1 => Conversation, 2 => Conversation2, _ => Conversation3 };
        StartSequence(Typing(line), nameof(Typing));
    }

    public override void OnLateFrame() => SpeechBubblePlacement.Place(this, Character, SpeechBubblePlacement.BubbleOffset);

    private IEnumerator<Wait> Typing(string line)
    {
        foreach (var w in Typewriter.Type(text, line, delay)) yield return w;
    }
}
