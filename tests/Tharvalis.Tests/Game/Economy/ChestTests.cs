/*
 * Plays the chest in the real sandbox scene: showing its button, throwing coins, and recording
 * itself in the store so that a reload finds it open. The helpers prepare the store, load the
 * scene and stand the hero at the chest; tests then press the button or key and step the world.
 * The store outlives a scene load while the scene's objects are rebuilt, which is what the reload
 * tests rely on. Whether an opening is recorded depends on the "continue" key.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Economy;

/// <summary>The sandbox's chest "Chest" (key "chest"), opened by the hero standing at it.</summary>
public class ChestTests
{
    /// <summary>
    /// The new-game values go in first because the arguments overwrite some of them, and the scene
    /// is loaded last so that the chest starts up with the finished store. A null chestKey keeps
    /// the new-game value.
    /// </summary>
    private static TestWorld Sandbox(int continueKey = 0, string? chestKey = null)
    {
        var t = new TestWorld();
        SavedProgress.InitialiseNewGame(t.World.Store);
        t.World.Store.SetInt("continue", continueKey);
        if (chestKey != null) t.World.Store.SetString("chest", chestKey);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Sandbox);
        return t;
    }

    private static ChestScript Chest(TestWorld t) => t.World.Find("Chest")!.GetComponent<ChestScript>()!;

    /// <summary>
    /// Puts the hero half a unit left of the chest at his own height and waits up to 60 steps for
    /// the button. The wait is also an assertion, so a call at the end of a test proves that the
    /// chest can be opened.
    /// </summary>
    private static void StandAtChest(TestWorld t)
    {
        var hero = t.World.Find("FuriousTharvalis")!;
        var chest = t.World.Find("Chest")!;
        hero.Transform.Position = new Vector3(chest.Transform.Position.X - 0.5f, hero.Transform.Position.Y, 0f);
        Assert.True(t.StepUntil(() => t.World.Find(ChestKit.OpenButtonName) != null, 60), "the open button never showed");
    }

    /// <summary>
    /// Counts only thrown clones still lying in the scene; coins already picked up have to be added
    /// from the store.
    /// </summary>
    private static int Coins(TestWorld t) => t.World.FindAllWithTag("anacoin").Count(c => c.Name == "coin(Clone)");

    [Fact]
    public void The_button_shows_at_a_closed_chest_one_press_throws_six_coins_and_pressing_again_throws_no_more()
    {
        using var t = Sandbox();
        Assert.Null(t.World.Find(ChestKit.OpenButtonName));
        StandAtChest(t);
        Assert.True(Chest(t).tharvalisisinluidge);
        t.World.Ui.PressByName(ChestKit.OpenButtonName);
        t.Step();
        // The second press comes one step later, while coins are still being thrown. A button that
        // is already gone is fine here, so the result is not asserted.
        t.World.Ui.PressByName(ChestKit.OpenButtonName);
        t.Step(90);
        // The hero stands close enough to collect coins, each worth 70. With two picked up, the
        // store holds 140, which counts as 2 beside the 4 still lying.
        Assert.Equal(6, Coins(t) + (t.World.Store.GetInt("coin") / 70));
        Assert.True(t.World.Find("Chest")!.GetComponent<Animator>()!.IsInState(ChestScript.OpenedState));
        Assert.Null(t.World.Find(ChestKit.OpenButtonName));
        // While the episode's opening has not ended the chest is not recorded.
        Assert.Equal("locked", t.World.Store.GetString("chest"));
    }

    [Fact]
    public void The_key_E_opens_the_chest_while_its_button_shows()
    {
        bool e = false;
        // The input callback reads the captured variable on each poll, so the key stays up until
        // the test sets it after the button has appeared.
        using var t = new TestWorld((f, i) => i.Keys[(int)Key.E] = e);
        SavedProgress.InitialiseNewGame(t.World.Store);
        GameScenes.Register(t.World);
        t.World.LoadSceneNow(SceneNames.Sandbox);
        StandAtChest(t);
        e = true;
        t.Step(2);
        Assert.True(Chest(t).opened);
    }

    [Fact]
    public void Opened_before_the_opening_ended_a_reload_closes_it_again()
    {
        using var t = Sandbox(continueKey: 0);
        StandAtChest(t);
        t.World.Ui.PressByName(ChestKit.OpenButtonName);
        t.Step(30);
        // Objects are rebuilt from the store, where the chest is still locked because "continue"
        // is 0.
        t.World.LoadSceneNow(SceneNames.Sandbox);
        t.Step(5);
        Assert.False(Chest(t).opened);
        Assert.False(t.World.Find("Chest")!.GetComponent<Animator>()!.GetBool(ChestScript.IsOpen));
        StandAtChest(t);
    }

    [Fact]
    public void Opened_once_continue_is_1_it_is_recorded_and_stands_open_with_no_button_after_a_reload()
    {
        using var t = Sandbox(continueKey: 1);
        StandAtChest(t);
        t.World.Ui.PressByName(ChestKit.OpenButtonName);
        // Waits for the record itself, since reloading before it is written would bring back a
        // closed chest.
        Assert.True(t.StepUntil(() => t.World.Store.GetString("chest") == "unlocked", 120));

        t.World.LoadSceneNow(SceneNames.Sandbox);
        t.Step(40);
        Assert.True(t.World.Find("Chest")!.GetComponent<Animator>()!.IsInState(ChestScript.OpenedState));
        var hero = t.World.Find("FuriousTharvalis")!;
        // Standing right on the chest would bring up the button if it were closed, so its absence
        // afterwards means something.
        hero.Transform.Position = new Vector3(t.World.Find("Chest")!.Transform.Position.X, hero.Transform.Position.Y, 0f);
        t.Step(30);
        Assert.Null(t.World.Find(ChestKit.OpenButtonName));
        int coins = Coins(t);
        // Calls the opening directly, past the missing button, to show that an opened chest
        // refuses to throw again.
        Chest(t).isopened();
        t.Step(60);
        Assert.Equal(coins, Coins(t));
    }

    [Fact]
    public void A_chest_gone_while_throwing_stops_throwing()
    {
        using var t = Sandbox();
        StandAtChest(t);
        t.World.Ui.PressByName(ChestKit.OpenButtonName);
        t.Step(14);
        int thrown = Coins(t);
        // Fourteen steps must land in the middle of the throw: at least one coin is out, but not
        // all six, or the test would prove nothing.
        Assert.InRange(thrown, 1, 5);
        t.World.Destroy(t.World.Find("Chest")!);
        t.Step(60);
        // Coins collected in the meantime move from the scene to the store, so both are summed
        // before comparing with the number thrown.
        Assert.Equal(thrown, Coins(t) + t.World.Store.GetInt("coin") / 70);
    }

    /// <summary>
    /// The name must match exactly: a lower-case first letter, a copy suffix or a number past the
    /// table gives null, meaning the chest has no key to be recorded under.
    /// </summary>
    [Theory]
    [InlineData("Chest", "chest")]
    [InlineData("Chest7", "chest7")]
    [InlineData("Chest18", "chest18")]
    [InlineData("Chest19", null)]
    [InlineData("chest", null)]
    [InlineData("Chest (1)", null)]
    public void A_chest_is_recorded_under_the_key_of_its_name_and_only_names_in_the_table_have_one(string name, string? key) =>
        Assert.Equal(key, ChestScript.KeyOf(name));
}
