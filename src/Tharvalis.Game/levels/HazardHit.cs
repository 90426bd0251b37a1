using Tharvalis.Engine;

namespace Tharvalis.Game.Levels;

/// <summary>What the hazards share: finding the hero's animator and shield bar once, and the hero's guard state.</summary>
internal static class HazardHit
{
    public const string HeroName = ObjectNames.Hero;

    public static bool IsHero(Collider2D other) => other.GameObject.Name == HeroName;

    /// <summary>The hero's animator (his first-layer state tells whether his shield is up).</summary>
    public static Animator? HeroAnimator(World world) => world.Find(HeroName)?.GetComponent<Animator>();

    public static bool Shielded(Animator? heroAnimator) => heroAnimator != null && heroAnimator.IsInState(HeroStates.OnShield);

    /// <summary>Wears the shield and plays the breaking sound if that empties it, the shield sound otherwise.</summary>
    public static void WearShield(shieldbar? bar, int shieldDamage, AudioSource? shieldSound, AudioSource? breakSound)
    {
        float before = bar?.shieldBar != null ? bar.shieldBar.Value : 0f;
        bar?.Shield(shieldDamage);
        if (before - shieldDamage <= 0f) breakSound?.Play();
        else shieldSound?.Play();
    }
}
