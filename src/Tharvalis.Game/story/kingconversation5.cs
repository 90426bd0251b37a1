/*
 * Plays a sound and types the king's lines one after another, then switches on the hero's closing
 * conversation and flags this panel to leave. Placement beside the king runs separately, on each
 * frame.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The king's words over the dead undead boss; they end by handing over to the hero's answer.</summary>
public sealed class kingconversation5 : Component, IStoryScene
{
    public static string[] Lines => GameText.Lines("story.king_after_undead_boss");

    public static readonly Vector3 PanelOffset = new(4f, 4f, 0f);

    public AudioSource? audiosource;

    /// <summary>The hero's closing conversation.</summary>
    public GameObject? tharvalislastconversation;

    public UiText? text;
    public Animator? animasyon;
    public GameObject? anaobje;
    public GameObject? kral;

    public override void OnCreate() => text = GetComponent<UiText>();

    public override void OnFirstFrame() => StartSequence(Speaks(), nameof(Speaks));

    public override void OnFrame() => PanelPlacement.Beside(anaobje, kral, PanelOffset);

    private IEnumerator<Wait> Speaks()
    {
        audiosource?.Play();
        for (int i = 0; i < Lines.Length; i++)
        {
            // Wipes the previous line once its hold is over; at i = 0 there is none to wipe.
            if (i > 0) Typewriter.Clear(text);
            foreach (var w in Typewriter.TypeAndHold(text, Lines[i], Typewriter.KingPause, 1.5f)) yield return w;
        }
        // Reached at once when there are no lines, so the hand-over still happens.
        tharvalislastconversation?.SetActive(true);
        animasyon?.SetBool(KingConversation1.PanelGoneBool, true);
    }
}
