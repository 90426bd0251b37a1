/*
 * Walks the main menu and the level scenes through ScreenWalk by tapping keys and pressing
 * buttons, and fails on any layout problem met on the way. Each step acts first and then watches
 * under a screen name, which is the name a problem is reported with. The order of the steps
 * matters, since every tap acts on the screen the step before it left open. The menu tests vary
 * the saved progress, and the level test takes one scene from its HUD through pause and death to
 * the end panel.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Walk;

/// <summary>
/// Every screen of the game, in English and in Turkish, read from its draw list: no two texts
/// overlap, none leaves the screen or crosses a plate's edge, and bubbles and cards hide what is
/// behind them.
/// </summary>
public sealed class TextCollisionWalkTests
{
    public static TheoryData<string> Languages => new() { "en", "tr" };

    /// <summary>
    /// Called last in a walk, so one failure lists everything found rather than stopping at the
    /// first bad screen.
    /// </summary>
    private static void Clean(ScreenWalk w) =>
        Assert.True(w.Found.Count == 0, $"{w.Found.Count} problems in {w.Looks} looks:\n" + string.Join("\n", w.Found));

    /// <summary>
    /// Needs the menu scene loaded. It waits up to 600 frames for the play button, reads the title
    /// and enters the strip with Enter; callers go on from there.
    /// </summary>
    private static void ToStrip(ScreenWalk w)
    {
        Assert.True(w.WatchUntil("title", () => w.World.Find("PlayButton") != null, 600), "no play button");
        w.Watch("title", 40);
        w.Tap(Key.Enter);
        w.Watch("strip", 150);
    }

    /// <summary>
    /// Meant for the walk's progress callback, which runs after the new game is written and before
    /// a scene loads, so these values replace the fresh ones.
    /// </summary>
    private static void Progress(SettingsStore s, int finished, bool resumable = false, int coins = 0)
    {
        string[] keys = { SaveKeys.Episode1Finished, SaveKeys.Episode2Finished, SaveKeys.Episode3Finished, SaveKeys.Episode4Finished };
        // The first so many episodes count as finished: with 2, episodes 1 and 2 are finished and
        // 3 and 4 are not; with 4, all are.
        for (int i = 0; i < 4; i++) s.SetString(keys[i], i < finished ? SaveKeys.IsFinished : SaveKeys.IsNotFinished);
        s.SetInt(SaveKeys.Continue, resumable ? 1 : 0);
        s.SetString(SaveKeys.ContinueCancelled, SaveKeys.NotCancelled);
        s.SetInt(SaveKeys.Coin, coins);
    }

    [WindowFontTheory]
    [MemberData(nameof(Languages))]
    public void The_main_menu_fresh_with_its_notices_shop_and_settings(string language)
    {
        // No difficulty is given here, unlike in the other walks, which start with "normal"; the
        // first start screen is watched and left with Enter before the title is awaited.
        using var w = new ScreenWalk(language, difficulty: null);
        w.Load(SceneNames.MainMenu);
        w.Watch("first start", 60);
        w.Tap(Key.Enter);
        ToStrip(w);
        for (int card = 2; card <= 4; card++)
        {
            // Each round moves one card on from where the last one stopped, so the notice has to
            // be closed with Escape before the next Right.
            w.Tap(Key.Right);
            w.Watch($"strip on card {card}", 60);
            w.Tap(Key.Enter);
            w.Watch($"card {card} locked notice", 40);
            w.Tap(Key.Escape);
            w.Watch("strip", 30);
        }
        w.Press("ShopOpenButton");
        w.Watch("shop with no coins", 60);
        w.Tap(Key.Escape);
        w.Watch("strip", 30);
        w.Press("MenuSettingsButton");
        w.Watch("settings", 60);
        w.Press("KeyButton_attack");
        w.Watch("settings waiting for a key", 20);
        // J answers the button that waits for a key, which leaves the Escape after it free to
        // close the settings.
        w.Tap(Key.J);
        w.Tap(Key.Escape);
        w.Watch("strip", 30);
        Clean(w);
    }

    [WindowFontTheory]
    [MemberData(nameof(Languages))]
    public void The_main_menu_after_each_episode(string language)
    {
        // Kept outside the loop because each walk is disposed at the end of its round; the
        // problems of all four rounds are then reported together.
        var found = new List<string>();
        for (int finished = 1; finished <= 4; finished++)
        {
            // Counts 1 and 2 have a game to continue and 3 and 4 have none, so the strip is read
            // in both states. The coins let the shop be seen with something to spend.
            using var w = new ScreenWalk(language, s => Progress(s, finished, resumable: finished is 1 or 2, coins: 2400));
            w.Load(SceneNames.MainMenu);
            ToStrip(w);
            w.Watch($"strip after episode {finished}", 60);
            for (int card = 1; card <= 4; card++)
            {
                // The strip is watched after each tap and not just after the last, so every stop
                // on the way left is read too.
                w.Tap(Key.Left);
                w.Watch($"strip after episode {finished}", 30);
            }
            w.Tap(Key.Enter);
            w.Watch($"restart question after episode {finished}", 40);
            w.Tap(Key.Escape);
            w.Press("ShopOpenButton");
            w.Watch("shop with coins", 60);
            found.AddRange(w.Found);
        }
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}

/// <summary>The screens of each episode's scene: its HUD, the pause menu and its settings, the death screen, the card after it and the end panel.</summary>
public sealed class LevelScreensWalkTests
{
    /// <summary>
    /// Eight scenes in two languages make 16 cases; the scene goes first, to match the test's
    /// parameters.
    /// </summary>
    public static TheoryData<string, string> Scenes()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "en", "tr" })
        foreach (var scene in new[] { SceneNames.Episode1Arena, SceneNames.Episode2, SceneNames.Episode3, SceneNames.Episode4, SceneNames.Sandbox,
                     SceneNames.ArenaTopFloor, SceneNames.UndeadBoss, SceneNames.CourtBosses })
            data.Add(scene, language);
        return data;
    }

    [WindowFontTheory]
    [MemberData(nameof(Scenes))]
    public void Hud_pause_death_and_end_panel(string scene, string language)
    {
        using var w = new ScreenWalk(language, s =>
        {
            // The arena is played with episode 1 still unfinished, every other scene with it
            // finished.
            s.SetString(SaveKeys.Episode1Finished, scene == SceneNames.Episode1Arena ? SaveKeys.IsNotFinished : SaveKeys.IsFinished);
            s.SetInt(SaveKeys.Continue, 1);
            s.SetString(SaveKeys.Checkpoint, "CheckPoint2");
        });
        // The top floor walked as a player walks it, from the booster's landing: left under the first tower as the undead boss comes.
        if (scene == SceneNames.ArenaTopFloor)
        {
            // Needed just for the long fight. It is switched off again below, because the death
            // screen further down depends on the hero taking damage.
            Assists.Invincible = true;
            // Set before the load, so the hero walks left from the scene's first frame.
            w.Horizontal = -1f;
            w.Load(scene, 1);
            w.Watch("the top floor's fight", 1500, every: 10);
            w.Horizontal = 1f;
            w.Watch("the top floor's fight", 1500, every: 10);
            w.Horizontal = 0f;
            Assists.Invincible = false;
            // Guards against an empty success: a walk that never reached the fight would find no
            // problems either. One of the two tower warnings is enough, but the boss's name must
            // have been read as well.
            Assert.True(w.Read.Contains(GameText.Get("arena.tower_first_warning")) || w.Read.Contains(GameText.Get("arena.tower_last_warning")),
                "the walk never saw the archers' warning");
            Assert.Contains(GameText.Get("boss.undead"), w.Read);
        }
        // Loads the scene afresh, so the HUD of the top floor is not read in the state the fight
        // left behind.
        w.Load(scene, 60);
        w.Watch("HUD", 120);
        // The bosses' bars, as their fights show them.
        foreach (var bar in new[] { "VezirHealth", "KingHealth", "OlumluHealth", "GreatWarriorHealth" })
            if (w.World.FindIncludingInactive(bar) is { } b) b.SetActive(true);
        w.Watch("HUD with the bosses' bars", 30);
        w.Tap(Key.Escape);
        w.Watch("pause", 30);
        if (w.World.Find("SettingsButton") != null)
        {
            // The first Escape below closes the settings and returns to the pause, the second ends
            // the pause.
            w.Press("SettingsButton");
            w.Watch("settings over the pause", 30);
            w.Tap(Key.Escape);
            w.Watch("pause", 20);
            w.Tap(Key.Escape);
            w.Watch("HUD after the pause", 30);
        }
        // At a chest and at a stall, where their prompts show.
        foreach (var name in new[] { "Chest", "ArenaChest", "ShopArea", "ShopStall" })
        {
            var spot = w.World.Find(name);
            // Scenes differ in what they hold, so a name that is not found is passed over.
            if (spot == null) continue;
            // Puts the hero a little to the right of the spot and above it: a chest at (10, 0)
            // places him at (10.3, 1.2).
            w.World.Find(ObjectNames.Hero)!.Transform.Position = spot.Transform.Position + new System.Numerics.Vector3(0.3f, 1.2f, 0f);
            w.Watch("HUD at " + name, 60);
        }
        // (A talk over first: a death in the middle of one is another screen.)
        w.T.StepUntil(() => !StorySkip.StoryRuns(w.World), 60 * 120);
        // Far above the 7400 health that the golden hearts give in the boss fixture, so a single
        // blow is meant to bring the death screen.
        cancs.ornek!.demage(100000);
        w.Watch("death screen", 360, every: 20);
        if (w.World.Find("RestartButton") != null)
        {
            w.Press("RestartButton");
            w.Watch("after Restart", 200, every: 20);
        }
        // The death and restart have changed the scene, so it is loaded once more before the end
        // panel is shown.
        w.Load(scene, 60);
        var end = w.World.FindIncludingInactive(EpisodeEndPanel.PanelName);
        if (end != null)
        {
            // Switched on directly, so the panel can be read without winning the episode.
            end.SetActive(true);
            w.Watch("end panel", 120);
            // Press fails the test if the button cannot be pressed, so this also proves that the
            // panel's way out works.
            w.Press(EpisodeEndPanel.ButtonName);
            w.Watch("on the way to the menu", 240, every: 20);
        }
        Assert.True(w.Found.Count == 0, $"{w.Found.Count} problems in {w.Looks} looks:\n" + string.Join("\n", w.Found));
    }
}
