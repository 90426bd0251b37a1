using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// The skeleton fighter: the game's standard melee enemy. It walks toward the hero, stops when
/// he is within reach, swings at most once every two seconds and deals its blow at the frame its
/// attack clip marks, flinches when hit, dies when its health is used up, and slides aside when
/// the hero lands on its head (through the top point <see cref="tepenoktası"/> on its head).
/// Outside the two arena scenes it patrols (<see cref="PatrollingForEnemies"/>) until its
/// <see cref="PlayerDetection"/> notices the hero.
/// <para>
/// Each frame runs the steps U1 to U13 in order (see <see cref="OnFrame"/>); each step is its own
/// method so the other fighters of the family can be told by the steps they change.
/// </para>
/// </summary>
public sealed class SkeletonCharacterLogic : Component, IDrawable
{
    // Names this fighter's animator and the hero's animator use.
    public const string WalkBool = "Iswalking";
    public const string AttackBool = "IsAttacking";
    public const string DeathTrigger = "IsDead";
    public const string HurtTrigger = "hurt";
    public const string AttackState = "skeletonyenianimasyonsaldırıi";
    public const string PlayerDeathState = "FuriousTharvalisDeathAnimation";

    /// <summary>Seconds between two swings.</summary>
    public const float SwingInterval = 2f;

    /// <summary>Scenes where the fighter always chases (no patrol, no detection zone).</summary>

    /// <summary>Tags of the fighters whose touch counts as a collision with another fighter.</summary>
    private static readonly string[] FighterTags =
        { Tags.SimpleSkeleton, Tags.SimpleSkeleton2, Tags.BigAxeSkeleton, Tags.CombatSkeleton, Tags.Spartan, Tags.CombatSkeleton2, Tags.Spartan2 };

    // ---------------------------------------------------------------- settings (scene)

    public int maxhealth = 200;
    public int currenthealth;
    public int maxhealth2 = 70;
    public int currenthealth2;
    public int Demage = 10;
    public int DemageShield = 20;

    /// <summary>Chase speed, units per second.</summary>
    public float movespeed;

    /// <summary>Side-slide speed, units per second.</summary>
    public float movespeed2;

    /// <summary>Length of the reach ray.</summary>
    public float attackdistance;

    /// <summary>Layers the reach ray can hit; a hit means the hero is within reach.</summary>
    public int layermask;

    /// <summary>Radius of the strike's circle.</summary>
    public float enemydetectionrange;

    /// <summary>Layers the strike's circle can find.</summary>
    public int layermaskenemyhit;

    public GameObject? Tharvalis;

    /// <summary>The head child carrying the top point.</summary>
    public GameObject? child;

    /// <summary>Point at weapon height: origin of the reach ray and centre of the strike.</summary>
    public GameObject? raycastpoint;

    public shieldbar? shieldbarscript;
    public ObjectTemplate? bloodeffectfortharvalis;
    public AudioSource? tharvalisgetDemagesound;
    public AudioSource? shieldsound;
    public AudioSource? shieldbreaksound;

    /// <summary>Body collider, switched off at death.</summary>
    public Collider2D? disabledcollider;

    /// <summary>Head collider, switched off at death.</summary>
    public Collider2D? toppointcollider;

    /// <summary>Corpse collider, switched on at death.</summary>
    public Collider2D? deadpointcollider;

    public AudioSource? fusesoundeffect;
    public AudioSource? patlamasesi;
    public ObjectTemplate? patlamaefefkti;

    /// <summary>While true the fighter neither attacks nor chases (set by the scene or by its clips, never by the steps).</summary>
    public bool ishurting;

    // ---------------------------------------------------------------- run-time state

    /// <summary>The fighter created last.</summary>
    public static SkeletonCharacterLogic? skeletoninstance;

    public Rigidbody2D? rb;
    public Rigidbody2D? rb2;
    public Animator? animasyon;
    public Transform? Tharvalistransform;
    public Animator? tharvalisanimasyon;
    public tepenoktası? tepenokta;

    /// <summary>The last reach-ray result; kept from frame to frame.</summary>
    public RaycastHit2D raycasthit2d;

    /// <summary>Game time of this frame.</summary>
    public float timertoattack;

    /// <summary>Game time of the last swing.</summary>
    public float lasttimertoattack;

    /// <summary>A swing is under way.</summary>
    public bool isAttacking;

    /// <summary>The current swing may still hit.</summary>
    public bool detectionclose;

    /// <summary>May turn to the hero and chase; false while a slide is under way.</summary>
    public bool git = true;

    public bool solaktif;
    public bool sagaktif;
    public bool devam1tamam;
    public bool devam2tamam;

    /// <summary>Touched another fighter; cleared when a slide ends.</summary>
    public bool iscolliding;

