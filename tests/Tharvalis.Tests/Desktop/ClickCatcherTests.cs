using System.Diagnostics;
using Tharvalis.Desktop;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// A click counts once however short it is held: the presses the catcher sees are merged with the
/// window library's, which sees a click held past a frame a frame or two later, and none at all
/// of one let go within a frame.
/// </summary>
public sealed class ClickCatcherTests
{
    public static TheoryData<string, (bool Library, int Caught)[], bool[]> Frames => new()
    {
        { "a click within one frame: only the catcher saw it", new[] { (false, 1), (false, 0), (false, 0), (false, 0) }, new[] { true, false, false, false } },
        { "a held click, the library a frame later", new[] { (false, 1), (true, 0), (false, 0) }, new[] { true, false, false } },
        { "a held click, the library two frames later", new[] { (false, 1), (false, 0), (true, 0) }, new[] { true, false, false } },
        { "both in one frame", new[] { (true, 1), (false, 0), (true, 0) }, new[] { true, false, true } },
        { "no catcher (another platform)", new[] { (true, 0), (false, 0), (true, 0) }, new[] { true, false, true } },
        { "two quick clicks, the second held", new[] { (false, 1), (false, 1), (false, 0), (true, 0), (false, 0) }, new[] { true, true, false, false, false } },
        { "a click long after a quick one", new[] { (false, 1), (false, 0), (false, 0), (false, 0), (false, 0), (true, 0) }, new[] { true, false, false, false, false, true } },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_click_is_one_press(string name, (bool Library, int Caught)[] frames, bool[] pressed)
    {
        int due = 0;
        for (int i = 0; i < frames.Length; i++)
            Assert.True(DesktopInput.MergePresses(frames[i].Library, frames[i].Caught, ref due) == pressed[i], $"{name}: frame {i}");
    }

    [ClickingFact]
    public void A_click_let_go_at_once_presses_the_button_under_it_in_the_window()
    {
        string data = Path.Combine(Path.GetTempPath(), "tharvalis-click-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // The pause menu's Quit Game, clicked down and up at once: the game quits long before its frames run out.
            string exe = Path.Combine(AppContext.BaseDirectory, "Tharvalis.Desktop");
            string script = $"""
                "{exe}" --windowed --mute --frames 20000 --no-vsync --data-dir "{data}" --scene sandbox > "{data}/out.txt" 2>&1 &
                sleep 3
                W=$(xdotool search --name Tharvalis | head -1)
                xdotool keydown --window $W Escape; sleep 0.15; xdotool keyup --window $W Escape; sleep 0.6
                xdotool mousemove --window $W 640 522; sleep 0.3; xdotool click 1
                wait
                """;
            var run = Process.Start(new ProcessStartInfo("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script }) { UseShellExecute = false })!;
            Assert.True(run.WaitForExit(120_000), "the window run did not end");
            string said = File.ReadAllText(Path.Combine(data, "out.txt"));
            var m = System.Text.RegularExpressions.Regex.Match(said, @"window: (\d+) frames");
            Assert.True(m.Success, said);
            Assert.True(int.Parse(m.Groups[1].Value) < 20000, "the click did not press Quit Game: " + said);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

/// <summary>A test that clicks in the real window under a virtual X server with xdotool; skipped, saying why, without either.</summary>
public sealed class ClickingFactAttribute : FactAttribute
{
    public ClickingFactAttribute()
    {
        Skip = new XvfbFactAttribute().Skip;
        if (Skip == null && DesktopProgram.OnPath("xdotool") == null) Skip = "xdotool is not installed (apt-get install xdotool); the test clicks with it";
    }
}
