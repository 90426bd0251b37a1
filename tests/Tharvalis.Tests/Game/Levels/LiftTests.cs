/*
 * Checks the lift column and the booster inside the registered arena scenes instead of a
 * hand-built world. The fixture loads a scene, switches off the opening scripts and lets it run
 * for 30 steps; a test then opens the floor it needs, places the hero on the lift or booster and
 * watches frame by frame. Hareket being enabled stands for the hero having control, and the
 * tilemap collider for the bridges being solid. Until and TimeOf both advance the same world, so
 * each check starts where the last one ended.
 */
using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Arena;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Levels;

/// <summary>The lift column and the booster in the real arena: who steers, which tiles collide, when.</summary>
public class LiftTests
{
    private sealed class Arena : IDisposable
    {
        public readonly TestWorld T;
        public readonly GameObject Hero;
        public readonly Hareket Move;
        public readonly TilemapCollider2D Bridges;

        public Arena(string scene = SceneNames.Episode1Arena, Action<long, InputFrame>? input = null)
        {
            T = new TestWorld(input);
            // The scenes must be registered before LoadSceneNow can find one by its name.
            GameScenes.Register(T.World);
            T.World.LoadSceneNow(scene);
            Hero = T.World.Find(ObjectNames.Hero)!;
            Move = Hero.GetComponent<Hareket>()!;
            Bridges = T.World.Find(ArenaScene.TilemapName)!.GetComponent<TilemapCollider2D>()!;
            // The booster alone: the episode's openings, which also answer its "candecrease", stand aside.
            var opening = T.World.FindObjectOfType<TheOpening>();
            if (opening != null) opening.Enabled = false;
            var retry = T.World.FindObjectOfType<TheOpening1>();
            if (retry != null) retry.Enabled = false;
            T.Step(30);
        }

        public void Put(Vector2 at) => Hero.Transform.Position = new Vector3(at, 0f);

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_column_carries_him_up_without_control_even_while_he_strikes_and_gives_it_back_when_he_leaves()
    {
        // He hammers the attack button the whole way: the combo must not switch his movement back on.
        using var a = new Arena(input: (frame, input) => { input.Fire1 = frame % 6 < 3; });
        var lift = a.T.World.FindIncludingInactive(ArenaScene.LiftName)!;
        Assert.False(lift.ActiveSelf);
        // The column opens with the first stairs.
        a.T.World.FindObjectOfType<Enemyinstantiate>()!.firstfloorbringdown();
        a.T.Step(70);
        Assert.True(lift.ActiveSelf);
        a.Put(new Vector2(ArenaLayout.LiftCenter.X, ArenaLayout.FloorTop + 1.3f));
        // steered is only sampled inside the column, so carried has to be asserted too: if he
        // never rose, steered would stay false and the test would pass without having looked at
        // anything.
        bool carried = false, steered = false;
        for (int i = 0; i < 120 && a.Hero.Transform.Position.Y < ArenaLayout.SecondFloorTop; i++)
        {
            a.T.Step();
            float y = a.Hero.Transform.Position.Y;
            // Leaves out the lowest 2 units and the top 1.5, where he is entering or leaving and
            // control may rightly be on.
            if (y > ArenaLayout.FloorTop + 2f && y < ArenaLayout.SecondFloorTop - 1.5f)
            {
                carried = true;
                steered |= a.Move.Enabled;
                Assert.True(a.Hero.GetComponent<CapsuleCollider2D>()!.IsTrigger, "his body still meets the floors");
            }
        }
        Assert.True(carried);
        Assert.False(steered, "he could steer inside the column");
        // Gives the scripts a few frames after he reaches the second floor to hand back control
        // and make his body solid again.
        a.T.Step(3);
        Assert.True(a.Move.Enabled);
        Assert.False(a.Hero.GetComponent<CapsuleCollider2D>()!.IsTrigger);
        Assert.Contains(secondfloor.LeftLog, a.T.World.Log.Lines);
    }

