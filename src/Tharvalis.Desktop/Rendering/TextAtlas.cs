using System.Numerics;
using Raylib_cs;
using Tharvalis.Engine;
using EColor = Tharvalis.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Tharvalis.Desktop;

/// <summary>
/// The frame's texts, each drawn once into one large texture and then painted as a single quad:
/// under software GL every letter is two triangles, and an outlined text is nine copies of
/// itself, so a few HUD lines cost more than the rest of the picture. A text is kept by what it
/// looks like (its characters, pixel size, and for an outlined one its colours and outline width),
/// so a label drawn every frame is drawn into the texture once; a plain text is kept in white and
/// takes its colour from the quad, so its drop shadow and its fades need no copy of their own.
/// When the texture is full it is emptied and the texts still in use are drawn again. A text too
/// large for it is drawn letter by letter as before, and so is a text whose size keeps changing
/// (a pulsing button's label): its every frame would be a new picture, and drawing into the
/// texture costs far more than its letters.
/// <para>
/// <see cref="Prepare"/> draws the new texts of a list into the texture, before the frame's
/// drawing begins (it switches the render target); <see cref="Find"/> then gives each text's place.
/// Nothing here allocates once its buffers have grown.
/// </para>
/// </summary>
internal sealed unsafe class TextAtlas : IDisposable
{
    /// <summary>The size of a text's letters as drawn at <paramref name="size"/> pixels.</summary>
    public delegate Vector2 Measure(ReadOnlySpan<char> text, float size);

    /// <summary>Draws a text's letters, left-aligned with their top left at <paramref name="at"/>, into the current target.</summary>
    public delegate void Letters(ReadOnlySpan<char> text, Vector2 at, float size, EColor color);

    public const int Width = 2048;
    public const int Height = 1024;
    private const int Buckets = 1024;

    /// <summary>One kept text: its key and where its picture is.</summary>
    public struct Entry
    {
        internal int Hash, Next, TextAt, TextLength;
        internal float Size, OutlineWidth;
        internal EColor Fill, Outline;
        internal bool Drawn;

        /// <summary>Where the text sits between whole pixels, in quarters: x in the low two bits, y in the next two.</summary>
        internal int Phase;

        /// <summary>The picture's area in the texture, in drawing coordinates (y down).</summary>
        public int X, Y, W, H;

        /// <summary>Where the text's own top left is inside the area.</summary>
        public int Pad;

        /// <summary>The text's width in pixels (for centred and right-aligned texts).</summary>
        public float TextWidth;
    }

    private readonly Measure measure;
    private readonly Letters letters;
    private RenderTexture2D target;
    private bool made;
    private Entry[] entries = new Entry[256];
    private int count;
    private readonly int[] buckets = new int[Buckets];
    private char[] chars = new char[16384];
    private int charCount;
    private int[] shelfY = new int[32], shelfH = new int[32], shelfX = new int[32];
    private int shelves, nextY;
    private int[] fresh = new int[64];
    private int freshCount;

    /// <summary>A text that was not kept yet when a frame asked for it: its look but its size, its size, and the frame.</summary>
    private struct Miss
    {
        public int Look;
        public float Size;
        public int Frame;
    }

    /// <summary>A text kept at this many other sizes within <see cref="ResizingFrames"/> frames is resizing: its letters are drawn instead.</summary>
    private const int ResizingSizes = 2;
    private const int ResizingFrames = 8;
    private readonly Miss[] misses = new Miss[32];
    private int missAt;
    private int frame;

    public TextAtlas(Measure measure, Letters letters)
    {
        this.measure = measure;
        this.letters = letters;
        Array.Fill(buckets, -1);
    }

    /// <summary>How many times the texture was emptied to make room (for the benchmark and tests).</summary>
    public int Resets { get; private set; }

    /// <summary>Texts kept now.</summary>
    public int Count => count;

    public Texture2D Texture => target.Texture;

    /// <summary>
    /// The colours a text is kept in and the colour its quad is painted with. A plain text is kept
    /// white and painted in its colour. An outlined one is kept in its colours at full strength
    /// (their alphas in proportion) and painted white at the stronger alpha, so a fading text is one picture.
    /// </summary>
    public static void KeyColours(EColor fill, EColor outline, float outlineWidth, out EColor keyFill, out EColor keyOutline, out EColor paint)
    {
        if (outlineWidth <= 0f || outline.A == 0)
        {
            keyFill = EColor.White;
            keyOutline = default;
            paint = fill;
            return;
        }
        int strongest = Math.Max(fill.A, outline.A);
        keyFill = new EColor(fill.R, fill.G, fill.B, (byte)((fill.A * 255 + strongest / 2) / strongest));
        keyOutline = new EColor(outline.R, outline.G, outline.B, (byte)((outline.A * 255 + strongest / 2) / strongest));
        paint = new EColor(255, 255, 255, (byte)strongest);
    }

