using Tharvalis.Engine;
using Tharvalis.Game;

namespace Tharvalis.Tests.Scenarios.Corridors;

/// <summary>
/// A plain player of a corridor: he walks right; when the gate ahead is still shut he walks to
/// the nearest fighter it waits for, right or left, and strikes three times whenever one is
/// close, jumping now and then (then he strikes in the air, at what flies over him). He reads
/// where he and the fighters stand and which gates are open, and gives nothing but the touch
/// layer's axis and buttons.
/// </summary>
internal sealed class CorridorWalker
{
    /// <summary>Closer than this (in x) a fighter is in reach: he stands and strikes.</summary>
    private const float Close = 1.3f;

    private readonly GameObject hero;
    private readonly CorridorCheckPointManager corridor;
    private readonly GameObject?[] gates;
    private float lastX;
    private int stillFrames;
    private int detour;

    public CorridorWalker(GameObject hero, CorridorCheckPointManager corridor)
    {
        this.hero = hero;
        this.corridor = corridor;
        gates = new[] { corridor.CheckPoint1, corridor.CheckPoint2, corridor.CheckPoint3, corridor.CheckPoint4 };
        lastX = hero.Transform.Position.X;
    }

    public void Play(long frame, InputFrame input)
    {
        float x = hero.Transform.Position.X;
        stillFrames = MathF.Abs(x - lastX) < 0.01f ? stillFrames + 1 : 0;
        lastX = x;

        float? target = NearestAwaited(x);
        float direction;
        bool striking = false;
        if (target is not float t) direction = 1f;
        else if (MathF.Abs(t - x) < Close)
        {
            direction = 0f;
            striking = true;
        }
        else direction = MathF.Sign(t - x);

        // Held where he walks (a fighter in the way, a shield): strike at it, and now and then
        // step back the other way for a moment.
        if (stillFrames > 60 && direction != 0f)
        {
            striking = true;
            if (stillFrames > 180) detour = 45;
        }
        if (detour > 0)
        {
            detour--;
            direction = -direction;
        }

        input.Horizontal = direction;
        // A fighter close by (or nothing better to do): three strikes in a row, each a
        // quarter of a second apart; every two and a half seconds a jump with strikes in the air.
        long beat = frame % 75;
        if ((striking || target is null) && beat is 0 or 14 or 28) input.Fire1 = true;
        if (frame % 150 == 65) input.Jump = true;
        if (frame % 150 is 75 or 89 or 103) input.Fire1 = true;
        // Facing the fighter he strikes at: a touch of the axis toward it.
        if (striking && target is float f && direction == 0f) input.Horizontal = MathF.Sign(f - x) * 0.01f;
    }

    /// <summary>The x of the nearest standing fighter of the first area whose gate is shut, if that gate lies ahead.</summary>
    private float? NearestAwaited(float x)
    {
        for (int k = 1; k <= 4; k++)
        {
            var gate = gates[k - 1];
            if (gate == null || CorridorCheckPointManager.IsOpen(gate)) continue;
            if (gate.Transform.Position.X < x) return null;
            float? best = null;
            foreach (var e in Area(k))
            {
                if (e.IsGone() || !e!.ActiveInHierarchy) continue;
                float ex = e.Transform.Position.X;
                if (best is not float b || MathF.Abs(ex - x) < MathF.Abs(b - x)) best = ex;
            }
            return best;
        }
        return null;
    }

    private List<GameObject?> Area(int k) => k switch
    {
        1 => corridor.enemiesInFirstArea,
        2 => corridor.enemiesInSecondArea,
        3 => corridor.enemies3,
        _ => corridor.enemies4,
    };
}
