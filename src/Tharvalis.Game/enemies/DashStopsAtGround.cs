using System.Numerics;
using Tharvalis.Engine;
using Tharvalis.Game.Content;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// On a fighter whose dash switches its body collider off: while the collider is off and the
/// body moves sideways, a wall, a step, a ramp or a closed gate ahead stops the dash there, so
/// the fighter never ends up inside the ground (where no sword reaches it and its gate would
/// wait for it for good) or past a gate that is still shut.
/// </summary>
public sealed class DashStopsAtGround : Component
{
    /// <summary>The collider the dash switches off.</summary>
    public BoxCollider2D? body;

    public Rigidbody2D? rb;

    /// <summary>What stops a dash.</summary>
    public int groundMask = GameLayers.Mask(GameLayers.Ground);

    public override void OnFirstFrame()
    {
        rb ??= GetComponent<Rigidbody2D>();
        body ??= GetComponent<BoxCollider2D>();
    }

    public override void OnPhysicsStep()
    {
        if (rb == null || body == null || body.Enabled) return;
        var v = rb.Velocity;
        if (v.X == 0f) return;
        var scale = Transform.LossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        var centre = Transform.Position2D + new Vector2(body.Offset.X * scale.X, body.Offset.Y * sy);
        float halfWidth = body.Size.X * sx / 2f;
        var ahead = new Vector2(MathF.Sign(v.X), 0f);
        float reach = halfWidth + MathF.Abs(v.X) * GameTime.FixedDeltaTime;
        // It looks ahead at the height of its middle; an open gate is a trigger on the ground
        // layer and stops nothing.
        var physics = World.Physics;
        bool triggers = physics.QueriesHitTriggers;
        physics.QueriesHitTriggers = false;
        bool blocked = physics.Raycast(centre, ahead, reach, groundMask);
        physics.QueriesHitTriggers = triggers;
        if (blocked) rb.Velocity = new Vector2(0f, v.Y);
    }
}
