using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>The king's head, knocked off by the hero's blow: thrown up and back, it turns over as it falls.</summary>
public sealed class TharvalisHeadDropOff : Component
{
    public Rigidbody2D? rb;

    public override void OnCreate() => rb = GetComponent<Rigidbody2D>();

    public override void OnFirstFrame()
    {
        if (rb != null) rb.Velocity = new Vector2(-6f, 10f);
    }

    public override void OnFrame()
    {
        var current = Quaternion.CreateFromYawPitchRoll(0f, 0f, Transform.EulerAngles.Z * MathF.PI / 180f);
        var target = Quaternion.CreateFromYawPitchRoll(0f, 0f, -MathF.PI);
        var q = Quaternion.Slerp(current, target, 0.02f);
        float z = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, e.Y, z);
    }
}
