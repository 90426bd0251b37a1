/*
 * Copies vectors across component by component, and holds the factors between the degrees of
 * transforms and the radians of physics bodies.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Tharvalis.Engine;

/// <summary>Conversions between our vectors and the physics library's own vector type.</summary>
internal static class AetherConvert
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>
    /// Multiply degrees by this: 90 gives about 1.5708 radians.
    /// </summary>
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;
}
