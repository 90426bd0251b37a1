using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// On a fighter whose dash switches its body collider off: the crowd's queue cannot see it
/// then, so the dash itself keeps the queue. It stops where another living fighter comes within
/// the queue's gap ahead of it, and where the hero's body would be touched, so a dash ends at
/// a place in the queue like any walk would, never inside another body.
/// </summary>
public sealed class DashKeepsItsPlace : Component
{
    /// <summary>The collider the dash switches off.</summary>
    public BoxCollider2D? body;

    public Rigidbody2D? rb;

    public FighterCore? fighter;

    private readonly List<Collider2D> near = new(16);
    private readonly List<DashKeepsItsPlace> others = new(8);

    /// <summary>In its dash, body off: the queue's physics queries miss it, so they ask this instead.</summary>
    public bool Dashing => body != null && !body.Enabled && InTheCrowd && fighter != null && fighter.Enabled && !fighter.IsDown;

    /// <summary>
    /// Only a fighter of the crowd (the enemy layer) queues; the battle's swarm of small ones
    /// runs through the hero and through one another by design.
    /// </summary>
    private bool InTheCrowd => GameObject.Layer == GameLayers.Enemy;

    /// <summary>How far its body reaches either side of its middle.</summary>
    public float HalfWidth => body == null ? 0f : body.Size.X * MathF.Abs(Transform.LossyScale.X) / 2f;

    /// <summary>
    /// Another fighter in its dash, body off, in front of <paramref name="from"/> the way
    /// <paramref name="direction"/> points, its body within <paramref name="gap"/> of it; the one
    /// asking is passed over. The list is filled as it goes and only holds dashers.
    /// </summary>
    public static FighterCore? DasherAhead(World world, List<DashKeepsItsPlace> into, Component asking, Vector2 from, float direction, float gap)
    {
        world.FindObjectsOfType(into);
        for (int i = 0; i < into.Count; i++)
        {
            var d = into[i];
            if (d.GameObject == asking.GameObject || !d.Dashing) continue;
            var at = d.Transform.Position2D;
            float ahead = (at.X - from.X) * direction;
            if (ahead <= 0f || ahead - d.HalfWidth > gap || MathF.Abs(at.Y - from.Y) > gap) continue;
            return d.fighter;
        }
        return null;
    }

    public override void OnFirstFrame()
    {
        rb ??= GetComponent<Rigidbody2D>();
        body ??= GetComponent<BoxCollider2D>();
        fighter ??= GetComponent<FighterCore>();
    }

    public override void OnPhysicsStep()
    {
        if (rb == null || body == null || body.Enabled || !InTheCrowd) return;
        if (fighter != null && fighter.IsDown) return;
        var v = rb.Velocity;
        if (v.X == 0f) return;
        var scale = Transform.LossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var centre = Transform.Position2D + new Vector2(body.Offset.X * scale.X, body.Offset.Y * sy);
        float halfWidth = body.Size.X * sx / 2f;
        float direction = MathF.Sign(v.X);
        float step = MathF.Abs(v.X) * GameTime.FixedDeltaTime;
        var physics = World.Physics;
        bool triggers = physics.QueriesHitTriggers;
        physics.QueriesHitTriggers = false;
        bool blocked = physics.Raycast(centre, new Vector2(direction, 0f), halfWidth + step, GameLayers.Mask(GameLayers.Player))
            || FighterWithinTheGap(centre, direction, step);
        physics.QueriesHitTriggers = triggers;
        if (blocked) rb.Velocity = new Vector2(0f, v.Y);
    }

    /// <summary>A living fighter's body ahead, within the queue's gap of this one's middle after this step.</summary>
    private bool FighterWithinTheGap(Vector2 centre, float direction, float step)
    {
        float reach = FighterCore.QueueGap + step;
        near.Clear();
        int n = World.Physics.OverlapCircleAll(centre + new Vector2(direction * reach * 0.5f, 0f), reach * 0.5f,
            GameLayers.Mask(GameLayers.Enemy), near);
        for (int i = 0; i < n; i++)
        {
            var other = near[i];
            if (other.IsTrigger || other.AttachedRigidbody == rb) continue;
            if ((other.Transform.Position.X - centre.X) * direction <= 0f) continue;
            var someone = other.GameObject.GetComponent<FighterCore>();
            if (someone != null && someone.Enabled && !someone.IsDown) return true;
        }
        return DasherAhead(World, others, this, Transform.Position2D, direction, reach) != null;
    }
}
