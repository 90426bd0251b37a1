using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Corridor;

/// <summary>
/// Shows a corridor gate's state: the iron bars stand down while the gate is solid and fold up
/// under the lintel once its collider lets the hero through. Only the drawing moves.
/// </summary>
public sealed class GatePortcullis : Component
{
    public Collider2D? gate;
    public Transform? bars;
    /// <summary>The bars' height when down.</summary>
    public float height = 4.4f;

    /// <summary>What is left of them under the lintel when up.</summary>
    public float folded = 0.12f;

    public float seconds = 1.2f;

    /// <summary>The chains and winch heard as the bars start to rise (not for gates found open when the scene starts).</summary>
    public AudioSource? sound;

    private float lifted;
    private int frames;

    public override void OnFrame()
    {
        if (gate == null || bars == null) return;
        float target = gate.IsTrigger ? 1f : 0f;
        if (frames < 30) frames++;
        if (lifted == target) return;
        if (lifted == 0f && target == 1f && frames >= 30) sound?.Play();
        float step = Time.DeltaTime / seconds;
        lifted = MathF.Abs(target - lifted) <= step ? target : lifted + MathF.Sign(target - lifted) * step;
        // Their top stays at the lintel while they shorten.
        float scale = 1f - (1f - folded) * lifted;
        var p = bars.LocalPosition;
        bars.LocalPosition = new Vector3(p.X, height / 2f * (1f - scale), p.Z);
        var s = bars.LocalScale;
        bars.LocalScale = new Vector3(s.X, scale, s.Z);
    }
}
