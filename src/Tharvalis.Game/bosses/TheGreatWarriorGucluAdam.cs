using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The great warrior of episode 2, the normal fight: he runs at the hero along the floor,
/// strikes a light blow and after every three a heavy one, rolls away after every five hits,
/// and after thirteen the next hit sends him into his super phase (see
/// <see cref="TheGreatWarriorSuper"/>). His clips call the operations in the events file.
/// </summary>
public sealed partial class TheGreatWarriorGucluAdam : Component
{
    public static TheGreatWarriorGucluAdam? instance;

    // Animation parameters and states.
    public const string RunningBool = "Running";
    public const string AttackBool = "Attack";
    public const string Attack2Bool = "Attack2";
    public const string DeadBool = "Dead";
    public const string HurtTrigger = "Hurt";
    public const string RollTrigger = "Roll";
    public const string JumpTrigger = "Jump";
    public const string Jump2Trigger = "Jump2";
    public const string SuperTrigger = "SUPER";
    public const string IdleBackTrigger = "IdleBack";
    public const string RollingState = "TheGreatOneRolling";
    public const string DeathState = "TheGreatOneDeath";

    /// <summary>The height his centre runs along the floor of his tomb.</summary>
    public const float RunHeight = -127.29f;

    public const int HitsBeforeRoll = 5;
    public const int HitsBeforeSuper = 13;

    public int MaxHealth = FighterData.Current.Bosses.GreatWarrior.Health;
    public int hit = FighterData.Current.Bosses.GreatWarrior.Hit;
    public int DemageShield = FighterData.Current.Bosses.GreatWarrior.ShieldWear;
    public float RunningSpeed = FighterData.Current.Bosses.GreatWarrior.RunSpeed;
    public GameObject? attackpoint;
    public float attackRadius = 3f;
    public float attackdistance = 0.5f;
    public float standartInspectorvalueOFDefaultAttackTimer1 = FighterData.Current.Bosses.GreatWarrior.FirstAttackWait;
    public float standartInspectorvalueOFDefaultAttackTimer2 = FighterData.Current.Bosses.GreatWarrior.SecondAttackWait;
    public float attack1Defaulttime = FighterData.Current.Bosses.GreatWarrior.FirstAttackStart;
    public float attack2Defaulttime = FighterData.Current.Bosses.GreatWarrior.SecondAttackStart;
    public int layermask;
    public UiSlider? slider;
    public shieldbar? shieldbarscript;
    public BoxCollider2D? boxcollider;
    public GameObject? Border1;
    public GameObject? Border2;
    public GameObject? sonkonusmabalonu;
    public ObjectTemplate? BloodEffect;
    public ObjectTemplate? GetHEALTHInstantiateEffectttt;
    public ObjectTemplate? patlamaEffect;
    public AudioSource? tharvalisgetDemagesound;
    public AudioSource? shieldsound;
    public AudioSource? shieldbreaksound;
    public AudioSource? getHEAlthSOundEffect;
    public AudioSource? patlamaEffectsound;

    /// <summary>Set by his jump-point child when he reaches the jump point after the fight.</summary>
    public bool sonzıplama;

    public int CurrentHealth;
    public float attacktimer1;
    public float attacktimer2;
    public int sayac;
    public int DemageCounter;
    public int DemageCounter2;
    public bool isattacking;
    public bool isattacking2;

    /// <summary>The fight is over for him: he has died, or the hero has.</summary>
    public bool super;

    public RaycastHit2D raycast;
    public RaycastHit2D raycast2;

    public GameObject? Tharvalis;
    public Rigidbody2D? rb;
    public Animator? animator;

    private Animator? heroAnimator;
    private Sequence? dying;

    public override void OnCreate()
    {
        instance = this;
        animator = GetComponent<Animator>();
        Tharvalis = World.Find(ObjectNames.Hero);
        heroAnimator = Tharvalis?.GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
    }

    public override void OnFirstFrame()
    {
        attacktimer1 = attack1Defaulttime;
        attacktimer2 = attack2Defaulttime;
        CurrentHealth = MaxHealth;
        if (slider != null) slider.MaxValue = MaxHealth;
    }

