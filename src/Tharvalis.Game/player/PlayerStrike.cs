using Tharvalis.Engine;

namespace Tharvalis.Game.Player;

/// <summary>
/// An enemy blow that lands on the hero. Behind a raised shield it wears the shield bar down
/// and plays the shield sound (the breaking one when the bar would reach 0 or below); otherwise
/// the hero bleeds and loses health through his health component.
/// </summary>
public static class PlayerStrike
{
    /// <summary>What a fighter's landed blow writes to the log.</summary>
    public const string HitLog = "I hit the player tharvalis";

    /// <summary>The hero's animation state while he holds his shield up.</summary>
    public const string GuardState = "FuriousTharvalisisonShield";

    public static void Land(Component striker, Animator? playerAnimation, shieldbar? shieldBar, int shieldDamage, int damage,
        AudioSource? shieldSound, AudioSource? shieldBreakSound, AudioSource? hitSound, ObjectTemplate? bloodEffect,
        Transform player, string? logLine)
    {
        if (playerAnimation != null && playerAnimation.IsInState(GuardState))
        {
            float before = shieldBar?.shieldBar != null ? shieldBar.shieldBar.Value : 0f;
            shieldBar?.Shield(shieldDamage);
            if (before - shieldDamage <= 0f) shieldBreakSound?.Play();
            else shieldSound?.Play();
            return;
        }
        if (logLine != null) striker.Log(logLine);
        hitSound?.Play();
        if (bloodEffect != null) striker.Instantiate(bloodEffect, player.Position, player.EulerAngles);
        cancs.ornek?.demage(damage);
    }
}
