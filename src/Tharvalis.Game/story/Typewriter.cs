using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>
/// How every story text appears: one character at a time appended to its label, with a fixed
/// pause after each, then held for a while. A line is appended to whatever the label shows; the
/// caller clears the label when its line is done.
/// </summary>
public static class Typewriter
{
    /// <summary>The king's pause after each character.</summary>
    public const float KingPause = 0.035f;

    /// <summary>
    /// Appends the line to the label character by character (16-bit units), waiting the pause
    /// after each. The label reveals the line it was given at the start, so a character costs no
    /// new string (see <see cref="UiText.BeginTyping"/>).
    /// </summary>
    public static IEnumerable<Wait> Type(UiText? label, string? line, float pause)
    {
        if (line == null) yield break;
        label?.BeginTyping(line);
        for (int i = 0; i < line.Length; i++)
        {
            // Should something else set the label's text meanwhile, the rest is appended to that.
            if (label != null && !label.TypeNext()) label.Text += line[i];
            yield return Wait.Seconds(pause);
        }
    }

    /// <summary>Types the line, then holds it for <paramref name="hold"/> seconds.</summary>
    public static IEnumerable<Wait> TypeAndHold(UiText? label, string? line, float pause, float hold)
    {
        foreach (var w in Type(label, line, pause)) yield return w;
        yield return Wait.Seconds(hold);
    }

    /// <summary>Empties the label.</summary>
    public static void Clear(UiText? label)
    {
        if (label != null) label.Text = "";
    }
}
