using System.Numerics;

namespace Tharvalis.Engine;

public enum DrawSpace : byte
{
    /// <summary>World units, y up, seen through the main camera.</summary>
    World,

    /// <summary>Canvas pixels of the 1280 x 720 canvas, y down.</summary>
    Screen,
}

public enum DrawKind : byte { Rect, Circle, Polygon, Line, Text, Capsule, Oval }

public enum TextAlign : byte { Left, Center, Right }

/// <summary>What the main camera shows: the world point at the canvas centre and the half height in world units.</summary>
public readonly record struct CameraView(Vector2 Center, float HalfHeight)
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    public float PixelsPerUnit => CanvasHeight / (2f * HalfHeight);

    public Vector2 WorldToCanvas(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(CanvasWidth / 2f + (world.X - Center.X) * ppu, CanvasHeight / 2f - (world.Y - Center.Y) * ppu);
    }

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(Center.X + (canvas.X - CanvasWidth / 2f) / ppu, Center.Y - (canvas.Y - CanvasHeight / 2f) / ppu);
    }
}

/// <summary>
/// One primitive. Rect: <see cref="A"/> centre, <see cref="B"/> size, rotated by
/// <see cref="Rotation"/> degrees (counter-clockwise in world space). Circle: A centre,
/// <see cref="Radius"/>. Polygon: a convex or fan-drawable outline in the vertex buffer. Line:
/// A to B with <see cref="Width"/>. Text: A anchor (top of the line), the text in the text buffer,
/// <see cref="Radius"/> its size; an <see cref="Outline"/> colour with an <see cref="OutlineWidth"/>
/// puts an outline around every letter (the text drawn that far off in eight directions under it).
/// Capsule: a rod from A to B with round ends of <see cref="Radius"/>, its outline centred on its
/// edge as a polygon's; it also carries its outline as a polygon in the vertex buffer (what it
/// is drawn as where it cannot be drawn round, and what a reader of polygons may read). Oval: an
/// unturned ellipse about A with the half widths B, without outline, carrying its polygon as a
/// capsule does.
/// </summary>
public struct DrawCommand : IComparable<DrawCommand>
{
    public DrawKind Kind;
    public DrawSpace Space;
    public TextAlign Align;
    public float Order;
    public Vector2 A;
    public Vector2 B;
    public float Rotation;
    public float Radius;
    public float Width;
    public Color Fill;
    public Color Outline;
    public float OutlineWidth;
    public int First;
    public int Count;

    /// <summary>Text: where in its string the characters shown begin (<see cref="Count"/> of them).</summary>
    public int Start;
    internal int Sequence;

    /// <summary>By order, then by the sequence they were written in (a stable sort).</summary>
    public readonly int CompareTo(DrawCommand other)
    {
        int c = Order.CompareTo(other.Order);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}

/// <summary>
/// The frame's primitives, written by the components that show something and drawn by the
/// host. Buffers are reused from frame to frame, so building it allocates nothing once warm.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[1024];
    private Vector2[] vertices = new Vector2[4096];
    private readonly List<string> texts = new(64);
    private int commandCount;
    private bool[] hiddenMarks = new bool[1024];
    private int vertexCount;
    private bool sorted = true;

    public CameraView View { get; set; } = new(Vector2.Zero, 5.4f);

    /// <summary>Background colour behind everything.</summary>
    public Color Background { get; set; } = new(20, 18, 24);

    public int Count => commandCount;

    /// <summary>
    /// Whether a drawing wholly outside <see cref="View"/> may write nothing (the world's frame
    /// lists, whose hidden primitives are left out before drawing anyway); off for a list a test
    /// or a tool fills to read every primitive.
    /// </summary>
    public bool LeaveOutOffView { get; set; }

    public ReadOnlySpan<DrawCommand> Commands
    {
        get
        {
            if (!sorted) Sort();
            return new ReadOnlySpan<DrawCommand>(commands, 0, commandCount);
        }
    }

    public ReadOnlySpan<Vector2> Vertices => new(vertices, 0, vertexCount);

    /// <summary>The text of a text primitive (a new string when it shows only part of a longer one; drawing reads <see cref="TextSpanOf"/>).</summary>
    public string TextOf(in DrawCommand c)
    {
        string t = texts[c.First];
        return c.Start == 0 && c.Count == t.Length ? t : t.Substring(c.Start, c.Count);
    }

    /// <summary>The whole string a text primitive shows part of (from <see cref="DrawCommand.Start"/>, <see cref="DrawCommand.Count"/> characters).</summary>
    public string SourceTextOf(in DrawCommand c) => texts[c.First];

    /// <summary>The characters of a text primitive, without copying them.</summary>
    public ReadOnlySpan<char> TextSpanOf(in DrawCommand c) => texts[c.First].AsSpan(c.Start, c.Count);

