using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>A gate that opens shows the way on: an arrow at the screen's edge while it is out of view, until the hero is through.</summary>
public class WayOnTests
{
    [Fact]
    public void An_opened_gate_is_pointed_to_from_the_edge_until_the_hero_passes_it()
    {
        using var f = new Episode2Fixture("CheckPoint1", continued: 1);
        f.Step(3);
        var guide = f.World.FindObjectOfType<WayOnGuide>()!;
        var arrow = f.World.FindIncludingInactive("WayOnArrow")!;
        Assert.Equal(-1, guide.showing);
        Assert.False(arrow.ActiveSelf);

        var gate = f.Manager.CheckPoint1!;
        CorridorCheckPointManager.Open(gate);
        f.Step(2);
        Assert.Equal(0, guide.showing);
        Assert.True(arrow.ActiveSelf);
        // The gate lies far to the right: the arrow sits at the right edge, pointing right.
        var at = arrow.GetComponent<UiElement>()!.ScreenPosition;
        if (gate.Transform.Position.X - f.Hero.Transform.Position.X > 20f)
        {
            Assert.True(at.X > UiCanvas.Width - 120f, $"arrow at {at}");
            Assert.True(arrow.GetComponent<Tharvalis.Game.Frontend.WayArrow>()!.Direction.X > 0f);
        }

        f.Hero.Transform.Position = new Vector3(gate.Transform.Position.X + 3f, f.Hero.Transform.Position.Y + 1f, 0f);
        f.Step(2);
        Assert.Equal(-1, guide.showing);
        Assert.False(arrow.ActiveSelf);
    }
}
