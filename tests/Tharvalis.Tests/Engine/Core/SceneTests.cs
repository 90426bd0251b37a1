/*
 * Exercises scene loading through a TestWorld whose scenes are menu, arena and corridor in the
 * build list, plus sandbox registered outside it. A scene's build callback and the Probe on its
 * object write to one shared log, so a test can compare the order of builds and component events.
 * LoadSceneNow switches at once between frames, while a load asked for inside a frame is held
 * until that frame's commit point. The remaining tests cover what a switch ends, such as old
 * objects and delayed calls, and what outlives it, such as static fields and kept objects.
 */
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Engine.Core;

public class SceneTests
{
    /// <summary>A class-wide flag like the game's global flags.</summary>
    private static class StoryFlags
    {
        public static bool isconversation;
    }

    /// <summary>
    /// The position in this array becomes the build index: menu is 0, arena 1 and corridor 2. Tests
    /// load by these numbers, so reordering the names breaks them.
    /// </summary>
    private static readonly string[] Names = { "menu", "arena", "corridor" };

    /// <summary>
    /// The caller owns the log and must dispose the returned world. No scene is loaded yet, so the
    /// active scene name starts out empty.
    /// </summary>
    private static TestWorld WorldWithScenes(List<string> log)
    {
        var t = new TestWorld();
        foreach (var name in Names)
        {
            var n = name;
            t.World.Scenes.AddToBuildList(new SceneDefinition(n, w =>
            {
                // Recording the active name during the build shows that the switch of name comes
                // before the build callback: the entry reads "build arena as arena", not "as
                // menu".
                log.Add("build " + n + " as " + w.Scenes.ActiveSceneName);
                w.CreateObject(n + " object").AddComponent(new Probe { Label = n, Record = log });
            }));
        }
        // Register makes the scene loadable by name without giving it a place in the build list,
        // so the list keeps three entries and the index reads -1.
        t.World.Scenes.Register(new SceneDefinition("sandbox", w => w.CreateObject("sandbox object")));
        return t;
    }

    [Fact]
    public void Scenes_load_by_build_index_and_by_name()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        Assert.Equal("", t.World.Scenes.ActiveSceneName);

        t.World.LoadSceneNow(1);
        Assert.Equal("arena", t.World.Scenes.ActiveSceneName);
        Assert.Equal(1, t.World.Scenes.ActiveSceneIndex);
        Assert.NotNull(t.World.Find("arena object"));

