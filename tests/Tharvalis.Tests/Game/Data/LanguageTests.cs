/*
 * Follows the language choice through a running test world, the saved settings and the window's
 * font. The world tests register the scenes, load one, change Options.Language directly or by
 * pressing a button, and then step, because labels take their new words on the next frame. They
 * find labels by object name and scan for leftover English. Other tests load tables with gaps,
 * which changes static state that has to be reset, or pass options through the desktop bridge. The
 * last class switches language while a line is being typed.
 */
using System.Text;
using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Game.Scenes.Menu;
using Tharvalis.Tests.Engine.Settings;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Data;

/// <summary>The language switch: Settings and the first start's question change every text on the next frame, and back.</summary>
public sealed class LanguageTests
{
    /// <summary>
    /// With asked true the difficulty is passed as null, so the menu opens on its first-start
    /// question; otherwise Normal counts as already chosen. Options are loaded before the scene so
    /// that the menu starts from them. The caller disposes the world.
    /// </summary>
    private static TestWorld Menu(bool asked)
    {
        var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.Options.Load(0.7f, 1f, false, true, false, false, asked ? null : Difficulty.Normal);
        t.World.LoadSceneNow(SceneNames.MainMenu);
        t.Step(2);
        return t;
    }

    /// <summary>Every text on the world's labels and buttons, shown or hidden.</summary>
    private static List<string> Shown(World world)
    {
        var texts = new List<string>();
        foreach (var c in world.AllComponents)
        {
            // Removed components can still be listed, so they are passed over. Hidden ones are
            // kept on purpose: a closed panel must change language too.
            if (c.IsRemoved) continue;
            if (c is UiText label && label.Text.Length > 0) texts.Add(label.Text);
            else if (c is UiButton { Label: { Length: > 0 } caption }) texts.Add(caption);
        }
        return texts;
    }

    /// <summary>The texts of <paramref name="shown"/> that are English table texts reading otherwise in Turkish.</summary>
    private static List<string> EnglishLeft(IEnumerable<string> shown)
    {
        var (english, turkish) = GameData.ReadTexts(GameData.ShippedFolder, "tr");
        var englishOnly = new HashSet<string>(StringComparer.Ordinal);
        // Words that read the same in both languages are left out, since they prove nothing. The
        // comparison is on whole texts, so a label with values filled into it is not recognised
        // here; the tests check some of those by name.
        foreach (var key in english.Keys)
            if (english.TryGetText(key, out var en) && turkish!.TryGetText(key, out var tr) && en != tr) englishOnly.Add(en);
        var left = new List<string>();
        foreach (var s in shown)
            if (englishOnly.Contains(s)) left.Add(s);
        return left;
    }

    /// <summary>
    /// Finds hidden objects too. A wrong name ends the test with a NullReferenceException, as the !
    /// does no check at run time.
    /// </summary>
    private static string Label(World world, string name) => world.FindIncludingInactive(name)!.GetComponent<UiButton>()!.Label!;

    private static string Text(World world, string name) => world.FindIncludingInactive(name)!.GetComponent<UiText>()!.Text;

    [Fact]
    public void Settings_switches_every_text_of_the_menu_on_the_next_frame_and_back()
    {
        using var t = Menu(asked: false);
        var w = t.World;
        Assert.Equal("Settings", Label(w, "MenuSettingsButton"));
        // The strip with the settings button waits behind the title: open the panel as its button does.
        w.FindIncludingInactive("SettingsManager")!.GetComponent<SettingsMenu>()!.open();
        t.Step();
        Assert.Equal("Language: English", Label(w, "LanguageButton"));
        // Noted before the press, so that the rise below belongs to the language choice.
        int version = w.Options.Version;

        w.Ui.PressByName("LanguageButton");
        t.Step();
        Assert.Equal("tr", w.Options.Language);
        Assert.True(w.Options.Version > version, "the choice is not passed on to be saved");
        Assert.Equal("Dil: Türkçe", Label(w, "LanguageButton"));
        Assert.Equal("Ayarlar", Text(w, "SettingsTitle"));
        Assert.Equal("Ayarlar", Label(w, "MenuSettingsButton"));
        // 70% is the 0.7 given to Options.Load in Menu: the number must survive the change of
        // words around it.
        Assert.Equal("Müzik 70%", Text(w, "MusicVolumeText"));
        Assert.Equal("Saldırı: J", Label(w, "KeyButton_attack"));
        // Names of keys are translated along with the action, while letters such as A and J stay
        // as they are.
        Assert.Equal("Sol: A / Sol ok", Label(w, "KeyButton_left"));
        Assert.Equal("Zıplama: Boşluk", Label(w, "KeyButton_jump"));
        Assert.Empty(EnglishLeft(Shown(w)));

        // The same button leads back, which also shows that texts can be replaced starting from
        // Turkish.
        w.Ui.PressByName("LanguageButton");
        t.Step();
        Assert.Equal("en", w.Options.Language);
        Assert.Equal("Settings", Text(w, "SettingsTitle"));
        Assert.Equal("Attack: J", Label(w, "KeyButton_attack"));
        Assert.Equal("Left: A / Left", Label(w, "KeyButton_left"));
        Assert.Equal("Language: English", Label(w, "LanguageButton"));
    }

