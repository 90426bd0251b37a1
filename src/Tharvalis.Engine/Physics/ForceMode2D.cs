namespace Tharvalis.Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force over the next physics step (mass times acceleration).</summary>
    Force,

    /// <summary>A change of momentum at once (mass times velocity change).</summary>
    Impulse,
}
