using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The king's words after the second floor: as the first conversation, ending with the second
/// bridge, the stairs to the top floor and the booster.
/// </summary>
public sealed class kingconversation2 : Component, IStoryScene
{
    public static string[] Lines => GameText.Lines("story.king_arena_second_floor");

    public UiText? text;
    public Animator? animasyon;
    public Animator? CutSceneMachineController;

    /// <summary>The arena's spawner, whose second building step ends the conversation.</summary>
    public Enemyinstantiate? enemyscript;

    public override void OnCreate() => text = GetComponent<UiText>();

    public override void OnFirstFrame() => StartSequence(KingSpeaks(), nameof(KingSpeaks));

    private IEnumerator<Wait> KingSpeaks()
    {
        foreach (var w in KingLines.Speak(text, Lines)) yield return w;
        animasyon?.SetBool(KingConversation1.PanelGoneBool, true);
        yield return Wait.Seconds(0.1f);
        CutSceneMachineController?.SetBool(KingConversation1.KingViewBool, false);
        yield return Wait.Seconds(1.6f);
        enemyscript?.secondfloorbringdown();
    }
}
