using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The closing text of episode 1: three typed lines, then its panel moves on ("canpassbaby")
/// and episode 1 is recorded as finished.
/// </summary>
public sealed class OnThatDay : Component, IStoryScene
{
    public static string Line1 => GameText.Get("story.episode1_closing_1");
    public static string Line2 => GameText.Get("story.episode1_closing_2");
    public static string Line3 => GameText.Get("story.episode1_closing_3");
    public const string PassBool = "canpassbaby";

    public UiText? text;
    public GameObject? bitisyazisi1, bitisyazisi2;

    public override void OnFirstFrame() => StartSequence(sayac(), nameof(sayac));

    public IEnumerator<Wait> sayac()
    {
        foreach (var w in Typewriter.TypeAndHold(text, Line1, 0.05f, 3f)) yield return w;
        Typewriter.Clear(text);
        foreach (var w in Typewriter.TypeAndHold(text, Line2, 0.05f, 1.5f)) yield return w;
        Typewriter.Clear(text);
        foreach (var w in Typewriter.TypeAndHold(text, Line3, 0.09f, 2f)) yield return w;
        GetComponent<Animator>()?.SetBool(PassBool, true);
        World.Store.SetString(SaveKeys.Episode1Finished, SaveKeys.IsFinished);
    }

    /// <summary>Shows the first closing object; the second follows 3 s later.</summary>
    public void ac()
    {
        bitisyazisi1?.SetActive(true);
        Invoke(nameof(ac2), 3f);
    }

    public void ac2() => bitisyazisi2?.SetActive(true);
}
