/*
 * Drives the profiles page of the real main menu through button presses and key taps, then checks
 * both what the page is asking and what the world's profiles hold. Three tests go through
 * MenuFixture and Open, which leads from the title to the strip and on to the page. The
 * first-start test steps a world of its own, because it needs a shelf on which no profile has been
 * chosen yet. Naming a new profile makes the menu again from that profile's progress, so those
 * checks come a few frames later.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Frontend;

namespace Tharvalis.Tests.Game.Frontend;

public class ProfilesPageTests
{
    private static void Open(MenuFixture m)
    {
        // The page is opened from the strip, so the title has to be played through first.
        m.ToStrip();
        m.Press("ProfilesOpenButton");
        Assert.True(m.World.Find("Profiles")!.ActiveSelf);
    }

    private static void Type(MenuFixture m, params Key[] keys)
    {
        // Each tap holds its key for four frames and lets go for two, so the same key twice in a
        // row counts as two presses.
        foreach (var k in keys) m.Tap(k);
    }

    [Fact]
    public void A_new_profile_is_named_on_the_keyboard_played_at_once_and_the_first_keeps_its_progress()
    {
        // The fixture runs this callback before it loads the menu, so the 340 coins are already
        // profile 1's progress when the menu starts.
        using var m = new MenuFixture(s => s.SetInt(SaveKeys.Coin, 340));
        Open(m);
        m.Press("ProfileSlot2Button");
        var entry = m.World.FindIncludingInactive("ProfileName")!.GetComponent<ProfileNameEntry>()!;
        Assert.True(entry.IsOpen);
        // A and D are also the keys that walk: typed here, they move no focus and press nothing.
        Type(m, Key.A, Key.Y, Key.L, Key.A, Key.Space, Key.D, Key.Backspace, Key.Backspace);
        // Of the six characters typed, the two backspaces take back the D and the space, which
        // leaves four letters with only the first a capital.
        Assert.Equal("Ayla", entry.name);
        m.Tap(Key.Enter);
        m.T.Step(2);

        Assert.Equal(2, m.World.Profiles.Current);
        Assert.Equal("Ayla", m.World.Profiles.Shelf.NameOf(2));
        // The menu was made again from the new profile: a new game's progress, no coins.
        Assert.Equal(0, m.Store.GetInt(SaveKeys.Coin));
        Assert.Equal(1, m.Store.GetInt(SaveKeys.FirstPlay));
        // Peek reads profile 1 while profile 2 stays current. The test storage still holds 340
        // too, so the new game's zero coins were not written over it.
        Assert.Equal(340, m.World.Profiles.Peek(1)![SaveKeys.Coin].Int);
        Assert.Equal(340, m.T.Storage.Snapshot[SaveKeys.Coin].Int);
    }

    [Fact]
    public void Deleting_asks_twice_and_either_answer_can_still_keep_the_profile()
    {
        using var m = new MenuFixture(s => s.SetInt(SaveKeys.Coin, 340));
        // Null means the copy went through. It fills slot 3, which gives the test a profile to
        // delete while profile 1 stays current.
        Assert.Null(m.World.Profiles.Copy(1, 3));
        Open(m);
        var menu = m.World.Find("ProfilesManager")!.GetComponent<ProfilesMenu>()!;

        m.Press("ProfileDelete3Button");
        Assert.Equal(ProfileQuestion.Delete, menu.asking);
        m.Press("ProfileQuestionNoButton");
        Assert.True(m.World.Profiles.Shelf.InUse(3));

        m.Press("ProfileDelete3Button");
        m.Press("ProfileQuestionYesButton");
        Assert.Equal(ProfileQuestion.DeleteAgain, menu.asking);
        // The first yes only leads to the second question; the slot stays in use until that is
        // answered yes as well.
        Assert.True(m.World.Profiles.Shelf.InUse(3));
        m.Tap(Key.Escape); // the back key answers no
        Assert.Equal(ProfileQuestion.None, menu.asking);
        Assert.True(m.World.Profiles.Shelf.InUse(3));

        m.Press("ProfileDelete3Button");
        m.Press("ProfileQuestionYesButton");
        m.Press("ProfileQuestionYesButton");
        Assert.False(m.World.Profiles.Shelf.InUse(3));
        // Deleting a profile that is not current leaves the current one and its coins as they
        // were.
        Assert.Equal(1, m.World.Profiles.Current);
        Assert.Equal(340, m.Store.GetInt(SaveKeys.Coin));
    }

    [Fact]
    public void A_copy_asks_for_its_slot_and_before_it_replaces_a_profile()
    {
        using var m = new MenuFixture(s => s.SetInt(SaveKeys.Coin, 340));
        // Choosing 2 and then going back to 1 leaves slot 2 in use but without coins, so a copy
        // into it has something to replace.
        Assert.Null(m.World.Profiles.Choose(2));
        Assert.Null(m.World.Profiles.Choose(1));
        Open(m);
        var menu = m.World.Find("ProfilesManager")!.GetComponent<ProfilesMenu>()!;
        m.Press("ProfileCopy1Button");
        Assert.Equal(1, menu.copyFrom);
        // While copyFrom is set, a slot button names the target of the copy instead of choosing
        // that profile.
        m.Press("ProfileSlot2Button");
        Assert.Equal(ProfileQuestion.Replace, menu.asking);
        // Nothing is copied while the question stands: slot 2 still has no coin entry.
        Assert.False(m.World.Profiles.Peek(2)!.ContainsKey(SaveKeys.Coin));
        m.Press("ProfileQuestionYesButton");
        Assert.Equal(340, m.World.Profiles.Peek(2)![SaveKeys.Coin].Int);
        Assert.Equal(1, m.World.Profiles.Current);

        // Into an empty slot it asks nothing.
        m.Press("ProfileCopy1Button");
        m.Press("ProfileSlot3Button");
        Assert.Equal(ProfileQuestion.None, menu.asking);
        Assert.Equal(340, m.World.Profiles.Peek(3)![SaveKeys.Coin].Int);
    }

    [Fact]
    public void A_first_start_asks_for_a_profile_once_the_fights_are_chosen_and_not_before()
    {
        var shelf = new MemoryProfileShelf { Chosen = false };
        // Only this world's input is borrowed. The menu runs in the second world below, which has
        // to be stepped by hand.
        using var t = new Tharvalis.Tests.Support.TestWorld();
        // The menu of a world whose shelf has never had a profile chosen (a first start).
        var world = new World(new WorldOptions { Profiles = shelf, Input = t.Input });
        // With no difficulty chosen the menu asks for that first, and the profiles page has to
        // wait behind it.
        world.Options.DifficultyChosen = false;
        Tharvalis.Game.Scenes.GameScenes.Register(world);
        world.LoadSceneNow(0);
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);
        var page = world.FindIncludingInactive("Profiles")!;
        Assert.True(world.Find("DifficultyChoice") != null);
        Assert.False(page.ActiveSelf);

        Assert.True(world.Ui.PressByName("DifficultyNormalButton"));
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Assert.True(page.ActiveSelf);
        // A first start offers no way round the choice: the page shows neither its close button
        // nor a delete button for slot 1.
        Assert.Null(world.Find("ProfilesCloseButton"));
        Assert.Null(world.Find("ProfileDelete1Button"));

        Assert.True(world.Ui.PressByName("ProfileSlot3Button"));
        world.Step(1f / 60f);
        // Nothing was typed, so OK has to accept the name the entry opened with.
        Assert.True(world.Ui.PressByName("ProfileNameOkButton"));
        for (int i = 0; i < 3; i++) world.Step(1f / 60f);
        Assert.Equal(3, shelf.Current);
        Assert.True(shelf.Chosen);
        // Starting in slot 3 must not bring slot 1 into use as a side effect.
        Assert.False(shelf.InUse(1));
        Assert.False(world.FindIncludingInactive("Profiles")!.ActiveSelf);
        // The menu was made again on profile 3's progress: a new game there.
        Assert.Equal(1, world.Store.GetInt(SaveKeys.FirstPlay));
    }
}
