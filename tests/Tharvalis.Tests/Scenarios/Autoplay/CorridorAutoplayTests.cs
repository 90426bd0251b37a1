using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Autoplay;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Autoplay;

/// <summary>
/// Each corridor episode, crossed by the autoplayer from its fresh start and from each
/// checkpoint: it reaches the next checkpoint (from the last one, the episode's end), with
/// deaths allowed and the death screen's Restart pressed as a player would. The hero has the
/// upgrades the coins of the episodes before buy (the sword's first level, health's third).
/// </summary>
public abstract class CorridorAutoplayTests(string scene)
{
    /// <summary>Twenty minutes of game time for a stretch, deaths and restarts included.</summary>
    private const int Budget = 60 * 60 * 20;

    private sealed class Corridor(string scene, string checkpoint, int continued) : CorridorFixture(scene, _ => -125f, checkpoint, continued, s =>
    {
        s.SetInt(SaveKeys.SwordDamage, 80);
        s.SetInt(SaveKeys.HealthLevel, 3);
        s.SetInt(SaveKeys.MaxHealth, 700);
    });

    protected void ReachesTheNext(string from, int continued)
    {
        using var f = new Corridor(scene, from, continued);
        var reports = new List<string>();
        var player = AutoplayDriver.Attach(f.World, reaction: 0.25f, reports: reports, onlyScene: scene);
        int episode = RoutePlan.EpisodeOf(scene);
        bool last = from == "CheckPoint5";
        string next = last ? "the end of the episode" : "CheckPoint" + (from[^1] - '0' + 1);
        bool reached = f.StepUntil(() => last
            ? f.World.Store.GetString(SaveKeys.EpisodeFinished(episode)) == SaveKeys.IsFinished
            : f.World.Store.GetString(SaveKeys.Checkpoint) == next, Budget);
        Assert.True(reached, $"from {from} it did not reach {next} in {Budget} frames: hero at {f.Hero.Transform.Position2D}, " +
            $"{player.Record.TotalDeaths} deaths; {string.Join(" | ", reports)}");
    }
}

public sealed class Episode2AutoplayTests() : CorridorAutoplayTests(SceneNames.Episode2)
{
    [Theory]
    [InlineData("CheckPoint1", 0)]
    [InlineData("CheckPoint1", 1)]
    [InlineData("CheckPoint2", 1)]
    [InlineData("CheckPoint3", 1)]
    [InlineData("CheckPoint4", 1)]
    [InlineData("CheckPoint5", 1)]
    public void The_autoplayer_reaches_the_next_checkpoint(string from, int continued) => ReachesTheNext(from, continued);
}

public sealed class Episode3AutoplayTests() : CorridorAutoplayTests(SceneNames.Episode3)
{
    [Theory]
    [InlineData("CheckPoint1", 0)]
    [InlineData("CheckPoint2", 1)]
    [InlineData("CheckPoint3", 1)]
    [InlineData("CheckPoint4", 1)]
    [InlineData("CheckPoint5", 1)]
    public void The_autoplayer_reaches_the_next_checkpoint(string from, int continued) => ReachesTheNext(from, continued);
}

public sealed class Episode4AutoplayTests() : CorridorAutoplayTests(SceneNames.Episode4)
{
    [Theory]
    [InlineData("CheckPoint1", 0)]
    [InlineData("CheckPoint2", 1)]
    [InlineData("CheckPoint3", 1)]
    [InlineData("CheckPoint4", 1)]
    [InlineData("CheckPoint5", 1)]
    public void The_autoplayer_reaches_the_next_checkpoint(string from, int continued) => ReachesTheNext(from, continued);
}
