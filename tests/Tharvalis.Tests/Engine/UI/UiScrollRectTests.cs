/*
 * Plays pointer input frame by frame into a UiScrollRect and checks where its content ends up. The
 * constructor builds one scene for all tests, and Frame and Drag feed the shared UiTestInput
 * before stepping the world. The tests cover bounds, inertia, a linked scrollbar, and how taps on
 * a card are told apart from drags. A drag lasts until a frame with the pointer up, so tests end
 * their drags with such a frame.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.UI;

public class UiScrollRectTests
{
    private readonly UiTestInput input = new();
    private readonly World world;
    private readonly UiScrollRect view;
    private readonly UiElement content;
    private readonly UiButton card;
    /// <summary>
    /// Goes up through the card's click listener, so it shows whether a tap got through the scroll
    /// view.
    /// </summary>
    private int presses;

    /// <summary>A 400 px wide window at x 100 over a strip of 1600 px, with a card button on the strip.</summary>
    public UiScrollRectTests()
    {
        world = new World(new WorldOptions { Input = input });
        using (world.Building())
        {
            view = world.CreateObject("Scroll View").AddComponent<UiScrollRect>();
            view.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 200));
            view.Vertical = false;
            content = world.CreateObject("Content", view.GameObject).AddComponent<UiElement>();
            content.Place(Vector2.Zero, Vector2.Zero, new Vector2(1600, 200));
            view.Content = content;
            card = world.CreateObject("Card", content.GameObject).AddComponent<UiButton>();
            // With the strip unscrolled, the card covers x 150 to 250 and y 150 to 250 on the
            // canvas, so the taps at (200, 200) hit its middle.
            card.Place(Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100));
            card.OnClick.AddListener(() => presses++);
        }
    }

    /// <summary>
    /// Runs one frame. A tap can be given independently of the button state, since the tests need
    /// taps both with the pointer up and with it down.
    /// </summary>
    private void Frame(Vector2 mouse, bool down, Vector2? tap = null)
    {
        input.Mouse = mouse;
        input.MouseDown = down;
        if (tap is { } t) input.Taps.Add(t);
        world.Step(1 / 60f);
    }

    /// <summary>
    /// Sends steps + 1 frames with the pointer held, the first exactly at the start point so that
    /// the press lands there. It does not release.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        for (int i = 0; i <= steps; i++) Frame(Vector2.Lerp(from, to, i / (float)steps), true);
    }

    [Fact]
    public void Dragging_moves_the_content_horizontally_only_and_stays_inside_the_bounds()
    {
        // Without inertia the content stays where the release leaves it, so exact positions can be
        // checked.
        view.Inertia = false;
        Drag(new Vector2(400, 200), new Vector2(250, 260));
        Frame(new Vector2(250, 260), false);
        // The pointer moved by (-150, 60); the vertical part is dropped because Vertical is off.
        Assert.Equal(new Vector2(-150, 0), content.AnchoredPosition);

        // Far to the right: the strip's left edge may not leave the window's left edge.
        Drag(new Vector2(200, 200), new Vector2(900, 200));
        Frame(new Vector2(900, 200), false);
        Assert.Equal(0f, content.AnchoredPosition.X);

        // Far to the left: its right edge stops at the window's right edge (1600 - 400 = 1200).
        Drag(new Vector2(450, 200), new Vector2(-2000, 200), 20);
        Frame(new Vector2(-2000, 200), false);
        Assert.Equal(-1200f, content.AnchoredPosition.X);
        // 0 stands for the left end of the strip and 1 for the right end.
        Assert.Equal(1f, view.HorizontalNormalizedPosition);
    }

    [Fact]
    public void Switching_horizontal_off_stops_scrolling_at_once()
    {
        view.Inertia = false;
        Frame(new Vector2(400, 200), true);
        Frame(new Vector2(350, 200), true);
        Frame(new Vector2(300, 200), true);
        var before = content.AnchoredPosition;
        Assert.True(before.X < 0f);

        // Switched off in the middle of a drag, with the pointer still down, so the remaining
        // moves must have no effect.
        view.horizontal = false;
        Frame(new Vector2(200, 200), true);
        Frame(new Vector2(100, 200), false);
        Assert.Equal(before, content.AnchoredPosition);
    }

    [Fact]
    public void After_a_flick_the_content_glides_then_stops_inside_the_bounds()
    {
        // Starting in the middle of the range leaves room to glide without hitting a bound at
        // once.
        content.AnchoredPosition = new Vector2(-600, 0);
        Drag(new Vector2(450, 200), new Vector2(250, 200), 4);
        Frame(new Vector2(250, 200), false);
        float released = content.AnchoredPosition.X;
        Assert.True(view.Velocity.X < 0f);

        // 240 frames are 4 seconds, long enough for the glide to end. The velocity must then be
        // exactly zero and not just small.
        for (int i = 0; i < 240; i++) Frame(new Vector2(250, 200), false);
        Assert.True(content.AnchoredPosition.X < released);
        Assert.InRange(content.AnchoredPosition.X, -1200f, 0f);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void A_tap_presses_a_card_but_a_tap_ending_a_drag_does_not()
    {
        Frame(new Vector2(200, 200), false, new Vector2(200, 200));
        Assert.Equal(1, presses);

        view.Inertia = false;
        Drag(new Vector2(200, 200), new Vector2(180, 200));
        // The tap arrives in the release frame and lies over the card, yet the 20 px drag before
        // it must cancel it.
        Frame(new Vector2(180, 200), false, new Vector2(180, 200));
        Assert.Equal(1, presses);
        // The content follows the whole 20 px, so the distance needed to recognise the drag is not
        // lost.
        Assert.Equal(-20f, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_tap_made_as_the_pointer_goes_down_on_the_strip_waits_for_a_release_without_a_drag()
    {
        view.Inertia = false;
        Frame(new Vector2(200, 200), true, new Vector2(200, 200));
        // The press is held back, because a pointer going down on the strip may still turn into a
        // drag.
        Assert.Equal(0, presses);
        // Moving 3 px is too little to count as a drag, so the release completes the tap.
        Frame(new Vector2(203, 200), true);
        Frame(new Vector2(203, 200), false);
        Assert.Equal(1, presses);

        Frame(new Vector2(200, 200), true, new Vector2(200, 200));
        Drag(new Vector2(200, 200), new Vector2(150, 200));
        Frame(new Vector2(150, 200), false);
        // This time the pointer moved 50 px before the release, so the waiting tap is dropped and
        // the strip scrolls instead.
        Assert.Equal(1, presses);
        Assert.Equal(-50f, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_linked_scrollbar_shows_the_position_and_scrolls_the_view_when_dragged()
    {
        UiScrollbar bar;
        using (world.Building())
        {
            bar = world.CreateObject("Scrollbar").AddComponent<UiScrollbar>();
            bar.Place(Vector2.Zero, new Vector2(100, 320), new Vector2(400, 20));
        }
        view.HorizontalScrollbar = bar;
        view.Inertia = false;
        content.AnchoredPosition = new Vector2(-600, 0);
        // The bar takes its value and handle size from the view during a step, so one idle frame
        // is needed before reading them.
        Frame(Vector2.Zero, false);
        // Scrolled 600 of 1200 px gives 0.5, and the window shows 400 of 1600 px, hence a handle
        // of 0.25.
        Assert.Equal(0.5f, bar.Value, 4);
        Assert.Equal(0.25f, bar.HandleSize, 4);

        // Grab the handle (x 250..350) in its middle and pull it to the right end.
        Frame(new Vector2(300, 330), true);
        // The handle is 100 px wide on a 400 px bar, so 150 px of travel remain to its right.
        // Pulling 300 px overshoots, and the value must stop at 1.
        Frame(new Vector2(600, 330), true);
        Frame(new Vector2(600, 330), false);
        Assert.Equal(1f, bar.Value);
        Assert.Equal(-1200f, content.AnchoredPosition.X, 2);
    }
}
