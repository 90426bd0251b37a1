using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>A rectangle of the canvas in pixels: top-left corner and size, y pointing down.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public UiRect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public float Left => X;
    public float Right => X + Width;
    public float Top => Y;
    public float Bottom => Y + Height;

    /// <summary>Whether the point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>The same area with a non-negative width and height.</summary>
    public UiRect Normalized()
    {
        float x = X, y = Y, w = Width, h = Height;
        if (w < 0f) { x += w; w = -w; }
        if (h < 0f) { y += h; h = -h; }
        return new UiRect(x, y, w, h);
    }

    /// <summary>The whole 1280 x 720 canvas.</summary>
    public static UiRect Canvas => new(0f, 0f, CameraView.CanvasWidth, CameraView.CanvasHeight);
}
