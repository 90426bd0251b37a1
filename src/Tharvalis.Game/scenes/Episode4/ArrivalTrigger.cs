using Tharvalis.Engine;

namespace Tharvalis.Game.Scenes.Episode4;

/// <summary>A zone that switches objects on the first time the hero walks into it (a guard waking, the end of a voyage).</summary>
public sealed class ArrivalTrigger : Component
{
    public List<GameObject> activate = new();

    private bool fired;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (fired || other.GameObject.Name != ObjectNames.Hero) return;
        fired = true;
        for (int i = 0; i < activate.Count; i++) activate[i].SetActive(true);
    }
}
