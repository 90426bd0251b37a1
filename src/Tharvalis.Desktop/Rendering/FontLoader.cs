using System.Diagnostics;
using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// The font of every text. The library's built-in font has Latin-1 only, and the game writes
/// Turkish (ı, İ, ğ, ş): so a TTF is loaded with the letters the game uses, found beside the
/// game, at the platform's usual places or through fontconfig on Linux (DejaVu Sans). When none
/// can be loaded, the built-in font gets the missing letters drawn into it (see <see cref="FallbackFont"/>).
/// </summary>
internal static class FontLoader
{
    /// <summary>The letters the game writes beyond Latin-1, and a few marks its texts use.</summary>
    public const string ExtraLetters = "ıİğĞşŞçÇöÖüÜâÂîÎûÛ–—‘’“”…€•";

    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

    /// <summary>Every code point the font is made with: printable ASCII, Latin-1 and <see cref="ExtraLetters"/>.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        foreach (char c in ExtraLetters)
            if (!list.Contains(c)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>Letter spacing per pixel of text size for a TTF (its glyphs carry their own side bearings).</summary>
    public const float TtfSpacing = Tharvalis.Engine.FontFile.LetterSpacing;

    /// <summary>The built-in pixel font wants a pixel of space in ten.</summary>
    public const float PixelFontSpacing = 1f / 10f;

    /// <summary>The TTF to use: the first candidate that exists, or null for the built-in font.</summary>
    public static string? FindFile()
    {
        foreach (var path in Candidates())
            if (File.Exists(path)) return path;
        return null;
    }

    /// <summary>The TTF's glyphs made at <paramref name="size"/> pixels, smoothed when scaled; null when the file gives no usable font.</summary>
    public static Font? LoadTtf(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = FileBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (MakeGlyphs(data, size, codepoints) is not { } made) return null;
        return Finish(made);
    }

    private static string? readPath;
    private static byte[]? readData;

    /// <summary>The font file's bytes, read once: a title band is made again when a new letter comes.</summary>
    private static byte[] FileBytes(string path)
    {
        if (readPath != path || readData == null)
        {
            readData = File.ReadAllBytes(path);
            readPath = path;
        }
        return readData;
    }

    /// <summary>Glyphs made without their texture: a font whose texture is not made yet, and the atlas image to make it from.</summary>
    public readonly record struct Glyphs(Font Font, Image Atlas);

    /// <summary>
    /// The glyphs of <paramref name="data"/> (a TTF's bytes) at <paramref name="size"/> pixels as
    /// <see cref="LoadTtf"/> makes them, but without the texture, so on any thread (the library's
    /// font code itself is only arithmetic and memory here); null when the data gives no font.
    /// The atlas is packed by <see cref="GlyphAtlas"/>, never by the library's packer, which can
    /// run past its atlas for a few large glyphs.
    /// </summary>
    public static unsafe Glyphs? MakeGlyphs(byte[] data, int size, int[] codepoints)
    {
        // As the library loads a TTF: its default glyph padding and packing.
        const int Padding = 4;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Image atlas = GlyphAtlas.Build(glyphs, codepoints.Length, Padding, out Rectangle* recs);
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        return new Glyphs(font, atlas);
    }

    /// <summary>The texture of glyphs made by <see cref="MakeGlyphs"/> (on the window's thread): the font, or null when no texture could be made.</summary>
    public static Font? Finish(Glyphs made)
    {
        var font = made.Font;
        font.Texture = Raylib.LoadTextureFromImage(made.Atlas);
        Raylib.UnloadImage(made.Atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>The advance of the glyph at <paramref name="index"/> of glyphs made by <see cref="MakeGlyphs"/>, as the library measures it.</summary>
    public static unsafe float Advance(in Glyphs made, int index)
    {
        var g = made.Font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : made.Font.Recs[index].Width + g.OffsetX;
    }

    /// <summary>Frees glyphs made by <see cref="MakeGlyphs"/> that were never used.</summary>
    public static unsafe void Free(Glyphs made)
    {
        Raylib.UnloadImage(made.Atlas);
        Raylib.UnloadFontData(made.Font.Glyphs, made.Font.GlyphCount);
        Raylib.MemFree(made.Font.Recs);
    }

    private static IEnumerable<string> Candidates()
    {
        // The downloadable builds carry the font beside the game; the usual places of DejaVu Sans
        // come next, and fontconfig (a process to start, so slower) only when none of them has it.
        yield return Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");
        for (int i = 0; i < DejaVuPaths; i++) yield return KnownPaths[i];
        string? matched = FontConfigMatch("DejaVu Sans");
        if (matched != null) yield return matched;
        for (int i = DejaVuPaths; i < KnownPaths.Length; i++) yield return KnownPaths[i];
    }

    /// <summary>The first entries of <see cref="KnownPaths"/> are DejaVu Sans itself.</summary>
    private const int DejaVuPaths = 4;

    /// <summary>Asks fontconfig for the file of a family; null when fc-match is not there.</summary>
    private static string? FontConfigMatch(string family)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var info = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", family })
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(info);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(2000)) return null;
            return p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
