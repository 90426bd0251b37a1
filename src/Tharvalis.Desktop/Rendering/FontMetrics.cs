using System.Text;
using Raylib_cs;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Widths of text in the loaded font, for the game's word wrapping; the same sums the library
/// makes when it draws (glyph advances scaled to the size, plus the letter spacing the renderer
/// uses), without converting the text.
/// </summary>
internal sealed unsafe class FontMetrics(GameFonts fonts)
{
    private readonly Dictionary<long, float> advances = new();

    /// <summary>
    /// The measure the game's texts are laid out with: the font file's own widths, read without the
    /// window library, which are the same widths and may be asked for from any thread and at any
    /// time (the library's fonts are made on the window's thread only: making a large size's glyphs
    /// while a frame's list was being built crashed the window); this measure without a TTF.
    /// </summary>
    public static TextMeasure ForGame(GameFonts fonts, FontMetrics metrics)
    {
        if (fonts.FontPath is { } file)
        {
            try
            {
                return FontFile.Read(file).Measure;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
            }
        }
        return metrics.Measure;
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0f) return 0f;
        int band = GameFonts.BandOf(fontSize);
        var font = fonts.ForBand(band, text);
        float sum = 0f;
        int count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            sum += Advance(font, band, rune.Value);
            count++;
        }
        return sum * fontSize / font.BaseSize + (count - 1) * fonts.LetterSpacing(fontSize);
    }

    private float Advance(Font font, int band, int codepoint)
    {
        long key = ((long)band << 32) | (uint)codepoint;
        if (advances.TryGetValue(key, out float a)) return a;
        // (A large band made again with more letters measures its old letters the same.)
        int i = Raylib.GetGlyphIndex(font, codepoint);
        var g = font.Glyphs[i];
        a = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
        advances[key] = a;
        return a;
    }
}
