using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>The bandit's chase zone: while the hero is in it the bandit keeps turning to him; when he leaves, the watch zone takes over again.</summary>
public sealed class HotZoneScript : Component
{
    public Enemy_behaviour? enemyParent;
    public Animator? anim;
    public bool InRange;

    public override void OnCreate()
    {
        enemyParent ??= GameObject.Parent?.GetComponent<Enemy_behaviour>();
        anim ??= GameObject.Parent?.GetComponent<Animator>();
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) InRange = true;
    }

    public override void OnFrame()
    {
        if (InRange && enemyParent != null && (anim == null || !anim.IsInState(Enemy_behaviour.BanditAttackState))) enemyParent.Flip();
    }

    public override void OnTriggerEnd(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        InRange = false;
        GameObject.SetActive(false);
        if (enemyParent == null) return;
        enemyParent.inRange = false;
        enemyParent.TriggerArea?.SetActive(true);
        enemyParent.SelectTarget();
    }
}
