namespace Tharvalis.Desktop;

/// <summary>The on-screen controls: the move pad's two halves and the four action buttons.</summary>
public enum TouchControl
{
    Left,
    Right,
    Jump,
    Attack,
    Power,
    Guard,
}
