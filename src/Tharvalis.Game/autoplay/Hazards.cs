using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// The dangers a player reads on screen that are not enemies: a bolt's warning ring (step out of
/// it), a spiked ball rolling at him (shield up), and a spike trap ahead (wait while its tips
/// tremble or stand up, cross just after it has struck).
/// </summary>
public sealed class Hazards
{
    /// <summary>Half the width of a bolt's ring, with a margin.</summary>
    public const float RingReach = 2.3f;

    /// <summary>A trap ahead closer than this is waited for while it is about to strike.</summary>
    public const float TrapWaitDistance = 2.6f;

    /// <summary>A trap that will strike within this many seconds is not walked onto.</summary>
    public const float TrapWarning = 1.3f;

    private readonly List<GameObject> bolts = new(16);
    private readonly List<SpikeTrapScript> balls = new(8);
    private readonly List<trap> traps = new(32);

    /// <summary>A bolt's ring is under him: <paramref name="away"/> is the way out.</summary>
    public bool Escape(World world, Vector2 at, out float away)
    {
        away = 0f;
        world.FindAllWithTag(FireColumnHits.BoltTag, bolts);
        for (int i = 0; i < bolts.Count; i++)
        {
            float dx = bolts[i].Transform.Position.X - at.X;
            if (MathF.Abs(dx) < RingReach && MathF.Abs(bolts[i].Transform.Position.Y - at.Y) < 8f)
            {
                away = dx > 0 ? -1f : 1f;
                return true;
            }
        }
        return false;
    }

    /// <summary>A spiked ball rolls at him and is close: shield up.</summary>
    public bool BallComing(World world, Vector2 at)
    {
        world.FindObjectsOfType(balls);
        for (int i = 0; i < balls.Count; i++)
        {
            var b = balls[i];
            var p = b.Transform.Position2D;
            float dx = at.X - p.X;
            if (MathF.Abs(p.Y - at.Y) > 3f) continue;
            if (MathF.Sign(dx) == MathF.Sign(b.MovingPower) && MathF.Abs(dx) < 14f) return true;
        }
        return false;
    }

    /// <summary>A spike trap just ahead (in the direction <paramref name="dir"/>) is about to strike or is up: wait before it.</summary>
    public bool WaitForTrap(World world, Vector2 at, float dir)
    {
        world.FindObjectsOfType(traps);
        for (int i = 0; i < traps.Count; i++)
        {
            var t = traps[i];
            if (t.GameObject.CompareTag(trap.PushTag)) continue;
            var p = t.Transform.Position2D;
            float ahead = (p.X - at.X) * MathF.Sign(dir);
            if (ahead < -0.4f || ahead > TrapWaitDistance || MathF.Abs(p.Y - at.Y) > 3f) continue;
            bool resting = t.animasyon == null || t.animasyon.IsInState(trap.RestState);
            if (!resting || t.Timer < TrapWarning) return ahead > 0.9f || !resting;
        }
        return false;
    }
}
