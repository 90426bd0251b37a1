using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// Keeps a UI element at the screen point, through the main camera, of a world point: the
/// target's position plus <see cref="Offset"/> (or <see cref="WorldPoint"/> when there is no
/// target). It runs in the late step, after the camera has moved for the frame, so the element
/// sits exactly where the point is drawn. Nothing moves while the target is gone.
/// </summary>
public sealed class WorldPointFollower : Component
{
    /// <summary>The object followed; null to use <see cref="WorldPoint"/>.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The fixed world point used when there is no target.</summary>
    public Vector3 WorldPoint { get; set; }

    /// <summary>The element placed; null means the first UI element on this object.</summary>
    public UiElement? Element { get; set; }

    /// <summary>Pixels to keep from the canvas's edges (a speech bubble is never cut by them); negative lets the element go off.</summary>
    public float KeepOnCanvas { get; set; } = -1f;

    public override void OnCreate() => World.Ui.AddFollower(this);

    internal override void EngineRemoved() => World.Ui.RemoveFollower(this);

    /// <summary>The world point followed now.</summary>
    public Vector3 FollowedPoint => (Target != null ? Target.Position : WorldPoint) + Offset;

    /// <summary>Places the element now (the late step does it every frame).</summary>
    public void Place()
    {
        var cam = World.MainCamera;
        if (cam == null) return;
        if (Target != null && Target.GameObject.IsGone) return;
        var e = Element ?? GetComponent<UiElement>();
        if (e == null || e.IsGone()) return;
        var p = FollowedPoint;
        e.ScreenPosition = cam.View.WorldToCanvas(new Vector2(p.X, p.Y));
        if (KeepOnCanvas >= 0f) e.KeepInsideCanvas(KeepOnCanvas);
    }
}
