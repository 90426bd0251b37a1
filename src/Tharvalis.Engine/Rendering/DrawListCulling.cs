using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Drops the world primitives the canvas will not show, so a frame paints each pixel about once:
/// whatever lies wholly outside the canvas, and whatever lies wholly behind opaque bands that
/// span the canvas's width (skies, walls, ground strips drawn later). Flat, unturned rectangles
/// that are only partly behind such bands, or partly outside the canvas, are cut to the part
/// that shows. Texts are left as they are. What is drawn looks the same pixel for pixel.
/// </summary>
internal static class DrawListCulling
{
    /// <summary>At most this many separate covered stretches are tracked (more are simply not used to hide things).</summary>
    private const int MaxStretches = 32;

    /// <summary>Keeps a little beyond the canvas so cut edges never show.</summary>
    private const float Margin = 2f;

    /// <summary>Drops and cuts what does not show (marking it in <paramref name="hidden"/>, at least as long as the list); returns the count left, and whether opaque bands cover the whole canvas.</summary>
    public static int Run(Span<DrawCommand> commands, ReadOnlySpan<Vector2> vertices, CameraView view, Span<bool> hidden, out bool canvasCovered)
    {
        float ppu = view.PixelsPerUnit;
        Span<float> covered = stackalloc float[MaxStretches * 2];
        int stretches = 0;
        hidden = hidden[..commands.Length];
        hidden.Clear();
        int dropped = 0;
        for (int i = commands.Length - 1; i >= 0; i--)
        {
            ref var c = ref commands[i];
            if (c.Space != DrawSpace.World || c.Kind == DrawKind.Text) continue;
            if (!Bounds(in c, vertices, view, ppu, out var min, out var max)) continue;
            if (max.X < -Margin || min.X > CameraView.CanvasWidth + Margin || max.Y < -Margin || min.Y > CameraView.CanvasHeight + Margin
                || Covers(covered[..(stretches * 2)], min.Y, max.Y))
            {
                hidden[i] = true;
                dropped++;
                continue;
            }
            if (IsPlainRect(in c))
            {
                Trim(ref c, covered[..(stretches * 2)], view, ppu, ref min, ref max);
                if (min.Y >= max.Y || min.X >= max.X)
                {
                    hidden[i] = true;
                    dropped++;
                    continue;
                }
            }
            if (IsBand(in c, min, max) && stretches < MaxStretches) stretches = Add(covered, stretches, min.Y, max.Y);
        }
        canvasCovered = Covers(covered[..(stretches * 2)], 0f, CameraView.CanvasHeight);
        if (dropped == 0) return commands.Length;
        int n = 0;
        for (int i = 0; i < commands.Length; i++)
            if (!hidden[i]) commands[n++] = commands[i];
        return n;
    }

