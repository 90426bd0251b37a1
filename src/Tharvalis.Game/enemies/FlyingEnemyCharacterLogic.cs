using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The flying creature (tag "ucanpislik"). It hovers toward a point 3 units above the hero;
/// with the hero inside its attack zone it swoops at him at most once every 2 s, strikes at the
/// frame its attack clip marks and flies back toward where the swoop began. Out of health it
/// drops to the ground, plays its second death on landing and is removed 5 s after it died.
/// Each frame runs the steps F1 to F6 (<see cref="OnFrame"/>).
/// </summary>
public sealed partial class FlyingEnemyCharacterLogic : Component
{
    public const string Tag = Tags.FlyingCreature;

    // Names of its animator.
    public const string AttackBool = "attack";
    public const string IdleBackBool = "IdleBack";
    public const string DeathBool = "death";
    public const string Death2Bool = "death2";
    public const string TakeHitTrigger = "takehit";
    public const string AttackState = "flyingcreatureattackanimat";
    public const string TakingHitState = "flyingcreaturetakinghitanimation";
    public const string DyingState = "flyingcreaturedyinganimation";

    public const float SwoopInterval = 2f;
    public const float HoverHeight = 3f;
    public const float StrikeRadius = 4f;
    public const float ReturnSeconds = 0.15f;
    public const float RemovalSeconds = 5f;
    public const float LandingCheckRadius = 0.1f;

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "FlyingEnemyCharacterLogic.GetHit",
        Deliver = static (struck, amount) => struck.GetComponent<FlyingEnemyCharacterLogic>()?.GetHit(amount),
        Log = "skeleton2",
    };

    /// <summary>The air combo tests the flyer before every other tag.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "FlyingEnemyCharacterLogic.GetHit",
        Deliver = static (struck, amount) => struck.GetComponent<FlyingEnemyCharacterLogic>()?.GetHit(amount),
        Log = "skeleton2",
    };

    /// <summary>The removal sequence once started.</summary>
    public Sequence? runningsequence;

    public bool isdead;
    public GameObject? Tharvalis;
    public Animator? FlyingEnemyAnimasyon;

    /// <summary>Hovering speed, units per second.</summary>
    public float movespeed;

    /// <summary>The attack zone on a child: the hero is inside it.</summary>
    public triggerDetection? childobjecttrigger;

    public float timer;
    public float lasttimer;

    /// <summary>May turn to face left (re-armed whenever the hero is to its right).</summary>
    public bool canturn;

    /// <summary>The dive is under way.</summary>
    public bool attackdayaklas;

    /// <summary>Speed of the dive, the return and the fall.</summary>
    public float movespeed2whileAttacking = 8f;

    /// <summary>Where the last swoop began.</summary>
    public Vector3 attakbaslangıckonumu;

    /// <summary>The creature's body touches the hero.</summary>
    public bool tharvalisdegdi;

    public Rigidbody2D? rb;

    /// <summary>Centre of the strike circle.</summary>
    public GameObject? backtothestarterpointobject;

    /// <summary>Time left of the return flight.</summary>
    public float timer2;

    /// <summary>Where the hero was when the swoop began.</summary>
    public Vector3 tharvalistransformforonce;

    /// <summary>The return flight has used up its time.</summary>
    public bool geriçekil;

    public int layermask;
    public Animator? tharvalisanimasyon;
    public ObjectTemplate? bloodeffectfortharvalis;
    public int Demage;
    public AudioSource? tharvalisgetDemagesound;
    public AudioSource? shieldsound;
    public AudioSource? shieldbreaksound;
    public shieldbar? shieldbarscript;
    public int DemageShield;
    public Collider2D? boxcollider2D;

    /// <summary>Body collider, off once the creature dies.</summary>
    public Collider2D? circleCollider;

    /// <summary>A point under the creature for the landing test.</summary>
    public GameObject? GroundCheckerflyingenemy;

    public bool falling = true;

    /// <summary>Layers that count as ground for the landing test.</summary>
    public int layermask2;

    public int maxcan = 100;
    public int currentcan;

    private readonly List<Collider2D> found = new();

    public override void OnFirstFrame()
    {
        var scene = World.Scenes.ActiveSceneName;
        if (HitShake.IsArenaScene(scene) && Tharvalis != null && Transform.Position.X > Tharvalis.Transform.Position.X)
            EnemyMotion.Turn(Transform);
        currentcan = maxcan;
        tharvalisanimasyon = Tharvalis?.GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
    }

    /// <summary>The steps F1 to F6, in this order.</summary>
    public override void OnFrame()
    {
        Die();                    // F1
        StopOnPlayerDeath();      // F2
        Face();                   // F3
        timer = (float)Time.Time; // F4
        if (!ApproachOrSwoop()) return; // F5 (hovering ends the frame)
        DiveAndReturn();          // F6
    }

    private bool InState(string state) => FlyingEnemyAnimasyon != null && FlyingEnemyAnimasyon.IsInState(state);

    private bool InZone => childobjecttrigger != null && childobjecttrigger.tharvalisisonarea;

    /// <summary>F1: out of health it falls, shows its death and, once landed in the dying state, its second death.</summary>
    private void Die()
    {
        if (currentcan > 0) return;
        if (runningsequence == null)
        {
            Log("COROUTINE IS NOW ENABLED");
            runningsequence = StartSequence(MutlakOLum(), nameof(MutlakOLum));
        }
        isdead = true;
        FlyingEnemyAnimasyon?.SetBool(AttackBool, false);
        if (falling)
        {
            var p = Transform.Position2D;
            EnemyMotion.StepToward(Transform, new Vector2(p.X, p.Y - 20f), movespeed2whileAttacking * Time.DeltaTime);
        }
        Log("death itsleff");
        FlyingEnemyAnimasyon?.SetBool(DeathBool, true);
        if (circleCollider != null) circleCollider.Enabled = false;

        if (GroundCheckerflyingenemy == null) return;
        found.Clear();
        int n = World.Physics.OverlapCircleAll(GroundCheckerflyingenemy.Transform.Position2D, LandingCheckRadius, layermask2, found);
        for (int i = 0; i < n; i++)
        {
            if (found[i].GameObject == GameObject) continue;
            if (InState(DyingState))
            {
                falling = false;
                FlyingEnemyAnimasyon?.SetBool(Death2Bool, true);
            }
        }
    }

    /// <summary>F2: the hero's death stops it (from the next frame on).</summary>
    private void StopOnPlayerDeath()
    {
        var player = World.FindWithTag(FighterCore.PlayerTag);
        var a = player?.GetComponent<Animator>();
        if (a != null && a.IsInState(FighterCore.PlayerDeathState)) Enabled = false;
    }

    /// <summary>F3: face right whenever the hero is to the right; turn left once each time he passes to the left.</summary>
    private void Face()
    {
        if (Tharvalis == null) return;
        float px = Tharvalis.Transform.Position.X;
        float x = Transform.Position.X;
        var s = Transform.LocalScale;
        bool dying = InState(DyingState);
        if (px > x && !dying)
        {
            Transform.LocalScale = new Vector3(s.X <= 0f ? -s.X : s.X, s.Y, s.Z);
            canturn = true;
        }
        else if (px < x && canturn && !dying)
        {
            Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
            canturn = false;
        }
    }

    /// <summary>F5: out of the zone it hovers above the hero (and the frame ends); in it, it swoops when the time has come.</summary>
    private bool ApproachOrSwoop()
    {
        bool inZone = InZone;
        if (!inZone && !InState(DyingState))
        {
            if (Tharvalis != null)
            {
                var p = Tharvalis.Transform.Position2D;
                EnemyMotion.StepToward(Transform, new Vector2(p.X, p.Y + HoverHeight), movespeed * Time.DeltaTime);
            }
            return false;
        }
        if (inZone && timer - lasttimer > SwoopInterval && currentcan > 0 && !PlayerIsInLuidge() && !InState(TakingHitState) && !isdead)
        {
            Attack();
            lasttimer = timer;
        }
        return true;
    }

    /// <summary>F6: in the zone, dive at where the hero was, or fly back toward the swoop's start for a moment.</summary>
    private void DiveAndReturn()
    {
        if (!InZone || InState(DyingState)) return;
        float step = movespeed2whileAttacking * Time.DeltaTime;
        bool diving = InState(AttackState);
        if (diving && attackdayaklas && !tharvalisdegdi && !PlayerIsInLuidge())
        {
            EnemyMotion.StepToward(Transform, new Vector2(tharvalistransformforonce.X, tharvalistransformforonce.Y), step);
            return;
        }
        if (!diving && !attackdayaklas && !geriçekil)
        {
            timer2 -= Time.DeltaTime;
            EnemyMotion.StepToward(Transform, new Vector2(attakbaslangıckonumu.X, attakbaslangıckonumu.Y), step);
            if (timer2 <= 0f) geriçekil = true;
        }
    }

    private bool PlayerIsInLuidge()
    {
        var coordinator = World.Find(FighterCore.CoordinatorName)?.GetComponent<IHoldsEnemies>();
        return coordinator != null && coordinator.HoldsEnemies;
    }
}