    [Fact]
    public void The_first_start_asks_the_language_beside_the_fights_and_the_question_follows_the_choice()
    {
        using var t = Menu(asked: true);
        var w = t.World;
        // The lookup finds the panel whether or not it is open, so ActiveInHierarchy is what
        // proves that it shows.
        Assert.True(w.FindIncludingInactive(MainMenuScene.DifficultyPanelName)!.ActiveInHierarchy);
        Assert.Equal("How hard should the fights be?", Text(w, "DifficultyTitle"));
        w.Ui.PressByName("LanguageTurkishButton");
        t.Step();
        Assert.Equal("tr", w.Options.Language);
        Assert.Equal("Dövüşler ne kadar zor olsun?", Text(w, "DifficultyTitle"));
        Assert.Equal("Hikâye", Label(w, "DifficultyStoryButton"));
        // Each language keeps its own name whichever shows.
        Assert.Equal("English", Label(w, "LanguageEnglishButton"));
        Assert.Equal("Türkçe", Label(w, "LanguageTurkishButton"));
        // Still asked: the language is not the fights' answer.
        Assert.True(w.FindIncludingInactive(MainMenuScene.DifficultyPanelName)!.ActiveInHierarchy);
        Assert.False(w.Options.DifficultyChosen);
    }

    [Fact]
    public void A_scene_built_after_the_choice_is_built_in_it()
    {
        using var t = Menu(asked: false);
        // No step runs between the choice and the load, so the scene is loaded with Turkish
        // already chosen.
        t.World.Options.Language = "tr";
        t.World.LoadSceneNow(SceneNames.MainMenu);
        t.Step(2);
        Assert.Equal("Ayarlar", Label(t.World, "MenuSettingsButton"));
        Assert.Empty(EnglishLeft(Shown(t.World)));
    }

