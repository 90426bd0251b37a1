using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The lightning caster of the dark forest ("Episode 3 GucluAdam", tag "Olumlu"): it walks at
/// the hero and strikes with its staff when he stands in front of it or just above it. Every
/// fifteen hits it escapes: untouchable, it teleports to one of three points, calls lightning
/// down round the hero and summons small monsters; when they are down to one (or all are gone
/// after a summons) it comes back beside the hero. Its art faces left: a scale above 1 faces
/// left. The clips' operations are in the other file of this class.
/// </summary>
public sealed partial class OLUMLUENEMYLOGIC : Component
{
    public const string WalkBool = "Iswalking";
    public const string AttackBool = "IsAttacking";
    public const string CastBool = "iscast";
    public const string DeadTrigger = "IsDead";
    public const string HurtTrigger = "hurt";
    public const string EscapeTrigger = "kacis";
    public const string AttackState = "OLUMLUAttackanimatiın";
    public const string DeathState = "olumludeath";

    /// <summary>Hits it takes before each escape.</summary>
    public const int HitsPerEscape = 15;

    /// <summary>Where it stands beside the hero when it comes (and comes back).</summary>
    public const float BesideHero = -3f;

    public static OLUMLUENEMYLOGIC? instance;

    public bool SUPEROFSUPER;
    public GameObject? tharvalisolduruskonusması;
    public Sequence? myrunningsequence;
    public Transform? kucukpıcdogacakyer1;
    public Transform? kucukpıcdogacakyer2;
    public ObjectTemplate? kucukpicAnaObje;
    public GameObject? kucukpic1;
    public GameObject? kucukpic2;
    public GameObject? kucukpic3;
    public GameObject? kucukpic4;
    public ObjectTemplate? TheLightning;
    public int sayac;
    public bool issuper;
    public Transform? isinlanmanoktasi1;
    public Transform? isinlanmanoktasi2;
    public Transform? isinlanmanoktasi3;
    public UiSlider? slider;
    public int CurrentHealthValue;
    public int MaxHealthValue = 16000;
    public AudioSource? girissesi;
    public bool candetec;
    public shieldbar? shieldbarscript;
    public AudioSource? shieldbreaksound;
    public AudioSource? shieldsound;
    public AudioSource? tharvalisgetDemagesound;
    public ObjectTemplate? BloodEffect;
    public Transform? attackPoint;
    public float AttackRadius = 5f;
    public int TharvalisDemage = 20;
    public float DefaultTimer = 3f;
    public float DefaultTimer2forcast = 8f;
    public float Timer;
    public float Timer2forcast;
    public RaycastHit2D raycastsagsol;
    public RaycastHit2D raycastYukari;
    public Transform? raycastpoint;
    public float attackdistance = 0.5f;
    public float movementspeed = 5f;
    public int layermask;
    public GameObject? tharvalis;
    public Transform? tharvalistransform;
    public Animator? animasyon;
    public List<GameObject> kucukpıcler = new();

    /// <summary>While this many of its small monsters stand (0: no limit), it calls no more, by cast or bolt: the clearing never fills with them.</summary>
    public int SummonLimit;

    /// <summary>The clearing's walls: a small monster called beyond them appears just inside (both 0: anywhere).</summary>
    public float SummonLeft;
    public float SummonRight;

    /// <summary>Small monsters have been called in this escape (so none left means they are beaten, not yet to come).</summary>
    public bool summonedThisEscape;

    private Rigidbody2D? rb;

    public override void OnCreate()
    {
        instance = this;
        CurrentHealthValue = MaxHealthValue;
        if (slider != null) slider.MaxValue = MaxHealthValue;
        animasyon = GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        tharvalis = World.Find(ObjectNames.Hero);
    }

    public override void OnFirstFrame()
    {
        girissesi?.Play();
        tharvalistransform = tharvalis?.Transform;
        Timer = DefaultTimer;
        Timer2forcast = DefaultTimer2forcast;
        PlaceBesideHero();
    }

    private bool InState(string state) => animasyon != null && animasyon.IsInState(state);