    /// <summary>The death clip has finished. The arena's wave spawner reads and clears it.</summary>
    public bool ısdead;

    // Kept for the scene; they have no effect on the fighter.
    public GameObject? canvasshield;
    public object? physicsmaterial;
    public Collider2D? collider;
    public GameObject? toppoint;
    public Rigidbody2D? disabledrigi;
    public object? sp;
    public float Inputvalue;
    public bool left;
    public bool right;
    public bool m_facingright = true;
    public bool flipLeft;
    public float yfarkı;
    public bool buyuktur;
    public Vector3 position;

    /// <summary>Draw every fighter's reach ray (a blue line), for looking at a fight.</summary>
    public static bool ShowReachRays;

    private readonly List<Collider2D> strikeHits = new();
    private Vector2 reachRayFrom;
    private Vector2 reachRayTo;
    private bool reachRayShown;

    // ---------------------------------------------------------------- life cycle

    public override void OnCreate()
    {
        rb2 = GetComponent<Rigidbody2D>();
        skeletoninstance = this;
        position = Transform.Position;
        animasyon = GetComponent<Animator>();
    }

    public override void OnFirstFrame()
    {
        Tharvalistransform = Tharvalis?.Transform;
        tharvalisanimasyon = Tharvalis?.GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        tepenokta = child?.GetComponent<tepenoktası>();
        animasyon?.SetBool(WalkBool, true);
        currenthealth = maxhealth;
    }

    /// <summary>The steps U1 to U13, in this order.</summary>
    public override void OnFrame()
    {
        StartDeathWhileNoHealth();     // U1
        StopForGoodOnPlayerDeath();    // U2
        timertoattack = (float)Time.Time; // U3
        TurnToPlayer();                // U4
        FaceSlide();                   // U5
        CastReachRay();                // U6
        DecideAttack();                // U7
        git = !(tepenokta?.git2 ?? false); // U8
        Chase();                       // U9
        ContinueLeftSlide();           // U10
        EndLeftSlide();                // U11
        ContinueRightSlide();          // U12
        EndRightSlide();               // U13
    }

    // ---------------------------------------------------------------- the steps

    /// <summary>U1: with no health left, ask for the death every frame until the fighter is switched off.</summary>
    public void StartDeathWhileNoHealth()
    {
        if (currenthealth <= 0) animasyon?.SetTrigger(DeathTrigger);
    }

    /// <summary>U2: once the hero's death animation plays, this fighter stops for good (from the next frame on).</summary>
    public void StopForGoodOnPlayerDeath()
    {
        var player = World.FindWithTag(Tags.Player);
        var playerAnimation = player?.GetComponent<Animator>();
        if (playerAnimation != null && playerAnimation.IsInState(PlayerDeathState)) Enabled = false;
    }

    /// <summary>U4: face the hero, unless a patrol of its own sets the facing in this scene or a slide is under way.</summary>
    public void TurnToPlayer()
    {
        if (!TurnsFreely() || !git || Tharvalistransform == null) return;
        float px = Tharvalistransform.Position.X;
        float x = Transform.Position.X;
        float sx = Transform.LocalScale.X;
        if ((px > x && sx < 0f) || (px < x && sx > 0f)) EnemyMotion.Turn(Transform);
    }

    /// <summary>U5: while sliding, face the way of the slide.</summary>
    public void FaceSlide()
    {
        float sx = Transform.LocalScale.X;
        if (solaktif)
        {
            if (sx > 0f) EnemyMotion.Turn(Transform);
        }
        else if (sagaktif)
        {
            if (sx < 0f) EnemyMotion.Turn(Transform);
        }
    }

    /// <summary>U6: cast the reach ray toward the hero; level with him, the last result stands.</summary>
    public void CastReachRay()
    {
        if (Tharvalistransform == null || raycastpoint == null) return;
        float px = Tharvalistransform.Position.X;
        float x = Transform.Position.X;
        var origin = raycastpoint.Transform.Position2D;
        if (px > x)
        {
            raycasthit2d = World.Physics.Raycast(origin, Vector2.UnitX, attackdistance, layermask);
            RaycastTest();
        }
        else if (px < x)
        {
            raycasthit2d = World.Physics.Raycast(origin, -Vector2.UnitX, attackdistance, layermask);
            RaycastTest2();
        }
    }

    /// <summary>U7: in reach, swing when more than the swing interval has passed, otherwise stand; out of reach, walk.</summary>
    public void DecideAttack()
    {
        if (InReach)
        {
            if (ishurting) return;
            float d = timertoattack - lasttimertoattack;
            if (d > SwingInterval && !PlayerIsInLuidge())
            {
                Attack();
                lasttimertoattack = timertoattack;
            }
            else if (d < SwingInterval)
            {
                animasyon?.SetBool(WalkBool, false);
            }
        }
        else
        {
            animasyon?.SetBool(WalkBool, true);
        }
    }

