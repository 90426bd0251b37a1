using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>Whether the hero lies dead: his animation (first layer) shows the death animation.</summary>
internal static class HeroDeath
{
    public static bool IsDead(GameObject? hero)
    {
        if (hero == null || hero.IsGone) return false;
        var a = hero.GetComponent<Animator>();
        return a != null && a.IsInState(HeroStates.Death);
    }
}
