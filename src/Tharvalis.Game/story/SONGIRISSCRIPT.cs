using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The last meeting: the vezir, the hero and the king trade six lines in the story panel, then
/// the bars go, the controls come back and the fight with the vezir and the king begins.
/// </summary>
public sealed class SONGIRISSCRIPT : Component, IStoryScene
{
    public UiText? text;
    public float TyperDelay = 0.04f;
    public string sonkonusma1 = "";
    public string sonkonusma2 = "";
    public string sonkonusma3 = "";
    public string sonkonusma4 = "";
    public string sonkonusma5 = "";
    public string sonkonusma6 = "";
    public GameObject? end;
    public TheVezir? vezirscript;
    public TheVezir? kıngscript;
    public List<GameObject> uıelements = new();
    public GameObject? arasahnekesit;

    public override void OnFirstFrame() => StartSequence(dandikAdamKonusma1(), nameof(dandikAdamKonusma1));

    public IEnumerator<Wait> dandikAdamKonusma1()
    {
        // While the lines are said the hero stays where the meeting found him.
        var hold = StoryHold.Of(this);
        hold.Holding = true;
        var panel = new StoryPanel(this, text);
        var lines = new (string Line, string Speaker, float Dx, float Dy, Color Colour, float Hold)[]
        {
            (sonkonusma1, TheVezir.VezirName, -4.5f, 5f, StoryPanel.Black, 2f),
            (sonkonusma2, ObjectNames.Hero, 4f, 5f, StoryPanel.Red, 4f),
            (sonkonusma3, TheVezir.KingName, -4.5f, 4f, StoryPanel.Blue, 4f),
            (sonkonusma4, ObjectNames.Hero, 4f, 5f, StoryPanel.Red, 4f),
            (sonkonusma5, TheVezir.KingName, -4.5f, 4f, StoryPanel.Blue, 4f),
            (sonkonusma6, ObjectNames.Hero, 4f, 5f, StoryPanel.Red, 4f),
        };
        for (int i = 0; i < lines.Length; i++)
        {
            var l = lines[i];
            panel.Place(l.Speaker, l.Dx, l.Dy, l.Colour);
            yield return Wait.Seconds(0.1f);
            if (i > 0)
            {
                panel.Between(false);
                yield return Wait.Seconds(0.2f);
            }
            foreach (var w in panel.Say(l.Line, TyperDelay, l.Hold)) yield return w;
            panel.Between(true);
            yield return Wait.Seconds(0.3f);
        }
        StoryPanel.Bars(arasahnekesit, false);
        hold.Holding = false;
        panel.Leave();
        yield return Wait.Seconds(0.3f);
        StoryPanel.SetAll(uıelements, true);
        yield return Wait.Seconds(0.3f);
        if (vezirscript != null) vezirscript.Enabled = true;
        if (kıngscript != null) kıngscript.Enabled = true;
        end?.SetActive(false);
        Episode3MainVariables.isBATTLE = true;
    }
}
