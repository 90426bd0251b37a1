namespace Tharvalis.Desktop;

/// <summary>One gamepad as read this frame (all false and 0 when none is connected).</summary>
public struct GamepadState
{
    public bool Connected;
    public float LeftX, LeftY;
    public bool A, B, X, Y, LeftBumper, Start;
    public bool DpadUp, DpadDown, DpadLeft, DpadRight;
}
