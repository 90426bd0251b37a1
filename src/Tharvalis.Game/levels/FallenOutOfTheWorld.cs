using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// Beside a corridor's checkpoint manager: an enemy of its areas that has fallen out of the
/// world (below <see cref="killBelow"/>, where nothing stands and nothing can reach it) is
/// removed, as a death would remove it, so its gate does not wait for good for a fighter the
/// sword can never reach.
/// </summary>
public sealed class FallenOutOfTheWorld : Component
{
    public CorridorCheckPointManager? manager;

    /// <summary>Below this height an enemy is out of the world.</summary>
    public float killBelow = float.NegativeInfinity;

    public override void OnFrame()
    {
        if (manager == null) return;
        Sweep(manager.enemiesInFirstArea);
        Sweep(manager.enemiesInSecondArea);
        Sweep(manager.enemies3);
        Sweep(manager.enemies4);
    }

    private void Sweep(List<GameObject?> area)
    {
        for (int i = 0; i < area.Count; i++)
        {
            var e = area[i];
            if (e.IsGone() || !e!.ActiveInHierarchy) continue;
            if (e.Transform.Position.Y >= killBelow) continue;
            Log("fell out of the world");
            Destroy(e);
        }
    }
}
