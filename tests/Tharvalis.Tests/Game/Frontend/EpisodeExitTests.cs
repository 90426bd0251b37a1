/*
 * Checks what happens when the player leaves an episode through the end panel's menu button or the
 * death screen's retry button, and when an advert loads and shows on the way. The nested Episodes
 * class registers small scenes in a TestWorld, seeds the saved progress and loads the starting
 * scene. A test then either calls the button's method directly or presses the button through the
 * UI, steps a frame or more, and reads the active scene, the store and the advert's state. The
 * flags in MainVariablesScript and Episode3MainVariables are reached through their types and not
 * through the world, so tests give them known values before the press.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Frontend;

/// <summary>The ways out of an episode scene: the end-of-episode menu button, the retry button, and the adverts around them.</summary>
public class EpisodeExitTests
{
    private static readonly string[] Names =
        { SceneNames.MainMenu, SceneNames.Episode1, SceneNames.Episode1Arena, SceneNames.Episode2, SceneNames.Episode3, SceneNames.Episode4 };

    /// <summary>Six stand-in scenes in build order, each with a hero (alive or dead), the HUD, the front end and an end panel.</summary>
    private sealed class Episodes : IDisposable
    {
        /// <summary>
        /// Read while a scene is being built, so a change takes effect at the next load. The
        /// constructor's own load sees false.
        /// </summary>
        public bool Dead;

        public Episodes(string start, Action<SettingsStore>? progress = null)
        {
            // The script reads Enter on each call, so a test holds the key down by setting the
            // field and releases it by clearing it.
            T = new TestWorld((f, i) => { if (Enter) i.Keys[(int)Key.Enter] = true; });
            // New-game values go in first and the test's progress after them, so the test's values
            // are the ones that remain. Both are in place before the first scene is built.
            SavedProgress.InitialiseNewGame(T.World.Store);
            progress?.Invoke(T.World.Store);
            foreach (var n in Names) T.World.Scenes.AddToBuildList(new SceneDefinition(n, Build));
            T.World.LoadSceneNow(start);
            T.Step(2);
        }

        public bool Enter;
        public TestWorld T { get; }
        public HudParts Hud = null!;
        public EpisodeEndParts End = null!;
        public LevelFrontEndParts FrontEnd = null!;
        public string Scene => T.World.Scenes.ActiveSceneName;
        public SettingsStore S => T.World.Store;

        private void Build(World w)
        {
            // The menu gets no objects here, so after a return to it Hud, FrontEnd and End still
            // refer to the episode that was left.
            if (w.Scenes.ActiveSceneName == SceneNames.MainMenu) return;
            var hero = w.CreateObject("FuriousTharvalis");
            // A controller with one state keeps the hero in Death or Idle for the whole scene,
            // which gives the retry rules a steady answer on whether he is dead.
            hero.AddComponent<Animator>().Controller = SceneKit.SingleState("Hero", Dead ? HeroStates.Death : HeroStates.Idle);
            Hud = Tharvalis.Game.Scenes.Hud.Build(w);
            FrontEnd = LevelFrontEnd.Build(w, Hud, null, null, ("Next", "The next episode"));
            // The panel shares the front end's adverts object, so an advert that the panel loads
            // can be read through FrontEnd.Adverts.
            End = EpisodeEndPanel.Build(w, Hud.Canvas, "Episode over", "Well fought.", FrontEnd.Adverts);
        }

        /// <summary>
        /// Looked up on each use, because a reload builds a new HUD and replaces the button.
        /// </summary>
        public otkeıbolum Retry => Hud.DeathPanel.GetComponent<otkeıbolum>()!;

        public void Dispose() => T.Dispose();
    }

    [Theory]
    [InlineData(SceneNames.Episode1, "isnotfinished", SceneNames.Episode1)]
    [InlineData(SceneNames.Episode1Arena, "isnotfinished", SceneNames.Episode1Arena)]
    [InlineData(SceneNames.Episode1Arena, "isfinished", SceneNames.MainMenu)]
    public void In_episode_1_the_menu_button_leads_to_the_menu_only_once_the_episode_is_finished(string scene, string finished, string after)
    {
        using var e = new Episodes(scene, s => s.SetString("episode1isfinished", finished));
        // With episode 1 unfinished the active scene stays the same. The last assert checks that
        // leaving episode 1 does not mark episode 2 as finished.
        e.End.MenuGo.menugo();
        e.T.Step();
        Assert.Equal(after, e.Scene);
        Assert.Equal("isnotfinished", e.S.GetString("episode2isfinished"));
    }

    [Theory]
    [InlineData(SceneNames.Episode2, 2, "VARIANT1")]
    [InlineData(SceneNames.Episode3, 3, "VARIANT2")]
    [InlineData(SceneNames.Episode4, 4, null)]
    public void The_menu_button_of_a_later_episode_records_it_finished_takes_the_snapshot_and_returns_to_the_menu(string scene, int episode,
        string? snapshot)
    {
        using var e = new Episodes(scene, s =>
        {
            s.SetString("episode1isfinished", "isfinished");
            s.SetInt("continue", 1);
            s.SetString("checkpoint", "CheckPoint4");
            s.SetInt("coin", 1234);
        });
        // Set beforehand so that a reset can be seen: leaving episode 4 clears it, while episodes
        // 2 and 3 leave it true.
        Episode3MainVariables.isBATTLE = true;
        e.End.MenuGo.menugo();
        e.T.Step();
        Assert.Equal(SceneNames.MainMenu, e.Scene);
        Assert.Equal("isfinished", e.S.GetString("episode" + episode + "isfinished"));
        Assert.Equal(0, e.S.GetInt("continue"));
        Assert.Equal("iptal", e.S.GetString("continueIptal"));
        Assert.Equal("CheckPoint1", e.S.GetString("checkpoint"));
        // The snapshot copies progress under suffixed keys: 1234 coins become coinVARIANT1 after
        // episode 2 or coinVARIANT2 after episode 3. Episode 4 writes neither key.
        if (snapshot != null) Assert.Equal(1234, e.S.GetInt("coin" + snapshot));
        else Assert.False(e.S.HasKey("coinVARIANT1") || e.S.HasKey("coinVARIANT2"));
        Assert.Equal(episode != 4, Episode3MainVariables.isBATTLE);
    }

    /// <summary>Scene, hero dead, episode 1 finished, health level, bought maximum; then the scene loaded (null: none) and "can" (-1: not written).</summary>
    [Theory]
    [InlineData(SceneNames.Episode1Arena, true, false, 1, 0, SceneNames.Episode1Arena, -1)]
    [InlineData(SceneNames.Episode1, true, false, 1, 0, SceneNames.Episode1Arena, -1)]
    [InlineData(SceneNames.Episode1, false, false, 1, 0, SceneNames.Episode1, -1)]
    [InlineData(SceneNames.Episode1, false, true, 1, 0, SceneNames.MainMenu, -1)]
    [InlineData(SceneNames.Episode2, false, true, 1, 0, SceneNames.Episode2, 400)]
    [InlineData(SceneNames.Episode2, true, true, 3, 700, SceneNames.Episode2, 700)]
    [InlineData(SceneNames.Episode3, true, true, 1, 0, SceneNames.Episode3, 0)]
    [InlineData(SceneNames.Episode4, false, true, 2, 500, SceneNames.Episode4, 500)]
    public void The_retry_button_reloads_by_the_rules_of_its_scene(string scene, bool dead, bool finished, int level, int bought, string after,
        int health)
    {
        using var e = new Episodes(scene, s =>
        {
            s.SetString("episode1isfinished", finished ? "isfinished" : "isnotfinished");
            s.SetInt("canseviye", level);
            // A 0 in the row means no maximum was bought, and the key is then not written here.
            if (bought > 0) s.SetInt("tharvalismaxcan", bought);
            s.SetInt("can", -1);
        });
        e.Dead = dead;
        // The constructor built the hero before Dead was set, so the scene is loaded again to give
        // him the right state.
        e.T.World.LoadSceneNow(scene);
        e.T.Step(2);
        // These values are the opposite of what a retry may write. Episode 2 turns the first off
        // and the second on, episodes 3 and 4 turn isBATTLE off, and the other scenes touch none
        // of them.
        MainVariablesScript.isEpisode2Boss = true;
        MainVariablesScript.isoverboss = false;
        Episode3MainVariables.isBATTLE = true;
        e.Retry.otekıbolum();
        e.T.Step();
        Assert.Equal(after, e.Scene);
        // In episode 2 at level 1 with nothing bought, health becomes 400, while the same progress
        // in episode 3 gives 0. A bought maximum such as 700 or 500 is taken as it is.
        Assert.Equal(health, e.S.GetInt("can"));
        Assert.Equal(scene != SceneNames.Episode2, MainVariablesScript.isEpisode2Boss);
        Assert.Equal(scene == SceneNames.Episode2, MainVariablesScript.isoverboss);
        Assert.Equal(scene is not (SceneNames.Episode3 or SceneNames.Episode4), Episode3MainVariables.isBATTLE);
    }

    [Theory]
    [InlineData(SceneNames.Episode1Arena, false)]
    [InlineData(SceneNames.Episode2, true)]
    [InlineData(SceneNames.Episode4, true)]
    public void An_advert_loads_as_the_death_screen_appears_and_shows_on_the_retry_press_from_episode_2_on(string scene, bool shows)
    {
        using var e = new Episodes(scene, s => s.SetString("episode1isfinished", "isfinished"));
        // Kept in a local because the retry may reload the scene and replace FrontEnd, while the
        // advert to check belongs to this one.
        var adverts = e.FrontEnd.Adverts;
        Assert.Null(adverts.interstitial);
        e.Hud.YouAreDeadBackground.SetActive(true);
        e.T.Step();
        Assert.Equal(InterstitialState.Loading, adverts.interstitial!.State);
        // Loading takes several frames, and a screen that has just appeared ignores presses, so
        // the wait covers both before the button is pressed.
        e.T.Step(46);
        Assert.True(adverts.interstitial.IsLoaded());
        e.T.World.Ui.PressByName("RestartButton");
        e.T.Step();
        Assert.Equal(shows, adverts.interstitial.State == InterstitialState.Showing);
    }

    [Fact]
    public void The_end_panel_loads_an_advert_and_its_menu_button_shows_it_over_the_menu_which_waits_under_it()
    {
        using var e = new Episodes(SceneNames.Episode2, s => s.SetString("episode1isfinished", "isfinished"));
        e.End.Panel.SetActive(true);
        e.T.Step(46);
        var ad = e.FrontEnd.Adverts.interstitial!;
        Assert.True(ad.IsLoaded());
        e.T.World.Ui.PressByName(EpisodeEndPanel.ButtonName);
        e.T.Step(2);
        Assert.Equal(SceneNames.MainMenu, e.Scene);
        Assert.Equal(InterstitialState.Showing, ad.State);
        double time = e.T.World.Time.Time;
        // Game time stands still while the advert is up: 30 frames add nothing to it.
        e.T.Step(30);
        Assert.Equal(time, e.T.World.Time.Time, 6);
        e.T.Step(62);
        // Enter closes the advert, and within the same two steps game time runs again.
        e.Enter = true;
        e.T.Step(2);
        Assert.Equal(InterstitialState.Closed, ad.State);
        Assert.True(e.T.World.Time.Time > time);
    }

    [Fact]
    public void An_advert_never_loaded_shows_nothing_on_the_retry_press()
    {
        using var e = new Episodes(SceneNames.Episode3, s => s.SetString("episode1isfinished", "isfinished"));
        // The death screen was never activated, so no advert was requested and the press has none
        // to open.
        e.T.World.Ui.PressByName("RestartButton");
        e.T.Step();
        Assert.False(e.T.World.Ui.IsModalActive);
    }

    /// <summary>The screen shown, and how many steps right before Enter reach the button that leaves for the menu.</summary>
    public static TheoryData<string, int> WaitingScreens() => new() { { "end panel", 0 }, { "death screen", 1 } };

    [Theory]
    [MemberData(nameof(WaitingScreens))]
    public void A_screen_shown_in_play_takes_no_press_in_its_first_moment_nor_from_a_key_held_from_the_fight(string screen, int stepsRight)
    {
        using var e = new Episodes(SceneNames.Episode2, s => s.SetString("episode1isfinished", "isfinished"));
        bool right = false;
        // Replaces the constructor's script, so it must handle Enter itself as well as add Right.
        e.T.Input.Script = (f, i) =>
        {
            if (e.Enter) i.Keys[(int)Key.Enter] = true;
            if (right) i.Keys[(int)Key.Right] = true;
        };
        // Enter is held (a press from the fight) as the screen comes up, and pressed again within its first moment.
        e.Enter = true;
        e.T.Step();
        (screen == "end panel" ? e.End.Panel : e.Hud.YouAreDeadBackground).SetActive(true);
        e.T.Step(30);
        // One frame with the key up makes the next press a new one, yet it still falls within the
        // screen's waiting time and is ignored.
        e.Enter = false;
        e.T.Step();
        e.Enter = true;
        e.T.Step(20);
        Assert.Equal(SceneNames.Episode2, e.Scene);
        // Held on past the wait it still presses nothing: it must come up first.
        e.T.Step(30);
        Assert.Equal(SceneNames.Episode2, e.Scene);
        e.Enter = false;
        e.T.Step();
        for (int k = 0; k < stepsRight; k++)
        {
            // One frame down and one frame up make a single press, so each pass moves the focus by
            // one button.
            right = true;
            e.T.Step();
            right = false;
            e.T.Step();
        }
        // The key has been up and the wait is over, so this press counts and leads to the menu.
        e.Enter = true;
        e.T.Step(2);
        Assert.Equal(SceneNames.MainMenu, e.Scene);
    }
}
