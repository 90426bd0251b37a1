using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// The game's font at the sizes it is drawn: each size band gets glyphs made at its own pixel
/// size, the first time a text of that size is drawn or measured, so texts stay sharp without
/// mipmaps (which under software GL cost tens of milliseconds to make) and nothing is made
/// before it is needed. A text is drawn from the smallest band at least its size, scaled down a
/// little. Large bands (titles) would take many milliseconds to make with every letter, so they
/// are made with the letters of the texts drawn at them so far, and made again, rarely, when a
/// text brings a new letter. Without a usable TTF every size uses the built-in font with the
/// Turkish letters added.
/// </summary>
internal sealed class GameFonts : IDisposable
{
    /// <summary>The pixel sizes glyphs are made at (about 1.2 apart); larger texts scale the largest up.</summary>
    public static readonly int[] Bands = { 12, 14, 17, 20, 24, 28, 34, 40, 48, 58, 70, 84, 100, 120, 144, 172 };

    private readonly string? path;
    private readonly int[] codepoints;
    private readonly Font?[] loaded = new Font?[Bands.Length];
    private readonly List<int>?[] letters = new List<int>?[Bands.Length];

    /// <summary>Bands from this pixel size up are made with the letters their texts use.</summary>
    public const int LargeBand = 70;
    private Font fallback;
    private bool fallbackMade;

    private GameFonts(string? path, string source, float spacing)
    {
        this.path = path;
        Source = source;
        Spacing = spacing;
        codepoints = FontLoader.Codepoints();
    }

    /// <summary>Where the glyphs come from (for the log).</summary>
    public string Source { get; }

    /// <summary>Letter spacing per pixel of text size.</summary>
    public float Spacing { get; }

    /// <summary>Finds the font file; loads nothing yet.</summary>
    public static GameFonts Find()
    {
        string? file = FontLoader.FindFile();
        return file != null
            ? new GameFonts(file, file, FontLoader.TtfSpacing)
            : new GameFonts(null, "the built-in font with the Turkish letters added", FontLoader.PixelFontSpacing);
    }

    public float LetterSpacing(float size) => size * Spacing;

    /// <summary>The index of the band a text of <paramref name="size"/> pixels is drawn from.</summary>
    public static int BandOf(float size)
    {
        for (int i = 0; i < Bands.Length; i++)
            if (Bands[i] >= size) return i;
        return Bands.Length - 1;
    }

    /// <summary>The font to draw <paramref name="text"/> at <paramref name="size"/> pixels with.</summary>
    public Font For(float size, ReadOnlySpan<char> text) => ForBand(BandOf(size), text);

    public Font ForBand(int band, ReadOnlySpan<char> text)
    {
        if (path == null || Bands[band] < LargeBand)
        {
            if (loaded[band] is Font f) return f;
            Font made = path != null ? FontLoader.LoadTtf(path, Bands[band], codepoints) ?? Fallback() : Fallback();
            loaded[band] = made;
            return made;
        }
        var have = letters[band] ??= new List<int>();
        bool grew = false;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (have.Contains(cp) || Array.IndexOf(codepoints, cp) < 0) continue;
            have.Add(cp);
            grew = true;
        }
        if (loaded[band] is Font old)
        {
            if (!grew) return old;
            if (!fallbackMade || old.Texture.Id != fallback.Texture.Id) Raylib.UnloadFont(old);
        }
        if (have.Count == 0) have.Add(' ');
        Font font = FontLoader.LoadTtf(path, Bands[band], have.ToArray()) ?? Fallback();
        loaded[band] = font;
        return font;
    }

    private Font Fallback()
    {
        if (!fallbackMade)
        {
            fallback = FallbackFont.Build();
            fallbackMade = true;
        }
        return fallback;
    }

    public void Dispose()
    {
        for (int i = 0; i < loaded.Length; i++)
        {
            if (loaded[i] is Font f && (!fallbackMade || f.Texture.Id != fallback.Texture.Id)) Raylib.UnloadFont(f);
            loaded[i] = null;
        }
        // The fallback shares the built-in font's glyph images; the library frees those itself.
    }
}