    /// <summary>
    /// The kept text that looks like this at this phase (any phase for -1), or -1. Only drawn
    /// pictures are found, unless <paramref name="drawnOnly"/> is false.
    /// </summary>
    public int Find(ReadOnlySpan<char> text, float size, EColor keyFill, EColor keyOutline, float outlineWidth, int phase, bool drawnOnly = true)
    {
        int hash = HashOf(text, size, keyFill, keyOutline, outlineWidth);
        for (int i = buckets[hash & (Buckets - 1)]; i >= 0; i = entries[i].Next)
        {
            ref readonly var e = ref entries[i];
            if ((phase < 0 || e.Phase == phase) && (e.Drawn || !drawnOnly) && SameLook(in e, hash, text, size, keyFill, keyOutline, outlineWidth))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// The drawn picture of a text of this look placed at <paramref name="anchor"/>, or -1; with the
    /// text's place in whole pixels and the colour its quad is painted with.
    /// </summary>
    public int Lookup(ReadOnlySpan<char> text, float size, EColor fill, EColor outline, float outlineWidth, Vector2 anchor, TextAlign align,
        out int x, out int y, out EColor paint)
    {
        KeyColours(fill, outline, outlineWidth, out var keyFill, out var keyOutline, out paint);
        if (keyOutline.A == 0) outlineWidth = 0f;
        int hash = HashOf(text, size, keyFill, keyOutline, outlineWidth);
        return Locate(text, hash, size, keyFill, keyOutline, outlineWidth, anchor, align, drawnOnly: true, out _, out x, out y, out _);
    }

    /// <summary>
    /// The kept text of this look at the phase its place gives it, or -1. The place needs the
    /// text's width, which every picture of the look has: <paramref name="width"/> is NaN (and the
    /// place unknown) when none is kept.
    /// </summary>
    private int Locate(ReadOnlySpan<char> text, int hash, float size, EColor keyFill, EColor keyOutline, float outlineWidth, Vector2 anchor,
        TextAlign align, bool drawnOnly, out float width, out int x, out int y, out int phase)
    {
        width = float.NaN;
        x = y = phase = 0;
        for (int i = buckets[hash & (Buckets - 1)]; i >= 0; i = entries[i].Next)
        {
            ref readonly var e = ref entries[i];
            if (!SameLook(in e, hash, text, size, keyFill, keyOutline, outlineWidth)) continue;
            if (float.IsNaN(width))
            {
                width = e.TextWidth;
                (x, y, phase) = Place(anchor, align, width);
            }
            if (e.Phase == phase && (e.Drawn || !drawnOnly)) return i;
        }
        return -1;
    }

    private bool SameLook(in Entry e, int hash, ReadOnlySpan<char> text, float size, EColor keyFill, EColor keyOutline, float outlineWidth) =>
        e.Hash == hash && e.Size == size && e.OutlineWidth == outlineWidth && e.Fill == keyFill && e.Outline == keyOutline
        && text.SequenceEqual(new ReadOnlySpan<char>(chars, e.TextAt, e.TextLength));

    /// <summary>
    /// Where a text's picture goes: its left edge (after alignment) and top in whole pixels, and the
    /// quarter pixels beyond them it is drawn at, so texts keep their places as finely as letters
    /// drawn one by one do (a moving text does not jump pixel by pixel).
    /// </summary>
    public static (int X, int Y, int Phase) Place(Vector2 anchor, TextAlign align, float textWidth)
    {
        float left = anchor.X - (align == TextAlign.Center ? textWidth / 2f : align == TextAlign.Right ? textWidth : 0f);
        int qx = (int)MathF.Round(left * 4f), qy = (int)MathF.Round(anchor.Y * 4f);
        int x = (int)MathF.Floor(qx / 4f), y = (int)MathF.Floor(qy / 4f);
        return (x, y, (qx - x * 4) | (qy - y * 4) << 2);
    }

    public ref readonly Entry this[int index] => ref entries[index];

    /// <summary>
    /// Keeps every text of the list not kept yet and draws the new ones into the texture. Call
    /// outside the frame's drawing (between frames): it draws into the texture as a render target.
    /// </summary>
    public void Prepare(DrawList list)
    {
        if (Keep(list) > 0) DrawFresh();
    }

    /// <summary>Finds a place for every text of the list not kept yet (emptying the texture once when it is full); returns how many are new.</summary>
    internal int Keep(DrawList list)
    {
        var commands = list.Commands;
        float ppu = list.View.PixelsPerUnit;
        freshCount = 0;
        frame++;
        bool emptied = false;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.Kind != DrawKind.Text || c.Count == 0 || c.Fill.A == 0) continue;
            float scale = c.Space == DrawSpace.World ? ppu : 1f;
            float size = c.Radius * scale, outlineWidth = c.OutlineWidth * scale;
            if (size <= 0f) continue;
            KeyColours(c.Fill, c.Outline, outlineWidth, out var keyFill, out var keyOutline, out _);
            if (keyOutline.A == 0) outlineWidth = 0f;
            var text = list.TextSpanOf(in c);
            var anchor = c.Space == DrawSpace.World ? list.View.WorldToCanvas(c.A) : c.A;
            int hash = HashOf(text, size, keyFill, keyOutline, outlineWidth);
            if (Locate(text, hash, size, keyFill, keyOutline, outlineWidth, anchor, c.Align, drawnOnly: false, out float width, out _, out _, out int phase) >= 0)
                continue;
            if (Resizing(HashOf(text, 0f, keyFill, keyOutline, outlineWidth), size)) continue;
            var measured = measure(text, size);
            if (float.IsNaN(width)) phase = Place(anchor, c.Align, measured.X).Phase;
            if (!Add(text, hash, size, keyFill, keyOutline, outlineWidth, phase, measured))
            {
                // Full: empty it once and keep this frame's texts again from the start.
                if (emptied) continue;
                emptied = true;
                Empty();
                i = -1;
            }
        }
        return freshCount;
    }

