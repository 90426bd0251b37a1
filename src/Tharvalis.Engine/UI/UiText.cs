using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A text label. Lines break at '\n' and, with <see cref="WordWrap"/>, at spaces where a line
/// would grow wider than the rectangle (widths come from the canvas's text measure). The lines
/// are split again only when the text, the width or the size changes, into a reused list of
/// stretches of the text (no strings are made for them).
/// <para>
/// A line can also be typed into the label (<see cref="BeginTyping"/>, <see cref="TypeNext"/>):
/// the label shows what it held followed by more and more of the line, wrapped as the whole
/// line will be (so a word never jumps to the next line half typed), and typing a character
/// allocates nothing.
/// </para>
/// </summary>
public sealed class UiText : UiElement, IDrawable
{
    private string text = "";
    // Room for a few lines when the label is made, not when it first wraps mid-scene.
    private readonly List<(int Start, int Length)> lines = new(8);
    private string? linesOf;
    private float linesWidth = -1f;
    private float linesSize = -1f;
    private bool linesWrapped;

    // Typing: the label shows typedFull's first typedShown characters; text is made from them only when asked for.
    private string? typedFull;
    private int typedShown;
    private string? typedLine;
    private int typedFrom;
    private bool textStale;

    public UiText() => RaycastTarget = false;

    public string Text
    {
        get
        {
            if (textStale)
            {
                text = typedShown == typedFull!.Length ? typedFull : typedFull[..typedShown];
                textStale = false;
            }
            return text;
        }
        set
        {
            typedFull = null;
            typedLine = null;
            textStale = false;
            text = value ?? "";
        }
    }

    /// <summary>How many characters the label shows (while a line is typed, without making the shown text a string).</summary>
    public int ShownLength => Shown;

    /// <summary>Starts typing <paramref name="line"/> after what the label shows now; nothing of it shows yet.</summary>
    public void BeginTyping(string line)
    {
        string shown = Text;
        typedFull = line.Length == 0 ? shown : shown + line;
        typedShown = shown.Length;
        typedLine = line;
        typedFrom = shown.Length;
        textStale = false;
    }

    /// <summary>The line being typed (as given to <see cref="BeginTyping"/>), or null when none is.</summary>
    public string? TypingLine => typedFull != null ? typedLine : null;

    /// <summary>
    /// Goes on typing <paramref name="line"/> instead of the line being typed (the same words in
    /// another language): as many of its characters show as had shown of the other (all of them
    /// when the other showed whole), and the rest comes with the next <see cref="TypeNext"/> calls.
    /// Nothing happens when no line is being typed.
    /// </summary>
    public void RetypeLine(string line)
    {
        if (typedFull == null || typedLine == null) return;
        int typedOfLine = typedShown - typedFrom;
        // A line shown whole (held after its typing) shows whole in the other language too.
        bool whole = typedOfLine >= typedLine.Length;
        string before = typedFull[..typedFrom];
        typedFull = before.Length == 0 ? line : before + line;
        typedLine = line;
        typedShown = whole ? typedFull.Length : typedFrom + Math.Min(typedOfLine, line.Length);
        textStale = true;
    }

    /// <summary>Shows one more character of the line being typed; false when it was all shown already (or nothing is being typed).</summary>
    public bool TypeNext()
    {
        if (typedFull == null || typedShown >= typedFull.Length) return false;
        typedShown++;
        textStale = true;
        return true;
    }

    /// <summary>The string the lines are stretches of: the whole typed text while typing, else the text.</summary>
    private string Source => typedFull ?? text;

    /// <summary>Characters of <see cref="Source"/> shown.</summary>
    private int Shown => typedFull != null ? typedShown : text.Length;

    public Color Color { get; set; } = Color.White;

    /// <summary>Font size in canvas pixels (before any scale).</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlign Align { get; set; } = TextAlign.Left;

    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Top;

