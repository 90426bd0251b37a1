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
internal sealed unsafe partial class DrawListRenderer : IDisposable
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
    private readonly Texture2D circle;
    private readonly uint white;
    private readonly Utf8Texts texts = new();
    private readonly TextAtlas atlas;
    /// <summary>Where shapes go when the shape shaders paint them; null where they cannot (shapes go through the library's batch, textured).</summary>
    private readonly QuadBatch? batch;
    private Vector2[] points = new Vector2[64];
    private Mode mode = Mode.Texts;
    private bool firstPicture = true;

    public DrawListRenderer(GameFonts fonts)
    {
        Fonts = fonts;
        atlas = new TextAtlas(MeasureSpan, Letters);
        white = Rlgl.GetTextureIdDefault();
        shaders = ShapeShaders.Load();
        if (shaders.Usable && !Plain)
        {
            var quads = new QuadBatch();
            if (quads.Usable) batch = quads;
            else quads.Dispose();
        }
        // The disc texture is only needed where the shape shader is not.
        if (batch == null) circle = MakeCircleTexture();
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
            batch?.Draw(ModeShader);
            ColourClear.Run(color);
            return;
        }
        Use(Mode.Opaque);
        BeginQuads(color.WithAlpha((byte)255));
        Quad(Vector2.Zero, new Vector2(0f, CameraView.CanvasHeight), new Vector2(CameraView.CanvasWidth, CameraView.CanvasHeight), new Vector2(CameraView.CanvasWidth, 0f));
        EndQuads();
    }

    /// <summary>The shader the quad batch paints with in the current way of painting.</summary>
    private Shader ModeShader => mode == Mode.Opaque ? shaders.Flat : shaders.Shape;

    /// <summary>
    /// Before the first frame (while the window waits for the game to be built): a speck painted
    /// in each way of painting into the back buffer, which the first frame clears before anything
    /// shows. The software rasteriser compiles its code for each way the first time it is used,
    /// several milliseconds apiece, and the first frame should not wait for that.
    /// </summary>
    public void CompilePaintingWays()
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.EnableColorBlend();
        mode = Mode.Texts;
        var speck = new EColor(0, 0, 0, 1);
        bool first = firstPicture;
        firstPicture = false;
        Use(Mode.Shapes);
        Circle(new Vector2(2f, 2f), 2f, speck);
        Rect(new Vector2(2f, 2f), new Vector2(3f, 3f), 0f, speck, default, 0f);
        Use(Mode.Opaque);
        Rect(new Vector2(2f, 2f), new Vector2(3f, 3f), 0f, speck.WithAlpha(255), default, 0f);
        firstPicture = first;
        // Letters: the library's own shader, from a texture made as the glyphs' are.
        Use(Mode.Texts);
        var pixels = stackalloc byte[2 * 2 * 2];
        var image = new Image { Data = pixels, Width = 2, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var glyphLike = Raylib.LoadTextureFromImage(image);
        if (glyphLike.Id != 0)
        {
            Raylib.SetTextureFilter(glyphLike, TextureFilter.Bilinear);
            Raylib.DrawTexturePro(glyphLike, new Rectangle(0, 0, 2, 2), new Rectangle(0, 0, 3, 3), Vector2.Zero, 0f, new RColor(0, 0, 0, 1));
            Rlgl.DrawRenderBatchActive();
            if (!Plain)
            {
                // The text atlas: its texture, the painting into it and from it.
                atlas.Warm(glyphLike);
                Raylib.DrawTexturePro(atlas.Texture, new Rectangle(0, 0, 2, 2), new Rectangle(0, 0, 3, 3), Vector2.Zero, 0f, new RColor(0, 0, 0, 1));
                Rlgl.DrawRenderBatchActive();
            }
            Raylib.UnloadTexture(glyphLike);
        }
        End();
        mode = Mode.Texts;
    }

    /// <summary>Draws what is batched (the host's overlays call it before presenting).</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        batch?.Draw(ModeShader);
        Raylib.EndBlendMode();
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
        batch?.Draw(ModeShader);
        // The library's batch keeps its own shader throughout: the quad batch draws with the shape shaders.
        if (next == Mode.Opaque) Rlgl.DisableColorBlend();
        else if (mode == Mode.Opaque) Rlgl.EnableColorBlend();
        mode = next;
    }

    /// <summary>
    /// Picks the way a primitive is painted: a large opaque flat shape without blending; anything
    /// that is not opaque with it; a small opaque one goes on the way things are (it looks the same
    /// either way), so a run of shapes is not cut into draw calls.
    /// </summary>
    private void Choose(in DrawCommand c, float area)
    {
        bool opaque = c.Kind is not (DrawKind.Circle or DrawKind.Text or DrawKind.Capsule or DrawKind.Oval) && (c.Fill.A == 255 || c.Fill.A == 0)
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

    /// <summary>The texture flat shapes are painted from without the shape shaders: the white texel without blending, the disc's middle with it.</summary>
    private uint FlatTexture => mode == Mode.Opaque ? white : circle.Id;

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

    /// <summary>Copies the canvas into the window as opaque colour (no blending: it is faster, and the canvas's alpha means nothing).</summary>
    public static void Present(Texture2D canvas, Rectangle destination)
    {
        Rlgl.DrawRenderBatchActive();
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
            case DrawKind.Capsule:
            {
                // Drawn round in one quad where the shape shader paints it as its polygon would
                // (opaque, outline not wider than the rod); else as that polygon.
                float radius = c.Radius * scale;
                bool outlined = c.OutlineWidth > 0f && c.Outline.A > 0;
                float half = outlined ? MathF.Max(1f, c.OutlineWidth * scale) / 2f : 0f;
                if (batch != null && c.Fill.A == 255 && (!outlined || c.Outline.A == 255) && radius - half > 0f)
                {
                    Use(Mode.Shapes);
                    var a = world ? view.WorldToCanvas(c.A) : c.A;
                    var b = world ? view.WorldToCanvas(c.B) : c.B;
                    Capsule(a, b, radius, half, c.Fill, outlined ? c.Outline : c.Fill);
                    break;
                }
                goto case DrawKind.Polygon;
            }
            case DrawKind.Oval:
            {
                // One quad of the shape shader (its polygon the plain way).
                var radii = c.B * scale;
                if (batch != null && radii.X > 0f && radii.Y > 0f && c.Fill.A > 0)
                {
                    Use(Mode.Shapes);
                    Oval(world ? view.WorldToCanvas(c.A) : c.A, radii, c.Fill);
                    break;
                }
                goto case DrawKind.Polygon;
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
                // An outlined rectangle (a figure's limb plate, say) is one quad of the shape shader.
                if (c.Count == 4 && batch != null && mode == Mode.Shapes && c.Fill.A == 255 && c.Outline.A == 255 && c.OutlineWidth > 0f
                    && OutlinedBox(new ReadOnlySpan<Vector2>(points, 0, 4), c.Fill, c.Outline, MathF.Max(1f, c.OutlineWidth * scale) / 2f))
                    break;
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

    public static RColor ToRaylib(EColor c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        if (batch == null) Raylib.UnloadTexture(circle);
        batch?.Dispose();
        shaders.Dispose();
        atlas.Dispose();
    }
}
