using System.Text.Json;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The language changes the words only: the same script played in English and in Turkish leaves
/// the same progress and the same world, field for field, but for the fields that hold or measure
/// texts. (A run through a typed conversation takes as long as its lines: those are typed at the
/// same speed a letter, so a longer Turkish line holds the play a little longer.)
/// </summary>
public sealed class LanguageParityTests
{
    /// <summary>Fields that hold a text or its measure (how many letters show, how many lines it takes).</summary>
    private static readonly HashSet<string> TextFields = new(StringComparer.Ordinal)
    {
        "Text", "Label", "PressedLabel", "ShownLength", "LineCount", "headline", "line",
    };

    private const string MenuScript = """
        200 Key:Enter
        300 Button:MenuSettingsButton
        330 Button:ShakeButton
        340 Button:MusicDownButton
        360 Button:SettingsCloseButton
        400 Button:ShopOpenButton
        450 Key:Enter
        500 Key:Down
        520 Key:Enter
        """;

    public static TheoryData<string, string?, int> Runs => new()
    {
        { SceneNames.MainMenu, MenuScript, 700 },
        { SceneNames.Sandbox, null, 600 },
        { SceneNames.UndeadBoss, null, 1500 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_scripted_run_differs_between_the_languages_only_in_its_texts(string scene, string? script, int frames)
    {
        using var files = new TempFolder();
        string input = script != null
            ? SandboxRun.WriteScript(files, script)
            : Path.Combine(AppContext.BaseDirectory, "Scenarios", "Scripts", "strike-block-hurt.txt");
        var dumps = new Dictionary<string, JsonDocument>();
        var progress = new Dictionary<string, string>();
        foreach (var language in new[] { "en", "tr" })
        {
            using var data = new TempFolder();
            string dump = files.File(language + ".json");
            var run = DesktopProgram.Start(new[]
            {
                "--headless", "--data-dir", data.Path, "--language", language, "--scene", scene, "--input", input,
                "--frames", frames.ToString(), "--dump", dump,
            });
            Assert.True(run.ExitCode == 0, run.Error);
            dumps[language] = JsonDocument.Parse(File.ReadAllBytes(dump));
            progress[language] = File.ReadAllText(data.File("progress.json"));
        }
        Assert.Equal(progress["en"], progress["tr"]);
        var differences = new List<string>();
        var texts = new List<string>();
        Compare(dumps["en"].RootElement, dumps["tr"].RootElement, "", differences, texts);
        Assert.Empty(differences);
        // The runs did show the two languages.
        Assert.NotEmpty(texts);
        foreach (var d in dumps.Values) d.Dispose();
    }

    private static void Compare(JsonElement a, JsonElement b, string path, List<string> differences, List<string> texts)
    {
        if (a.ValueKind != b.ValueKind)
        {
            differences.Add($"{path}: {a} / {b}");
            return;
        }
        switch (a.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new List<string>();
                foreach (var p in a.EnumerateObject()) names.Add(p.Name);
                var others = new List<string>();
                foreach (var p in b.EnumerateObject()) others.Add(p.Name);
                if (!names.SequenceEqual(others))
                {
                    differences.Add($"{path}: fields {string.Join(",", names)} / {string.Join(",", others)}");
                    return;
                }
                foreach (var name in names)
                {
                    var x = a.GetProperty(name);
                    var y = b.GetProperty(name);
                    if (TextFields.Contains(name))
                    {
                        if (x.ValueKind != y.ValueKind) differences.Add($"{path}/{name}: {x} / {y}");
                        else if (x.ToString() != y.ToString()) texts.Add($"{path}/{name}");
                        continue;
                    }
                    Compare(x, y, path + "/" + name, differences, texts);
                }
                break;
            case JsonValueKind.Array:
                if (a.GetArrayLength() != b.GetArrayLength())
                {
                    differences.Add($"{path}: {a.GetArrayLength()} items / {b.GetArrayLength()}");
                    return;
                }
                for (int i = 0; i < a.GetArrayLength(); i++) Compare(a[i], b[i], $"{path}[{i}]", differences, texts);
                break;
            default:
                if (a.GetRawText() != b.GetRawText()) differences.Add($"{path}: {a.GetRawText()} / {b.GetRawText()}");
                break;
        }
    }
}
