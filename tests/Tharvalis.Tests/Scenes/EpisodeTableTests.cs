/*
 * Checks that the episode table, the build list and the scenes built from them tell the same
 * story. The first test compares the table with the build list in both directions, and the second
 * loads each corridor and compares its checkpoint manager with the table's rosters. The fifth
 * corridor is defined here alone: its row and layout go through BuildFifth, which is registered as
 * a scene and then played by destroying foes and watching the gates. The last test asks the table
 * about scene names without loading anything.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Corridor;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenes;

/// <summary>
/// The episode table: the build list and the table agree, each corridor's checkpoint manager
/// counts its areas' rosters, and a new corridor episode is a row, its set piece and its layout.
/// </summary>
public class EpisodeTableTests
{
    [Fact]
    public void Every_scene_of_the_build_list_but_the_menu_is_an_episode_at_its_build_index()
    {
        var list = GameScenes.BuildList;
        // The menu has to be first, since the loop below starts at index 1 and expects an episode
        // in every place after it.
        Assert.Equal(SceneNames.MainMenu, list[0].Name);
        for (int i = 1; i < list.Count; i++)
            Assert.True(EpisodeDefinition.ForScene(list[i].Name) != null, list[i].Name + " has no row in the episode table");
        // The other direction: each row must point at its own scene in the list, and its number
        // must lead back to the same row. A retry scene is optional and is checked just where a
        // row has one.
        foreach (var e in EpisodeDefinition.All)
        {
            Assert.Equal(e.Scene, list[e.BuildIndex].Name);
            if (e.RetryScene != null) Assert.Equal(e.RetryScene, list[e.RetryBuildIndex].Name);
            Assert.Equal(e, EpisodeDefinition.Of(e.Number));
        }
        // Each episode leads to the one after it, the last to none.
        for (int n = 1; n < EpisodeDefinition.All.Length; n++)
            Assert.Equal(EpisodeDefinition.Of(n + 1).Scene, EpisodeDefinition.Of(n).NextScene);
        // The chain above stops at the last row but one, so the end is checked by itself.
        Assert.Null(EpisodeDefinition.All[^1].NextScene);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_corridor_scene_counts_exactly_its_areas_rosters(int number)
    {
        using var test = new TestWorld();
        var episode = EpisodeDefinition.Of(number);
        GameScenes.Register(test.World);
        test.World.LoadSceneNow(episode.Scene);
        var manager = test.World.FindObjectOfType<CorridorCheckPointManager>()!;
        // Put in area order, so that index 0 here goes with CountOf(1): the manager counts areas
        // from 1, the array from 0.
        var lists = new[] { manager.enemiesInFirstArea, manager.enemiesInSecondArea, manager.enemies3, manager.enemies4 };
        Assert.Equal(4, episode.Areas.Length);
        for (int area = 0; area < 4; area++)
        {
            var roster = episode.Areas[area];
            Assert.Equal(roster.Length, manager.CountOf(area + 1));
            Assert.Equal(roster.Length, lists[area].Count);
            // Compared place by place, to three decimals, so the manager must hold its foes in the
            // roster's order and not merely in the right number.
            for (int i = 0; i < roster.Length; i++)
                Assert.Equal(roster[i].X, lists[area][i]!.Transform.Position.X, 3);
        }
    }

    /// <summary>A fifth corridor: its row of the table...</summary>
    private static readonly EpisodeDefinition Fifth = new(5, "fixture corridor", 6,
        new("episode4.title", "episode4.card", Color.White, Color.White, "advert.episode4.headline", "advert.episode4.line"),
        NextScene: null, FinishedKey: "episode5isfinished", SnapshotKey: null, LevelMusicVolume: 0f,
        Areas:
        [
            EpisodeDefinition.Area(120, 8, 90, 9, (-20f, FoeKind.Skeleton), (-14f, FoeKind.Flyer)),
            EpisodeDefinition.Area(140, 10, 0, 0, (40f, FoeKind.Combat)),
            EpisodeDefinition.Area(160, 12, 0, 0, (100f, FoeKind.Fast), (106f, FoeKind.Skeleton)),
            EpisodeDefinition.Area(180, 14, 0, 0, (160f, FoeKind.Spartan)),
        ])
    {
        // The height is read back in the test from Enemy1_2, the flyer in the first area's roster.
        Palette = "tomb", FlyerHeight = 4f,
    };

    /// <summary>...its layout...</summary>
    private static readonly CorridorLayout FifthLayout = new(
        Start: -40f, End: 200f, Floor: 0f, Floors: [(-40f, 200f, 0f)], SpawningPoint: new Vector2(-36f, 1f),
        GateX: [10f, 70f, 130f, 190f], CheckX: [12f, 72f, 132f, 192f], RestoreX: [-36f, 12f, 72f, 132f, 192f],
        CameraHalfHeight: 8f, CameraOffset: new Vector2(4f, 2f), CameraBottom: -6f);

    /// <summary>...and its set piece (a wall at the end).</summary>
    private static void BuildFifth(World world)
    {
        GameLayers.Apply(world);
        // Held until the method returns, so everything built below falls within the one building
        // scope.
        using var _ = world.Building();
        // Has to come first, as the wall needs the level it returns and the areas need both the
        // stage and its fighter.
        var stage = CorridorEpisode.Build(world, Fifth, FifthLayout);
        // Stands at x 202, just beyond the layout's End of 200.
        CorridorKit.Block(world, stage.Level, "EndWall", new Vector2(202f, 8f), new Vector2(4f, 20f), CorridorPalette.Tomb);
        CorridorEpisode.Areas(world, Fifth, stage, stage.Fighter);
    }

    [Fact]
    public void A_fifth_corridor_episode_is_a_row_a_layout_and_a_set_piece_and_its_gates_open_as_its_rosters_fall()
    {
        using var test = new TestWorld();
        var world = test.World;
        // Registered directly under its own name, because this row exists in the test alone and is
        // not part of the game's table.
        world.Scenes.Register(new SceneDefinition(Fifth.Scene, BuildFifth));
        // Written before the load, so the scene starts from the progress of a new game.
        SavedProgress.InitialiseNewGame(world.Store);
        world.LoadSceneNow(Fifth.Scene);
        test.Step(2);

        var manager = world.FindObjectOfType<CorridorCheckPointManager>()!;
        // The sizes of the four rosters in the row above: two foes, one, two and one.
        Assert.Equal(new[] { 2, 1, 2, 1 }, new[] { manager.CountOf(1), manager.CountOf(2), manager.CountOf(3), manager.CountOf(4) });
        Assert.NotNull(world.FindIncludingInactive("EndWall"));
        // Foes are named by area and place, both from 1, so this is the second foe of the first
        // area and Enemy4_1 below is the only one of the fourth.
        var flyer = world.FindIncludingInactive("Enemy1_2")!;
        Assert.Equal(4f, flyer.Transform.Position.Y, 1);
        Assert.NotNull(world.FindIncludingInactive("Enemy4_1")!.GetComponent<RemovedAtDeath>());

        // Looks the gate up again on each call, so it tells the state at that moment.
        bool Open(int k) => CorridorCheckPointManager.IsOpen(world.FindIncludingInactive("Gate" + k));
        Assert.False(Open(1));
        // Destroying foes must not change this list while the loop runs over it, or the loop would
        // throw.
        foreach (var foe in manager.enemiesInFirstArea) world.Destroy(foe!);
        // The gate is not expected to open at the moment of the destruction; two frames are played
        // for the manager to notice the empty roster.
        test.Step(2);
        Assert.True(Open(1), "the first gate opens once its roster is gone");
        Assert.False(Open(2), "the second gate waits for its own roster");
        // The second gate was still shut when the first area fell, so its opening now can be put
        // down to this roster.
        foreach (var foe in manager.enemiesInSecondArea) world.Destroy(foe!);
        test.Step(2);
        Assert.True(Open(2));
    }

    [Fact]
    public void The_retry_loads_the_arena_and_the_corridors_reload_themselves_by_name()
    {
        // Episode 1 is retried in a different scene from the one it opens in, and both must count
        // as arena scenes.
        Assert.Equal(SceneNames.Episode1Arena, EpisodeDefinition.Of(1).RetryScene);
        Assert.True(EpisodeDefinition.IsArenaScene(SceneNames.Episode1Arena));
        Assert.True(EpisodeDefinition.IsArenaScene(SceneNames.Episode1));
        Assert.False(EpisodeDefinition.IsCorridorScene(SceneNames.Episode1));
        foreach (var scene in new[] { SceneNames.Episode2, SceneNames.Episode3, SceneNames.Episode4 })
            Assert.True(EpisodeDefinition.IsCorridorScene(scene), scene);
        // The sandbox is no corridor either, so the answer cannot simply be yes for whatever lies
        // outside the arena.
        Assert.False(EpisodeDefinition.IsCorridorScene(SceneNames.Sandbox));
    }
}