    /// <summary>Break lines at spaces to fit the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>A drop shadow two pixels down and right; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>An outline around every letter, in this colour; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The outline's width in canvas pixels (before any scale).</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>How many lines the text takes now (while typing: the whole line being typed).</summary>
    public int LineCount
    {
        get
        {
            var r = ScreenRect;
            float size = FontSize * MathF.Abs(CanvasScale.Y);
            return PrepareLines(r.Width, size);
        }
    }

    public void Draw(DrawList list)
    {
        int shown = Shown;
        if (shown == 0) return;
        string source = Source;
        var c = Shade(Color);
        if (c.A == 0) return;
        var r = ScreenRect;
        float size = FontSize * MathF.Abs(CanvasScale.Y);
        if (size <= 0f) return;
        int count = PrepareLines(r.Width, size);
        float lineHeight = size * LineSpacing;
        float total = size + lineHeight * (count - 1);
        float y = VerticalAlign switch
        {
            TextVerticalAlign.Middle => r.Y + (r.Height - total) * 0.5f,
            TextVerticalAlign.Bottom => r.Bottom - total,
            _ => r.Y,
        };
        float x = Align switch
        {
            TextAlign.Center => r.Center.X,
            TextAlign.Right => r.Right,
            _ => r.X,
        };
        float order = DrawOrder;
        var shadow = ShadowColor.A == 0 ? Color.Clear : Shade(ShadowColor);
        var outline = OutlineColor.A == 0 || OutlineWidth <= 0f ? Color.Clear : Shade(OutlineColor);
        float outlineWidth = OutlineWidth * MathF.Abs(CanvasScale.Y);
        for (int i = 0; i < count; i++)
        {
            var (start, length) = count == 1 && linesOf == null ? (0, source.Length) : lines[i];
            // While typing, each line shows only what has been typed of it.
            if (start >= shown) break;
            length = Math.Min(length, shown - start);
            var at = new Vector2(x, y + lineHeight * i);
            if (shadow.A != 0) list.Text(DrawSpace.Screen, order, at + new Vector2(2f, 2f), source, start, length, size, shadow, Align);
            list.Text(DrawSpace.Screen, order, at, source, start, length, size, c, outline, outlineWidth, Align);
        }
    }

    /// <summary>Splits the text when needed; returns the line count. A single unbroken line uses the text itself.</summary>
    private int PrepareLines(float width, float size)
    {
        string source = Source;
        bool wrap = WordWrap && width > 0f;
        if (!wrap && source.IndexOf('\n') < 0)
        {
            linesOf = null;
            return 1;
        }
        if (ReferenceEquals(linesOf, source) && linesWrapped == wrap && (!wrap || (linesWidth == width && linesSize == size)))
            return lines.Count;
        lines.Clear();
        var measure = World.Ui.MeasureText;
        int start = 0;
        while (start <= source.Length)
        {
            int nl = source.IndexOf('\n', start);
            int end = nl < 0 ? source.Length : nl;
            if (wrap) WrapParagraph(source, start, end, width, size, measure);
            else lines.Add((start, end - start));
            if (nl < 0) break;
            start = nl + 1;
        }
        linesOf = source;
        linesWidth = width;
        linesSize = size;
        linesWrapped = wrap;
        return lines.Count;
    }

    private void WrapParagraph(string source, int start, int end, float width, float size, TextMeasure measure)
    {
        if (start == end)
        {
            lines.Add((start, 0));
            return;
        }
        int lineStart = start;
        int lastBreak = -1;
        for (int i = start; i <= end; i++)
        {
            bool atEnd = i == end;
            if (!atEnd && source[i] != ' ') continue;
            if (measure(source.AsSpan(lineStart, i - lineStart), size) <= width || lastBreak < 0)
            {
                if (atEnd) break;
                lastBreak = i;
                continue;
            }
            // The word ending here does not fit: break at the last space.
            lines.Add((lineStart, lastBreak - lineStart));
            lineStart = lastBreak + 1;
            lastBreak = -1;
            i = lineStart - 1;
        }
        if (lineStart <= end) lines.Add((lineStart, end - lineStart));
    }
}
