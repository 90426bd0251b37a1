using System.Numerics;
using Tharvalis.Desktop;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// How the text atlas keeps texts: by what they look like, so a label drawn every frame is kept
/// once, and by where they sit between whole pixels; and what it does when it is full. The
/// letters are measured by a stand-in (ten pixels a letter at size 20), nothing is drawn.
/// </summary>
public sealed class TextAtlasTests
{
    private static readonly Color Ink = new(240, 230, 200);
    private static readonly Color Edge = new(20, 16, 12);

    /// <summary>
    /// A letter is half the size wide: 10 pixels at size 20, 16 at size 32. The second callback
    /// does nothing, so entries are placed but no pixels are made.
    /// </summary>
    private static TextAtlas NewAtlas() => new((text, size) => new Vector2(text.Length * size / 2f, size), (_, _, _, _) => { });

    private static DrawList Frame(Action<DrawList> write)
    {
        var list = new DrawList();
        write(list);
        return list;
    }

    /// <summary>
    /// Records the whole string in screen space. The colour is nullable because Ink cannot be a
    /// default argument; null stands for Ink.
    /// </summary>
    private static void Label(DrawList list, string text, Vector2 at, float size = 20f, Color? color = null, Color outline = default, float outlineWidth = 0f,
        TextAlign align = TextAlign.Left) =>
        list.Text(DrawSpace.Screen, 1f, at, text, 0, text.Length, size, color ?? Ink, outline, outlineWidth, align);

    /// <summary>
    /// Each row changes one thing against the label the test keeps first: "Tharvalis" at (30, 54),
    /// size 20, with an outline of Edge 2 wide. The last value says whether the atlas must store a
    /// new text for it.
    /// </summary>
    public static TheoryData<string, Action<DrawList>, bool> SecondLooks => new()
    {
        { "the same label again", l => Label(l, "Tharvalis", new(30, 54), outline: Edge, outlineWidth: 2f), false },
        { "moved by whole pixels", l => Label(l, "Tharvalis", new(130, 254), outline: Edge, outlineWidth: 2f), false },
        { "fading, outline and letters alike", l => Label(l, "Tharvalis", new(30, 54), color: Ink.WithAlpha((byte)120), outline: Edge.WithAlpha((byte)120), outlineWidth: 2f), false },
        { "moved by a quarter pixel", l => Label(l, "Tharvalis", new(30.25f, 54), outline: Edge, outlineWidth: 2f), true },
        { "another outline colour", l => Label(l, "Tharvalis", new(30, 54), outline: Color.Red, outlineWidth: 2f), true },
        { "a wider outline", l => Label(l, "Tharvalis", new(30, 54), outline: Edge, outlineWidth: 3f), true },
        { "another size", l => Label(l, "Tharvalis", new(30, 54), size: 24f, outline: Edge, outlineWidth: 2f), true },
        { "another text", l => Label(l, "Tharvali", new(30, 54), outline: Edge, outlineWidth: 2f), true },
    };

    [Theory]
    [MemberData(nameof(SecondLooks))]
    public void A_text_is_kept_once_for_each_look_and_quarter_pixel_place(string change, Action<DrawList> second, bool isNew)
    {
        var atlas = NewAtlas();
        Assert.Equal(1, atlas.Keep(Frame(l => Label(l, "Tharvalis", new(30, 54), outline: Edge, outlineWidth: 2f))));
        // A second look that can reuse the first entry adds 0, any other adds exactly 1; the row's
        // description becomes the failure message.
        Assert.True(atlas.Keep(Frame(second)) == (isNew ? 1 : 0), change);
    }

    [Fact]
    public void A_plain_text_is_kept_in_white_so_its_shadow_and_any_colour_share_it()
    {
        var atlas = NewAtlas();
        var first = Frame(l =>
        {
            // The shadow lies two whole pixels from the label, so both have the same place between
            // pixels and differ only in colour; two labels therefore give one entry.
            Label(l, "0", new(1132, 19), size: 32f, color: new Color(0, 0, 0, 200));
            Label(l, "0", new(1130, 17), size: 32f, color: Ink);
        });
        Assert.Equal(1, atlas.Keep(first));
        Assert.Equal(0, atlas.Keep(Frame(l => Label(l, "0", new(1130, 17), size: 32f, color: Color.Red))));
        // Without an outline the key's fill turns white and the real colour is handed back as the
        // paint, to be applied when drawing.
        TextAtlas.KeyColours(Color.Red, default, 0f, out var keyFill, out _, out var paint);
        Assert.Equal((Color.White, Color.Red), (keyFill, paint));
    }

