using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>An inert detector: its flag is cleared both when the hero enters and when he leaves; nothing reads it.</summary>
public sealed class detectioncirclecolliderflyingenemy : Component
{
    public bool tharvalisisonarea2;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) tharvalisisonarea2 = false;
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player")) tharvalisisonarea2 = false;
    }
}
