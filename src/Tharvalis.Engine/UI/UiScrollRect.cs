using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A scroll view: dragging with the pointer held down moves <see cref="Content"/> (its anchored
/// position) along the axes that are switched on, kept inside the viewport's bounds when
/// <see cref="MovementType"/> is clamped, and gliding on after release with
/// <see cref="Inertia"/>. Switching an axis off (<see cref="horizontal"/> false, say) stops
/// scrolling along it at once; the content stays where it is. UI time is real time, so a view
/// also scrolls while the game is paused.
/// </summary>
public sealed class UiScrollRect : UiElement, IDrawable, IUiDragHandler
{
    private UiScrollbar? horizontalScrollbar;
    private UiScrollbar? verticalScrollbar;
    private Vector2 previousContent;
    private bool dragging;
    private UiScrollbar? movedBy;

    public UiScrollRect() => RaycastTarget = true;

    /// <summary>The element that moves, normally a child of the viewport.</summary>
    public UiElement? Content { get; set; }

    /// <summary>The visible window; null means the scroll view's own rectangle.</summary>
    public UiElement? Viewport { get; set; }

    /// <summary>Scrolling left and right is on.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolling up and down is on.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>The same flag as <see cref="Horizontal"/>, under the name scene code uses.</summary>
    public bool horizontal
    {
        get => Horizontal;
        set => Horizontal = value;
    }

    /// <summary>The same flag as <see cref="Vertical"/>, under the name scene code uses.</summary>
    public bool vertical
    {
        get => Vertical;
        set => Vertical = value;
    }

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels per second the content is moving.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The pointer is dragging the content.</summary>
    public bool IsDragging => dragging;

    /// <summary>Drawn behind the content when not clear.</summary>
    public Color BackgroundColor { get; set; } = Color.Clear;

    public UiScrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set
        {
            if (horizontalScrollbar != null && horizontalScrollbar.ScrollView == this) horizontalScrollbar.ScrollView = null;
            horizontalScrollbar = value;
            if (value != null) value.ScrollView = this;
        }
    }

    public UiScrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set
        {
            if (verticalScrollbar != null && verticalScrollbar.ScrollView == this) verticalScrollbar.ScrollView = null;
            verticalScrollbar = value;
            if (value != null) value.ScrollView = this;
        }
    }

    private UiRect ViewRect => (Viewport ?? this).ScreenRect;

    /// <summary>
    /// Where the content is, 0 to 1 on each axis: x 0 with its left edge at the viewport's left,
    /// 1 with its right edge at the viewport's right; y 0 with its top at the top.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public override void OnCreate()
    {
        base.OnCreate();
        if (Content != null) previousContent = Content.AnchoredPosition;
        World.Ui.AddScrollView(this);
    }

    internal override void EngineRemoved()
    {
        base.EngineRemoved();
        World.Ui.RemoveScrollView(this);
    }

    public void Draw(DrawList list)
    {
        if (BackgroundColor.A != 0) UiShapes.Box(list, DrawOrder, ScreenRect, Shade(BackgroundColor), 0f, Color.Clear, 0f);
    }

    /// <summary>Once a frame from the canvas, after the pointer: gliding, bounds and the linked scrollbars.</summary>
    internal void Tick(float dt)
    {
        var content = Content;
        if (content == null || content.IsGone()) return;
        var pos = content.AnchoredPosition;
        if (!dragging)
        {
            if (Inertia && Velocity != Vector2.Zero && dt > 0f)
            {
                var v = Velocity * MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                if (MathF.Abs(v.X) < 1f) v.X = 0f;
                if (MathF.Abs(v.Y) < 1f) v.Y = 0f;
                if (!Horizontal) v.X = 0f;
                if (!Vertical) v.Y = 0f;
                Velocity = v;
                pos += v * dt / ContentParentScale(content);
                content.AnchoredPosition = pos;
            }
            else if (!Inertia)
            {
                Velocity = Vector2.Zero;
            }
        }
        var offset = ClampOffset();
        if (offset.X != 0f) Velocity = new Vector2(0f, Velocity.Y);
        if (offset.Y != 0f) Velocity = new Vector2(Velocity.X, 0f);
        pos = content.AnchoredPosition;
        if (dragging && dt > 0f)
        {
            var moved = (pos - previousContent) * ContentParentScale(content) / dt;
            Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(1f, dt * 10f));
        }
        previousContent = pos;
        SyncScrollbars();
    }

    /// <summary>Moves the content back inside the viewport along the axes that scroll; returns the move in canvas pixels.</summary>
    private Vector2 ClampOffset()
    {
        var content = Content;
        if (content == null || MovementType != ScrollMovement.Clamped) return Vector2.Zero;
        var c = content.ScreenRect;
        var v = ViewRect;
        var offset = new Vector2(Horizontal ? AxisOffset(c.Left, c.Right, v.Left, v.Right) : 0f,
            Vertical ? AxisOffset(c.Top, c.Bottom, v.Top, v.Bottom) : 0f);
        if (offset != Vector2.Zero) content.AnchoredPosition += offset / ContentParentScale(content);
        return offset;
    }

    private static float AxisOffset(float cMin, float cMax, float vMin, float vMax)
    {
        if (cMax - cMin >= vMax - vMin)
        {
            // Larger than the window: no gap may show at either side.
            if (cMin > vMin) return vMin - cMin;
            if (cMax < vMax) return vMax - cMax;
            return 0f;
        }
        // Smaller than the window: it stays inside.
        if (cMin < vMin) return vMin - cMin;
        if (cMax > vMax) return vMax - cMax;
        return 0f;
    }

    private static Vector2 ContentParentScale(UiElement content)
    {
        var p = content.ParentElement;
        var s = p == null ? Vector2.One : p.CanvasScale;
        return new Vector2(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y);
    }

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        var c = Content.ScreenRect;
        var v = ViewRect;
        float cMin = axis == 0 ? c.Left : c.Top, cLen = axis == 0 ? c.Width : c.Height;
        float vMin = axis == 0 ? v.Left : v.Top, vLen = axis == 0 ? v.Width : v.Height;
        float hidden = cLen - vLen;
        if (hidden <= 0f) return vMin > cMin ? 1f : 0f;
        return Math.Clamp((vMin - cMin) / hidden, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        var content = Content;
        if (content == null) return;
        var c = content.ScreenRect;
        var v = ViewRect;
        float cMin = axis == 0 ? c.Left : c.Top, cLen = axis == 0 ? c.Width : c.Height;
        float vMin = axis == 0 ? v.Left : v.Top, vLen = axis == 0 ? v.Width : v.Height;
        float hidden = cLen - vLen;
        float wantMin = vMin - hidden * Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        float delta = wantMin - cMin;
        var s = ContentParentScale(content);
        content.AnchoredPosition += axis == 0 ? new Vector2(delta / s.X, 0f) : new Vector2(0f, delta / s.Y);
        previousContent = content.AnchoredPosition;
    }

    internal void ScrollbarMoved(UiScrollbar bar)
    {
        movedBy = bar;
        if (bar == horizontalScrollbar) SetNormalized(0, bar.Value);
        else if (bar == verticalScrollbar) SetNormalized(1, bar.Value);
        Velocity = Vector2.Zero;
    }

    private void SyncScrollbars()
    {
        if (Content == null) return;
        var c = Content.ScreenRect;
        var v = ViewRect;
        if (horizontalScrollbar != null && movedBy != horizontalScrollbar)
        {
            horizontalScrollbar.HandleSize = c.Width <= 0f ? 1f : v.Width / c.Width;
            horizontalScrollbar.Value = GetNormalized(0);
        }
        if (verticalScrollbar != null && movedBy != verticalScrollbar)
        {
            verticalScrollbar.HandleSize = c.Height <= 0f ? 1f : v.Height / c.Height;
            verticalScrollbar.Value = GetNormalized(1);
        }
        movedBy = null;
    }

    bool IUiDragHandler.AcceptsDrag => true;

    bool IUiDragHandler.DragsAtOnce => false;

    void IUiDragHandler.BeginDrag(Vector2 pointer)
    {
        dragging = true;
        Velocity = Vector2.Zero;
        if (Content != null) previousContent = Content.AnchoredPosition;
    }

    void IUiDragHandler.Drag(Vector2 pointer, Vector2 delta)
    {
        var content = Content;
        if (content == null) return;
        var d = new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        if (d == Vector2.Zero) return;
        content.AnchoredPosition += d / ContentParentScale(content);
        ClampOffset();
    }

    void IUiDragHandler.EndDrag() => dragging = false;
}
