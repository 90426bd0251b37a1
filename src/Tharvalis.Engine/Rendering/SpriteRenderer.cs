using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Draws a <see cref="Sprite"/> in the world at its object's transform (position, rotation,
/// scale; a negative x scale or a half turn about the vertical axis mirrors it), tinted by
/// <see cref="Color"/>. <see cref="Component.Enabled"/> is whether it is shown. Higher
/// <see cref="SortingOrder"/> draws over lower; equal orders draw in creation order. A renderer
/// whose sprite lies wholly outside the camera's view writes nothing.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror the sprite left to right about the object's origin.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror the sprite top to bottom about the object's origin.</summary>
    public bool FlipY { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Whether the renderer is shown (the same flag as <see cref="Component.Enabled"/>).</summary>
    public bool Visible
    {
        get => Enabled;
        set => Enabled = value;
    }

    public void Draw(DrawList list)
    {
        var sprite = Sprite;
        if (sprite == null || sprite.ShapeCount == 0 || Color.A == 0) return;
        var m = Affine2.FromMatrix(Transform.LocalToWorld);
        if (FlipX) m = m.FlippedX;
        if (FlipY) m = m.FlippedY;
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        if (!list.View.Sees(new Vector2(m.Tx, m.Ty), sprite.BoundingRadius * scale)) return;
        ShapeDrawer.Draw(list, sprite, m, DrawSpace.World, SortingOrder, Color);
    }

    /// <summary>
    /// Shows or hides every sprite renderer on the object and on all objects below it; objects
    /// inactive in the hierarchy are left as they are unless <paramref name="includeInactive"/>.
    /// </summary>
    public static void SetChildrenVisible(GameObject root, bool visible, bool includeInactive = false)
    {
        ArgumentNullException.ThrowIfNull(root);
        SetVisible(root, visible, includeInactive);
    }

    private static void SetVisible(GameObject o, bool visible, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        var cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is SpriteRenderer r) r.Enabled = visible;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) SetVisible(children[i], visible, includeInactive);
    }
}
