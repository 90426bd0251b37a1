using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Places the 1280 x 720 canvas in a window of any size: as large as fits, keeping its shape,
/// centred with black bars (letterboxed). Mouse positions go back through the same placement.
/// </summary>
public readonly record struct CanvasScaler(float Scale, float OffsetX, float OffsetY)
{
    public const int CanvasWidth = (int)CameraView.CanvasWidth;
    public const int CanvasHeight = (int)CameraView.CanvasHeight;

    public static CanvasScaler For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new CanvasScaler(1f, 0f, 0f);
        float scale = MathF.Min(windowWidth / (float)CanvasWidth, windowHeight / (float)CanvasHeight);
        float w = CanvasWidth * scale, h = CanvasHeight * scale;
        return new CanvasScaler(scale, (windowWidth - w) / 2f, (windowHeight - h) / 2f);
    }

    /// <summary>Where the canvas lies in the window: x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) Destination => (OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);

    public static bool OnCanvas(Vector2 canvas) => canvas.X >= 0 && canvas.Y >= 0 && canvas.X < CanvasWidth && canvas.Y < CanvasHeight;
}