    /// <summary>U9: walk toward the hero when nothing holds the fighter back; outside the arena only once he is detected.</summary>
    public void Chase()
    {
        if (!git || isAttacking || InReach || ishurting || PlayerIsInLuidge()) return;
        if (!InArena())
        {
            var patrol = GetComponent<PatrollingForEnemies>();
            var detection = GameObject.GetComponentInChildren<PlayerDetection>();
            if (detection == null || !detection.isDetected)
            {
                if (patrol != null) patrol.Enabled = true;
                return;
            }
            if (patrol != null) patrol.Enabled = false;
        }
        if (Tharvalistransform == null) return;
        EnemyMotion.StepToward(Transform, Tharvalistransform.Position2D, movespeed * Time.DeltaTime);
    }

    /// <summary>U10: a left slide was asked for by the top point: one more frame of it.</summary>
    public void ContinueLeftSlide()
    {
        if (tepenokta == null || !tepenokta.devam1) return;
        sola();
        Log("sureklı calısıyor mu acaba");
    }

    /// <summary>U11: the left slide's wait is over: end the slide.</summary>
    public void EndLeftSlide()
    {
        if (!devam1tamam) return;
        StopSequence(nameof(bekleme2));
        if (tepenokta != null) tepenokta.devam1 = false;
        iscolliding = false;
        solaktif = false;
        devam1tamam = false;
    }

    /// <summary>U12: a right slide was asked for by the top point: one more frame of it.</summary>
    public void ContinueRightSlide()
    {
        if (tepenokta == null || !tepenokta.devam2) return;
        saga();
        Log("sureklı calısıyor mu acaba");
    }

    /// <summary>U13: the right slide's wait is over: end the slide.</summary>
    public void EndRightSlide()
    {
        if (!devam2tamam) return;
        StopSequence(nameof(bekleme));
        if (tepenokta != null) tepenokta.devam2 = false;
        iscolliding = false;
        sagaktif = false;
        devam2tamam = false;
    }

    /// <summary>The last reach ray hit something.</summary>
    public bool InReach => raycasthit2d.Collider != null;

    /// <summary>The fighter turns to the hero itself: in the arena scenes, or when its patrol is off (or absent).</summary>
    private bool TurnsFreely()
    {
        if (InArena()) return true;
        var patrol = GetComponent<PatrollingForEnemies>();
        return patrol == null || !patrol.Enabled;
    }

    private bool InArena()
    {
        var scene = World.Scenes.ActiveSceneName;
        return scene == SceneNames.Episode1 || scene == SceneNames.Episode1Arena;
    }

    /// <summary>The scene coordinator on "GameManager" says the camera shows a side cut-scene (looked up each time).</summary>
    private bool PlayerIsInLuidge()
    {
        var coordinator = World.Find(ObjectNames.GameManager)?.GetComponent<MainScriptEveryKindofUnimportantstufs>();
        return coordinator != null && coordinator.HoldsEnemies;
    }

    // ---------------------------------------------------------------- the swing

    /// <summary>Begins a swing.</summary>
    public void Attack()
    {
        isAttacking = true;
        animasyon?.SetBool(AttackBool, true);
    }

    /// <summary>Attack clip, before the strike frame: this swing may hit once.</summary>
    public void detection()
    {
        detectionclose = true;
    }

    /// <summary>Attack clip, at the strike frame: the blow lands on the hero if anything is in the circle.</summary>
    public void attakdetection()
    {
        if (raycastpoint == null) return;
        strikeHits.Clear();
        int count = World.Physics.OverlapCircleAll(raycastpoint.Transform.Position2D, enemydetectionrange, layermaskenemyhit, strikeHits);
        for (int i = 0; i < count; i++)
        {
            if (!detectionclose) continue;
            if (Tharvalistransform != null)
                PlayerStrike.Land(this, tharvalisanimasyon, shieldbarscript, DemageShield, Demage, shieldsound, shieldbreaksound,
                    tharvalisgetDemagesound, bloodeffectfortharvalis, Tharvalistransform, "I hit the player tharvalis");
            detectionclose = false;
        }
    }

    /// <summary>Attack clip, at its end: the swing is over.</summary>
    public void attackingfalse()
    {
        animasyon?.SetBool(AttackBool, false);
        isAttacking = false;
    }

    // ---------------------------------------------------------------- damage taken

    /// <summary>Takes damage. A hit during the swing does not interrupt it; a killing hit gives no flinch.</summary>
    public void gethurt(int Demage)
    {
        if (currenthealth > 0 && currenthealth <= maxhealth) currenthealth -= Demage;
        if (animasyon != null && !animasyon.IsInState(AttackState) && currenthealth > 0) animasyon.SetTrigger(HurtTrigger);
    }

