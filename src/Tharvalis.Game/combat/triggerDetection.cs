using Tharvalis.Engine;

namespace Tharvalis.Game.Combat;

/// <summary>A presence zone: tells whether the hero stands inside it (the flyers wait for him there).</summary>
public sealed class triggerDetection : Component
{
    public bool tharvalisisonarea;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) tharvalisisonarea = true;
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) tharvalisisonarea = false;
    }
}
