using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The king's words after the ground floor: three typed lines on his panel, then the panel
/// leaves, the view turns back from the king, and the spawner builds the bridge and stairs to
/// the second floor. Runs once, from the first frame of its panel.
/// </summary>
public sealed class KingConversation1 : Component, IStoryScene
{
    public const string PanelGoneBool = "isgone";
    public const string KingViewBool = "kinganim1";

    public static string[] Lines => GameText.Lines("story.king_arena_first_floor");

    public UiText? text;

    /// <summary>The king panel's animator ("isgone" sends the panel away).</summary>
    public Animator? animasyon;

    /// <summary>The cut-scene machine whose "kinganim1" turns the view to the king.</summary>
    public Animator? CutSceneMachineController;

    public override void OnCreate() => text = GetComponent<UiText>();

    public override void OnFirstFrame() => StartSequence(KingSpeaks(), nameof(KingSpeaks));

    private IEnumerator<Wait> KingSpeaks()
    {
        foreach (var w in KingLines.Speak(text, Lines)) yield return w;
        animasyon?.SetBool(PanelGoneBool, true);
        yield return Wait.Seconds(0.1f);
        CutSceneMachineController?.SetBool(KingViewBool, false);
        yield return Wait.Seconds(1.6f);
        Enemyinstantiate.instance?.firstfloorbringdown();
    }
}
