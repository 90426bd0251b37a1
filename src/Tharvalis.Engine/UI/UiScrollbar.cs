using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A track with a handle: <see cref="Value"/> 0 to 1 places the handle from one end to the other,
/// <see cref="HandleSize"/> 0 to 1 is its length as a fraction of the track. Linked to a scroll
/// view, it shows the view's position and, when interactable, dragging it scrolls the view.
/// </summary>
public sealed class UiScrollbar : UiElement, IDrawable, IUiDragHandler
{
    private float value;
    private float handleSize = 0.2f;
    private float grabOffset;

    public UiScrollbar() => RaycastTarget = true;

    public float Value
    {
        get => value;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == this.value) return;
            this.value = v;
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float HandleSize
    {
        get => handleSize;
        set => handleSize = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Top to bottom instead of left to right.</summary>
    public bool Vertical { get; set; }

    public bool Interactable { get; set; } = true;

    public event Action<float>? ValueChanged;

    public Color TrackColor { get; set; } = new(20, 18, 16, 160);

    public Color HandleColor { get; set; } = new(200, 180, 140);

    public float CornerRadius { get; set; } = 6f;

    /// <summary>The scroll view this bar belongs to (set through the view's scrollbar property).</summary>
    public UiScrollRect? ScrollView { get; internal set; }

    /// <summary>The handle's rectangle on the canvas.</summary>
    public UiRect HandleRect
    {
        get
        {
            var r = ScreenRect;
            if (Vertical)
            {
                float len = r.Height * handleSize;
                return new UiRect(r.X, r.Y + (r.Height - len) * value, r.Width, len);
            }
            float w = r.Width * handleSize;
            return new UiRect(r.X + (r.Width - w) * value, r.Y, w, r.Height);
        }
    }

    public void Draw(DrawList list)
    {
        float order = DrawOrder;
        float radius = CornerRadius * MathF.Abs(CanvasScale.Y);
        UiShapes.Box(list, order, ScreenRect, Shade(TrackColor), radius, Color.Clear, 0f);
        UiShapes.Box(list, order, HandleRect, Shade(HandleColor), radius, Color.Clear, 0f);
    }

    bool IUiDragHandler.AcceptsDrag => Interactable && GroupsInteractable;

    bool IUiDragHandler.DragsAtOnce => true;

    void IUiDragHandler.BeginDrag(Vector2 pointer)
    {
        var h = HandleRect;
        float along = Vertical ? pointer.Y - h.Y : pointer.X - h.X;
        float len = Vertical ? h.Height : h.Width;
        // Grabbing the handle keeps the grab point under the pointer; a tap on the track centres the handle there.
        grabOffset = along >= 0f && along <= len ? along : len * 0.5f;
        FollowPointer(pointer);
    }

    void IUiDragHandler.Drag(Vector2 pointer, Vector2 delta) => FollowPointer(pointer);

    void IUiDragHandler.EndDrag() { }

    private void FollowPointer(Vector2 pointer)
    {
        var r = ScreenRect;
        float track = Vertical ? r.Height : r.Width;
        float free = track * (1f - handleSize);
        if (free <= 0f) return;
        float start = (Vertical ? pointer.Y - r.Y : pointer.X - r.X) - grabOffset;
        Value = start / free;
        ScrollView?.ScrollbarMoved(this);
    }
}
