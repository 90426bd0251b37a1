/*
 * Holds a per-axis offset and scale with no rotation, so points convert both ways and rectangles
 * stay axis-aligned.
 */
using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>Maps an element's layout coordinates to canvas pixels: canvas = origin + scale * local.</summary>
internal readonly struct UiFrame
{
    public readonly Vector2 Origin;
    public readonly Vector2 Scale;

    public UiFrame(Vector2 origin, Vector2 scale)
    {
        Origin = origin;
        Scale = scale;
    }

    public static UiFrame Identity => new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 local) => Origin + Scale * local;

    /// <summary>
    /// An axis scaled to zero cannot be inverted, so it yields 0 instead of dividing by zero.
    /// </summary>
    public Vector2 Inverse(Vector2 canvas) => new(
        Scale.X == 0f ? 0f : (canvas.X - Origin.X) / Scale.X,
        Scale.Y == 0f ? 0f : (canvas.Y - Origin.Y) / Scale.Y);

    /// <summary>
    /// A negative scale flips the size, so the result is normalized.
    /// </summary>
    public UiRect Apply(in UiRect local) => new UiRect(Apply(local.Min), Scale * local.Size).Normalized();
}
