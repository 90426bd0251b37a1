using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>A presence zone: <see cref="tharvalisisonarea"/> is true while the hero (tag "Player") is inside its trigger.</summary>
public sealed class triggerDetection : Component
{
    public bool tharvalisisonarea;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) tharvalisisonarea = true;
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) tharvalisisonarea = false;
    }
}
