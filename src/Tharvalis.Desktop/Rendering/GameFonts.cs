using Raylib_cs;
using Tharvalis.Engine;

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
    public static readonly int[] Bands = FontFile.Bands;

    private readonly string? path;
    private readonly int[] codepoints;
    private readonly Font?[] loaded = new Font?[Bands.Length];
    private readonly List<int>?[] letters = new List<int>?[Bands.Length];

    /// <summary>Bands from this pixel size up are made with the letters their texts use.</summary>
    public const int LargeBand = 70;

    /// <summary>Glyphs made ahead of the first frame (<see cref="PrepareGlyphs"/>), waiting for their texture; with the letters of a large band.</summary>
    private readonly (FontLoader.Glyphs Glyphs, List<int>? Letters)?[] ahead = new (FontLoader.Glyphs, List<int>?)?[Bands.Length];
    private Font fallback;
    private bool fallbackMade;

    private GameFonts(string? path, string source, float spacing)
    {
        this.path = path;
        Source = source;
        Spacing = spacing;
        codepoints = FontLoader.Codepoints();
    }

    /// <summary>The TTF the glyphs are made from, or null for the built-in font.</summary>
    public string? FontPath => path;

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
    public static int BandOf(float size) => FontFile.BandOf(size);

    /// <summary>The font to draw <paramref name="text"/> at <paramref name="size"/> pixels with.</summary>
    public Font For(float size, ReadOnlySpan<char> text) => ForBand(BandOf(size), text);

    public Font ForBand(int band, ReadOnlySpan<char> text)
    {
        if (path == null || Bands[band] < LargeBand)
        {
            if (loaded[band] is Font f) return f;
            Font made = path != null ? FinishAhead(band) ?? FontLoader.LoadTtf(path, Bands[band], codepoints) ?? Fallback() : Fallback();
            loaded[band] = made;
            return made;
        }
        if (loaded[band] == null && ahead[band] is { Letters: { } madeWith } && FinishAhead(band) is Font early)
        {
            letters[band] = madeWith;
            loaded[band] = early;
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

    /// <summary>
    /// Makes the glyphs of the bands these texts are drawn at (the letters they use, for a large
    /// band), all but their textures, which only the window's thread can make: the first frame
    /// then only has the textures to make. Call it on any one thread before any text is drawn or
    /// measured; a band a text later needs and that was not made here is made then, as always.
    /// </summary>
    public void PrepareGlyphs(IReadOnlyList<(float Size, string Text)> texts)
    {
        if (path == null || texts.Count == 0) return;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var used = new List<int>?[Bands.Length];
        var small = new bool[Bands.Length];
        foreach (var (size, text) in texts)
        {
            int band = BandOf(size);
            if (Bands[band] < LargeBand)
            {
                small[band] = true;
                continue;
            }
            var have = used[band] ??= new List<int>();
            foreach (var rune in text.EnumerateRunes())
                if (!have.Contains(rune.Value) && Array.IndexOf(codepoints, rune.Value) >= 0) have.Add(rune.Value);
        }
        for (int band = 0; band < Bands.Length; band++)
        {
            if (ahead[band] != null || loaded[band] != null) continue;
            if (small[band] && FontLoader.MakeGlyphs(data, Bands[band], codepoints) is { } glyphs) ahead[band] = (glyphs, null);
            else if (used[band] is { Count: > 0 } have && FontLoader.MakeGlyphs(data, Bands[band], have.ToArray()) is { } some) ahead[band] = (some, have);
        }
    }

    /// <summary>
    /// On the window's thread, before the first frame: the textures of every band whose glyphs
    /// were made ahead, so the first frame does not wait for them.
    /// </summary>
    public void FinishPrepared()
    {
        for (int band = 0; band < Bands.Length; band++)
        {
            if (loaded[band] != null || ahead[band] is not { } made) continue;
            if (FinishAhead(band) is not Font font) continue;
            if (made.Letters != null) letters[band] = made.Letters;
            loaded[band] = font;
        }
    }

    /// <summary>The band's glyphs made ahead, with their texture made now; null when there are none.</summary>
    private Font? FinishAhead(int band)
    {
        if (ahead[band] is not { } made) return null;
        ahead[band] = null;
        return FontLoader.Finish(made.Glyphs);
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
        for (int i = 0; i < ahead.Length; i++)
        {
            if (ahead[i] is { } made) FontLoader.Free(made.Glyphs);
            ahead[i] = null;
        }
    }
}
