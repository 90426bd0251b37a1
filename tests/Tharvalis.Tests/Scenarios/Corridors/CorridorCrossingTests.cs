using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios.Corridors;

/// <summary>
/// Every stretch of the three corridor episodes can be crossed with the normal controls: an
/// invincible hero who walks right, and back left to the fighters a shut gate waits for,
/// striking and jumping now and then, gets from each checkpoint (the episode picked up there)
/// to the next. One class per episode, so the three run side by side.
/// </summary>
public abstract class CorridorCrossingTests(string scene)
{
    /// <summary>Frames allowed from one checkpoint to the next (he needs a minute or two of play).</summary>
    private const int OneStretch = 60 * 60 * 10;

    [Theory]
    [InlineData("CheckPoint2", "CheckPoint3")]
    [InlineData("CheckPoint3", "CheckPoint4")]
    [InlineData("CheckPoint4", "CheckPoint5")]
    public void From_each_checkpoint_the_walker_reaches_the_next(string from, string next)
    {
        var (reached, report) = CorridorCrossing.Cross(scene, from, next, OneStretch);
        Assert.True(reached, report);
    }

    /// <summary>The episode from its fresh start, as the menu starts it (opening and all), to the checkpoint before its boss.</summary>
    [Fact]
    public void From_the_fresh_start_the_walker_reaches_the_last_checkpoint()
    {
        var (reached, report) = CorridorCrossing.Cross(scene, CorridorCrossing.FreshStart, "CheckPoint5", 60 * 60 * 40);
        Assert.True(reached, report);
    }
}

public sealed class Episode2CrossingTests() : CorridorCrossingTests(SceneNames.Episode2);

public sealed class Episode3CrossingTests() : CorridorCrossingTests(SceneNames.Episode3);

public sealed class Episode4CrossingTests() : CorridorCrossingTests(SceneNames.Episode4);
