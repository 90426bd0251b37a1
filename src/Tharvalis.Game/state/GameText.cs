using System.Globalization;

namespace Tharvalis.Game.State;

/// <summary>
/// Every word the game shows, by key: the buttons, labels, notices and conversations are kept in
/// one table a language (data/texts/en.json, data/texts/tr.json, ...), all with the same keys,
/// English the fallback for any key a language lacks. Code names keys, never sentences.
/// Lookups allocate nothing: a text, or a line list, is the same instance every time.
/// </summary>
public static class GameText
{
    /// <summary>The language every other falls back on.</summary>
    public const string Fallback = "en";

    private static TextTable? english;
    private static TextTable? chosen;

    /// <summary>The language shown, "en" unless <see cref="Use"/> chose another.</summary>
    public static string Language { get; private set; } = Fallback;

    /// <summary>The English table (the shipped data is read on first use if nothing was loaded).</summary>
    public static TextTable English
    {
        get
        {
            if (english == null) GameData.LoadShipped();
            return english!;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the language shown; the key itself where no table has it.</summary>
    public static string Get(string key) => Get(English, chosen, key);

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>, else in <paramref name="english"/>, else the key.</summary>
    public static string Get(TextTable english, TextTable? language, string key)
    {
        if (language != null && language.TryGetText(key, out var text)) return text;
        return english.TryGetText(key, out text) ? text : key;
    }

    /// <summary>
    /// The text of <paramref name="key"/> with its places {0}, {1} filled (numbers and key names
    /// written invariantly), so a language can put the values where its sentence wants them.
    /// </summary>
    public static string Format(string key, object? arg0) => string.Format(CultureInfo.InvariantCulture, Get(key), arg0);

    public static string Format(string key, object? arg0, object? arg1) => string.Format(CultureInfo.InvariantCulture, Get(key), arg0, arg1);

    public static string Format(string key, object? arg0, object? arg1, object? arg2) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), arg0, arg1, arg2);

    /// <summary>The lines of <paramref name="key"/> (a conversation) in the language shown; one line, the key, where no table has it.</summary>
    public static string[] Lines(string key) => Lines(English, chosen, key);

    /// <summary>The lines of <paramref name="key"/> in <paramref name="language"/>, else in <paramref name="english"/>, else the key alone.</summary>
    public static string[] Lines(TextTable english, TextTable? language, string key)
    {
        if (language != null && language.TryGetLines(key, out var lines)) return lines;
        return english.TryGetLines(key, out lines) ? lines : new[] { key };
    }

    /// <summary>Shows <paramref name="language"/> (its table, or English alone when it is the fallback or null).</summary>
    public static void Use(TextTable englishTable, TextTable? language, string languageName)
    {
        english = englishTable;
        chosen = language;
        Language = language == null ? Fallback : languageName;
    }
}
