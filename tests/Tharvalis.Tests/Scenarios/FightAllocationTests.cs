using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>The arena fight's frames, blows, hurts, deaths and their effects included, allocate nothing once warmed up.</summary>
public class FightAllocationTests
{
    /// <summary>
    /// The most a started sequence may cost: the iterator object its component's method makes
    /// (the engine recycles the sequence itself).
    /// </summary>
    private const int IteratorBytes = 64;

    [Fact]
    public void Fight_frames_allocate_nothing_but_the_iterators_of_the_sequences_they_start()
    {
        StaticFields.ResetAll();
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "kill-first-skeleton.txt");
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Episode1Arena);
        var list = new DrawList();
        var hero = world.Find("FuriousTharvalis")!.GetComponent<cancs>()!;
        var first = world.Find("SkeletonEnemy1")!.GetComponent<SkeletonCharacterLogic>()!;

        // Warm-up: the first blow of each kind, the first death and the wave it releases fill the pools.
        for (int i = 0; i < 450; i++)
        {
            world.Step(1f / 60f);
            world.BuildDrawList(list);
        }
        Assert.True(first.currenthealth <= 0, "the warm-up did not kill the first skeleton");
        int pooled = world.PooledCount;
        Assert.True(pooled > 0, "no effect was put back into a pool");
        int heroBefore = hero.currenhealthvalue;

        var heavy = new List<string>();
        long started = world.Sequences.Started;
        for (int frame = 450; frame < 1500; frame++)
        {
            long seqBefore = world.Sequences.Started;
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(1f / 60f);
            world.BuildDrawList(list);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            long starts = world.Sequences.Started - seqBefore;
            if (bytes > starts * IteratorBytes) heavy.Add($"frame {frame}: {bytes} B with {starts} sequences started");
        }

        Assert.True(heavy.Count == 0, string.Join("; ", heavy));
        // The measured frames were a fight: blows on the hero and sequences of both sides.
        Assert.True(hero.currenhealthvalue < heroBefore, "the hero took no blow in the measured frames");
        Assert.True(world.Sequences.Started - started > 10, "hardly any sequence ran in the measured frames");
    }
}
