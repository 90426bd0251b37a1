using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// What every melee fighter of the game shares: it walks toward the hero, stops when he is
/// within its reach ray, swings at most once per swing interval and lands its blow at the frame
/// its attack clip marks, flinches when hit, dies when its health is used up, and slides aside
/// when the hero lands on its head (through the top point <see cref="tepenoktası"/>).
/// <para>
/// Each frame runs the steps U1 to U13 in order (<see cref="OnFrame"/>). A fighter class gives
/// its <see cref="FighterProfile"/> (animator names, swing interval, the kinds of its chase,
/// damage rule and slide) and overrides only what else sets it apart. This class is no
/// fighter itself, so a lookup by each fighter class finds exactly that class.
/// </para>
/// </summary>
public abstract partial class FighterCore : Component, IDrawable
{
    public const string PlayerTag = Tags.Player;
    public const string PlayerDeathState = "FuriousTharvalisDeathAnimation";
    public const string CoordinatorName = ObjectNames.GameManager;

    /// <summary>Scenes where the patrolling fighters always chase (no patrol, no detection zone).</summary>
    public const string ArenaOpeningScene = SceneNames.Episode1;
    public const string ArenaScene = SceneNames.Episode1Arena;

    /// <summary>How far beside another fighter a chasing fighter stops, so a crowd stays readable.</summary>
    public const float CrowdSpacing = 0.95f;

    /// <summary>
    /// How much room a fighter waiting behind one in the fight leaves ahead of its body, so the
    /// two stand apart as two figures, weapons and all.
    /// </summary>
    public const float QueueGap = 1.45f;

    /// <summary>Fighters this near the hero take turns to swing at him.</summary>
    public const float TurnRadius = 4f;


    /// <summary>Tags of the fighters whose touch counts as a collision with another fighter.</summary>
    public static readonly string[] FighterTags =
        { Tags.SimpleSkeleton, Tags.SimpleSkeleton2, Tags.BigAxeSkeleton, Tags.CombatSkeleton, Tags.Spartan, Tags.CombatSkeleton2, Tags.Spartan2 };

    // ---------------------------------------------------------------- settings (scene)

    public int maxhealth;
    public int currenthealth;
    public int maxhealth2;
    public int currenthealth2;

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

    /// <summary>While true the fighter neither attacks nor chases (set by the scene or by its clips, never by the steps).</summary>
    public bool ishurting;

    // ---------------------------------------------------------------- run-time state

    public Rigidbody2D? rb;
    public Rigidbody2D? rb2;
    public Animator? animasyon;
    public Transform? Tharvalistransform;
    public Animator? tharvalisanimasyon;
    public tepenoktası? tepenokta;

    /// <summary>The top point the slides are read from: the head's <see cref="tepenoktası"/>, unless a class has a top point of its own.</summary>
    protected virtual ITopPoint? TopPoint => tepenokta;

    /// <summary>The last reach-ray result; kept from frame to frame.</summary>
    public RaycastHit2D raycasthit2d;

    /// <summary>Game time of this frame.</summary>
    public float timertoattack;

    /// <summary>Game time of the last swing.</summary>
    public float lasttimertoattack;

    /// <summary>A swing is under way.</summary>
    public bool isAttacking;

    /// <summary>Held back by the arena's pacing: it waits where it stands, neither chasing nor swinging, until its turn in the fight comes.</summary>
    public bool waitsItsTurn;

    /// <summary>The current swing may still hit.</summary>
    public bool detectionclose;

    /// <summary>May turn to the hero and chase; false while a slide is under way.</summary>
    public bool git = true;

    public bool solaktif;
    public bool sagaktif;
    public bool devam1tamam;
    public bool devam2tamam;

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

    private readonly List<Collider2D> strikeHits = new(16); // sized up front: a wave's new fighter fills it without allocating
    private readonly List<Collider2D> crowd = new(16);
    private Vector2 reachRayFrom;
    private Vector2 reachRayTo;
    private bool reachRayShown;

