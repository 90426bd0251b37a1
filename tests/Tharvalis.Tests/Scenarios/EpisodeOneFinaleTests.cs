using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>The top floor's story from the boss's entrance to the menu, on the top floor's development scene.</summary>
public class EpisodeOneFinaleTests
{
    [Fact]
    public void From_the_bosss_entrance_through_its_death_the_kings_words_the_heros_blow_and_the_closing_text_to_the_menu()
    {
        using var f = new UndeadBossFixture(SceneNames.TopFloor, activateBoss: false);
        var w = f.World;
        var impression = w.FindIncludingInactive("UndeadImpression")!;
        var heroWords = w.FindIncludingInactive(EpisodeOneStory.HeroFirstWordsName)!.Parent!;

        // The entrance: the picture, 4 s later the bar and the hero's words, 2 s later the boss itself.
        f.Step();
        Assert.True(impression.ActiveSelf);
        Assert.False(f.Boss.ActiveSelf);
        Assert.True(f.StepUntil(() => heroWords.ActiveSelf, 300));
        Assert.InRange((float)w.Time.Time, 3.9f, 4.1f);
        Assert.True(f.Script.UndeadHealthBar!.ActiveSelf);
        Assert.True(f.StepUntil(() => f.Boss.ActiveSelf, 200));
        Assert.False(impression.ActiveSelf);
        var kingAnswer = w.FindIncludingInactive("kingConversation3")!;
        Assert.True(f.StepUntil(() => kingAnswer.ActiveSelf, 120), "the king never answered");

        // The boss falls: it blinks, collapses, and the king speaks over it.
        f.Step(60);
        f.Script.instantiatetheSummons();
        f.Health.slidervalue(f.Health.Currenthealthvalue);
        Assert.True(f.StepUntil(() => f.Death.undeadisnomore, 600));
        Assert.Equal(0, f.LiveSpirits());
        var kingLast = w.FindIncludingInactive("kingConversation4")!;
        f.Step();
        Assert.True(kingLast.ActiveInHierarchy);

        // The hero's answer gives his controls over to the finishing run.
        var finish = f.Hero.GetComponent<tharvalisbitirici>()!;
        Assert.True(f.StepUntil(() => finish.Enabled, 1200), "the hero never answered the king");
        var start = w.Find("tharvalispositionreset")!.Transform.Position;
        Assert.Equal(start.X, f.Hero.Transform.Position.X, 0.5f);
        f.Step(30);
        Assert.False(kingLast.ActiveInHierarchy, "the king's panel came back after it left");
        Assert.True(f.Hero.Transform.Position.X > start.X + 2f, "the hero does not run");

        // The run to the mark, the leap, the blow: the king's head falls, the arrows fly, the crowd turns.
        Assert.True(f.StepUntil(() => finish.canattack, 600), "he never reached the jump mark");
        Assert.True(f.StepUntil(() => w.Find("TharvalisKingHead(Clone)") != null, 60));
        Assert.True(w.FindIncludingInactive("ok1")!.ActiveSelf);
        Assert.True(w.FindIncludingInactive("ok2")!.ActiveSelf);
        Assert.True(f.StepUntil(() => w.FindIncludingInactive("AfterTheBlow")!.ActiveSelf, 120));

        // The closing text 5 s after the leap, the episode recorded about 17.2 s later, then the menu button.
        var closing = w.FindIncludingInactive(EpisodeOneStory.ClosingPanelName)!;
        Assert.True(f.StepUntil(() => closing.ActiveSelf, 360));
        double shown = w.Time.Time;
        Assert.True(f.StepUntil(() => w.Store.GetString(SaveKeys.Episode1Finished) == SaveKeys.IsFinished, 1200));
        Assert.InRange(w.Time.Time - shown, 17.0, 17.5);
        var endPanel = w.FindIncludingInactive(EpisodeEndPanel.PanelName)!;
        Assert.False(endPanel.ActiveSelf);
        Assert.True(f.StepUntil(() => endPanel.ActiveSelf, 300), "the end panel never came");

        var button = w.FindIncludingInactive(EpisodeEndPanel.ButtonName)!.GetComponent<MenuGoScript>()!;
        button.menugo();
        f.Step();
        Assert.Equal(0, w.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void On_the_arenas_real_top_floor_the_dying_boss_hands_over_to_the_heros_run_leap_and_blow_on_the_king()
    {
        using var f = new UndeadBossFixture(SceneNames.ArenaTopFloor, activateBoss: false);
        var w = f.World;
        Assert.True(f.StepUntil(() => f.Boss.ActiveSelf, 900), "the boss never came");
        f.Step(120);
        f.Health.slidervalue(f.Health.Currenthealthvalue);
        Assert.True(f.StepUntil(() => f.Death.undeadisnomore, 600));
        // Everything the hero does on his own stops with the boss.
        Assert.Same(f.Death, f.Hero.GetComponent<Hareket>()!.undead);
        Assert.Same(f.Death, f.Hero.GetComponent<ComboHits>()!.undead);
        Assert.Same(f.Death, f.Hero.GetComponent<toAttackOnAir>()!.undead);
        Assert.Same(f.Death, f.Hero.GetComponent<OnGuard>()!.undead);
        var collapse = f.Death.lastposition!.Transform.Position;
        Assert.Equal(collapse.X, f.Boss.Transform.Position.X, 0.01f);

        var finish = f.Hero.GetComponent<tharvalisbitirici>()!;
        Assert.True(f.StepUntil(() => finish.Enabled, 1200), "the hero never answered the king");
        bool facedBack = false;
        Assert.True(f.StepUntil(() =>
        {
            if (f.Hero.Transform.LocalScale.X < 0f) facedBack = true;
            return finish.canattack;
        }, 600), $"he never reached the jump mark (stopped at {f.Hero.Transform.Position})");
        Assert.False(facedBack, "he ran at the king facing away from him");
        Assert.True(f.StepUntil(() => w.Find("TharvalisKingHead(Clone)") != null, 60));
        var king = w.Find(ObjectNames.King)!.Transform.Position;
        Assert.InRange(f.Hero.Transform.Position.X, king.X - 4f, king.X + 1.5f);
        Assert.True(f.StepUntil(() => w.FindIncludingInactive(EpisodeOneStory.ClosingPanelName)!.ActiveSelf, 400));
    }
}
