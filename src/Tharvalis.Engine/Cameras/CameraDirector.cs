using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The world's virtual cameras. In the frame's late step every running virtual camera follows
/// its target, and the live one (highest priority, the latest enabled among equals) places the
/// main camera at its pose plus its shake, blending from the one before when the live camera
/// changes.
/// </summary>
public sealed class CameraDirector
{
    private readonly World world;
    private readonly List<VirtualCamera> cameras = new();

    internal CameraDirector(World world) => this.world = world;

    /// <summary>Every virtual camera created and not yet removed, in creation order.</summary>
    public IReadOnlyList<VirtualCamera> All => cameras;

    internal void Add(VirtualCamera v)
    {
        if (!cameras.Contains(v)) cameras.Add(v);
    }

    internal void Remove(VirtualCamera v) => cameras.Remove(v);

    /// <summary>The late step's camera work (World runs it once a frame, before the UI followers are placed).</summary>
    internal void Drive()
    {
        var cam = world.GetMainCamera();
        float dt = world.Time.FrameDeltaTime;
        VirtualCamera? live = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var v = cameras[i];
            if (!v.Started || !v.IsActiveAndEnabled) continue;
            float hh = v.HalfHeight > 0f ? v.HalfHeight : cam?.HalfHeight ?? 5.4f;
            v.UpdateFollow(dt, hh);
            if (live == null || v.Priority > live.Priority || (v.Priority == live.Priority && v.activation >= live.activation)) live = v;
        }
        if (cam == null || live == null) return;

        if (cam.Live != live)
        {
            if (cam.Live != null && cam.BlendSeconds > 0f)
            {
                cam.BlendFrom = cam.Transform.Position2D;
                cam.BlendFromHalfHeight = cam.HalfHeight;
                cam.BlendTotal = cam.BlendLeft = cam.BlendSeconds;
            }
            else
            {
                cam.BlendLeft = 0f;
            }
            cam.Live = live;
        }

        var pose = live.Transform.Position2D;
        float halfHeight = live.HalfHeight > 0f ? live.HalfHeight : cam.HalfHeight;
        if (cam.BlendLeft > 0f)
        {
            cam.BlendLeft = MathF.Max(0f, cam.BlendLeft - dt);
            float t = 1f - cam.BlendLeft / cam.BlendTotal;
            t = t * t * (3f - 2f * t);
            pose = Vector2.Lerp(cam.BlendFrom, pose, t);
            halfHeight = cam.BlendFromHalfHeight + (halfHeight - cam.BlendFromHalfHeight) * t;
        }
        var shake = Vector2.Zero;
        if (live.Noise is { } noise)
        {
            float gain = noise.AmplitudeGain;
            float shown = live.ShownShakeGain;
            if (gain >= shown || live.ShakeSettleSeconds <= 0f || float.IsNaN(gain)) shown = gain;
            else if (dt > 0f) shown = gain + (shown - gain) * MathF.Exp(-4.6f * dt / live.ShakeSettleSeconds);
            // The last hundredth of a shake is not worth showing.
            if (MathF.Abs(shown - gain) < 0.01f) shown = gain;
            live.ShownShakeGain = shown;
            shake = noise.Evaluate(world.Time.Time, shown);
        }
        live.NoiseOffset = shake;
        cam.HalfHeight = halfHeight;
        var z = cam.Transform.Position.Z;
        cam.Transform.Position = new Vector3(pose + shake, z);
    }
}
