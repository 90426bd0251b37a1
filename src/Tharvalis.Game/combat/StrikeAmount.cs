namespace Tharvalis.Game.Combat;

/// <summary>What one strike of a dispatch row deals: the sword's damage, a fixed amount, or nothing (the tag is not struck).</summary>
public readonly struct StrikeAmount
{
    private enum Kind : byte { NotStruck, Sword, Fixed }

    private readonly Kind kind;
    private readonly int value;

    private StrikeAmount(Kind kind, int value)
    {
        this.kind = kind;
        this.value = value;
    }

    /// <summary>The sword damage of the moment ("SwordDemage").</summary>
    public static StrikeAmount Sword => new(Kind.Sword, 0);

    public static StrikeAmount Fixed(int amount) => new(Kind.Fixed, amount);

    /// <summary>This strike passes the tag by.</summary>
    public static StrikeAmount NotStruck => new(Kind.NotStruck, 0);

    public bool Strikes => kind != Kind.NotStruck;

    public bool IsSword => kind == Kind.Sword;

    /// <summary>The amount dealt, given the sword damage of the moment.</summary>
    public int Resolve(int swordDamage) => kind switch
    {
        Kind.Sword => swordDamage,
        Kind.Fixed => value,
        _ => 0,
    };

    public override string ToString() => kind switch
    {
        Kind.Sword => "sword",
        Kind.Fixed => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "not struck",
    };
}
