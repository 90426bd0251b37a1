using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The skeleton fighter: the game's standard melee enemy and the model of the fighter family
/// (<see cref="FighterCore"/>). Outside the two arena scenes it patrols
/// (<see cref="PatrollingForEnemies"/>) until its <see cref="PlayerDetection"/> notices the hero;
/// it can also die in a blast (<see cref="patlamasesicıkart"/>, <see cref="patlamaefekticıkar"/>).
/// </summary>
public sealed class SkeletonCharacterLogic : ArmedFighterCore
{
    public const string Tag = Tags.SimpleSkeleton;

    // Names this fighter's animator uses.
    public const string WalkBool = "Iswalking";
    public const string AttackBool = "IsAttacking";
    public const string DeathTrigger = "IsDead";
    public const string HurtTrigger = "hurt";
    public const string AttackState = "skeletonyenianimasyonsaldırıi";

    public static readonly FighterProfile Row = new()
    {
        Chase = FighterChase.PatrolAndDetection,
        Damage = FighterDamageRule.HealthThenFlinch,
        Slide = FighterSlideEnd.AfterWait,
        SlideLogs = FighterSlideLogs.Both,
    };

    /// <summary>The ground strikes: the sword twice, then 20; the log line on strike 1 only.</summary>
    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic>()?.gethurt(amount),
        Strike3 = StrikeAmount.Fixed(20), Log = "skeleton", LogOnFirstStrikeOnly = true,
    };

    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogic.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogic>()?.gethurt(amount),
        Log = "skeleton",
    };

    public AudioSource? fusesoundeffect;
    public AudioSource? patlamasesi;
    public ObjectTemplate? patlamaefefkti;

    /// <summary>The fighter created last.</summary>
    public static SkeletonCharacterLogic? skeletoninstance;

    /// <summary>The death clip has finished. The arena's wave spawner reads and clears it.</summary>
    public bool ısdead;

    public SkeletonCharacterLogic() : base("skeleton") { }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override void DeathFinished() => ısdead = true;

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
}
