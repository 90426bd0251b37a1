using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// Shows a corridor gate's state: the iron bars stand down while the gate is solid and rise
/// into the lintel once its collider lets the hero through. Only the drawing moves.
/// </summary>
public sealed class GatePortcullis : Component
{
    public Collider2D? gate;
    public Transform? bars;
    public float liftHeight = 4.2f;
    public float liftSpeed = 3f;

    private float lifted;

    public override void OnFrame()
    {
        if (gate == null || bars == null) return;
        float target = gate.IsTrigger ? liftHeight : 0f;
        if (lifted == target) return;
        float step = liftSpeed * Time.DeltaTime;
        lifted = MathF.Abs(target - lifted) <= step ? target : lifted + MathF.Sign(target - lifted) * step;
        var p = bars.LocalPosition;
        bars.LocalPosition = new Vector3(p.X, lifted, p.Z);
    }
}
