using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The undead boss of the arena's top floor. It floats toward the hero in both directions,
/// strikes when he is within reach of its sight ray, backs off after two strikes, casts its
/// close-range skill after the third, and each time its health falls to the next threshold
/// (1900, 1400, 900, 400) it vanishes, reappears beside the hero twice to strike, rises and
/// summons three spirits. At zero health it hands over to its death routine
/// (<see cref="UndeadBossIsDead"/>). The clips drive the phases through the events in
/// <c>UndeadBossScript.Events.cs</c>.
/// </summary>
public sealed partial class UndeadBossScript : Component
{
    // Names of the boss's animator.
    public const string AttackBool = "attack";
    public const string SkillBool = "skill";
    public const string SummonBool = "summon";
    public const string DeadBool = "isdead";
    public const string RunTrigger = "canrun";
    public const string BlinkTrigger = "canrun2";
    public const string RunState = "UndeadBossRunAnimation";
    public const string SkillState = "UndeadBossSkill";
    public const string DeathState = "UndeadIsDead";

    /// <summary>The first phase starts at this health; each phase lowers the next one by <see cref="PhaseStep"/>.</summary>
    public static int FirstPhaseHealth => FighterData.Current.Bosses.Undead.FirstPhaseHealth;
    public static int PhaseStep => FighterData.Current.Bosses.Undead.PhaseStep;

    // ---------------------------------------------------------------- settings (scene)

    /// <summary>Seconds between attacks.</summary>
    public float publictimer = 4f;

    /// <summary>Length of the sight ray.</summary>
    public float AttackDistance = 4f;

    /// <summary>Radius of the hit circle.</summary>
    public float Range = 4f;

    /// <summary>Drift speed, units per second.</summary>
    public float UndeadMoveSpeed = 1f;

    /// <summary>Damage of one blow on the hero.</summary>
    public int demage;

    /// <summary>Layers the sight ray and the hit circle see.</summary>
    public int layermask;

    /// <summary>Origin of the sight ray and centre of the hit circle.</summary>
    public GameObject? RaycastPoint;

    /// <summary>The health bar, hidden when the fight ends.</summary>
    public GameObject? UndeadHealthBar;

    /// <summary>The body collider the hero's sword strikes.</summary>
    public Collider2D? undeaedcollider;

    /// <summary>The skill's aura, switched by the skill clip.</summary>
    public Collider2D? childobjectcolldier;

    public ObjectTemplate? summon1, summon2, summon3;
    public GameObject? summon1position, summon2position, summon3position;

    /// <summary>The death routine on the boss, disabled until the boss dies.</summary>
    public UndeadBossIsDead? isdeadscript;

    public shieldbar? shieldbarscript;
    public ObjectTemplate? bloodeffect;
    public AudioSource? soundeffect, shieldsound, shieldbreaksound, summonfiresoundeffect;

    // ---------------------------------------------------------------- run-time state

    public static UndeadBossScript? instance;

    /// <summary>Seconds until the next attack may start.</summary>
    public float timertoattack;

    /// <summary>The vanish-and-summon phase runs: the boss cannot be struck.</summary>
    public bool isrunning;

    /// <summary>Backing off or casting.</summary>
    public bool kaciyor;

    public bool issummonning;
    public bool isdead;

    /// <summary>The phase trigger is armed.</summary>
    public bool canactiveability1 = true;

    /// <summary>Health at or below which the next phase starts.</summary>
    public int supersaldırııcıncandegeri = FirstPhaseHealth;

    /// <summary>Which reappearance comes next: 0 left of the hero, 1 right of him.</summary>
    public int isinlanmaSaldirisiCounter;

    /// <summary>The second reappearance has happened.</summary>
    public bool isinlamaisdone;

    /// <summary>Counted up by the attack clips: two strikes make the boss back off, three cast the skill.</summary>
    public int kacinmavurussayisi, kacinmavurussayisi2;

