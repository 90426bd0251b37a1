using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The king's way of speaking: each line typed at the king's pace and held 3 s, the label cleared between lines.</summary>
internal static class KingLines
{
    public const float Hold = 3f;

    public static IEnumerable<Wait> Speak(UiText? label, string[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0) Typewriter.Clear(label);
            foreach (var w in Typewriter.TypeAndHold(label, lines[i], Typewriter.KingPause, Hold)) yield return w;
        }
    }
}
