using System.Diagnostics;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;
using Xunit.Abstractions;

namespace Tharvalis.Tests.Game.Replay;

/// <summary>
/// A world restored from a snapshot and given the recorded input plays on exactly as the world
/// it was taken from: the state dumps at the same frame are the same, byte for byte, in every
/// kind of scene (fights, bosses, corridors with traps and gates, a typed opening, a crowd).
/// The input is the autoplayer's, recorded on a tape as the game records it.
/// </summary>
public class SnapshotReplayTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 60f;

    public static TheoryData<string, int, int> Scenes => new()
    {
        // scene, frames before the snapshot, frames after it
        { SceneNames.Episode1Arena, 900, 1200 },
        { SceneNames.Episode1, 300, 900 },
        { SceneNames.Episode2, 1500, 1500 },
        { SceneNames.Episode3, 1200, 1500 },
        { SceneNames.Episode4, 1200, 1500 },
        { SceneNames.UndeadBoss, 600, 1200 },
        { SceneNames.CourtBosses, 600, 1200 },
        { SceneNames.Crowd, 300, 600 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_world_restored_from_a_snapshot_and_given_the_recorded_input_ends_in_the_same_state(string scene, int before, int after)
    {
        // The same run with no snapshot taken: taking one changes nothing of the world it is taken of.
        var untouched = Start(scene);
        Play(untouched, new InputTape(1), before + after);
        string plain = StateDump.ToJson(untouched);

        var world = Start(scene);
        var tape = new InputTape(before + after + 10);
        Play(world, tape, before);

        var watch = Stopwatch.StartNew();
        var snapshot = WorldSnapshot.Take(world);
        watch.Stop();
        output.WriteLine($"{scene}: snapshot of {snapshot.Objects} objects in {watch.Elapsed.TotalMilliseconds:F1} ms");
        int from = tape.Count;
        Play(world, tape, after);
        string original = StateDump.ToJson(world);
        AssertSame(plain, original, scene);
        var live = WorldSnapshot.ClassFields.Read();

        // Twice from the same snapshot: a restore leaves the snapshot as it was.
        for (int round = 0; round < 2; round++)
        {
            var cursor = tape.CursorAt(from);
            watch.Restart();
            var copy = snapshot.Restore(cursor);
            watch.Stop();
            output.WriteLine($"restored in {watch.Elapsed.TotalMilliseconds:F1} ms");
            while (!cursor.AtEnd)
            {
                copy.Step(tape.SecondsOf(cursor.Index));
                cursor.Index++;
            }
            AssertSame(original, StateDump.ToJson(copy), scene);
        }
        WorldSnapshot.ClassFields.Write(live);
        StaticFields.ResetAll();
    }

    private static World Start(string scene)
    {
        StaticFields.ResetAll();
        var world = new World(new WorldOptions { Storage = new MemoryStorage() });
        GameScenes.Register(world);
        world.Options.DifficultyChosen = true;
        AutoplayDriver.Attach(world, onlyScene: scene);
        world.LoadSceneNow(scene);
        return world;
    }

    private static void Play(World world, InputTape tape, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            long frame = world.Time.FrameCount + 1;
            world.Step(Frame);
            tape.Record(frame, world.Input.Current, Frame);
        }
    }

    private static void AssertSame(string expected, string actual, string scene)
    {
        if (expected == actual) return;
        int i = 0;
        while (i < expected.Length && i < actual.Length && expected[i] == actual[i]) i++;
        int start = Math.Max(0, i - 300);
        throw new Xunit.Sdk.XunitException($"{scene}: the replayed state differs at character {i}:\n" +
            $"original: ...{expected.Substring(start, Math.Min(expected.Length - start, 400))}\n" +
            $"replayed: ...{actual.Substring(start, Math.Min(actual.Length - start, 400))}");
    }
}
