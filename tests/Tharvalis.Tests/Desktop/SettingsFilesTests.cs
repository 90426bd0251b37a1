/*
 * Covers how the two settings files are created, read, repaired and written back in a temporary
 * data folder. LoadOrCreate is the way in for both kinds: it returns usable settings whatever it
 * finds and reports trouble through the log callback, which the tests collect in a list to count
 * the lines. TrySave is the way out and tells by its result whether it wrote. The tests check the
 * values read as well as the files left in the folder, because a player's entries must survive
 * damage, newer versions and paths that are not files.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>The window's files in the data folder: "controls.json" and "options.json".</summary>
public sealed class SettingsFilesTests
{
    [Fact]
    public void The_first_run_writes_the_default_bindings_which_read_back_the_same()
    {
        using var data = new TempFolder();
        var log = new List<string>();
        var first = ControlBindings.LoadOrCreate(data.Path, log.Add);
        // Creating a missing file is normal and must not be reported.
        Assert.Empty(log);
        Assert.True(File.Exists(data.File(ControlBindings.FileName)));
        var again = ControlBindings.LoadOrCreate(data.Path, log.Add);
        Assert.Empty(log);
        // The two are compared as JSON text, which covers the bindings that are not checked by
        // name below.
        Assert.Equal(first.ToJson(), again.ToJson());
        Assert.Equal([Key.A, Key.Left], again.Left);
        Assert.Equal([Key.J], again.Attack);
    }

    [Fact]
    public void Bindings_the_player_edited_are_used_and_missing_actions_keep_their_defaults()
    {
        using var data = new TempFolder();
        // An entry replaces the default keys of its action and does not add to them: attack
        // becomes L and Enter, without J. Power is absent and stays on K.
        File.WriteAllText(data.File(ControlBindings.FileName), """{ "attack": ["L", "Enter"], "jump": ["W"] }""");
        var log = new List<string>();
        var b = ControlBindings.LoadOrCreate(data.Path, log.Add);
        Assert.Empty(log);
        Assert.Equal([Key.L, Key.Enter], b.Attack);
        Assert.Equal([Key.W], b.Jump);
        Assert.Equal([Key.K], b.Power);
    }

    /// <summary>
    /// What LoadOrCreate does with a file it finds fault with; the test checks different files on
    /// disk for each value.
    /// </summary>
    public enum Fate
    {
        /// <summary>Not the game's at all: moved aside whole, the defaults written in its place.</summary>
        SetAside,

        /// <summary>Read entry by entry: a copy as found kept, the repaired file written with every other entry.</summary>
        Repaired,

        /// <summary>Read as it is (unknown entries kept), and left as it is.</summary>
        Kept,
    }

    /// <summary>Damaged or newer files of both kinds: what becomes of the file, the key the one line names, and what the game reads.</summary>
    public static TheoryData<string, string, Fate, string, Func<string, bool>> Files() => new()
    {
        { ControlBindings.FileName, "{ not json", Fate.SetAside, "not usable", _ => true },
        { ControlBindings.FileName, "null", Fate.SetAside, "not usable", _ => true },
        { ControlBindings.FileName, """{ "attack": ["Lasers"], "jump": ["W"] }""", Fate.Repaired, "\"attack\"", d => Bindings(d).Attack.SequenceEqual([Key.J]) && Bindings(d).Jump.SequenceEqual([Key.W]) },
        { ControlBindings.FileName, """{ "attack": [], "power": ["L"] }""", Fate.Repaired, "\"attack\"", d => Bindings(d).Power.SequenceEqual([Key.L]) },
        { ControlBindings.FileName, """{ "gamepadDeadZone": 1.5, "attack": ["L"] }""", Fate.Repaired, "\"gamepadDeadZone\"", d => Bindings(d).GamepadDeadZone == 0.25f && Bindings(d).Attack.SequenceEqual([Key.L]) },
        { ControlBindings.FileName, """{ "attack": ["L"], "attack": ["K"] }""", Fate.Repaired, "\"attack\"", d => Bindings(d).Attack.SequenceEqual([Key.K]) },
        { ControlBindings.FileName, """{ "atack": ["J"], "dodge": { "keys": ["Q"] } }""", Fate.Kept, "\"atack\"", d => Bindings(d).Attack.SequenceEqual([Key.J]) },
        { HostSettings.FileName, "[]", Fate.SetAside, "not usable", _ => true },
        { HostSettings.FileName, """{ "musicVolume": 2, "fullscreen": true }""", Fate.Repaired, "\"musicVolume\"", d => Options(d) is { MusicVolume: 0.7f, Fullscreen: true } },
        { HostSettings.FileName, """{ "effectsVolume": -0.1, "muted": "yes", "assist": true }""", Fate.Repaired, "\"muted\"", d => Options(d) is { EffectsVolume: 1f, Muted: false, Assist: true } },
        { HostSettings.FileName, """{ "difficulty": "nightmare", "fullscreen": true }""", Fate.Repaired, "\"difficulty\"", d => Options(d) is { Difficulty: "", Fullscreen: true } },
        { HostSettings.FileName, """{ "language": "klingon", "difficulty": "story" }""", Fate.Repaired, "\"language\"", d => Options(d) is { Language: "en", Difficulty: "story" } },
        { HostSettings.FileName, """{ "effects": "ultra", "language": "tr" }""", Fate.Repaired, "\"effects\"", d => Options(d) is { Effects: "full", Language: "tr" } },
        { HostSettings.FileName, """{ "fullscreen": true, "hdr": true, "voice": "tr" }""", Fate.Kept, "\"voice\"", d => Options(d).Fullscreen },
    };

    /// <summary>
    /// Loads the folder again for the table's checks. The log is dropped, as the test counts the
    /// lines of its own first load.
    /// </summary>
    private static ControlBindings Bindings(string folder) => ControlBindings.LoadOrCreate(folder, _ => { });

    private static HostSettings Options(string folder) => HostSettings.LoadOrCreate(folder, _ => { });

    /// <summary>
    /// Each row writes one text, loads it and checks the fate, the single log line and the values.
    /// For example, a musicVolume of 2 is out of range and falls back to 0.7, while fullscreen in
    /// the same file stays true. Of two "attack" entries the last one, K, is used, yet the file
    /// still counts as damaged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_or_newer_settings_file_loses_nothing_and_says_so_once(string name, string text, Fate fate, string named, Func<string, bool> reads)
    {
        using var data = new TempFolder();
        string path = data.File(name);
        File.WriteAllText(path, text);
        var log = new List<string>();
        if (name == ControlBindings.FileName) ControlBindings.LoadOrCreate(data.Path, log.Add);
        else HostSettings.LoadOrCreate(data.Path, log.Add);

        // One line even where two entries are bad, as with effectsVolume -0.1 and muted "yes" in
        // the same file.
        var line = Assert.Single(log);
        Assert.Contains(name, line);
        Assert.Contains(named, line);
        switch (fate)
        {
            case Fate.SetAside:
                // The suffix after the prefix varies, so the file is found by its start; the log
                // line must give the full name, so that the player can find it.
                var aside = Assert.Single(data.FileNames(), n => n.StartsWith(name + ".unreadable-", StringComparison.Ordinal));
                Assert.Equal(text, File.ReadAllText(data.File(aside)));
                Assert.Contains(aside, line);
                break;
            case Fate.Repaired:
                // The copy must hold the text exactly as found, since the file under the usual
                // name has been rewritten.
                var copy = Assert.Single(data.FileNames(), n => n.StartsWith(name + ".as-found-", StringComparison.Ordinal));
                Assert.Equal(text, File.ReadAllText(data.File(copy)));
                Assert.Contains(copy, line);
                break;
            case Fate.Kept:
                Assert.Equal(text, File.ReadAllText(path));
                // No copy may appear beside a file that was only read.
                Assert.Equal(new[] { name }, data.FileNames());
                break;
        }
        // What the game reads now, and again on the next start without a word more.
        Assert.True(reads(data.Path), text);
        // The file now in place was written by the game and must load silently. A kept file still
        // holds the unknown entry that the line named, so it is left out here.
        if (fate != Fate.Kept)
        {
            var again = new List<string>();
            if (name == ControlBindings.FileName) ControlBindings.LoadOrCreate(data.Path, again.Add);
            else HostSettings.LoadOrCreate(data.Path, again.Add);
            Assert.Empty(again);
        }
    }

    [Fact]
    public void Entries_of_a_newer_version_are_written_back_when_the_player_changes_a_setting()
    {
        using var data = new TempFolder();
        // "hdr" is nested on purpose: an unknown entry has to survive with its whole content, not
        // just its name.
        File.WriteAllText(data.File(HostSettings.FileName), """{ "musicVolume": 0.5, "hdr": { "on": true, "nits": 600 } }""");
        File.WriteAllText(data.File(ControlBindings.FileName), """{ "attack": ["L"], "dodge": ["Q"] }""");
        var log = new List<string>();
        var options = HostSettings.LoadOrCreate(data.Path, log.Add);
        var keys = ControlBindings.LoadOrCreate(data.Path, log.Add);

        // The copy made by "with" carries the unknown entries along, which is how they reach the
        // saved file.
        Assert.True((options with { Fullscreen = true }).TrySave(data.Path, log.Add));
        var game = new GameOptions();
        // Follows the path of a change in the game: the stored settings are loaded into the game's
        // options, one key is rebound there, and BindingsOf turns the result back into bindings.
        // The loaded keys are passed in again because they hold what the game's options do not,
        // such as "dodge".
        OptionsBridge.Load(game, options, keys, new LaunchOptions());
        game.Rebind("jump", Key.W);
        Assert.True(OptionsBridge.BindingsOf(game, keys).TrySave(data.Path, log.Add));

        using (var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(data.File(HostSettings.FileName))))
        {
            Assert.True(doc.RootElement.GetProperty("fullscreen").GetBoolean());
            Assert.Equal(600, doc.RootElement.GetProperty("hdr").GetProperty("nits").GetInt32());
        }
        var back = ControlBindings.LoadOrCreate(data.Path, log.Add);
        Assert.Equal([Key.W], back.Jump);
        // L came from the file and not from the rebinding, so this shows that the untouched action
        // survived the round trip.
        Assert.Equal([Key.L], back.Attack);
        Assert.Contains("\"dodge\"", back.Unknown);
    }

    /// <summary>
    /// Things that can stand at the file's path without being a regular file. Opening a FIFO for
    /// reading blocks until a writer comes, so that row would hang a load that simply opened the
    /// path.
    /// </summary>
    public static TheoryData<string, Action<string>> NotAFile() => new()
    {
        { "a folder", p => Directory.CreateDirectory(p) },
        { "a FIFO", p => { using var m = System.Diagnostics.Process.Start("mkfifo", p)!; m.WaitForExit(); } },
    };

    [Theory]
    [MemberData(nameof(NotAFile))]
    public void A_settings_file_that_cannot_be_read_is_left_as_it_is_and_never_written(string what, Action<string> make)
    {
        using var data = new TempFolder();
        make(data.File(HostSettings.FileName));
        make(data.File(ControlBindings.FileName));
        var log = new List<string>();
        var options = HostSettings.LoadOrCreate(data.Path, log.Add);
        var keys = ControlBindings.LoadOrCreate(data.Path, log.Add);
        // One line for each of the two files; the settings returned are still usable objects.
        Assert.Equal(2, log.Count);
        // Saving must refuse, or it would replace something the game could not read. The refusal
        // adds no line: the count is still 2 below.
        Assert.False((options with { Fullscreen = true }).TrySave(data.Path, log.Add));
        Assert.False(keys.TrySave(data.Path, log.Add));
        // The names are compared in order, and nothing may have been moved aside, copied or added.
        Assert.Equal(new[] { ControlBindings.FileName, HostSettings.FileName }, data.FileNames());
        Assert.Equal(2, log.Count);
        Assert.NotEqual(FileKind.Regular, SafeFile.KindOf(data.File(HostSettings.FileName)));
        // The text only labels the row in the test's output; the discard marks it as used.
        _ = what;
    }

    [Fact]
    public void Window_options_are_written_on_the_first_run_and_read_back()
    {
        using var data = new TempFolder();
        var log = new List<string>();
        var first = HostSettings.LoadOrCreate(data.Path, log.Add);
        // Compares by value with a freshly made object, so the first run must give the plain
        // defaults.
        Assert.Equal(new HostSettings(), first);
        Assert.Equal("", first.Difficulty);
        (first with { MusicVolume = 0.25f, Muted = true, TouchControls = false, Difficulty = "story", Language = "tr", Effects = "reduced" }).TrySave(data.Path, log.Add);
        // Looks at the raw text, including the space after the colon, so a change in how the JSON
        // is laid out fails here too.
        Assert.Contains("\"difficulty\": \"story\"", File.ReadAllText(data.File(HostSettings.FileName)));
        var again = HostSettings.LoadOrCreate(data.Path, log.Add);
        Assert.Empty(log);
        Assert.Equal(new HostSettings { MusicVolume = 0.25f, Muted = true, TouchControls = false, Difficulty = "story", Language = "tr", Effects = "reduced" }, again);
        // No temporary file may stay behind after a save.
        Assert.False(File.Exists(data.File(HostSettings.FileName + ".tmp")));
    }
}
