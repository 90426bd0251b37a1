using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Episode4;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// The end of the story in the real "yenisahne 6": from the last checkpoint the hero walks into
/// the throne room, the meeting starts the fight with the vezir and the king, the king falls only
/// after the vezir, the finishing blow opens the way to the ship, the ship carries him off, and the
/// last screen's button records the episode and loads the menu.
/// </summary>
public class Episode4FinaleTests
{
    private static (TestWorld Test, GameObject Hero) Castle(string checkpoint, int resume, Func<long, float>? walk = null)
    {
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        var test = new TestWorld((frame, input) => input.Horizontal = walk?.Invoke(frame) ?? 0f);
        SavedProgress.InitialiseNewGame(test.World.Store);
        test.World.Store.SetString(SaveKeys.Checkpoint, checkpoint);
        test.World.Store.SetInt(SaveKeys.Continue, resume);
        GameScenes.Register(test.World);
        test.World.LoadSceneNow(SceneNames.Episode4);
        return (test, test.World.Find(ObjectNames.Hero)!);
    }

    [Fact]
    public void From_the_last_checkpoint_to_the_menu()
    {
        bool walking = true;
        var (test, hero) = Castle("CheckPoint5", resume: 1, _ => walking ? 1f : 0f);
        using var _ = test; // puts the assist back with the other class-wide fields
        Assists.Invincible = true;
        var world = test.World;
        test.Step(2);
        Assert.Equal(Yenisahne6Layout.RestoreX[3], hero.Transform.Position.X, 0.5f);
        var vezir = world.Find(TheVezir.VezirName)!.GetComponent<TheVezir>()!;
        var king = world.Find(TheVezir.KingName)!.GetComponent<TheVezir>()!;
        Assert.False(vezir.Enabled);

        // The threshold: the meeting, then the fight.
        Assert.True(test.StepUntil(() => hero.Transform.Position.X > Yenisahne6Layout.EndTrigger, 600));
        walking = false;
        Assert.True(test.StepUntil(() => vezir.Enabled && king.Enabled, 60 * 80));
        Assert.True(Episode3MainVariables.isBATTLE);
        Assert.False(world.FindIncludingInactive("END")!.ActiveSelf);
        Assert.True(world.FindIncludingInactive("Borderson2")!.ActiveSelf);

        // The king is beaten first: he fights on until the vezir lies dead.
        test.Step(2);
        king.gethurt(300);
        test.Step();
        king.gethurt(300);
        test.Step(30);
        Assert.True(king.currenthealth <= 0);
        Assert.True(king.Enabled);
        var finale = world.FindIncludingInactive("SONARASAHNE")!;
        Assert.False(finale.ActiveSelf);

        vezir.gethurt(400);
        Assert.True(test.StepUntil(() => finale.ActiveSelf, 120));
        Assert.False(king.Enabled);

        // The finishing blow and the way to the ship.
        var gangway = world.FindIncludingInactive("sonSahneyiBitirisGroundu")!;
        Assert.True(test.StepUntil(() => gangway.ActiveSelf, 60 * 60));
        Assert.True(world.FindIncludingInactive(TheVezir.KingName)!.GetComponent<Animator>()!.IsInState(TheVezir.DeathState));
        Assert.False(world.FindIncludingInactive("HarbourDoor")!.ActiveSelf);

        // Aboard, the ship sails; out at sea the last screen comes, and its button ends the story.
        walking = true;
        var ship = world.Find("gemi")!;
        float shipStart = ship.Transform.Position.X;
        var board = ship.GetComponentInChildren<gemiyebinisvebitirs>()!;
        Assert.True(test.StepUntil(() => board.bindim, 60 * 20), $"hero at {hero.Transform.Position}");
        walking = false;
        var endScreen = world.FindIncludingInactive("OYUNBİTTİ")!;
        Assert.True(test.StepUntil(() => endScreen.ActiveSelf, 60 * 60));
        Assert.True(ship.Transform.Position.X > shipStart);
        Assert.True(hero.Transform.Position.Y > Yenisahne6Layout.DeckTop, "he sails on the deck, not in the sea");
        var menu = world.FindIncludingInactive("anamenubuton")!;
        Assert.True(test.StepUntil(() => menu.ActiveSelf, 60 * 30));

        // Every episode finished before: the last button records the fourth and takes no snapshot.
        for (int e = 1; e <= 3; e++) world.Store.SetString(SaveKeys.EpisodeFinished(e), SaveKeys.IsFinished);
        world.Store.SetInt("SwordDemage", 90);
        world.Store.SetInt("SwordDemage" + SaveKeys.AfterEpisode3, 60);
        world.Store.SetString("chest15", "unlocked");
        string variantBefore = world.Store.GetString("chest15" + SaveKeys.AfterEpisode2) + world.Store.GetInt("SwordDemage" + SaveKeys.AfterEpisode2);
        menu.GetComponent<MenuGoScript>()!.menugo();
        Assert.True(test.StepUntil(() => world.Scenes.ActiveSceneName == SceneNames.MainMenu, 120));
        Assert.Equal(SaveKeys.IsFinished, world.Store.GetString(SaveKeys.EpisodeFinished(4)));
        Assert.Equal(0, world.Store.GetInt(SaveKeys.Continue));
        Assert.Equal(60, world.Store.GetInt("SwordDemage" + SaveKeys.AfterEpisode3));
        Assert.Equal(variantBefore, world.Store.GetString("chest15" + SaveKeys.AfterEpisode2) + world.Store.GetInt("SwordDemage" + SaveKeys.AfterEpisode2));

        // On the menu every card asks before restarting; restarting episode 4 gives back the
        // upgrades it began with and locks its chests again.
        for (int card = 1; card <= 4; card++)
            Assert.Equal(EpisodeButtonsClickEvents.CardAction.AskRestart, EpisodeButtonsClickEvents.RuleOf(world.Store, card, centred: true, chosen: false));
        SavedProgress.RestartEpisode(world.Store, 4);
        Assert.Equal(60, world.Store.GetInt("SwordDemage"));
        for (int c = 14; c <= 18; c++) Assert.Equal("locked", world.Store.GetString("chest" + c));
    }

