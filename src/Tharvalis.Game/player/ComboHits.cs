using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// The ground combo: taps of the attack button make up to three sword strikes. A tap sets
/// "Attack1"; the strike animations call back at their hit frames and ends (<see cref="returnzero"/>,
/// <see cref="return1"/>, <see cref="return2"/>, <see cref="return3"/>), which deal the strikes
/// through the hit dispatch and decide whether the next strike follows.
/// </summary>
public sealed class ComboHits : Component
{
    public IBossEnd? undead;

    /// <summary>Taps count only while this object's animator shows "MainCAmera".</summary>
    public GameObject? CutsceneManager;

    /// <summary>Spawned on hits on the undead boss and the lightning caster.</summary>
    public ObjectTemplate? undeaddemagesoundeffect;

    /// <summary>Damage of one strike, read every frame from "SwordDemage".</summary>
    public int hit = 20;

    /// <summary>Spawned on every other hit.</summary>
    public ObjectTemplate? simpleskeletonbloodeffect;

    /// <summary>Centre of the hit circle (a child of the hero, mirrored with him).</summary>
    public Transform? attackpoint;

    public float attackrange = 0.5f;

    /// <summary>Layers that can be struck.</summary>
    public int layermask;

    public int layermask2;

    public Hareket? speed;
    public Animator? animasyon;

    /// <summary>Taps counted in the current combo, 0 to 3.</summary>
    public int noOFclicks;

    /// <summary>Game time of the last counted tap.</summary>
    public float lastclickedTime;

    /// <summary>A combo is forgotten when no tap came for longer than this.</summary>
    public float maxcomboDelay = 0.9f;

    public Rigidbody2D? rb;
    public float move;
    public CharacterController2D? yonelme;
    public bool facingright;
    public bool FacingRight = true;
    public Hareket? hareket;

    /// <summary>Speed of the second strike's lunge.</summary>
    public float yonelmedegeri = 10f;

    public AudioSource? firstswordattack;
    public AudioSource? secondswordattack;
    public AudioSource? thirswordattack;

    /// <summary>Played for every enemy struck.</summary>
    public AudioSource? gettincutsound;

    private readonly List<Collider2D> struck = new();

    public override void OnFirstFrame()
    {
        speed = GetComponent<Hareket>();
        hareket = speed;
        animasyon = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        yonelme = GetComponent<CharacterController2D>();
    }

    public override void OnFrame()
    {
        var anim = animasyon;
        string state = anim?.GetCurrentStateName(0) ?? "";
        var input = World.Input;

        hit = World.Store.GetInt(SaveKeys.SwordDamage);

        if (state == HeroStates.ComboHit1 && lastclickedTime <= 0f) anim?.SetBool(HeroParams.Attack1, false);
        if (state == HeroStates.ComboHit3 && anim != null && anim.GetBool(HeroParams.Attack1)) anim.SetBool(HeroParams.Attack1, false);

        // A strike may have switched the movement off.
        if (noOFclicks == 0 && hareket != null && !hareket.heldByLift) hareket.Enabled = true;

        if (yonelme != null) facingright = yonelme.m_FacingRight;

        if (StaminaBarcs.instance != null && !StaminaBarcs.instance.attakisenabled) noOFclicks = 0;

        float now = (float)Time.Time;
        if (now - lastclickedTime > maxcomboDelay) noOFclicks = 0;

        if (input.Touch.GetButtonDown("Fire1") && !HeroGates.UndeadIsNoMore(undead))
        {
            bool counts = HeroGates.CutsceneAllowsPlay(CutsceneManager)
                          && !input.GetButtonDown("Jump")
                          && state != HeroStates.OnShield && state != HeroStates.Jumping
                          && !input.GetMouseButtonDown(1)
                          && state != HeroStates.Skill
                          && !MainVariablesScript.isconversation && !StoryHold.HeroIsHeld(World)
                          && !HeroGates.Episode2OpeningTalks(World);
            if (counts)
            {
                lastclickedTime = now;
                noOFclicks++;
                if (noOFclicks == 1) anim?.SetBool(HeroParams.Attack1, true);
                noOFclicks = Math.Clamp(noOFclicks, 0, 3);
            }
        }

        if (state == HeroStates.ComboHit2) anim?.SetBool(HeroParams.Attack1, false);
    }

    // ------------------------------------------------------------ animation events

    /// <summary>Strike 1's hit frame.</summary>
    public void returnzero()
    {
        if (noOFclicks > 0) Attack1();
    }

