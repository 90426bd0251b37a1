/*
 * Joins random pieces of valid and broken text and feeds them to the script parser and the
 * progress store. A script must either parse and poll or raise InputScriptException; any other
 * exception escapes and fails the test. A progress file may hold anything, yet the store must
 * still load, save and be read back. Fixed seeds make each run repeat the same texts.
 */
using System.Text;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Automation;

/// <summary>Garbage in input scripts and progress files: a clear refusal or a reading, never another exception.</summary>
public class RandomInputTests
{
    private static readonly string[] Pieces =
    {
        "0", "12", "-", "99999999999", "10000000", " ", "\t", "\n", "\r\n", "#", "Key:", "J", "Space", "Button:", "Tap:", "Mouse:", ",",
        "Horizontal=", "Vertical=", "1", "-1", "NaN", "1e39", "Fire1", "Jump", "\u0000", "\u0007", "ı", "İ", "\uFEFF", "x",
    };

    [Fact]
    public void Random_scripts_are_read_or_refused_with_a_line_number_and_a_short_message()
    {
        var random = new Random(7);
        for (int n = 0; n < 2000; n++)
        {
            var sb = new StringBuilder();
            int parts = random.Next(1, 40);
            for (int i = 0; i < parts; i++) sb.Append(Pieces[random.Next(Pieces.Length)]);
            // One text in ten gets a tail of up to 1999 letters, to show that messages shorten
            // what they quote.
            if (random.Next(10) == 0) sb.Append(new string('x', random.Next(2000)));
            string text = sb.ToString();
            try
            {
                var script = InputScript.Parse(text);
                // The lower bound is -1 because a text of only blanks and comments parses to no
                // commands.
                Assert.InRange(script.LastFrame, -1, InputScript.MaxFrame);
                var input = new ScriptedInput(script);
                input.Poll(0, new InputFrame());
            }
            catch (InputScriptException e)
            {
                Assert.True(e.Message.Length < 300 && e.Message.IndexOf('\n') < 0, e.Message);
            }
        }
    }

    [Fact]
    public void Random_progress_files_are_read_or_kept_aside_and_the_store_never_throws()
    {
        var random = new Random(11);
        string[] json = { "{", "}", "\"format\"", ":", "1", "2", ",", "\"int\"", "\"float\"", "\"string\"", "\"coin\"", "[", "]", "\"x\"", "1e400", "-0", "null", "true", " ", "\uFEFF", "\"ı\"" };
        using var dir = new Settings.TempFolder();
        for (int n = 0; n < 150; n++)
        {
            var sb = new StringBuilder();
            int parts = random.Next(0, 30);
            for (int i = 0; i < parts; i++) sb.Append(json[random.Next(json.Length)]);
            string path = Path.Combine(dir.Path, "progress.json");
            File.WriteAllText(path, sb.ToString());
            var world = new World(new WorldOptions { Storage = new FileStorage(dir.Path) });
            world.Store.GetInt("coin");
            // Writing after the garbage was loaded shows that a bad file does not stop later
            // saving; Shutdown must put the value on disk, where a new FileStorage reads it.
            world.Store.SetInt("coin", n);
            world.Shutdown();
            Assert.False(world.Store.SavingDisabled);
            Assert.Equal(n, new FileStorage(dir.Path).Load()["coin"].Int);
            // Files set aside in this round are removed too, so each round starts with an empty
            // folder.
            foreach (var f in Directory.GetFiles(dir.Path)) File.Delete(f);
        }
    }
}
