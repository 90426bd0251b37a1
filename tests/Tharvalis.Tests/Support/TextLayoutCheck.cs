using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Support;

/// <summary>
/// Reads a frame's draw list as a player reads the screen: every visible text as the rectangle
/// its letters take in the window's font, and every plate (a panel, a button, a bubble, a bar, a
/// ring) as the rectangle it covers. A text must stay on the canvas, clear of every other text,
/// and either wholly inside or wholly outside each plate; a text on plates must be on ones that
/// hide what lies behind them.
/// </summary>
public sealed class TextLayoutCheck(TextMeasure measure, Func<float, bool>? isArt = null)
{
    /// <summary>Texts fainter than this are on their way in or out and not read.</summary>
    public const byte Visible = 110;

    /// <summary>How much of what lies behind a text's plates may show through (the HUD's plates let a quarter through).</summary>
    public const float LeastCover = 0.75f;

    /// <summary>Plates fainter than this are faded on purpose (a card not chosen): their edges and cover are not read.</summary>
    public const byte Solid = 160;

    /// <summary>A text at this strength or more is meant to be read now: what it sits on must hide what is behind.</summary>
    public const byte FullStrength = 230;

    /// <summary>Pixels two rectangles may share before they count as touching (anti-aliased edges).</summary>
    private const float Slack = 1.5f;

    public readonly record struct Item(UiRect Rect, string Text, float Order, int Index, Color Fill, bool IsText, bool Outline);