    public bool LOCALSCALEISLEFT, LOCALSCALEISRIGHT;

    /// <summary>Direction of the sight ray: the way the boss faces, and after each turn the way it turned.</summary>
    public Vector2 raycastyon;

    /// <summary>The last ray result.</summary>
    public RaycastHit2D raycastdegisken;

    /// <summary>The skill runs: its body stays untouchable until the skill clip ends.</summary>
    public bool skillsuruyor;

    public GameObject? player;
    public Animator? animator;

    /// <summary>The spirits this boss summoned; they go with it when it dies.</summary>
    private readonly List<GameObject> spirits = new();
    private readonly List<Collider2D> hits = new();
    private Sequence? backOff;
    private Sequence? rising;

    public override void OnCreate()
    {
        instance = this;
        animator = GetComponent<Animator>();
        player = World.FindIncludingInactive(ObjectNames.Hero);
    }

    public override void OnFirstFrame()
    {
        timertoattack = publictimer;
        // It looks the way it faces from the start: a boss that comes in already facing the hero
        // would otherwise never turn, never see him, and float into him without a blow.
        if (raycastyon == Vector2.Zero) raycastyon = UndeadFacing.IsLeft(Transform) ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
    }

    public override void OnFrame()
    {
        StopOnPlayerDeath();   // 1
        SwitchBodyCollider();  // 2
        if (DieWhenNoHealth()) return; // 3
        CountDownAttack();     // 4
        StartPhase();          // 5
        Face();                // 6
        Look();                // 7
        DriftOrAttack();       // 8
        BackOff();             // 9
        Skill();               // 10
        RiseToSummon();        // 11
    }

    /// <summary>1: the hero's health bar is empty: the boss hides its bar and stops for good.</summary>
    public void StopOnPlayerDeath()
    {
        var bar = cancs.ornek?.can;
        if (bar == null || bar.Value > 0f) return;
        UndeadHealthBar?.SetActive(false);
        if (undeaedcollider != null) undeaedcollider.Enabled = false;
        ClearActions();
        Enabled = false;
    }

    /// <summary>2: the body can be struck only outside the phase run and the skill.</summary>
    public void SwitchBodyCollider()
    {
        if (undeaedcollider != null && Enabled) undeaedcollider.Enabled = !isrunning && !skillsuruyor;
    }

    /// <summary>3: no health left: the death routine takes over and the summoned spirits vanish with the boss.</summary>
    public bool DieWhenNoHealth()
    {
        var health = UndeadCan.instance;
        if (health != null && health.Currenthealthvalue <= 0f) isdead = true;
        if (!isdead) return false;
        UndeadHealthBar?.SetActive(false);
        isrunning = true;
        if (undeaedcollider != null) undeaedcollider.Enabled = false;
        ClearActions();
        if (isdeadscript != null) isdeadscript.Enabled = true;
        RemoveSpirits();
        Enabled = false;
        return true;
    }

    /// <summary>4.</summary>
    public void CountDownAttack()
    {
        if (timertoattack > 0f && !isrunning) timertoattack -= Time.DeltaTime;
    }

    /// <summary>5: the health reached the threshold: vanish and reappear beside the hero.</summary>
    public void StartPhase()
    {
        var health = UndeadCan.instance;
        if (health == null || !canactiveability1 || health.Currenthealthvalue > supersaldırııcıncandegeri) return;
        canactiveability1 = false;
        isrunning = true;
        timertoattack = publictimer;
        animator?.SetBool(AttackBool, false);
        animator?.SetBool(SkillBool, false);
        animator?.SetTrigger(RunTrigger);
    }

