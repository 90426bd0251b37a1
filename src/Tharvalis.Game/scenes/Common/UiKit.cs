using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes;

/// <summary>
/// The game's UI building blocks, shared by the HUD, the death screen, the menu, the shop, the
/// pause menu and the notices: labels, buttons, bars, panels and the focus groups the keyboard
/// and gamepad steer, in the game's styles.
/// </summary>
public static class UiKit
{
    public static readonly Color Ink = new(16, 10, 8);
    public static readonly Color Parchment = new(240, 226, 196);
    public static readonly Color Gold = new(244, 204, 110);
    public static readonly Color Muted = new(176, 160, 138);
    public static readonly Color PanelFill = new(36, 26, 22, 240);
    public static readonly Color PanelEdge = new(190, 144, 68);
    public static readonly Color Shade = new(8, 5, 4, 190);
    public static readonly Color Primary = new(160, 40, 28);
    public static readonly Color Secondary = new(78, 62, 50);
    public static readonly Color Good = new(70, 128, 58);

    public enum ButtonStyle { Primary, Secondary, Good }

    public static Color ColorOf(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Primary,
        ButtonStyle.Good => Good,
        _ => Secondary,
    };

    /// <summary>A text label anchored at a point of its parent.</summary>
    public static UiText Label(World world, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color color, TextAlign align = TextAlign.Left)
    {
        var o = world.CreateObject(name, parent);
        var t = o.AddComponent<UiText>();
        t.Place(anchor, offset, size);
        t.Text = text;
        t.FontSize = fontSize;
        t.Color = color;
        t.Align = align;
        t.ShadowColor = Ink.WithAlpha((byte)200);
        return t;
    }

    /// <summary>A wrapped paragraph.</summary>
    public static UiText Paragraph(World world, GameObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var t = Label(world, parent, name, text, anchor, offset, size, fontSize, color, align);
        t.WordWrap = true;
        return t;
    }

    /// <summary>A button with a centred label.</summary>
    public static UiButton Button(World world, GameObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size,
        ButtonStyle style = ButtonStyle.Secondary, float labelSize = 28f)
    {
        var o = world.CreateObject(name, parent);
        var b = o.AddComponent<UiButton>();
        b.Place(anchor, offset, size);
        b.Label = label;
        b.LabelSize = labelSize;
        b.Color = ColorOf(style);
        b.LabelColor = Parchment;
        b.OutlineColor = Ink;
        b.OutlineWidth = 3;
        b.CornerRadius = 10;
        return b;
    }

    /// <summary>A framed panel: a rounded box in the panel colours.</summary>
    public static UiImage Panel(World world, GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = world.CreateObject(name, parent);
        var img = o.AddComponent<UiImage>();
        img.Place(anchor, offset, size);
        img.Color = PanelFill;
        img.OutlineColor = PanelEdge;
        img.OutlineWidth = 4;
        img.CornerRadius = 18;
        Depth(world, o, size);
        return img;
    }

    /// <summary>
    /// What gives every panel its depth: light falling on its upper part, and a dark groove inside
    /// its gold edge, as if the panel were a board set into a frame. Neither takes taps.
    /// </summary>
    private static void Depth(World world, GameObject panel, Vector2 size)
    {
        var sheen = world.CreateObject("PanelSheen", panel).AddComponent<UiImage>();
        sheen.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        sheen.Pivot = new Vector2(0.5f, 0f);
        sheen.AnchoredPosition = new Vector2(0f, 7f);
        sheen.Size = new Vector2(-14f, MathF.Max(0f, size.Y * 0.4f - 7f));
        sheen.Color = new Color(255, 236, 200, 12);
        sheen.CornerRadius = 12;
        sheen.RaycastTarget = false;
        var groove = world.CreateObject("PanelGroove", panel).AddComponent<UiImage>();
        groove.Stretch(7f);
        groove.Color = Color.Clear;
        groove.OutlineColor = new Color(0, 0, 0, 110);
        groove.OutlineWidth = 2;
        groove.CornerRadius = 12;
        groove.RaycastTarget = false;
    }

    /// <summary>A shade over the whole canvas that keeps taps from what lies under it.</summary>
    public static UiImage Backdrop(World world, GameObject parent, string name, Color? color = null)
    {
        var o = world.CreateObject(name, parent);
        var img = o.AddComponent<UiImage>();
        img.Stretch();
        img.Color = color ?? Shade;
        return img;
    }

    /// <summary>An empty layout element filling its parent (a root for a group of widgets).</summary>
    public static GameObject Group(World world, GameObject? parent, string name, int sortingOrder = 0)
    {
        var o = world.CreateObject(name, parent);
        var e = o.AddComponent<UiElement>();
        e.Stretch();
        if (sortingOrder != 0) e.SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>A bar (a slider the player does not drag) at a top-left position.</summary>
    public static UiSlider Bar(World world, GameObject parent, string name, Vector2 topLeft, Vector2 size, Color fill)
    {
        var o = world.CreateObject(name, parent);
        var s = o.AddComponent<UiSlider>();
        s.Place(Vector2.Zero, topLeft, size);
        s.MinValue = 0;
        s.MaxValue = 100;
        s.Value = 100;
        s.FillColor = fill;
        s.BackgroundColor = new Color(40, 28, 24, 210);
        s.OutlineColor = Ink;
        s.OutlineWidth = 3;
        s.CornerRadius = size.Y / 2f;
        s.FillInset = 3;
        return s;
    }

    /// <summary>A round coin icon.</summary>
    public static UiImage CoinIcon(World world, GameObject parent, string name, Vector2 anchor, Vector2 offset, float size)
    {
        var o = world.CreateObject(name, parent);
        var icon = o.AddComponent<UiImage>();
        icon.Place(anchor, offset, new Vector2(size, size));
        icon.Color = new Color(236, 188, 48);
        icon.CornerRadius = size / 2f;
        icon.OutlineColor = Ink;
        icon.OutlineWidth = 3;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>The keyboard and gamepad focus of a panel, over the buttons given in reading order.</summary>
    public static UiFocusGroup Focus(GameObject panel, UiButton? back, bool modal, int priority, params UiButton[] buttons)
    {
        var g = panel.AddComponent<UiFocusGroup>();
        g.Back = back;
        g.Modal = modal;
        g.Priority = priority;
        g.Add(buttons);
        return g;
    }
}
