namespace Tharvalis.Game.Combat;

/// <summary>Tells the hero's controls that a boss whose end stops the fight is done (the undead boss's collapse).</summary>
public interface IBossEnd
{
    bool BossIsNoMore { get; }
}
