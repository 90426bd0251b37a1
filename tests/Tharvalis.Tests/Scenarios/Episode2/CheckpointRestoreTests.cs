/*
 * Plays "yenisahne 4" through Episode2Fixture, which loads the scene from a given saved
 * checkpoint. One group of tests compares the freshly loaded scene with the layout's numbers. The
 * others clear areas or walk the hero with a held axis, then read the gates and the "checkpoint"
 * entry of the store. A frame or more is stepped after each change to an area, since the gates are
 * worked out as the world runs.
 */
using System.Numerics;
using Tharvalis.Game;
using Tharvalis.Engine;
using Tharvalis.Game.Scenes.Corridor;
using Tharvalis.Game.Scenes.Episode2;

namespace Tharvalis.Tests.Scenarios.Episode2;

/// <summary>
/// Loading "yenisahne 4" rebuilds it from the saved checkpoint: the hero past the last gate
/// passed, the enemies of the cleared areas switched off (still there), their gates open, the
/// checkpoint objects passed switched off and the background pieces where they stood.
/// </summary>
public class CheckpointRestoreTests
{
    /// <summary>
    /// Saved checkpoint, hero's x and y, and the number of areas cleared. CheckPointN means N - 1
    /// areas, so CheckPoint1 clears none.
    /// </summary>
    public static TheoryData<string, float, float, int> Restores() => new()
    {
        { "CheckPoint1", -193.8f, -125.1f, 0 },
        { "CheckPoint2", 63.6f, -126.1f, 1 },
        { "CheckPoint3", 131f, -125.26f, 2 },
        { "CheckPoint4", 367.7f, -125.1f, 3 },
        { "CheckPoint5", 789.2f, -125.1f, 4 },
        // Anything else restores nothing: the hero starts at the entrance.
        { "", -193.8f, -125.1f, 0 },
        { "CheckPoint9", -193.8f, -125.1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void The_scene_is_rebuilt_from_the_saved_checkpoint(string saved, float heroX, float heroY, int cleared)
    {
        using var f = new Episode2Fixture(saved);
        f.Step(5);

        Assert.Equal(heroX, f.Hero.Transform.Position.X, 0.05f);
        Assert.InRange(f.Hero.Transform.Position.Y, heroY - 0.1f, heroY + 0.05f);
        // With CheckPoint3 two areas are cleared: gates 1 and 2 stand open with their enemies
        // switched off, while gates 3 and 4 are shut with theirs active.
        for (int k = 1; k <= 4; k++)
        {
            bool done = k <= cleared;
            Assert.Equal(done, f.GateOpen(k));
            Assert.All(f.Area(k), e =>
            {
                Assert.False(GoneExtensions.IsGone(e), "restored enemies are switched off, not removed");
                Assert.Equal(!done, e!.ActiveSelf);
            });
            var checkpointObject = f.World.FindIncludingInactive(CheckPoint1.ObjectNames[k - 1])!;
            // Only the object of the last gate passed is off. For CheckPoint3 that is the second,
            // while the first, third and fourth stay on; with nothing cleared all four are on.
            Assert.Equal(k != cleared, checkpointObject.ActiveSelf);
        }

        // RestoreX starts at index 0 for one cleared area. NaN stands for no restore point and is
        // not read, as the check below is skipped when nothing is cleared.
        float restoredAt = cleared == 0 ? float.NaN : Yenisahne4Layout.RestoreX[cleared - 1];
        // An entrance start has the two pieces at fixed distances from Start; a restored one has
        // them worked out around the place where the hero is put.
        var (a, b) = cleared == 0
            ? (Yenisahne4Layout.Start + 15f, Yenisahne4Layout.Start + 50f)
            : CorridorBackground.PiecesFor(restoredAt, Yenisahne4Layout.Start + 15f);
        Assert.Equal(a, f.World.Find("BackgroundPieceA")!.Transform.Position.X, 0.01f);
        Assert.Equal(b, f.World.Find("BackgroundPieceB")!.Transform.Position.X, 0.01f);
        if (cleared > 0)
        {
            // The hero sees wall on both sides.
            Assert.InRange(restoredAt, Math.Min(a, b) - 5f, Math.Max(a, b) + 5f);
        }
    }

    [Fact]
    public void Clearing_area_1_opens_gate_1_and_walking_through_saves_checkpoint_2_once()
    {
        using var f = new Episode2Fixture("CheckPoint1");
        f.Step(2);
        Assert.False(f.GateOpen(1));
        f.Clear(1);
        f.Step(2);
        Assert.True(f.GateOpen(1));
        Assert.False(f.GateOpen(2));

        // Short of gate 1, so that he has to walk through the opening to save; he gets 240 frames,
        // four seconds.
        f.PlaceHero(50f);
        f.Play((_, input) => input.Horizontal = 1f);
        Assert.True(f.StepUntil(() => f.World.Store.GetString("checkpoint") == "CheckPoint2", 240));
        Assert.False(f.World.FindIncludingInactive("CheckPoint")!.ActiveSelf);
        Assert.True(f.Hero.Transform.Position.X > Yenisahne4Layout.Gate1);
    }

    /// <summary>Picked up past a later gate, walking back through an earlier one keeps the later checkpoint; going on past the next one saves it.</summary>
    [Theory]
    [InlineData("CheckPoint3", 1)]
    [InlineData("CheckPoint5", 1)]
    [InlineData("CheckPoint5", 3)]
    public void Walking_back_through_an_earlier_gate_never_saves_an_earlier_checkpoint(string saved, int gate)
    {
        using var f = new Episode2Fixture(saved);
        f.Step(2);
        // Gates are numbered from 1 and GateX from 0.
        float gateX = Yenisahne4Layout.Corridor.GateX[gate - 1];
        f.PlaceHero(gateX + 5f);
        f.Play((_, input) => input.Horizontal = -1f);
        // He starts 5 units past the gate and must get 2 units before it, so he has surely crossed
        // the place where that gate's checkpoint is saved.
        Assert.True(f.StepUntil(() => f.Hero.Transform.Position.X < gateX - 2f, 240), "he walks back through the open gate");
        Assert.Equal(saved, f.World.Store.GetString("checkpoint"));
    }

    [Fact]
    public void Going_on_from_a_restored_checkpoint_saves_the_next_one()
    {
        using var f = new Episode2Fixture("CheckPoint2");
        f.Step(2);
        // Area 1 came back already cleared, so only area 2 holds the hero up.
        f.Clear(2);
        f.Step(2);
        f.PlaceHero(Yenisahne4Layout.Gate2 - 5f);
        f.Play((_, input) => input.Horizontal = 1f);
        Assert.True(f.StepUntil(() => f.World.Store.GetString("checkpoint") == "CheckPoint3", 240));
    }

    [Fact]
    public void A_shut_gate_stops_the_hero()
    {
        using var f = new Episode2Fixture("CheckPoint1");
        f.PlaceHero(52f);
        f.Play((_, input) => input.Horizontal = 1f);
        f.Step(120);
        // Two seconds of walking would take him past the gate if it did not block him; the saved
        // checkpoint must not change either.
        Assert.True(f.Hero.Transform.Position.X < Yenisahne4Layout.Gate1);
        Assert.Equal("CheckPoint1", f.World.Store.GetString("checkpoint"));
    }

    [Fact]
    public void An_area_whose_last_enemy_is_only_switched_off_keeps_its_gate_shut()
    {
        using var f = new Episode2Fixture("CheckPoint1");
        f.Step(2);
        var area = f.Area(2);
        for (int i = 0; i < area.Count - 1; i++) f.World.Destroy(area[i]!);
        // Switched off but not destroyed, this enemy still counts for area 2. A restored scene
        // differs: there the area's enemies are switched off and its gate is open.
        area[^1]!.SetActive(false);
        f.Step(3);
        Assert.False(f.GateOpen(2));
        f.World.Destroy(area[^1]!);
        f.Step(2);
        Assert.True(f.GateOpen(2));
    }

    [Fact]
    public void Switched_off_enemies_of_areas_3_and_4_open_their_gates_only_while_area_2_is_still_there()
    {
        using var f = new Episode2Fixture("CheckPoint1");
        f.Step(2);
        // One enemy removed from area 2 is enough to change the rule for area 3: switching off all
        // of area 3 then leaves its gate shut.
        f.World.Destroy(f.Area(2)[0]!);
        f.Step(1);
        foreach (var e in f.Area(3)) e!.SetActive(false);
        f.Step(2);
        Assert.False(f.GateOpen(3));

        // A second, untouched scene for the opposite case: with area 2 whole, switching off area 3
        // opens gate 3, though gate 2 before it is still shut.
        using var g = new Episode2Fixture("CheckPoint1");
        g.Step(2);
        foreach (var e in g.Area(3)) e!.SetActive(false);
        g.Step(2);
        Assert.True(g.GateOpen(3));
        Assert.False(g.GateOpen(2));
    }
}
