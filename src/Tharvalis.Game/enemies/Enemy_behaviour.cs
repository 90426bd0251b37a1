using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// A bandit on the prowl between two limits. Its watch zone (<see cref="triggerArea"/>) notices
/// the hero; it turns (half a turn about the vertical axis) and runs at him, swinging with a
/// cooldown, while its chase zone (<see cref="HotZoneScript"/>) keeps it on him. It neither
/// takes nor deals damage in code: its blows are its animation's.
/// </summary>
public sealed class Enemy_behaviour : Component
{
    public const string RunBool = "run";
    public const string AttackBool = "attack";
    public const string AttackState = "Enemy_attack";
    public const string BanditAttackState = "BanditAttackAnimation";

    public Transform? rayCast;
    public int raycastMask;
    public float attackDistance = 1.2f;
    public float moveSpeed = 4f;
    public float timer = 1.5f;
    public Transform? leftLimit;
    public Transform? rightLimit;
    public GameObject? Hotzone;
    public GameObject? TriggerArea;

    public Transform? target;
    public Animator? anim;
    public float distance;
    public bool attackMode;
    public bool inRange;
    public bool cooling;
    public float intTimer;
    public GameObject? tharvalis;
    public GameObject? tharvalishareket;
    public float plus;

    public override void OnCreate()
    {
        SelectTarget();
        intTimer = timer;
        anim = GetComponent<Animator>();
    }

    public override void OnFrame()
    {
        if (!attackMode) Move();
        if (!InsideOfLimits())
        {
            if (inRange)
            {
                EnemyLogic();
                return;
            }
            if (anim == null || !anim.IsInState(AttackState)) SelectTarget();
        }
        if (inRange) EnemyLogic();
    }

    /// <summary>Heads for the farther limit (the right one on a tie).</summary>
    public void SelectTarget()
    {
        if (leftLimit == null || rightLimit == null) return;
        var at = Transform.Position;
        float toLeft = Vector3.Distance(at, leftLimit.Position), toRight = Vector3.Distance(at, rightLimit.Position);
        target = toLeft > toRight ? leftLimit : rightLimit;
        Flip();
    }

    /// <summary>Faces its target: half a turn about the vertical axis when it lies to the left.</summary>
    public void Flip()
    {
        if (target == null) return;
        var e = Transform.LocalEulerAngles;
        bool left = Transform.Position.X > target.Position.X;
        float y = left ? 180f : 0f;
        // Set only on a change: a turn moves the zones with it, which the physics has to rebuild.
        if (e.Y != y) Transform.LocalEulerAngles = e with { Y = y };
        if (!left) Log("Twist");
    }

    public void TriggerCooling() => cooling = true;

    public void EnemyLogic()
    {
        if (target == null) return;
        distance = Vector2.Distance(Transform.Position2D, target.Position2D);
        if (distance > attackDistance) StopAttack();
        else if (!cooling) Attack();
        if (cooling)
        {
            Cooldown();
            anim?.SetBool(AttackBool, false);
        }
    }

    public void Move()
    {
        anim?.SetBool(RunBool, true);
        if (target == null || (anim != null && anim.IsInState(BanditAttackState))) return;
        var at = Transform.Position;
        float x = EnemyMotion.MoveTowards(new Vector2(at.X, 0f), new Vector2(target.Position.X, 0f), moveSpeed * Time.DeltaTime).X;
        Transform.Position = new Vector3(x, at.Y, 0f);
    }

    public void Attack()
    {
        attackMode = true;
        timer = intTimer;
        anim?.SetBool(RunBool, false);
        anim?.SetBool(AttackBool, true);
    }

    public void StopAttack()
    {
        attackMode = false;
        cooling = false;
        anim?.SetBool(AttackBool, false);
    }

    public void Cooldown()
    {
        timer -= Time.DeltaTime;
        if (timer <= 0f && cooling && attackMode)
        {
            cooling = false;
            timer = intTimer;
        }
    }

    public bool InsideOfLimits() =>
        leftLimit != null && rightLimit != null && leftLimit.Position.X < Transform.Position.X && Transform.Position.X < rightLimit.Position.X;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        target = other.GameObject.Transform;
        inRange = true;
        Flip();
    }
}