    /// <summary>6: turn to the hero; the sight ray turns with the boss.</summary>
    public void Face()
    {
        if (player == null) return;
        int turned = UndeadFacing.TurnToward(Transform, player.Transform.Position);
        if (turned > 0) raycastyon = new Vector2(1f, 0f);
        else if (turned < 0) raycastyon = new Vector2(-1f, 0f);
        LOCALSCALEISLEFT = UndeadFacing.IsLeft(Transform);
        LOCALSCALEISRIGHT = !LOCALSCALEISLEFT;
    }

    /// <summary>7: the sight ray.</summary>
    public void Look()
    {
        if (RaycastPoint == null) return;
        raycastdegisken = raycastyon == Vector2.Zero
            ? default
            : World.Physics.Raycast(RaycastPoint.Transform.Position2D, raycastyon, AttackDistance, layermask);
    }

    /// <summary>8: nothing in sight: float toward the hero; the hero in sight and the timer run out: strike.</summary>
    public void DriftOrAttack()
    {
        bool seen = raycastdegisken.Collider != null;
        if (!seen && !kaciyor && !isrunning)
        {
            if (player != null)
                EnemyMotion.StepToward(Transform, player.Transform.Position2D, UndeadMoveSpeed * Time.DeltaTime);
        }
        else if (seen && timertoattack <= 0f && !isrunning)
        {
            animator?.SetBool(AttackBool, true);
            timertoattack = publictimer;
        }
    }

    /// <summary>9: after two strikes, a quick retreat up and away from the hero for about 0.25 s.</summary>
    public void BackOff()
    {
        if (kacinmavurussayisi != 2 || isrunning) return;
        kaciyor = true;
        var p = Transform.Position2D;
        var away = UndeadFacing.IsLeft(Transform) ? new Vector2(p.X + 1f, p.Y + 1f) : new Vector2(p.X - 1f, p.Y + 1f);
        EnemyMotion.StepToward(Transform, away, (UndeadMoveSpeed + 30f) * Time.DeltaTime);
        if (backOff == null || !backOff.IsRunning) backOff = StartSequence(kactiktansonrasifirlama(), nameof(kactiktansonrasifirlama));
    }

    public IEnumerator<Wait> kactiktansonrasifirlama()
    {
        yield return Wait.Seconds(0.25f);
        kacinmavurussayisi = 0;
        kaciyor = false;
    }

    /// <summary>10: after three strikes, with the hero in sight, the close-range skill.</summary>
    public void Skill()
    {
        if (kacinmavurussayisi2 != 3 || raycastdegisken.Collider == null || isrunning) return;
        kaciyor = true;
        skillsuruyor = true;
        animator?.SetBool(SkillBool, true);
        if (undeaedcollider != null) undeaedcollider.Enabled = false;
    }

    /// <summary>11: before the summon, a quick rise for about 0.25 s.</summary>
    public void RiseToSummon()
    {
        if (!issummonning) return;
        var p = Transform.Position2D;
        EnemyMotion.StepToward(Transform, new Vector2(p.X, p.Y + 7f), (UndeadMoveSpeed + 30f) * Time.DeltaTime);
        if (rising == null || !rising.IsRunning) rising = StartSequence(DelayForSummonning(), nameof(DelayForSummonning));
    }

    public IEnumerator<Wait> DelayForSummonning()
    {
        yield return Wait.Seconds(0.25f);
        issummonning = false;
    }

    /// <summary>The spirits summoned so far that are still in the scene.</summary>
    public int LiveSpirits
    {
        get
        {
            int n = 0;
            for (int i = 0; i < spirits.Count; i++)
                if (!spirits[i].IsGone && !spirits[i].IsDestroyPending) n++;
            return n;
        }
    }

    private void ClearActions()
    {
        animator?.SetBool(AttackBool, false);
        animator?.SetBool(SkillBool, false);
        animator?.SetBool(SummonBool, false);
    }

    private void RemoveSpirits()
    {
        for (int i = 0; i < spirits.Count; i++)
            if (!spirits[i].IsGone) Destroy(spirits[i]);
        spirits.Clear();
    }
}
