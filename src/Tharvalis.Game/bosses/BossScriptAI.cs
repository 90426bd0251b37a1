using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The axe-blade boss: walks at the hero, swings on a timer when he stands in front of it or
/// above it, dashes after every three hits it takes and spins after every eight (hits during a
/// spin do not count). Its blades (colliders tagged "AxeBlade") are where the hero's ground
/// strikes reach it, through <see cref="instance"/>. The damage it deals comes from its blades
/// and clips; this component counts hits and switches the animations. It reads its facing from
/// the x scale (above 1 right, below 1 left), never sets it.
/// </summary>
public sealed class BossScriptAI : Component
{
    public const string WalkBool = "walk";
    public const string AttackBool = "attack";
    public const string DashBool = "dash";
    public const string SuperBool = "super";
    public const string DeathBool = "Death";

    /// <summary>The one created last.</summary>
    public static BossScriptAI? instance;

    // ---- scene values
    public int health = FighterData.Current.Bosses.AxeBoss.Health;
    public float DefaultTimer = FighterData.Current.Bosses.AxeBoss.AttackInterval;
    public float WalkSpeed = FighterData.Current.Bosses.AxeBoss.WalkSpeed;
    public float DetectionRadius = FighterData.Current.Bosses.AxeBoss.DetectionRadius;
    public int layermask;

    // ---- run time
    public int currenthealht;
    public float timer;
    public int counterdash;
    public int counterspinattack;
    public bool attack;
    public bool super;
    public bool isdead;
    public float RaycastDistance = FighterData.Current.Bosses.AxeBoss.SightDistance;
    public RaycastHit2D raycastLeftAndRight;
    public RaycastHit2D raycastUp;

    private GameObject? player;
    private Animator? animator;
    private Rigidbody2D? rb;
    private BoxCollider2D? box;
    private readonly List<Collider2D> nearby = new();

    public override void OnCreate()
    {
        instance = this;
        player = World.FindWithTag(Tags.Player);
        animator = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        box = GetComponent<BoxCollider2D>();
    }

    public override void OnFirstFrame()
    {
        timer = DefaultTimer;
        currenthealht = health;
    }

    private bool Get(string name) => animator != null && animator.GetBool(name);

    private void Set(string name, bool value) => animator?.SetBool(name, value);

    public override void OnFrame()
    {
        if (Get(DashBool) && Get(AttackBool) && Get(SuperBool))
        {
            counterdash = 0;
            counterspinattack = 0;
            timer = DefaultTimer;
            Set(DashBool, false);
            Set(AttackBool, false);
            Set(SuperBool, false);
        }

        if (currenthealht <= 0)
        {
            Set(DeathBool, true);
            isdead = true;
        }
        if (isdead) return;

        if (timer > 0f) timer -= Time.DeltaTime;

        float sx = Transform.LocalScale.X;
        var origin = Transform.Position2D;
        if (sx > 1f)
        {
            raycastUp = World.Physics.Raycast(origin, Vector2.UnitY, RaycastDistance, layermask);
            raycastLeftAndRight = World.Physics.Raycast(origin, Vector2.UnitX, RaycastDistance, layermask);
        }
        else if (sx < 1f)
        {
            raycastUp = World.Physics.Raycast(origin, Vector2.UnitY, RaycastDistance, layermask);
            raycastLeftAndRight = World.Physics.Raycast(origin, -Vector2.UnitX, RaycastDistance, layermask);
        }

        if (counterdash == 3 && !Get(SuperBool)) Dashing();
        else if (counterspinattack == 8) SpinAttack();

        if (raycastLeftAndRight.Hit || raycastUp.Hit)
        {
            Set(WalkBool, false);
            if (timer < 0f && counterdash != 3 && counterspinattack != 8 && !Get(SuperBool)) Set(AttackBool, true);
        }
        else if (!Get(AttackBool) && !Get(SuperBool) && counterdash != 3 && counterspinattack != 8)
        {
            Set(WalkBool, true);
            if (player != null && !player.IsGone)
                EnemyMotion.StepToward(Transform, new Vector2(player.Transform.Position.X, Transform.Position.Y), WalkSpeed * Time.DeltaTime);
        }
    }

    /// <summary>The damage operation; hits during a spin cost health but do not count.</summary>
    public void GetDemage(int demage)
    {
        currenthealht -= demage;
        if (super) return;
        counterspinattack++;
        counterdash++;
    }

    /// <summary>A rush in the facing direction, weightless and through the hero.</summary>
    public void Dashing()
    {
        Set(DashBool, true);
        if (rb != null)
        {
            rb.GravityScale = 0f;
            float sx = Transform.LocalScale.X;
            var v = rb.Velocity;
            if (sx > 1f) rb.Velocity = v with { X = v.X + 250f * Time.DeltaTime };
            else if (sx < 1f) rb.Velocity = v with { X = v.X - 250f * Time.DeltaTime };
        }
        if (box != null) box.Enabled = false;
        counterdash = 0;
    }

    public void SpinAttack()
    {
        super = true;
        Set(SuperBool, true);
        counterspinattack = 0;
    }

    // ---------------------------------------------------------------- animation events

    public void AttackingFalse()
    {
        Set(AttackBool, false);
        attack = false;
        timer = DefaultTimer;
    }

    public void DashDisabled() => Set(DashBool, false);

    public void SuperAttackDisAbled()
    {
        Set(SuperBool, false);
        Set(AttackBool, false);
        attack = false;
        super = false;
        timer = DefaultTimer + 1f;
    }

    public void disabledcolliderAndRb()
    {
        if (rb != null) rb.GravityScale = 0f;
        if (box != null) box.Enabled = false;
    }

    public void EnabledcolliderAndRb()
    {
        if (rb != null) rb.GravityScale = 1f;
        if (box != null) box.Enabled = true;
    }

    /// <summary>Says (one line) that the hero stood within reach of the swing; the blades deal the damage.</summary>
    public void PlayerHitDetection()
    {
        nearby.Clear();
        int count = World.Physics.OverlapCircleAll(Transform.Position2D, DetectionRadius, layermask, nearby);
        for (int i = 0; i < count; i++)
        {
            if (!nearby[i].GameObject.CompareTag(Tags.Player)) continue;
            Log("Hit the Player");
            return;
        }
    }

    public void raycastdebuggerRight() { }
    public void raycastdebuggerLeft() { }
    public void raycastdebuggerup() { }

    // ---------------------------------------------------------------- contacts

    public override void OnCollisionStay(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(Tags.Player) && rb != null) rb.BodyType = RigidbodyType2D.Static;
    }

    public override void OnCollisionEnd(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(Tags.Player) && rb != null) rb.BodyType = RigidbodyType2D.Dynamic;
    }
}
