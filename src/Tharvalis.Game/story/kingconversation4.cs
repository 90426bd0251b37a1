/*
 * Types the king's line once, in a sequence started on the first frame, and then flags the panel
 * to leave; meanwhile the per-frame update keeps the panel beside the king.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The king's taunt as the undead boss appears; his panel hangs beside him.</summary>
public sealed class kingconversation4 : Component, IStoryScene
{
    public static string Line => GameText.Get("story.king_undead_boss_rises");
    public static readonly Vector3 PanelOffset = new(4f, 4f, 0f);

    public UiText? text;
    public Animator? animasyon;

    /// <summary>The panel that follows the king.</summary>
    public GameObject? anaobje;

    /// <summary>
    /// Neither this nor the panel is looked up here, so both must be assigned from outside for the
    /// placement to work.
    /// </summary>
    public GameObject? kral;

    public override void OnCreate() => text = GetComponent<UiText>();

    public override void OnFirstFrame() => StartSequence(Speaks(), nameof(Speaks));

    public override void OnFrame() => PanelPlacement.Beside(anaobje, kral, PanelOffset);

    private IEnumerator<Wait> Speaks()
    {
        yield return Wait.Seconds(0.2f);
        foreach (var w in Typewriter.TypeAndHold(text, Line, Typewriter.KingPause, 1.5f)) yield return w;
        animasyon?.SetBool(KingConversation1.PanelGoneBool, true);
    }
}
