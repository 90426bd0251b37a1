/*
 * Checks how UiElement turns anchors, pivot, offset and size into a rectangle on the 1280 by 720
 * canvas. A table of cases covers single elements; further tests add a parent, a scale, and
 * several elements on one object. Layout values are set first and ScreenRect or ScreenPosition is
 * read straight afterwards, with no world step in between.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.UI;

public class UiLayoutTests
{
    /// <summary>
    /// Without a parent the element is laid out against the canvas itself.
    /// </summary>
    private static UiElement Element(World world, GameObject? parent = null)
    {
        using (world.Building()) return world.CreateObject("e", parent).AddComponent<UiElement>();
    }

    /// <summary>
    /// In each axis the anchors mark a span, Size is added to its length, and the pivot decides
    /// which side the extra falls on. In the first case the span is the point (640, 360), less half
    /// of 100 by 50, which gives (590, 335). In the last the span runs from 320 to 960, so the
    /// width is 640 + 10 = 650, and with pivot 0 the left edge is 320 + 5 = 325.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Cases => new()
    {
        // anchor min, anchor max, pivot, anchored position, size => canvas rectangle
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new UiRect(590, 335, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new UiRect(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new UiRect(1170, 650, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), new UiRect(10, 20, 1260, 680) },
        { new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), new(0, 100), new(0, 80), new UiRect(0, 420, 1280, 80) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), Vector2.Zero, new(100, 50), new UiRect(640, 310, 100, 50) },
        // Stretched with the pivot off centre: the offset moves the whole span.
        { new(0.25f, 0), new(0.75f, 0), new(0, 0), new(5, 7), new(10, 30), new UiRect(325, 7, 650, 30) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_offset_and_size_give_the_canvas_rectangle(Vector2 min, Vector2 max, Vector2 pivot, Vector2 pos, Vector2 size,
        UiRect expected)
    {
        var world = new World();
        var e = Element(world);
        e.AnchorMin = min;
        e.AnchorMax = max;
        e.Pivot = pivot;
        e.AnchoredPosition = pos;
        e.Size = size;

        // The comparison is exact, so the table values need to come out without rounding error.
        Assert.Equal(expected, e.ScreenRect);
    }

    [Fact]
    public void A_child_lies_in_its_parents_rectangle_and_scales_with_it()
    {
        var world = new World();
        var panel = Element(world);
        panel.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
        // A plain object between the two does not count as a layout parent.
        GameObject group;
        using (world.Building()) group = world.CreateObject("group", panel.GameObject);
        var child = Element(world, group);
        // The first argument of Place serves as both anchor and pivot. The child's top-right
        // corner thus sits 10 px in from the panel's right edge at 500: 490 - 50 = 440 across, and
        // 100 + 10 = 110 down.
        child.Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(50, 50));

        Assert.Same(panel, child.ParentElement);
        Assert.Equal(new UiRect(440, 110, 50, 50), child.ScreenRect);

        // Scaled 2x about its top-left pivot, the panel doubles the child's offset and size.
        panel.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new UiRect(100, 100, 800, 400), panel.ScreenRect);
        // The panel's right edge is now 900. Offset and width double, giving 900 - 20 - 100 = 780
        // across and 100 + 20 = 120 down.
        Assert.Equal(new UiRect(780, 120, 100, 100), child.ScreenRect);
    }

    [Fact]
    public void Setting_the_screen_position_puts_the_pivot_there_under_a_scaled_parent()
    {
        var world = new World();
        var panel = Element(world);
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(30, -20), new Vector2(300, 300));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = Element(world, panel.GameObject);
        child.Place(new Vector2(0.2f, 0.8f), Vector2.Zero, new Vector2(40, 20));

        // The setter has to work back through the parent's position and scale to find the matching
        // anchored offset, hence the tolerance of three decimals below.
        child.ScreenPosition = new Vector2(123, 456);

        Assert.Equal(123f, child.ScreenPosition.X, 3);
        Assert.Equal(456f, child.ScreenPosition.Y, 3);
        var r = child.ScreenRect;
        // Under the half scale the 40 by 20 child measures 20 by 10 on screen. The pivot lies 0.2
        // of the width in, so the left edge is 123 - 4 = 119, and the top is 456 - 8 = 448.
        Assert.Equal(123f - 0.2f * 20f, r.X, 3);
        Assert.Equal(456f - 0.8f * 10f, r.Y, 3);
    }

    [Fact]
    public void Elements_on_one_object_share_its_layout()
    {
        var world = new World();
        UiImage image;
        UiButton button;
        using (world.Building())
        {
            var o = world.CreateObject("card");
            image = o.AddComponent<UiImage>();
            button = o.AddComponent<UiButton>();
        }
        // Placed through the button only; the image has to follow because the layout belongs to
        // the object and not to each component.
        button.Place(Vector2.Zero, new Vector2(5, 6), new Vector2(70, 80));

        Assert.Equal(new UiRect(5, 6, 70, 80), image.ScreenRect);
        Assert.Equal(image.ScreenRect, button.ScreenRect);
    }
}
