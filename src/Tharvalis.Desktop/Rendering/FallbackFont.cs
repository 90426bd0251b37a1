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
            Apply(ref g.Image, mark);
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

    private static void Apply(ref Image image, Mark mark)
    {
        int w = image.Width, h = image.Height;
        int top = -1, bottom = -1, left = w, right = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (Raylib.GetImageColor(image, x, y).A > 0)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
        if (top < 0) return;
        int cx = (left + right) / 2;
        var ink = Raylib_cs.Color.White;
        switch (mark)
        {
            case Mark.NoDot:
                // The dot is the rows above the first empty row below the top.
                int gap = top;
                while (gap <= bottom && RowHasInk(image, gap)) gap++;
                if (gap > bottom) return;
                for (int y = top; y < gap; y++)
                    for (int x = 0; x < w; x++) Raylib.ImageDrawPixel(ref image, x, y, Raylib_cs.Color.Blank);
                break;
            case Mark.Dot:
                if (top >= 2) Raylib.ImageDrawPixel(ref image, cx, top - 2, ink);
                break;
            case Mark.Breve:
                // A small cup above the letter: sides one row higher than the middle.
                int row = top >= 3 ? top - 3 : top - 2;
                if (row < 0) break;
                Raylib.ImageDrawPixel(ref image, Math.Max(left, cx - 1), row, ink);
                Raylib.ImageDrawPixel(ref image, Math.Min(right, cx + 1), row, ink);
                Raylib.ImageDrawPixel(ref image, cx, row + 1, ink);
                break;
            case Mark.Cedilla:
                if (bottom + 1 < h) Raylib.ImageDrawPixel(ref image, cx, bottom + 1, ink);
                if (bottom + 2 < h) Raylib.ImageDrawPixel(ref image, Math.Max(left, cx - 1), bottom + 2, ink);
                break;
        }
    }

    private static bool RowHasInk(Image image, int y)
    {
        for (int x = 0; x < image.Width; x++)
            if (Raylib.GetImageColor(image, x, y).A > 0) return true;
        return false;
    }
}
