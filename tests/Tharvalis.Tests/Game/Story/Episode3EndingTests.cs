/*
 * Checks the trigger at the end of the forest road and the one in the clearing. The scenes are
 * built with most of the story objects switched off, and the tests call OnTriggerBegin directly,
 * so no collider has to overlap. The world then moves on by whole steps, 60 to the second, and the
 * checks look at which objects are active at each point in time.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Story;

/// <summary>The forest's closing steps on their own: the end of the road runs once and not in the castle; the clearing's trigger fires once.</summary>
public class Episode3EndingTests
{
    /// <summary>
    /// The references are null until the scene callback in Ending has run, so a test may use them
    /// only after the load.
    /// </summary>
    private sealed class Parts
    {
        public Collider2D Hero = null!;
        public Episode3IsFinished End = null!;
        public GameObject Black = null!, Text = null!, Panel = null!, Speech = null!, Hud = null!;
    }

    private static Parts Ending(TestWorld t, string scene)
    {
        var p = new Parts();
        t.LoadScene(scene, w =>
        {
            var hero = w.CreateObject("FuriousTharvalis");
            p.Hero = hero.AddComponent<BoxCollider2D>();
            p.Black = Off(w, "black");
            p.Text = Off(w, "text");
            p.Panel = Off(w, "panel");
            p.Speech = Off(w, "speech");
            p.Hud = w.CreateObject("HUD");
            p.End = w.CreateObject("End").AddComponent<Episode3IsFinished>();
            p.End.blackground = p.Black;
            p.End.bitisyazisi = p.Text;
            p.End.bitisyazisi2 = p.Panel;
            p.End.TharvalisTheGladiatorLastSpeech = p.Speech;
            p.End.UIelements.Add(p.Hud);
        });
        return p;
    }

    /// <summary>
    /// Off from the start, so a later ActiveSelf of true must come from the component being tested.
    /// </summary>
    private static GameObject Off(World w, string name)
    {
        var o = w.CreateObject(name);
        o.SetActive(false);
        return o;
    }

    [Fact]
    public void The_end_of_the_road_speaks_then_goes_black_then_shows_the_text_and_the_panel()
    {
        using var t = new TestWorld();
        var p = Ending(t, "yenisahne 5");
        t.Step();
        p.End.OnTriggerBegin(p.Hero);
        Assert.False(p.Hud.ActiveSelf);
        Assert.True(p.Speech.ActiveSelf);
        // 11.9 s, then 12 steps more to 12.1 s: the black screen has to come between the two. The
        // text follows by 14.1 s and the panel by 15.1 s, each checked as still off one stage
        // earlier.
        t.Step((int)(11.9f * 60));
        Assert.False(p.Black.ActiveSelf);
        t.Step(12);
        Assert.True(p.Black.ActiveSelf);
        Assert.False(p.Text.ActiveSelf);
        t.Step(120);
        Assert.True(p.Text.ActiveSelf);
        Assert.False(p.Panel.ActiveSelf);
        t.Step(60);
        Assert.True(p.Panel.ActiveSelf);

        // A second touch starts nothing again.
        p.Hud.SetActive(true);
        // The HUD was switched back on by hand, since a second run would show itself by switching
        // it off again.
        p.End.OnTriggerBegin(p.Hero);
        Assert.True(p.Hud.ActiveSelf);
    }

    [Fact]
    public void In_the_castle_it_does_nothing()
    {
        using var t = new TestWorld();
        var p = Ending(t, "yenisahne 6");
        t.Step();
        p.End.OnTriggerBegin(p.Hero);
        Assert.True(p.Hud.ActiveSelf);
        Assert.False(p.Speech.ActiveSelf);
        // 16 s is longer than the 15.1 s within which the whole ending plays on the road, so a
        // late panel would be caught.
        t.Step(60 * 16);
        Assert.False(p.Panel.ActiveSelf);
    }

    [Fact]
    public void The_clearing_brings_its_bolt_and_its_strong_man_once()
    {
        using var t = new TestWorld();
        Collider2D hero = null!;
        Episode3BossEnters enters = null!;
        GameObject caster = null!, slider = null!, border1 = null!, border2 = null!;
        int bolts = 0;
        t.LoadScene("yenisahne 5", w =>
        {
            hero = w.CreateObject("FuriousTharvalis").AddComponent<BoxCollider2D>();
            caster = Off(w, "caster");
            slider = Off(w, "slider");
            border1 = Off(w, "border1");
            border2 = w.CreateObject("border2");
            var o = w.CreateObject("Enter");
            o.Transform.Position = new Vector3(10f, 6.3f, 0f);
            o.AddComponent<BoxCollider2D>().IsTrigger = true;
            enters = o.AddComponent<Episode3BossEnters>();
            enters.Episode3GucluAdam = caster;
            enters.slider = slider;
            enters.border1 = border1;
            enters.border2 = border2;
            // The callback runs for each bolt built from the template, so the counter tells how
            // many the two touches made.
            enters.Episode3GucluAdamGiristeSımsek = new ObjectTemplate("Bolt", _ => bolts++);
        });
        t.Step();
        enters.OnTriggerBegin(hero);
        enters.OnTriggerBegin(hero);
        Assert.Equal(1, bolts);
        // The bolt takes the trigger's x of 10 but stands at y 0, not at the trigger's 6.3.
        Assert.Equal(new Vector3(10f, 0f, 0f), t.World.Find("Bolt(Clone)")!.Transform.Position);
        Assert.True(Episode3MainVariables.isBATTLE);
        Assert.True(slider.ActiveSelf);
        Assert.True(border1.ActiveSelf);
        Assert.False(caster.ActiveSelf);
        // 100 steps are 1.67 s and 104 are 1.73 s, so the strong man has to appear between them,
        // well after the bolt, the bar and the wall.
        t.Step(100);
        Assert.False(caster.ActiveSelf);
        t.Step(4);
        Assert.True(caster.ActiveSelf);

        // Once the strong man is gone, so are the bar and the walls.
        t.World.Destroy(caster);
        t.Step(2);
        Assert.False(slider.ActiveSelf);
        Assert.False(border1.ActiveSelf);
        Assert.False(border2.ActiveSelf);
    }
}