    public override void OnFrame()
    {
        kucukpıcler.Clear();
        World.FindAllWithTag(Tags.LittleMonster, kucukpıcler);
        if (slider != null) slider.Value = CurrentHealthValue;
        if (CurrentHealthValue <= 0) animasyon?.SetTrigger(DeadTrigger);
        if (tharvalistransform == null || raycastpoint == null) return;

        float s = Transform.LocalScale.X;
        var from = raycastpoint.Position2D;
        raycastYukari = World.Physics.Raycast(from, Vector2.UnitY, attackdistance * 0.5f, layermask);

        float x = Transform.Position.X, heroX = tharvalistransform.Position.X;
        if ((x > heroX && s < 1f) || (x < heroX && s > 1f))
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
            s = -s;
        }
        raycastsagsol = World.Physics.Raycast(from, s >= 1f ? -Vector2.UnitX : Vector2.UnitX, attackdistance, layermask);

        if (Timer > 0f) Timer -= Time.DeltaTime;

        bool forward = raycastsagsol.Collider != null, up = raycastYukari.Collider != null;
        bool away = issuper || SUPEROFSUPER;
        if (!forward && !up && !InState(AttackState) && !away)
        {
            var p = Transform.Position;
            float step = movementspeed * Time.DeltaTime;
            float nx = MathF.Abs(heroX - p.X) <= step ? heroX : p.X + MathF.Sign(heroX - p.X) * step;
            Transform.Position = new Vector3(nx, p.Y, 0f);
            animasyon?.SetBool(WalkBool, true);
        }
        else if (forward || (up && !away))
        {
            animasyon?.SetBool(WalkBool, false);
            if (Timer <= 0f) animasyon?.SetBool(AttackBool, true);
        }

        if (issuper) SuperPhase();
    }

    private void SuperPhase()
    {
        Timer2forcast -= Time.DeltaTime;
        if (Timer2forcast > 0f) return;
        int n = kucukpıcler.Count;
        // Before its first summons there is nothing to count: it casts. Once called, none left
        // means they are beaten as surely as one left does.
        if (n > 1 || (n == 0 && !summonedThisEscape))
        {
            if (!AtSummonLimit())
            {
                Log("CASTTTTT");
                iscasttrue();
            }
            Timer2forcast = DefaultTimer2forcast;
        }
        else
        {
            sayac = 0;
            Log("kucukpıcler bitti");
            animasyon?.SetTrigger(EscapeTrigger);
            PlaceBesideHero();
            SUPEROFSUPER = false;
            summonedThisEscape = false;
            Timer2forcast = DefaultTimer2forcast;
        }
    }

    private void PlaceBesideHero()
    {
        if (tharvalistransform == null) return;
        var h = tharvalistransform.Position;
        Transform.Position = new Vector3(h.X + BesideHero, h.Y, h.Z);
    }

    /// <summary>A hit from the hero: counted up to fifteen, then it escapes; none while it is away or dying.</summary>
    public void GetHit(int demage)
    {
        if (SUPEROFSUPER || InState(DeathState)) return;
        if (sayac <= HitsPerEscape - 1)
        {
            CurrentHealthValue -= demage;
            if (!InState(AttackState)) animasyon?.SetTrigger(HurtTrigger);
            sayac++;
        }
        if (sayac == HitsPerEscape)
        {
            SUPEROFSUPER = true;
            // Away, it neither walks nor strikes.
            animasyon?.SetBool(WalkBool, false);
            animasyon?.SetTrigger(EscapeTrigger);
        }
    }

    // While the hero presses against it, it cannot be pushed.
    public override void OnCollisionBegin(Collision2D collision) => Hold(collision, true);
    public override void OnCollisionStay(Collision2D collision) => Hold(collision, true);
    public override void OnCollisionEnd(Collision2D collision) => Hold(collision, false);

    private void Hold(Collision2D collision, bool touching)
    {
        if (rb == null || collision.GameObject.Name != ObjectNames.Hero || CurrentHealthValue <= 0) return;
        var type = touching ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic;
        if (rb.BodyType != type) rb.BodyType = type;
    }
}
