/*
 * Blends neighbouring entries of a gradient table, filled once from a fixed seed, into noise that
 * repeats every 256 units.
 */
namespace Tharvalis.Engine;

/// <summary>One-dimensional gradient noise: smooth, repeatable, in [-1, 1], 0 at whole numbers.</summary>
internal static class SmoothNoise
{
    /// <summary>
    /// Must stay a power of two, because Sample masks indices with Period - 1.
    /// </summary>
    private const int Period = 256;
    private static readonly float[] Gradients = MakeGradients();

    private static float[] MakeGradients()
    {
        var g = new float[Period];
        uint s = 0x9E3779B9u;
        for (int i = 0; i < Period; i++)
        {
            s = s * 1664525u + 1013904223u;
            g[i] = (s >> 8) / (float)(1 << 24) * 2f - 1f;
        }
        return g;
    }

    public static float Sample(double x)
    {
        double wrapped = x - Math.Floor(x / Period) * Period;
        int i0 = (int)Math.Floor(wrapped);
        float f = (float)(wrapped - i0);
        float g0 = Gradients[i0 & (Period - 1)];
        // After cell 255 the mask returns to gradient 0, so the wrap has no jump.
        float g1 = Gradients[(i0 + 1) & (Period - 1)];
        float w = f * f * f * (f * (f * 6f - 15f) + 10f);
        float n = g0 * f + (g1 * (f - 1f) - g0 * f) * w;
        // Gradients 1 and -1 at f = 0.5 give n = 0.5, doubled to 1.
        return Math.Clamp(n * 2f, -1f, 1f);
    }
}
