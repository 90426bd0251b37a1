using System.Numerics;
using Tharvalis.Engine;


namespace Tharvalis.Game.Frontend;

/// <summary>
/// Points the way on once it opens (a lift, a booster, a gate): while the hero has not got there,
/// an arrow at the screen's edge points to the place when it is off screen, and bobs over it when
/// it is in view. A way opens and is reached by the tests its scene gives; the first open one not
/// yet reached is shown, and reached ones are done for good.
/// </summary>
public sealed class WayOnGuide : Component
{
    /// <summary>A place the way leads to: when it opens, where it is, and when the hero has got there.</summary>
    public sealed record Way(Func<bool> Opens, Func<Vector2> Place, Func<bool> Reached);

    public const float EdgeMargin = 56f;

    public readonly List<Way> ways = new();
    public WayArrow? arrow;

    /// <summary>The way shown now (its index), or -1.</summary>
    public int showing = -1;

    private readonly List<bool> done = new();
    private float bob;

    /// <summary>In a corridor scene every gate is a way on: open once its hall is clear, reached once the hero is past it.</summary>
    public override void OnFirstFrame()
    {
        var manager = World.FindObjectOfType<CorridorCheckPointManager>();
        if (manager == null || ways.Count > 0) return;
        var hero = World.Find(ObjectNames.Hero);
        if (hero == null) return;
        foreach (var gate in new[] { manager.CheckPoint1, manager.CheckPoint2, manager.CheckPoint3, manager.CheckPoint4 })
        {
            if (gate == null) continue;
            ways.Add(new Way(
                () => CorridorCheckPointManager.IsOpen(gate),
                () => gate.Transform.Position2D + new Vector2(0f, 1.5f),
                () => hero.IsGone || hero.Transform.Position.X > gate.Transform.Position.X + 1f));
        }
    }

    public override void OnFrame()
    {
        while (done.Count < ways.Count) done.Add(false);
        showing = -1;
        for (int i = 0; i < ways.Count; i++)
        {
            if (done[i]) continue;
            if (!ways[i].Opens()) continue;
            if (ways[i].Reached())
            {
                done[i] = true;
                continue;
            }
            showing = i;
            break;
        }
        var camera = World.MainCamera;
        bool show = showing >= 0 && arrow != null && camera != null && !StorySkip.StoryRuns(World) && !World.Ui.IsModalActive;
        if (arrow != null && arrow.GameObject.ActiveSelf != show) arrow.GameObject.SetActive(show);
        if (!show) return;
        bob += Time.UnscaledDeltaTime;
        var target = camera!.View.WorldToCanvas(ways[showing].Place());
        var inner = new UiRect(EdgeMargin, EdgeMargin + 120f, UiCanvas.Width - 2f * EdgeMargin, UiCanvas.Height - 2f * EdgeMargin - 120f);
        if (inner.Contains(target))
        {
            // In view: over the place, pointing down at it.
            arrow!.Direction = new Vector2(0f, 1f);
            arrow.ScreenPosition = target + new Vector2(0f, -70f - 10f * MathF.Sin(bob * 5f));
            return;
        }
        // Off screen: on the edge, on the line from the middle of the view to the place.
        var centre = new Vector2(UiCanvas.Width / 2f, UiCanvas.Height / 2f);
        var d = target - centre;
        float tx = d.X == 0f ? float.MaxValue : ((d.X > 0f ? inner.Right : inner.Left) - centre.X) / d.X;
        float ty = d.Y == 0f ? float.MaxValue : ((d.Y > 0f ? inner.Bottom : inner.Top) - centre.Y) / d.Y;
        float t = MathF.Min(tx, ty);
        arrow!.Direction = d;
        arrow.ScreenPosition = centre + d * t - Vector2.Normalize(d) * (6f * MathF.Sin(bob * 5f));
    }
}