    /// <summary>Notes a text not kept at this size; true when it was missed at other sizes in the last few frames (its size keeps changing).</summary>
    private bool Resizing(int look, float size)
    {
        int others = 0;
        for (int i = 0; i < misses.Length; i++)
        {
            ref readonly var m = ref misses[i];
            if (m.Look == look && m.Size != size && m.Frame != 0 && frame - m.Frame <= ResizingFrames) others++;
        }
        misses[missAt] = new Miss { Look = look, Size = size, Frame = frame };
        missAt = (missAt + 1) % misses.Length;
        return others >= ResizingSizes;
    }

    private bool Add(ReadOnlySpan<char> text, int hash, float size, EColor keyFill, EColor keyOutline, float outlineWidth, int phase, Vector2 measured)
    {
        // Room for the outline and the quarter pixels the text may sit beyond its place.
        int pad = (int)MathF.Ceiling(outlineWidth) + 2;
        int w = (int)MathF.Ceiling(measured.X) + 2 * pad, h = (int)MathF.Ceiling(MathF.Max(measured.Y, size)) + 2 * pad;
        if (w > Width || h > Height) return true; // never kept: drawn letter by letter
        if (charCount + text.Length > chars.Length)
        {
            if (text.Length > chars.Length / 4) return true;
            return false;
        }
        if (!Place(w, h, out int x, out int y)) return false;
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        if (freshCount == fresh.Length) Array.Resize(ref fresh, freshCount * 2);
        text.CopyTo(new Span<char>(chars, charCount, text.Length));
        ref var e = ref entries[count];
        e = new Entry
        {
            Hash = hash, TextAt = charCount, TextLength = text.Length, Size = size, OutlineWidth = outlineWidth,
            Fill = keyFill, Outline = keyOutline, X = x, Y = y, W = w, H = h, Pad = pad, TextWidth = measured.X, Phase = phase,
            Next = buckets[hash & (Buckets - 1)],
        };
        buckets[hash & (Buckets - 1)] = count;
        charCount += text.Length;
        fresh[freshCount++] = count;
        count++;
        return true;
    }

