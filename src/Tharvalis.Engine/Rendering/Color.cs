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
}
