/*
 * Loads the game's real scenes, one fresh world per case, and checks what each must contain and
 * what its buttons and animations must not call. The scene lists come from GameScenes.BuildList,
 * so a scene that gains a Build function is tested without a change here. Load resets the static
 * fields, registers the scenes, loads one and steps a single frame before a test looks at the
 * objects.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Game.Frontend;

/// <summary>Every episode scene built so far carries the front end: pause, music keeper, shop, settings, adverts, retry.</summary>
public class FrontEndContractTests
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        // Entries without a Build function are skipped, as there is nothing to load; the menu is
        // left out because it has no pause or retry.
        foreach (var s in GameScenes.BuildList)
            if (s.Build != null && s.Name != SceneNames.MainMenu) data.Add(s.Name);
        return data;
    }

    private static World Load(string scene)
    {
        // Static fields outlive a world, so without this a scene would start with flags left by an
        // earlier test.
        StaticFields.ResetAll();
        var world = new World(new WorldOptions { Storage = new MemoryStorage() });
        GameScenes.Register(world);
        world.LoadSceneNow(scene);
        world.Step(1f / 60f);
        return world;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_episode_scene_has_its_pause_menu_shop_settings_adverts_and_retry(string scene)
    {
        var world = Load(scene);
        Assert.NotNull(world.FindObjectOfType<pause>());
        Assert.NotNull(world.FindObjectOfType<OnPausedMuteVolumes>()!.pausepanel);
        // Searched among inactive objects too, since a closed panel is hidden and Find would miss
        // it.
        Assert.NotNull(world.FindIncludingInactive(ObjectNames.Shop));
        Assert.NotNull(world.FindIncludingInactive("Settings"));
        Assert.NotNull(world.FindObjectOfType<AdManager>());
        Assert.NotNull(world.Find("Panels")!.GetComponent<otkeıbolum>());
        Assert.NotNull(world.FindIncludingInactive(ShopArea.ButtonName));
    }

    public static TheoryData<string> AllScenes()
    {
        var data = new TheoryData<string>();
        foreach (var s in GameScenes.BuildList)
            if (s.Build != null) data.Add(s.Name);
        return data;
    }

    /// <summary>Operations that reset, delete or conjure progress: for development, never on a player's button.</summary>
    private static readonly string[] DevelopmentOnly =
    {
        nameof(canshop.DeleteShopKeys), nameof(zirhal.deletezirhal), nameof(canshop.enterDefaults), nameof(CoinCounter.counterit),
        nameof(cancs.maxcandansonracurrentolaniverme),
    };

    /// <summary>
    /// Operations are compared by bare method name, so a method of the same name on any other class
    /// fails as well. A new development-only method is covered once it is added to the list.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllScenes))]
    public void No_button_of_any_scene_resets_deletes_or_conjures_progress(string scene)
    {
        var world = Load(scene);
        var buttons = new List<UiButton>();
        foreach (var o in world.Objects)
            foreach (var c in o.Components)
                if (c is UiButton b) buttons.Add(b);
        // Without this, a scene where no button was found would pass the loops below unchecked.
        Assert.NotEmpty(buttons);
        foreach (var b in buttons)
            foreach (var binding in b.OnClick.Bindings)
                Assert.DoesNotContain(binding.Operation, DevelopmentOnly);
        // Nor does any animation call them.
        foreach (var o in world.Objects)
            foreach (var c in o.Components)
                if (c is Animator { Controller: { } controller })
                    foreach (var clip in controller.Clips)
                        foreach (var e in clip.Events)
                            Assert.DoesNotContain(e.FunctionName, DevelopmentOnly);
    }

    [Theory]
    [InlineData(SceneNames.Episode2, 0, 7)]
    [InlineData(SceneNames.Episode4, 14, 18)]
    public void The_corridor_episodes_have_their_own_chests(string scene, int first, int last)
    {
        var world = Load(scene);
        // Both ends count: episode 2 has chests 0 to 7, episode 4 has 14 to 18. A missing object
        // and one without its ChestScript both give null and fail.
        for (int i = first; i <= last; i++)
            Assert.NotNull(world.FindIncludingInactive(SaveKeys.ChestObjectName(i))?.GetComponent<ChestScript>());
        Assert.NotNull(world.FindIncludingInactive(ChestKit.OpenButtonName));
    }
}
