/*
 * Exercises UiButton from input to operation. Taps and presses by name are queued in the shared
 * UiTestInput, world.Step consumes them, and the buttons call operations on the Menu component,
 * which notes each call in a list. The tests read that list to see which button was pressed, in
 * what order its handlers ran and when nothing should have happened. The constructor builds world
 * and menu first, since each button binds to that menu.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.UI;

public class UiButtonTests
{
    /// <summary>Records the operations scene buttons call.</summary>
    public sealed class Menu : Component
    {
        /// <summary>
        /// Entries are in call order, so one comparison checks both which operations ran and their
        /// sequence.
        /// </summary>
        public readonly List<string> Calls = new();
        /// <summary>
        /// Operations are bound by name as strings, so renaming one of these methods breaks the
        /// tests at run time and not at compile time.
        /// </summary>
        public void play() => Calls.Add("play");
        public void quit() => Calls.Add("quit");
        public void level(int n) => Calls.Add("level" + n);

        /// <summary>
        /// Returns an enumerator, so a press has to start it as a sequence that the world carries
        /// on over later steps.
        /// </summary>
        public IEnumerator<Wait> slide()
        {
            Calls.Add("slide start");
            yield return Wait.Seconds(0.1f);
            Calls.Add("slide end");
        }
    }

    private readonly UiTestInput input = new();
    private readonly World world;
    private readonly Menu menu;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so calls and queued input do
    /// not carry over.
    /// </summary>
    public UiButtonTests()
    {
        world = new World(new WorldOptions { Input = input });
        using (world.Building()) menu = world.CreateObject("Menu").AddComponent<Menu>();
    }

    /// <summary>
    /// Creation order matters: of two overlapping root buttons with the same sorting order, the one
    /// made later lies on top. The zero anchor makes the rectangle plain canvas coordinates.
    /// </summary>
    private UiButton Button(string name, UiRect rect, string operation, GameObject? parent = null)
    {
        using (world.Building())
        {
            var b = world.CreateObject(name, parent).AddComponent<UiButton>();
            b.Place(Vector2.Zero, rect.Min, rect.Size);
            b.OnClick.Bind(menu, operation);
            return b;
        }
    }

    /// <summary>
    /// Queues the tap before stepping, so it has been handled by the time this returns.
    /// </summary>
    private void Tap(float x, float y)
    {
        input.Taps.Add(new Vector2(x, y));
        world.Step(1 / 60f);
    }

    [Fact]
    public void A_tap_presses_the_topmost_button_under_it_only()
    {
        Button("Back", new UiRect(100, 100, 200, 100), "quit");
        Button("Front", new UiRect(150, 120, 200, 100), "play");

        Tap(160, 130); // both cover it: the later one is on top
        Tap(120, 110); // only the back one
        Tap(600, 600); // neither

        // Front starts at x 150, so the tap at x 120 can only hit Back. The third tap adds
        // nothing.
        Assert.Equal(new[] { "play", "quit" }, menu.Calls);
    }

    /// <summary>
    /// The first three cases hide the button, while the last two leave it visible but not
    /// pressable. The test expects a different result for each group.
    /// </summary>
    public enum Hidden { ObjectInactive, ParentInactive, ComponentDisabled, NotInteractable, GroupNotInteractable }

    [Theory]
    [InlineData(Hidden.ObjectInactive)]
    [InlineData(Hidden.ParentInactive)]
    [InlineData(Hidden.ComponentDisabled)]
    [InlineData(Hidden.NotInteractable)]
    [InlineData(Hidden.GroupNotInteractable)]
    public void Hidden_or_disabled_buttons_are_never_pressed_by_a_tap_or_by_name(Hidden how)
    {
        GameObject panel;
        using (world.Building())
        {
            panel = world.CreateObject("Panel");
            panel.AddComponent<UiElement>().Stretch();
        }
        var front = Button("Front", new UiRect(100, 100, 200, 100), "play", panel);
        // Covers the whole 1280 by 720 canvas, so any tap that gets past Front is recorded as
        // "quit".
        Button("Back", new UiRect(0, 0, 1280, 720), "quit");
        // The back button is below the panel's tree in creation order; put the panel on top.
        panel.GetComponent<UiElement>()!.SortingOrder = 1;

        switch (how)
        {
            case Hidden.ObjectInactive: front.GameObject.SetActive(false); break;
            case Hidden.ParentInactive: panel.SetActive(false); break;
            case Hidden.ComponentDisabled: front.Enabled = false; break;
            case Hidden.NotInteractable: front.Interactable = false; break;
            case Hidden.GroupNotInteractable: panel.AddComponent<UiCanvasGroup>().Interactable = false; break;
        }

        Tap(150, 150);
        // The press by name goes straight to Front and must have no effect in any of the cases, so
        // it adds nothing to what the tap left in the list.
        input.Presses.Add("Front");
        world.Step(1 / 60f);

        Assert.DoesNotContain("play", menu.Calls);
        bool blocks = how is Hidden.NotInteractable or Hidden.GroupNotInteractable;
        // A visible button that cannot be pressed still stops the tap; a hidden one lets it through.
        Assert.Equal(blocks ? Array.Empty<string>() : new[] { "quit" }, menu.Calls);
    }

    [Fact]
    public void A_tap_on_a_label_reaches_its_button_and_a_panel_on_top_stops_it()
    {
        var button = Button("Play", new UiRect(100, 100, 200, 100), "play");
        using (world.Building())
        {
            // The image is a child and therefore lies over the button, but it has no click
            // handling of its own, so the tap passes up to its parent.
            var label = world.CreateObject("Label", button.GameObject).AddComponent<UiImage>();
            label.Stretch();
        }
        Tap(150, 150);
        Assert.Equal(new[] { "play" }, menu.Calls);

        UiImage notice;
        using (world.Building())
        {
            notice = world.CreateObject("Notice").AddComponent<UiImage>();
            notice.Stretch();
        }
        Tap(150, 150);
        // Still one call: the notice covers the canvas and has no button above it, so the tap ends
        // there.
        Assert.Single(menu.Calls);

        notice.RaycastTarget = false;
        Tap(150, 150);
        Assert.Equal(2, menu.Calls.Count);
    }

    [Fact]
    public void Pressing_by_name_runs_the_bound_operations_in_order_and_a_missing_name_is_logged()
    {
        var b = Button("PlayButton", new UiRect(0, 0, 10, 10), "play");
        // Listeners and bound operations share one list and run in the order they were added,
        // whichever kind they are.
        b.OnClick.AddListener(() => menu.Calls.Add("listener"));
        b.OnClick.Bind(menu, "level", 3);
        b.OnClick.Bind(menu, "quit");

        input.Presses.Add("PlayButton");
        // An unknown name must not stop the step or the valid press queued before it; it only
        // leaves a line in the log.
        input.Presses.Add("NoSuchButton");
        world.Step(1 / 60f);

        Assert.Equal(new[] { "play", "listener", "level3", "quit" }, menu.Calls);
        Assert.Contains("no button named NoSuchButton", world.Log.Lines);
        // Counts presses and not handlers: a single press ran all four.
        Assert.Equal(1, b.PressCount);
    }

    [Fact]
    public void A_bound_sequence_operation_starts_a_sequence()
    {
        var b = Button("Slide", new UiRect(0, 0, 10, 10), "slide");
        input.Presses.Add("Slide");
        world.Step(1 / 60f);
        // The part before the first wait runs in the same step as the press.
        Assert.Equal(new[] { "slide start" }, menu.Calls);
        // The wait of 0.1 s is 6 steps of 1/60 s, so ten leave a margin.
        for (int i = 0; i < 10; i++) world.Step(1 / 60f);
        Assert.Equal(new[] { "slide start", "slide end" }, menu.Calls);
        Assert.Equal(1, b.PressCount);
    }

    [Theory]
    [InlineData("plya")]
    [InlineData("level")] // takes an argument: cannot be bound without one
    public void Binding_a_missing_operation_throws_naming_it(string name)
    {
        UiButton b;
        using (world.Building()) b = world.CreateObject("B").AddComponent<UiButton>();
        // The failure comes when binding, not at the first press, and it leaves no half-made entry
        // behind, as the zero count shows.
        var e = Assert.Throws<MissingMethodException>(() => b.OnClick.Bind(menu, name));
        Assert.Contains(name, e.Message);
        Assert.Contains(nameof(Menu), e.Message);
        Assert.Equal(0, b.OnClick.Count);
    }

    [Fact]
    public void A_destroyed_target_is_skipped()
    {
        var b = Button("Play", new UiRect(0, 0, 10, 10), "play");
        world.Destroy(menu.GameObject);
        world.Step(1 / 60f);
        input.Presses.Add("Play");
        world.Step(1 / 60f);
        // The list can still be read after its object is destroyed, so its being empty shows that
        // the operation was not called. The press itself still counts.
        Assert.Empty(menu.Calls);
        Assert.Equal(1, b.PressCount);
    }
}
