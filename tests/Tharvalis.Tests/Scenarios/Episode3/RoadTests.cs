using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes.Corridor;
using L = Tharvalis.Game.Scenes.Episode3.Yenisahne5Layout;

namespace Tharvalis.Tests.Scenarios.Episode3;

/// <summary>
/// The forest road: loading rebuilds it from the saved checkpoint (the hero past the last gate
/// passed, the cleared stretches' enemies switched off, their gates open), each gate opens once
/// its stretch is cleared, and the whole road can be walked, with jumps, from the forest's edge
/// to the clearing, saving each checkpoint on the way.
/// </summary>
public class RoadTests
{
    public static TheoryData<string, float, float, int> Restores() => new()
    {
        { "CheckPoint1", -223.8f, -120.26f, 0 },
        { "CheckPoint2", -0.34f, -125.1f, 1 },
        { "CheckPoint3", 131f, -125.26f, 2 },
        { "CheckPoint4", 499.59f, -125.1f, 3 },
        { "CheckPoint5", 789.2f, -125.1f, 4 },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void The_road_is_rebuilt_from_the_saved_checkpoint(string saved, float heroX, float heroY, int cleared)
    {
        using var f = new Episode3Fixture(saved);
        f.Step(5);
        Assert.Equal(heroX, f.Hero.Transform.Position.X, 0.05f);
        Assert.InRange(f.Hero.Transform.Position.Y, heroY - 0.15f, heroY + 0.05f);
        for (int k = 1; k <= 4; k++)
        {
            bool done = k <= cleared;
            Assert.Equal(done, CorridorCheckPointManager.IsOpen(f.World.FindIncludingInactive("Gate" + k)));
            Assert.All(f.Area(k), e => Assert.Equal(!done, e!.ActiveSelf));
        }
        Assert.Equal(new[] { 7, 7, 12, 9 }, new[] { f.Area(1).Count, f.Area(2).Count, f.Area(3).Count, f.Area(4).Count });
    }

    [Fact]
    public void With_every_stretch_cleared_the_road_walks_from_the_edge_to_the_clearing_saving_each_checkpoint()
    {
        using var f = new Episode3Fixture("CheckPoint1");
        Assists.Invincible = true;
        f.Step(2);
        for (int k = 1; k <= 4; k++)
            foreach (var e in f.Area(k)) f.World.Destroy(e!);
        f.Step(2);
        for (int k = 1; k <= 4; k++) Assert.True(CorridorCheckPointManager.IsOpen(f.World.FindIncludingInactive("Gate" + k)));

        var saved = new List<string>();
        // Steps of root and stone are jumped with a run-up: back off, run, jump.
        f.Play((frame, input) =>
        {
            long t = frame % 90;
            input.Horizontal = t < 12 ? -1f : 1f;
            input.Jump = t == 18;
        });
        Assert.True(f.StepUntil(() =>
        {
            var s = f.World.Store.GetString("checkpoint");
            if (saved.Count == 0 || saved[^1] != s) saved.Add(s);
            return f.Hero.Transform.Position.X > L.ClearingLeft + 2f;
        }, 60 * 200), "the hero reached " + f.Hero.Transform.Position);
        Assert.Equal(new[] { "CheckPoint1", "CheckPoint2", "CheckPoint3", "CheckPoint4", "CheckPoint5" }, saved.ToArray());
    }
}