    /// <summary>Takes damage from the second health pool, flinching 0.1 s later.</summary>
    public void gethurtsimpleskeleton2(int Demage)
    {
        if (currenthealth2 > 0 && currenthealth2 <= maxhealth2) currenthealth2 -= Demage;
        if (animasyon != null && !animasyon.IsInState(AttackState) && currenthealth > 0) StartSequence(hurt(), nameof(hurt));
    }

    /// <summary>The delayed flinch.</summary>
    public IEnumerator<Wait> hurt()
    {
        yield return Wait.Seconds(0.1f);
        animasyon?.SetTrigger(HurtTrigger);
    }

    /// <summary>
    /// Hurt and death clips: the fighter holds still (no swing, no chase) while its flinch or
    /// its death plays; 1 holds, 0 lets go.
    /// </summary>
    public void sethurting(int value)
    {
        ishurting = value != 0;
    }

    // ---------------------------------------------------------------- death

    /// <summary>Death clip, at its end: the corpse stays.</summary>
    public void isenabled()
    {
        ısdead = true;
        if (disabledcollider != null) disabledcollider.Enabled = false;
        if (toppointcollider != null) toppointcollider.Enabled = false;
        if (deadpointcollider != null) deadpointcollider.Enabled = true;
        Enabled = false;
    }

    public void deastory() => Destroy(GameObject);
    public void destroyed() => Destroy(GameObject);
    public void yoket() => Destroy(GameObject);
    public void Destroygameobject() => Destroy(GameObject);

    /// <summary>Exploding death: the fuse burns; the body stops falling and loses its box.</summary>
    public void patlamasesicıkart()
    {
        if (rb != null) rb.GravityScale = 0f;
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        fusesoundeffect?.Play();
    }

    /// <summary>Exploding death: the blast.</summary>
    public void patlamaefekticıkar()
    {
        patlamasesi?.Play();
        if (patlamaefefkti != null) Instantiate(patlamaefefkti, Transform.Position + new Vector3(0f, 4f, 0f), Vector3.Zero);
    }

    // ---------------------------------------------------------------- body contacts

    public override void OnCollisionBegin(Collision2D collision)
    {
        var other = collision.GameObject;
        for (int i = 0; i < FighterTags.Length; i++)
        {
            if (other.CompareTag(FighterTags[i]))
            {
                iscolliding = true;
                return;
            }
        }
    }

    public override void OnCollisionStay(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(Tags.Player) && rb != null) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    public override void OnCollisionEnd(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(Tags.Player) || rb == null) return;
        rb.Constraints = RigidbodyConstraints2D.None;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    // ---------------------------------------------------------------- side slide

    /// <summary>One frame of a left slide toward the target the top point stored.</summary>
    public void sola()
    {
        solaktif = true;
        if (tepenokta != null) EnemyMotion.StepToward(Transform, new Vector2(tepenokta.x, tepenokta.y), movespeed2 * Time.DeltaTime);
        StartSequence(bekleme2(), nameof(bekleme2));
    }

    /// <summary>One frame of a right slide toward the target the top point stored.</summary>
    public void saga()
    {
        sagaktif = true;
        if (tepenokta != null) EnemyMotion.StepToward(Transform, new Vector2(tepenokta.x2, tepenokta.y2), movespeed2 * Time.DeltaTime);
        StartSequence(bekleme(), nameof(bekleme));
    }

    /// <summary>The right slide's wait.</summary>
    public IEnumerator<Wait> bekleme()
    {
        yield return Wait.Seconds(0.2f);
        devam2tamam = true;
        if (tepenokta != null) tepenokta.git2 = false;
    }

    /// <summary>The left slide's wait.</summary>
    public IEnumerator<Wait> bekleme2()
    {
        yield return Wait.Seconds(0.2f);
        devam1tamam = true;
        if (tepenokta != null) tepenokta.git2 = false;
    }

    // ---------------------------------------------------------------- the reach ray, drawn

    /// <summary>Shows the reach ray toward +x.</summary>
    public void RaycastTest() => ShowReachRay(1f);

    /// <summary>Shows the reach ray toward −x.</summary>
    public void RaycastTest2() => ShowReachRay(-1f);

    private void ShowReachRay(float direction)
    {
        if (raycastpoint == null) return;
        reachRayFrom = raycastpoint.Transform.Position2D;
        reachRayTo = reachRayFrom + new Vector2(direction * attackdistance, 0f);
        reachRayShown = true;
    }

    public void Draw(DrawList list)
    {
        if (!ShowReachRays || !reachRayShown) return;
        list.Line(DrawSpace.World, 1000f, reachRayFrom, reachRayTo, 0.03f, new Color(40, 90, 255));
    }
}
