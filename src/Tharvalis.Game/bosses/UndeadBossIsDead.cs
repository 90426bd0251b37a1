using Tharvalis.Engine;

namespace Tharvalis.Game;

/// <summary>
/// The undead boss's death routine. Its public flag <see cref="undeadisnomore"/> tells the hero's
/// movement, combo and guard that the boss has died and the ending has the stage. The routine
/// itself (blinking around the hero, the collapse that sets the flag) belongs to the undead
/// boss's fight; until that fight is in the game the flag stays false.
/// </summary>
public sealed class UndeadBossIsDead : Component
{
    public static UndeadBossIsDead? instance;

    /// <summary>The boss's death animation "UndeadIsDead" is playing.</summary>
    public bool undeadisnomore;

    public override void OnCreate() => instance = this;
}
