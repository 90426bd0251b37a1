using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Content;

/// <summary>What a scene gives one of the court's fighters (the vezir or the king).</summary>
public sealed record CourtFighterSetup
{
    public const float DefaultScale = 1.6f;

    /// <summary>"Vezir" or "THEKING": the fight reads the name.</summary>
    public string Name { get; init; } = TheVezir.VezirName;

    public Vector3 Position { get; init; }
    public float Scale { get; init; } = DefaultScale;
    public bool FacingLeft { get; init; } = true;

    /// <summary>The fight starts switched off; the closing story switches it on.</summary>
    public bool FightEnabled { get; init; }

    public int MaxHealth { get; init; } = FighterData.Current.Bosses.Court.Health;
    public int HitsBeforeDash { get; init; } = FighterData.Current.Bosses.Court.HitsBeforeDash;
    public float Speed { get; init; } = FighterData.Current.Bosses.Court.Speed;
    public int Damage { get; init; } = FighterData.Current.Bosses.Court.Damage;
    public float StrikeRadius { get; init; } = FighterData.Current.Bosses.Court.StrikeRadius;
    public float AttackInterval { get; init; } = FighterData.Current.Bosses.Court.AttackInterval;
    public float SightSideways { get; init; } = FighterData.Current.Bosses.Court.SightSideways;
    public float SightUp { get; init; } = FighterData.Current.Bosses.Court.SightUp;
    public int Mask { get; init; } = GameLayers.Mask(GameLayers.Player);

    public UiSlider? HealthBar { get; init; }
    public ObjectTemplate? BloodEffect { get; init; }
    public shieldbar? ShieldBar { get; init; }
    public GameObject? ClosingScene { get; init; }
    public int SortingOrder { get; init; } = FigureOrder.Boss;
}
