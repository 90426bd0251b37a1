using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// A virtual camera: in the late step it follows <see cref="Follow"/> (plus
/// <see cref="FollowOffset"/>), letting the target move freely inside the
/// <see cref="DeadZone"/> and catching up with <see cref="Damping"/> per axis, kept inside
/// <see cref="BoundsMin"/>..<see cref="BoundsMax"/> when <see cref="UseBounds"/> is on. Its own
/// object's position is that followed pose. Of the running virtual cameras the one with the
/// highest <see cref="Priority"/> (the latest enabled among equals) drives the main camera,
/// which is placed at its pose plus the shake of its <see cref="Noise"/> stage.
/// </summary>
public sealed class VirtualCamera : Component, IDumpFields
{
    /// <summary>ln(0.01): damping times are how long the camera takes to close 99 % of a gap.</summary>
    private const float NegligibleResidual = -4.605170186f;

    private bool placed;
    internal long activation;

    /// <summary>The object followed; null holds the camera still.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Added to the target's position, in world units.</summary>
    public Vector2 FollowOffset { get; set; }

    /// <summary>Per axis, the seconds to close 99 % of the gap to the target; 0 follows at once.</summary>
    public Vector2 Damping { get; set; } = new(0.5f, 0.5f);

    /// <summary>Width and height (world units) of the box about the camera in which the target moves without moving the camera.</summary>
    public Vector2 DeadZone { get; set; }

    /// <summary>Keep the whole view inside the bounds.</summary>
    public bool UseBounds { get; set; }

    public Vector2 BoundsMin { get; set; }

    public Vector2 BoundsMax { get; set; }

    /// <summary>The view's half height this camera asks for; 0 leaves the camera's own.</summary>
    public float HalfHeight { get; set; }

    public int Priority { get; set; } = 10;

    /// <summary>The shake stage; the game shakes the camera only through its amplitude gain.</summary>
    public NoiseStage? Noise { get; set; } = new();

    /// <summary>
    /// Seconds a shake takes to die down once its gain drops (it starts at full strength at
    /// once); 0 stops it dead. Only the picture settles: the gain itself is what the game set.
    /// </summary>
    public float ShakeSettleSeconds { get; set; }

    /// <summary>The gain the picture shakes with now: the noise stage's, or a fading one after it dropped.</summary>
    public float ShownShakeGain { get; internal set; }

    /// <summary>The shake offset applied in the last late step.</summary>
    public Vector2 NoiseOffset { get; internal set; }

    /// <summary>This camera drives the main camera now.</summary>
    public bool IsLive => World.GetMainCamera()?.Live == this;

    public NoiseStage? GetNoiseStage() => Noise;

    /// <summary>Jumps straight to the target on the next late step, without damping (after a teleport, say).</summary>
    public void SnapToTarget() => placed = false;

    public override void OnCreate() => World.Cameras.Add(this);

    public override void OnEnabled() => activation = World.Time.FrameCount * 65536L + (Serial & 0xFFFF);

    internal override void EngineRemoved() => World.Cameras.Remove(this);

    public void AddDumpFields(IDictionary<string, object?> fields)
    {
        fields["noiseAmplitudeGain"] = Noise?.AmplitudeGain ?? 0f;
        fields["noiseFrequencyGain"] = Noise?.FrequencyGain ?? 0f;
    }

    internal void UpdateFollow(float dt, float halfHeight)
    {
        var pose = Transform.Position2D;
        var wanted = pose;
        if (Follow != null && !Follow.GameObject.IsGone)
        {
            var target = Follow.Position2D + FollowOffset;
            if (!placed)
            {
                wanted = target;
            }
            else
            {
                wanted = new Vector2(Approach(pose.X, target.X, DeadZone.X * 0.5f, Damping.X, dt),
                    Approach(pose.Y, target.Y, DeadZone.Y * 0.5f, Damping.Y, dt));
            }
            placed = true;
        }
        if (UseBounds) wanted = Confine(wanted, halfHeight);
        if (wanted != pose) Transform.Position2D = wanted;
    }

    private static float Approach(float current, float target, float halfZone, float damping, float dt)
    {
        float gap = target - current;
        if (MathF.Abs(gap) <= halfZone) return current;
        float goal = target - MathF.Sign(gap) * MathF.Max(0f, halfZone);
        if (damping <= 0f) return goal;
        if (dt <= 0f) return current;
        float k = 1f - MathF.Exp(NegligibleResidual * dt / damping);
        return current + (goal - current) * k;
    }

    private Vector2 Confine(Vector2 p, float halfHeight)
    {
        float halfWidth = halfHeight * UiCanvas.Width / UiCanvas.Height;
        return new Vector2(ConfineAxis(p.X, BoundsMin.X, BoundsMax.X, halfWidth), ConfineAxis(p.Y, BoundsMin.Y, BoundsMax.Y, halfHeight));
    }

    private static float ConfineAxis(float v, float min, float max, float half)
    {
        if (max - min <= 2f * half) return (min + max) * 0.5f;
        return Math.Clamp(v, min + half, max - half);
    }
}
