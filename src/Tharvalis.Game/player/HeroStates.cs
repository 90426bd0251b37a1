namespace Tharvalis.Game.Player;

/// <summary>The hero's animation states that his components test, spelled as the animator names them.</summary>
public static class HeroStates
{
    public const string Idle = "FuriousTharvalisIdle";
    public const string Run = "FuriousTharvalisRun";
    public const string Jumping = "FuriousTharvalisJumping";
    public const string ComboHit1 = "FuriousTharvalisComboHit1";
    public const string ComboHit2 = "FuriousTharvalisComboHit2";
    public const string ComboHit3 = "FuriousTharvalisComboHit3";
    public const string OnShield = "FuriousTharvalisisonShield";
    public const string Death = "FuriousTharvalisDeathAnimation";
    public const string Skill = "FuriousTharvalisSkill";

    // Air strikes (the air combo drives them).
    public const string AttackOnAir = "FuriousTharvalisAttackOnAir";
    public const string AttackOnAirSecond = "FuriousTharvalisAttackOnAirSecond";
    public const string AttackOnAirThird = "FuriousTharvalisAttackOnAirThird";

    // States of later scenes in which the hero may not start a jump.
    public const string AirAttackStart = "attackonair1";
    public const string FinalJump = "finalzıpla";
    public const string FinalRun = "finalrun";

    /// <summary>The state the guard flip looks for (no state of the hero carries this name).</summary>
    public const string GuardFlip = "tharvalisonguard";
}

/// <summary>The hero's animation parameters.</summary>
public static class HeroParams
{
    public const string Speed = "speed";
    public const string IsJumping = "isJumping";
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string Attack3 = "Attack3";
    public const string OnGuard = "tharvalisonguard";
    public const string IsDead = "isdead";
    public const string IsKilling = "iskilling";
    public const string AttackOnAirFirst = "AttackOnAirFirst";
    public const string AttackOnAir2 = "Attackonair2";
    public const string AttackOnAir3 = "attackonair3";
}
