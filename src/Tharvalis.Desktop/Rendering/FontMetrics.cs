using System.Text;
using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// Widths of text in the loaded font, for the game's word wrapping; the same sums the library
/// makes when it draws (glyph advances scaled to the size, plus the letter spacing the renderer
/// uses), without converting the text.
/// </summary>
internal sealed unsafe class FontMetrics(GameFonts fonts)
{
    private readonly Dictionary<long, float> advances = new();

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