    /// <summary>Everything the frame's list shows in screen space, in the order it is drawn.</summary>
    public List<Item> Read(DrawList list)
    {
        var items = new List<Item>();
        var view = list.View;
        float ppu = view.PixelsPerUnit;
        var cmds = list.Commands;
        var verts = list.Vertices;
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var c = ref cmds[i];
            bool world = c.Space == DrawSpace.World;
            switch (c.Kind)
            {
                case DrawKind.Text:
                {
                    if (c.Count == 0 || c.Fill.A < Visible) break;
                    var span = list.TextSpanOf(in c);
                    if (span.IsWhiteSpace()) break;
                    var at = world ? view.WorldToCanvas(c.A) : c.A;
                    float size = world ? c.Radius * ppu : c.Radius;
                    // The words themselves: leading and trailing spaces take room but show nothing.
                    var trimmed = span.TrimEnd(' ');
                    int lead = trimmed.Length - trimmed.TrimStart(' ').Length;
                    float whole = measure(span, size);
                    float w = measure(trimmed.TrimStart(' '), size);
                    float x = c.Align switch
                    {
                        TextAlign.Center => at.X - whole / 2f,
                        TextAlign.Right => at.X - whole,
                        _ => at.X,
                    } + (lead > 0 ? measure(span[..lead], size) + size * FontFile.LetterSpacing : 0f);
                    // The letters' box: from the line's top a little below, to a little above its foot (the font's own gaps).
                    items.Add(new Item(new UiRect(x, at.Y + size * 0.08f, w, size * 0.84f), span.ToString(), c.Order, i, c.Fill, true, false));
                    break;
                }
                case DrawKind.Rect or DrawKind.Polygon when !world && isArt?.Invoke(c.Order) == true:
                    // A picture's shapes (a card's art, a flag) are not plates.
                    break;
                case DrawKind.Rect when !world && MathF.Abs(c.Rotation) < 0.01f:
                {
                    var r = new UiRect(c.A.X - c.B.X / 2f, c.A.Y - c.B.Y / 2f, c.B.X, c.B.Y);
                    AddPlate(items, r, c, i);
                    break;
                }
                case DrawKind.Polygon when !world && c.Count >= 3:
                {
                    float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                    for (int k = 0; k < c.Count; k++)
                    {
                        var p = verts[c.First + k];
                        x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
                    }
                    // Only shapes that are boxes (rounded or not) make plates with edges a text can cross.
                    if (c.Count == 4 || c.Count == 20) AddPlate(items, new UiRect(x0, y0, x1 - x0, y1 - y0), c, i);
                    break;
                }
            }
        }
        return items;
    }

    private static void AddPlate(List<Item> items, UiRect r, in DrawCommand c, int i)
    {
        if (r.Width < 6f || r.Height < 6f) return;
        bool fill = c.Fill.A >= Visible;
        bool ring = c.Outline.A >= Visible && c.OutlineWidth >= 1f;
        if (fill) items.Add(new Item(r, "", c.Order, i, c.Fill, false, false));
        else if (ring) items.Add(new Item(r, "", c.Order, i, c.Outline, false, true));
    }

    /// <summary>
    /// What is wrong with the texts of the frame, one line each; empty when nothing is. Only what
    /// stands still is read: a text or plate must be where it was in <paramref name="before"/>, a
    /// frame or two earlier (what slides, types or grows is on its way somewhere).
    /// </summary>
    public List<string> Problems(DrawList list, DrawList before, Func<Item, Item, bool>? allowed = null)
    {
        var earlier = Read(before);
        var items = Read(list);
        var canvas = new UiRect(0f, 0f, UiCanvas.Width, UiCanvas.Height);
        // A shade over the whole screen (fading in or not) puts what is under it behind a panel that now has the eye: not read.
        int shade = items.FindLastIndex(p => !p.IsText && !p.Outline && p.Fill.A >= Visible && Inside(canvas, p.Rect, 1f));
        if (shade >= 0)
        {
            int at = items[shade].Index;
            items.RemoveAll(i => i.Index <= at);
        }
        items.RemoveAll(i => !earlier.Exists(e => e.IsText == i.IsText && e.Text == i.Text && e.Outline == i.Outline && Math.Abs(e.Fill.A - i.Fill.A) <= 3
                                                  && Vector2.Distance(e.Rect.Min, i.Rect.Min) < 0.5f && Vector2.Distance(e.Rect.Max, i.Rect.Max) < 0.5f));
        var problems = new List<string>();
        var texts = items.FindAll(t => t.IsText);
        // A text's drop shadow is the same text two pixels down and right: it belongs to the text.
        texts.RemoveAll(s => texts.Exists(t => t.Index != s.Index && t.Text == s.Text
                                                && MathF.Abs(s.Rect.X - t.Rect.X - 2f) < 0.6f && MathF.Abs(s.Rect.Y - t.Rect.Y - 2f) < 0.6f));
        // A text a solid panel drawn later covers whole is not seen.
        texts.RemoveAll(t => items.Exists(p => !p.IsText && !p.Outline && p.Index > t.Index && p.Fill.A >= 250 && Inside(t.Rect, p.Rect, 0f)));
        foreach (var t in texts)
        {
            if (!Inside(t.Rect, canvas, 1f) && Overlap(t.Rect, canvas)) problems.Add($"\"{t.Text}\" leaves the screen at {Show(t.Rect)}");
        }
        for (int a = 0; a < texts.Count; a++)
        for (int b = a + 1; b < texts.Count; b++)
        {
            var (s, t) = (texts[a], texts[b]);
            if (s.Text == t.Text && Vector2.Distance(s.Rect.Min, t.Rect.Min) < 0.5f) continue;
            if (Overlap(s.Rect, t.Rect) && allowed?.Invoke(s, t) != true)
                problems.Add($"\"{s.Text}\" {Show(s.Rect)} and \"{t.Text}\" {Show(t.Rect)} overlap");
        }
        texts.RemoveAll(t => !Overlap(t.Rect, canvas));
        foreach (var t in texts)
        {
            float through = 1f;
            bool onPlate = false;
            foreach (var p in items)
            {
                if (p.IsText) continue;
                bool inside = Inside(t.Rect, p.Rect, Slack);
                if (inside && !p.Outline && p.Index < t.Index && p.Rect.Width < UiCanvas.Width - 1f)
                {
                    onPlate = true;
                    through *= 1f - p.Fill.A / 255f;
                }
                if (inside || !Overlap(t.Rect, p.Rect) || Inside(p.Rect, t.Rect, 0f) && !p.Outline) continue;
                // A faded plate (a card not chosen) is not an edge the eye stops at.
                if (!p.Outline && p.Fill.A < Solid) continue;
                if (allowed?.Invoke(t, p) == true) continue;
                problems.Add($"\"{t.Text}\" {Show(t.Rect)} crosses the edge of a {(p.Outline ? "ring" : "plate")} {Show(p.Rect)}");
            }
            if (onPlate && t.Fill.A >= FullStrength && 1f - through < LeastCover)
                problems.Add($"\"{t.Text}\" sits on plates that let {through:P0} of what is behind them through");
        }
        return problems;
    }

    /// <summary>The texts and plates of the frame that lie over <paramref name="body"/> (a character on screen), unless a shade puts the whole frame behind a panel.</summary>
    public List<string> Covering(DrawList list, UiRect body, Func<float, string?> uiName)
    {
        var items = Read(list);
        var canvas = new UiRect(0f, 0f, UiCanvas.Width, UiCanvas.Height);
        var found = new List<string>();
        if (items.Exists(p => !p.IsText && !p.Outline && p.Fill.A >= Visible && Inside(canvas, p.Rect, 1f))) return found;
        foreach (var i in items)
            // (A mark smaller than this, an arrow pointing at the spot he stands on, covers nothing.)
            if (uiName(i.Order) is { } name && (i.IsText || i.Rect.Width >= 24f || i.Rect.Height >= 24f) && Overlap(i.Rect, body))
                found.Add(i.IsText ? $"\"{i.Text}\" {Show(i.Rect)}" : $"{name}'s {(i.Outline ? "ring" : "plate")} {Show(i.Rect)}");
        return found;
    }

    private static bool Inside(in UiRect r, in UiRect outer, float slack) =>
        r.X >= outer.X - slack && r.Y >= outer.Y - slack && r.Right <= outer.Right + slack && r.Bottom <= outer.Bottom + slack;

    private static bool Overlap(in UiRect a, in UiRect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > Slack;

    private static string Show(in UiRect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
