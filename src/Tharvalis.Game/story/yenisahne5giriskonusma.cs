using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The hero's bubble at an episode's start: one line typed over his head, held, then the bubble steps aside.</summary>
public sealed class yenisahne5giriskonusma : Component, IStoryScene
{
    public static readonly Vector3 Offset = new(3.5f, 4.5f, 0f);

    public UiText? text;
    public string giriskonusmaTharvalis = "";
    public Animator? animasyonconversationbalon;

    private GameObject? hero;

    public override void OnFirstFrame()
    {
        hero = World.Find(ObjectNames.Hero);
        animasyonconversationbalon ??= GetComponent<Animator>();
        StartSequence(Speak(), nameof(Speak));
    }

    public IEnumerator<Wait> Speak()
    {
        foreach (var w in Typewriter.TypeAndHold(text, giriskonusmaTharvalis, 0.07f, 2f)) yield return w;
        animasyonconversationbalon?.SetBool(StoryPanel.BetweenLines, true);
    }

    public override void OnLateFrame() => SpeechBubblePlacement.Place(this, hero, Offset);
}
