/*
 * Types the hero's line, then brings up the king's answer and sends this panel away. That sequence
 * starts on the first frame, while the per-frame update keeps the panel beside the hero.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The hero's words at the sight of the undead boss; his panel follows him, and the king's answer follows.</summary>
public sealed class kingconversation3 : Component, IStoryScene
{
    public static string Line => GameText.Get("story.hero_sees_undead_boss");
    public const string PanelName = "ilksahneConversation(2)";
    public static readonly Vector3 PanelOffset = new(4f, 4f, 0f);

    public GameObject? tharvalis, parentobje;
    public UiText? text;
    public Animator? animasyon;

    /// <summary>The king's answering panel.</summary>
    public GameObject? TheKingOne;

    public override void OnCreate() => text = GetComponent<UiText>();

    public override void OnFirstFrame() => StartSequence(Speaks(), nameof(Speaks));

    public override void OnFrame()
    {
        // Both are looked up by name on each frame, so whatever was assigned to these two fields
        // before is overwritten.
        parentobje = World.Find(PanelName);
        tharvalis = World.Find(ObjectNames.Hero);
        PanelPlacement.Beside(parentobje, tharvalis, PanelOffset);
    }

    private IEnumerator<Wait> Speaks()
    {
        yield return Wait.Seconds(0.2f);
        foreach (var w in Typewriter.TypeAndHold(text, Line, Typewriter.KingPause, 1.5f)) yield return w;
        // The answer is switched on 0.4 s before this panel is told to go, so the two overlap.
        TheKingOne?.SetActive(true);
        yield return Wait.Seconds(0.4f);
        animasyon?.SetBool(KingConversation1.PanelGoneBool, true);
    }
}
