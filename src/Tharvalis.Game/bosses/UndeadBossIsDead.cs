using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Bosses;

/// <summary>
/// The undead boss's death routine, on the boss and disabled until the boss's health is gone.
/// It makes the boss blink around the hero four times, then to the place on the top floor where
/// it collapses (<see cref="lastposition"/>); once the collapse "UndeadIsDead" plays,
/// <see cref="undeadisnomore"/> tells the hero's controls and the ending that the boss is done.
/// </summary>
public sealed class UndeadBossIsDead : Component, IBossEnd
{
    public static UndeadBossIsDead? instance;

    /// <summary>The boss's death animation "UndeadIsDead" is playing.</summary>
    public bool undeadisnomore;

    bool IBossEnd.BossIsNoMore => undeadisnomore;

    /// <summary>Where the boss collapses: a marker on the top floor.</summary>
    public GameObject? lastposition;

    /// <summary>Blinks so far.</summary>
    public int counter;

    public Transform? tharvalis;
    public Animator? animator;

    public override void OnCreate()
    {
        instance = this;
        tharvalis = World.FindIncludingInactive(ObjectNames.Hero)?.Transform;
        animator = GetComponent<Animator>();
    }

    public override void OnFirstFrame()
    {
        if (animator != null && !animator.GetBool(UndeadBossScript.DeadBool)) animator.SetTrigger(UndeadBossScript.BlinkTrigger);
    }

    public override void OnFrame()
    {
        if (animator != null && animator.IsInState(UndeadBossScript.DeathState)) undeadisnomore = true;
        var p = Transform.Position;
        if (p.Z != 0f) Transform.Position = new Vector3(p.X, p.Y, 0f);
        if (tharvalis != null) UndeadFacing.TurnToward(Transform, tharvalis.Position);
    }

    /// <summary>One blink: four places around the hero, then the collapse place, then the collapse itself.</summary>
    public void sifirlatransform()
    {
        var hero = tharvalis?.Position ?? Transform.Position;
        switch (counter)
        {
            case 0: MoveTo(hero + new Vector3(7f, 6f, 0f)); break;
            case 1: MoveTo(hero + new Vector3(-7f, 4f, 0f)); break;
            case 2: MoveTo(hero + new Vector3(-10f, 8f, 0f)); break;
            case 3: MoveTo(hero + new Vector3(10f, 2f, 0f)); break;
            case 4:
                if (lastposition != null) MoveTo(lastposition.Transform.Position);
                break;
            default:
                animator?.SetBool(UndeadBossScript.DeadBool, true);
                var p = Transform.Position;
                Transform.Position = new Vector3(p.X, p.Y, 0f);
                return;
        }
        counter++;
    }

    private void MoveTo(Vector3 at) => Transform.Position = at;
}
