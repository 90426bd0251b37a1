namespace Tharvalis.Engine;

/// <summary>A kind of tile: a name, the colour it is drawn in, and whether the tile collider makes it solid.</summary>
public sealed class Tile
{
    public Tile(string name, Color color, bool collides = true)
    {
        Name = name;
        Color = color;
        Collides = collides;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>Whether the tile collider includes cells of this tile.</summary>
    public bool Collides { get; }

    public override string ToString() => Name;
}
