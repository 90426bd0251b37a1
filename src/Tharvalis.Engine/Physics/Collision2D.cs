namespace Tharvalis.Engine;

/// <summary>A solid contact as its components see it: the other collider and where they touch.</summary>
public sealed partial class Collision2D
{
}
