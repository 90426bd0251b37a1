/*
 * Checks the game log: which lines it keeps, and what it passes to a listener. GameLogTests covers
 * the kept lines, a window of the latest 200, and the sink that hears lines as they are written.
 * LogCollapseTests covers repeats: a line repeated on consecutive frames reaches the sink once,
 * and a summary with the count follows when the run ends. EndFrame marks the frame borders that
 * this depends on, and Flush or World.Shutdown closes runs that are still open.
 */
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Core;

public class GameLogTests
{
    [Fact]
    public void The_log_keeps_the_last_two_hundred_lines_oldest_first()
    {
        var log = new GameLog();
        for (int i = 0; i < 250; i++) log.Write("line " + i);

        Assert.Equal(200, log.Count);
        var lines = log.Lines;
        Assert.Equal(200, lines.Count);
        Assert.Equal("line 50", lines[0]);
        Assert.Equal("line 249", lines[^1]);
        Assert.True(log.Contains("line 50"));
        Assert.True(log.Contains("line 249"));
        // Contains searches only the kept lines, so one that has been pushed out is no longer
        // found.
        Assert.False(log.Contains("line 49"));
    }

    [Fact]
    public void A_short_log_keeps_everything()
    {
        var log = new GameLog();
        log.Write("skeleton");
        log.Write("Undead");
        Assert.Equal(new[] { "skeleton", "Undead" }, log.Lines);
        Assert.True(log.Contains("Undead"));
        Assert.False(log.Contains("Tharvalis is dead"));
    }

    [Fact]
    public void The_sink_hears_every_line_as_it_is_written()
    {
        var log = new GameLog();
        var heard = new List<string>();
        log.Sink = heard.Add;
        for (int i = 0; i < 250; i++) log.Write("line " + i);
        // The sink is not limited to the 200 kept lines; it hears all 250, since each differs from
        // the others and nothing collapses.
        Assert.Equal(250, heard.Count);
        Assert.Equal("line 0", heard[0]);
        Assert.Equal("line 249", heard[^1]);
    }

    [Fact]
    public void A_components_log_line_reaches_the_worlds_log()
    {
        var world = new World();
        var c = world.CreateObject("skeleton").AddComponent<Probe>();
        c.Log("skeleton");
        Assert.Equal("skeleton", world.Log.Lines[^1]);
    }
}

public class LogCollapseTests
{
    private static (GameLog Log, List<string> Heard) NewLog()
    {
        var log = new GameLog();
        var heard = new List<string>();
        log.Sink = heard.Add;
        return (log, heard);
    }

    [Fact]
    public void A_line_written_every_frame_is_written_once_then_once_more_with_its_count_when_it_stops()
    {
        var (log, heard) = NewLog();
        for (long frame = 1; frame <= 500; frame++)
        {
            // Written in frames 100 to 399, which is 300 times: the first goes straight to the
            // sink and the other 299 are counted. Frame 400 is the first without it, and that ends
            // the run.
            if (frame >= 100 && frame < 400) log.Write("Tharvalis is dead");
            // A different line in the middle of the run is heard at once and doesn't break the
            // run. Written just once, it gets no summary.
            if (frame == 250) log.Write("skeleton");
            log.EndFrame(frame);
        }

        Assert.Equal(new[]
        {
            "Tharvalis is dead",
            "skeleton",
            "Tharvalis is dead [repeated 299 more times, frames 100 to 399]",
        }, heard);
        // The kept lines (the dump's) are not collapsed.
        Assert.Equal(GameLog.Kept, log.Count);
    }

    [Fact]
    public void Lines_that_alternate_on_consecutive_frames_collapse_each_and_the_counts_come_at_quit()
    {
        var (log, heard) = NewLog();
        for (long frame = 1; frame <= 60; frame++)
        {
            log.Write("we ve got no stamina left");
            log.Write("I hit the player tharvalis");
            log.Write("I hit the player tharvalis"); // twice in one frame counts too
            log.EndFrame(frame);
        }
        // Neither line ever has a quiet frame, so both runs are still open and only the flush
        // brings out their counts.
        log.Flush();

        // The second line is written twice in each of 60 frames: 120 writes, less the one already
        // heard, leaves 119.
        Assert.Equal(new[]
        {
            "we ve got no stamina left",
            "I hit the player tharvalis",
            "we ve got no stamina left [repeated 59 more times, frames 1 to 60]",
            "I hit the player tharvalis [repeated 119 more times, frames 1 to 60]",
        }, heard);
    }

    [Fact]
    public void A_line_that_comes_back_after_a_quiet_frame_is_written_again_and_problems_keep_their_own_sink()
    {
        var (log, heard) = NewLog();
        var problems = new List<string>();
        log.ProblemSink = problems.Add;
        log.Write("skeleton");
        log.EndFrame(1);
        // Frame 2 ends with nothing written, which closes the run. It held a single line, so no
        // summary is due and the next write counts as new.
        log.EndFrame(2);
        log.Write("skeleton");
        log.Problem("Saved progress could not be written");
        log.EndFrame(3);

        Assert.Equal(new[] { "skeleton", "skeleton" }, heard);
        Assert.Equal(new[] { "Saved progress could not be written" }, problems);
    }

    [Fact]
    public void A_world_collapses_a_components_line_repeated_each_frame()
    {
        var world = new World();
        var heard = new List<string>();
        world.Log.Sink = heard.Add;
        world.CreateObject("dead").AddComponent(new Probe { WhenFrame = p => p.Log("Tharvalis is dead") });
        for (int i = 0; i < 120; i++) world.Step(1 / 60f);
        // Stepping the world closes each frame for the log, but the run lasts to the final frame,
        // so its summary comes only at shutdown.
        world.Shutdown();

        Assert.Equal(2, heard.Count);
        Assert.Equal("Tharvalis is dead", heard[0]);
        Assert.StartsWith("Tharvalis is dead [repeated 119 more times", heard[1]);
    }
}
