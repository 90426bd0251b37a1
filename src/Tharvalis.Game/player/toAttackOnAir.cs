using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The air combo: while the hero is airborne, taps of the attack button make up to three air
/// strikes, dealt through the air table of the hit dispatch. It takes over from the ground
/// combo (<see cref="ComboHits"/>, switched off) as he leaves the ground and hands back on
/// landing. The air-strike clips call back at their chain and end frames.
/// <para>
/// A dead hero does not strike: while his health is used up, taps are ignored and the ground
/// combo is left as his death left it (off), even when his body lands.
/// </para>
/// </summary>
public sealed class toAttackOnAir : Component
{
    public const string ToIdleTrigger = "attackonairtoidle";

    public IBossEnd? undead;

    /// <summary>Taps count only while this object's animator shows "MainCAmera".</summary>
    public GameObject? CutsceneManager;

    /// <summary>Spawned on hits on the undead boss, the lightning caster and the vezir.</summary>
    public ObjectTemplate? Undeaddemageeffect;

    public CharacterController2D? karakterController2D;

    /// <summary>The mover's ground state, copied every frame.</summary>
    public bool isGrounded;

    public Animator? animasyon;
    public ComboHits? combohitscript;

    /// <summary>Taps counted in the current air combo, 0 to 3.</summary>
    public int noofclicks;

    /// <summary>An air combo is forgotten when no tap came for longer than this.</summary>
    public float comboDelay;

    public float lastclickedtime;

    /// <summary>The first air strike has ended: taps no longer raise the count until he lands.</summary>
    public bool yapma;

    /// <summary>Centre of the air strikes' hit circle.</summary>
    public Transform? attackpointinair;

    public float attackrange = 0.5f;
    public int layermask;
    public bool timerisactive;
    public AudioSource? gettincutsound;
    public ObjectTemplate? simpleskeletonbloodeffect;
    public AudioSource? attackinairsound1;
    public AudioSource? Attacinairsoundsecond;

    /// <summary>Damage of one air strike, read every frame from "SwordDemage".</summary>
    public int gethitdemagevalue = 30;

    /// <summary>The air combo created last.</summary>
    public static toAttackOnAir? instance;

    private Hareket? movement;
    private cancs? health;
    private readonly List<Collider2D> struck = new();

    public override void OnCreate()
    {
        instance = this;
    }

    public override void OnFirstFrame()
    {
        animasyon = GetComponent<Animator>();
        movement = GetComponent<Hareket>();
        health = GetComponent<cancs>();
    }

    /// <summary>The hero's health is used up.</summary>
    private bool HeroIsDead => health != null && health.currenhealthvalue <= 0;

    public override void OnFrame()
    {
        var anim = animasyon;
        string state = anim?.GetCurrentStateName(0) ?? "";

        gethitdemagevalue = World.Store.GetInt(SaveKeys.SwordDamage);                                // 1
        if (StaminaBarcs.instance != null && !StaminaBarcs.instance.attakisenabled) noofclicks = 0;   // 2
        isGrounded = karakterController2D != null && karakterController2D.m_Grounded;                 // 3

        if (state == HeroStates.AttackOnAir && isGrounded && anim != null)                           // 4
        {
            anim.SetBool(HeroParams.AttackOnAirFirst, false);
            anim.SetBool(HeroParams.IsJumping, false);
            anim.SetTrigger(ToIdleTrigger);
        }
        if (state == HeroStates.AttackOnAirSecond)                                                   // 5
        {
            anim?.SetBool(HeroParams.AttackOnAirFirst, false);
            if (isGrounded) return22();
        }
        if (state == HeroStates.AttackOnAirThird && isGrounded) Invoke(nameof(return3), 0.15f);      // 6
        if (isGrounded) yapma = false;

        float now = (float)Time.Time;
        if (now - lastclickedtime > comboDelay) noofclicks = 0;                                      // 7

        bool dead = HeroIsDead;
        if (isGrounded)                                                                              // 8
        {
            if (combohitscript != null && !dead) combohitscript.Enabled = true;
            anim?.SetBool(HeroParams.AttackOnAirFirst, false);
            return;
        }

        if (combohitscript != null && !dead) combohitscript.Enabled = false;                        // 9
        if (movement != null) movement.timerforair -= Time.DeltaTime;

        if (dead || !World.Input.Touch.GetButtonDown("Fire1")) return;                               // 10
        if (movement != null && movement.timerforair > 0f) return;
        if (HeroGates.UndeadIsNoMore(undead) || !HeroGates.CutsceneAllowsPlay(CutsceneManager)) return;
        lastclickedtime = now;
        if (!yapma) noofclicks++;
        if (noofclicks == 1) StartSequence(gecikmevurusicin(), nameof(gecikmevurusicin));
        noofclicks = Math.Clamp(noofclicks, 0, 3);
    }

