/*
 * Checks the arena's backdrop through the draw commands of a running fight rather than through
 * pixels. Frame collects one frame's commands, and the tests pick out layers by their draw order,
 * with circles at order -1089 standing for the heads of the crowd. From these they judge layering,
 * the crowd rising for a fallen fighter or the king's speech, and a reduced look that must draw
 * less yet leave the fight's outcome the same.
 */
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Tests.Scenarios;

public class ArenaBackdropTests
{
    /// <summary>The backdrop's layers, far to near, then the floor, the shadows and the figures: (what, its draw order).</summary>
    private static readonly (string What, float Order)[] Layers =
    {
        ("sky", -1100), ("distant hills", -1095), ("stands", -1090), ("crowd", -1089), ("dunes", -1080), ("columns", -1070),
        ("floor", -10), ("shadows", 1), ("fighters", 10), ("hero", 12),
    };

    /// <summary>
    /// Copies the commands into a list of its own, so the tests can search and count them with
    /// FindIndex and LINQ.
    /// </summary>
    private static List<DrawCommand> Frame(World world)
    {
        var list = new DrawList();
        world.BuildDrawList(list);
        var all = new List<DrawCommand>();
        foreach (var c in list.Commands) all.Add(c);
        return all;
    }

    [Fact]
    public void The_fight_draws_every_layer_of_depth_far_to_near_under_the_figures_and_their_shadows()
    {
        using var arena = new ArenaFixture();
        arena.Step(30);
        var drawn = Frame(arena.World);
        float last = float.NegativeInfinity;
        int lastIndex = -1;
        foreach (var (what, order) in Layers)
        {
            int index = drawn.FindIndex(c => c.Order == order);
            Assert.True(index >= 0, $"the {what} ({order}) are not drawn");
            // lastIndex is the last command of the layer before, so a layer must begin only after
            // the previous one has ended entirely; overlapping layers fail even if their first
            // commands are in order.
            Assert.True(order > last && index > lastIndex, $"the {what} are drawn out of order");
            last = order;
            lastIndex = drawn.FindLastIndex(c => c.Order == order);
        }
        // The stands hold a crowd: many figures across the view.
        Assert.True(drawn.Count(c => c.Order == -1089 && c.Kind == DrawKind.Circle) > 60);
    }

    [Fact]
    public void A_fallen_fighter_brings_the_crowd_to_its_feet_for_a_moment()
    {
        using var arena = new ArenaFixture();
        arena.Step(30);
        var spectators = arena.World.Find("Spectators")!.GetComponent<StandsCrowd>()!;
        // The average height of the heads, where a larger Y is higher up. It draws a new frame on
        // each call, so it reflects the steps taken so far.
        double Heads() => Frame(arena.World).Where(c => c.Order == -1089 && c.Kind == DrawKind.Circle).Average(c => c.A.Y);
        double seated = Heads();
        // Infinity stands for no cheer yet, which shows that the seated height was measured at
        // rest.
        Assert.True(double.IsPositiveInfinity(spectators.SinceCheer()));

        arena.Skeleton.currenthealth = 0;
        arena.Step(6);
        double risen = Heads();
        Assert.InRange(spectators.SinceCheer(), 0.0, 0.2);
        Assert.True(risen > seated + 0.08, $"heads at {risen} against {seated} seated");

        // The cheer's length in frames at 60 a second, plus ten to let the heads settle.
        arena.Step((int)(StandsCrowd.CheerSeconds * 60) + 10);
        Assert.InRange(Heads(), seated - 0.05, seated + 0.05);
    }

    [Fact]
    public void The_stands_rise_when_the_king_begins_to_speak_and_not_again_while_he_goes_on()
    {
        using var arena = new ArenaFixture();
        arena.Step(30);
        Frame(arena.World);
        var spectators = arena.World.Find("Spectators")!.GetComponent<StandsCrowd>()!;
        Tharvalis.Game.State.MainVariablesScript.isconversation = true;
        arena.Step();
        Frame(arena.World);
        Assert.InRange(spectators.SinceCheer(), 0.0, 0.05);
        // The flag stays true for these 120 frames, or 2 s. A second cheer would restart the
        // count, so a value above 1.9 shows there was only the first.
        arena.Step(120);
        Frame(arena.World);
        Assert.True(spectators.SinceCheer() > 1.9);
    }

    /// <summary>A fight of a few seconds, drawn every frame: the state at its end, and how much each frame drew on average.</summary>
    private static (string Dump, double Commands, double CrowdHeads) Fight(bool reduced)
    {
        using var arena = new ArenaFixture();
        arena.World.Options.ReducedEffects = reduced;
        // Walks right for 90 frames, then presses fire on one frame in twenty, first at frame 100.
        // The script is the same for both looks, which makes their final states comparable.
        arena.Play((f, i) =>
        {
            if (f < 90) i.Horizontal = 1;
            else i.Fire1 = f % 20 == 0;
        });
        long commands = 0, heads = 0;
        for (int f = 0; f < 360; f++)
        {
            arena.Step();
            var drawn = Frame(arena.World);
            commands += drawn.Count;
            heads += drawn.Count(c => c.Order == -1089 && c.Kind == DrawKind.Circle);
        }
        return (StateDump.ToJson(arena.World), commands / 360.0, heads / 360.0);
    }

    [Fact]
    public void The_reduced_look_draws_less_and_plays_the_same()
    {
        var full = Fight(reduced: false);
        var reduced = Fight(reduced: true);
        // The one difference in the state is the settings button that names the look.
        Assert.Equal(full.Dump, reduced.Dump.Replace("\"Effects: reduced\"", "\"Effects: full\""));
        Assert.True(reduced.Commands < full.Commands, $"{reduced.Commands} primitives a frame reduced against {full.Commands} full");
        // The lower bound matters too: with 100 heads in full, reduced must draw between 35 and
        // 65, so the crowd is thinned but not removed.
        Assert.InRange(reduced.CrowdHeads, full.CrowdHeads * 0.35, full.CrowdHeads * 0.65);
    }
}
