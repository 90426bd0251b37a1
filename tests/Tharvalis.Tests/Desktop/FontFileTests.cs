using Tharvalis.Desktop;
using Tharvalis.Engine;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Desktop;

/// <summary>
/// The widths read from the font file with no window are the widths the window's font code gives
/// the same texts: the glyphs the window makes (no texture needed to make them), summed as it sums
/// them when it measures and draws.
/// </summary>
public sealed class FontFileTests
{
    public static TheoryData<string, float> Texts => new()
    {
        { "Episode 2: The Adventure Begins", 40f },
        { "Bölüm 2: Macera Başlıyor", 40f },
        { "Last warning, gladiator!", 22f },
        { "İğneyi ışıkta gör, şüphe çözülür.", 18f },
        { "THE UNDEAD", 64f },
        { "Ses kapalı (M)", 17f },
        { "Wave 3 of 9 · 14 left", 26f },
        { "THARVALIS", 150f },
        { "WWW iii ...", 12f },
    };

    [WindowFontTheory]
    [MemberData(nameof(Texts))]
    public void A_text_measures_as_the_window_measures_it(string text, float size)
    {
        string path = FontLoader.FindFile()!;
        var file = WindowFont.File!;
        int band = FontFile.BandOf(size);
        var points = FontLoader.Codepoints();
        var made = FontLoader.MakeGlyphs(System.IO.File.ReadAllBytes(path), FontFile.Bands[band], points);
        Assert.NotNull(made);
        try
        {
            var font = made!.Value.Font;
            float sum = 0f;
            int count = 0;
            foreach (var rune in text.EnumerateRunes())
            {
                int i = Array.IndexOf(points, rune.Value);
                Assert.True(i >= 0, $"'{rune}' is not among the window's letters");
                sum += FontLoader.Advance(made.Value, i);
                count++;
            }
            float window = sum * size / font.BaseSize + (count - 1) * size * FontLoader.TtfSpacing;
            Assert.Equal(window, file.Measure(text, size), 3);
        }
        finally
        {
            FontLoader.Free(made!.Value);
        }
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused_with_a_clear_reason()
    {
        var e = Assert.Throws<InvalidDataException>(() => FontFile.Parse(new byte[] { 0, 1, 0, 0, 0, 3, 0, 0 }));
        Assert.Contains("font", e.Message);
    }
}
