namespace Tharvalis.Game;

/// <summary>The checkpoint manager of "yenisahne 5": areas of 7, 7, 12 and 9 enemies.</summary>
public sealed class Yenisahne5CheckPointManager : CorridorCheckPointManager
{
    private static readonly int[] Counts = { 7, 7, 12, 9 };

    protected override int[] AreaCounts => Counts;
}
