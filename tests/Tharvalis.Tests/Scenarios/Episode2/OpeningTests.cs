using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>
/// Episode 2's opening: played on a fresh entry, it holds the hero through the old man's
/// conversation and ends by recording that it was seen; a later load skips it.
/// </summary>
public class OpeningTests
{
    [Fact]
    public void A_fresh_entry_plays_the_conversation_with_the_hero_held_and_ends_by_recording_it()
    {
        using var f = new Episode2Fixture("CheckPoint1", continued: 0);
        // The corridor's enemies are not part of this (and the long opening runs faster without them).
        f.World.Find("Enemies")!.SetActive(false);
        var opening = yenisahne4beginning.instance!;
        Assert.True(f.StepUntil(() => opening.isConversation, 300));
        f.Play((_, input) => input.Horizontal = 1f);
        float startX = f.Hero.Transform.Position.X;
        Assert.NotNull(f.World.Find("blackground"));
        Assert.Null(f.World.Find("HUD"));
        f.Step(600);
        Assert.Equal(startX, f.Hero.Transform.Position.X, 0.3f);
        Assert.Null(f.World.Find("blackground"));
        Assert.Equal(0, f.World.Store.GetInt("continue"));

        Assert.True(f.StepUntil(() => !opening.isConversation, 9000));
        Assert.Equal(1, f.World.Store.GetInt("continue"));
        Assert.Equal("iptaldegil", f.World.Store.GetString("continueIptal"));
        Assert.NotNull(f.World.Find("HUD"));
        Assert.True(f.World.Log.Contains("tamadır"));
        var old = f.World.Find("OldmanConversation")!.GetComponent<Conversations>()!;
        Assert.Equal(old.Conversation7, old.text!.Text);
        f.Step(120);
        Assert.True(f.Hero.Transform.Position.X > startX + 3f, "the hero walks once it is over");
    }

    [Fact]
    public void A_later_load_skips_it_shows_the_controls_and_fades_the_music_in()
    {
        using var f = new Episode2Fixture("CheckPoint1", continued: 1);
        f.Step(2);
        var opening = yenisahne4beginning.instance!;
        Assert.False(opening.isConversation);
        Assert.True(f.World.Find("Episode2Mainsound")!.GetComponent<Tharvalis.Engine.AudioSource>()!.Volume >= 0.3f);
        Assert.Null(f.World.Find("blackground"));
        Assert.Null(f.World.Find("OldmanConversation"));
        Assert.NotNull(f.World.Find("HUD"));
        f.Play((_, input) => input.Horizontal = 1f);
        float x = f.Hero.Transform.Position.X;
        f.Step(60);
        Assert.True(f.Hero.Transform.Position.X > x + 3f);
    }
}
