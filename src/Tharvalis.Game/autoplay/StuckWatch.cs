using System.Numerics;

namespace Tharvalis.Game.Autoplay;

/// <summary>
/// Notices where the autoplayer makes no progress: when for <see cref="Limit"/> seconds of game
/// time nothing moved the run on (no new ground gained, no enemy down, no new scene or screen),
/// it reports the scene, the hero's place and the frame once, and again after each further
/// stretch of the same length. Ground "gained" high above where the scene began (carried up into
/// the sky on something) is no progress; a story that holds the hero (a talk, a ride) is.
/// </summary>
public sealed class StuckWatch
{
    public const double Limit = 60.0;

    /// <summary>Ground gained along the way that counts as progress.</summary>
    public const float Gain = 1f;

    /// <summary>Higher than this above where the scene began, he is off the way, not along it.</summary>
    public const float SkyHeight = 40f;

    private double since;
    private float startY = float.NaN;
    private double nextReport = Limit;
    private float furthest = float.NegativeInfinity;

    /// <summary>Reports written so far.</summary>
    public int Reports { get; private set; }

    /// <summary>Something moved the run on at game time <paramref name="now"/>.</summary>
    public void Progress(double now)
    {
        since = now;
        nextReport = Limit;
    }

    /// <summary>A new scene: progress, and the ground gained counts from there.</summary>
    public void NewScene(double now)
    {
        furthest = float.NegativeInfinity;
        startY = float.NaN;
        Progress(now);
    }

    /// <summary>Looks at this frame; returns a report line when the run has been stuck long enough, else null.</summary>
    public string? Observe(double now, long frame, string scene, Vector2 hero, float routeProgress)
    {
        // The first place seen is where the count starts from, not progress.
        if (float.IsNaN(startY)) startY = hero.Y;
        if (float.IsNegativeInfinity(furthest)) furthest = routeProgress;
        else if (routeProgress > furthest + Gain && hero.Y < startY + SkyHeight)
        {
            furthest = routeProgress;
            Progress(now);
        }
        double stuckFor = now - since;
        if (stuckFor < nextReport) return null;
        nextReport += Limit;
        Reports++;
        return $"autoplay: stuck for {stuckFor:0} s in \"{scene}\" at ({hero.X:0.00}, {hero.Y:0.00}), frame {frame}";
    }
}
