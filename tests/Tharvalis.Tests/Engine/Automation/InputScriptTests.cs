/*
 * Pins down the text format of input scripts through InputScript.Parse. One table pairs single
 * lines with the command each must become, another pairs broken lines with the exact complaint.
 * The remaining tests cover what spans a whole script: line numbers, the last frame and reading
 * from disk. Changing the wording of an error means changing the second table too, since messages
 * are compared in full.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Automation;

public class InputScriptTests
{
    /// <summary>
    /// Each command starts with its line number, 1 because the line is parsed alone, then its first
    /// and last frame, which are equal for a single frame. Values a row leaves out must come back
    /// as their defaults. A # after a space starts a comment, but the one inside "OYUNBİTTİ#2"
    /// belongs to the name.
    /// </summary>
    public static TheoryData<string, InputScriptCommand> Lines => new()
    {
        { "0-59    Horizontal=1", new(1, 0, 59, InputCommandKind.Horizontal, 1f) },
        { "61-90\tVertical=-0.25", new(1, 61, 90, InputCommandKind.Vertical, -0.25f) },
        { "3 Horizontal=1e-3", new(1, 3, 3, InputCommandKind.Horizontal, 0.001f) },
        { "60      Fire1", new(1, 60, 60, InputCommandKind.Fire1) },
        { "7 Fire2", new(1, 7, 7, InputCommandKind.Fire2) },
        { "  5 Jump   # hop over the pit", new(1, 5, 5, InputCommandKind.Jump) },
        { "95      Key:Space", new(1, 95, 95, InputCommandKind.Key, Key: Key.Space) },
        { "96-97 Key:Escape", new(1, 96, 97, InputCommandKind.Key, Key: Key.Escape) },
        { "98 Key:D", new(1, 98, 98, InputCommandKind.Key, Key: Key.D) },
        { "100     MouseRight", new(1, 100, 100, InputCommandKind.MouseRight) },
        { "101 MouseLeft", new(1, 101, 101, InputCommandKind.MouseLeft) },
        { "102 MouseMiddle", new(1, 102, 102, InputCommandKind.MouseMiddle) },
        { "120     Button:PlayButton", new(1, 120, 120, InputCommandKind.Button, Name: "PlayButton") },
        { "121 Button:Play Button  # the menu's", new(1, 121, 121, InputCommandKind.Button, Name: "Play Button") },
        { "122 Button:OYUNBİTTİ#2", new(1, 122, 122, InputCommandKind.Button, Name: "OYUNBİTTİ#2") },
        { "130     Tap:640,360", new(1, 130, 130, InputCommandKind.Tap, 640f, 360f) },
        { "140 Mouse:-1.5,20.25", new(1, 140, 140, InputCommandKind.Mouse, -1.5f, 20.25f) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void EachCommandReadsAsWritten(string line, InputScriptCommand expected)
    {
        // Single fails on none as well as on several, so a line must give exactly one command.
        var c = Assert.Single(InputScript.Parse(line).Commands);
        Assert.Equal(expected, c);
    }

    [Fact]
    public void CommentsBlankLinesAndLineEndingsAreSkippedAndLinesKeepTheirNumbers()
    {
        var script = InputScript.Parse("\uFEFF# frames count from 0\r\n\r\n   \n0-59 Horizontal=1\r\n# 60 Fire1\n60 Jump\n");

        Assert.Equal(new[] { 4, 6 }, script.Commands.Select(c => c.Line));
        Assert.Equal(60, script.LastFrame);
        // Without commands the last frame is -1, one before frame 0, so it cannot be mistaken for
        // a script that ends on frame 0.
        Assert.Equal(-1, InputScript.Parse("# nothing\n").LastFrame);
    }

    /// <summary>
    /// Some rows sit on a border between two complaints. 99999999999 does not fit an int yet is
    /// reported as too late, not as a bad number. 1e40 overflows a float and is a bad position,
    /// while -99999999999 is finite and merely too far off. Key:5 is refused although .NET's enum
    /// parsing takes digits. Overlong text is cut to 77 characters plus three dots, 80 in all.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "60 Fier1", "unknown command 'Fier1'" },
        { "60 fire1", "unknown command 'fire1'" },
        { "60 Horizontal:1", "unknown command 'Horizontal:1'" },
        { "60", "missing command after '60'" },
        { "Jump", "bad frame 'Jump' (a frame number from 0, or a range like 0-59)" },
        { "-5 Jump", "bad frame '-5' (a frame number from 0, or a range like 0-59)" },
        { "5- Jump", "bad frame '5-' (a frame number from 0, or a range like 0-59)" },
        { "1-2-3 Jump", "bad frame '1-2-3' (a frame number from 0, or a range like 0-59)" },
        { "+5 Jump", "bad frame '+5' (a frame number from 0, or a range like 0-59)" },
        { "10-5 Jump", "range '10-5' ends before it starts" },
        { "10000001 Jump", "frame '10000001' is past the last frame a script may name (10000000)" },
        { "0 Button:Play\tButton\u0007", "the object name 'Play?Button?' holds a control character" },
        { "0 Jump " + new string('x', 200), "unexpected text '" + new string('x', 77) + "...' after 'Jump'" },
        { "99999999999 Jump", "frame '99999999999' is past the last frame a script may name (10000000)" },
        { "60 Horizontal=2", "bad axis value '2' (a number from -1 to 1)" },
        { "60 Vertical=", "bad axis value '' (a number from -1 to 1)" },
        { "60 Vertical=NaN", "bad axis value 'NaN' (a number from -1 to 1)" },
        { "60 Horizontal=0,5", "bad axis value '0,5' (a number from -1 to 1)" },
        { "60 Key:Spce", "unknown key 'Spce'" },
        { "60 Key:space", "unknown key 'space'" },
        { "60 Key:5", "unknown key '5'" },
        { "60 Key:None", "unknown key 'None'" },
        { "60 Tap:640", "bad position '640' (x,y in canvas pixels)" },
        { "60 Tap:a,360", "bad position 'a,360' (x,y in canvas pixels)" },
        { "60 Mouse:1,Infinity", "bad position '1,Infinity' (x,y in canvas pixels)" },
        { "60 Mouse:-99999999999,0", "position '-99999999999,0' is too far off the canvas (x and y from -10000 to 10000)" },
        { "60 Tap:1e40,5", "bad position '1e40,5' (x,y in canvas pixels)" },
        { "60 Tap:5,10001", "position '5,10001' is too far off the canvas (x and y from -10000 to 10000)" },
        { "60 Button:", "missing object name after 'Button:'" },
        { "60 Button:   # no name", "missing object name after 'Button:'" },
        { "60 Jump now", "unexpected text 'now' after 'Jump'" },
        { "60 Tap: 640,360", "unexpected text '640,360' after 'Tap:'" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedLineIsNamedByItsNumberAndText(string badLine, string problem)
    {
        // The bad line is the fourth, after a comment, a blank line and a valid command, so a
        // count that skipped any of them would show.
        string script = "# start\n\n0-10 Horizontal=1\n" + badLine + "\n20 Jump\n";

        // One bad line fails the whole parse, even with valid commands before and after it.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(script));

        Assert.Equal("input script line 4: " + problem, e.Message);
        Assert.Equal(4, e.LineNumber);
        // The exception keeps the line as written, comment and control characters included, though
        // the message shows a control character as a question mark.
        Assert.Equal(badLine, e.LineText);
    }

    [Fact]
    public void LoadReadsAFile()
    {
        // The unique name keeps test runs at the same time from writing to each other's file.
        string path = Path.Combine(Path.GetTempPath(), "tharvalis-script-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            File.WriteAllText(path, "0 Button:Devam Et\n");
            Assert.Equal("Devam Et", Assert.Single(InputScript.Load(path).Commands).Name);
        }
        finally
        {
            // Runs even when an assertion fails, and File.Delete does not mind a file that was
            // never created.
            File.Delete(path);
        }
    }
}
