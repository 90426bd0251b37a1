namespace Tharvalis.Game.Levels;

/// <summary>The checkpoint manager of "yenisahne 4" (its counts come from the episode's rosters).</summary>
public sealed class Yenisahne4CheckPointManager : CorridorCheckPointManager
{
}
