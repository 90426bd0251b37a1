using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>The bandit's watch zone: the hero walking in puts the bandit on him and hands over to the chase zone.</summary>
public sealed class triggerArea : Component
{
    public Enemy_behaviour? enemyParent;

    public override void OnCreate() => enemyParent ??= GameObject.Parent?.GetComponent<Enemy_behaviour>();

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        GameObject.SetActive(false);
        if (enemyParent == null) return;
        enemyParent.target = other.GameObject.Transform;
        enemyParent.inRange = true;
        enemyParent.Hotzone?.SetActive(true);
    }
}
