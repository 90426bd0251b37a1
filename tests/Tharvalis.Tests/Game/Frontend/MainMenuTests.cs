/*
 * Plays the main menu through a MenuFixture, starting from an empty or a prepared store, and
 * checks the first save, the title animation, the episode strip, the restart and continue choices,
 * and the shop. ToStrip brings the menu to the episode cards; from there Tap sends a key and Press
 * works a button by its name. Sliding and scene changes take many frames, so StepUntil waits for
 * them with a frame limit. Results are read from the store, the active scene and the menu's own
 * flags, where canpush and canpush2 tell that card 1 or card 2 has come to the centre.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.Frontend;

public class MainMenuTests
{
    [Fact]
    public void A_fresh_install_has_a_saved_game_after_the_first_frame_and_the_keyboard_alone_starts_episode_1()
    {
        using var m = new MenuFixture();
        // The marker key is absent until the first frame runs. The menu writes it along with the
        // new-game values, and a later start recognises a saved game by it.
        Assert.False(m.Store.HasKey("ilkdefaoynayıs"));
        m.T.Step();
        Assert.Equal(1, m.Store.GetInt("ilkdefaoynayıs"));
        Assert.Equal(0, m.Store.GetInt("coin"));
        Assert.Equal("isnotfinished", m.Store.GetString("episode4isfinished"));
        Assert.Equal("CheckPoint1", m.Store.GetString("checkpoint"));
        Assert.Equal("locked", m.Store.GetString("chest18"));
        Assert.Equal(40, m.Store.GetInt("SwordDemage"));
        // A new game leaves these two keys unwritten, so code that reads them has to cope with a
        // missing key.
        Assert.False(m.Store.HasKey("tharvalismaxcan"));
        Assert.False(m.Store.HasKey("continueIptal"));

        m.ToStrip();
        // Card 2 is locked: Right, Enter shows the notice; Escape closes it; Left, Enter begins episode 1.
        m.Tap(Key.Right);
        // A card off centre does nothing when tapped, so Enter has to wait until the strip has
        // slid to card 2.
        Assert.True(m.T.StepUntil(() => Scrollbarpositionadjuster.instance?.canpush2 == true, 120));
        m.Tap(Key.Enter);
        Assert.True(m.NoticeShown("WarningForNewEpisode"));
        // The strip cannot be scrolled while the notice is open.
        Assert.False(m.World.FindObjectOfType<EpisodeButtonsClickEvents>()!.scrollrect!.horizontal);
        m.Tap(Key.Escape);
        Assert.False(m.NoticeShown("WarningForNewEpisode"));
        m.Tap(Key.Left);
        Assert.True(m.T.StepUntil(() => Scrollbarpositionadjuster.instance?.canpush == true, 120));
        m.Tap(Key.Enter);
        var events = m.World.FindObjectOfType<EpisodeButtonsClickEvents>()!;
        // Beginning an episode does not change the scene at once. The choice and the volume fade
        // are flagged first, and the load follows within the frame limit.
        Assert.True(events.episode1);
        Assert.True(events.candecreaseThevolume);
        Assert.True(m.T.StepUntil(() => m.World.Scenes.ActiveSceneName == SceneNames.Episode1, 400), "episode 1 never loaded");
        Assert.NotNull(m.World.Find("FuriousTharvalis"));
    }

    [Fact]
    public void The_barricades_come_down_one_by_one_in_a_single_run_then_the_spear_passes_and_play_shows()
    {
        using var m = new MenuFixture();
        var manager = m.World.FindObjectOfType<MainMenuManagerScript>()!;
        Assert.True(m.T.StepUntil(() => tharvalistextanimation.instance!.canenum, 200));
        // A barricade counts as down once its object is active.
        int Down() => manager.Barricades.Count(b => b.ActiveSelf);
        // One stake a step of 0.066 s (4 frames): overlapping runs would bring several down at once.
        var counts = new List<int>();
        // 14 stakes at 4 frames each need 56 frames, so 60 are enough for the whole run.
        for (int i = 0; i < 60; i++)
        {
            m.T.Step();
            counts.Add(Down());
        }
        Assert.Equal(14, counts[^1]);
        for (int i = 1; i < counts.Count; i++) Assert.InRange(counts[i] - counts[i - 1], 0, 1);
        Assert.True(manager.iscompleted);
        // The start signal is cleared again; left on, it could start another run.
        Assert.False(tharvalistextanimation.instance!.canenum);
        Assert.True(m.T.StepUntil(() => m.World.Find("PlayButton") != null, 120));
        Assert.True(shakeisenabled.instance!.canshake);
    }

    [Fact]
    public void A_later_start_writes_nothing_again()
    {
        // The marker key alone stands for an earlier start. The missing SwordDemage then proves
        // that no new-game values were written, and the coins keep their 999.
        using var m = new MenuFixture(s =>
        {
            s.SetInt("ilkdefaoynayıs", 1);
            s.SetInt("coin", 999);
        });
        m.T.Step(2);
        Assert.Equal(999, m.Store.GetInt("coin"));
        Assert.False(m.Store.HasKey("SwordDemage"));
    }

    [Fact]
    public void With_episode_1_finished_card_1_asks_before_restarting_and_card_2_begins_episode_2()
    {
        using var m = new MenuFixture();
        // The first frame writes the new-game values, so progress is set after it; set earlier,
        // the 800 coins would go back to 0.
        m.T.Step();
        m.Store.SetString("episode1isfinished", "isfinished");
        m.Store.SetInt("coin", 800);
        m.ToStrip();
        Assert.True(m.Strip!.canpush2, "the strip did not come in on the episode just opened");
        // The strip opens on card 2, the episode just unlocked, so it has to be moved back to
        // reach the finished one.
        m.OnCard(1);
        m.Press("EpisodeCard1");
        Assert.True(m.NoticeShown("WarningForNewEpisode2"));
        m.T.Step();
        // The confirmation opens on Cancel, and says what the restart resets.
        Assert.Equal("WarningForNewEpisode2CancelButton", m.World.Ui.Focused!.GameObject.Name);
        Assert.Contains("coins go back to 0", m.World.Find("WarningForNewEpisode2Text")!.GetComponent<UiText>()!.Text);
        // Enter lands on Cancel, so a hasty second press closes the question and the 800 coins
        // stay.
        m.Tap(Key.Enter);
        Assert.False(m.NoticeShown("WarningForNewEpisode2"));
        Assert.Equal(800, m.Store.GetInt("coin"));

        m.Press("StripRightButton");
        Assert.True(m.T.StepUntil(() => Scrollbarpositionadjuster.instance?.canpush2 == true, 120));
        m.Press("EpisodeCard2");
        Assert.True(m.T.StepUntil(() => m.World.Scenes.ActiveSceneName == SceneNames.Episode2, 400), "episode 2 never loaded");
    }

    [Fact]
    public void Accepting_the_restart_of_episode_1_resets_the_upgrades_and_begins_it()
    {
        using var m = new MenuFixture();
        m.T.Step();
        m.Store.SetString("episode1isfinished", "isfinished");
        m.Store.SetInt("coin", 800);
        m.Store.SetInt("canseviye3", 3);
        m.Store.SetString("chest3", "unlocked");
        m.ToStrip();
        m.OnCard(1);
        m.Press("EpisodeCard1");
        m.Press("RestartEpisode1Button");
        // The restart puts coins from 800 to 0 and the upgrade level from 3 to 1, but an opened
        // chest stays unlocked.
        Assert.Equal(0, m.Store.GetInt("coin"));
        Assert.Equal(1, m.Store.GetInt("canseviye3"));
        Assert.Equal("isnotfinished", m.Store.GetString("episode1isfinished"));
        // This value also hides the continue buttons, whatever "continue" holds.
        Assert.Equal("iptal", m.Store.GetString("continueIptal"));
        Assert.Equal("unlocked", m.Store.GetString("chest3"));
        Assert.True(m.T.StepUntil(() => m.World.Scenes.ActiveSceneName == SceneNames.Episode1, 400));
    }

    [Fact]
    public void A_resumable_episode_shows_its_continue_button_which_begins_it()
    {
        using var m = new MenuFixture(s =>
        {
            // Without the marker the first frame would write a new game over the progress prepared
            // here.
            s.SetInt("ilkdefaoynayıs", 1);
            s.SetString("episode1isfinished", "isfinished");
            s.SetString("episode2isfinished", "isnotfinished");
            s.SetInt("continue", 1);
            s.SetString("continueIptal", "iptaldegil");
            s.SetString("checkpoint", "CheckPoint3");
        });
        m.ToStrip();
        // Episode 1 is finished and episode 2 is not, so the resumable episode is 2, and the
        // button of episode 3 stays hidden.
        Assert.NotNull(m.World.Find("episode2ContinueButton"));
        Assert.Null(m.World.Find("episode3ContinueButton"));
        m.Press("episode2ContinueButton");
        Assert.True(m.T.StepUntil(() => m.World.Scenes.ActiveSceneName == SceneNames.Episode2, 400));
        // Continuing keeps the saved checkpoint, here CheckPoint3.
        Assert.Equal("CheckPoint3", m.Store.GetString("checkpoint"));
    }

    [Fact]
    public void The_menu_buys_in_its_shop_without_a_hero_and_the_purchase_survives_a_restart_of_the_game()
    {
        IEnumerable<KeyValuePair<string, SettingValue>> saved;
        using (var m = new MenuFixture())
        {
            m.T.Step();
            m.Store.SetInt("coin", 300);
            m.ToStrip();
            m.Press("ShopOpenButton");
            m.T.Step(20);
            m.Press("SwordBuyButton");
            // The sword costs 250, so 300 coins leave 50, and its damage goes from 40 to 80.
            Assert.Equal(50, m.Store.GetInt("coin"));
            Assert.Equal(2, m.Store.GetInt("canseviye3"));
            Assert.Equal(80, m.Store.GetInt("SwordDemage"));
            m.Press("HealthBuyButton");
            // With 50 coins left the health upgrade is refused: neither the coins nor its level
            // change.
            Assert.Equal(50, m.Store.GetInt("coin"));
            Assert.Equal(1, m.Store.GetInt("canseviye"));
            m.World.Shutdown();
            // The snapshot is taken after Shutdown and copied into a list, so it can be used once
            // the fixture is disposed.
            saved = m.T.Storage.Snapshot.ToList();
        }
        // A second world on storage filled from that copy acts as the restarted game. It shares no
        // memory with the first, so the values below must have been saved.
        var again = new World(new WorldOptions { Storage = new MemoryStorage(saved) });
        Assert.Equal(80, again.Store.GetInt("SwordDemage"));
        Assert.Equal(2, again.Store.GetInt("canseviye3"));
        // The price of the next sword level is saved as well, as text.
        Assert.Equal("750", again.Store.GetString("fiyattext3"));
    }
}
