namespace Tharvalis.Game.Content.Icon;

/// <summary>
/// The game's icon, painted from shapes in the arena's colours: a bronze gladiator helmet with a
/// red crest on a sunset tile. Painted at any size (the window icon and each build's icon file)
/// with 4 x 4 samples a pixel, so small sizes stay smooth and every size is the same picture.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the builds' icon files hold (Windows, macOS and the Linux desktop entry).</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The size set as the window's icon at run time.</summary>
    public const int WindowSize = 64;

    private const int Samples = 4;

    private readonly record struct Rgb(float R, float G, float B);

    private static readonly Rgb Outline = new(0.13f, 0.07f, 0.05f);
    private static readonly Rgb SkyTop = new(0.96f, 0.69f, 0.28f);
    private static readonly Rgb SkyBottom = new(0.55f, 0.20f, 0.12f);
    private static readonly Rgb Sand = new(0.80f, 0.58f, 0.33f);
    private static readonly Rgb Bronze = new(0.80f, 0.55f, 0.22f);
    private static readonly Rgb BronzeLight = new(0.98f, 0.80f, 0.45f);
    private static readonly Rgb Crest = new(0.72f, 0.13f, 0.11f);
    private static readonly Rgb CrestLight = new(0.90f, 0.30f, 0.22f);
    private static readonly Rgb Visor = new(0.10f, 0.05f, 0.04f);

    /// <summary>The icon as <paramref name="size"/> x <paramref name="size"/> pixels of RGBA bytes, rows from the top, straight alpha.</summary>
    public static byte[] Paint(int size)
    {
        if (size < 1 || size > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "icon sizes run from 1 to 4096 pixels");
        var pixels = new byte[size * size * 4];
        float step = 1f / (size * Samples);
        for (int py = 0; py < size; py++)
        {
            for (int px = 0; px < size; px++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float x = (px * Samples + sx + 0.5f) * step;
                        float y = (py * Samples + sy + 0.5f) * step;
                        if (!Sample(x, y, out var c)) continue;
                        r += c.R; g += c.G; b += c.B; a += 1f;
                    }
                }
                int i = (py * size + px) * 4;
                if (a > 0)
                {
                    pixels[i] = ToByte(r / a);
                    pixels[i + 1] = ToByte(g / a);
                    pixels[i + 2] = ToByte(b / a);
                }
                pixels[i + 3] = ToByte(a / (Samples * Samples));
            }
        }
        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>The colour at (x, y) of the unit square (y down), or false where the icon is transparent.</summary>
    private static bool Sample(float x, float y, out Rgb colour)
    {
        const float edge = 0.035f;
        if (!InRoundedSquare(x, y, 0.02f, 0.17f)) { colour = default; return false; }
        if (!InRoundedSquare(x, y, 0.02f + edge, 0.17f - edge)) { colour = Outline; return true; }

        // The helmet with its outline, then the crest over the helmet's crown.
        if (InCrest(x, y, 0f))
        {
            colour = InCrest(x, y, -edge) ? CrestShade(x, y) : Outline;
            return true;
        }
        if (InHelmet(x, y, edge))
        {
            if (!InHelmet(x, y, 0f)) { colour = Outline; return true; }
            if (InVisor(x, y)) { colour = Visor; return true; }
            // Light from the upper left across the bronze.
            float light = Math.Clamp(1f - ((x - 0.38f) * (x - 0.38f) + (y - 0.45f) * (y - 0.45f)) * 9f, 0f, 1f);
            colour = Mix(Bronze, BronzeLight, light * 0.8f);
            return true;
        }

        // The backdrop: a sunset sky over the arena's sand.
        colour = y > 0.83f ? Sand : Mix(SkyTop, SkyBottom, Math.Clamp((y - 0.05f) / 0.8f, 0f, 1f));
        return true;
    }

    /// <summary>The plume's bristles: light and dark bands fanning out from the dome.</summary>
    private static Rgb CrestShade(float x, float y)
    {
        float angle = MathF.Atan2(y - 0.56f, x - 0.5f);
        float band = 0.5f + 0.5f * MathF.Sin(angle * 22f);
        return Mix(Crest, CrestLight, band * 0.7f);
    }

    private static Rgb Mix(Rgb a, Rgb b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static bool InRoundedSquare(float x, float y, float inset, float radius)
    {
        float lo = inset + radius, hi = 1f - inset - radius;
        float dx = x < lo ? lo - x : x > hi ? x - hi : 0f;
        float dy = y < lo ? lo - y : y > hi ? y - hi : 0f;
        if (x < inset || x > 1f - inset || y < inset || y > 1f - inset) return false;
        return dx * dx + dy * dy <= radius * radius;
    }

    /// <summary>The helmet, grown by <paramref name="grow"/>: a dome over cheek guards that flare at the bottom.</summary>
    private static bool InHelmet(float x, float y, float grow)
    {
        float dx = x - 0.5f, dy = y - 0.56f, r = 0.24f + grow;
        if (y <= 0.56f) return dx * dx + dy * dy <= r * r;
        float bottom = 0.86f + grow;
        if (y > bottom) return false;
        float half = 0.24f + grow + (y - 0.56f) * 0.22f;
        return MathF.Abs(dx) <= half;
    }

    /// <summary>The T-shaped opening of the face: the eye slit and the nose gap down to the chin.</summary>
    private static bool InVisor(float x, float y)
    {
        bool slit = y >= 0.57f && y <= 0.64f && MathF.Abs(x - 0.5f) <= 0.17f;
        bool gap = y >= 0.57f && y <= 0.87f && MathF.Abs(x - 0.5f) <= 0.05f;
        return slit || gap;
    }

    /// <summary>The crest: a plume arching over the dome from ear to ear, grown by <paramref name="grow"/>.</summary>
    private static bool InCrest(float x, float y, float grow)
    {
        float dx = (x - 0.5f) / 1.08f, dy = y - 0.56f;
        float d = MathF.Sqrt(dx * dx + dy * dy);
        return y <= 0.50f + grow && d >= 0.25f - grow && d <= 0.40f + grow;
    }
}
