using Tharvalis.Engine;

namespace Tharvalis.Game.Economy;

/// <summary>A shop area in a level: the button that opens the shop shows while the hero stands in it.</summary>
public sealed class canshoparea : Component
{
    public GameObject? shopbutton;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) shopbutton?.SetActive(true);
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) shopbutton?.SetActive(false);
    }
}
