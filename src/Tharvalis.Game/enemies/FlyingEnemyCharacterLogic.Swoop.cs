using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

public sealed partial class FlyingEnemyCharacterLogic
{
    /// <summary>Begins a swoop at where the hero is now.</summary>
    public void Attack()
    {
        Log("am attackinggg!!!");
        if (!isdead) FlyingEnemyAnimasyon?.SetBool(AttackBool, true);
        attakbaslangıckonumu = Transform.Position;
        geriçekil = false;
        timer2 = ReturnSeconds;
        if (Tharvalis != null) tharvalistransformforonce = Tharvalis.Transform.Position;
    }

    /// <summary>Attack clip, the dive begins.</summary>
    public void attackdayaklastrue() => attackdayaklas = true;

    /// <summary>Attack clip, the strike: every collider of the hero in the circle takes a blow.</summary>
    public void attackonanimasyon()
    {
        if (backtothestarterpointobject == null || Tharvalis == null) return;
        found.Clear();
        int n = World.Physics.OverlapCircleAll(backtothestarterpointobject.Transform.Position2D, StrikeRadius, layermask, found);
        for (int i = 0; i < n; i++)
            PlayerStrike.Land(this, tharvalisanimasyon, shieldbarscript, DemageShield, Demage, shieldsound, shieldbreaksound,
                tharvalisgetDemagesound, bloodeffectfortharvalis, Tharvalis.Transform, PlayerStrike.HitLog);
    }

    /// <summary>Attack clip, its end.</summary>
    public void attackanimasyondisabled()
    {
        attackdayaklas = false;
        FlyingEnemyAnimasyon?.SetBool(AttackBool, false);
    }

    public void IdleBackTrue()
    {
        if (!isdead) FlyingEnemyAnimasyon?.SetBool(IdleBackBool, true);
    }

    /// <summary>Takes damage, with no lower bound and no test of death.</summary>
    public void GetHit(int Demage)
    {
        currentcan -= Demage;
        FlyingEnemyAnimasyon?.SetBool(IdleBackBool, false);
        FlyingEnemyAnimasyon?.SetTrigger(TakeHitTrigger);
    }

    /// <summary>Removed 5 s after it died.</summary>
    public IEnumerator<Wait> MutlakOLum()
    {
        yield return Wait.Seconds(RemovalSeconds);
        Destroy(GameObject);
    }

    public void disabledeverything() => Enabled = false;

    public void destroy() => Destroy(GameObject);

    public override void OnCollisionBegin(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(FighterCore.PlayerTag)) tharvalisdegdi = true;
    }

    public override void OnCollisionEnd(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(FighterCore.PlayerTag)) tharvalisdegdi = false;
    }
}
