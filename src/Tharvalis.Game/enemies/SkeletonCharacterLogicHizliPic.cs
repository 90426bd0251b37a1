using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The fast skeleton: it swings often, dashes at the hero and dies in a blast. Outside the
/// arena it patrols until it notices the hero, and during the battle of episode 3 it chases him
/// from anywhere.
/// </summary>
public sealed class SkeletonCharacterLogicHizliPic : ArmedFighterCore
{
    public const string Tag = Tags.FastPick;
    public const string SecondTag = Tags.LittleMonster;
    public const string DashTrigger = "dash";
    public const float DashSpeed = 10f;
    public const float GravityAfterDash = 3.5f;

    public static readonly FighterProfile Row = new()
    {
        Chase = FighterChase.PatrolWithBattleOverride,
        Damage = FighterDamageRule.HealthThenFlinch,
        Slide = FighterSlideEnd.AfterWait,
        SlideLogs = FighterSlideLogs.Both,
    };

    public static readonly HitRow GroundHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogicHizliPic.gethurt",
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogicHizliPic>()?.gethurt(amount),
    };

    /// <summary>In the air it shakes the camera like a boss outside the arena.</summary>
    public static readonly HitRow AirHit = new()
    {
        Tag = Tag, Operation = "SkeletonCharacterLogicHizliPic.gethurt", Shake = HitShake.Boss,
        Deliver = static (struck, amount) => struck.GetComponent<SkeletonCharacterLogicHizliPic>()?.gethurt(amount),
    };

    public AudioSource? burningsoundeffectinthebeginning;

    /// <summary>Its drawing, hidden in the blast.</summary>
    public Component? sp7;

    /// <summary>Its explosion effect.</summary>
    public ObjectTemplate? patlamaefekti;

    public AudioSource? fusesoundeffect;

    /// <summary>The SkeletonCharacterLogicHizliPic created last.</summary>
    public static SkeletonCharacterLogicHizliPic? skeletoninstance;

    /// <summary>The death clip has finished (the arena's wave spawner reads and clears it).</summary>
    public bool ısdead;

    public SkeletonCharacterLogicHizliPic() : base("fastskeleton")
    {
        dashSteps = new WaitThenCall(0.1f, DashOff);
    }

    public override FighterProfile Profile => Row;

    protected override void RegisterInstance() => skeletoninstance = this;

    protected override void DeathFinished() => ısdead = true;

    public void deastory() => Destroy(GameObject);
    public void destroyed() => Destroy(GameObject);
    public void yoket() => Destroy(GameObject);
    public void Destroygameobject() => Destroy(GameObject);

    /// <summary>The dash: weightless and untouchable for a tenth of a second, then off at 10 units per second the way it faces.</summary>
    public IEnumerator<Wait> dash()
    {
        animasyon?.SetTrigger(DashTrigger);
        if (rb != null) rb.GravityScale = 0f;
        if (collider != null) collider.Enabled = false;
        // It dashes at every swing: its wait is used again rather than made anew each time.
        return dashSteps.IsFree ? dashSteps.Begin() : new WaitThenCall(0.1f, DashOff).Begin();
    }

    private readonly WaitThenCall dashSteps;

    /// <summary>The dash's second step, after its tenth of a second.</summary>
    private void DashOff()
    {
        // The facing test compares with 1: a fighter of scale 0.8 facing right dashes left.
        if (rb != null) rb.Velocity = new Vector2(Transform.LocalScale.X >= 1f ? DashSpeed : -DashSpeed, 0f);
    }

    /// <summary>Back from the dash: solid and falling again.</summary>
    public void cominbackfromdash()
    {
        if (collider != null) collider.Enabled = true;
        if (rb != null) rb.GravityScale = GravityAfterDash;
    }

    public void burningfusesoundeffect() => burningsoundeffectinthebeginning?.Play();

    public void fusesoundeffectcal() => fusesoundeffect?.Play();

    /// <summary>The blast: the body goes, the drawing hides, the explosion rises above it.</summary>
    public void fusepatlamaeffectpatlat()
    {
        if (collider != null) collider.Enabled = false;
        if (sp7 != null) sp7.Enabled = false;
        if (patlamaefekti != null) Instantiate(patlamaefekti, Transform.Position + new Vector3(0f, 5.5f, 0f), Vector3.Zero);
    }
}