    public void Clear()
    {
        commandCount = 0;
        vertexCount = 0;
        texts.Clear();
        sorted = true;
        Hidden = 0;
        ClearColor = null;
    }

    /// <summary>Lifts the commands from <paramref name="from"/> on by <paramref name="by"/> in the order (an overlay drawn over everything before it).</summary>
    public void Raise(int from, float by)
    {
        for (int i = Math.Max(0, from); i < commandCount; i++) commands[i].Order += by;
        sorted = false;
    }

    private ref DrawCommand Next(DrawKind kind, DrawSpace space, float order)
    {
        if (commandCount == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        ref var c = ref commands[commandCount];
        c = default;
        c.Kind = kind;
        c.Space = space;
        c.Order = order;
        c.Sequence = commandCount;
        if (commandCount > 0 && commands[commandCount - 1].Order > order) sorted = false;
        commandCount++;
        return ref c;
    }

    public void Rect(DrawSpace space, float order, Vector2 center, Vector2 size, Color fill, float rotationDegrees = 0f,
        Color outline = default, float outlineWidth = 0f)
    {
        ref var c = ref Next(DrawKind.Rect, space, order);
        c.A = center;
        c.B = size;
        c.Rotation = rotationDegrees;
        c.Fill = fill;
        c.Outline = outline;
        c.OutlineWidth = outlineWidth;
    }

    public void Circle(DrawSpace space, float order, Vector2 center, float radius, Color fill, Color outline = default,
        float outlineWidth = 0f)
    {
        ref var c = ref Next(DrawKind.Circle, space, order);
        c.A = center;
        c.Radius = radius;
        c.Fill = fill;
        c.Outline = outline;
        c.OutlineWidth = outlineWidth;
    }

    public void Line(DrawSpace space, float order, Vector2 from, Vector2 to, float width, Color color)
    {
        ref var c = ref Next(DrawKind.Line, space, order);
        c.A = from;
        c.B = to;
        c.Width = width;
        c.Fill = color;
    }

    /// <summary>A polygon whose points are given in order; convex shapes draw exactly, others as a fan from the first point.</summary>
    public void Polygon(DrawSpace space, float order, ReadOnlySpan<Vector2> points, Color fill, Color outline = default,
        float outlineWidth = 0f)
    {
        ref var c = ref Next(DrawKind.Polygon, space, order);
        c.First = vertexCount;
        c.Count = points.Length;
        c.Fill = fill;
        c.Outline = outline;
        c.OutlineWidth = outlineWidth;
        if (vertexCount + points.Length > vertices.Length)
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + points.Length));
        points.CopyTo(new Span<Vector2>(vertices, vertexCount, points.Length));
        vertexCount += points.Length;
    }

    /// <summary>
    /// A capsule from <paramref name="a"/> to <paramref name="b"/> with round ends of
    /// <paramref name="radius"/>, given also as the polygon <paramref name="outlinePoints"/> around
    /// it (its round ends as chords), which is how it is drawn where it cannot be drawn exactly.
    /// Its outline is centred on its edge, as a polygon's.
    /// </summary>
    public void Capsule(DrawSpace space, float order, Vector2 a, Vector2 b, float radius, ReadOnlySpan<Vector2> outlinePoints, Color fill,
        Color outline = default, float outlineWidth = 0f)
    {
        Polygon(space, order, outlinePoints, fill, outline, outlineWidth);
        ref var c = ref commands[commandCount - 1];
        c.Kind = DrawKind.Capsule;
        c.A = a;
        c.B = b;
        c.Radius = radius;
    }

    /// <summary>
    /// An unturned ellipse about <paramref name="center"/> with the half widths <paramref name="radii"/>,
    /// given also as the polygon <paramref name="outlinePoints"/> around it (how it is drawn where it
    /// cannot be drawn round).
    /// </summary>
    public void Oval(DrawSpace space, float order, Vector2 center, Vector2 radii, ReadOnlySpan<Vector2> outlinePoints, Color fill)
    {
        Polygon(space, order, outlinePoints, fill);
        ref var c = ref commands[commandCount - 1];
        c.Kind = DrawKind.Oval;
        c.A = center;
        c.B = radii;
    }

    /// <summary>Text; <paramref name="size"/> is the font size in canvas pixels (screen) or world units (world).</summary>
    public void Text(DrawSpace space, float order, Vector2 anchor, string text, float size, Color color,
        TextAlign align = TextAlign.Left) => Text(space, order, anchor, text, 0, text.Length, size, color, align);

    /// <summary>Part of a string as text: <paramref name="length"/> characters from <paramref name="start"/> (nothing is copied).</summary>
    public void Text(DrawSpace space, float order, Vector2 anchor, string text, int start, int length, float size, Color color,
        TextAlign align = TextAlign.Left) => Text(space, order, anchor, text, start, length, size, color, default, 0f, align);

    /// <summary>Part of a string as text with an outline <paramref name="outlineWidth"/> wide around every letter (same units as the size).</summary>
    public void Text(DrawSpace space, float order, Vector2 anchor, string text, int start, int length, float size, Color color,
        Color outline, float outlineWidth, TextAlign align = TextAlign.Left)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start + length, text.Length);
        ref var c = ref Next(DrawKind.Text, space, order);
        c.A = anchor;
        c.First = texts.Count;
        c.Start = start;
        c.Count = length;
        c.Radius = size;
        c.Fill = color;
        c.Outline = outlineWidth > 0f ? outline : default;
        c.OutlineWidth = outline.A > 0 ? MathF.Max(0f, outlineWidth) : 0f;
        c.Align = align;
        texts.Add(text);
    }

    /// <summary>
    /// Readies the list for drawing: sorted, with the world primitives the canvas would not show
    /// left out (wholly off the canvas or behind opaque bands drawn later; see
    /// <see cref="DrawListCulling"/>), and everything beneath a screen primitive that paints the
    /// whole canvas opaque (a black screen). The picture stays the same.
    /// </summary>
    public void RemoveHidden()
    {
        if (!sorted) Sort();
        int before = commandCount;
        // An opaque screen over the whole canvas (a black screen, say) hides the world and the
        // screen beneath it: they are left out, and the screen itself becomes the clear.
        int cover = DrawListCulling.LastCanvasCover(new ReadOnlySpan<DrawCommand>(commands, 0, commandCount));
        if (cover >= 0)
        {
            ClearColor = commands[cover].Fill;
            int n = 0;
            for (int i = cover + 1; i < commandCount; i++)
                if (commands[i].Space == DrawSpace.Screen) commands[n++] = commands[i];
            commandCount = n;
            Hidden = before - commandCount;
            return;
        }
        if (hiddenMarks.Length < commandCount) hiddenMarks = new bool[commands.Length];
        commandCount = DrawListCulling.Run(new Span<DrawCommand>(commands, 0, commandCount), Vertices, View, hiddenMarks, out bool covered);
        // When opaque bands hide the background everywhere, one of the flat opaque rectangles
        // drawn first can be the clear itself: clearing is nearly free, painting is not.
        if (covered)
        {
            int chosen = DrawListCulling.ClearCandidate(new ReadOnlySpan<DrawCommand>(commands, 0, commandCount), View);
            if (chosen >= 0)
            {
                ClearColor = commands[chosen].Fill;
                Array.Copy(commands, chosen + 1, commands, chosen, commandCount - chosen - 1);
                commandCount--;
            }
        }
        Hidden = before - commandCount;
    }

    /// <summary>How many primitives the last <see cref="RemoveHidden"/> left out (the one made the clear included).</summary>
    public int Hidden { get; private set; }

    /// <summary>
    /// The colour to clear the canvas with before drawing when <see cref="RemoveHidden"/> made the
    /// first primitive the clear (the rest cover whatever that primitive did not); null otherwise.
    /// </summary>
    public Color? ClearColor { get; private set; }

    private long[] sortKeys = new long[1024];
    private int[] sortIndices = new int[1024];
    private DrawCommand[] sortScratch = new DrawCommand[1024];

    /// <summary>
    /// By order, then by the sequence they were written in: the pairs are sorted as one number
    /// each and the commands moved once, which is several times faster than sorting the commands
    /// themselves (a crowd writes thousands a frame).
    /// </summary>
    private void Sort()
    {
        int n = commandCount;
        if (sortKeys.Length < n) sortKeys = new long[commands.Length];
        if (sortIndices.Length < n) sortIndices = new int[commands.Length];
        if (sortScratch.Length < n) sortScratch = new DrawCommand[commands.Length];
        for (int i = 0; i < n; i++)
        {
            // A float's bits ordered as a signed integer: negative numbers have their other bits
            // flipped; -0 counts as 0 and NaN comes first, as float comparison has them.
            float order = commands[i].Order + 0f;
            int bits = float.IsNaN(order) ? int.MinValue : BitConverter.SingleToInt32Bits(order);
            if (bits < 0 && bits != int.MinValue) bits ^= int.MaxValue;
            sortKeys[i] = (long)bits << 32 | (uint)commands[i].Sequence;
            sortIndices[i] = i;
        }
        new Span<long>(sortKeys, 0, n).Sort(new Span<int>(sortIndices, 0, n));
        for (int i = 0; i < n; i++) sortScratch[i] = commands[sortIndices[i]];
        (commands, sortScratch) = (sortScratch, commands);
        sorted = true;
    }
}

/// <summary>A component that shows something writes its primitives here each rendered frame.</summary>
public interface IDrawable
{
    void Draw(DrawList list);
}
