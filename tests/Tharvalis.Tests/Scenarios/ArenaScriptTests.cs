using Tharvalis.Game;
using System.Text.Json;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes;

namespace Tharvalis.Tests.Scenarios;

/// <summary>Input scripts played on the arena as the headless runner plays them, judged by the state dump.</summary>
public class ArenaScriptTests
{
    private static JsonDocument Play(string script, int frames)
    {
        StaticFields.ResetAll();
        var path = Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", script);
        var world = new World(new WorldOptions { Storage = new MemoryStorage(), Input = ScriptedInput.Load(path) });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Episode1Arena);
        for (int i = 0; i < frames; i++) world.Step(1f / 60f);
        return JsonDocument.Parse(StateDump.ToUtf8(world));
    }

    private static bool Active(JsonDocument dump, string objectName)
    {
        foreach (var o in dump.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("name").GetString() == objectName) return o.GetProperty("activeInHierarchy").GetBoolean();
        throw new Xunit.Sdk.XunitException($"no {objectName} in the dump");
    }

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
        Assert.True(Active(dump, "S1keletonEnemy1Clone1") ^ Active(dump, "S2keletonEnemy1Clone2"));
        Assert.True(Fields(dump, "FuriousTharvalis", "cancs").GetProperty("currenhealthvalue").GetInt32() > 0);
        Assert.Equal("yenisahne 3", dump.RootElement.GetProperty("scene").GetString());
    }
}
