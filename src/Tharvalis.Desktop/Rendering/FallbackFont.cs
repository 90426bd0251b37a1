using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// The font used when no TTF can be loaded: the library's built-in pixel font, which stops at
/// Latin-1, with ı, İ, ğ, Ğ, ş and Ş made from i, I, g, G, s and S (dot taken off or put on,
/// breve above, cedilla below), so every name in the game still reads right.
/// </summary>
internal static unsafe class FallbackFont
{
    private static readonly (char Letter, char From, Mark Mark)[] Made =
    {
        ('ı', 'i', Mark.NoDot), ('İ', 'I', Mark.Dot), ('ğ', 'g', Mark.Breve), ('Ğ', 'G', Mark.Breve), ('ş', 's', Mark.Cedilla), ('Ş', 'S', Mark.Cedilla),
    };

    private enum Mark { NoDot, Dot, Breve, Cedilla }

    public static Font Build()
    {
        Font source = Raylib.GetFontDefault();
        int count = source.GlyphCount + Made.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (int i = 0; i < source.GlyphCount; i++)
        {
            glyphs[i] = source.Glyphs[i];
            glyphs[i].Image = Raylib.ImageCopy(source.Glyphs[i].Image);
        }
        for (int m = 0; m < Made.Length; m++)
        {
            var (letter, from, mark) = Made[m];
            int at = Raylib.GetGlyphIndex(source, from);
            ref GlyphInfo g = ref glyphs[source.GlyphCount + m];
            g = source.Glyphs[at];
            g.Value = letter;
            g.Image = Raylib.ImageCopy(source.Glyphs[at].Image);
            g.OffsetY -= Apply(ref g.Image, mark);
        }
        // The atlas is built from one-byte coverage glyphs (as a TTF's are); the built-in ones are white with alpha.
        for (int i = 0; i < count; i++)
        {
            Image coverage = Raylib.ImageFromChannel(glyphs[i].Image, 3);
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = coverage;
        }

        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, source.BaseSize, 0, 0);
        var font = new Font
        {
            BaseSize = source.BaseSize,
            GlyphCount = count,
            GlyphPadding = 0,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>Puts the mark on a copied glyph; returns how many rows were added above it (the glyph is drawn that much higher).</summary>
    private static int Apply(ref Image image, Mark mark)
    {
        var (top, bottom, left, right) = InkBounds(image);
        if (top < 0) return 0;
        int raised = 0;
        if (mark is Mark.Dot or Mark.Breve && top < 3)
        {
            // Capitals fill the cell: make room above for the mark.
            raised = 3 - top;
            Raylib.ImageResizeCanvas(ref image, image.Width, image.Height + raised, 0, raised, Raylib_cs.Color.Blank);
            top += raised;
            bottom += raised;
        }
        int cx = (left + right) / 2;
        var ink = Raylib_cs.Color.White;
        switch (mark)
        {
            case Mark.NoDot:
                // The dot is the rows above the first empty row below the top.
                int gap = top;
                while (gap <= bottom && RowHasInk(image, gap)) gap++;
                if (gap > bottom) break;
                for (int y = top; y < gap; y++)
                    for (int x = 0; x < image.Width; x++) Raylib.ImageDrawPixel(ref image, x, y, Raylib_cs.Color.Blank);
                break;
            case Mark.Dot:
                Raylib.ImageDrawPixel(ref image, cx, top - 2, ink);
                break;
            case Mark.Breve:
                // A small cup above the letter: sides one row higher than the middle.
                Raylib.ImageDrawPixel(ref image, Math.Max(left, cx - 1), top - 3, ink);
                Raylib.ImageDrawPixel(ref image, Math.Min(right, cx + 1), top - 3, ink);
                Raylib.ImageDrawPixel(ref image, cx, top - 2, ink);
                break;
            case Mark.Cedilla:
                if (bottom + 1 < image.Height) Raylib.ImageDrawPixel(ref image, cx, bottom + 1, ink);
                if (bottom + 2 < image.Height) Raylib.ImageDrawPixel(ref image, Math.Max(left, cx - 1), bottom + 2, ink);
                break;
        }
        return raised;
    }

    private static (int Top, int Bottom, int Left, int Right) InkBounds(Image image)
    {
        int top = -1, bottom = -1, left = image.Width, right = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (Raylib.GetImageColor(image, x, y).A > 0)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
        return (top, bottom, left, right);
    }

    private static bool RowHasInk(Image image, int y)
    {
        for (int x = 0; x < image.Width; x++)
            if (Raylib.GetImageColor(image, x, y).A > 0) return true;
        return false;
    }
}