    [Fact]
    public void While_the_meeting_is_said_under_the_bars_the_hero_does_not_move_whatever_is_held()
    {
        var (test, hero) = Castle("CheckPoint5", resume: 1, _ => 1f);
        using var _ = test; // puts the assist back with the other class-wide fields
        Assists.Invincible = true;
        var world = test.World;
        Assert.True(test.StepUntil(() => world.FindObjectOfType<SONGIRISSCRIPT>()?.GetComponent<StoryHold>()?.Holding == true, 60 * 20));
        test.Step(30);
        float x = hero.Transform.Position.X;
        test.Input.Script = (f, i) => { i.Horizontal = f % 120 < 60 ? 1f : -1f; i.Fire1 = f % 20 == 0; };
        test.Step(60 * 8);
        Assert.Equal(x, hero.Transform.Position.X, 0.05f);
        var hold = world.FindObjectOfType<SONGIRISSCRIPT>()!.GetComponent<StoryHold>()!;
        Assert.True(test.StepUntil(() => !hold.Holding, 60 * 40));
        test.Step(60);
        Assert.NotEqual(x, hero.Transform.Position.X);
    }

    [Fact]
    public void The_last_screen_reads_whole_and_Enter_on_its_button_records_the_finish_and_goes_to_the_menu()
    {
        bool enter = false;
        var (test, _) = Castle("CheckPoint5", resume: 1);
        using var _ = test;
        test.Input.Script = (f, i) => i.Keys[(int)Key.Enter] = enter;
        var world = test.World;
        for (int e = 1; e <= 3; e++) world.Store.SetString(SaveKeys.EpisodeFinished(e), SaveKeys.IsFinished);
        test.Step(2);
        var endScreen = world.FindIncludingInactive("OYUNBİTTİ")!;
        endScreen.SetActive(true);
        var menu = world.FindIncludingInactive("anamenubuton")!;
        Assert.True(test.StepUntil(() => menu.ActiveSelf, 60 * 30));

        // The closing words, the thanks and the button lie on the canvas, centred, one clear of the other.
        var words = endScreen.GetComponent<OYUNBİTTİ>()!.text!;
        var thanks = world.Find("thanyouforplaying")!.GetComponent<UiText>()!;
        var button = menu.GetComponent<UiButton>()!;
        var canvas = UiRect.Canvas;
        var rects = new[] { words.ScreenRect, thanks.ScreenRect, button.ScreenRect };
        foreach (var r in rects)
        {
            Assert.True(r.Left >= 0 && r.Top >= 0 && r.Left + r.Width <= canvas.Width && r.Top + r.Height <= canvas.Height, $"{r} off the screen");
            Assert.Equal(UiCanvas.Width / 2f, r.Center.X, 1f);
        }
        for (int a = 0; a < rects.Length; a++)
            for (int b = a + 1; b < rects.Length; b++)
                Assert.False(rects[a].Left < rects[b].Right && rects[b].Left < rects[a].Right && rects[a].Top < rects[b].Bottom && rects[b].Top < rects[a].Bottom, $"{rects[a]} overlaps {rects[b]}");

        // It waits a moment after it shows, then Enter presses it: the fourth episode is recorded and the menu loads.
        test.Step(50);
        Assert.Equal(button, world.Ui.Focused);
        enter = true;
        test.Step(2);
        Assert.True(test.StepUntil(() => world.Scenes.ActiveSceneName == SceneNames.MainMenu, 120));
        Assert.Equal(SaveKeys.IsFinished, world.Store.GetString(SaveKeys.EpisodeFinished(4)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_fresh_visit_plays_the_opening_and_sets_the_resume_keys_a_resumed_one_does_not(int resume, bool opening)
    {
        var (test, _) = Castle("CheckPoint1", resume);
        using var _ = test;
        var black = test.World.FindIncludingInactive("blackground")!;
        Assert.Equal(opening, black.ActiveSelf);
        test.Step(60 * 6);
        Assert.Equal(1, test.World.Store.GetInt(SaveKeys.Continue));
        if (opening) Assert.Equal(SaveKeys.NotCancelled, test.World.Store.GetString(SaveKeys.ContinueCancelled));
        Assert.False(black.ActiveSelf);
    }

    [Fact]
    public void Every_guard_falls_to_the_sword_and_leaves_its_hall_so_each_gate_opens()
    {
        var (test, hero) = Castle("CheckPoint1", resume: 1);
        using var _ = test;
        var world = test.World;
        test.Step(2);
        var manager = world.FindObjectOfType<Yenisahne5CheckPointManager>()!;
        var halls = new[] { manager.enemiesInFirstArea, manager.enemiesInSecondArea, manager.enemies3, manager.enemies4 };
        var gates = new[] { manager.CheckPoint1, manager.CheckPoint2, manager.CheckPoint3, manager.CheckPoint4 };
        Assert.Equal(new[] { 7, 7, 12, 9 }, halls.Select(h => h.Count));
        for (int hall = 0; hall < 4; hall++)
        {
            Assert.False(CorridorCheckPointManager.IsOpen(gates[hall]));
            foreach (var listed in halls[hall])
            {
                var guard = listed!;
                guard.SetActive(true);
                // The hero's sword, through its row for the guard's tag, until the guard has gone.
                var row = HitDispatch.Find(HitDispatch.Ground, guard);
                Assert.True(row != null, guard.Name + " is not struck by the sword");
                Assert.True(test.StepUntil(() =>
                {
                    if (!guard.IsGone()) row!.Deliver?.Invoke(guard, 400);
                    return guard.IsGone();
                }, 600), guard.Name + " did not leave the hall");
            }
            test.Step(2);
            Assert.True(CorridorCheckPointManager.IsOpen(gates[hall]), "gate " + (hall + 1));
        }
    }
}