    /// <param name="kind">The kind's name in the fighters' data file, where its numbers are.</param>
    protected FighterCore(string kind)
    {
        Numbers = FighterData.Of(kind);
        maxhealth = Numbers.Health;
        maxhealth2 = Numbers.Health2;
    }

    /// <summary>The kind's numbers as the data file gives them (health, blow, swing interval, speed, reach).</summary>
    public FighterNumbers Numbers { get; }

    /// <summary>The names and kinds that set this class apart.</summary>
    public abstract FighterProfile Profile { get; }

    /// <summary>Stores this fighter in its class's static instance.</summary>
    protected abstract void RegisterInstance();

    /// <summary>Health the hero loses from one unguarded blow.</summary>
    protected abstract int BlowDamage { get; }

    /// <summary>Shield points the hero's shield loses from one guarded blow.</summary>
    protected abstract int BlowShieldDamage { get; }

    /// <summary>The fighter touched another fighter (classes without the flag ignore it).</summary>
    protected virtual bool TouchingFighter
    {
        get => false;
        set { }
    }

    /// <summary>The death clip finished (classes with the flag set <c>ısdead</c>).</summary>
    protected virtual void DeathFinished() { }

    /// <summary>U1's test: the health that starts the death.</summary>
    protected virtual bool OutOfHealth => currenthealth <= 0;

    /// <summary>U2: the hero's death stops this fighter for good.</summary>
    protected virtual bool StopsOnPlayerDeath => true;

    /// <summary>U7 and U9 hold back while the scene coordinator shows a side cut-scene.</summary>
    protected virtual bool HeedsSideCutscenes => true;

    // ---------------------------------------------------------------- life cycle

    public override void OnCreate()
    {
        rb2 = GetComponent<Rigidbody2D>();
        RegisterInstance();
        position = Transform.Position;
        animasyon = GetComponent<Animator>();
    }

    public override void OnFirstFrame()
    {
        Tharvalistransform = Tharvalis?.Transform;
        tharvalisanimasyon = Tharvalis?.GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        tepenokta = child?.GetComponent<tepenoktası>();
        animasyon?.SetBool(Profile.WalkBool, true);
        currenthealth = maxhealth;
    }

    /// <summary>The steps U1 to U13, in this order.</summary>
    public override void OnFrame()
    {
        StartDeathWhileNoHealth();     // U1
        if (StopsOnPlayerDeath) StopForGoodOnPlayerDeath(); // U2
        timertoattack = (float)Time.Time; // U3
        TurnToPlayer();                // U4
        FaceSlide();                   // U5
        CastReachRay();                // U6
        DecideAttack();                // U7
        git = !(TopPoint?.Sliding ?? false); // U8
        Chase();                       // U9
        ContinueLeftSlide();           // U10
        EndLeftSlide();                // U11
        ContinueRightSlide();          // U12
        EndRightSlide();               // U13
    }

    /// <summary>The last reach ray hit something.</summary>
    public bool InReach => raycasthit2d.Collider != null;

    /// <summary>
    /// In the fight around the hero: in reach of him, swinging, right under him, or held in the
    /// queue behind one who is.
    /// </summary>
    public bool InTheFight => InReach || isAttacking || heldInCrowd || UnderTheHero;

    private bool UnderTheHero => Tharvalistransform != null && MathF.Abs(Tharvalistransform.Position.X - Transform.Position.X) < CrowdSpacing;

    private bool heldInCrowd;

    /// <summary>Waiting for its turn: held behind a fighter in the fight, or by the arena's pacing.</summary>
    public bool Queued => heldInCrowd || waitsItsTurn;

    /// <summary>Its health is gone: it is falling or lies fallen.</summary>
    public bool IsDown => OutOfHealth;

    protected bool InArena()
    {
        var scene = World.Scenes.ActiveSceneName;
        return scene == ArenaOpeningScene || scene == ArenaScene;
    }

    /// <summary>The scene coordinator on "GameManager" holds the enemies back (a side cut-scene, the king speaking).</summary>
    protected bool PlayerIsInLuidge()
    {
        var coordinator = World.Find(CoordinatorName)?.GetComponent<IHoldsEnemies>();
        return coordinator != null && coordinator.HoldsEnemies;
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
