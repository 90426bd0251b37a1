namespace Tharvalis.Engine;

/// <summary>How a rigid body moves: by forces and contacts, only by its velocity, or not at all.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its own velocity; pushes dynamic bodies, is not pushed.</summary>
    Kinematic,

    /// <summary>Does not move by physics at all.</summary>
    Static,
}
