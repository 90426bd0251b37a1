namespace Tharvalis.Engine;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(220, 40, 40);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, byte a = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public Color WithAlpha(byte a) => new(R, G, B, a);

    public Color WithAlpha(float a) => new(R, G, B, (byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f));

    /// <summary>Component-wise product, as a tint.</summary>
    public Color Tint(Color t) => new((byte)(R * t.R / 255), (byte)(G * t.G / 255), (byte)(B * t.B / 255), (byte)(A * t.A / 255));

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Darker by the factor (0 keeps it, 1 is black); used for outlines.</summary>
    public Color Darken(float f) => new((byte)(R * (1 - f)), (byte)(G * (1 - f)), (byte)(B * (1 - f)), A);

    /// <summary>This colour laid over <paramref name="below"/> by its alpha (the result is opaque when the one below is).</summary>
    public Color Over(Color below)
    {
        float a = A / 255f;
        return new((byte)MathF.Round(R * a + below.R * (1 - a)), (byte)MathF.Round(G * a + below.G * (1 - a)),
            (byte)MathF.Round(B * a + below.B * (1 - a)), (byte)Math.Max(A, below.A));
    }

    /// <summary>The relative luminance of the colour, 0 (black) to 1 (white), as contrast is measured for legibility.</summary>
    public float RelativeLuminance
    {
        get
        {
            static float Linear(byte c)
            {
                float v = c / 255f;
                return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            }
            return 0.2126f * Linear(R) + 0.7152f * Linear(G) + 0.0722f * Linear(B);
        }
    }

    /// <summary>The contrast ratio of two opaque colours, from 1 (the same) to 21 (black and white); text wants at least 4.5.</summary>
    public static float ContrastRatio(Color a, Color b)
    {
        float la = a.RelativeLuminance, lb = b.RelativeLuminance;
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }
}