    /// <summary>A place for a w x h picture: on a shelf of about its height with room left, or on a new shelf.</summary>
    private bool Place(int w, int h, out int x, out int y)
    {
        for (int s = 0; s < shelves; s++)
        {
            if (shelfH[s] >= h && shelfH[s] <= h + h / 4 + 2 && shelfX[s] + w <= Width)
            {
                x = shelfX[s];
                y = shelfY[s];
                shelfX[s] += w + 1;
                return true;
            }
        }
        x = y = 0;
        if (nextY + h > Height) return false;
        if (shelves == shelfY.Length)
        {
            Array.Resize(ref shelfY, shelves * 2);
            Array.Resize(ref shelfH, shelves * 2);
            Array.Resize(ref shelfX, shelves * 2);
        }
        shelfY[shelves] = nextY;
        shelfH[shelves] = h;
        shelfX[shelves] = w + 1;
        shelves++;
        y = nextY;
        nextY += h + 1;
        return true;
    }

    private void Empty()
    {
        Resets++;
        count = 0;
        charCount = 0;
        shelves = 0;
        nextY = 0;
        freshCount = 0;
        Array.Fill(buckets, -1);
    }

    /// <summary>The eight directions an outline is drawn in (the text drawn that far off in each, under it).</summary>
    internal static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private void Make()
    {
        if (made) return;
        target = Raylib.LoadRenderTexture(Width, Height);
        // Pictures are painted pixel for pixel at whole-pixel places.
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        made = true;
    }

    /// <summary>
    /// Before the first frame: the texture made, and a speck painted into it each way its
    /// pictures are painted (its areas cleared without blending, letters from <paramref name="glyphLike"/>
    /// blended as they are), so that neither the texture nor the software rasteriser's code for
    /// them is made while a frame waits. Every area is cleared before its picture is drawn, so
    /// the speck never shows.
    /// </summary>
    public void Warm(Texture2D glyphLike)
    {
        Make();
        Raylib.BeginTextureMode(target);
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(0x0007);
        Rlgl.Color4ub(255, 255, 255, 0);
        Rlgl.Vertex2f(0f, 0f);
        Rlgl.Vertex2f(0f, 2f);
        Rlgl.Vertex2f(2f, 2f);
        Rlgl.Vertex2f(2f, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawTexturePro(glyphLike, new Rectangle(0, 0, 2, 2), new Rectangle(0, 0, 2, 2), System.Numerics.Vector2.Zero, 0f, new RColor(255, 255, 255, 1));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void DrawFresh()
    {
        Make();
        Raylib.BeginTextureMode(target);
        // Each area first becomes clear, in the colour its text's edges fade to (white for a
        // plain text, the outline's colour for an outlined one), so soft edges keep their colour.
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(0x0007);
        for (int k = 0; k < freshCount; k++)
        {
            ref readonly var e = ref entries[fresh[k]];
            var edge = e.Outline.A > 0 ? e.Outline : EColor.White;
            Rlgl.Color4ub(edge.R, edge.G, edge.B, 0);
            Rlgl.Vertex2f(e.X, e.Y);
            Rlgl.Vertex2f(e.X, e.Y + e.H);
            Rlgl.Vertex2f(e.X + e.W, e.Y + e.H);
            Rlgl.Vertex2f(e.X + e.W, e.Y);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // Colour blends as usual; coverage adds up, so the picture's alpha is what the letters cover.
        const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int k = 0; k < freshCount; k++)
        {
            ref var e = ref entries[fresh[k]];
            var text = new ReadOnlySpan<char>(chars, e.TextAt, e.TextLength);
            var origin = new Vector2(e.X + e.Pad + (e.Phase & 3) / 4f, e.Y + e.Pad + (e.Phase >> 2) / 4f);
            if (e.Outline.A > 0)
                for (int d = 0; d < OutlineDirections.Length; d++)
                    letters(text, origin + OutlineDirections[d] * e.OutlineWidth, e.Size, e.Outline);
            letters(text, origin, e.Size, e.Fill);
            e.Drawn = true;
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        freshCount = 0;
    }

    private static int HashOf(ReadOnlySpan<char> text, float size, EColor fill, EColor outline, float outlineWidth)
    {
        var h = new HashCode();
        h.AddBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(text));
        h.Add(size);
        h.Add(outlineWidth);
        h.Add(fill.R | fill.G << 8 | fill.B << 16 | fill.A << 24);
        h.Add(outline.R | outline.G << 8 | outline.B << 16 | outline.A << 24);
        return h.ToHashCode();
    }

    public void Dispose()
    {
        if (made) Raylib.UnloadRenderTexture(target);
        made = false;
    }
}
