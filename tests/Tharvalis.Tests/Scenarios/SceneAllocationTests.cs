using System.Reflection;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>
/// Whole scenes, stepped and drawn into a list as the game does, allocate nothing a frame once
/// warmed up: episode 4's castle (its platform that turns solid starts its wait again every
/// 0.6 s while the hero stands above it) and the crowd of three hundred fighters. The physics
/// library makes a contact object whenever more contacts exist at once than ever before (it
/// keeps the ones that end for later): the scene's build fills its pool, so it makes none then.
/// </summary>
public class SceneAllocationTests
{
    [Theory]
    [InlineData(SceneNames.Episode4, 600, 600)]
    [InlineData(SceneNames.LargeCrowd, 600, 600)]
    public void Warmed_up_frames_allocate_nothing(string scene, int warmUp, int measured)
    {
        StaticFields.ResetAll();
        var world = new World(new WorldOptions { Storage = new MemoryStorage() });
        GameScenes.Register(world);
        world.LoadSceneNow(scene);
        var list = new DrawList();
        for (int i = 0; i < warmUp; i++)
        {
            world.Step(1f / 60f);
            world.BuildDrawList(list);
        }

        var heavy = new List<string>();
        long started = world.Sequences.Started;
        int contactsMade = ContactsMade(world);
        for (int frame = warmUp; frame < warmUp + measured; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(1f / 60f);
            world.BuildDrawList(list);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) heavy.Add($"frame {frame}: {bytes} B");
        }

        Assert.True(heavy.Count == 0, string.Join("; ", heavy));
        Assert.Equal(contactsMade, ContactsMade(world));
        if (scene == SceneNames.Episode4)
        {
            // The platform's wait started again and again in the measured frames.
            Assert.True(world.Sequences.Started - started >= measured / 40, "the castle's platform did not start its wait");
        }
        else
        {
            // The crowd had closed in on the hero: a fight, not a walk.
            var hero = world.Find(ObjectNames.Hero)!.Transform.Position.X;
            int near = 0;
            var fighters = new List<FighterCore>();
            world.FindObjectsOfType(fighters);
            foreach (var fighter in fighters)
                if (MathF.Abs(fighter.Transform.Position.X - hero) < 4f) near++;
            Assert.True(near >= 5, $"only {near} fighters near the hero");
        }
    }

    private static readonly FieldInfo ContactPool = typeof(nkast.Aether.Physics2D.Dynamics.ContactManager)
        .GetField("_contactPoolList", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>Contact objects the physics library has made so far: those in use and those it keeps for later.</summary>
    private static int ContactsMade(World world)
    {
        var manager = world.Physics.Aether.ContactManager;
        int n = manager.ContactCount;
        var pool = (Contact)ContactPool.GetValue(manager)!;
        for (var c = pool.Next; c != null && c != pool; c = c.Next) n++;
        return n;
    }
}
