using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// A skeleton that, once the hero has touched its zone, watches to its left: while its ray sees
/// something it walks at the hero and swings; when the ray sees nothing it loses him and waits
/// for the next touch. It neither takes nor deals damage in code.
/// </summary>
public sealed class SkeletonLogic : Component
{
    public const string WalkBool = "Walking";
    public const string AttackBool = "Attack";
    public const string AttackState = "SkeletonAttack";

    public float AttackDistance = 1.2f;
    public int raycastMask;
    public Transform? raycast;
    public float movespeed = 3f;
    public float raycastLenght = 8f;
    public float timer = 1.5f;
    public RaycastHit2D raycasthit;
    public Animator? animasyon;
    public GameObject? target;
    public float distance;
    public bool Attackmode;
    public bool inRange;
    public bool cooling;
    public float intimer;

    public override void OnCreate()
    {
        intimer = timer;
        animasyon = GetComponent<Animator>();
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        target = other.GameObject;
        inRange = true;
    }

    public override void OnFrame()
    {
        if (inRange)
        {
            var from = (raycast ?? Transform).Position2D;
            raycasthit = World.Physics.Raycast(from, -Vector2.UnitX, raycastLenght, raycastMask);
            RaycastTest();
        }
        if (raycasthit.Hit) EnemyLogic();
        else
        {
            inRange = false;
            animasyon?.SetBool(WalkBool, false);
            StopAttacking();
        }
    }

    public void EnemyLogic()
    {
        if (target == null || target.IsGone) return;
        distance = Vector2.Distance(Transform.Position2D, target.Transform.Position2D);
        if (distance > AttackDistance)
        {
            Move();
            StopAttacking();
        }
        else if (!cooling) Attack();
        if (cooling) animasyon?.SetBool(AttackBool, false);
    }

    public void Move()
    {
        animasyon?.SetBool(WalkBool, true);
        if (target == null || (animasyon != null && animasyon.IsInState(AttackState))) return;
        var at = Transform.Position;
        float x = EnemyMotion.MoveTowards(new Vector2(at.X, 0f), new Vector2(target.Transform.Position.X, 0f), movespeed * Time.DeltaTime).X;
        Transform.Position = new Vector3(x, at.Y, 0f);
    }

    public void Attack()
    {
        timer = intimer;
        animasyon?.SetBool(WalkBool, false);
        Attackmode = true;
        animasyon?.SetBool(AttackBool, true);
    }

    public void StopAttacking()
    {
        Attackmode = false;
        cooling = false;
        animasyon?.SetBool(AttackBool, false);
    }

    /// <summary>The ray drawn for debugging; it changes nothing.</summary>
    public void RaycastTest() { }
}
