using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The last fight's bosses: the vezir (object "Vezir") and the king (object "THEKING"). Each
/// walks at the hero, swings when he stands in front of it or above it, takes a set number of
/// hits, then dashes at him while it cannot be hurt. The vezir dies when its health runs out;
/// the king only once the vezir lies in its death animation, and then the closing cut-scene
/// begins. Facing is the sign of the x scale, whose size stays above 1.
/// </summary>
public sealed class TheVezir : Component
{
    public const string VezirName = "Vezir";
    public const string KingName = ObjectNames.King;

    public const string WalkBool = "walk";
    public const string AttackBool = "attack";
    public const string DashBool = "dash";
    public const string HurtTrigger = "hurt";
    public const string DeadTrigger = "dead";
    public const string DashState = "VezirDash";
    public const string AttackState = "VezirAttack";
    public const string DeathState = "VezirDeathAnimation";

    /// <summary>The one created last.</summary>
    public static TheVezir? thevezir;

    // ---- scene values
    public int maxhealth = 100;
    public int TheDefaultSAYAC = 4;
    public float speed = 3f;
    public int TharvalisDemage = 100;
    public float radii = 3f;
    public float defaultTimer = 1.5f;
    public float attackdistance;
    public float attackdistance2;
    public GameObject? raycastpoint;
    public int layermask;
    public UiSlider? slider;
    public ObjectTemplate? BloodEffect;
    public shieldbar? shieldbarscript;
    public AudioSource? tharvalisgetDemagesound;
    public AudioSource? shieldsound;
    public AudioSource? shieldbreaksound;
    public GameObject? SONARASAHNE;

    // ---- run time
    public int currenthealth;
    public int sayac;
    public float timer;
    public bool CanAttack = true;
    public bool isUpp;
    public bool isrightorleft;
    public RaycastHit2D raycastvuracakYukari;
    public RaycastHit2D raycastvuracakSagSol;

    private Transform? player;
    private Rigidbody2D? rb;
    private BoxCollider2D? box;
    private Animator? animator;
    private GameObject? vezirObject;
    private readonly List<Collider2D> hits = new();

    public override void OnCreate()
    {
        thevezir = this;
        player = World.Find(ObjectNames.Hero)?.Transform;
        rb = GetComponent<Rigidbody2D>();
        box = GetComponent<BoxCollider2D>();
        animator = GetComponent<Animator>();
        if (slider != null) slider.MaxValue = maxhealth;
    }

    public override void OnFirstFrame()
    {
        currenthealth = maxhealth;
        if (slider != null) slider.Value = currenthealth;
    }

    private bool IsKing => GameObject.Name == KingName;

    private bool InState(string state) => animator != null && animator.IsInState(state);

    public override void OnFrame()
    {
        EndAnOverdueDash();
        timer -= Time.DeltaTime;
        if (slider != null) slider.Value = currenthealth;

        Vector2 origin = raycastpoint != null ? raycastpoint.Transform.Position2D : Transform.Position2D;
        raycastvuracakYukari = World.Physics.Raycast(origin, Vector2.UnitY, attackdistance2, layermask);

        if (currenthealth <= 0)
        {
            if (GameObject.Name == VezirName)
            {
                animator?.SetTrigger(DeadTrigger);
                Enabled = false;
            }
            else if (IsKing && VezirHasFallen())
            {
                SONARASAHNE?.SetActive(true);
                Enabled = false;
            }
        }

        if (player != null)
        {
            float px = player.Position.X, x = Transform.Position.X;
            var scale = Transform.LocalScale;
            if (px > x)
            {
                raycastvuracakSagSol = World.Physics.Raycast(origin, Vector2.UnitX, attackdistance, layermask);
                if (scale.X < 1f) Transform.LocalScale = scale with { X = -scale.X };
            }
            else if (px < x)
            {
                raycastvuracakSagSol = World.Physics.Raycast(origin, -Vector2.UnitX, attackdistance, layermask);
                if (scale.X > 1f) Transform.LocalScale = scale with { X = -scale.X };
            }
        }

        isUpp = raycastvuracakYukari.Hit;
        isrightorleft = raycastvuracakSagSol.Hit;

        if (isrightorleft || (isUpp && sayac < TheDefaultSAYAC))
        {
            animator?.SetBool(WalkBool, false);
            if (timer <= 0f)
            {
                Log("ISATTACKİNG");
                animator?.SetBool(AttackBool, true);
                timer = defaultTimer;
            }
        }
        else if (!isUpp && sayac < TheDefaultSAYAC)
        {
            animator?.SetBool(AttackBool, false);
            animator?.SetBool(WalkBool, true);
            if (player != null)
                EnemyMotion.StepToward(Transform, new Vector2(player.Position.X, Transform.Position.Y), speed * Time.DeltaTime);
        }

        if (sayac >= TheDefaultSAYAC && !InState(DashState))
        {
            animator?.SetBool(AttackBool, false);
            animator?.SetBool(WalkBool, false);
            animator?.SetBool(DashBool, true);
            sayac = 0;
        }
    }

    /// <summary>The king falls only after the vezir: true once the vezir plays its death.</summary>
    private bool VezirHasFallen()
    {
        if (vezirObject == null || vezirObject.IsGone) vezirObject = World.Find(VezirName);
        var vezirAnimator = vezirObject?.GetComponent<Animator>();
        return vezirAnimator != null && vezirAnimator.IsInState(DeathState);
    }

