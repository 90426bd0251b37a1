using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

public abstract partial class FighterCore
{
    // ---------------------------------------------------------------- the swing

    /// <summary>Begins a swing.</summary>
    public void Attack()
    {
        isAttacking = true;
        animasyon?.SetBool(Profile.AttackBool, true);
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
            // A blow stops at a shut gate's bars (or a wall) between the fighter and the hero.
            if (!BlowPath.Clear(World, raycastpoint.Transform.Position2D, strikeHits[i].Transform.Position.X)) continue;
            if (Tharvalistransform != null)
                PlayerStrike.Land(this, tharvalisanimasyon, shieldbarscript, BlowShieldDamage, BlowDamage, shieldsound, shieldbreaksound,
                    tharvalisgetDemagesound, bloodeffectfortharvalis, Tharvalistransform, PlayerStrike.HitLog);
            detectionclose = false;
        }
    }

    /// <summary>Attack clip, at its end: the swing is over.</summary>
    public void attackingfalse()
    {
        animasyon?.SetBool(Profile.AttackBool, false);
        isAttacking = false;
    }

    // ---------------------------------------------------------------- damage taken

    /// <summary>Takes damage by the class's rule.</summary>
    public void gethurt(int Demage)
    {
        var p = Profile;
        if (p.Damage == FighterDamageRule.FlinchFirst)
        {
            if (animasyon != null && !animasyon.IsInState(p.AttackState)) animasyon.SetTrigger(p.HurtTrigger);
            if (currenthealth > 0 && currenthealth <= maxhealth) currenthealth -= Demage;
            return;
        }
        if (currenthealth > 0 && currenthealth <= maxhealth) currenthealth -= Demage;
        if (animasyon != null && !animasyon.IsInState(p.AttackState) && currenthealth > 0) animasyon.SetTrigger(p.HurtTrigger);
    }

    /// <summary>The second health pool's hit: the swing state tested is always the first fighter's.</summary>
    protected void HurtSecondPool(int Demage)
    {
        if (currenthealth2 > 0 && currenthealth2 <= maxhealth2) currenthealth2 -= Demage;
        bool swinging = animasyon != null && animasyon.IsInState(SkeletonCharacterLogic.AttackState);
        if (animasyon == null || swinging) return;
        if (Profile.Damage == FighterDamageRule.FlinchFirst) animasyon.SetTrigger(Profile.HurtTrigger);
        else if (currenthealth > 0) StartSequence(hurt(), nameof(hurt));
    }

    /// <summary>The delayed flinch.</summary>
    public IEnumerator<Wait> hurt()
    {
        yield return Wait.Seconds(0.1f);
        animasyon?.SetTrigger(Profile.HurtTrigger);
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
        DeathFinished();
        if (disabledcollider != null) disabledcollider.Enabled = false;
        if (toppointcollider != null) toppointcollider.Enabled = false;
        if (deadpointcollider != null) deadpointcollider.Enabled = true;
        Enabled = false;
    }

    // ---------------------------------------------------------------- body contacts

    public override void OnCollisionBegin(Collision2D collision)
    {
        var other = collision.GameObject;
        for (int i = 0; i < FighterTags.Length; i++)
        {
            if (other.CompareTag(FighterTags[i]))
            {
                TouchingFighter = true;
                return;
            }
        }
    }

    public override void OnCollisionStay(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(PlayerTag) && rb != null) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
    }

    public override void OnCollisionEnd(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(PlayerTag) || rb == null) return;
        rb.Constraints = RigidbodyConstraints2D.None;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }

    // ---------------------------------------------------------------- side slide

    /// <summary>One frame of a left slide.</summary>
    public void sola()
    {
        solaktif = true;
        Slide(left: true);
    }

    /// <summary>One frame of a right slide.</summary>
    public void saga()
    {
        sagaktif = true;
        Slide(left: false);
    }

    private void Slide(bool left)
    {
        var top = TopPoint;
        if (top == null) return;
        var slide = Profile.Slide;
        Vector2 target;
        if (slide == FighterSlideEnd.OnArrivalAtMovingTarget)
        {
            // Beside where the hero is now, at the fighter's own height.
            float px = Tharvalistransform?.Position.X ?? Transform.Position.X;
            target = new Vector2(left ? px - tepenoktası.SlideOffset : px + tepenoktası.SlideOffset, Transform.Position.Y);
        }
        else
        {
            var fixedTarget = left ? top.LeftTarget : top.RightTarget;
            target = new Vector2(fixedTarget.X, fixedTarget.Y);
        }
        var from = Transform.Position2D;
        var next = EnemyMotion.MoveTowards(from, target, movespeed2 * Time.DeltaTime);
        KeepOutOfTheGround(from, ref next);
        Transform.Position = new Vector3(next, 0f);

        // Every slide but the one after a moving target is over 0.2 s after its first frame at
        // the latest (a slide into a wall must not stop the fighter chasing for good).
        if (slide != FighterSlideEnd.OnArrivalAtMovingTarget)
        {
            if (left) StartSequence(bekleme2(), nameof(bekleme2));
            else StartSequence(bekleme(), nameof(bekleme));
        }
        if (slide == FighterSlideEnd.AfterWait) return;

        var at = Transform.Position;
        var goal = new Vector3(target, slide == FighterSlideEnd.OnArrivalAtMovingTarget ? at.Z : top.LeftTarget.Z);
        bool arrived = Vector3.DistanceSquared(at, goal) <= 1e-10f;
        bool stopped = arrived || (slide == FighterSlideEnd.OnArrivalOrContact && TouchingFighter);
        if (!stopped) return;
        if (left) devam1tamam = true;
        else devam2tamam = true;
        top.Sliding = false;
    }

    /// <summary>The right slide's wait.</summary>
    public IEnumerator<Wait> bekleme()
    {
        yield return Wait.Seconds(0.2f);
        devam2tamam = true;
        if (TopPoint is { } top) top.Sliding = false;
    }

    /// <summary>The left slide's wait.</summary>
    public IEnumerator<Wait> bekleme2()
    {
        yield return Wait.Seconds(0.2f);
        devam1tamam = true;
        if (TopPoint is { } top) top.Sliding = false;
    }
}
