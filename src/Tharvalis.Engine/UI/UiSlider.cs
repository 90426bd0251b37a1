using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A bar showing a value between <see cref="MinValue"/> and <see cref="MaxValue"/> (health,
/// stamina, power, a boss's health). The value is clamped into the range whenever it or the
/// range is set, and rounded when <see cref="WholeNumbers"/> is on. Players can drag it only
/// when <see cref="Interactable"/>.
/// </summary>
public sealed class UiSlider : UiElement, IDrawable, IUiDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    public UiSlider() => RaycastTarget = true;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, true);
        }
    }

    /// <summary>The value, always inside the range.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Set(minValue + (maxValue - minValue) * Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f), true);
    }

    /// <summary>Called with the new value when it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Sets the value (clamped) without calling <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    public bool Interactable { get; set; }

    /// <summary>The side the fill grows from.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    public Color BackgroundColor { get; set; } = new(30, 26, 24, 220);

    public Color FillColor { get; set; } = new(200, 40, 40);

    /// <summary>A knob at the end of the fill; clear for none.</summary>
    public Color HandleColor { get; set; } = Color.Clear;

    public float HandleWidth { get; set; } = 14f;

    /// <summary>Pixels between the background's edge and the fill.</summary>
    public float FillInset { get; set; } = 3f;

    public float CornerRadius { get; set; } = 4f;

    public Color OutlineColor { get; set; } = new(10, 8, 8);

    public float OutlineWidth { get; set; } = 2f;

    private void Set(float v, bool notify)
    {
        float old = value;
        value = Clamp(v);
        if (notify && value != old && !(float.IsNaN(value) && float.IsNaN(old))) ValueChanged?.Invoke(value);
    }

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = minValue;
        // Low bound first, then high: an inverted range never throws.
        if (v < minValue) v = minValue;
        else if (v > maxValue) v = maxValue;
        if (wholeNumbers) v = MathF.Round(v);
        return v;
    }

    public void Draw(DrawList list)
    {
        var r = ScreenRect;
        float order = DrawOrder;
        float scale = MathF.Abs(CanvasScale.Y);
        UiShapes.Box(list, order, r, Shade(BackgroundColor), CornerRadius * scale, Shade(OutlineColor), OutlineWidth);
        float inset = FillInset * scale;
        var inner = new UiRect(r.X + inset, r.Y + inset, r.Width - 2f * inset, r.Height - 2f * inset);
        float n = NormalizedValue;
        if (n > 0f) UiShapes.Box(list, order, UiShapes.Filled(inner, n, FillOrigin), Shade(FillColor), MathF.Max(0f, CornerRadius - FillInset) * scale, Color.Clear, 0f);
        if (HandleColor.A != 0)
        {
            float x = FillOrigin == FillOrigin.Left ? inner.X + inner.Width * n : inner.Right - inner.Width * n;
            float w = HandleWidth * scale;
            UiShapes.Box(list, order, new UiRect(x - w * 0.5f, r.Y - inset, w, r.Height + 2f * inset), Shade(HandleColor), w * 0.5f, Shade(OutlineColor), OutlineWidth);
        }
    }

    bool IUiDragHandler.AcceptsDrag => Interactable && GroupsInteractable;

    bool IUiDragHandler.DragsAtOnce => true;

    void IUiDragHandler.BeginDrag(Vector2 pointer) => SetFromPointer(pointer);

    void IUiDragHandler.Drag(Vector2 pointer, Vector2 delta) => SetFromPointer(pointer);

    void IUiDragHandler.EndDrag() { }

    private void SetFromPointer(Vector2 pointer)
    {
        var r = ScreenRect;
        if (r.Width <= 0f) return;
        float t = (pointer.X - r.X) / r.Width;
        NormalizedValue = FillOrigin == FillOrigin.Left ? t : 1f - t;
    }
}
