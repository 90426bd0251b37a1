namespace Tharvalis.Game;

/// <summary>The checkpoint manager of "yenisahne 4": areas of 9, 7, 12 and 10 enemies.</summary>
public sealed class Yenisahne4CheckPointManager : CorridorCheckPointManager
{
    private static readonly int[] Counts = { 9, 7, 12, 10 };

    protected override int[] AreaCounts => Counts;
}
