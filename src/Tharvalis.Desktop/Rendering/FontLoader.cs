using System.Diagnostics;
using Raylib_cs;

namespace Tharvalis.Desktop;

/// <summary>
/// The font of every text. The library's built-in font has Latin-1 only, and the game writes
/// Turkish (ı, İ, ğ, ş): so a TTF is loaded with the letters the game uses, found through
/// fontconfig on Linux (DejaVu Sans) or at the platform's usual places. When none can be
/// loaded, the built-in font gets the missing letters drawn into it (see <see cref="FallbackFont"/>).
/// </summary>
internal static class FontLoader
{
    /// <summary>Pixel size the glyphs are made at; texts of other sizes are scaled from it.</summary>
    public const int BaseSize = 48;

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
    public const float TtfSpacing = 1f / 48f;

    /// <summary>The built-in pixel font wants a pixel of space in ten.</summary>
    public const float PixelFontSpacing = 1f / 10f;

    /// <summary>The game's font, where it came from (for the log), whether it must be unloaded, and its letter spacing per pixel of size.</summary>
    public static (Font Font, string Source, bool Owned, float Spacing) Load()
    {
        var codepoints = Codepoints();
        foreach (var path in Candidates())
        {
            if (!File.Exists(path)) continue;
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.GlyphCount < codepoints.Length / 2 || font.Texture.Id == 0)
            {
                if (font.Texture.Id != 0) Raylib.UnloadFont(font);
                continue;
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            return (font, path, true, TtfSpacing);
        }
        return (FallbackFont.Build(), "the built-in font with the Turkish letters added", false, PixelFontSpacing);
    }

    private static IEnumerable<string> Candidates()
    {
        string? matched = FontConfigMatch("DejaVu Sans");
        if (matched != null) yield return matched;
        // The downloadable builds carry the same font beside the game.
        yield return Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf");
        foreach (var p in KnownPaths) yield return p;
    }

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
