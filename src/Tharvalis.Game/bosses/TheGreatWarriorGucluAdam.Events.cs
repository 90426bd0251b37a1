using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>The operations his clips call: the blow, the end of a swing, and the steps of the super phase.</summary>
public sealed partial class TheGreatWarriorGucluAdam
{
    public const string JumpPointName = "SonAdamZıplamaYeri";

    /// <summary>The three places his slam sets off an explosion.</summary>
    public static readonly string[] ExplosionPoints =
    {
        "firecolumgucluadampos", "firecolumgucluadampos (1)", "firecolumgucluadampos (2)",
    };

    private readonly List<Collider2D> strikeHits = new();

    /// <summary>The hit frame of both attacks: every collider of the hero in the circle takes the blow.</summary>
    public void FuriousTharvalisDetection()
    {
        if (attackpoint == null || Tharvalis == null) return;
        strikeHits.Clear();
        int n = World.Physics.OverlapCircleAll(attackpoint.Transform.Position2D, attackRadius, layermask, strikeHits);
        for (int i = 0; i < n; i++)
        {
            if (strikeHits[i].GameObject.Name != ObjectNames.Hero) continue;
            PlayerStrike.Land(this, heroAnimator, shieldbarscript, DemageShield, hit, shieldsound, shieldbreaksound,
                tharvalisgetDemagesound, BloodEffect, Tharvalis.Transform, "TheGreatWarriorIsAttacking");
        }
    }

    /// <summary>The end of both attack clips.</summary>
    public void AttackIptal()
    {
        animator?.SetBool(AttackBool, false);
        animator?.SetBool(Attack2Bool, false);
        isattacking = false;
        isattacking2 = false;
    }

    /// <summary>Super phase: the second, lower leap from the top of the first.</summary>
    public void supericinzipla()
    {
        animator?.SetTrigger(Jump2Trigger);
        if (rb != null) rb.Velocity = new Vector2(Transform.LocalScale.X >= 1f ? 8.3f : -8.3f, 13.5f);
    }

    /// <summary>Super phase: he drives down onto the floor.</summary>
    public void SUPERR()
    {
        animator?.SetTrigger(SuperTrigger);
        if (rb != null) rb.GravityScale = 6f;
    }

    /// <summary>Super phase: the slam sets off the three explosions.</summary>
    public void patlamaefekt()
    {
        patlamaEffectsound?.Play();
        if (patlamaEffect == null) return;
        for (int i = 0; i < ExplosionPoints.Length; i++)
        {
            var at = World.Find(ExplosionPoints[i]);
            if (at != null) Instantiate(patlamaEffect, at.Transform.Position);
        }
    }

    /// <summary>Super phase: he heals and turns towards the jump point.</summary>
    public void GetHealth(int heal)
    {
        CurrentHealth += heal;
        var jumpPoint = World.Find(JumpPointName);
        if (jumpPoint != null)
        {
            var s = Transform.LocalScale;
            bool pointRight = jumpPoint.Transform.Position.X > Transform.Position.X;
            bool facingRight = s.X > 0f;
            if (pointRight != facingRight) Transform.LocalScale = s with { X = -s.X };
        }
        StartSequence(healing(), nameof(healing));
    }

    public IEnumerator<Wait> healing()
    {
        yield return Wait.Seconds(0.1f);
        if (GetHEALTHInstantiateEffectttt != null) Instantiate(GetHEALTHInstantiateEffectttt, Transform.Position);
        if (slider != null) slider.Value = CurrentHealth;
        getHEAlthSOundEffect?.Play();
    }

    /// <summary>The end of the super phase: back to the normal fight with the hit count started over.</summary>
    public void gobacktothenormal()
    {
        animator?.SetTrigger(IdleBackTrigger);
        DemageCounter2 = 0;
        if (rb != null) rb.GravityScale = 1f;
        isattacking = false;
        isattacking2 = false;
        var superScript = GetComponent<TheGreatWarriorSuper>();
        if (superScript != null) superScript.isjumping = false;
        MainVariablesScript.GucluAdamSuper = false;
    }

    public void ol() => Destroy(GameObject);

    // Debug drawing of the sight rays: the game draws nothing for them.
    public void raycastdebuggerup() { }
    public void raycastdebuggerRight() { }
    public void raycastdebuggerLeftt() { }
}
