using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// Packs rasterised glyphs into one atlas image that always holds them all. The window library's
/// own packer guesses the atlas size from the glyphs' widths and the font size; for a few large
/// glyphs (a title band made with only the letters of its texts) the guess can be too small, and
/// it then writes and reads past the atlas (a crash on the death screen's advert). Here the atlas
/// is sized from the glyphs themselves: rows of glyphs, tallest first, in an atlas as wide as a
/// square of their total area and as tall as its rows.
/// </summary>
internal static unsafe class GlyphAtlas
{
    /// <summary>Where each glyph went; the atlas is <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static void Layout(ReadOnlySpan<(int Width, int Height)> glyphs, int padding, Span<(int X, int Y)> placed, out int width, out int height)
    {
        long area = 0;
        int widest = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            int w = glyphs[i].Width + 2 * padding, h = glyphs[i].Height + 2 * padding;
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }
        width = 64;
        while ((long)width * width < area || width < widest) width *= 2;

        // Tallest first, so each row wastes little below its shorter glyphs.
        Span<int> order = glyphs.Length <= 512 ? stackalloc int[glyphs.Length] : new int[glyphs.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        for (int i = 1; i < order.Length; i++)
        {
            int k = order[i], j = i - 1;
            while (j >= 0 && glyphs[order[j]].Height < glyphs[k].Height) { order[j + 1] = order[j]; j--; }
            order[j + 1] = k;
        }

        int x = 0, y = 0, row = 0;
        foreach (int i in order)
        {
            int w = glyphs[i].Width + 2 * padding, h = glyphs[i].Height + 2 * padding;
            if (x + w > width)
            {
                y += row;
                x = 0;
                row = 0;
            }
            placed[i] = (x + padding, y + padding);
            x += w;
            row = Math.Max(row, h);
        }
        height = Math.Max(1, y + row);
    }

    /// <summary>
    /// The atlas of <paramref name="glyphs"/> (grey images as the library rasterises them) as a
    /// grey-and-alpha image, and each glyph's rectangle in it, allocated by the library so that
    /// unloading the font frees them.
    /// </summary>
    public static Image Build(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var placed = new (int X, int Y)[count];
        Layout(sizes, padding, placed, out int width, out int height);

        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        byte* pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int p = 0; p < width * height; p++)
        {
            pixels[2 * p] = 255;
            pixels[2 * p + 1] = 0;
        }
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x0, y0) = placed[i];
            recs[i] = new Rectangle(x0, y0, image.Width, image.Height);
            if (image.Data == null) continue;
            byte* grey = (byte*)image.Data;
            for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                pixels[2 * ((y0 + y) * width + x0 + x) + 1] = grey[y * image.Width + x];
        }
        return new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayAlpha,
        };
    }
}
