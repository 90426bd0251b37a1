using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>Screen and world conversions through any camera view (the world's main camera, say).</summary>
public static class CameraViewExtensions
{
    /// <summary>Half the width of the view in world units.</summary>
    public static float HalfWidth(this CameraView view) => view.HalfHeight * CameraView.CanvasWidth / CameraView.CanvasHeight;

    /// <summary>Whether a circle of world space overlaps the view.</summary>
    public static bool Sees(this CameraView view, Vector2 center, float radius)
    {
        float hw = view.HalfWidth() + radius, hh = view.HalfHeight + radius;
        return MathF.Abs(center.X - view.Center.X) <= hw && MathF.Abs(center.Y - view.Center.Y) <= hh;
    }

    /// <summary>The canvas pixel (y down) where a world point is drawn.</summary>
    public static Vector2 WorldToScreen(this ICameraViewSource camera, Vector3 world) =>
        camera.View.WorldToCanvas(new Vector2(world.X, world.Y));

    /// <summary>The world point drawn at a canvas pixel.</summary>
    public static Vector2 ScreenToWorld(this ICameraViewSource camera, Vector2 screen) => camera.View.CanvasToWorld(screen);

    /// <summary>The world's main camera component, or null.</summary>
    public static Camera? GetMainCamera(this World world) => world.MainCamera as Camera;
}
