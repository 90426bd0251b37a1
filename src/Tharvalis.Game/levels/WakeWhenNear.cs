using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// Wakes an object that waits inactive once the hero comes within <see cref="range"/> units of
/// this marker (measured along x), then rests. The marker itself stays active, so it keeps
/// watching while the object it wakes cannot.
/// </summary>
public sealed class WakeWhenNear : Component
{
    public GameObject? sleeper;
    public float range = 12f;
    public bool woken;

    private Transform? hero;

    public override void OnFirstFrame() => hero = World.FindWithTag(Tags.Player)?.Transform;

    public override void OnFrame()
    {
        if (woken || hero == null || sleeper == null) return;
        if (MathF.Abs(hero.Position.X - Transform.Position.X) > range) return;
        woken = true;
        if (!sleeper.IsGone) sleeper.SetActive(true);
        Enabled = false;
    }
}
