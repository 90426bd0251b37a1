using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// The king's end: with the vezir fallen and the king beaten, the bars come in, the king and the
/// hero speak, the hero deals the finishing blow, the king falls, and the way to the ship opens.
/// </summary>
public sealed class sonVeBitir : Component, IStoryScene
{
    public GameObject? arasahnekesit;
    public UiText? text;
    public float TyperDelay = 0.07f;
    public string sonkonusma1 = "";
    public string sonkonusma2 = "";
    public string sonkonusma3 = "";
    public string sonkonusma4 = "";
    public List<GameObject> uıelements = new();
    public GameObject? sonSahneyiBitirisGroundu;

    public override void OnFirstFrame() => StartSequence(myenum(), nameof(myenum));

    public IEnumerator<Wait> myenum()
    {
        // The king's end happens where it is seen: the hero stays until the way to the ship opens.
        var hold = StoryHold.Of(this);
        hold.Holding = true;
        var panel = new StoryPanel(this, text);
        StoryPanel.SetAll(uıelements, false);
        yield return Wait.Seconds(0.2f);

        if (arasahnekesit != null && !arasahnekesit.ActiveSelf) arasahnekesit.SetActive(true);
        StoryPanel.Bars(arasahnekesit, true);
        panel.Place(TheVezir.KingName, -4.5f, 4f, StoryPanel.Blue);
        yield return Wait.Seconds(0.3f);

        foreach (var w in panel.Say(sonkonusma1, TyperDelay, 2f)) yield return w;
        panel.Between(true);
        yield return Wait.Seconds(0.3f);
        panel.Between(false);
        yield return Wait.Seconds(0.2f);
        yield return Wait.Seconds(0.3f);

        foreach (var w in panel.Say(sonkonusma2, TyperDelay, 2f)) yield return w;
        panel.Between(true);
        yield return Wait.Seconds(0.3f);

        panel.Place(ObjectNames.Hero, 4f, 5f, StoryPanel.Red);
        yield return Wait.Seconds(0.1f);
        panel.Between(false);
        yield return Wait.Seconds(0.2f);

        foreach (var w in panel.Say(sonkonusma3, TyperDelay, 2f)) yield return w;
        panel.Between(true);
        yield return Wait.Seconds(0.3f);

        var hero = World.Find(ObjectNames.Hero);
        hero?.GetComponent<Animator>()?.SetBool(HeroParams.Attack1, true);
        var combo = hero?.GetComponent<ComboHits>();
        combo?.Attack1();
        combo?.SONVURUS();
        yield return Wait.Seconds(0.3f);

        World.Find(TheVezir.KingName)?.GetComponent<Animator>()?.SetTrigger(TheVezir.DeadTrigger);
        panel.Place(TheVezir.KingName, 4f, 5f, StoryPanel.Blue);
        yield return Wait.Seconds(0.1f);
        panel.Between(false);
        yield return Wait.Seconds(0.2f);

        foreach (var w in panel.Say(sonkonusma4, TyperDelay, 2f)) yield return w;
        panel.Between(true);
        yield return Wait.Seconds(3f);
        hold.Holding = false;
        sonSahneyiBitirisGroundu?.SetActive(true);
    }
}
