using System.Numerics;
using Raylib_cs;
using EColor = Tharvalis.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tharvalis.Desktop;

/// <summary>The renderer's primitives: rectangles, discs, rings, lines and polygons as quads.</summary>
internal sealed unsafe partial class DrawListRenderer
{
    // ------------------------------------------------------------ primitives
    //
    // Everything but text is written as quads: into the quad batch for the shape shaders, else
    // into the library's batch as quads of one texture (the circle texture; flat shapes use its
    // solid middle). Either way consecutive primitives stay in one draw call.

    private const float Solid = 0.5f;

    private void BeginQuads(EColor color)
    {
        if (batch != null)
        {
            batch.Color(color);
            batch.Disc(0f, 0f, 1f);
            return;
        }
        Rlgl.SetTexture(FlatTexture);
        Rlgl.Begin(QuadMode);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(Solid, Solid);
    }

    private void EndQuads()
    {
        if (batch == null) Rlgl.End();
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (batch != null)
        {
            batch.BeginQuad(ModeShader);
            batch.Corner(a.X, a.Y);
            batch.Corner(b.X, b.Y);
            batch.Corner(c.X, c.Y);
            batch.Corner(d.X, d.Y);
            return;
        }
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(d.X, d.Y);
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
        if (hasOutline && fill.A == 255 && batch != null)
        {
            OutlinedDisc(center, radius, radius + outlineWidth, fill, outline);
            return;
        }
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
        if (batch != null)
        {
            float e = MathF.Min(r, EdgesPerRadiusAtMost);
            batch.Color(color);
            batch.BeginQuad(ModeShader);
            batch.Disc(-1f, -1f, e);
            batch.Corner(c.X - r, c.Y - r);
            batch.Disc(-1f, 1f, e);
            batch.Corner(c.X - r, c.Y + r);
            batch.Disc(1f, 1f, e);
            batch.Corner(c.X + r, c.Y + r);
            batch.Disc(1f, -1f, e);
            batch.Corner(c.X + r, c.Y - r);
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

    /// <summary>
    /// An opaque disc over the larger disc of its outline, in one quad of the shape shader: the
    /// same soft rims as the two discs painted one over the other.
    /// </summary>
    private void OutlinedDisc(Vector2 c, float r, float outer, EColor fill, EColor outline)
    {
        var quads = batch!;
        quads.Color(fill);
        quads.Whole(-1f, r / outer, MathF.Min(r, EdgesPerRadiusAtMost), outline);
        Disc(c, outer, fill);
        quads.Parts();
    }

    /// <summary>
    /// A capsule from <paramref name="a"/> to <paramref name="b"/> (canvas pixels) in one quad of
    /// the shape shader: the fill within <paramref name="radius"/> less <paramref name="half"/>, the
    /// outline from there to the radius and half more, with hard edges as its polygon had.
    /// </summary>
    private void Capsule(Vector2 a, Vector2 b, float radius, float half, EColor fill, EColor outline)
    {
        var quads = batch!;
        var d = b - a;
        float length = d.Length();
        var along = length > 1e-4f ? d / length : new Vector2(1f, 0f);
        var across = new Vector2(-along.Y, along.X);
        var mid = (a + b) * 0.5f;
        float reach = radius + half + 0.5f;
        float x = length * 0.5f + reach;
        quads.Color(fill);
        quads.Whole(length * 0.5f, radius, half, outline);
        ShapeQuad(quads, mid, along, across, x, reach);
    }

    /// <summary>
    /// A rectangle given by its corners with its outline centred on its edges, in one quad of the
    /// shape shader; false (nothing drawn) when the corners are not a rectangle's or it is too
    /// small for the outline to leave a fill, which its polygon then draws.
    /// </summary>
    private bool OutlinedBox(ReadOnlySpan<Vector2> p, EColor fill, EColor outline, float half)
    {
        var e0 = p[1] - p[0];
        var e1 = p[2] - p[1];
        float l0 = e0.Length(), l1 = e1.Length();
        if (l0 <= 2f * half || l1 <= 2f * half) return false;
        float tolerance = 1e-3f * (l0 + l1);
        if (Vector2.Distance(p[3] - p[2], -e0) > tolerance || Vector2.Distance(p[0] - p[3], -e1) > tolerance
            || MathF.Abs(Vector2.Dot(e0, e1)) > 1e-3f * l0 * l1)
            return false;
        var quads = batch!;
        var along = e0 / l0;
        var across = e1 / l1;
        var mid = (p[0] + p[2]) * 0.5f;
        float hx = l0 * 0.5f, hy = l1 * 0.5f;
        float x = hx + half + 0.5f, y = hy + half + 0.5f;
        quads.Color(fill);
        quads.Whole(hx, -hy, half, outline);
        ShapeQuad(quads, mid, along, across, x, y);
        return true;
    }

    /// <summary>An unturned ellipse (canvas pixels) in one quad of the shape shader, with a hard edge as its polygon had.</summary>
    private void Oval(Vector2 c, Vector2 radii, EColor fill)
    {
        var quads = batch!;
        float x = radii.X + 0.5f, y = radii.Y + 0.5f;
        quads.Color(fill);
        quads.Whole(radii.X, radii.Y, -1f, default);
        ShapeQuad(quads, c, Vector2.UnitX, Vector2.UnitY, x, y);
    }

    /// <summary>
    /// The one quad of the shape shader around <paramref name="mid"/>: its corners at ±x along
    /// <paramref name="along"/> and ±y along <paramref name="across"/>, each with its place in the
    /// shape (the shader's disc coordinates) so the shape is cut out of the quad.
    /// </summary>
    private void ShapeQuad(QuadBatch quads, Vector2 mid, Vector2 along, Vector2 across, float x, float y)
    {
        quads.BeginQuad(ModeShader);
        ShapeCorner(quads, mid, along, across, -x, -y);
        ShapeCorner(quads, mid, along, across, -x, y);
        ShapeCorner(quads, mid, along, across, x, y);
        ShapeCorner(quads, mid, along, across, x, -y);
        quads.Parts();
    }

    private static void ShapeCorner(QuadBatch quads, Vector2 mid, Vector2 along, Vector2 across, float x, float y)
    {
        quads.Disc(x, y, 1f);
        var p = mid + along * x + across * y;
        quads.Corner(p.X, p.Y);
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

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, EColor fill)
    {
        ShapesMode();
        BeginQuads(fill);
        Quad(a, b, c, c);
        EndQuads();
    }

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
}
