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
/// Under software GL a pixel costs mostly its texture fetch and its blending, and every change of
/// state (blending, shader, texture) cuts the batch and costs as much as many shapes. So there are
/// three ways of painting, switched only when a primitive needs another: large opaque shapes (sky,
/// walls, ground) with the flat shader and no blending, the cheapest fill there is; other shapes
/// and discs with the shape shader, which works a disc's round edge out from its coordinates, so
/// runs of shapes and discs stay one draw call without a texture; texts with the library's own
/// textured shader. Where the shaders cannot be compiled, everything is painted with the library's
/// shader from two small textures (a white texel, and a disc with a solid middle for shapes).
/// </summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    private const int CircleTextureSize = 128;

    /// <summary>Opaque shapes at least this many canvas pixels large are painted without blending.</summary>
    public const float OpaqueAreaPixels = 16000f;

    /// <summary>
    /// Set to 1, the renderer paints the plain way: shapes from textures as where the shaders cannot
    /// be compiled, texts letter by letter without the atlas (to compare the pictures).
    /// </summary>
    public const string PlainVariable = "THARVALIS_PLAIN_RENDERER";

    private static readonly bool Plain = Environment.GetEnvironmentVariable(PlainVariable) == "1";

    /// <summary>How a primitive is being painted now.</summary>
    private enum Mode { Opaque, Shapes, Texts }

    private readonly ShapeShaders shaders;
    private readonly bool analytic;
    private readonly Texture2D circle;
    private readonly uint white;
    private readonly Utf8Texts texts = new();
    private readonly TextAtlas atlas;
    private Vector2[] points = new Vector2[64];
    private Mode mode = Mode.Texts;
    private bool firstPicture = true;

    public DrawListRenderer(GameFonts fonts)
    {
        Fonts = fonts;
        atlas = new TextAtlas(MeasureSpan, Letters);
        white = Rlgl.GetTextureIdDefault();
        shaders = ShapeShaders.Load();
        analytic = shaders.Usable && !Plain;
        // The disc texture is only needed where the shape shader is not.
        if (!analytic) circle = MakeCircleTexture();
    }

    public GameFonts Fonts { get; }

    /// <summary>Primitives drawn in the last frame (the frame-time overlay shows it).</summary>
    public int LastCount { get; private set; }

    /// <summary>Call between BeginTextureMode and EndTextureMode of the canvas (or BeginDrawing and EndDrawing).</summary>
    public void Draw(DrawList list)
    {
        Rlgl.DisableBackfaceCulling();
        // Plain alpha blending: the cheapest blend under software GL. The canvas's own alpha is
        // not kept (it is copied to the window and to screenshots as opaque colour).
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        mode = Mode.Texts;

        var commands = list.Commands;
        var vertices = list.Vertices;
        var view = list.View;
        float ppu = view.PixelsPerUnit;
        // The canvas starts in one colour (the list's clear colour, or its background unless the
        // first world primitives, a sky say, paint every pixel anyway).
        if (list.ClearColor is EColor clear) Fill(clear);
        else if (!CoveredByFirstRects(commands, view, ppu)) Fill(list.Background);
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
        Use(Mode.Shapes);
        firstPicture = false;
        LastCount = commands.Length;
    }

    /// <summary>
    /// The whole canvas in one colour: its colour cleared, or where that cannot be done on its
    /// own, painted (the library's clear also clears the depth buffer, which costs more than painting).
    /// </summary>
    private void Fill(EColor color)
    {
        if (ColourClear.Available)
        {
            ColourClear.Run(color);
            return;
        }
        Use(Mode.Opaque);
        BeginQuads(color.WithAlpha((byte)255));
        Quad(Vector2.Zero, new Vector2(0f, CameraView.CanvasHeight), new Vector2(CameraView.CanvasWidth, CameraView.CanvasHeight), new Vector2(CameraView.CanvasWidth, 0f));
        EndQuads();
    }

    /// <summary>Switches the way of painting, drawing what is batched so far first.</summary>
    private void Use(Mode next)
    {
        // The first picture paints its opaque shapes blended, as the others: the software
        // rasteriser compiles its code for each new way of painting the first time it is used
        // (several milliseconds each), and the first picture should not wait for one more.
        if (next == Mode.Opaque && firstPicture) next = Mode.Shapes;
        if (mode == next) return;
        Rlgl.DrawRenderBatchActive();
        if (next == Mode.Opaque) Rlgl.DisableColorBlend();
        else if (mode == Mode.Opaque) Rlgl.EnableColorBlend();
        if (!analytic || next == Mode.Texts) Raylib.EndShaderMode();
        else Raylib.BeginShaderMode(next == Mode.Opaque ? shaders.Flat : shaders.Shape);
        mode = next;
    }

    /// <summary>
    /// Picks the way a primitive is painted: a large opaque flat shape without blending; anything
    /// that is not opaque with it; a small opaque one goes on the way things are (it looks the same
    /// either way), so a run of shapes is not cut into draw calls.
    /// </summary>
    private void Choose(in DrawCommand c, float area)
    {
        bool opaque = c.Kind != DrawKind.Circle && c.Kind != DrawKind.Text && (c.Fill.A == 255 || c.Fill.A == 0)
                      && (c.OutlineWidth <= 0f || c.Outline.A == 0 || c.Outline.A == 255);
        if (!opaque) Use(Mode.Shapes);
        else if (area >= OpaqueAreaPixels) Use(Mode.Opaque);
        else if (mode == Mode.Texts) Use(Mode.Shapes);
    }

    /// <summary>Makes sure shapes can be painted (after a text, say), for the primitives drawn from outside a draw list.</summary>
    private void ShapesMode()
    {
        if (mode == Mode.Texts) Use(Mode.Shapes);
    }

    /// <summary>The texture flat shapes are painted from: none that is read with the shaders; else the white texel without blending, the disc's middle with it.</summary>
    private uint FlatTexture => analytic || mode == Mode.Opaque ? white : circle.Id;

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

    /// <summary>Ends the canvas blend mode and shaders (after the host's own overlays are drawn).</summary>
    public static void End()
    {
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    /// <summary>Copies the canvas into the window as opaque colour (no blending: it is faster, and the canvas's alpha means nothing).</summary>
    public static void Present(Texture2D canvas, Rectangle destination)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(canvas, new Rectangle(0, 0, canvas.Width, -canvas.Height), destination, Vector2.Zero, 0f, RColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void DrawOne(DrawList list, in DrawCommand c, ReadOnlySpan<Vector2> vertices, CameraView view, float scale, bool world)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect:
            {
                var center = world ? view.WorldToCanvas(c.A) : c.A;
                var size = c.B * scale;
                Choose(in c, MathF.Abs(size.X * size.Y));
                float rotation = world ? -c.Rotation : c.Rotation;
                Rect(center, size, rotation, c.Fill, c.Outline, c.OutlineWidth * scale);
                break;
            }
            case DrawKind.Circle:
            {
                var center = world ? view.WorldToCanvas(c.A) : c.A;
                Choose(in c, 0f);
                Circle(center, c.Radius * scale, c.Fill, c.Outline, c.OutlineWidth * scale);
                break;
            }
            case DrawKind.Line:
            {
                var a = world ? view.WorldToCanvas(c.A) : c.A;
                var b = world ? view.WorldToCanvas(c.B) : c.B;
                float width = MathF.Max(1f, c.Width * scale);
                Choose(in c, Vector2.Distance(a, b) * width);
                Line(a, b, width, c.Fill);
                break;
            }
            case DrawKind.Polygon:
            {
                if (c.Count < 3) break;
                if (points.Length < c.Count) points = new Vector2[Math.Max(points.Length * 2, c.Count)];
                for (int k = 0; k < c.Count; k++)
                {
                    var p = vertices[c.First + k];
                    points[k] = world ? view.WorldToCanvas(p) : p;
                }
                Choose(in c, Area(new ReadOnlySpan<Vector2>(points, 0, c.Count)));
                Polygon(new ReadOnlySpan<Vector2>(points, 0, c.Count), c.Fill, c.Outline, c.OutlineWidth * scale);
                break;
            }
            case DrawKind.Text:
            {
                var anchor = world ? view.WorldToCanvas(c.A) : c.A;
                Choose(in c, 0f);
                Text(list.SourceTextOf(in c), c.Start, c.Count, anchor, c.Radius * scale, c.Fill, c.Outline, c.OutlineWidth * scale, c.Align);
                break;
            }
        }
    }

    private static float Area(ReadOnlySpan<Vector2> p)
    {
        float a = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) a += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return MathF.Abs(a) * 0.5f;
    }

    // ------------------------------------------------------------ primitives
    //
    // Everything but text is written as quads of one texture (the circle texture; flat shapes
    // use its solid middle), so consecutive primitives stay in one draw call. Under software GL
    // every draw call (each switch of texture or primitive kind) costs more than the pixels.

    private const float Solid = 0.5f;

    private void BeginQuads(EColor color)
    {
        Rlgl.SetTexture(FlatTexture);
        Rlgl.Begin(QuadMode);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (analytic) Rlgl.TexCoord2f(0f, 0f);
        else Rlgl.TexCoord2f(Solid, Solid);
    }

    private static void EndQuads() => Rlgl.End();

    /// <summary>A corner of a flat shape: with the shaders its z says "covered everywhere"; the library's shader keeps its own depth.</summary>
    private void Vertex(Vector2 p)
    {
        if (analytic) Rlgl.Vertex3f(p.X, p.Y, 1f);
        else Rlgl.Vertex2f(p.X, p.Y);
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(d);
    }

    private const int QuadMode = 0x0007;

    /// <summary>A rectangle turned by <paramref name="rotation"/> degrees (clockwise on the canvas) with its outline around the outside.</summary>
    public void Rect(Vector2 center, Vector2 size, float rotation, EColor fill, EColor outline, float outlineWidth)
    {
        ShapesMode();
        float rad = rotation * MathF.PI / 180f;
        var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var ay = new Vector2(-ax.Y, ax.X);
        float hx = size.X / 2f, hy = size.Y / 2f;
        Vector2 At(float x, float y) => center + ax * x + ay * y;
        if (fill.A == 255 && outlineWidth > 0f && outline.A > 0)
        {
            // An opaque rectangle covers the middle of a larger one behind it: two quads, not five.
            float w = outlineWidth;
            BeginQuads(outline);
            Quad(At(-hx - w, -hy - w), At(-hx - w, hy + w), At(hx + w, hy + w), At(hx + w, -hy - w));
            EndQuads();
            BeginQuads(fill);
            Quad(At(-hx, -hy), At(-hx, hy), At(hx, hy), At(hx, -hy));
            EndQuads();
            return;
        }
        if (fill.A > 0)
        {
            BeginQuads(fill);
            Quad(At(-hx, -hy), At(-hx, hy), At(hx, hy), At(hx, -hy));
            EndQuads();
        }
        if (outlineWidth > 0f && outline.A > 0)
        {
            float w = outlineWidth;
            BeginQuads(outline);
            Quad(At(-hx - w, -hy - w), At(-hx - w, -hy), At(hx + w, -hy), At(hx + w, -hy - w));
            Quad(At(-hx - w, hy), At(-hx - w, hy + w), At(hx + w, hy + w), At(hx + w, hy));
            Quad(At(-hx - w, -hy), At(-hx - w, hy), At(-hx, hy), At(-hx, -hy));
            Quad(At(hx, -hy), At(hx, hy), At(hx + w, hy), At(hx + w, -hy));
            EndQuads();
        }
    }

    /// <summary>A disc from the circle texture; an outline around the outside (a larger disc behind when the fill is opaque).</summary>
    public void Circle(Vector2 center, float radius, EColor fill, EColor outline = default, float outlineWidth = 0f)
    {
        if (radius <= 0f) return;
        // A disc's rim is blended.
        Use(Mode.Shapes);
        bool hasOutline = outlineWidth > 0f && outline.A > 0;
        if (hasOutline && fill.A == 255) Disc(center, radius + outlineWidth, outline);
        if (fill.A > 0) Disc(center, radius, fill);
        if (hasOutline && fill.A < 255) Ring(center, radius, radius + outlineWidth, outline);
    }

    /// <summary>
    /// How many soft edges fit in a disc's radius: its rim fades over one pixel, and over a
    /// thirty-second of the radius on large discs, as the disc texture's rim does.
    /// </summary>
    private const float EdgesPerRadiusAtMost = 32f;

    private void Disc(Vector2 c, float r, EColor color)
    {
        if (analytic)
        {
            float edges = MathF.Min(r, EdgesPerRadiusAtMost);
            Rlgl.SetTexture(white);
            Rlgl.Begin(QuadMode);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(-1f, -1f);
            Rlgl.Vertex3f(c.X - r, c.Y - r, edges);
            Rlgl.TexCoord2f(-1f, 1f);
            Rlgl.Vertex3f(c.X - r, c.Y + r, edges);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(c.X + r, c.Y + r, edges);
            Rlgl.TexCoord2f(1f, -1f);
            Rlgl.Vertex3f(c.X + r, c.Y - r, edges);
            Rlgl.End();
            return;
        }
        Rlgl.SetTexture(circle.Id);
        Rlgl.Begin(QuadMode);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(c.X - r, c.Y - r);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(c.X - r, c.Y + r);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(c.X + r, c.Y + r);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(c.X + r, c.Y - r);
        Rlgl.End();
    }

    private void Ring(Vector2 c, float inner, float outer, EColor color)
    {
        int segments = Math.Clamp((int)(outer / 2f), 16, 64);
        BeginQuads(color);
        var prevDir = new Vector2(1f, 0f);
        for (int i = 1; i <= segments; i++)
        {
            float a = 2f * MathF.PI * i / segments;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Quad(c + prevDir * inner, c + prevDir * outer, c + dir * outer, c + dir * inner);
            prevDir = dir;
        }
        EndQuads();
    }

    private void Line(Vector2 a, Vector2 b, float width, EColor color)
    {
        var d = b - a;
        float len = d.Length();
        if (len <= 0f || color.A == 0) return;
        var n = new Vector2(-d.Y, d.X) * (width / 2f / len);
        BeginQuads(color);
        Quad(a + n, a - n, b - n, b + n);
        EndQuads();
    }

    /// <summary>A polygon filled as a fan from its first point, with its outline centred on the edges and mitred at the corners.</summary>
    private void Polygon(ReadOnlySpan<Vector2> pts, EColor fill, EColor outline, float outlineWidth)
    {
        int n = pts.Length;
        bool outlined = outlineWidth > 0f && outline.A > 0;
        if (outlined && fill.A == 255 && outline.A == 255 && OutlineAsFans(pts, fill, outline, MathF.Max(1f, outlineWidth) / 2f)) return;
        if (fill.A > 0)
        {
            BeginQuads(fill);
            Fan(pts);
            EndQuads();
        }
        if (!outlined) return;
        float half = MathF.Max(1f, outlineWidth) / 2f;
        BeginQuads(outline);
        var prevOffset = MiterOffset(pts[n - 1], pts[0], pts[1 % n], half);
        var first = prevOffset;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var offset = j == 0 ? first : MiterOffset(pts[i], pts[j], pts[(j + 1) % n], half);
            Quad(pts[i] - prevOffset, pts[i] + prevOffset, pts[j] + offset, pts[j] - offset);
            prevOffset = offset;
        }
        EndQuads();
    }

    /// <summary>
    /// A polygon's inside as quads (two triangles each; the library splits a quad 0-1-2, 0-2-3).
    /// A convex polygon is cut as a strip from its narrow end along its long side, so the
    /// triangles stay short: under software GL a triangle costs in every 64-pixel tile it crosses,
    /// and the slivers of a fan from one corner cross many (a rounded panel's fan crossed each of
    /// its tiles eighteen times). Any other polygon is drawn as the fan from its first point it is
    /// made to be drawn as.
    /// </summary>
    private void Fan(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        if (n > 4 && IsConvex(pts))
        {
            Strip(pts);
            return;
        }
        int i = 1;
        for (; i + 2 < n; i += 2) Quad(pts[0], pts[i], pts[i + 1], pts[i + 2]);
        if (i + 1 < n) Quad(pts[0], pts[i], pts[i + 1], pts[i + 1]);
    }

    private static bool IsConvex(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        int sign = 0;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            var c = pts[(i + 2) % n];
            float cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // Repeated and collinear points turn neither way.
            if (MathF.Abs(cross) < 1e-3f) continue;
            int s = cross > 0f ? 1 : -1;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }

    /// <summary>A convex polygon as a strip of quads between its two chains, from the edge at its narrow end.</summary>
    private void Strip(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            minX = MathF.Min(minX, pts[i].X);
            maxX = MathF.Max(maxX, pts[i].X);
            minY = MathF.Min(minY, pts[i].Y);
            maxY = MathF.Max(maxY, pts[i].Y);
        }
        bool wide = maxX - minX >= maxY - minY;
        int start = 0;
        float least = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            float along = wide ? a.X + b.X : a.Y + b.Y;
            if (along < least)
            {
                least = along;
                start = i;
            }
        }
        int left = start, right = (start + 1) % n, used = 2;
        while (used < n)
        {
            int nextLeft = (left - 1 + n) % n, nextRight = (right + 1) % n;
            if (used + 2 <= n)
            {
                Quad(pts[left], pts[right], pts[nextRight], pts[nextLeft]);
                left = nextLeft;
                right = nextRight;
                used += 2;
            }
            else
            {
                Quad(pts[left], pts[right], pts[nextRight], pts[nextRight]);
                used++;
            }
        }
    }

    private Vector2[] outerPoints = new Vector2[64], innerPoints = new Vector2[64];

    /// <summary>
    /// An opaque polygon with an opaque outline centred on its edges, as two fans: the polygon
    /// grown by half the stroke in the outline's colour, then shrunk by half the stroke in the
    /// fill's. The same pixels as the fill and the ring of the outline, with about half the
    /// triangles. False (nothing drawn) when the polygon is too small to shrink that far.
    /// </summary>
    private bool OutlineAsFans(ReadOnlySpan<Vector2> pts, EColor fill, EColor outline, float half)
    {
        int n = pts.Length;
        if (outerPoints.Length < n)
        {
            outerPoints = new Vector2[Math.Max(n, outerPoints.Length * 2)];
            innerPoints = new Vector2[outerPoints.Length];
        }
        float area = 0f;
        for (int i = 0, j = n - 1; i < n; j = i++) area += pts[j].X * pts[i].Y - pts[i].X * pts[j].Y;
        // Which side of the edges is outside: the left normal points out of a polygon wound with negative area.
        float outward = area < 0f ? 1f : -1f;
        for (int i = 0; i < n; i++)
        {
            var offset = MiterOffset(pts[(i + n - 1) % n], pts[i], pts[(i + 1) % n], half) * outward;
            outerPoints[i] = pts[i] + offset;
            innerPoints[i] = pts[i] - offset;
        }
        var inner = new ReadOnlySpan<Vector2>(innerPoints, 0, n);
        float innerArea = 0f;
        for (int i = 0, j = n - 1; i < n; j = i++) innerArea += inner[j].X * inner[i].Y - inner[i].X * inner[j].Y;
        if (MathF.Sign(innerArea) != MathF.Sign(area) || MathF.Abs(innerArea) >= MathF.Abs(area)) return false;
        BeginQuads(outline);
        Fan(new ReadOnlySpan<Vector2>(outerPoints, 0, n));
        EndQuads();
        BeginQuads(fill);
        Fan(inner);
        EndQuads();
        return true;
    }

    /// <summary>At corner <paramref name="p"/> between the edges from <paramref name="before"/> and to <paramref name="after"/>: half the stroke, along the mitre, its length limited at sharp corners.</summary>
    private static Vector2 MiterOffset(Vector2 before, Vector2 p, Vector2 after, float half)
    {
        var n0 = Normal(p - before);
        var n1 = Normal(after - p);
        // Beside a repeated point there is only one edge to follow.
        if (n0 == Vector2.Zero) return n1 * half;
        if (n1 == Vector2.Zero) return n0 * half;
        var m = n0 + n1;
        float ml = m.Length();
        if (ml < 1e-4f) return n1 * half;
        m /= ml;
        float cos = Vector2.Dot(m, n1);
        float length = cos > 0.5f ? half / cos : half * 2f;
        return m * length;
    }

    /// <summary>The unit normal of an edge; none for an edge shorter than a hundredth of a pixel (repeated points), whose direction is only rounding noise.</summary>
    private static Vector2 Normal(Vector2 d)
    {
        float l = d.Length();
        return l < 0.01f ? Vector2.Zero : new Vector2(-d.Y / l, d.X / l);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, EColor fill)
    {
        ShapesMode();
        BeginQuads(fill);
        Quad(a, b, c, c);
        EndQuads();
    }

    /// <summary>Text with its top at <paramref name="anchor"/>, <paramref name="size"/> pixels high, in the font made for that size.</summary>
    public void Text(string text, Vector2 anchor, float size, EColor color, TextAlign align = TextAlign.Left) =>
        Text(text, 0, text.Length, anchor, size, color, default, 0f, align);

    /// <summary>
    /// Part of a string as text (<paramref name="count"/> characters from <paramref name="start"/>),
    /// with an outline <paramref name="outlineWidth"/> pixels wide around its letters when its colour
    /// shows: one quad from the text atlas when the text was prepared there, else letter by letter.
    /// </summary>
    public void Text(string text, int start, int count, Vector2 anchor, float size, EColor color, EColor outline, float outlineWidth,
        TextAlign align = TextAlign.Left)
    {
        if (count == 0 || size <= 0f || color.A == 0) return;
        Use(Mode.Texts);
        var span = text.AsSpan(start, count);
        TextAtlas.KeyColours(color, outline, outlineWidth, out var keyFill, out var keyOutline, out var paint);
        if (keyOutline.A == 0) outlineWidth = 0f;
        int any = atlas.Find(span, size, keyFill, keyOutline, outlineWidth, -1);
        if (any >= 0)
        {
            var (x, y, phase) = TextAtlas.Place(anchor, align, atlas[any].TextWidth);
            int kept = atlas.Find(span, size, keyFill, keyOutline, outlineWidth, phase);
            if (kept >= 0)
            {
                Kept(in atlas[kept], x, y, paint);
                return;
            }
        }
        byte[] bytes = start == 0 && count == text.Length ? texts.Get(text) : Part(span);
        var font = Fonts.For(size, span);
        float gap = Fonts.LetterSpacing(size);
        fixed (byte* b = bytes)
        {
            var s = (sbyte*)b;
            if (align != TextAlign.Left)
            {
                float width = Raylib.MeasureTextEx(font, s, size, gap).X;
                anchor.X -= align == TextAlign.Center ? width / 2f : width;
            }
            if (outlineWidth > 0f)
                for (int d = 0; d < OutlineDirections.Length; d++)
                    Raylib.DrawTextEx(font, s, anchor + OutlineDirections[d] * outlineWidth, size, gap, ToRaylib(outline));
            Raylib.DrawTextEx(font, s, anchor, size, gap, ToRaylib(color));
        }
    }

    /// <summary>The eight directions an outline is drawn in.</summary>
    internal static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>A kept text's picture as one quad, pixel for pixel, its text's place at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private void Kept(in TextAtlas.Entry e, int x, int y, EColor paint)
    {
        float x0 = x - e.Pad, y0 = y - e.Pad;
        float x1 = x0 + e.W, y1 = y0 + e.H;
        // The texture was drawn as a render target: its rows run bottom to top.
        const float W = TextAtlas.Width, H = TextAtlas.Height;
        float u0 = e.X / W, u1 = (e.X + e.W) / W;
        float vTop = 1f - e.Y / H, vBottom = 1f - (e.Y + e.H) / H;
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(QuadMode);
        Rlgl.Color4ub(paint.R, paint.G, paint.B, paint.A);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
    }

    /// <summary>Keeps the list's new texts in the text atlas. Call before the frame's drawing begins (it draws into the atlas).</summary>
    public void Prepare(DrawList list)
    {
        // The first frame draws its texts letter by letter: making the atlas and the software
        // rasteriser's code for drawing into it and from it costs tens of milliseconds, which
        // would hold back the first picture; the second frame pays it instead.
        if (!Plain && prepared++ > 0) atlas.Prepare(list);
    }

    private int prepared;

    /// <summary>The atlas (for the benchmark's figures).</summary>
    public TextAtlas Atlas => atlas;

    /// <summary>The letters of a text, left-aligned at <paramref name="at"/>, in the current target (the atlas draws with it).</summary>
    internal void Letters(ReadOnlySpan<char> text, Vector2 at, float size, EColor color)
    {
        byte[] bytes = Part(text);
        var font = Fonts.For(size, text);
        fixed (byte* b = bytes) Raylib.DrawTextEx(font, (sbyte*)b, at, size, Fonts.LetterSpacing(size), ToRaylib(color));
    }

    /// <summary>The size of a text's letters as drawn.</summary>
    internal Vector2 MeasureSpan(ReadOnlySpan<char> text, float size)
    {
        byte[] bytes = Part(text);
        var font = Fonts.For(size, text);
        fixed (byte* b = bytes) return Raylib.MeasureTextEx(font, (sbyte*)b, size, Fonts.LetterSpacing(size));
    }

    private byte[] partBytes = new byte[256];

    /// <summary>The zero-terminated UTF-8 of part of a text, in a buffer kept for it.</summary>
    private byte[] Part(ReadOnlySpan<char> part)
    {
        int needed = System.Text.Encoding.UTF8.GetMaxByteCount(part.Length) + 1;
        if (partBytes.Length < needed) partBytes = new byte[Math.Max(needed, partBytes.Length * 2)];
        int n = System.Text.Encoding.UTF8.GetBytes(part, partBytes);
        partBytes[n] = 0;
        return partBytes;
    }

    public Vector2 Measure(string text, float size)
    {
        byte[] bytes = texts.Get(text);
        fixed (byte* b = bytes) return Raylib.MeasureTextEx(Fonts.For(size, text), (sbyte*)b, size, Fonts.LetterSpacing(size));
    }

    public static RColor ToRaylib(EColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// The disc, soft at its rim, with its smaller images made here too (a mipmap chain computed
    /// from the same formula): made on the GPU under software GL it costs tens of milliseconds.
    /// </summary>
    private static Texture2D MakeCircleTexture()
    {
        int levels = 0, texels = 0;
        for (int n = CircleTextureSize; n >= 1; n /= 2)
        {
            levels++;
            texels += n * n;
        }
        var data = new RColor[texels];
        int at = 0;
        for (int n = CircleTextureSize, level = 0; n >= 1; n /= 2, level++)
        {
            float r = n / 2f;
            // About two texels of soft edge at full size, one in the smaller images.
            float soft = level == 0 ? 2f : 1f;
            for (int y = 0; y < n; y++)
            {
                for (int x = 0; x < n; x++)
                {
                    float dx = x + 0.5f - r, dy = y + 0.5f - r;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    float a = n == 1 ? MathF.PI / 4f : Math.Clamp((r - d) / soft, 0f, 1f);
                    data[at++] = new RColor((byte)255, (byte)255, (byte)255, (byte)(a * 255f + 0.5f));
                }
            }
        }
        Texture2D texture;
        fixed (RColor* p = data)
        {
            var image = new Image { Data = p, Width = CircleTextureSize, Height = CircleTextureSize, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        if (!analytic) Raylib.UnloadTexture(circle);
        shaders.Dispose();
        atlas.Dispose();
    }
}
