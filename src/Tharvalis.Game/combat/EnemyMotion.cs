using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Combat;

/// <summary>
/// How ground enemies move: their position steps toward a target by at most a given distance a
/// frame, never past it, and stays on the z = 0 plane. Their rigid bodies only add gravity and
/// contacts.
/// </summary>
public static class EnemyMotion
{
    /// <summary><paramref name="current"/> moved toward <paramref name="target"/> by at most <paramref name="maxStep"/>.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        var d = target - current;
        float lengthSquared = d.LengthSquared();
        if (lengthSquared == 0f || (maxStep >= 0f && lengthSquared <= maxStep * maxStep)) return target;
        return current + d / MathF.Sqrt(lengthSquared) * maxStep;
    }

    /// <summary>Steps the object's (x, y) toward the target by at most <paramref name="maxStep"/>; z becomes 0.</summary>
    public static void StepToward(Transform transform, Vector2 target, float maxStep)
    {
        var next = MoveTowards(transform.Position2D, target, maxStep);
        transform.Position = new Vector3(next, 0f);
    }

    /// <summary>Negates the x of the object's own scale (turns it round).</summary>
    public static void Turn(Transform transform)
    {
        var s = transform.LocalScale;
        transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }
}
