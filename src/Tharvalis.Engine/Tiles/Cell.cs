namespace Tharvalis.Engine;

/// <summary>A cell of a tile grid: column x, row y (row 0 is the lowest, y grows upward).</summary>
public readonly record struct Cell(int X, int Y) : IComparable<Cell>
{
    /// <summary>Row by row from the bottom, left to right within a row.</summary>
    public int CompareTo(Cell other)
    {
        int c = Y.CompareTo(other.Y);
        return c != 0 ? c : X.CompareTo(other.X);
    }

    public override string ToString() => $"({X}, {Y})";
}
