namespace Tharvalis.Game.Enemies;

/// <summary>
/// The fighter core with the blow's numbers of its own (<c>Demage</c>, <c>DemageShield</c>), the
/// flag of touching another fighter (<c>iscolliding</c>) and the second health pool's hit: every
/// fighter class but the reduced skeleton.
/// </summary>
public abstract class ArmedFighterCore : FighterCore
{
    /// <summary>Health the hero loses from one unguarded blow.</summary>
    public int Demage;

    /// <summary>Shield points the hero's shield loses from one guarded blow.</summary>
    public int DemageShield;

    /// <summary>Touched another fighter; cleared when a slide ends.</summary>
    public bool iscolliding;

    protected ArmedFighterCore(string kind) : base(kind)
    {
        Demage = Numbers.Damage;
        DemageShield = Numbers.ShieldDamage;
    }

    protected sealed override int BlowDamage => Demage;
    protected sealed override int BlowShieldDamage => DemageShield;

    protected sealed override bool TouchingFighter
    {
        get => iscolliding;
        set => iscolliding = value;
    }

    /// <summary>Takes damage from the second health pool (no part of the game calls it).</summary>
    public void gethurtsimpleskeleton2(int Demage) => HurtSecondPool(Demage);
}
