/*
 * Writes lines to a HostLog before, during and after a console hold and compares the console with
 * the file at each stage. The theory runs once with the held lines released to the console and
 * once with them dropped from it.
 */
using Tharvalis.Desktop;
using Tharvalis.Tests.Engine.Settings;

namespace Tharvalis.Tests.Desktop;

/// <summary>While the window's start is undecided the console's lines wait; the file has each at once.</summary>
public sealed class HostLogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Held_console_lines_are_shown_in_order_or_left_to_the_file(bool show)
    {
        using var data = new TempFolder();
        var console = new StringWriter();
        // The log is disposed at the end of this block, before the final comparison reads the
        // file.
        using (var log = new HostLog(console))
        {
            log.OpenFile(data.Path);
            log.Write("first");
            log.HoldConsole();
            log.Write("audio: held");
            log.Write("font: held");
            Assert.Equal(["first"], Lines(console));
            Assert.Equal(["first", "audio: held", "font: held"], File.ReadAllLines(data.File(HostLog.FileName)));

            log.ReleaseConsole(show);
            log.Write("last");
        }

        // With show false the console skips from "first" to "last": the held lines are dropped
        // there, yet writing resumes.
        Assert.Equal(show ? ["first", "audio: held", "font: held", "last"] : ["first", "last"], Lines(console));
        Assert.Equal(["first", "audio: held", "font: held", "last"], File.ReadAllLines(data.File(HostLog.FileName)));
    }

    private static string[] Lines(StringWriter w) => w.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
