using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// How the undead boss, its spirits and its death routine face: right at rotation (0, 0, 0)
/// about the vertical axis, left at (0, -180, 0).
/// </summary>
public static class UndeadFacing
{
    public static readonly Vector3 Right = Vector3.Zero;
    public static readonly Vector3 Left = new(0f, -180f, 0f);

    private const float Epsilon = 0.01f;

    public static bool IsLeft(Transform t) => Near(t.EulerAngles, Left);

    public static bool IsRight(Transform t) => Near(t.EulerAngles, Right);

    /// <summary>
    /// Turns to the player: facing left with the player to the right turns right (+1 returned),
    /// facing right with the player to the left turns left (-1); otherwise nothing changes (0).
    /// </summary>
    public static int TurnToward(Transform self, Vector3 player)
    {
        bool left = IsLeft(self);
        bool right = !left && IsRight(self);
        float x = self.Position.X;
        if (player.X > x && left)
        {
            self.EulerAngles = Right;
            return 1;
        }
        if (player.X < x && right)
        {
            self.EulerAngles = Left;
            return -1;
        }
        return 0;
    }

    private static bool Near(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < Epsilon && MathF.Abs(a.Y - b.Y) < Epsilon && MathF.Abs(a.Z - b.Z) < Epsilon;
}
