using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>How an arrow follows the hero: straight toward him on the plane, never past him, at depth 0. It does not turn.</summary>
internal static class ArrowHoming
{
    public static void Step(Transform arrow, GameObject? target, float speed, float dt)
    {
        if (target.IsGone()) return;
        var from = arrow.Position2D;
        var to = target!.Transform.Position2D;
        var d = to - from;
        float len = d.Length();
        float step = MathF.Max(speed, 0f) * dt;
        var next = len <= step || len == 0f ? to : from + d / len * step;
        arrow.Position = new Vector3(next, 0f);
    }
}
