using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// A spirit the undead boss summons: it appears, hovers, then lights its fire and chases the
/// hero. The first touch on him costs 10 shield behind a raised shield, else 20 health, and the
/// spirit is gone either way.
/// </summary>
public sealed class UndeadSummonScript : Component
{
    public static float ChaseSpeed => FighterData.Current.Bosses.Undead.SpiritSpeed;
    public static int ShieldDamage => FighterData.Current.Bosses.Undead.SpiritShieldDamage;
    public static int HealthDamage => FighterData.Current.Bosses.Undead.SpiritDamage;

    /// <summary>Its fire, lit once it chases.</summary>
    public GameObject? Fireofshit;

    public ObjectTemplate? hiteffect;
    public AudioSource? summonfiresoundeffect, shieldsound, shieldbreaksound, soulthrowsoundeffect;

    /// <summary>The attack clip has begun: it chases the hero.</summary>
    public bool canfollow;

    public Animator? animator;
    public GameObject? player;

    public override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
        player = World.Find(ObjectNames.Hero);
        summonfiresoundeffect?.Play();
    }

    public override void OnFrame()
    {
        if (player == null) return;
        UndeadFacing.TurnToward(Transform, player.Transform.Position);
        if (!canfollow) return;
        if (Fireofshit != null && !Fireofshit.ActiveSelf) Fireofshit.SetActive(true);
        EnemyMotion.StepToward(Transform, player.Transform.Position2D, ChaseSpeed * Time.DeltaTime);
    }

    public void IdleAnimation() => animator?.SetBool("Idle", true);

    public void attackAnimation()
    {
        animator?.SetBool("attack", true);
        canfollow = true;
    }

    public override void OnCollisionBegin(Collision2D collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag(Tags.Player)) return;
        var heroAnimation = other.GetComponent<Animator>();
        if (heroAnimation != null && heroAnimation.IsInState(PlayerStrike.GuardState))
        {
            var bar = shieldbar.Shieldinstance;
            float before = bar?.shieldBar != null ? bar.shieldBar.Value : 0f;
            bar?.Shield(ShieldDamage);
            if (before - ShieldDamage <= 0f) shieldbreaksound?.Play();
            else shieldsound?.Play();
        }
        else
        {
            cancs.ornek?.demage(HealthDamage);
            if (hiteffect != null && player != null) Instantiate(hiteffect, player.Transform.Position, Vector3.Zero);
            soulthrowsoundeffect?.Play();
        }
        Destroy(GameObject);
    }
}
