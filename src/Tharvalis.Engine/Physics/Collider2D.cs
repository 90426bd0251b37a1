namespace Tharvalis.Engine;

/// <summary>Base of the collider components (box, circle, capsule, polygon, tiles).</summary>
public abstract partial class Collider2D : Component
{
}
