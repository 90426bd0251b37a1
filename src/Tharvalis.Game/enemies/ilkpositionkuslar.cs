/*
 * Matches the hero by object name, then switches on each creature's logic and object before
 * destroying its own object.
 */
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>A trigger that wakes two flying creatures when the hero arrives, then removes itself.</summary>
public sealed class ilkpositionkuslar : Component
{
    public GameObject? tharvalis;
    public GameObject? kus1;
    public GameObject? kus2;

    public override void OnTriggerBegin(Collider2D other)
    {
        // With either creature unset, neither is woken and the trigger stays in place for a later
        // touch.
        if (other.GameObject.Name != PlayerDetection.PlayerName || kus1 == null || kus2 == null) return;
        Wake(kus1);
        Wake(kus2);
        Destroy(GameObject);
    }

    private static void Wake(GameObject creature)
    {
        var logic = creature.GetComponent<FlyingEnemyCharacterLogic>();
        if (logic != null) logic.Enabled = true;
        creature.SetActive(true);
    }
}
