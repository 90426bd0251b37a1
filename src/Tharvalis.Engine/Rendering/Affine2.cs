using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>A 2D affine map: p' = (M11 x + M21 y + Tx, M12 x + M22 y + Ty).</summary>
internal readonly struct Affine2
{
    public readonly float M11, M12, M21, M22, Tx, Ty;

    public Affine2(float m11, float m12, float m21, float m22, float tx, float ty)
    {
        M11 = m11; M12 = m12; M21 = m21; M22 = m22; Tx = tx; Ty = ty;
    }

    public static Affine2 FromMatrix(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    public static Affine2 Translation(Vector2 t) => new(1f, 0f, 0f, 1f, t.X, t.Y);

    public static Affine2 ScaleThenTranslate(Vector2 scale, Vector2 t) => new(scale.X, 0f, 0f, scale.Y, t.X, t.Y);

    public Vector2 Apply(Vector2 p) => new(M11 * p.X + M21 * p.Y + Tx, M12 * p.X + M22 * p.Y + Ty);

    public Vector2 ApplyVector(Vector2 v) => new(M11 * v.X + M21 * v.Y, M12 * v.X + M22 * v.Y);

    public float Determinant => M11 * M22 - M12 * M21;

    /// <summary>How much lengths grow on average (square root of the area scale).</summary>
    public float LengthScale => MathF.Sqrt(MathF.Abs(Determinant));

    /// <summary>The x axis flipped first (a mirrored sprite).</summary>
    public Affine2 FlippedX => new(-M11, -M12, M21, M22, Tx, Ty);

    public Affine2 FlippedY => new(M11, M12, -M21, -M22, Tx, Ty);
}
