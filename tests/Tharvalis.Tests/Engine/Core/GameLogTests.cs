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
