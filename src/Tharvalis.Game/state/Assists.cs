namespace Tharvalis.Game.State;

/// <summary>
/// Assist settings for players who want the story more than the challenge. They are chosen at
/// start (the command line's <c>--invincible</c>) and hold for the whole run.
/// </summary>
public static class Assists
{
    /// <summary>The hero takes no damage and his shield never breaks; everything else plays as usual.</summary>
    public static bool Invincible;
}