    [Fact]
    public void A_key_a_language_lacks_shows_in_English_and_is_named_once_never_shown_as_a_key()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(Path.Combine(dir.Path, GameData.TextsFolder));
        File.WriteAllText(Path.Combine(dir.Path, "texts", "en.json"), "{\"menu.play\": \"PLAY\", \"menu.quit\": \"Quit\", \"story.talk\": [\"Hello\", \"Bye\"]}");
        File.WriteAllText(Path.Combine(dir.Path, "texts", "tr.json"), "{\"menu.play\": \"OYNA\"}", Encoding.UTF8);
        // Load takes a whole data folder, so the shipped files beside the texts are copied in.
        // GetFiles does not enter subfolders, so the two small tables written above stay in place.
        foreach (var other in Directory.GetFiles(GameData.ShippedFolder, "*.json")) File.Copy(other, Path.Combine(dir.Path, Path.GetFileName(other)));
        try
        {
            GameData.Load(dir.Path, "tr");
            Assert.Equal("OYNA", GameText.Get("menu.play"));
            Assert.Equal("Quit", GameText.Get("menu.quit"));
            Assert.Equal(new[] { "Hello", "Bye" }, GameText.Lines("story.talk"));
            // Both missing keys are gathered in one gap for the file, not one gap per key.
            var gap = Assert.Single(GameData.Gaps);
            Assert.Equal("texts/tr.json", gap.File);
            Assert.Equal(new[] { "menu.quit", "story.talk" }, gap.Keys.Order(StringComparer.Ordinal).ToArray());
        }
        finally
        {
            // Load replaced the tables that GameText reads statically. Without the reset, even
            // after a failed assertion, later tests would read the small ones.
            StaticFields.ResetAll();
        }
        // Run after the reset, so the shipped tables are compared. If no Turkish table came back,
        // the list holding "tr" makes the assertion fail instead of passing on nothing.
        Assert.Empty(GameData.ReadTexts(GameData.ShippedFolder, "tr").Chosen is { } shipped ? GameText.MissingKeys(GameText.English, shipped) : new List<string> { "tr" });
    }

    [Fact]
    public void The_window_font_is_made_with_every_letter_of_every_language()
    {
        var font = new HashSet<int>(Tharvalis.Desktop.FontLoader.Codepoints());
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var language in GameText.Languages)
        {
            var (english, chosen) = GameData.ReadTexts(GameData.ShippedFolder, language);
            // Where ReadTexts gives no second table, the English one is checked.
            var table = chosen ?? english;
            foreach (var key in table.Keys)
            {
                // Brings both kinds of entry to one array: a single text becomes an array of one,
                // a list is taken as it is.
                var texts = table.TryGetText(key, out var one) ? new[] { one } : table.TryGetLines(key, out var lines) ? lines : Array.Empty<string>();
                // Runes are compared, not chars, so a character stored as a surrogate pair counts
                // as one code point, as in the font's set.
                foreach (var text in texts)
                    foreach (var rune in text.EnumerateRunes())
                        if (!font.Contains(rune.Value)) missing.Add($"{language}: '{rune}' (U+{rune.Value:X4}) in {key}");
            }
        }
        foreach (var name in GameText.LanguageNames)
            foreach (var rune in name.EnumerateRunes())
                if (!font.Contains(rune.Value)) missing.Add($"'{rune}' in {name}");
        Assert.Empty(missing);
        // These letters are required even if no table happens to use one of them.
        foreach (char c in "çğıİöşüÇĞÖŞÜ") Assert.Contains((int)c, font);
    }

    [Fact]
    public void The_choice_of_Settings_is_saved_and_one_of_the_command_line_holds_for_its_run_alone()
    {
        var saved = new Tharvalis.Desktop.HostSettings { Language = "en" };
        var keys = new Tharvalis.Desktop.ControlBindings();
        var o = new GameOptions();
        Tharvalis.Desktop.OptionsBridge.Load(o, saved, keys, new Tharvalis.Desktop.LaunchOptions { Language = "tr" });
        // Made after Load, so the bridge starts from the options as loaded and a later change can
        // be told from them.
        var bridge = new Tharvalis.Desktop.OptionsBridge(o);
        Assert.Equal("tr", o.Language);
        // The run plays in Turkish, yet the settings to be written keep the saved English.
        Assert.Equal("en", bridge.SettingsOf(o, saved).Language);

        // Without the command line, Settings' choice is saved, and the next start reads it.
        o = new GameOptions();
        Tharvalis.Desktop.OptionsBridge.Load(o, saved, keys, new Tharvalis.Desktop.LaunchOptions());
        bridge = new Tharvalis.Desktop.OptionsBridge(o);
        Assert.Equal("en", o.Language);
        o.Language = "tr";
        Assert.True(bridge.TakeChange(o));
        var after = bridge.SettingsOf(o, saved);
        Assert.Equal("tr", after.Language);
        Assert.Contains("\"language\": \"tr\"", after.ToJson());

        // The next start is given the settings object itself; the JSON text is checked above but
        // not parsed back.
        var next = new GameOptions();
        Tharvalis.Desktop.OptionsBridge.Load(next, after, keys, new Tharvalis.Desktop.LaunchOptions());
        Assert.Equal("tr", next.Language);
    }

    /// <summary>
    /// Scenes come from the build list, so a new one there is covered without a change here; the
    /// sandbox is added by name.
    /// </summary>
    public static TheoryData<string> BuiltScenes()
    {
        var data = new TheoryData<string>();
        foreach (var scene in GameScenes.BuildList) data.Add(scene.Name);
        data.Add(SceneNames.Sandbox);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltScenes))]
    public void A_scene_built_in_Turkish_shows_no_English_text_on_any_label_or_button(string scene)
    {
        using var t = new TestWorld();
        GameScenes.Register(t.World);
        t.World.Options.Language = "tr";
        t.World.LoadSceneNow(scene);
        t.Step(2);
        Assert.Empty(EnglishLeft(Shown(t.World)));
    }
}

/// <summary>A line being typed when the language changes goes on, and ends, in the new language.</summary>
public sealed class TypedLineSwitchTests
{
    [Theory]
    [InlineData("en", "tr")]
    [InlineData("tr", "en")]
    public void A_line_half_typed_at_the_switch_finishes_in_the_new_language(string from, string to)
    {
        using var t = new TestWorld();
        StaticFields.Register(typeof(SkeletonCharacterLogic).Assembly);
        GameScenes.Register(t.World);
        t.World.Options.Language = from;
        t.World.LoadSceneNow(SceneNames.Episode1Arena);
        t.Step(2);
        Enemyinstantiate.instance!.StartSequence("ilkcutscene");
        var label = t.World.FindIncludingInactive("KingText")!.GetComponent<UiText>()!;
        // Waits for a line of at least 9 characters to stand exactly half shown, rounded down: 15
        // characters stop at 7. The minimum leaves several characters still to be typed after the
        // switch.
        Assert.True(t.StepUntil(() => label.TypingLine is { Length: > 8 } l && label.ShownLength == l.Length / 2, 1200), "no line was being typed");
        string old = label.TypingLine!;
        int shown = label.ShownLength;

        t.World.Options.Language = to;
        t.Step();
        Assert.True(GameText.TryTranslate(old, out var translated));
        Assert.NotEqual(old, translated);
        // The label must hold the very string the translation returned, not an equal copy.
        Assert.Same(translated, label.TypingLine);
        // Typing keeps its place, with up to two characters allowed for the step. With 10 shown, a
        // translation of 30 gives 10 to 12; one of 8 is capped and gives exactly 8.
        Assert.InRange(label.ShownLength, Math.Min(shown, translated.Length), Math.Min(shown + 2, translated.Length));
        Assert.True(t.StepUntil(() => label.Text == translated, 600), $"the line did not finish in the new language: \"{label.Text}\"");
    }
}