    [Fact]
    public void The_booster_lifts_once_and_brings_back_tiles_control_and_the_cut_scene_on_time()
    {
        using var a = new Arena(input: (frame, input) => { input.Fire1 = frame % 6 < 3; });
        var booster = a.T.World.FindIncludingInactive(ArenaScene.BoosterName)!;
        var script = booster.GetComponent<secondfloorboosterscript>()!;
        var coordinator = a.T.World.Find(ObjectNames.GameManager)!.GetComponent<MainScriptEveryKindofUnimportantstufs>()!;
        // The second floor stands (as after the first bridge) and the booster is switched on.
        a.T.World.FindObjectOfType<Enemyinstantiate>()!.firstfloorbringdown();
        // Switched on directly, so the test need not wait for the second stairs that would
        // otherwise lead to it.
        booster.SetActive(true);
        a.Put(new Vector2(ArenaLayout.BoosterCenter.X, ArenaLayout.SecondFloorTop + 1.3f));

        Assert.True(Until(a, () => script.candecrease, 30));
        Assert.False(a.Bridges.Enabled);
        Assert.True(Until(a, () => !a.Move.Enabled, 5));
        Assert.True(Until(a, () => script.isJumping, 120), "he never left the booster");
        double left = a.T.World.Time.Time;
        Assert.False(a.Move.Enabled);

        // All three times count from the same moment, left, but each call goes on from the frame
        // where the previous one stopped. They must therefore be asked in the order they happen,
        // 0.4, 1.4 and 2.4 s; asked too late, a condition that is already true would report too
        // long a time.
        double tiles = TimeOf(a, () => a.Bridges.Enabled, left);
        double control = TimeOf(a, () => a.Move.Enabled, left);
        double cutscene = TimeOf(a, () => script.cancutscene, left);
        // The margins allow about one frame early and a little over two frames late.
        Assert.InRange(tiles, 0.4 - 0.02, 0.4 + 0.04);
        Assert.InRange(control, 1.4 - 0.02, 1.4 + 0.04);
        Assert.InRange(cutscene, 2.4 - 0.02, 2.4 + 0.04);
        Assert.True(a.T.World.FindIncludingInactive("BoosterCap")!.ActiveSelf);
        // Lets the coordinator see cancutscene and swap the music sources before they are read.
        a.T.Step(2);
        Assert.False(coordinator.source1!.Enabled);
        Assert.True(coordinator.source2!.Enabled);

        // Once only: its collider is off, so standing in it again lifts nothing.
        Assert.False(script.collider!.Enabled);
        a.Put(new Vector2(ArenaLayout.BoosterCenter.X, ArenaLayout.SecondFloorTop + 1.3f));
        a.T.Step(20);
        Assert.True(a.Move.Enabled);
        // Being thrown again would show as a high upward speed, so staying under 20 means that he
        // was not lifted.
        Assert.True(a.Hero.GetComponent<Rigidbody2D>()!.Velocity.Y < 20f);
    }

    [Fact]
    public void The_music_changes_at_the_booster_only_in_the_arena_of_scene_index_2()
    {
        // The same booster ride in the other scene: the cut scene flag still comes, but source1
        // must go on playing and source2 stay off.
        using var a = new Arena(SceneNames.Episode1);
        var booster = a.T.World.FindIncludingInactive(ArenaScene.BoosterName)!;
        var script = booster.GetComponent<secondfloorboosterscript>()!;
        var coordinator = a.T.World.Find(ObjectNames.GameManager)!.GetComponent<MainScriptEveryKindofUnimportantstufs>()!;
        booster.SetActive(true);
        a.Put(new Vector2(ArenaLayout.BoosterCenter.X, ArenaLayout.SecondFloorTop + 1.3f));
        Assert.True(Until(a, () => script.cancutscene, 400));
        a.T.Step(2);
        Assert.True(coordinator.source1!.Enabled);
        Assert.False(coordinator.source2!.Enabled);
    }

    /// <summary>
    /// Steps before it looks, so even a condition that already holds costs one frame. Running out
    /// of frames returns false, and the caller's assertion turns that into a failure.
    /// </summary>
    private static bool Until(Arena a, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            a.T.Step();
            if (done()) return true;
        }
        return false;
    }

    /// <summary>
    /// Looks before it steps, unlike Until, so a condition that already holds returns the time
    /// elapsed so far. The limit of 5 s, counted from the given start, keeps a condition that never
    /// comes true from looping forever.
    /// </summary>
    private static double TimeOf(Arena a, Func<bool> done, double from)
    {
        while (!done())
        {
            a.T.Step();
            Assert.True(a.T.World.Time.Time - from < 5, "it never happened");
        }
        return a.T.World.Time.Time - from;
    }
}
