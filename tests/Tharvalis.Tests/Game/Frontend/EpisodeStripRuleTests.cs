using Tharvalis.Engine;
using Tharvalis.Game;
using static Tharvalis.Game.Frontend.EpisodeButtonsClickEvents;

namespace Tharvalis.Tests.Game.Frontend;

public class EpisodeStripRuleTests
{
    private const string F = "isfinished", N = "isnotfinished";

    private static SettingsStore Store(params string[] episodes)
    {
        var s = new SettingsStore(new MemoryStorage(), new GameLog());
        for (int e = 0; e < episodes.Length; e++) s.SetString("episode" + (e + 1) + "isfinished", episodes[e]);
        return s;
    }

    /// <summary>The four episode keys, then what a tap on the centred card 1 to 4 does.</summary>
    public static TheoryData<string[], CardAction[]> Rules => new()
    {
        // A fresh install: only episode 1 opens.
        { new[] { N, N, N, N }, new[] { CardAction.Begin, CardAction.Locked, CardAction.Locked, CardAction.Locked } },
        { new[] { F, N, N, N }, new[] { CardAction.AskRestart, CardAction.Begin, CardAction.Locked, CardAction.Locked } },
        { new[] { F, F, N, N }, new[] { CardAction.AskRestart, CardAction.AskRestart, CardAction.Begin, CardAction.Locked } },
        { new[] { F, F, F, N }, new[] { CardAction.AskRestart, CardAction.AskRestart, CardAction.AskRestart, CardAction.Begin } },
        { new[] { F, F, F, F }, new[] { CardAction.AskRestart, CardAction.AskRestart, CardAction.AskRestart, CardAction.AskRestart } },
        // Episode 2 restarted after everything was finished: episode 3 is locked again (not offered a restart).
        { new[] { F, N, F, F }, new[] { CardAction.AskRestart, CardAction.Begin, CardAction.Locked, CardAction.AskRestart } },
        // Only the episode just before decides: episode 3 finished alone opens episode 4, yet card 3 is locked before its restart is asked.
        { new[] { N, N, F, N }, new[] { CardAction.Begin, CardAction.Locked, CardAction.Locked, CardAction.Begin } },
        // A key holding neither value matches no test of its own card.
        { new[] { "", N, N, N }, new[] { CardAction.Nothing, CardAction.Nothing, CardAction.Locked, CardAction.Locked } },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_tap_on_the_centred_card_begins_warns_or_asks_by_the_episode_keys(string[] keys, CardAction[] expected)
    {
        var s = Store(keys);
        for (int card = 1; card <= 4; card++)
            Assert.True(expected[card - 1] == RuleOf(s, card, centred: true, chosen: false), $"card {card}: expected {expected[card - 1]}");
    }

    [Fact]
    public void A_card_off_centre_does_nothing_and_a_chosen_one_does_not_begin_again()
    {
        var s = Store(N, N, N, N);
        for (int card = 1; card <= 4; card++) Assert.Equal(CardAction.Nothing, RuleOf(s, card, centred: false, chosen: false));
        Assert.Equal(CardAction.Nothing, RuleOf(s, 1, centred: true, chosen: true));
        var f = Store(F, F, N, N);
        Assert.Equal(CardAction.AskRestart, RuleOf(f, 2, centred: true, chosen: true));
    }

    /// <summary>"continue", "continueIptal", the four episode keys, then which of the continue buttons of episodes 2, 3, 4 show.</summary>
    public static TheoryData<int, string, string[], bool[]> Continues => new()
    {
        { 1, "iptaldegil", new[] { F, N, N, N }, new[] { true, false, false } },
        { 1, "", new[] { F, N, N, N }, new[] { true, false, false } },
        { 1, "iptal", new[] { F, N, N, N }, new[] { false, false, false } },
        { 0, "iptaldegil", new[] { F, N, N, N }, new[] { false, false, false } },
        { 1, "iptaldegil", new[] { F, F, N, N }, new[] { false, true, false } },
        { 1, "iptaldegil", new[] { F, F, F, N }, new[] { false, false, true } },
        // Episode 4 needs both 2 and 3 finished.
        { 1, "iptaldegil", new[] { F, N, F, N }, new[] { true, false, false } },
        { 1, "iptaldegil", new[] { F, F, F, F }, new[] { false, false, false } },
    };

    [Theory]
    [MemberData(nameof(Continues))]
    public void A_continue_button_shows_for_an_episode_that_can_be_resumed(int cont, string cancelled, string[] keys, bool[] expected)
    {
        var s = Store(keys);
        s.SetInt("continue", cont);
        s.SetString("continueIptal", cancelled);
        for (int e = 2; e <= 4; e++) Assert.True(expected[e - 2] == ContinueShown(s, e), $"episode {e}");
    }
}
