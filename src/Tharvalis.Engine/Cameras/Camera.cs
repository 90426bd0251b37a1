using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The orthographic camera the world is drawn through: it shows <see cref="HalfHeight"/> world
/// units above and below its object's position. It makes itself the world's main camera when it
/// is created; virtual cameras move it in the late step.
/// </summary>
public sealed class Camera : Component, ICameraViewSource, IDrawable
{
    private float halfHeight = 5.4f;

    /// <summary>Half the height of the view in world units.</summary>
    public float HalfHeight
    {
        get => halfHeight;
        set => halfHeight = value > 0f && !float.IsNaN(value) ? value : halfHeight;
    }

    public float HalfWidth => halfHeight * UiCanvas.Width / UiCanvas.Height;

    /// <summary>Behind everything the camera shows.</summary>
    public Color BackgroundColor { get; set; } = new(20, 18, 24);

    /// <summary>Seconds a switch between virtual cameras takes (0 cuts).</summary>
    public float BlendSeconds { get; set; } = 1f;

    public CameraView View => new(Transform.Position2D, halfHeight);

    /// <summary>The canvas pixel (y down) where a world point is drawn.</summary>
    public Vector2 WorldToScreen(Vector3 world) => View.WorldToCanvas(new Vector2(world.X, world.Y));

    public Vector2 WorldToScreen(Vector2 world) => View.WorldToCanvas(world);

    /// <summary>The world point drawn at a canvas pixel.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => View.CanvasToWorld(screen);

    /// <summary>Whether a circle of world space overlaps the view.</summary>
    public bool Sees(Vector2 center, float radius) => View.Sees(center, radius);

    // The virtual camera driving this one, and a blend in progress from an earlier one.
    internal VirtualCamera? Live;
    internal Vector2 BlendFrom;
    internal float BlendFromHalfHeight;
    internal float BlendLeft;
    internal float BlendTotal;

    public override void OnCreate() => World.MainCamera = this;

    internal override void EngineRemoved()
    {
        if (World.MainCamera == this) World.MainCamera = null;
    }

    public void Draw(DrawList list)
    {
        if (World.MainCamera == this) list.Background = BackgroundColor;
    }
}
