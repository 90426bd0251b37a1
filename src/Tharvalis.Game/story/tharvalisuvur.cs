using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Story;

/// <summary>An arrow shot at the hero at the end of episode 1: it flies straight at him and leaves a wound where it hits.</summary>
public sealed class tharvalisuvur : Component
{
    public GameObject? tharvalis;
    public ObjectTemplate? demage;

    private bool hit;

    public override void OnFrame()
    {
        if (tharvalis == null) return;
        EnemyMotion.StepToward(Transform, tharvalis.Transform.Position2D, 1f);
        // The arrow points the way it flies.
        var d = tharvalis.Transform.Position2D - Transform.Position2D;
        if (d.LengthSquared() > 1e-6f) Transform.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (hit || !other.GameObject.CompareTag(Tags.Player)) return;
        hit = true;
        if (demage != null && tharvalis != null) Instantiate(demage, tharvalis.Transform.Position, Vector3.Zero);
        Invoke(nameof(destroy), 0.3f);
    }

    public void destroy() => Destroy(GameObject);
}
