using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The hero's words over the fallen lightning caster (its object is switched on by the caster's
/// death): three lines typed in a bubble over him, then the bubble leaves and the battle is over.
/// </summary>
public sealed class Yenisahne5Olumluoldu : Component, IStoryScene
{
    public static readonly Vector3 Offset = new(3.5f, 4.5f, 0f);

    public UiText? text;
    public float TyperDelay = 0.04f;
    public string sonkonusma1 = "";
    public string sonkonusma2 = "";
    public string sonkonusma3 = "";

    private GameObject? hero;

    public override void OnFirstFrame()
    {
        hero = World.Find(ObjectNames.Hero);
        StartSequence(konusma(), nameof(konusma));
    }

    public IEnumerator<Wait> konusma()
    {
        yield return Wait.Seconds(0.1f);
        foreach (var w in Typewriter.TypeAndHold(text, sonkonusma1, TyperDelay, 2f)) yield return w;
        Typewriter.Clear(text);
        yield return Wait.Seconds(0.01f);
        foreach (var w in Typewriter.TypeAndHold(text, sonkonusma2, TyperDelay, 2.5f)) yield return w;
        Typewriter.Clear(text);
        yield return Wait.Seconds(0.01f);
        foreach (var w in Typewriter.TypeAndHold(text, sonkonusma3, TyperDelay, 2.5f)) yield return w;
        GetComponent<Animator>()?.SetBool(StoryPanel.Gone, true);
        Episode3MainVariables.isBATTLE = false;
    }

    public override void OnLateFrame() => SpeechBubblePlacement.Place(this, hero, Offset);
}
