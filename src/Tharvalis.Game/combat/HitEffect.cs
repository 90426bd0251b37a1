namespace Tharvalis.Game.Combat;

/// <summary>Which effect a hit spawns at the struck object.</summary>
public enum HitEffect
{
    /// <summary>The blood effect (most enemies).</summary>
    Blood,

    /// <summary>The undead effect (the undead boss, the lightning caster, the vezir in the air).</summary>
    Undead,
}
