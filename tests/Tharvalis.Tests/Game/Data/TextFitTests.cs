/*
 * Builds each listed scene in each language and measures the words on its labels and buttons
 * against their rectangles. Width supplies the estimate both to the world's own text measuring and
 * to the checks here, so wrapping and checking agree. Texts that do not fit are gathered and
 * reported together at the end.
 */
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Data;

/// <summary>
/// Every label and button each scene builds keeps its words inside its rectangle, in English and
/// in Turkish (whose words run longer). Widths come from a stand-in close to the window's font
/// (capitals and wide letters wider, narrow letters and spaces narrower), with a little slack.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>Width of a line as the window's sans-serif font draws it, roughly.</summary>
    private static float Width(ReadOnlySpan<char> text, float size)
    {
        float w = 0f;
        foreach (char c in text)
        {
            w += c switch
            {
                ' ' => 0.32f,
                'i' or 'l' or 'ı' or 'j' or 'I' or 'İ' or '.' or ',' or '\'' or '!' or ':' or ';' or '|' or '·' => 0.30f,
                'm' or 'w' or 'M' or 'W' => 0.85f,
                _ when char.IsUpper(c) => 0.70f,
                _ when char.IsDigit(c) => 0.64f,
                _ => 0.58f,
            };
        }
        return w * size;
    }

    public static TheoryData<string, string> Scenes()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in GameText.Languages)
        {
            foreach (var scene in GameScenes.BuildList) data.Add(scene.Name, language);
            data.Add(SceneNames.Sandbox, language);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_a_scene_builds_fits_its_rectangle(string scene, string language)
    {
        using var t = new TestWorld();
        // Set before the scene loads, so its texts are measured with these widths from the start.
        t.World.Ui.MeasureText = Width;
        GameScenes.Register(t.World);
        t.World.Options.Language = language;
        t.World.LoadSceneNow(scene);
        t.Step(2);
        var cut = new List<string>();
        foreach (var c in t.World.AllComponents)
        {
            if (c.IsRemoved) continue;
            if (c is UiText label && label.Text.Length > 0)
            {
                var r = label.ScreenRect;
                if (r.Width <= 0f || r.Height <= 0f) continue;
                float size = label.FontSize * MathF.Abs(label.CanvasScale.Y);
                if (label.WordWrap)
                {
                    int lines = label.LineCount;
                    // The first line takes the full size and each further one size times spacing:
                    // 3 lines at size 20 and spacing 1.2 take 68, too much for a height of 50,
                    // which allows 61.5.
                    float height = size + size * label.LineSpacing * (lines - 1);
                    if (height > r.Height * 1.15f + 4f) cut.Add($"{label.GameObject.Name}: {lines} lines ({height:0} px) in {r.Height:0} px: \"{label.Text}\"");
                }
                else
                {
                    // Without wrapping, each written line must fit the width by itself; height is
                    // not checked.
                    foreach (var line in label.Text.Split('\n'))
                    {
                        float w = Width(line, size);
                        if (w > r.Width * 1.05f + 4f) cut.Add($"{label.GameObject.Name}: {w:0} px in {r.Width:0} px: \"{line}\"");
                    }
                }
            }
            else if (c is UiButton { Label: { Length: > 0 } caption } button)
            {
                var r = button.ScreenRect;
                float size = button.LabelSize * MathF.Abs(button.CanvasScale.Y);
                float w = Width(caption, size);
                // Buttons get a margin instead of slack: a width of 100 allows a caption of 92.
                if (r.Width > 0f && w > r.Width - 8f) cut.Add($"{button.GameObject.Name}: {w:0} px in {r.Width:0} px: \"{caption}\"");
            }
        }
        Assert.True(cut.Count == 0, $"{scene} in {language}:\n" + string.Join("\n", cut));
    }
}
