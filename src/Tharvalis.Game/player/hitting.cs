using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>An old test of striking with the left mouse button; it only writes what it struck to the log.</summary>
public sealed class hitting : Component
{
    public Transform? attackpoint;
    public float attackrange = 0.5f;
    public int layermask;

    private readonly List<Collider2D> struck = new();

    public void getATTACKwork()
    {
        if (World.Input.GetMouseButtonDown(0)) attack();
    }

    public void attack()
    {
        if (attackpoint == null) return;
        struck.Clear();
        int n = World.Physics.OverlapCircleAll(attackpoint.Position2D, attackrange, layermask, struck);
        for (int i = 0; i < n; i++) Log("we hit an damn enemy" + struck[i].GameObject.Name);
    }
}
