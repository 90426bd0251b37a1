using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The window's start rehearses its first scene to learn the texts of the first frame, whose
/// glyphs are made before it: on a first start the menu asks how hard the fights should be, so
/// that start has texts (and sizes) of its own, which a start with the choice saved never shows.
/// </summary>
public sealed class RehearsalTests
{
    private static List<(float Size, string Text)> Rehearse(LaunchOptions options, bool firstStart, out bool asked)
    {
        var texts = new List<(float, string)>();
        asked = GameSession.Rehearse(options, (size, text) => texts.Add((size, text)), firstStart);
        StaticFields.ResetAll();
        return texts;
    }

    [Fact]
    public void A_first_start_of_the_menu_rehearses_the_question_and_a_later_one_does_not()
    {
        var menu = new LaunchOptions();
        var first = Rehearse(menu, firstStart: true, out bool asked);
        var later = Rehearse(menu, firstStart: false, out bool askedLater);
        string question = GameText.Get("difficulty.title");

        Assert.True(asked);
        Assert.False(askedLater);
        Assert.Contains(first, t => t.Text == question);
        Assert.DoesNotContain(later, t => t.Text == question);
        // Both have the title.
        Assert.Contains(first, t => t.Text == "THARVALIS");
        Assert.Contains(later, t => t.Text == "THARVALIS");
    }

    [Fact]
    public void A_scene_without_a_question_is_the_same_on_a_first_start()
    {
        var arena = new LaunchOptions { Scene = SceneNames.Episode1Arena };
        var first = Rehearse(arena, firstStart: true, out bool asked);
        var later = Rehearse(arena, firstStart: false, out _);
        Assert.False(asked);
        Assert.Equal(later, first);
    }

    [Theory]
    [InlineData(false, false, false, true)]   // a player's first start is asked
    [InlineData(true, false, false, false)]   // the choice saved
    [InlineData(false, true, false, false)]   // headless
    [InlineData(false, true, true, true)]     // the autoplayer answers as a player
    public void Who_is_asked_how_hard_the_fights_should_be(bool chosen, bool headless, bool autoplay, bool asks)
    {
        var options = new LaunchOptions { Headless = headless, Autoplay = autoplay };
        Assert.Equal(asks, GameSession.AsksFights(options, script: null, chosen));
    }
}