    public override void OnFrame()
    {
        float dt = Time.DeltaTime;
        // 1. Health on the bar; at none he dies.
        if (slider != null) slider.Value = CurrentHealth;
        if (CurrentHealth <= 0) Die();

        // 2. The hero's death ends the fight for him too.
        if (heroAnimator != null && heroAnimator.IsInState(HeroStates.Death)) super = true;

        // 3. Is the hero standing on him?
        var pos = Transform.Position2D;
        raycast2 = World.Physics.Raycast(pos, Vector2.UnitY, attackdistance * 0.5f, layermask);

        // 4. Face the hero and look for him in front.
        var scale = Transform.LocalScale;
        raycast = default;
        if (!super && Tharvalis != null)
        {
            var from = new Vector2(pos.X, pos.Y + 1f);
            float heroX = Tharvalis.Transform.Position.X;
            if (heroX > pos.X)
            {
                raycast = World.Physics.Raycast(from, Vector2.UnitX, attackdistance, layermask);
                if (scale.X < 1f) Transform.LocalScale = scale with { X = -scale.X };
            }
            else if (heroX < pos.X)
            {
                raycast = World.Physics.Raycast(from, -Vector2.UnitX, attackdistance, layermask);
                if (scale.X >= 1f) Transform.LocalScale = scale with { X = -scale.X };
            }
        }
        bool inFront = raycast.Collider != null;
        bool above = raycast2.Collider != null;

        // 5.
        if (inFront) animator?.SetBool(RunningBool, false);

        // 6. Attack timers.
        bool rolling = animator != null && animator.IsInState(RollingState);
        if (sayac == 3)
        {
            if (!rolling && !super)
            {
                if (above) attacktimer2 = 0f;
                else attacktimer2 -= dt;
            }
        }
        else if (!isattacking2 && !rolling && !super)
        {
            attacktimer1 -= dt;
        }

        // 7. Light blow, heavy blow, or run at him.
        bool reach = inFront || (above && !super);
        if (reach && attacktimer1 <= 0f && sayac != 3 && !isattacking2)
        {
            isattacking = true;
            animator?.SetBool(AttackBool, true);
            attacktimer1 = attack1Defaulttime;
            sayac++;
        }
        else if (reach && attacktimer2 <= 0f && sayac == 3)
        {
            isattacking2 = true;
            animator?.SetBool(Attack2Bool, true);
            sayac = 0;
            attacktimer2 = attack2Defaulttime;
        }
        else if (!inFront && !isattacking && !isattacking2 && !super && Tharvalis != null)
        {
            animator?.SetBool(RunningBool, true);
            var target = new Vector2(Tharvalis.Transform.Position.X, RunHeight);
            var next = EnemyMotion.MoveTowards(pos, target, RunningSpeed * dt);
            Transform.Position = new Vector3(next, 0f);
        }

        // 8. With the hero on top of him he strikes almost at once.
        if (!above || super)
        {
            attack1Defaulttime = standartInspectorvalueOFDefaultAttackTimer1;
            attack2Defaulttime = standartInspectorvalueOFDefaultAttackTimer2;
        }
        else
        {
            attack1Defaulttime = 0.1f;
            attack2Defaulttime = 0.1f;
            Log("raycas2 is not null");
        }

        // 9. The roll carries him away, weightless and through everything.
        if (animator != null && animator.IsInState(RollingState))
        {
            if (rb != null)
            {
                rb.GravityScale = 0f;
                rb.AddForce(new Vector2(Transform.LocalScale.X >= 1f ? 7.8f : -7.8f, 0f), ForceMode2D.Impulse);
            }
            if (boxcollider != null) boxcollider.Enabled = false;
        }
        else if (!MainVariablesScript.GucluAdamSuper && !super)
        {
            if (boxcollider != null) boxcollider.Enabled = true;
            if (rb != null) rb.GravityScale = 1f;
        }
    }

    private void Die()
    {
        super = true;
        slider?.GameObject.SetActive(false);
        Log("IsDead");
        MainVariablesScript.isEpisode2Boss = false;
        Border1?.SetActive(false);
        Border2?.SetActive(false);
        animator?.SetBool(RunningBool, false);
        animator?.SetBool(AttackBool, false);
        animator?.SetBool(Attack2Bool, false);
        isattacking = false;
        isattacking2 = false;
        // One death: every frame at no health asks for the same steps, so one run stands for them all.
        if (dying == null) dying = StartSequence(dead(), nameof(dead));
    }

    /// <summary>He falls: held still, the death pose and his last words, then he no longer blocks anything.</summary>
    public IEnumerator<Wait> dead()
    {
        yield return Wait.Seconds(0.5f);
        if (rb != null) rb.BodyType = RigidbodyType2D.Static;
        animator?.SetBool(DeadBool, true);
        sonkonusmabalonu?.SetActive(true);
        yield return Wait.Seconds(2f);
        if (rb != null) rb.BodyType = RigidbodyType2D.Dynamic;
        yield return Wait.Seconds(0.1f);
        if (rb != null) rb.GravityScale = 0f;
        if (boxcollider != null) boxcollider.Enabled = false;
    }

    /// <summary>The damage operation of the hero's strikes and fire columns.</summary>
    public void GetDemage(int demage)
    {
        if (DemageCounter == HitsBeforeRoll)
        {
            if (DemageCounter2 == HitsBeforeSuper) MainVariablesScript.GucluAdamSuper = true;
            else
            {
                animator?.SetTrigger(RollTrigger);
                DemageCounter = 0;
            }
            return;
        }
        bool rolling = animator != null && animator.IsInState(RollingState);
        if (!rolling && DemageCounter2 != HitsBeforeSuper && !super)
        {
            CurrentHealth -= demage;
            animator?.SetTrigger(HurtTrigger);
            DemageCounter++;
            DemageCounter2++;
        }
        else if (DemageCounter2 == HitsBeforeSuper)
        {
            MainVariablesScript.GucluAdamSuper = true;
        }
    }

    public override void OnCollisionStay(Collision2D collision)
    {
        if (collision.GameObject.Name == ObjectNames.Hero && rb != null && rb.BodyType != RigidbodyType2D.Static)
            rb.BodyType = RigidbodyType2D.Static;
    }

    public override void OnCollisionEnd(Collision2D collision)
    {
        if (collision.GameObject.Name == ObjectNames.Hero && rb != null) rb.BodyType = RigidbodyType2D.Dynamic;
    }
}
