namespace Tharvalis.Engine;

/// <summary>A rectangle of whole cells: the lower-left cell and the size in cells.</summary>
public readonly record struct CellRect(int X, int Y, int Width, int Height)
{
    public int Top => Y + Height;
    public int Right => X + Width;

    public bool Contains(Cell c) => c.X >= X && c.X < Right && c.Y >= Y && c.Y < Top;
}