        t.World.LoadSceneNow("corridor");
        Assert.Equal(2, t.World.Scenes.ActiveSceneIndex);
        Assert.Null(t.World.Find("arena object"));
        Assert.Contains("build corridor as corridor", log);
    }

    [Fact]
    public void A_scene_outside_the_build_list_loads_by_name_and_has_no_index()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        t.World.LoadSceneNow("sandbox");
        Assert.Equal("sandbox", t.World.Scenes.ActiveSceneName);
        Assert.Equal(-1, t.World.Scenes.ActiveSceneIndex);
        Assert.Equal(3, t.World.Scenes.BuildList.Count);
        Assert.True(t.World.Scenes.Exists("sandbox"));
    }

    [Fact]
    public void An_unknown_scene_name_is_named_in_the_error()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        var ex = Assert.ThrowsAny<ArgumentException>(() => t.World.Scenes.LoadScene("yenisahne 9"));
        Assert.Contains("'yenisahne 9'", ex.Message);
        Assert.ThrowsAny<ArgumentException>(() => t.World.LoadSceneNow("yenisahne 9"));
    }

    /// <summary>
    /// With three scenes in the list the valid indexes are 0 to 2, so 3 is the first one past the
    /// end and -1 the first one below. The -1 that ActiveSceneIndex reports for an unlisted scene
    /// is not accepted as a load target.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_unknown_scene_index_is_named_in_the_error(int index)
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        var ex = Assert.ThrowsAny<ArgumentException>(() => t.World.Scenes.LoadScene(index));
        Assert.Contains("build index " + index, ex.Message);
    }

    [Fact]
    public void A_scene_name_can_be_registered_once()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        var ex = Assert.Throws<ArgumentException>(() => t.World.Scenes.Register(new SceneDefinition("arena", w => { })));
        Assert.Contains("'arena'", ex.Message);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_commit_point()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        t.World.LoadSceneNow("menu");
        var loader = t.World.Find("menu object")!.GetComponent<Probe>()!;
        string? sceneDuringFrame = null;
        bool oldObjectThereDuringFrame = false;
        // The request is made in Frame, and LateFrame of the same frame then looks at the world.
        // Seeing "menu" there proves that the request alone changes nothing.
        loader.WhenFrame = c => { if (t.Frame == 2) c.World.Scenes.LoadScene(1); };
        loader.WhenLateFrame = c =>
        {
            if (t.Frame != 2) return;
            sceneDuringFrame = c.World.Scenes.ActiveSceneName;
            oldObjectThereDuringFrame = c.World.Find("menu object") != null;
        };
        // The first step uses up the probe's FirstFrame event, and clearing the log leaves just
        // the events of frame 2 to compare.
        t.Step();
        log.Clear();

        t.Step();

        Assert.Equal("menu", sceneDuringFrame);
        Assert.True(oldObjectThereDuringFrame);
        Assert.Equal(new[]
        {
            "menu.PhysicsStep", "menu.Frame", "menu.LateFrame", "menu.Disabled", "menu.Destroyed",
            "build arena as arena", "arena.Create", "arena.Enabled",
        }, log);
        Assert.True(loader.GameObject.IsGone());
        Assert.Equal("arena", t.World.Scenes.ActiveSceneName);

        // The arena was created at the end of frame 2 but had no frame events then. Its FirstFrame
        // comes at the start of the next step, ahead of the physics step.
        log.Clear();
        t.Step();
        Assert.Equal(new[] { "arena.FirstFrame", "arena.PhysicsStep", "arena.Frame", "arena.LateFrame" }, log);
    }

    [Fact]
    public void Class_wide_fields_survive_a_scene_load()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        t.World.LoadSceneNow("menu");
        StoryFlags.isconversation = true;
        t.World.LoadSceneNow("arena");
        Assert.True(StoryFlags.isconversation);
        // The flag is static and would stay true for later code in the same process, so it is put
        // back by hand.
        StoryFlags.isconversation = false;
    }

    [Fact]
    public void Objects_kept_across_loads_move_to_the_next_scene_with_their_pending_destroy()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        t.World.LoadSceneNow("menu");
        var music = t.Create("music");
        music.KeepAcrossLoads = true;
        var musicChild = t.Create("track", music);
        // The destroy is due after 0.5 s, which is 30 steps of 1/60 s. No step runs before the
        // load, so the whole delay is still pending when the object moves to the arena.
        t.World.Destroy(music, 0.5f);

        t.World.LoadSceneNow("arena");
        Assert.False(music.IsGone());
        Assert.False(musicChild.IsGone());
        Assert.NotNull(t.World.Find("music/track"));

        t.Step(30);
        Assert.True(music.IsGone());
    }

    [Fact]
    public void A_scene_load_cancels_the_delayed_calls_of_the_old_scene()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        t.World.LoadSceneNow("menu");
        var probe = t.World.Find("menu object")!.GetComponent<Probe>()!;
        // The call is due after 0.1 s, or 6 frames. Ten steps go well past that, so a count of 0
        // means it was cancelled and not merely late.
        probe.Invoke(nameof(Probe.OnQuit), 0.1f);
        t.World.LoadSceneNow("arena");
        t.Step(10);
        Assert.Equal(0, probe.Quits);
    }

    [Fact]
    public void Loading_at_once_during_a_frame_waits_for_the_commit_point()
    {
        var log = new List<string>();
        using var t = WorldWithScenes(log);
        t.World.LoadSceneNow("menu");
        var loader = t.World.Find("menu object")!.GetComponent<Probe>()!;
        // This object is made after the scene build but still belongs to the menu scene, so it
        // must run in frame 2 and then go with the load.
        var after = t.Add<Probe>("after");
        loader.WhenFrame = c => { if (t.Frame == 2) c.World.LoadSceneNow("arena"); };
        t.Step(2);
        Assert.Equal(2, after.Frames); // the rest of the frame ran on the old scene
        Assert.Equal("arena", t.World.Scenes.ActiveSceneName);
        Assert.True(after.IsGone());
    }
}
