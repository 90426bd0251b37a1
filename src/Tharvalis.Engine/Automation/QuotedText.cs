using System.Text;

namespace Tharvalis.Engine;

/// <summary>Outside text (a script's line, a command-line value) as a message may quote it: short, on one line, without control characters.</summary>
public static class QuotedText
{
    /// <summary>How much of the offending text a message quotes.</summary>
    public const int MaxQuoted = 80;

    /// <summary>The text cut to <paramref name="max"/> characters ("..." marks a cut), control characters shown as '?'.</summary>
    public static string Quote(string? text, int max = MaxQuoted)
    {
        text ??= "";
        bool cut = text.Length > max;
        int length = cut ? max - 3 : text.Length;
        // Never cut a letter written as two chars in half.
        if (cut && length > 0 && char.IsHighSurrogate(text[length - 1])) length--;
        var sb = new StringBuilder(length + 3);
        for (int i = 0; i < length; i++) sb.Append(char.IsControl(text[i]) ? '?' : text[i]);
        if (cut) sb.Append("...");
        return sb.ToString();
    }

    /// <summary>The first control character in the text, or -1.</summary>
    public static int IndexOfControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (char.IsControl(text[i])) return i;
        return -1;
    }
}
