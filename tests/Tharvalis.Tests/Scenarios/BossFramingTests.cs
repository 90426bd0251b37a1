/*
 * Loads real boss scenes and checks what the player would see of the bosses, frame by frame. Each
 * test registers the static fields and the scenes, sets the invincible assist, loads a scene and
 * steps the world, then compares figure bounds with the camera's view or reads the draw list. The
 * tests in the castle episode also write a saved checkpoint before loading, because the scene is
 * built from the store. The usable top of the view is its upper edge less the share of the height
 * that FightCamera.HudShare keeps for the plates.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Content;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// The camera shows a boss whole with the hero, clear of the plates along the top of the screen,
/// and no foe is drawn over the hero's body.
/// </summary>
public class BossFramingTests
{
    public static TheoryData<string> BossScenes() => new() { SceneNames.UndeadBoss, SceneNames.CourtBosses };

    [Theory]
    [MemberData(nameof(BossScenes))]
    public void The_bosses_stay_whole_in_view_under_the_top_plates_and_behind_the_hero(string scene)
    {
        bool walk = true;
        // The hero walks right for the first 300 frames, five seconds, to meet the bosses, and
        // then stands still for the rest of the run.
        using var test = new TestWorld((frame, input) => input.Horizontal = walk && frame < 300 ? 1f : 0f);
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        GameScenes.Register(test.World);
        Assists.Invincible = true;
        var world = test.World;
        world.LoadSceneNow(scene);
        var bosses = new List<FramedFigure>();
        var hero = world.Find(ObjectNames.Hero)!;
        var heroLook = hero.GetComponent<RigRenderer>()!;
        int framed = 0, outOfView = 0;
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            test.Step();
            // The first two seconds are left out of the count, while the scene and the camera
            // settle.
            if (frame < 120) continue;
            var cam = world.GetMainCamera()!;
            var view = cam.View;
            // The view gives only half its height; the width follows from the canvas's
            // proportions.
            float halfWidth = view.HalfHeight * UiCanvas.Width / UiCanvas.Height;
            // The full height is twice HalfHeight, so HudShare of it is taken off the upper edge.
            // World y grows upward.
            float usableTop = view.Center.Y + view.HalfHeight - 2f * view.HalfHeight * FightCamera.HudShare;
            world.FindObjectsOfType(bosses);
            foreach (var b in bosses)
            {
                // Checked before the filters below, so the drawing order must hold even for a boss
                // that is far away or has no bounds.
                Assert.True(b.GetComponent<RigRenderer>()!.SortingOrder < heroLook.SortingOrder, $"{b.GameObject.Name} is drawn over the hero");
                if (!b.TryGetBounds(out var min, out var max)) continue;
                // A boss whose middle is more than 12 units from the hero in x is not expected in
                // view and is not counted.
                if (MathF.Abs((min.X + max.X) * 0.5f - hero.Transform.Position.X) > 12f) continue;
                // Counted per boss, so two bosses near him in the same frame add two.
                framed++;
                bool whole = max.Y <= usableTop + 0.15f && min.X >= view.Center.X - halfWidth - 0.15f && max.X <= view.Center.X + halfWidth + 0.15f;
                if (!whole) outOfView++;
            }
        }
        // Guards the next check from passing with hardly any sightings behind it.
        Assert.True(framed > 600, $"a boss was near the hero in only {framed} frames");
        // The camera catches up with a boss's leaps in a moment; it is never left cut off for long.
        Assert.True(outOfView <= framed / 20, $"a boss was cut off or under the plates in {outOfView} of {framed} frames");
    }

    [Fact]
    public void A_boss_out_of_view_is_pointed_to_from_the_screen_edge_on_its_side()
    {
        using var test = new TestWorld();
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        GameScenes.Register(test.World);
        Assists.Invincible = true;
        var world = test.World;
        world.LoadSceneNow(SceneNames.UndeadBoss);
        test.Step(30);
        var boss = world.FindObjectOfType<FramedFigure>()!;
        var hero = world.Find(ObjectNames.Hero)!;
        var list = new DrawList();

        // Far to his left, beyond what the camera takes in: an arrow on the left edge, below the top plates.
        boss.Reach = 0f;
        // Held where it is put: only its drawing stays on.
        foreach (var c in boss.GameObject.Components)
            if (c is not RigRenderer and not FramedFigure) c.Enabled = false;
        // Put there only after its other components are off, so that nothing moves it back during
        // the 60 frames that follow.
        boss.Transform.Position = hero.Transform.Position + new Vector3(-35f, 1f, 0f);
        test.Step(60);
        world.BuildDrawList(list);
        Assert.True(boss.Pointed, "no arrow for the boss out of view");
        var arrow = PointerPoints(list);
        Assert.NotEmpty(arrow);
        Assert.All(arrow, p => Assert.InRange(p.X, 0f, 120f));
        // Screen y grows downward from the top of a 720-high canvas, so the plates take the values
        // below 720 * HudShare and the arrow must lie past them.
        Assert.All(arrow, p => Assert.InRange(p.Y, 720f * FightCamera.HudShare, 720f));

        // Back beside him: seen, so no arrow.
        boss.Transform.Position = hero.Transform.Position + new Vector3(3f, 1f, 0f);
        // A second for the camera to take the boss in again before the arrow is looked for.
        test.Step(60);
        world.BuildDrawList(list);
        Assert.False(boss.Pointed);
        Assert.Empty(PointerPoints(list));
    }

    /// <summary>
    /// Gathers the corners of the pointer arrows from a built draw list, told apart from other
    /// screen polygons by their fill. A command holds only a start and a count into the shared
    /// vertex array. The result is empty when no arrow is drawn.
    /// </summary>
    private static List<Vector2> PointerPoints(DrawList list)
    {
        var points = new List<Vector2>();
        var vertices = list.Vertices;
        foreach (ref readonly var c in list.Commands)
            if (c.Space == DrawSpace.Screen && c.Kind == DrawKind.Polygon && c.Fill == FramedFigure.PointerFill)
                for (int i = 0; i < c.Count; i++) points.Add(vertices[c.First + i]);
        return points;
    }

    [Fact]
    public void The_watchers_over_the_castle_hall_stay_clear_of_the_top_plates_as_the_hero_passes_under_them()
    {
        using var test = new TestWorld();
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        SavedProgress.InitialiseNewGame(test.World.Store);
        // Written over the new-game values and before the scene loads, so the hero starts past the
        // first gate with the opening seen.
        test.World.Store.SetString(SaveKeys.Checkpoint, "CheckPoint2");
        test.World.Store.SetInt(SaveKeys.Continue, 1);
        GameScenes.Register(test.World);
        Assists.Invincible = true;
        var world = test.World;
        world.LoadSceneNow(SceneNames.Episode4);
        test.Step(60);
        // While the story holds the camera, its view would say nothing about how the watchers are
        // framed.
        Assert.False(StorySkip.StoryRuns(world), "a scene of the story holds the camera");
        var hero = world.Find(ObjectNames.Hero)!;
        var body = hero.GetComponent<Rigidbody2D>()!;
        foreach (var name in new[] { "Bandit1", "GalleryWatcher", "CagedWretch" })
        {
            var watcher = world.Find(name)!.GetComponent<FramedFigure>()!;
            // He stands on the hall's floor right under the watcher.
            hero.Transform.Position = new Vector3(watcher.Transform.Position.X, hero.Transform.Position.Y, 0f);
            // Any speed he had would carry him away from under the watcher during the two seconds
            // the camera gets to settle.
            body.Velocity = Vector2.Zero;
            test.Step(120);
            var view = world.GetMainCamera()!.View;
            float usableTop = view.Center.Y + view.HalfHeight - 2f * view.HalfHeight * FightCamera.HudShare;
            Assert.True(watcher.TryGetBounds(out _, out var max), $"{name} shows nothing");
            Assert.True(max.Y <= usableTop + 0.15f, $"{name} reaches {max.Y:F2}, under the top plates from {usableTop:F2}");
            // His centre is one unit above the floor, so this is the height of his feet: the
            // camera may not clear the plates by losing him from view.
            Assert.InRange(hero.Transform.Position.Y - 1f, view.Center.Y - view.HalfHeight, view.Center.Y + view.HalfHeight);
        }
    }

    [Fact]
    public void The_executioner_shows_his_bar_while_he_fights_and_it_falls_with_his_health()
    {
        using var test = new TestWorld();
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        SavedProgress.InitialiseNewGame(test.World.Store);
        test.World.Store.SetString(SaveKeys.Checkpoint, "CheckPoint2");
        test.World.Store.SetInt(SaveKeys.Continue, 1);
        GameScenes.Register(test.World);
        Assists.Invincible = true;
        var world = test.World;
        world.LoadSceneNow(SceneNames.Episode4);
        test.Step(30);
        // The plate and the boss both start switched off, so an ordinary search for active objects
        // is not used here.
        var plate = world.FindIncludingInactive("ExecutionerHealth")!;
        var bar = plate.GetComponentInChildren<UiSlider>(includeInactive: true)!;
        Assert.False(plate.ActiveInHierarchy, "his bar shows before he wakes");
        var boss = world.FindIncludingInactive(AxeBossFactory.Name)!;
        boss.SetActive(true);
        test.Step(5);
        var ai = boss.GetComponent<BossScriptAI>()!;
        Assert.True(plate.ActiveInHierarchy, "no bar while he fights");
        Assert.Equal(ai.health, bar.Value);
        // The blow is taken straight from currenthealht, the running value the bar follows; health
        // stays at the full amount, which is why the expected value is still worked out from it.
        ai.currenthealht -= 100;
        test.Step();
        Assert.Equal(ai.health - 100, bar.Value);
        // No health left ends the fight, and the plate must be gone two frames later.
        ai.currenthealht = 0;
        test.Step(2);
        Assert.False(plate.ActiveInHierarchy, "his bar stays after his fall");
    }
}