    [Fact]
    public void Centred_texts_are_placed_by_their_measured_width()
    {
        // Nine letters at size 20 are 90 pixels wide: centred on x = 640.25 the text starts at 595.25.
        var (x, y, phase) = TextAtlas.Place(new Vector2(640.25f, 169.5f), TextAlign.Center, 90f);
        // The phase packs quarter pixels, x in the low two bits and y above them: .25 gives 1 and
        // .5 gives 2, so 1 | 2 << 2 is 9.
        Assert.Equal((595, 169, 1 | 2 << 2), (x, y, phase));
    }

    [Fact]
    public void When_full_it_empties_once_and_keeps_the_texts_of_that_frame_without_overlaps()
    {
        var atlas = NewAtlas();
        // Lines 1,200 pixels wide and 34 high: a shelf holds one, the texture about thirty.
        string Line(int i) => i.ToString("D4") + new string('x', 116);
        int frame = 0;
        // Ends with the first frame that makes the atlas empty itself, so the checks below look at
        // the state right after it.
        while (atlas.Resets == 0)
        {
            // Line numbers never repeat between frames, so no line can reuse an earlier entry and
            // each frame needs new room.
            int at = frame * 4;
            // Stops a loop that would otherwise run forever if the atlas never emptied.
            Assert.True(frame < 100, "the atlas never filled");
            atlas.Keep(Frame(l =>
            {
                for (int i = 0; i < 4; i++) Label(l, Line(at + i), new(10, 10 + 40 * i));
            }));
            frame++;
        }
        // The counter has already moved on, so the frame that caused the emptying is one back.
        int last = (frame - 1) * 4;
        var kept = new List<TextAtlas.Entry>();
        for (int i = 0; i < 4; i++)
        {
            // Plain texts are stored under white, so the lookup asks for white although the labels
            // were written in Ink.
            int index = atlas.Find(Line(last + i), 20f, Color.White, default, 0f, -1, drawnOnly: false);
            Assert.True(index >= 0, $"line {last + i} of the frame that filled the atlas was not kept");
            kept.Add(atlas[index]);
        }
        // Four entries and no more: the lines of earlier frames are gone.
        Assert.Equal(4, atlas.Count);
        for (int a = 0; a < kept.Count; a++)
        {
            var e = kept[a];
            Assert.True(e.X >= 0 && e.Y >= 0 && e.X + e.W <= TextAtlas.Width && e.Y + e.H <= TextAtlas.Height, "outside the texture");
            for (int b = a + 1; b < kept.Count; b++)
            {
                var f = kept[b];
                // Two boxes are apart if one ends where the other begins, or earlier, on either
                // axis; touching edges are allowed.
                bool apart = e.X + e.W <= f.X || f.X + f.W <= e.X || e.Y + e.H <= f.Y || f.Y + f.H <= e.Y;
                Assert.True(apart, $"texts {a} and {b} overlap in the atlas");
            }
        }
    }

    [Fact]
    public void A_text_larger_than_the_texture_is_drawn_letter_by_letter_and_empties_nothing()
    {
        var atlas = NewAtlas();
        atlas.Keep(Frame(l => Label(l, "kept", new(10, 10))));
        // 400 letters at 86 pixels each come to 34,400 pixels, which no emptying could make room
        // for.
        var huge = Frame(l => Label(l, new string('W', 400), new(0, 0), size: 172f));
        Assert.Equal(0, atlas.Keep(huge));
        Assert.Equal(0, atlas.Resets);
        Assert.True(atlas.Find("kept", 20f, Color.White, default, 0f, -1, drawnOnly: false) >= 0);
    }

    [Fact]
    public void A_label_whose_size_keeps_changing_is_drawn_letter_by_letter_until_it_settles()
    {
        var atlas = NewAtlas();
        // A pulsing button: a new size every frame (as live frames of varying length give it).
        var kept = new List<int>();
        for (int f = 0; f < 12; f++)
        {
            float size = 42f + 0.37f * f;
            kept.Add(atlas.Keep(Frame(l => { Label(l, "PLAY", new(600, 400), size: size); Label(l, "Coins", new(20, 20)); })));
        }
        // Two sizes are kept (with the steady label the first frame); from the third size on the pulse is not.
        Assert.Equal(new[] { 2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, kept);
        Assert.True(atlas.Find("PLAY", 42f + 0.37f * 11, Color.White, default, 0f, -1, drawnOnly: false) < 0);

        // Settled at one size, it is kept again once its other sizes are a few frames behind.
        int settledKept = 0;
        for (int f = 0; f < 12; f++) settledKept += atlas.Keep(Frame(l => Label(l, "PLAY", new(600, 400), size: 46f)));
        Assert.Equal(1, settledKept);
        Assert.True(atlas.Find("PLAY", 46f, Color.White, default, 0f, -1, drawnOnly: false) >= 0);
    }
}