    /// <summary>
    /// The last screen primitive that paints the whole canvas in one opaque colour (an unturned
    /// rectangle at least the canvas's size over it, without an outline that is not opaque); -1
    /// for none. The world is drawn before the screen, so nothing of the world shows past it,
    /// nor anything of the screen drawn before it.
    /// </summary>
    public static int LastCanvasCover(ReadOnlySpan<DrawCommand> commands)
    {
        for (int i = commands.Length - 1; i >= 0; i--)
        {
            ref readonly var c = ref commands[i];
            if (c.Space != DrawSpace.Screen || c.Kind != DrawKind.Rect || c.Fill.A != 255 || c.Rotation % 180f != 0f) continue;
            if (c.OutlineWidth > 0f && c.Outline.A is > 0 and < 255) continue;
            var half = Vector2.Abs(c.B) * 0.5f;
            if (c.A.X - half.X <= 0f && c.A.X + half.X >= CameraView.CanvasWidth && c.A.Y - half.Y <= 0f && c.A.Y + half.Y >= CameraView.CanvasHeight)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Among the flat opaque rectangles drawn first that do not overlap one another (so their
    /// order does not matter), the one that paints the most; -1 for none. Made the clear, it
    /// costs nothing to paint.
    /// </summary>
    public static int ClearCandidate(ReadOnlySpan<DrawCommand> commands, CameraView view)
    {
        const int MaxLeading = 16;
        float ppu = view.PixelsPerUnit;
        Span<float> spans = stackalloc float[MaxLeading * 2];
        int best = -1;
        float bestArea = 0f;
        for (int i = 0; i < commands.Length && i < MaxLeading; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Space != DrawSpace.World || c.Fill.A != 255 || !IsPlainRect(in c)) break;
            Bounds(in c, default, view, ppu, out var min, out var max);
            float y0 = MathF.Max(min.Y, 0f), y1 = MathF.Min(max.Y, CameraView.CanvasHeight);
            float x0 = MathF.Max(min.X, 0f), x1 = MathF.Min(max.X, CameraView.CanvasWidth);
            bool apart = true;
            for (int k = 0; k < i && apart; k++) apart = spans[2 * k + 1] <= min.Y || spans[2 * k] >= max.Y;
            if (!apart) break;
            spans[2 * i] = min.Y;
            spans[2 * i + 1] = max.Y;
            float area = MathF.Max(0f, y1 - y0) * MathF.Max(0f, x1 - x0);
            if (area > bestArea)
            {
                bestArea = area;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The canvas box a primitive paints into (outline included); false when it paints nothing.</summary>
    internal static bool Bounds(in DrawCommand c, ReadOnlySpan<Vector2> vertices, CameraView view, float ppu, out Vector2 min, out Vector2 max)
    {
        float outline = c.OutlineWidth > 0f && c.Outline.A > 0 ? c.OutlineWidth * ppu : 0f;
        switch (c.Kind)
        {
            case DrawKind.Rect:
            {
                var center = view.WorldToCanvas(c.A);
                Vector2 half;
                float turn = MathF.Abs(c.Rotation % 180f);
                if (turn == 0f) half = c.B * (ppu * 0.5f);
                else if (turn == 90f) half = new Vector2(c.B.Y, c.B.X) * (ppu * 0.5f);
                else half = new Vector2(c.B.Length() * ppu * 0.5f);
                half = Vector2.Abs(half) + new Vector2(outline);
                min = center - half;
                max = center + half;
                return c.Fill.A > 0 || outline > 0f;
            }
            case DrawKind.Circle:
            {
                var center = view.WorldToCanvas(c.A);
                var r = new Vector2(c.Radius * ppu + outline);
                min = center - r;
                max = center + r;
                return c.Radius > 0f;
            }
            case DrawKind.Polygon:
            case DrawKind.Capsule:
            case DrawKind.Oval:
            {
                min = new Vector2(float.MaxValue);
                max = new Vector2(float.MinValue);
                for (int k = 0; k < c.Count; k++)
                {
                    var p = view.WorldToCanvas(vertices[c.First + k]);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                // Mitred corners reach out up to a whole stroke width; a capsule's round ends or an
                // oval, drawn round, up to half a pixel past their chords.
                float reach = outline + (c.Kind is DrawKind.Capsule or DrawKind.Oval ? 1f : 0f);
                min -= new Vector2(reach);
                max += new Vector2(reach);
                return c.Count >= 3;
            }
            case DrawKind.Line:
            {
                var a = view.WorldToCanvas(c.A);
                var b = view.WorldToCanvas(c.B);
                var w = new Vector2(MathF.Max(1f, c.Width * ppu) * 0.5f);
                min = Vector2.Min(a, b) - w;
                max = Vector2.Max(a, b) + w;
                return c.Fill.A > 0;
            }
            default:
                min = max = default;
                return false;
        }
    }

    /// <summary>An unturned rectangle without an outline: it can be cut to a smaller rectangle that paints the same pixels.</summary>
    internal static bool IsPlainRect(in DrawCommand c) =>
        c.Kind == DrawKind.Rect && c.Rotation % 180f == 0f && (c.OutlineWidth <= 0f || c.Outline.A == 0);

    /// <summary>An opaque, unturned rectangle across the whole canvas width: nothing drawn before it shows through.</summary>
    private static bool IsBand(in DrawCommand c, Vector2 min, Vector2 max) =>
        c.Kind == DrawKind.Rect && c.Fill.A == 255 && c.Rotation % 90f == 0f
        && (c.OutlineWidth <= 0f || c.Outline.A == 0 || c.Outline.A == 255)
        && min.X <= 0f && max.X >= CameraView.CanvasWidth;

    /// <summary>Cuts a plain rectangle to the canvas (with a margin) and off the covered stretches at its top and bottom.</summary>
    private static void Trim(ref DrawCommand c, ReadOnlySpan<float> covered, CameraView view, float ppu, ref Vector2 min, ref Vector2 max)
    {
        float x0 = MathF.Max(min.X, -Margin), x1 = MathF.Min(max.X, CameraView.CanvasWidth + Margin);
        float y0 = MathF.Max(min.Y, -Margin), y1 = MathF.Min(max.Y, CameraView.CanvasHeight + Margin);
        bool moved = true;
        while (moved && y0 < y1)
        {
            moved = false;
            for (int k = 0; k < covered.Length; k += 2)
            {
                float a = covered[k], b = covered[k + 1];
                if (a <= y0 && b > y0) { y0 = b; moved = true; }
                if (a < y1 && b >= y1) { y1 = a; moved = true; }
            }
        }
        if (x0 == min.X && x1 == max.X && y0 == min.Y && y1 == max.Y) return;
        min = new Vector2(x0, y0);
        max = new Vector2(x1, y1);
        if (y0 >= y1 || x0 >= x1) return;
        c.A = view.CanvasToWorld((min + max) * 0.5f);
        c.B = new Vector2((x1 - x0) / ppu, (y1 - y0) / ppu);
    }

    /// <summary>Whether the stretch from <paramref name="y0"/> to <paramref name="y1"/> lies inside the covered stretches (kept sorted and apart).</summary>
    private static bool Covers(ReadOnlySpan<float> covered, float y0, float y1)
    {
        for (int k = 0; k < covered.Length; k += 2)
            if (covered[k] <= y0 && covered[k + 1] >= y1) return true;
        return false;
    }

    /// <summary>Adds a covered stretch, merging it with those it touches; returns the new count.</summary>
    private static int Add(Span<float> covered, int count, float y0, float y1)
    {
        int n = count * 2;
        int k = 0;
        while (k < n && covered[k + 1] < y0) k += 2;
        int j = k;
        while (j < n && covered[j] <= y1)
        {
            y0 = MathF.Min(y0, covered[j]);
            y1 = MathF.Max(y1, covered[j + 1]);
            j += 2;
        }
        int merged = (j - k) / 2;
        if (merged == 0)
        {
            // Insert at k.
            for (int m = n - 1; m >= k; m--) covered[m + 2] = covered[m];
            covered[k] = y0;
            covered[k + 1] = y1;
            return count + 1;
        }
        covered[k] = y0;
        covered[k + 1] = y1;
        int removed = merged - 1;
        if (removed > 0)
            for (int m = j; m < n; m++) covered[m - removed * 2] = covered[m];
        return count - removed;
    }
}
