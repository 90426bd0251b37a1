namespace Tharvalis.Engine;

/// <summary>How far a scroll view's content may move.</summary>
public enum ScrollMovement : byte
{
    /// <summary>The content never leaves the viewport's bounds.</summary>
    Clamped,

    /// <summary>The content moves freely.</summary>
    Unrestricted,
}
