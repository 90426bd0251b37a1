using System.Numerics;
using Raylib_cs;
using Tharvalis.Engine;
using EColor = Tharvalis.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tharvalis.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> into the canvas: the world primitives first, through the
/// list's camera view, then the screen-space ones, each group in draw order. Widths of lines and
/// outlines and text sizes are in the units of their space (world units or canvas pixels).
/// Circles are drawn from one small anti-aliased texture, which under software GL costs a
/// fraction of tessellated circles.
/// </summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    private const int CircleTextureSize = 256;

    /// <summary>Canvas pixels above which an outlined rectangle is framed by bars instead of painted over a larger one.</summary>
    private const float LargeArea = 96f * 96f;

    // Blend factors from OpenGL: colours blend over, alpha adds up to opaque, so the canvas stays
    // opaque where it was cleared and a screenshot of it has no holes.
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly Texture2D circle;
    private readonly Utf8Texts texts = new();
    private Vector2[] points = new Vector2[64];

    public DrawListRenderer(Font font)
    {
        Font = font;
        circle = MakeCircleTexture();
    }

    public Font Font { get; }

    /// <summary>Primitives drawn in the last frame (the frame-time overlay shows it).</summary>
    public int LastCount { get; private set; }

    /// <summary>Call between BeginTextureMode and EndTextureMode of the canvas.</summary>
    public void Draw(DrawList list)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);

        var commands = list.Commands;
        var vertices = list.Vertices;
        var view = list.View;
        float ppu = view.PixelsPerUnit;
        // A clear is a whole pass of the canvas under software GL: skip it when the first world
        // primitives (a sky, say) paint every pixel anyway.
        if (!CoveredByFirstRects(commands, view, ppu)) Raylib.ClearBackground(ToRaylib(list.Background));
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Space == DrawSpace.World) DrawOne(list, in c, vertices, view, ppu, world: true);
        }
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Space == DrawSpace.Screen) DrawOne(list, in c, vertices, view, 1f, world: false);
        }
        LastCount = commands.Length;
    }

    /// <summary>
    /// Whether the world primitives drawn first are opaque, unturned rectangles spanning the
    /// canvas's width that together cover its height.
    /// </summary>
    private static bool CoveredByFirstRects(ReadOnlySpan<DrawCommand> commands, CameraView view, float ppu)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        Span<float> spans = stackalloc float[16];
        int n = 0;
        for (int i = 0; i < commands.Length && n < spans.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Space != DrawSpace.World) continue;
            if (c.Kind != DrawKind.Rect || c.Fill.A != 255 || c.Rotation != 0f) break;
            var center = view.WorldToCanvas(c.A);
            float hw = c.B.X * ppu / 2f, hh = c.B.Y * ppu / 2f;
            if (center.X - hw > 0f || center.X + hw < CameraView.CanvasWidth) break;
            spans[n++] = center.Y - hh;
            spans[n++] = center.Y + hh;
            top = MathF.Min(top, center.Y - hh);
            bottom = MathF.Max(bottom, center.Y + hh);
        }
        if (n == 0 || top > 0f || bottom < CameraView.CanvasHeight) return false;
        // Walk down from the top: every stretch must be covered by some span.
        float reached = 0f;
        bool grew = true;
        while (grew && reached < CameraView.CanvasHeight)
        {
            grew = false;
            for (int k = 0; k < n; k += 2)
                if (spans[k] <= reached + 0.5f && spans[k + 1] > reached) { reached = spans[k + 1]; grew = true; }
        }
        return reached >= CameraView.CanvasHeight;
    }

    /// <summary>Ends the canvas blend mode (after the host's own overlays are drawn).</summary>
    public static void End() => Raylib.EndBlendMode();

    private void DrawOne(DrawList list, in DrawCommand c, ReadOnlySpan<Vector2> vertices, CameraView view, float scale, bool world)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect:
            {
                var center = world ? view.WorldToCanvas(c.A) : c.A;
                var size = c.B * scale;
                float rotation = world ? -c.Rotation : c.Rotation;
                Rect(center, size, rotation, c.Fill, c.Outline, c.OutlineWidth * scale);
                break;
            }
            case DrawKind.Circle:
            {
                var center = world ? view.WorldToCanvas(c.A) : c.A;
                Circle(center, c.Radius * scale, c.Fill, c.Outline, c.OutlineWidth * scale);
                break;
            }
            case DrawKind.Line:
            {
                var a = world ? view.WorldToCanvas(c.A) : c.A;
                var b = world ? view.WorldToCanvas(c.B) : c.B;
                Raylib.DrawLineEx(a, b, MathF.Max(1f, c.Width * scale), ToRaylib(c.Fill));
                break;
            }
            case DrawKind.Polygon:
            {
                if (c.Count < 3) break;
                if (points.Length < c.Count + 1) points = new Vector2[Math.Max(points.Length * 2, c.Count + 1)];
                for (int k = 0; k < c.Count; k++)
                {
                    var p = vertices[c.First + k];
                    points[k] = world ? view.WorldToCanvas(p) : p;
                }
                Polygon(points, c.Count, c.Fill, c.Outline, c.OutlineWidth * scale);
                break;
            }
            case DrawKind.Text:
            {
                var anchor = world ? view.WorldToCanvas(c.A) : c.A;
                Text(list.TextOf(in c), anchor, c.Radius * scale, c.Fill, c.Align);
                break;
            }
        }
    }

    public void Rect(Vector2 center, Vector2 size, float rotation, EColor fill, EColor outline, float outlineWidth)
    {
        bool hasOutline = outlineWidth > 0f && outline.A > 0;
        // Opaque and small: one larger rectangle behind is the outline. Large ones get four bars,
        // which paint only the border instead of the whole area twice.
        bool behind = hasOutline && fill.A == 255 && size.X * size.Y < LargeArea;
        if (behind)
        {
            var o = size + new Vector2(2f * outlineWidth);
            Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, o.X, o.Y), o / 2f, rotation, ToRaylib(outline));
        }
        if (fill.A > 0) Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, rotation, ToRaylib(fill));
        if (hasOutline && !behind)
        {
            // Four bars around it.
            float rad = rotation * MathF.PI / 180f;
            var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            var ay = new Vector2(-ax.Y, ax.X);
            float w = outlineWidth;
            var col = ToRaylib(outline);
            Bar(center + ay * ((size.Y + w) / 2f), new Vector2(size.X + 2 * w, w), rotation, col);
            Bar(center - ay * ((size.Y + w) / 2f), new Vector2(size.X + 2 * w, w), rotation, col);
            Bar(center + ax * ((size.X + w) / 2f), new Vector2(w, size.Y), rotation, col);
            Bar(center - ax * ((size.X + w) / 2f), new Vector2(w, size.Y), rotation, col);
        }
    }

    private static void Bar(Vector2 center, Vector2 size, float rotation, RColor color) =>
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2f, rotation, color);

    public void Circle(Vector2 center, float radius, EColor fill, EColor outline = default, float outlineWidth = 0f)
    {
        if (radius <= 0f) return;
        bool hasOutline = outlineWidth > 0f && outline.A > 0;
        if (hasOutline && fill.A == 255) Disc(center, radius + outlineWidth, ToRaylib(outline));
        if (fill.A > 0) Disc(center, radius, ToRaylib(fill));
        if (hasOutline && fill.A < 255)
            Raylib.DrawRing(center, radius, radius + outlineWidth, 0f, 360f, Math.Clamp((int)(radius / 2f), 12, 64), ToRaylib(outline));
    }

    private void Disc(Vector2 center, float radius, RColor color)
    {
        var source = new Rectangle(0, 0, CircleTextureSize, CircleTextureSize);
        var dest = new Rectangle(center.X - radius, center.Y - radius, 2f * radius, 2f * radius);
        Raylib.DrawTexturePro(circle, source, dest, Vector2.Zero, 0f, color);
    }

    private void Polygon(Vector2[] pts, int count, EColor fill, EColor outline, float outlineWidth)
    {
        bool hasOutline = outlineWidth > 0f && outline.A > 0;
        if (fill.A > 0)
        {
            fixed (Vector2* p = pts) Raylib.DrawTriangleFan(p, count, ToRaylib(fill));
        }
        if (hasOutline)
        {
            var col = ToRaylib(outline);
            float w = MathF.Max(1f, outlineWidth);
            for (int i = 0; i < count; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % count];
                Raylib.DrawLineEx(a, b, w, col);
                if (w > 2.5f) Disc(a, w / 2f, col);
            }
        }
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, EColor fill) => Raylib.DrawTriangle(a, b, c, ToRaylib(fill));

    /// <summary>Text with its top at <paramref name="anchor"/>, <paramref name="size"/> pixels high.</summary>
    public void Text(string text, Vector2 anchor, float size, EColor color, TextAlign align = TextAlign.Left)
    {
        if (text.Length == 0 || size <= 0f || color.A == 0) return;
        byte[] bytes = texts.Get(text);
        float spacing = LetterSpacing(size);
        fixed (byte* b = bytes)
        {
            var s = (sbyte*)b;
            if (align != TextAlign.Left)
            {
                float width = Raylib.MeasureTextEx(Font, s, size, spacing).X;
                anchor.X -= align == TextAlign.Center ? width / 2f : width;
            }
            Raylib.DrawTextEx(Font, s, anchor, size, spacing, ToRaylib(color));
        }
    }

    public Vector2 Measure(string text, float size)
    {
        byte[] bytes = texts.Get(text);
        fixed (byte* b = bytes) return Raylib.MeasureTextEx(Font, (sbyte*)b, size, LetterSpacing(size));
    }

    /// <summary>The space between letters at a text size.</summary>
    public static float LetterSpacing(float size) => size / 48f;

    public static RColor ToRaylib(EColor c) => new(c.R, c.G, c.B, c.A);

    private static Texture2D MakeCircleTexture()
    {
        const int n = CircleTextureSize;
        Image image = Raylib.GenImageColor(n, n, RColor.Blank);
        float r = n / 2f;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // About two texels of soft edge, which stays about a pixel wide at common sizes.
                float a = Math.Clamp((r - d) / 2f, 0f, 1f);
                if (a > 0f) Raylib.ImageDrawPixel(ref image, x, y, new RColor((byte)255, (byte)255, (byte)255, (byte)(a * 255f + 0.5f)));
            }
        }
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(circle);
}
