using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Scenarios.Walk;

/// <summary>The reading of a frame's texts itself, on lists made by hand: what it must catch, and what it must let be.</summary>
public sealed class TextLayoutCheckTests
{
    private static readonly Color Ink = new(240, 230, 200);

    /// <summary>Ten pixels a letter at size 20, as a stand-in font.</summary>
    private static float Measure(ReadOnlySpan<char> text, float size) => text.Length * size / 2f;

    /// <summary>
    /// Builds a new list on each call, so running the same action twice gives two separate but
    /// equal frames.
    /// </summary>
    private static DrawList Frame(Action<DrawList> write)
    {
        var list = new DrawList();
        write(list);
        return list;
    }

    private static void Text(DrawList l, float order, float x, float y, string text, byte alpha = 255) =>
        l.Text(DrawSpace.Screen, order, new Vector2(x, y), text, 20f, Ink.WithAlpha(alpha));

    /// <summary>
    /// Takes the top left corner and turns it into the centre that Rect is given: a plate at (100,
    /// 100) of 200 by 60 is centred on (200, 130).
    /// </summary>
    private static void Plate(DrawList l, float order, float x, float y, float w, float h, byte alpha = 255) =>
        l.Rect(DrawSpace.Screen, order, new Vector2(x + w / 2f, y + h / 2f), new Vector2(w, h), new Color(20, 16, 12, alpha));

    /// <summary>
    /// The last value is a piece of the expected message, or null where nothing may be reported. At
    /// ten pixels a letter, "Last warning" runs from 100 to 220 and meets the text that starts at
    /// 150; "The King" runs from 250 to 330, past its plate's edge at 300.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, string?> Cases => new()
    {
        { "two texts on one line", l => { Text(l, 1, 100, 100, "Last warning"); Text(l, 2, 150, 104, "THE UNDEAD"); }, "overlap" },
        { "a text cut by the right edge", l => Text(l, 1, 1200, 100, "Ready for the next battles"), "leaves the screen" },
        { "a text over a plate's edge", l => { Plate(l, 1, 100, 100, 200, 60); Text(l, 2, 250, 110, "The King"); }, "crosses the edge" },
        { "a text on a see-through bubble", l => { Plate(l, 1, 100, 100, 400, 60, alpha: 120); Text(l, 2, 110, 110, "The sail shows"); }, "through" },
        { "a text inside its opaque plate", l => { Plate(l, 1, 100, 100, 400, 60); Text(l, 2, 110, 110, "Fine words"); }, null },
        { "a text and its drop shadow", l => { Text(l, 1, 102, 102, "Shadowed", alpha: 200); Text(l, 2, 100, 100, "Shadowed"); }, null },
        { "two lines of one label", l => { Text(l, 1, 100, 100, "First line"); Text(l, 1, 100, 124, "Second line"); }, null },
        { "a faded text behind another", l => { Text(l, 1, 100, 100, "Fading out", alpha: 60); Text(l, 2, 100, 100, "Coming in"); }, null },
        { "texts under a shade over the whole screen", l => { Text(l, 1, 100, 100, "Menu"); Text(l, 1, 120, 100, "Behind"); Plate(l, 2, 0, 0, 1280, 720, alpha: 200); Text(l, 3, 500, 300, "Paused"); }, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_a_frame_as_a_player_does(string name, Action<DrawList> write, string? problem)
    {
        var check = new TextLayoutCheck(Measure);
        // Two equal frames mean that nothing has moved, so no text is left out for being on its
        // way.
        var found = check.Problems(Frame(write), Frame(write));
        if (problem == null) Assert.True(found.Count == 0, name + ": " + string.Join("; ", found));
        else Assert.True(found.Exists(p => p.Contains(problem)), $"{name}: expected \"{problem}\", found: {string.Join("; ", found)}");
    }

    [Fact]
    public void What_moves_between_two_frames_is_on_its_way_and_not_read()
    {
        var check = new TextLayoutCheck(Measure);
        // In this frame the two texts do overlap, from 120 to 200; in the earlier one "Sliding in"
        // stood 40 pixels further left.
        var now = Frame(l => { Text(l, 1, 100, 100, "Sliding in"); Text(l, 2, 120, 100, "Standing"); });
        var before = Frame(l => { Text(l, 1, 60, 100, "Sliding in"); Text(l, 2, 120, 100, "Standing"); });
        Assert.Empty(check.Problems(now, before));
        // The same picture compared with itself is reported, which shows that the silence above
        // came from the movement and not from the layout.
        Assert.NotEmpty(check.Problems(now, now));
    }
}
