/*
 * Runs particle emitters in small worlds stepped at 60 frames a second and judges them by their
 * draw lists and by the fate of their objects. The first class covers how long effects last,
 * seeding, pausing, mirroring and the separation of random streams. The second covers pooled
 * effects, which are deactivated for reuse instead of destroyed, until a scene load discards them.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Rendering;

public class ParticleEmitterTests
{
    private static List<Vector2> Positions(DrawList list)
    {
        var all = new List<Vector2>();
        foreach (var c in list.Commands) all.Add(c.A);
        return all;
    }

    [Theory]
    [InlineData(ParticlePreset.Blood)]
    [InlineData(ParticlePreset.Sparks)]
    [InlineData(ParticlePreset.Lightning)]
    [InlineData(ParticlePreset.Explosion)]
    [InlineData(ParticlePreset.Dust)]
    public void A_burst_shows_then_destroys_its_object_when_done(ParticlePreset preset)
    {
        var world = new World();
        var e = ParticleEmitter.Spawn(world, preset, new Vector2(1f, 2f));
        var list = new DrawList();
        world.BuildDrawList(list);
        Assert.True(list.Count > 0);
        Assert.True(e.IsPlaying);

        int frames = 0;
        // The cap of 600 frames turns an effect that never ends into a failed assertion instead of
        // a hang. The accepted range afterwards is tighter: 180 frames are three seconds.
        while (!e.GameObject.IsGone && frames < 600)
        {
            world.Step(1 / 60f);
            frames++;
        }
        Assert.True(e.GameObject.IsGone, $"{preset} never finished");
        Assert.InRange(frames, 5, 180);
    }

    [Fact]
    public void Fire_keeps_burning_until_stopped()
    {
        var world = new World();
        var e = ParticleEmitter.Spawn(world, ParticlePreset.Fire, Vector2.Zero);
        // Five seconds is well past the three seconds allowed to a burst, so a fire that merely
        // lasts a little longer cannot pass.
        for (int i = 0; i < 300; i++) world.Step(1 / 60f);
        Assert.False(e.GameObject.IsGone);
        Assert.True(e.AliveCount > 20);

        e.Stop();
        // Stopping ends the fire, and its object must then go within these two seconds.
        for (int i = 0; i < 120; i++) world.Step(1 / 60f);
        Assert.True(e.GameObject.IsGone);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_a_pause_freezes_them()
    {
        // Hands back the world and list as well as the positions, so the pause check can go on
        // from the same state.
        List<Vector2> Run(int seed, out World world, out DrawList list)
        {
            world = new World(new WorldOptions { Seed = seed });
            ParticleEmitter.Spawn(world, ParticlePreset.Blood, Vector2.Zero);
            for (int i = 0; i < 10; i++) world.Step(1 / 60f);
            list = new DrawList();
            world.BuildDrawList(list);
            return Positions(list);
        }

        var a = Run(7, out var worldA, out var listA);
        var b = Run(7, out _, out _);
        var c = Run(8, out _, out _);
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);

        worldA.Time.TimeScale = 0f;
        for (int i = 0; i < 30; i++) worldA.Step(1 / 60f);
        worldA.BuildDrawList(listA);
        // The positions in a were copied out earlier, so drawing into listA again cannot alter
        // them. The match also requires the second build to replace the list's old contents.
        Assert.Equal(a, Positions(listA));
    }

    [Fact]
    public void A_mirrored_emitter_sprays_the_other_way()
    {
        float MeanX(bool mirrored)
        {
            var world = new World(new WorldOptions { Seed = 3 });
            ParticleEmitter.Spawn(world, ParticlePreset.Blood, Vector2.Zero, mirrored);
            for (int i = 0; i < 8; i++) world.Step(1 / 60f);
            var list = new DrawList();
            world.BuildDrawList(list);
            float sum = 0f;
            foreach (var p in Positions(list)) sum += p.X;
            // With nothing drawn this is 0 / 0, and NaN fails both comparisons below.
            return sum / list.Count;
        }

        Assert.True(MeanX(false) > 0.3f);
        Assert.True(MeanX(true) < -0.3f);
    }

    [Fact]
    public void Particles_draw_from_the_cosmetic_stream_and_leave_gameplay_s_numbers_untouched()
    {
        var plain = new World(new WorldOptions { Seed = 11 });
        var showy = new World(new WorldOptions { Seed = 11 });
        for (int frame = 0; frame < 120; frame++)
        {
            // Enumerating the presets brings a newly added one into this check without an edit.
            if (frame % 10 == 0)
                foreach (var preset in Enum.GetValues<ParticlePreset>()) ParticleEmitter.Spawn(showy, preset, new Vector2(frame, 0f));
            plain.Step(1 / 60f);
            showy.Step(1 / 60f);
            // Gameplay draws the same numbers in both worlds, effects or not.
            Assert.Equal(plain.Random.Range(0, 1_000_000), showy.Random.Range(0, 1_000_000));
        }
        // Shows that the effects did consume cosmetic numbers; without it the loop would also pass
        // if they drew no random numbers at all.
        Assert.NotEqual(new World(new WorldOptions { Seed = 11 }).CosmeticRandom.Value, showy.CosmeticRandom.Value);
    }
}

/// <summary>
/// Tells apart the two ends an object can meet: inactive but not gone while it waits in the pool,
/// and gone once the pool is unloaded.
/// </summary>
public class PooledEffectTests
{
    [Fact]
    public void A_pooled_effect_is_put_away_when_done_and_the_next_spawn_takes_it_back_and_plays_afresh()
    {
        var world = new World();
        var template = new ObjectTemplate("Blood", o =>
        {
            var e = o.AddComponent<ParticleEmitter>();
            e.Preset = ParticlePreset.Blood;
            e.DestroyWhenDone = true;
        }) { Pooled = true };

        var first = world.Instantiate(template, new System.Numerics.Vector3(1f, 2f, 0f), default);
        Assert.Equal("Blood(Clone)", first.Name);
        var emitter = first.GetComponent<ParticleEmitter>()!;
        for (int i = 0; i < 600 && first.ActiveSelf; i++) world.Step(1 / 60f);
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsGone);
        Assert.Equal(1, world.PooledCount);

        // The counter is per thread, so tests running in parallel do not disturb it. Only the
        // Instantiate call may stand between the two readings, which is why the assertions wait.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = world.Instantiate(template, new System.Numerics.Vector3(5f, 6f, 0f), default);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, again);
        Assert.Equal(0, allocated);
        Assert.True(again.ActiveSelf);
        // The emitter was fetched before the object was pooled, so this checks that the same
        // component restarts.
        Assert.True(emitter.IsPlaying);
        Assert.Equal(new System.Numerics.Vector2(5f, 6f), again.Transform.Position2D);
        // Two at once: the second is a new instance; both go back to the pool.
        var other = world.Instantiate(template, default, default);
        Assert.NotSame(again, other);
        for (int i = 0; i < 600 && (again.ActiveSelf || other.ActiveSelf); i++) world.Step(1 / 60f);
        Assert.Equal(2, world.PooledCount);
    }

    [Fact]
    public void A_scene_load_unloads_the_pools()
    {
        var world = new World();
        world.Scenes.AddToBuildList(new SceneDefinition("next", _ => { }));
        var template = new ObjectTemplate("Spark", o => o.AddComponent<ParticleEmitter>().Preset = ParticlePreset.Sparks) { Pooled = true };
        var o = world.Instantiate(template, default, default);
        world.Destroy(o);
        world.Step(1 / 60f);
        // Destroying a pooled instance returns it to the pool, which is checked after a step.
        Assert.Equal(1, world.PooledCount);
        world.LoadSceneNow("next");
        Assert.Equal(0, world.PooledCount);
        Assert.True(o.IsGone);
    }
}
