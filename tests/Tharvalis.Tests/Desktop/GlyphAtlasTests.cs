/*
 * Checks how glyphs are packed into a font atlas, at two levels. The theory makes whole bands from
 * the font file through FontLoader.MakeGlyphs and inspects the rectangles that come back, while
 * the fact hands bare sizes to GlyphAtlas.Layout and needs no font. Both require the padding to be
 * kept inside the atlas edges; only the theory also compares glyphs with one another for overlap.
 */
using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// Every glyph of a band lands inside its atlas and on no other glyph, whatever letters the band
/// is made with. A title band made with a handful of large letters ("THE UNDEAD" at 70 px) once
/// overran the atlas and brought the window down on the death screen's advert.
/// </summary>
public sealed class GlyphAtlasTests
{
    public static TheoryData<int, string> Bands => new()
    {
        { 70, "THE UNDEAD" },
        { 84, "Tharvalis" },
        { 100, "T" },
        { 120, "İŞĞ" },
        { 172, "THARVALIS is dead" },
        { 144, "Bölüm 4: Karanlık Ormana Doğru" },
        { 12, "" },
        { 40, "" },
    };

    [WindowFontTheory]
    [MemberData(nameof(Bands))]
    public unsafe void Every_glyph_lies_inside_the_atlas_and_apart(int size, string letters)
    {
        // An empty string selects the full set from FontLoader.Codepoints(). Otherwise each letter
        // goes in once, and index i then names the same glyph in points, Recs and Glyphs.
        int[] points = letters.Length == 0 ? FontLoader.Codepoints() : Distinct(letters);
        var made = FontLoader.MakeGlyphs(File.ReadAllBytes(FontLoader.FindFile()!), size, points);
        Assert.NotNull(made);
        try
        {
            var font = made!.Value.Font;
            var atlas = made.Value.Atlas;
            for (int i = 0; i < points.Length; i++)
            {
                var r = font.Recs[i];
                Assert.True(r.X >= font.GlyphPadding && r.Y >= font.GlyphPadding, $"'{char.ConvertFromUtf32(points[i])}' starts in the padding");
                Assert.True(r.X + r.Width + font.GlyphPadding <= atlas.Width && r.Y + r.Height + font.GlyphPadding <= atlas.Height,
                    $"'{char.ConvertFromUtf32(points[i])}' at {r.X},{r.Y} {r.Width}×{r.Height} leaves the {atlas.Width}×{atlas.Height} atlas");
                // The rectangle must have exactly the size of the glyph's own image, or drawing
                // from the atlas would cut the glyph or take in its surroundings.
                Assert.Equal(font.Glyphs[i].Image.Width, (int)r.Width);
                Assert.Equal(font.Glyphs[i].Image.Height, (int)r.Height);
                // Looking only at earlier glyphs still covers each pair once: three glyphs give
                // (1,0), (2,0) and (2,1).
                for (int j = 0; j < i; j++)
                {
                    var o = font.Recs[j];
                    // One free axis is enough, and touching edges count as apart: a glyph at X 2
                    // with width 10 ends at 12, so a neighbour starting at X 12 passes.
                    bool apart = r.X + r.Width <= o.X || o.X + o.Width <= r.X || r.Y + r.Height <= o.Y || o.Y + o.Height <= r.Y;
                    Assert.True(apart, $"'{char.ConvertFromUtf32(points[i])}' lies on '{char.ConvertFromUtf32(points[j])}'");
                }
            }
        }
        finally
        {
            FontLoader.Free(made!.Value);
        }
    }

    [Fact]
    public void The_layout_fits_glyphs_taller_than_wide_and_one_wider_than_the_first_guess()
    {
        // With a padding of 2 the 300-wide glyph needs an atlas at least 304 wide and the 200-tall
        // one at least 204 high. The (0, 0) glyph must still get a place inside the padding.
        var glyphs = new (int Width, int Height)[] { (3, 200), (3, 180), (300, 10), (1, 1), (0, 0) };
        var placed = new (int X, int Y)[glyphs.Length];
        GlyphAtlas.Layout(glyphs, 2, placed, out int width, out int height);
        for (int i = 0; i < glyphs.Length; i++)
        {
            Assert.True(placed[i].X >= 2 && placed[i].Y >= 2);
            Assert.True(placed[i].X + glyphs[i].Width + 2 <= width, $"glyph {i} leaves the atlas's width");
            Assert.True(placed[i].Y + glyphs[i].Height + 2 <= height, $"glyph {i} leaves the atlas's height");
        }
    }

    /// <summary>
    /// Keeps the first occurrence of each code point in reading order: "THE UNDEAD" has ten
    /// characters, space included, and gives eight points.
    /// </summary>
    private static int[] Distinct(string letters)
    {
        var list = new List<int>();
        foreach (var rune in letters.EnumerateRunes())
            if (!list.Contains(rune.Value)) list.Add(rune.Value);
        return list.ToArray();
    }
}
