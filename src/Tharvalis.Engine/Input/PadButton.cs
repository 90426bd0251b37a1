namespace Tharvalis.Engine;

/// <summary>The buttons of a gamepad the game names in its prompts (the face buttons by their letters).</summary>
public enum PadButton
{
    None = 0,
    A, B, X, Y,
    LeftBumper, RightBumper,
    Start, Back,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftStick,
}
