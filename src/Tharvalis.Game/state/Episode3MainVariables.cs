namespace Tharvalis.Game.State;

/// <summary>The battle flag of episode 3.</summary>
public static class Episode3MainVariables
{
    /// <summary>The battle of episode 3 is running: battle music, and the fast skeletons fight without waiting to notice the hero.</summary>
    public static bool isBATTLE;
}
