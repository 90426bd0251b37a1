/*
 * Checks what the difficulty setting changes and how the main menu asks for it. The first test
 * reads single numbers from a hero fixture: health lost, stamina spent and the pause between an
 * enemy's blows. The second plays the arena for 40 seconds on each level and counts one skeleton's
 * swings. The third opens the menu with and without an earlier choice and watches the panel, the
 * options and their version number.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Menu;
using Tharvalis.Tests.Game.Player;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.State;

/// <summary>The difficulty's numbers, and how the game asks for and keeps the choice.</summary>
public class DifficultyTests
{
    /// <summary>Difficulty; a blow's damage and what the hero loses; a strike's stamina; an enemy's pause between blows (s).</summary>
    [Theory]
    [InlineData("normal", 100, 100, 10, 2f, 2f)]
    [InlineData("normal", 35, 35, 10, 4f, 4f)]
    [InlineData("normal", 1, 1, 10, 2.2f, 2.2f)]
    [InlineData("story", 100, 50, 5, 2f, 2.6f)]
    [InlineData("story", 35, 18, 5, 4f, 5.2f)]
    [InlineData("story", 1, 1, 5, 2.2f, 2.86f)]
    public void Story_halves_the_damage_taken_and_the_stamina_and_lengthens_the_pause_and_Normal_keeps_the_games_numbers(string level, int blow,
        int lost, int stamina, float pause, float storyPause)
    {
        using var f = new HeroFixture();
        f.World.Options.Difficulty = level;
        // The level is set after the fixture is built, so one step runs before anything is
        // measured.
        f.Step();
        int health = f.Health.currenhealthvalue;
        f.Health.demage(blow);
        // Story halves the blow and rounds up: 35 costs 18, and 1 still costs 1, so a hit is never
        // free.
        Assert.Equal(lost, health - f.Health.currenhealthvalue);
        int before = f.Stamina.currentvalue;
        f.Combo.demageonanimator();
        Assert.Equal(stamina, before - f.Stamina.currentvalue);
        // Story multiplies the pause by 1.3, so 2.2 s becomes 2.86 s. Three decimals are compared
        // because the product is a rounded float.
        Assert.Equal(storyPause, Difficulty.EnemyPause(f.World, pause), 3);
    }

    [Fact]
    public void A_fighter_on_Story_waits_longer_between_blows_at_the_hero()
    {
        var swings = new Dictionary<string, int>();
        foreach (var level in new[] { Difficulty.Normal, Difficulty.Story })
        {
            using var t = new TestWorld();
            SavedProgress.InitialiseNewGame(t.World.Store);
            GameScenes.Register(t.World);
            t.World.Options.Difficulty = level;
            // Keeps the hero alive for the whole 40 seconds, so both levels are counted over the
            // same time.
            Assists.Invincible = true;
            t.World.LoadSceneNow(SceneNames.Episode1Arena);
            var first = t.World.Find("SkeletonEnemy1")!;
            var hero = t.World.Find(ObjectNames.Hero)!;
            var logic = first.GetComponent<SkeletonCharacterLogic>()!;
            int count = 0;
            // NaN differs from every number, so the first positive timer value counts as a swing
            // without a special case.
            float last = float.NaN;
            for (int i = 0; i < 60 * 40; i++)
            {
                t.Step();
                // A swing is counted when the timer takes a new value above zero. Going from 0 to
                // 3.2 adds one, and staying at 3.2 adds none.
                if (logic.lasttimertoattack != last && logic.lasttimertoattack > 0f) count++;
                last = logic.lasttimertoattack;
            }
            swings[level] = count;
        }
        // Without this lower limit a fighter that never attacks on Story and swings once on Normal
        // would pass the comparison below.
        Assert.True(swings[Difficulty.Normal] >= 5, $"the fighter hardly swung ({swings[Difficulty.Normal]})");
        Assert.True(swings[Difficulty.Story] < swings[Difficulty.Normal], $"{swings[Difficulty.Story]} swings on Story, {swings[Difficulty.Normal]} on Normal");
    }

    [Fact]
    public void The_first_start_asks_Enter_chooses_the_focused_Normal_and_a_choice_made_is_never_asked_again()
    {
        foreach (bool chosen in new[] { false, true })
        {
            bool enter = false;
            using var t = new TestWorld((f, i) => i.Keys[(int)Key.Enter] = enter);
            GameScenes.Register(t.World);
            // The last argument is the saved difficulty; null stands for a player who has not
            // chosen yet.
            t.World.Options.Load(0.7f, 1f, false, true, false, false, chosen ? Difficulty.Story : null);
            t.World.LoadSceneNow(SceneNames.MainMenu);
            t.Step(2);
            // The search includes inactive objects because the panel is there but hidden when a
            // choice was already made.
            var panel = t.World.FindIncludingInactive(MainMenuScene.DifficultyPanelName)!;
            Assert.Equal(!chosen, panel.ActiveInHierarchy);
            if (chosen)
            {
                Assert.Equal(Difficulty.Story, t.World.Options.Difficulty);
                continue;
            }
            Assert.False(t.World.Options.DifficultyChosen);
            int version = t.World.Options.Version;
            // The callback reads enter at each step, so the key goes down with the next step,
            // after the panel has been seen open.
            enter = true;
            t.Step(2);
            Assert.False(panel.ActiveInHierarchy);
            Assert.True(t.World.Options.DifficultyChosen);
            Assert.Equal(Difficulty.Normal, t.World.Options.Difficulty);
            // The version must have risen, since a new value alone would not show that anything
            // changed.
            Assert.True(t.World.Options.Version > version, "the choice is not passed on to be saved");
        }
    }
}