    /// <summary>Takes a hit, at most <see cref="TheDefaultSAYAC"/> between dashes; none while dashing.</summary>
    public void gethurt(int Demage)
    {
        if (InState(DashState) || (animator != null && animator.GetBool(DashBool)) || sayac >= TheDefaultSAYAC) return;
        sayac++;
        currenthealth -= Demage;
        if (!InState(AttackState) && currenthealth > 0) animator?.SetTrigger(HurtTrigger);
    }

    // ---------------------------------------------------------------- animation events

    /// <summary>Dash clip: through the hero, weightless and without its body, for half a second.</summary>
    public void DASHINGGG()
    {
        if (box != null) box.Enabled = false;
        if (rb != null)
        {
            rb.GravityScale = 0f;
            if (player != null)
            {
                float px = player.Position.X, x = Transform.Position.X;
                if (px > x) rb.AddForce(new Vector2(8.8f, 0f), ForceMode2D.Impulse);
                else if (px < x) rb.AddForce(new Vector2(-8.8f, 0f), ForceMode2D.Impulse);
            }
        }
        dashEndsAt = Time.Time + DashSeconds;
        StartSequence(NotDASHINGG(), nameof(NotDASHINGG));
    }

    public IEnumerator<Wait> NotDASHINGG()
    {
        yield return Wait.Seconds(DashSeconds);
        Log("NOTDASHINGGG");
        EndDash();
    }

    /// <summary>How long a dash leaves the boss without its body.</summary>
    public const float DashSeconds = 0.5f;

    /// <summary>When the dash under way gives the boss its body back; NaN when none is.</summary>
    private double dashEndsAt = double.NaN;

    /// <summary>Body, weight and the walk back after a dash.</summary>
    private void EndDash()
    {
        dashEndsAt = double.NaN;
        if (box != null) box.Enabled = true;
        if (rb != null) rb.GravityScale = 3.5f;
        sayac = 0;
        animator?.SetBool(DashBool, false);
    }

    /// <summary>
    /// A dash whose wait was cut short (the boss switched off or its object set aside meanwhile,
    /// its sequences stopped) still ends: it never stays without its body and weight, falling
    /// through nothing and out of the sword's reach. A boss laid down by its death is left so.
    /// </summary>
    private void EndAnOverdueDash()
    {
        if (double.IsNaN(dashEndsAt) || Time.Time < dashEndsAt + Time.DeltaTime || currenthealth <= 0) return;
        Log("NOTDASHINGGG");
        EndDash();
    }

    public override void OnEnabled() => EndAnOverdueDash();

    /// <summary>Attack clip, at the frame the blade lands: one blow on the hero at most per swing.</summary>
    public void AttackOnRealAnimation()
    {
        Vector2 centre = raycastpoint != null ? raycastpoint.Transform.Position2D : Transform.Position2D;
        hits.Clear();
        int count = World.Physics.OverlapCircleAll(centre, radii, layermask, hits);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].GameObject.Name != ObjectNames.Hero || !CanAttack) continue;
            var hero = hits[i].GameObject;
            var heroAnimator = hero.GetComponent<Animator>();
            if (heroAnimator != null && heroAnimator.IsInState(PlayerStrike.GuardState))
            {
                if (IsKing)
                {
                    CameraShake.instancecamerashake?.Shake(4f, 0.23f);
                    tharvalisgetDemagesound?.Play();
                }
                float before = shieldbarscript?.shieldBar != null ? shieldbarscript.shieldBar.Value : 0f;
                shieldbarscript?.Shield(TharvalisDemage);
                if (before - TharvalisDemage <= 0f) shieldbreaksound?.Play();
                else shieldsound?.Play();
            }
            else
            {
                if (IsKing) CameraShake.instancecamerashake?.Shake(4f, 0.23f);
                tharvalisgetDemagesound?.Play();
                if (BloodEffect != null) Instantiate(BloodEffect, hero.Transform.Position, hero.Transform.EulerAngles);
                cancs.ornek?.demage(TharvalisDemage);
            }
            Log("Attacking Episode 3 GucluAdam");
            CanAttack = false;
        }
    }

    /// <summary>Attack clip, at its end: the next swing may land.</summary>
    public void AttackisDisabled()
    {
        animator?.SetBool(AttackBool, false);
        CanAttack = true;
    }

    /// <summary>Weightless and without its body (the death clip lays the boss down out of the hero's way).</summary>
    public void IsEnabled()
    {
        if (rb != null) rb.GravityScale = 0f;
        if (box != null) box.Enabled = false;
    }

    public void raycastdebuggerYukari() { }
    public void raycastdebuggerRight() { }
    public void raycastdebuggerLeftt() { }

    // ---------------------------------------------------------------- contacts

    public override void OnCollisionStay(Collision2D collision)
    {
        if (collision.GameObject.Name == ObjectNames.Hero && rb != null) rb.BodyType = RigidbodyType2D.Static;
    }

    public override void OnCollisionEnd(Collision2D collision)
    {
        if (collision.GameObject.Name == ObjectNames.Hero && rb != null) rb.BodyType = RigidbodyType2D.Dynamic;
    }
}