    // ------------------------------------------------------------ animation events

    /// <summary>First air strike, its chain frame: the second follows if a second tap was counted.</summary>
    public void return1()
    {
        if (noofclicks > 1)
        {
            animasyon?.SetBool(HeroParams.AttackOnAir2, true);
            Attack();
        }
        else
        {
            animasyon?.SetBool(HeroParams.AttackOnAirFirst, false);
            noofclicks = 0;
        }
    }

    /// <summary>Second air strike, its chain frame: the third follows if a third tap was counted.</summary>
    public void return2()
    {
        if (noofclicks > 2)
        {
            animasyon?.SetBool(HeroParams.AttackOnAir3, true);
            Attack();
        }
        else
        {
            animasyon?.SetBool(HeroParams.AttackOnAir2, false);
            noofclicks = 0;
        }
    }

    /// <summary>Like <see cref="return2"/>, without dealing a strike (landing during the second air strike).</summary>
    public void return22()
    {
        if (noofclicks > 2)
        {
            animasyon?.SetBool(HeroParams.AttackOnAir3, true);
        }
        else
        {
            animasyon?.SetBool(HeroParams.AttackOnAir2, false);
            noofclicks = 0;
        }
    }

    /// <summary>The air combo is over.</summary>
    public void return3()
    {
        if (animasyon != null)
        {
            animasyon.SetBool(HeroParams.AttackOnAirFirst, false);
            animasyon.SetBool(HeroParams.AttackOnAir2, false);
            animasyon.SetBool(HeroParams.AttackOnAir3, false);
        }
        noofclicks = 0;
    }

    public void returnforthefirsttime()
    {
        bool inFirst = animasyon != null && animasyon.IsInState(HeroStates.AttackOnAir);
        if ((noofclicks == 0 && inFirst) || noofclicks == 1)
        {
            animasyon?.SetBool(HeroParams.IsJumping, true);
            animasyon?.SetBool(HeroParams.AttackOnAirFirst, false);
            yapma = true;
        }
    }

    public void returnforthefirsttime2()
    {
        bool inSecond = animasyon != null && animasyon.IsInState(HeroStates.AttackOnAirSecond);
        if ((noofclicks == 2 && inSecond) || noofclicks == 3)
        {
            animasyon?.SetBool(HeroParams.IsJumping, true);
            animasyon?.SetBool(HeroParams.AttackOnAir2, false);
        }
    }

    public void returnforthefirsttime3()
    {
        bool inThird = animasyon != null && animasyon.IsInState(HeroStates.AttackOnAirThird);
        if ((noofclicks == 3 && inThird) || noofclicks == 0)
        {
            animasyon?.SetBool(HeroParams.IsJumping, true);
            animasyon?.SetBool(HeroParams.AttackOnAir2, false);
        }
    }

    public void animasyon3bitir() => animasyon?.SetBool(HeroParams.AttackOnAir3, false);

    public void AttackOnAirisEnabledfalse() => animasyon?.SetBool(HeroParams.IsJumping, true);

    public void firstsound() => attackinairsound1?.Play();

    public void secondsound() => Attacinairsoundsecond?.Play();

    /// <summary>The first air strike, 0.065 s after the tap.</summary>
    public IEnumerator<Wait> gecikmevurusicin()
    {
        yield return Wait.Seconds(0.065f);
        animasyon?.SetBool(HeroParams.IsJumping, false);
        animasyon?.SetBool(HeroParams.AttackOnAirFirst, true);
        Attack();
    }

    /// <summary>One air strike through the air table (no swing sound here, no shield test).</summary>
    public void Attack()
    {
        struck.Clear();
        if (attackpointinair == null) return;
        int count = World.Physics.OverlapCircleAll(attackpointinair.Position2D, attackrange, layermask, struck);
        HitDispatch.Deal(this, HitDispatch.Air, struck, count, 1, gethitdemagevalue, gettincutsound, simpleskeletonbloodeffect, Undeaddemageeffect);
    }
}
