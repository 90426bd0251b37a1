using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tharvalis.Game.State;

/// <summary>
/// Every word the game shows, by key: the buttons, labels, notices and conversations are kept in
/// one table a language (data/texts/en.json, data/texts/tr.json, ...), all with the same keys,
/// English the fallback for any key a language lacks. Code names keys, never sentences.
/// Lookups allocate nothing: a text, or a line list, is the same instance every time.
/// <para>
/// The language can change while the game runs (<see cref="Switch"/>): a text shown on a label can
/// then be found again by its instance (<see cref="TryTranslate"/>), so the screens already built
/// show the new language without being built again.
/// </para>
/// </summary>
public static class GameText
{
    /// <summary>The language every other falls back on.</summary>
    public const string Fallback = "en";

    /// <summary>The languages the game ships, in the order Settings steps through them.</summary>
    public static readonly string[] Languages = { "en", "tr" };

    /// <summary>Each of <see cref="Languages"/> named in its own words, the same in every language.</summary>
    public static readonly string[] LanguageNames = { "English", "Türkçe" };

    /// <summary>The name of <paramref name="language"/> in its own words (the code itself for one the game does not ship).</summary>
    public static string NameOf(string language)
    {
        int i = Array.IndexOf(Languages, language);
        return i < 0 ? language : LanguageNames[i];
    }

    private static TextTable? english;
    private static TextTable? chosen;
    private static readonly Dictionary<string, TextTable> tables = new(StringComparer.Ordinal);

    // Which key (and line of it) a shown text instance is, over every table in use; built when a table comes in.
    private static readonly Dictionary<object, (string Key, int Line)> origins = new(ReferenceEqualityComparer.Instance);

    // The key and values a text made by Format came from, for as long as the text lives.
    private static readonly ConditionalWeakTable<string, FormatOrigin> formatted = new();

    private sealed record FormatOrigin(string Key, object?[] Args);

    /// <summary>The language shown, "en" unless <see cref="Use"/> or <see cref="Switch"/> chose another.</summary>
    public static string Language { get; private set; } = Fallback;

    /// <summary>Raised each time the language shown changes (labels that format their text redo it when it moves).</summary>
    public static int Version { get; private set; }

    /// <summary>The English table (the shipped data is read on first use if nothing was loaded).</summary>
    public static TextTable English
    {
        get
        {
            if (english == null) GameData.LoadShipped();
            return english!;
        }
    }

    /// <summary>Whether <paramref name="language"/> is one the game ships.</summary>
    public static bool IsKnown(string? language) => language != null && Array.IndexOf(Languages, language) >= 0;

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
    public static string Format(string key, object? arg0) => Remember(key, new[] { arg0 });

    public static string Format(string key, object? arg0, object? arg1) => Remember(key, new[] { arg0, arg1 });

    public static string Format(string key, object? arg0, object? arg1, object? arg2) => Remember(key, new[] { arg0, arg1, arg2 });

    public static string Format(string key, params object?[] args) => Remember(key, args);

    private static string Remember(string key, object?[] args)
    {
        string text = string.Format(CultureInfo.InvariantCulture, Get(key), args);
        formatted.AddOrUpdate(text, new FormatOrigin(key, args));
        return text;
    }

    /// <summary>
    /// The English text of <paramref name="key"/>, whatever language shows: for the few texts the
    /// progress keeps, so the saved game reads the same in every language.
    /// </summary>
    public static string InEnglish(string key) => English.TryGetText(key, out var text) ? text : key;

    /// <summary><see cref="InEnglish"/> with its place filled.</summary>
    public static string InEnglish(string key, object? arg0) => string.Format(CultureInfo.InvariantCulture, InEnglish(key), arg0);

    // The text keys of the keyboard's keys ("key.space", ...), made once; a key without one shows its own name.
    private static readonly string[] keyTextKeys = MakeKeyTextKeys();

    private static string[] MakeKeyTextKeys()
    {
        var names = Enum.GetNames<Tharvalis.Engine.Key>();
        var keys = new string[names.Length];
        for (int i = 0; i < names.Length; i++) keys[i] = "key." + names[i].ToLowerInvariant();
        return keys;
    }

    /// <summary>A keyboard key's name as the language shown writes it ("Space" / "Boşluk"); the key's own name where the table has none.</summary>
    public static string KeyName(Tharvalis.Engine.Key key)
    {
        int i = (int)key;
        if (i >= 0 && i < keyTextKeys.Length && English.TryGetText(keyTextKeys[i], out _)) return Get(keyTextKeys[i]);
        return key.ToString();
    }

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
        if (!ReferenceEquals(english, englishTable))
        {
            tables.Clear();
            origins.Clear();
            Learn(Fallback, englishTable);
        }
        english = englishTable;
        if (language != null) Learn(languageName, language);
        chosen = language;
        string name = language == null ? Fallback : languageName;
        if (name != Language) Version++;
        Language = name;
    }

    /// <summary>Keeps <paramref name="table"/> as <paramref name="language"/>'s, ready for <see cref="Switch"/>.</summary>
    public static void Learn(string language, TextTable table)
    {
        if (tables.TryGetValue(language, out var old) && ReferenceEquals(old, table)) return;
        tables[language] = table;
        foreach (var key in table.Keys)
        {
            if (table.TryGetText(key, out var text)) origins.TryAdd(text, (key, -1));
            else if (table.TryGetLines(key, out var lines))
                for (int i = 0; i < lines.Length; i++) origins.TryAdd(lines[i], (key, i));
        }
    }

    /// <summary>Shows <paramref name="language"/> if its table is loaded; false when it already shows or is not loaded.</summary>
    public static bool Switch(string language)
    {
        _ = English;
        if (language == Language || !tables.TryGetValue(language, out var table)) return false;
        Use(english!, language == Fallback ? null : table, language);
        return true;
    }

    /// <summary>
    /// <paramref name="shown"/> in the language shown now, when it is a text of the tables (or one
    /// made by <see cref="Format"/>) that reads otherwise in it; false for any other text.
    /// </summary>
    public static bool TryTranslate(string shown, out string translated)
    {
        translated = shown;
        if (shown.Length == 0) return false;
        if (origins.TryGetValue(shown, out var origin))
        {
            translated = origin.Line < 0 ? Get(origin.Key) : LineOf(origin.Key, origin.Line) ?? shown;
        }
        else if (formatted.TryGetValue(shown, out var made))
        {
            var args = new object?[made.Args.Length];
            for (int i = 0; i < args.Length; i++)
                args[i] = made.Args[i] is string s && TryTranslate(s, out var t) ? t : made.Args[i];
            translated = Format(made.Key, args);
        }
        return !ReferenceEquals(translated, shown);
    }

    private static string? LineOf(string key, int line)
    {
        var lines = Lines(key);
        return line < lines.Length ? lines[line] : null;
    }

    /// <summary>The keys of English that <paramref name="language"/> lacks (they show in English).</summary>
    public static List<string> MissingKeys(TextTable english, TextTable language)
    {
        var missing = new List<string>();
        foreach (var key in english.Keys)
            if (!language.TryGetText(key, out _) && !language.HoldsLines(key)) missing.Add(key);
        return missing;
    }
}
