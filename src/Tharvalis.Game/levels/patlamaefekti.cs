using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>
/// An explosion zone. The hero caught in it loses <see cref="hit"/> health, or, behind his
/// shield, shield wear and 100 less health (never less than none).
/// </summary>
public sealed class patlamaefekti : Component
{
    public int hit = 100;
    public int DemageShield = 50;
    public AudioSource? shieldsound;
    public AudioSource? shieldbreaksound;
    public shieldbar? shieldbarscript;

    private Animator? heroAnimator;

    public override void OnFirstFrame()
    {
        var hero = World.Find(HazardHit.HeroName);
        shieldbarscript = hero?.GetComponentInChildren<shieldbar>(includeInactive: true);
        heroAnimator = hero?.GetComponent<Animator>();
    }

    public override void OnTriggerBegin(Collider2D other)
    {
        if (!HazardHit.IsHero(other)) return;
        // The zone may be touched in the frame it appears, before its first frame.
        heroAnimator ??= other.GameObject.GetComponent<Animator>();
        shieldbarscript ??= other.GameObject.GetComponentInChildren<shieldbar>(includeInactive: true);
        if (HazardHit.Shielded(heroAnimator))
        {
            HazardHit.WearShield(shieldbarscript, DemageShield, shieldsound, shieldbreaksound);
            // Behind the shield the blast costs 100 less; it never heals.
            cancs.ornek?.demage(Math.Max(0, hit - 100));
            return;
        }
        Log("TheGreatWarriorIsAttacking");
        cancs.ornek?.demage(hit);
    }
}
