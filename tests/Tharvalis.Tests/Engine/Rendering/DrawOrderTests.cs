/*
 * Checks that reading Commands yields a stable sort by order, both for a list written in one go
 * and for one written to again after RemoveHidden. Each circle carries an identifying x in its
 * centre, so the tests can tell which command ended up where.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Rendering;

/// <summary>The draw list puts its primitives in draw order, those of one order in the order they were written.</summary>
public sealed class DrawOrderTests
{
    [Theory]
    [InlineData(new[] { 3f, -1100f, 0f, -0.5f, 12.25f, -1100f, 3f, -0f, 900f, -1090f })]
    [InlineData(new[] { 5f, 5f, 5f, 5f })]
    [InlineData(new[] { -1f, -2f, -3f, float.MaxValue, float.MinValue, float.NegativeInfinity, float.PositiveInfinity, float.NaN })]
    public void Primitives_are_drawn_by_order_and_then_as_written(float[] orders)
    {
        var list = new DrawList();
        // The index goes into the centre's x, which reveals the writing order after the sort.
        for (int i = 0; i < orders.Length; i++) list.Circle(DrawSpace.Screen, orders[i], new Vector2(i, 0f), 1f, Color.White);

        // The default float comparison puts NaN before negative infinity and treats -0 and 0 as
        // equal, so the list must do both: the 0 written third stays ahead of the later -0.
        var expected = orders.Select((order, written) => (order, written)).OrderBy(p => p.order).ThenBy(p => p.written).ToArray();
        var commands = list.Commands;
        Assert.Equal(orders.Length, commands.Length);
        for (int i = 0; i < commands.Length; i++)
            Assert.Equal((expected[i].order, (float)expected[i].written), (commands[i].Order, commands[i].A.X));
    }

    [Fact]
    public void A_list_written_to_again_after_its_hidden_primitives_left_sorts_the_new_ones_in()
    {
        var list = new DrawList { View = new CameraView(Vector2.Zero, 5.4f) };
        list.Circle(DrawSpace.World, 2f, new Vector2(0f, 0f), 0.5f, Color.White);
        list.Circle(DrawSpace.World, 1f, new Vector2(500f, 0f), 0.5f, Color.White); // far off the canvas
        list.Circle(DrawSpace.World, 1f, new Vector2(1f, 0f), 0.5f, Color.White);
        list.RemoveHidden();
        list.Circle(DrawSpace.World, 0f, new Vector2(2f, 0f), 0.5f, Color.White);
        // Ties with the very first circle and must still follow it, although a removal came
        // between them.
        list.Circle(DrawSpace.World, 2f, new Vector2(3f, 0f), 0.5f, Color.White);

        var shown = new List<(float, float)>();
        foreach (var c in list.Commands) shown.Add((c.Order, c.A.X));
        Assert.Equal(new[] { (0f, 2f), (1f, 1f), (2f, 0f), (2f, 3f) }, shown);
    }
}
