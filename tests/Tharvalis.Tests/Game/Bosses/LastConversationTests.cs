using Tharvalis.Game;
using Tharvalis.Game.Scenes.Episode2;
using Tharvalis.Tests.Scenarios.Episode2;

namespace Tharvalis.Tests.Game.Bosses;

/// <summary>The meeting at the tomb, on the real scene: it runs once, freezes the fight while it runs and starts it at its end.</summary>
public class LastConversationTests
{
    [Fact]
    public void Walking_into_the_tomb_plays_the_meeting_once_and_its_end_starts_the_fight()
    {
        using var f = new Episode2Fixture("CheckPoint5");
        var talk = Yenisahne4LastConversation.instance!;
        Assert.Equal(0.04f, talk.ConversationDelay);
        f.Play((_, input) => input.Horizontal = 1f);
        Assert.True(f.StepUntil(() => MainVariablesScript.isconversation, 600));
        Assert.False(f.Fight.Enabled);
        var first = talk.myenumeratorRunning;
        Assert.NotNull(first);

        // He steps out of the zone and back in: nothing new starts.
        f.Play(null!);
        f.PlaceHero(Yenisahne4Layout.TombLeftWall + 2f);
        f.Step(5);
        f.PlaceHero(Yenisahne4Layout.WarriorStart.X - 4f);
        f.Step(5);
        Assert.Same(first, talk.myenumeratorRunning);

        Assert.True(f.StepUntil(() => !MainVariablesScript.isconversation, 60 * 60));
        Assert.True(MainVariablesScript.isEpisode2Boss);
        Assert.False(MainVariablesScript.isoverboss);
        Assert.True(f.World.FindIncludingInactive("Border1")!.ActiveSelf);
        Assert.True(f.World.FindIncludingInactive("Border2")!.ActiveSelf);
        Assert.True(f.World.FindIncludingInactive("GreatWarriorHealth")!.ActiveSelf);
        Assert.NotNull(f.World.Find("HUD"));
        f.Step(2);
        Assert.True(f.Fight.Enabled);
        Assert.True(f.World.Find("BossMusic")!.GetComponent<Tharvalis.Engine.AudioSource>()!.Enabled);
        Assert.True(f.Warrior.Transform.LocalScale.X < 0f, "he has turned from the grave to the hero");
    }
}
