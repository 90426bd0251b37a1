/*
 * Loads registered scenes into fresh worlds and checks what the game's components rely on there.
 * AllScenes supplies the build list's names to the two theories that sweep that list, while the
 * remaining tests look only at the arena. Each test gets its world from Load, which resets
 * class-wide state first, so no test depends on another's order.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenes;

/// <summary>Every scene builds, runs, and holds what the game's components look up in it.</summary>
public class SceneContractTests
{
    public static TheoryData<string> AllScenes()
    {
        var world = new World();
        GameScenes.Register(world);
        var data = new TheoryData<string>();
        foreach (var s in world.Scenes.BuildList) data.Add(s.Name);
        return data;
    }

    private static World Load(string scene)
    {
        // Static fields outlive a world, so they are reset before the new one is built; a new
        // MemoryStorage likewise keeps saved progress from crossing between tests.
        StaticFields.ResetAll();
        var world = new World(new WorldOptions { Storage = new MemoryStorage() });
        GameScenes.Register(world);
        world.LoadSceneNow(scene);
        return world;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_scene_builds_runs_and_every_clip_event_reaches_an_operation(string scene)
    {
        var world = Load(scene);
        Assert.Empty(Animator.FindUnresolvedEvents(world));
        // 180 steps of 1/60 s play three seconds without scripted input; an exception fails the
        // test, and so does a scene that has switched to another by then.
        for (int i = 0; i < 180; i++) world.Step(1f / 60f);
        Assert.Equal(scene, world.Scenes.ActiveSceneName);
    }

    /// <summary>A scene's screen pieces are built once: two pause menus or shops would both answer the keys.</summary>
    [Theory]
    [MemberData(nameof(AllScenes))]
    public void Every_scene_builds_each_piece_of_its_screen_once(string scene)
    {
        var world = Load(scene);
        var names = new HashSet<string>();
        var twice = new List<string>();
        // Only direct children of a root canvas are compared. The order of the && terms matters:
        // Add runs last, so other objects never enter the set, and a second child with the same
        // name makes Add return false.
        foreach (var o in world.Objects)
            if (o.Parent is { Parent: null } p && p.Name == ObjectNames.Canvas && !names.Add(o.Name)) twice.Add(o.Name);
        Assert.True(twice.Count == 0, scene + " builds twice: " + string.Join(", ", twice));
    }

    /// <summary>Objects the arena's components find by name or tag, or that its scene wires.</summary>
    [Theory]
    [InlineData("FuriousTharvalis")]
    [InlineData("GameManager")]
    [InlineData("DeadPoint5")]
    [InlineData("Old_man_idle_0")]
    [InlineData("LeftEnemySpawnerPoint")]
    [InlineData("MiddleLeftEnemySpawnerPoint")]
    [InlineData("MiddleRightEnemySpawnerPoint")]
    [InlineData("RightEnemySpawnerPoint")]
    [InlineData("SkeletonEnemy1")]
    [InlineData("Panels")]
    [InlineData("CM vcam1")]
    public void The_arena_has_each_object_its_components_look_up(string name)
    {
        var world = Load(SceneNames.Episode1Arena);
        Assert.NotNull(world.Find(name));
    }

    [Fact]
    public void The_arena_is_wired_the_way_its_components_expect()
    {
        var world = Load(SceneNames.Episode1Arena);
        var hero = world.FindWithTag("Player")!;
        Assert.Equal("FuriousTharvalis", hero.Name);
        Assert.NotNull(world.Find("GameManager")!.GetComponent<MainScriptEveryKindofUnimportantstufs>());
        Assert.NotNull(world.Find("CM vcam1")!.GetComponent<CameraShake>());
        Assert.NotNull(world.FindObjectOfType<UndeadBossIsDead>());
        Assert.False(world.FindObjectOfType<UndeadBossIsDead>()!.undeadisnomore);

        var cutscene = hero.GetComponent<Hareket>()!.CutsceneManager!;
        Assert.Equal("MainCAmera", cutscene.GetComponent<Animator>()!.GetCurrentStateName());
        // The death screen starts hidden.
        Assert.Null(world.Find("youaredeadtext"));
        // Find skips inactive objects, so null alone could also mean a missing object; the lookup
        // including inactive ones then proves youaredeadtext exists.
        Assert.Null(world.Find("YouAreDeadBackground"));
        Assert.NotNull(world.FindIncludingInactive("youaredeadtext"));
        // Only the first opponent stands at the start; the waves wait inactive.
        Assert.Equal("SkeletonEnemy1", Assert.Single(world.FindAllWithTag("SimpleSkeleton")).Name);
        Assert.NotNull(CameraShake.instancecamerashake);
    }
}
