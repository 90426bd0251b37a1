using System.Numerics;
using Raylib_cs;
using Tharvalis.Engine;
using EColor = Tharvalis.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tharvalis.Desktop;

/// <summary>The renderer's texts: from the text atlas where they were prepared, else letter by letter.</summary>
internal sealed unsafe partial class DrawListRenderer
{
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
        int kept = atlas.Lookup(span, size, color, outline, outlineWidth, anchor, align, out int x, out int y, out var paint);
        if (kept >= 0)
        {
            Kept(in atlas[kept], x, y, paint);
            return;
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
            if (outlineWidth > 0f && outline.A > 0)
                for (int d = 0; d < TextAtlas.OutlineDirections.Length; d++)
                    Raylib.DrawTextEx(font, s, anchor + TextAtlas.OutlineDirections[d] * outlineWidth, size, gap, ToRaylib(outline));
            Raylib.DrawTextEx(font, s, anchor, size, gap, ToRaylib(color));
        }
    }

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
        if (!Plain && !firstPrepare) atlas.Prepare(list);
        firstPrepare = false;
    }

    private bool firstPrepare = true;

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
}
