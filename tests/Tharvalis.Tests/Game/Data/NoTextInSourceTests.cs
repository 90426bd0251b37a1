using System.Text.RegularExpressions;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Game.Data;

/// <summary>
/// The game's words live in the text table, not in its C# sources: no string literal of the
/// Game project reads like a sentence, a label or a line of dialogue, outside a short list of
/// places that are not shown to the player.
/// </summary>
public class NoTextInSourceTests
{
    private static readonly Regex Literal = new(@"(?<![@\w])\$?""((?:[^""\\\n]|\\.)*)""", RegexOptions.Compiled);

    /// <summary>Two words of letters side by side, or a word and an end of sentence: what players read.</summary>
    private static readonly Regex Wordy = new(@"\p{L}{2,}[ ,]+\p{L}{2,}|\p{L}{2,}[.!?…]+\s*$", RegexOptions.Compiled);

    /// <summary>
    /// Where a wordy literal is no text of the game's: the developer's log and error messages
    /// (read in the log file, not on screen), and the music's note rows.
    /// </summary>
    private static readonly string[] AllowedContexts =
    {
        "Log(", "Log.Write(", "Log = ", "throw new ", "Exception(", "throw file.Fault(", "throw Fault(", "KeepAsideSaved(", "ReportRepair(", ".Track(",
    };

    /// <summary>Single literals that are no text of the game's, by file.</summary>
    private static readonly (string File, string Text)[] AllowedLiterals =
    {
        ("StrikeAmount.cs", "not struck"), // how a strike amount reads in the log, never on screen
        // The parts of the repair message of a damaged progress file, as its errors are.
        ("SavedProgress.cs", "none was missing"),
        ("SavedProgress.cs", "new-game values for "),
        ("SavedProgress.cs", "new-game values for the {added.Count} keys it lacked"),
    };

    /// <summary>A key of the text table or of the data, or a prefix of one ("action.").</summary>
    private static readonly Regex Key = new(@"^[a-z0-9_.]+$", RegexOptions.Compiled);

    /// <summary>
    /// Folders whose literals are not texts: the development tools (what they print goes to a
    /// developer's console) and the music (rows of notes and chords, "A2 - - - | Bb2", "Gm Eb").
    /// </summary>
    private static readonly string[] AllowedFolders = { "autoplay/", "content/Sounds/" };

    /// <summary>Whole files whose literals are not texts: the names of objects the scenes look up.</summary>
    private static readonly string[] AllowedFiles =
    {
        "ObjectNames.cs",  // object names such as "Main Camera"
    };

    [Fact]
    public void No_Game_source_holds_a_sentence_or_a_label()
    {
        var found = new List<string>();
        foreach (var file in GameSources.GameFiles())
        {
            if (Array.IndexOf(AllowedFiles, Path.GetFileName(file)) >= 0) continue;
            string relative = Path.GetRelativePath(GameSources.GameFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            bool toolOrMusic = false;
            foreach (var folder in AllowedFolders) toolOrMusic |= relative.StartsWith(folder, StringComparison.Ordinal);
            if (toolOrMusic) continue;
            var lines = File.ReadAllLines(file);
            for (int n = 0; n < lines.Length; n++)
            {
                string line = lines[n];
                string code = line.TrimStart();
                if (code.StartsWith("//") || code.StartsWith("*")) continue;
                bool allowed = false;
                foreach (var c in AllowedContexts) allowed |= line.Contains(c);
                if (allowed) continue;
                foreach (Match m in Literal.Matches(line))
                {
                    string text = m.Groups[1].Value;
                    if (Array.IndexOf(AllowedLiterals, (Path.GetFileName(file), text)) >= 0) continue;
                    if (Wordy.IsMatch(text) && !Key.IsMatch(text)) found.Add($"{Path.GetRelativePath(GameSources.GameFolder, file)}:{n + 1}: \"{text}\"");
                }
            }
        }
        Assert.True(found.Count == 0, "texts written in the source (give them a key in data/texts/en.json):\n" + string.Join("\n", found));
    }

    [Fact]
    public void Every_action_the_settings_name_has_its_text()
    {
        var english = GameText.English;
        foreach (var action in GameOptions.Actions)
            Assert.True(english.TryGetText(SettingsMenu.ActionKey(action), out _), action);
    }
}
