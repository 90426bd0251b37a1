using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A button: a tap on it (or on an element below it in the hierarchy), or a press by its object's
/// name, runs <see cref="OnClick"/> when it is interactable. It draws a background of
/// <see cref="Color"/> (clear for none, when an image on the object is the face) and an optional
/// label; while held or just pressed, it and the other UI elements on its object draw darker.
/// </summary>
public sealed class UiButton : UiElement, IDrawable
{
    private double pressedUntil = double.NegativeInfinity;

    public UiButton() => RaycastTarget = true;

    /// <summary>The operations a press runs, in order.</summary>
    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public Color Color { get; set; } = new(70, 62, 54);

    /// <summary>Multiplied into the object's UI colours while the button is held or just pressed.</summary>
    public Color PressedTint { get; set; } = new(185, 185, 185);

    /// <summary>Multiplied into the object's UI colours while the button cannot be pressed.</summary>
    public Color DisabledTint { get; set; } = new(150, 150, 150, 200);

    public float CornerRadius { get; set; } = 8f;

    /// <summary>The ring drawn round the button while the keyboard or gamepad focus is on it.</summary>
    public Color FocusColor { get; set; } = new(255, 226, 120);

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>Text drawn centred on the button; null or empty for none.</summary>
    public string? Label { get; set; }

    public Color LabelColor { get; set; } = Color.White;

    public float LabelSize { get; set; } = 28f;

    /// <summary>How long a press shows (real seconds, so it also shows while the game is paused).</summary>
    public float PressedSeconds { get; set; } = 0.12f;

    /// <summary>Presses so far.</summary>
    public int PressCount { get; private set; }

    /// <summary>Interactable, enabled on an active object, and no canvas group above switches it off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && GroupsInteractable;

    /// <summary>Held by the pointer, or pressed a moment ago.</summary>
    public bool IsPressed => World.Ui.PointerButton == this || Time.UnscaledTime < pressedUntil;

    internal Color StateTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Runs the bound operations now (the canvas calls it for taps and presses by name, after checking <see cref="IsInteractable"/>).</summary>
    public void Press()
    {
        PressCount++;
        pressedUntil = Time.UnscaledTime + PressedSeconds;
        OnClick.Invoke();
    }

    public void Draw(DrawList list)
    {
        var r = ScreenRect;
        float order = DrawOrder;
        float scale = MathF.Abs(CanvasScale.Y);
        if (World.Ui.Focused == this)
        {
            float grow = 6f * scale;
            var ring = new UiRect(r.Left - grow, r.Top - grow, r.Width + 2f * grow, r.Height + 2f * grow);
            UiShapes.Box(list, order, ring, Color.Clear, (CornerRadius + 6f) * scale, Shade(FocusColor), 4f * scale);
        }
        if (Color.A != 0 || (OutlineColor.A != 0 && OutlineWidth > 0f))
            UiShapes.Box(list, order, r, Shade(Color), CornerRadius * scale, Shade(OutlineColor), OutlineWidth);
        if (!string.IsNullOrEmpty(Label))
        {
            float size = LabelSize * scale;
            list.Text(DrawSpace.Screen, order, new Vector2(r.Center.X, r.Center.Y - size * 0.5f), Label, size, Shade(LabelColor), TextAlign.Center);
        }
    }
}
