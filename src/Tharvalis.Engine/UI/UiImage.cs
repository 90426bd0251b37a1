namespace Tharvalis.Engine;

/// <summary>
/// A filled rectangle (plain, rounded or outlined), or a sprite fitted into the rectangle. A fill
/// amount below 1 shows only that part of the width, growing from <see cref="FillOrigin"/>.
/// </summary>
public sealed class UiImage : UiElement, IDrawable
{
    public UiImage() => RaycastTarget = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn instead of the rectangle when set, tinted by <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Keep the sprite's proportions inside the rectangle (centred).</summary>
    public bool PreserveAspect { get; set; } = true;

    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>0 to 1: how much of the width is shown.</summary>
    public float FillAmount { get; set; } = 1f;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    public void Draw(DrawList list)
    {
        var r = ScreenRect;
        float order = DrawOrder;
        if (Sprite != null)
        {
            ShapeDrawer.DrawFitted(list, Sprite, r, PreserveAspect, order, Shade(Color));
            return;
        }
        var shown = FillAmount >= 1f ? r : UiShapes.Filled(r, FillAmount, FillOrigin);
        UiShapes.Box(list, order, shown, Shade(Color), CornerRadius * MathF.Abs(CanvasScale.Y), Shade(OutlineColor), OutlineWidth);
    }
}