    /// <summary>End of strike 1: strike 2 follows if a second tap was counted, else the combo closes.</summary>
    public void return1()
    {
        if (noOFclicks > 1)
        {
            animasyon?.SetBool(HeroParams.Attack2, true);
            Attack2();
            MakeMoveForward();
        }
        else
        {
            animasyon?.SetBool(HeroParams.Attack1, false);
            noOFclicks = 0;
        }
    }

    /// <summary>End of strike 2: strike 3 follows if a third tap was counted, else the combo closes.</summary>
    public void return2()
    {
        if (noOFclicks > 2)
        {
            animasyon?.SetBool(HeroParams.Attack3, true);
            Attack3();
        }
        else
        {
            animasyon?.SetBool(HeroParams.Attack2, false);
            noOFclicks = 0;
        }
    }

    /// <summary>End of strike 3: the combo is over.</summary>
    public void return3()
    {
        if (animasyon != null)
        {
            animasyon.SetBool(HeroParams.Attack1, false);
            animasyon.SetBool(HeroParams.Attack2, false);
            animasyon.SetBool(HeroParams.Attack3, false);
        }
        noOFclicks = 0;
    }

    /// <summary>The second strike's lunge: 10 units per second forward.</summary>
    public void MakeMoveForward()
    {
        if (rb == null) return;
        float dir = yonelme != null && !yonelme.m_FacingRight ? -1f : 1f;
        rb.Velocity = Right() * (yonelmedegeri * dir);
    }

    public void hareketiptal()
    {
        if (hareket != null) hareket.Enabled = false;
    }

    public void hareketac()
    {
        if (hareket != null && !hareket.heldByLift) hareket.Enabled = true;
    }

    public void secondAttack() => animasyon?.SetBool(HeroParams.Attack1, false);

    public void attack1falseanasini() => animasyon?.SetBool(HeroParams.Attack1, false);

    /// <summary>Each strike costs 10 stamina.</summary>
    public void demageonanimator() => StaminaBarcs.instance?.useStamina(Difficulty.StrikeStamina(World, 10));

    /// <summary>Strike 1, a tenth of a second later.</summary>
    public IEnumerator<Wait> attakanimasyonbekleme()
    {
        // It starts on every strike: its bodies are kept and used again, so a strike costs no memory.
        attack1 ??= Attack1;
        strikeDelays ??= new[] { new WaitThenCall(0.1f, attack1), new WaitThenCall(0.1f, attack1) };
        return WaitThenCall.BeginFree(strikeDelays, 0.1f, attack1);
    }

    private Action? attack1;
    private WaitThenCall[]? strikeDelays;

    /// <summary>Looks into the hit circle and compares tags; it changes nothing.</summary>
    public void sescıkar1animasyonicin()
    {
        int n = Query();
        for (int i = 0; i < n; i++) HitDispatch.Find(HitDispatch.Ground, struck[i].GameObject);
    }

    // ------------------------------------------------------------ strikes

    public void Attack1() => Strike(1, noOFclicks > 0 ? firstswordattack : null);

    public void Attack2() => Strike(2, secondswordattack);

    public void Attack3() => Strike(3, thirswordattack);

    /// <summary>The finishing blow on the king.</summary>
    public void SONVURUS()
    {
        var king = World.Find(ObjectNames.King);
        if (king != null)
        {
            var s = Transform.LocalScale;
            float heroX = Transform.Position.X, kingX = king.Transform.Position.X;
            // The scale is compared with 1, not 0: a hero of scale exactly 1 or -1 is left as he is.
            if (heroX < kingX && s.X < 1f) Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
            else if (heroX > kingX && s.X > 1f) Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
        gettincutsound?.Play();
        CameraShake.instancecamerashake?.Shake(4f, HitShake.Seconds);
        if (king != null && simpleskeletonbloodeffect != null)
            Instantiate(simpleskeletonbloodeffect, king.Transform.Position, Vector3.Zero);
    }

    private void Strike(int n, AudioSource? swing)
    {
        if (animasyon != null && animasyon.IsInState(HeroStates.OnShield)) return;
        swing?.Play();
        int count = Query();
        HitDispatch.Deal(this, HitDispatch.Ground, struck, count, n, hit, gettincutsound, simpleskeletonbloodeffect, undeaddemagesoundeffect);
    }

    private int Query()
    {
        struck.Clear();
        if (attackpoint == null) return 0;
        return World.Physics.OverlapCircleAll(attackpoint.Position2D, attackrange, layermask, struck);
    }

    /// <summary>The hero's right direction (his rotation turns it; his mirroring does not).</summary>
    private Vector2 Right()
    {
        float z = Transform.EulerAngles.Z * MathF.PI / 180f;
        return new Vector2(MathF.Cos(z), MathF.Sin(z));
    }
}
