/*
 * Holds a fixed input script for the sandbox and the helpers that read the JSON dump a run leaves
 * behind. A test writes the script to a folder with WriteScript, runs the program on it, parses
 * the dump and looks up values by name; Position and Fields both go through Object.
 */
using System.Text.Json;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>A scripted stretch of the sandbox that the process tests share, and how to read its dump.</summary>
internal static class SandboxRun
{
    /// <summary>Walk right, jump, walk back, swing, stand.</summary>
    public const string Script = """
        # walk right, jump while walking, come back a little, swing, then stand
        0-59     Horizontal=1
        70-74    Jump
        60-80    Horizontal=1
        100-129  Horizontal=-1
        140      Fire1
        150      Key:Space
        """;

    /// <summary>
    /// The script's last input is on frame 150, so frames 151 to 199 run without any.
    /// </summary>
    public const int Frames = 200;

    public static string WriteScript(TempFolder folder, string text = Script)
    {
        string path = folder.File("input.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The first object of that name wins, and a missing one throws. The element reads from the
    /// dump, so use it before the JsonDocument is disposed.
    /// </summary>
    public static JsonElement Object(JsonDocument dump, string name)
    {
        foreach (var o in dump.RootElement.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("name").GetString() == name) return o;
        throw new KeyNotFoundException($"the dump has no object '{name}'");
    }

    public static (float X, float Y) Position(JsonDocument dump, string name)
    {
        var p = Object(dump, name).GetProperty("position");
        return (p[0].GetSingle(), p[1].GetSingle());
    }

    public static JsonElement Fields(JsonDocument dump, string objectName, string component)
    {
        foreach (var c in Object(dump, objectName).GetProperty("components").EnumerateArray())
            if (c.GetProperty("type").GetString() == component) return c.GetProperty("fields");
        throw new KeyNotFoundException($"'{objectName}' has no {component} in the dump");
    }
}
