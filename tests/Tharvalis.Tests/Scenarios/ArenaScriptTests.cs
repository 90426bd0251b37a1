/*
 * Runs complete input scripts on the arena and judges them by the JSON state dump taken after the
 * last frame. Play builds a fresh world, steps it a fixed number of frames and returns the dump;
 * Active, Fields and Position then pick values out of it by object and component name. The tests
 * see only the end state, so anything they check must still hold on the final frame.
 */
using Tharvalis.Game;
using System.Text.Json;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>Input scripts played on the arena as the headless runner plays them, judged by the state dump.</summary>
public class ArenaScriptTests
{
    /// <summary>
    /// Frames are 1/60 s long, so 1500 of them are 25 s of play. The caller owns the returned
    /// document and has to dispose it.
    /// </summary>
    private static JsonDocument Play(string script, int frames, bool invincible = false)
    {
        // The reset comes before Invincible is set, so it cannot undo the assist, and nothing
        // static from an earlier run reaches this world.
        StaticFields.ResetAll();
        Assists.Invincible = invincible;
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", script);
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Episode1Arena);
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
        // The dump is taken before the second reset, so it still shows the static state the run
        // ended with.
        var dump = JsonDocument.Parse(StateDump.ToUtf8(world));
        StaticFields.ResetAll();
        return dump;
    }

    /// <summary>
    /// The first object of that name decides. A missing one throws, so it is never mistaken for an
    /// inactive one.
    /// </summary>
    private static bool Active(JsonDocument dump, string objectName)
    {
        foreach (var o in dump.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("name").GetString() == objectName) return o.GetProperty("activeInHierarchy").GetBoolean();
        throw new Xunit.Sdk.XunitException($"no {objectName} in the dump");
    }

    /// <summary>
    /// An object of the right name without the component does not end the search; a later one of
    /// the same name may have it. The element returned reads from the dump and is valid only until
    /// that is disposed.
    /// </summary>
    private static JsonElement Fields(JsonDocument dump, string objectName, string component)
    {
        foreach (var o in dump.RootElement.GetProperty("objects").EnumerateArray())
        {
            if (o.GetProperty("name").GetString() != objectName) continue;
            foreach (var c in o.GetProperty("components").EnumerateArray())
                if (c.GetProperty("type").GetString() == component) return c.GetProperty("fields");
        }
        throw new Xunit.Sdk.XunitException($"no {component} on {objectName} in the dump");
    }

    [Fact]
    public void The_combo_script_kills_the_first_skeleton_and_the_hero_lives()
    {
        using var dump = Play("kill-first-skeleton.txt", 1500);
        var skeleton = Fields(dump, "SkeletonEnemy1", "SkeletonCharacterLogic");
        Assert.True(skeleton.GetProperty("currenthealth").GetInt32() <= 0);
        // Its death released the next wave: one of the two skeleton clones (which took its flag).
        Assert.False(skeleton.GetProperty("ısdead").GetBoolean());
        // Exclusive or: exactly one clone must be active, so both or neither fails.
        Assert.True(Active(dump, "S1keletonEnemy1Clone1") ^ Active(dump, "S2keletonEnemy1Clone2"));
        Assert.True(Fields(dump, "FuriousTharvalis", "cancs").GetProperty("currenhealthvalue").GetInt32() > 0);
        Assert.Equal("yenisahne 3", dump.RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void With_the_invincible_assist_the_arena_script_fights_both_floors_and_rides_the_booster_to_the_top()
    {
        // 28000 frames are about 467 s of play, room for both floors, the king's talks and the
        // booster in one run.
        using var dump = Play("arena-to-top-floor.txt", 28000, invincible: true);
        var spawner = Fields(dump, "EnemySpawner", "Enemyinstantiate");
        Assert.True(spawner.GetProperty("birdefaokutsslere").GetBoolean(), "the ground floor was not cleared");
        Assert.True(spawner.GetProperty("ucanpislikbool").GetBoolean(), "the second floor was not cleared");
        Assert.Equal(0, spawner.GetProperty("GroundFloorStanding").GetInt32());
        Assert.Equal(0, spawner.GetProperty("SecondFloorStanding").GetInt32());
        Assert.True(spawner.GetProperty("WavesDone").GetBoolean());

        // Both bridges (57 and 37 tiles) and both stairs (18 and 30 tiles) are drawn.
        Assert.Equal(57 + 37, Fields(dump, "Tilemap", "Tilemap").GetProperty("TileCount").GetInt32());
        Assert.Equal(18 + 30, Fields(dump, "MerdivenTilemap", "Tilemap").GetProperty("TileCount").GetInt32());

        // This flag is read long after the throw may have happened, so it must stay set once the
        // booster has been used.
        Assert.True(Fields(dump, "secondfloorbooster", "secondfloorboosterscript").GetProperty("isJumping").GetBoolean(), "the booster was not used");
        float y = Position(dump, "FuriousTharvalis")[1];
        Assert.True(y > 5f, $"the hero stands at y {y}, not on the top floor");
        Assert.True(Fields(dump, "FuriousTharvalis", "cancs").GetProperty("currenhealthvalue").GetInt32() > 0);
    }

    /// <summary>
    /// Copies x, y and z, in that order, into a plain array, so the caller takes index 1 for the
    /// height.
    /// </summary>
    private static float[] Position(JsonDocument dump, string objectName)
    {
        foreach (var o in dump.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("name").GetString() == objectName)
            {
                var p = o.GetProperty("position");
                return new[] { p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle() };
            }
        throw new Xunit.Sdk.XunitException($"no {objectName} in the dump");
    }
}
