using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>The operations the undead boss's clips call at their frames.</summary>
public sealed partial class UndeadBossScript
{
    /// <summary>The run clip ends in a strike.</summary>
    public void animasyonattackactive() => animator?.SetBool(AttackBool, true);

    /// <summary>The blow of an attack: everything tagged "Player" inside the hit circle is struck.</summary>
    public void fizik2overlapcircleallplayerdetection() => StrikeAround();

    /// <summary>The blow of the skill, the same circle.</summary>
    public void skilloverlapmethodu() => StrikeAround();

    /// <summary>
    /// The end of an attack. In the phase run, the first reappearance's strike calls the second
    /// run; after the second, the boss rises to summon, the phase trigger is armed again and the
    /// next threshold is 500 lower.
    /// </summary>
    public void animasyonattackiptal()
    {
        animator?.SetBool(AttackBool, false);
        if (isinlanmaSaldirisiCounter == 1) animator?.SetTrigger(RunTrigger);
        if (!isinlamaisdone) return;
        animator?.SetBool(AttackBool, false);
        animator?.SetBool(SkillBool, false);
        animator?.SetBool(SummonBool, true);
        issummonning = true;
        canactiveability1 = true;
        isinlamaisdone = false;
        supersaldırııcıncandegeri -= PhaseStep;
    }

    /// <summary>The reappearance: first above and left of the hero, then above and right of him.</summary>
    public void resetThetransform()
    {
        if (player == null) return;
        var p = player.Transform.Position;
        if (isinlanmaSaldirisiCounter == 1)
        {
            Transform.Position = p + new Vector3(2f, 2f, 0f);
            isinlamaisdone = true;
            isinlanmaSaldirisiCounter = 0;
        }
        else if (isinlanmaSaldirisiCounter == 0)
        {
            Transform.Position = p + new Vector3(-2f, 2f, 0f);
            isinlanmaSaldirisiCounter = 1;
        }
    }

    /// <summary>The summon clip calls up the three spirits.</summary>
    public void instantiatetheSummons()
    {
        Summon(summon1, summon1position);
        Summon(summon2, summon2position);
        Summon(summon3, summon3position);
    }

    /// <summary>The end of the summon: back to fighting, the attack timer reset half a second later.</summary>
    public void summonısdisabled()
    {
        animator?.SetBool(SummonBool, false);
        isrunning = false;
        kaciyor = false;
        StartSequence(delayfortimer(), nameof(delayfortimer));
    }

    public IEnumerator<Wait> delayfortimer()
    {
        yield return Wait.Seconds(0.5f);
        timertoattack = publictimer;
    }

    /// <summary>The end of the skill: the body can be struck again.</summary>
    public void animasyonskilliptal()
    {
        animator?.SetBool(SkillBool, false);
        skillsuruyor = false;
        if (undeaedcollider != null) undeaedcollider.Enabled = !isrunning;
        kaciyor = false;
        kacinmavurussayisi2 = 0;
        timertoattack = publictimer;
    }

    public void kacınmavurus1arttır()
    {
        if (!isrunning) kacinmavurussayisi++;
    }

    public void kacınmavurus2arttır()
    {
        if (!isrunning) kacinmavurussayisi2++;
    }

    public void childobjectcolliderdisable()
    {
        if (childobjectcolldier != null) childobjectcolldier.Enabled = false;
    }

    public void childobjectcolliderenabled()
    {
        if (childobjectcolldier != null) childobjectcolldier.Enabled = true;
    }

    public void soundeffectmethodu() => summonfiresoundeffect?.Play();

    private void Summon(ObjectTemplate? template, GameObject? at)
    {
        if (template == null || at == null) return;
        spirits.Add(Instantiate(template, at.Transform.Position, Vector3.Zero));
    }

    private void StrikeAround()
    {
        Log("okuyor1");
        if (RaycastPoint == null) return;
        hits.Clear();
        int n = World.Physics.OverlapCircleAll(RaycastPoint.Transform.Position2D, Range, layermask, hits);
        for (int i = 0; i < n; i++)
        {
            var struck = hits[i].GameObject;
            if (!struck.CompareTag(Tags.Player)) continue;
            var heroAnimation = struck.GetComponent<Animator>();
            if (heroAnimation != null && heroAnimation.IsInState(PlayerStrike.GuardState))
            {
                float before = shieldbarscript?.shieldBar != null ? shieldbarscript.shieldBar.Value : 0f;
                shieldbarscript?.Shield(15);
                if (before - 15f <= 0f) shieldbreaksound?.Play();
                else shieldsound?.Play();
                continue;
            }
            Log("OKUYOR2");
            cancs.ornek?.demage(demage);
            if (bloodeffect != null && player != null) Instantiate(bloodeffect, player.Transform.Position, Vector3.Zero);
            soundeffect?.Play();
        }
    }
}
