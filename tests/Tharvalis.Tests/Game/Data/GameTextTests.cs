/*
 * Checks the text tables on two kinds of data: the shipped JSON files, and small tables written
 * inline or into a temporary folder. The shipped checks compare the keys named in the game's
 * sources with the English table, then English with the other languages. ReadTexts gives a pair,
 * English first and the chosen language second, and the second may be null. The remaining tests
 * load damaged or partial tables and look at the error's file, entry and message, or at which
 * table a lookup falls back to.
 */
using System.Text;
using System.Text.RegularExpressions;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Data;

/// <summary>The text tables: the shipped ones hold every key the code names, and a damaged table names its file and entry.</summary>
public class GameTextTests
{
    /// <summary>
    /// Group 1 is the method and group 2 the key. The \s* also spans a line break, so whole files
    /// are matched rather than single lines. A key that is not a literal first argument, such as
    /// one built at run time, is not seen.
    /// </summary>
    private static readonly Regex KeyUse = new(@"GameText\.(Get|Format|Lines)\(\s*""([^""]+)""", RegexOptions.Compiled);

    [Fact]
    public void Every_key_the_game_names_is_in_the_English_table_with_its_kind()
    {
        var (english, _) = GameData.ReadTexts(GameData.ShippedFolder, GameText.Fallback);
        var missing = new List<string>();
        int uses = 0;
        foreach (var file in GameSources.GameFiles())
        {
            foreach (Match m in KeyUse.Matches(File.ReadAllText(file)))
            {
                uses++;
                string key = m.Groups[2].Value;
                bool lines = m.Groups[1].Value == "Lines";
                // A key must be held as the kind its caller asks for: a list for Lines, a single
                // text for Get and Format.
                bool ok = lines ? english.HoldsLines(key) : english.TryGetText(key, out _);
                if (!ok) missing.Add($"{Path.GetFileName(file)}: \"{key}\" ({(lines ? "lines" : "text")})");
            }
        }
        // A pattern that matches nothing would leave the missing list empty too, so at least one
        // use must have been seen.
        Assert.True(uses > 0, "no key found in the sources: the pattern no longer matches how texts are named");
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_shipped_language_has_exactly_the_English_keys()
    {
        string folder = Path.Combine(GameData.ShippedFolder, GameData.TextsFolder);
        var (english, _) = GameData.ReadTexts(GameData.ShippedFolder, GameText.Fallback);
        // Both sides are sorted ordinally, so the order of entries in a file does not matter, but
        // a missing or extra key does.
        var englishKeys = english.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            string language = Path.GetFileNameWithoutExtension(file);
            if (language == GameText.Fallback) continue;
            var (_, chosen) = GameData.ReadTexts(GameData.ShippedFolder, language);
            // Stricter than the load, which accepts a language with gaps and shows English there.
            Assert.Equal(englishKeys, chosen!.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray());
        }
    }

    /// <summary>
    /// Each row holds the JSON, a part of the expected message, and the entry at fault, or null
    /// where the damage belongs to no single entry. The empty key is an entry too: its row expects
    /// a bare pair of quotes in the message.
    /// </summary>
    public static TheoryData<string, string, string?> DamagedTables => new()
    {
        { "[\"a\"]", "must hold one JSON object", null },
        { "{\"menu.play\": \"PLAY\", \"menu.play\": \"AGAIN\"}", "is written twice", "menu.play" },
        { "{\"menu.play\": 3}", "must be a text", "menu.play" },
        { "{\"story.talk\": []}", "cannot be empty", "story.talk" },
        { "{\"story.talk\": [\"one\", 2]}", "holds only texts", "story.talk" },
        { "{\"\": \"x\"}", "cannot be empty", "" },
        { "{\"menu.play\": \"PLAY\",", "is not valid JSON", null },
    };

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_table_names_its_file_and_entry(string json, string problem, string? entry)
    {
        // The path only labels the error; the content comes from the bytes.
        var e = Assert.Throws<ContentException>(() => TextTable.Parse("texts/en.json", Encoding.UTF8.GetBytes(json)));
        Assert.StartsWith("texts/en.json", e.Message);
        Assert.Contains(problem, e.Message);
        if (entry != null) Assert.Contains("\"" + entry + "\"", e.Message);
    }

    [Fact]
    public void A_missing_file_or_a_language_key_English_lacks_stops_the_load_naming_them()
    {
        string dir = Directory.CreateTempSubdirectory("tharvalis-texts-").FullName;
        try
        {
            // The folder is still empty, so the English table itself is what cannot be found.
            var missing = Assert.Throws<ContentException>(() => GameData.ReadTexts(dir, "en"));
            Assert.Equal("texts/en.json", missing.File);

            Directory.CreateDirectory(Path.Combine(dir, "texts"));
            File.WriteAllText(Path.Combine(dir, "texts", "en.json"), "{\"menu.play\": \"PLAY\", \"story.talk\": [\"Hello\"]}");
            // The second key is misspelt on purpose: a key unknown to English stops the load
            // instead of being ignored.
            File.WriteAllText(Path.Combine(dir, "texts", "tr.json"), "{\"menu.play\": \"OYNA\", \"menu.pley\": \"OYNA\"}");
            var unknown = Assert.Throws<ContentException>(() => GameData.ReadTexts(dir, "tr"));
            Assert.Equal(("texts/tr.json", "menu.pley"), (unknown.File, unknown.Entry));

            // Here the key is known but its kind is wrong: English holds a list, Turkish a single
            // text.
            File.WriteAllText(Path.Combine(dir, "texts", "tr.json"), "{\"story.talk\": \"Merhaba\"}");
            var kind = Assert.Throws<ContentException>(() => GameData.ReadTexts(dir, "tr"));
            Assert.Contains("list of lines", kind.Message);

            // A folder bearing the table's name makes the read fail without changing file
            // permissions.
            Directory.CreateDirectory(Path.Combine(dir, "texts", "de.json"));
            var folder = Assert.Throws<ContentException>(() => GameData.ReadTexts(dir, "de"));
            Assert.Contains("cannot be read", folder.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_language_shows_its_own_words_and_English_where_it_has_none()
    {
        var english = TextTable.Parse("texts/en.json", Encoding.UTF8.GetBytes("{\"menu.play\": \"PLAY\", \"menu.quit\": \"QUIT\", \"story.talk\": [\"Hello\", \"Bye\"]}"));
        var turkish = TextTable.Parse("texts/tr.json", Encoding.UTF8.GetBytes("{\"menu.play\": \"OYNA\"}"));
        Assert.Equal("OYNA", GameText.Get(english, turkish, "menu.play"));
        Assert.Equal("QUIT", GameText.Get(english, turkish, "menu.quit"));
        Assert.Equal(new[] { "Hello", "Bye" }, GameText.Lines(english, turkish, "story.talk"));
        // The fallback hands out the same list object whether the language lacks the key or there
        // is no language table.
        Assert.Same(GameText.Lines(english, null, "story.talk"), GameText.Lines(english, turkish, "story.talk"));
        // A key that no table holds comes back as itself rather than throwing.
        Assert.Equal("menu.gone", GameText.Get(english, null, "menu.gone"));
    }
}
