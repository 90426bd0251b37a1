using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// One fire column of the hero's skill, or one lightning bolt of an enemy: whatever its flame
/// touches is dealt the row of <see cref="FireColumnHits"/> for it. A bolt that reaches the hero
/// burns him whether or not his shield is up, and wears the raised shield too.
/// </summary>
public sealed class FireColumnScript : Component
{
    /// <summary>How far from the column the raised shield is looked for.</summary>
    public const float ShieldReach = 4f;

    public ObjectTemplate? simpleskeletonbloodeffect;
    public int layermask;
    public int hit = 30;
    public int DemageShield = 30;
    public AudioSource? shieldsound;
    public AudioSource? shieldbreaksound;
    public shieldbar? shieldbarscript;

    private readonly List<Collider2D> found = new();
    private Rigidbody2D? body;

    public override void OnFirstFrame()
    {
        shieldbarscript = World.Find(ObjectNames.Hero)?.GetComponentInChildren<shieldbar>(includeInactive: true);
        body = GetComponent<Rigidbody2D>();
    }

    public override void OnFrame()
    {
        var p = Transform.Position;
        if (p.Z != 0f) Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    // A still body falls asleep, and a sleeping one notices nothing that walks into its flame.
    public override void OnPhysicsStep()
    {
        if (body != null && body.IsSleeping) body.WakeUp();
    }

    /// <summary>The column's clip calls this at its end.</summary>
    public void DestroyItself() => Destroy(GameObject);

    public override void OnTriggerBegin(Collider2D other)
    {
        var struck = other.GameObject;
        var row = FireColumnHits.For(GameObject, struck);
        if (row == null) return;
        CameraShake.instancecamerashake?.Shake(FireColumnHits.Shake, HitShake.Seconds);
        if (FireColumnHits.IsHeroRow(row))
        {
            BurnHero(struck);
            return;
        }
        if (simpleskeletonbloodeffect != null) Instantiate(simpleskeletonbloodeffect, struck.Transform.Position, Transform.EulerAngles);
        row.Deliver?.Invoke(struck, row.Strike1.Resolve(0));
        CombatFeedback.Struck(struck, Transform.Position2D);
    }

    private void BurnHero(GameObject hero)
    {
        if (simpleskeletonbloodeffect != null) Instantiate(simpleskeletonbloodeffect, hero.Transform.Position, Transform.EulerAngles);
        cancs.ornek?.demage(FireColumnHits.HeroDamage);
        var anim = hero.GetComponent<Animator>();
        if (anim == null || !anim.IsInState(PlayerStrike.GuardState)) return;
        int n = World.Physics.OverlapCircleAll(Transform.Position2D, ShieldReach, layermask, found);
        for (int i = 0; i < n; i++)
        {
            if (found[i].GameObject.Name != ObjectNames.Hero) continue;
            var bar = shieldbar.Shieldinstance;
            if (bar == null) continue;
            float before = bar.shieldBar != null ? bar.shieldBar.Value : 0f;
            bar.Shield(DemageShield);
            if (before - DemageShield <= 0f)
            {
                shieldbreaksound?.Play();
                Log("SHİELD ATTACK");
            }
            else
            {
                shieldsound?.Play();
                Log("SHİELD ATTACK2");
            }
        }
    }
}
