namespace Tharvalis.Game.Content;

/// <summary>
/// The timing of one kind's attack clip: its length, when the blow is armed (the weapon is at
/// the top of its wind-up), and the strike frame. The wind-up is held long enough to be seen.
/// </summary>
public sealed record FighterMotion(SwingStyle Style, float AttackLength, float ArmedTime, float StrikeTime)
{
    /// <summary>How fast the walk cycle turns (1 is the skeleton's stroll).</summary>
    public float WalkRate { get; init; } = 1f;

    /// <summary>The operation the death clip calls at its end (the corpse stays, or the fighter is removed).</summary>
    public string DeathEnd { get; init; } = "isenabled";

    public static FighterMotion Overhead => new(SwingStyle.Overhead, 0.9f, 0.3f, 0.48f);
}
