using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// The arena's pacing of its heavy fighters (the big-axe skeletons): however the waves release
/// them, at most <see cref="MaxHeavyAtOnce"/> of them fight the hero at a time, the nearest; any
/// other stands back where it is and waits its turn, so the player always reads whom he fights.
/// </summary>
public sealed class ArenaPacing : Component
{
    public int MaxHeavyAtOnce = 2;

    /// <summary>The hero the turns are counted from.</summary>
    public Transform? hero;

    /// <summary>Heavy fighters waiting their turn this frame.</summary>
    public int waiting;

    private readonly List<SkeletonCharacterLogic2> heavy = new();

    public override void OnFrame()
    {
        if (hero == null) return;
        World.FindObjectsOfType(heavy);
        float hx = hero.Position.X, hy = hero.Position.Y;
        waiting = 0;
        for (int i = 0; i < heavy.Count; i++)
        {
            var f = heavy[i];
            if (!f.Enabled || f.currenthealth <= 0)
            {
                f.waitsItsTurn = false;
                continue;
            }
            // Its turn: fewer than the most at once of the living are nearer the hero than it.
            float d = Distance(f, hx, hy);
            int nearer = 0;
            for (int j = 0; j < heavy.Count; j++)
            {
                var g = heavy[j];
                if (j == i || !g.Enabled || g.currenthealth <= 0) continue;
                float e = Distance(g, hx, hy);
                if (e < d || (e == d && j < i)) nearer++;
            }
            f.waitsItsTurn = nearer >= MaxHeavyAtOnce;
            if (f.waitsItsTurn) waiting++;
        }
        heavy.Clear();
    }

    private static float Distance(Component f, float hx, float hy)
    {
        var p = f.Transform.Position;
        float dx = p.X - hx, dy = (p.Y - hy) * 3f;
        return dx * dx + dy * dy;
    }
}
