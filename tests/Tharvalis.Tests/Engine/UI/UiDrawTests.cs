/*
 * Checks the screen commands that UI elements add to a DrawList. Each test builds elements, calls
 * World.BuildDrawList and reads the commands back, recognising elements by their fill colour or
 * their place in the list. Covered are the draw order of trees, fading and hiding, word wrap, and
 * the geometry of a slider's fill. The same list is reused after changes, since each build
 * replaces its earlier contents.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.UI;

public class UiDrawTests
{
    /// <summary>
    /// Finds an element by its fill, so each element in a test needs a colour of its own. Throwing
    /// when nothing matches keeps a missing element from passing as some default order.
    /// </summary>
    private static float OrderOf(DrawList list, Color fill)
    {
        foreach (var c in list.Commands)
            if (c.Fill == fill && c.Space == DrawSpace.Screen) return c.Order;
        throw new Xunit.Sdk.XunitException($"nothing drawn in {fill}");
    }

    [Fact]
    public void Children_draw_over_parents_later_trees_over_earlier_and_sorting_order_lifts_a_tree()
    {
        var world = new World();
        var red = new Color(255, 0, 0);
        var green = new Color(0, 255, 0);
        var blue = new Color(0, 0, 255);
        UiImage a, child, b;
        using (world.Building())
        {
            a = world.CreateObject("A").AddComponent<UiImage>();
            a.Color = red;
            // B is made before A's child on purpose. The child must still draw below B, which
            // shows that whole trees are ordered and not single elements by creation time.
            b = world.CreateObject("B").AddComponent<UiImage>();
            b.Color = blue;
            child = world.CreateObject("Child", a.GameObject).AddComponent<UiImage>();
            child.Color = green;
        }
        var list = new DrawList();
        world.BuildDrawList(list);
        Assert.True(OrderOf(list, red) < OrderOf(list, green));
        Assert.True(OrderOf(list, green) < OrderOf(list, blue));

        // Only the root is raised, yet its child must rise with it and stay above it.
        a.SortingOrder = 5;
        world.BuildDrawList(list);
        Assert.True(OrderOf(list, blue) < OrderOf(list, red));
        Assert.True(OrderOf(list, red) < OrderOf(list, green));

        // Re-parenting re-orders: the child moves under B and draws over it.
        a.SortingOrder = 0;
        child.GameObject.SetParent(b.GameObject);
        world.BuildDrawList(list);
        Assert.True(OrderOf(list, blue) < OrderOf(list, green));
        // B is again the later tree, so the full order is now red, blue, green.
        Assert.True(OrderOf(list, red) < OrderOf(list, blue));
    }

    [Fact]
    public void Inactive_elements_draw_nothing_and_canvas_groups_fade_their_tree()
    {
        var world = new World();
        UiImage image;
        UiText text;
        using (world.Building())
        {
            image = world.CreateObject("Panel").AddComponent<UiImage>();
            image.Color = new Color(10, 20, 30, 200);
            text = world.CreateObject("Text", image.GameObject).AddComponent<UiText>();
            text.Text = "Tharvalis";
        }
        var list = new DrawList();
        image.GameObject.AddComponent<UiCanvasGroup>().Alpha = 0.5f;
        world.BuildDrawList(list);
        Assert.Equal(2, list.Count);
        // The group's alpha multiplies each element's own: 200 * 0.5 is 100 for the panel, and the
        // opaque text's 255 * 0.5 = 127.5 rounds to 128.
        Assert.Equal(100, list.Commands[0].Fill.A);
        Assert.Equal(128, list.Commands[1].Fill.A);

        // Only the parent is switched off, but the text below it has to vanish too.
        image.GameObject.SetActive(false);
        world.BuildDrawList(list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Word_wrap_breaks_at_spaces_to_fit_the_width()
    {
        var world = new World();
        // A fixed width per character makes the breaks independent of any real font. At 105 px
        // wide, a line holds ten characters.
        world.Ui.MeasureText = (t, size) => t.Length * 10f; // ten pixels a character
        UiText text;
        using (world.Building())
        {
            text = world.CreateObject("Text").AddComponent<UiText>();
            text.Place(Vector2.Zero, Vector2.Zero, new Vector2(105, 200));
            text.FontSize = 20f;
            text.WordWrap = true;
            text.Text = "the old man waits\nby the gate";
        }
        var list = new DrawList();
        world.BuildDrawList(list);
        var lines = new List<string>();
        var tops = new List<float>();
        foreach (var c in list.Commands)
        {
            lines.Add(list.TextOf(c));
            tops.Add(c.A.Y);
        }
        // "the old man" would need 110 px, so it breaks before "man"; "man waits" fits at 90. The
        // newline forces a break, and "by the gate" is again 110 px, so it splits.
        Assert.Equal(new[] { "the old", "man waits", "by the", "gate" }, lines);
        // For text commands A.Y is the top of the line. Lines are 24 px apart, 1.2 times the font
        // size of 20.
        Assert.Equal(new[] { 0f, 24f, 48f, 72f }, tops);
    }

    [Fact]
    public void Slider_fill_grows_with_the_value_from_its_origin()
    {
        var world = new World();
        UiSlider s;
        using (world.Building())
        {
            s = world.CreateObject("Health").AddComponent<UiSlider>();
            // The 206 by 26 box leaves a track of 200 by 20 after 3 px on each side, which puts
            // the track's left edge at x 13.
            s.Place(Vector2.Zero, new Vector2(10, 10), new Vector2(206, 26));
            s.FillColor = new Color(1, 2, 3);
            s.CornerRadius = 0f;
            s.MaxValue = 200f;
            s.Value = 50f;
        }
        var list = new DrawList();
        world.BuildDrawList(list);
        // If no command has the fill colour, this stays at its default and the size check below
        // fails.
        DrawCommand fill = default;
        foreach (var c in list.Commands) if (c.Fill == s.FillColor) fill = c;
        // Inner track 200 px from x 13; a quarter of it is filled from the left.
        Assert.Equal(new Vector2(50, 20), fill.B);
        // A is the centre of the rectangle, so half the 50 px fill is added to the track's left
        // edge.
        Assert.Equal(13f + 25f, fill.A.X);

        s.FillOrigin = FillOrigin.Right;
        world.BuildDrawList(list);
        foreach (var c in list.Commands) if (c.Fill == s.FillColor) fill = c;
        // Filled from the right, the centre lies 25 px inside the track's right edge, 13 + 200 =
        // 213.
        Assert.Equal(213f - 25f, fill.A.X);
    }
}
