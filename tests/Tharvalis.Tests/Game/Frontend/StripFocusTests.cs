/*
 * Tests keyboard focus on the menu's strip after a panel over it has closed, and the placing of
 * the hint under the title's play button. The focus test keeps the strip's focus group from before
 * the panel opens, so it can tell when focus has left it and when it has returned.
 */
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Frontend;

/// <summary>The strip's focus when a panel over it closes: back on the centred card, where Left and Right work.</summary>
public class StripFocusTests
{
    [Theory]
    [InlineData("ShopOpenButton")]
    [InlineData("MenuSettingsButton")]
    public void After_a_panel_opened_from_the_top_bar_closes_the_focus_is_on_the_centred_card(string opener)
    {
        using var m = new MenuFixture();
        m.ToStrip();
        var strip = m.World.Ui.ActiveFocusGroup!;
        // Focus starts on the top bar button, so ending on the card shows that closing does not
        // simply restore the last selection.
        strip.Selected = m.World.Find(opener)!.GetComponent<UiButton>();
        m.Tap(Key.Enter);
        Assert.NotEqual(strip, m.World.Ui.ActiveFocusGroup);
        m.Tap(Key.Escape);
        m.T.Step(30);
        Assert.Equal(strip, m.World.Ui.ActiveFocusGroup);
        Assert.Equal("EpisodeCard1", m.World.Ui.Focused?.GameObject.Name);
        m.Tap(Key.Right);
        Assert.Equal("EpisodeCard2", m.World.Ui.Focused?.GameObject.Name);
    }

    [Fact]
    public void The_play_buttons_hint_stands_under_it_clear_of_its_border_and_focus_ring()
    {
        using var m = new MenuFixture();
        Assert.True(m.T.StepUntil(() => m.World.Find("PlayButton") != null, 400));
        var button = m.World.Find("PlayButton")!.GetComponent<UiButton>()!.ScreenRect;
        var hint = m.World.Find("PlayHint")!.GetComponent<UiText>()!.ScreenRect;
        // Y grows downwards, so the hint's top must be at least 6 below the button's bottom: a
        // bottom at 300 needs a top of 306 or more.
        Assert.True(hint.Top >= button.Bottom + 6f, $"hint {hint} against the button {button}");
        Assert.Equal(button.Center.X, hint.Center.X, 1f);
    }
}
