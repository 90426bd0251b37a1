namespace Tharvalis.Game.Levels;

/// <summary>The checkpoint manager of "yenisahne 5" and "yenisahne 6" (its counts come from the episode's rosters).</summary>
public sealed class Yenisahne5CheckPointManager : CorridorCheckPointManager
{
}
