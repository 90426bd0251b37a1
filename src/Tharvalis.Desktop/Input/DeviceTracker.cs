using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// Which device the player used last: the one that was pressed most recently, counted from the
/// frame of its first press (a key going down, a pad button or the stick pushed out of its dead
/// zone, a mouse button or a touch), so the prompts switch on that very frame. A device only
/// held, or a mouse only moved, changes nothing.
/// </summary>
public sealed class DeviceTracker
{
    private readonly bool[] keysBefore = new bool[InputFrame.KeyCount];
    private GamepadState padBefore;
    private bool pointerBefore;

    public InputDevice Device { get; private set; } = InputDevice.Keyboard;

    /// <summary>
    /// Notes this frame's raw keyboard keys (before the pad's buttons are added to them), the
    /// pad and whether a mouse button or a touch is down; returns the device in hand now.
    /// </summary>
    public InputDevice Note(bool[] keys, in GamepadState pad, bool pointer, float deadZone)
    {
        bool keyPressed = false;
        for (int k = 1; k < InputFrame.KeyCount; k++)
        {
            if (keys[k] && !keysBefore[k]) keyPressed = true;
            keysBefore[k] = keys[k];
        }
        bool padPressed = pad.Connected && (Pressed(pad.A, padBefore.A) || Pressed(pad.B, padBefore.B) || Pressed(pad.X, padBefore.X)
            || Pressed(pad.Y, padBefore.Y) || Pressed(pad.LeftBumper, padBefore.LeftBumper) || Pressed(pad.Start, padBefore.Start)
            || Pressed(pad.DpadUp, padBefore.DpadUp) || Pressed(pad.DpadDown, padBefore.DpadDown) || Pressed(pad.DpadLeft, padBefore.DpadLeft)
            || Pressed(pad.DpadRight, padBefore.DpadRight) || Pressed(Pushed(pad, deadZone), Pushed(padBefore, deadZone)));
        bool pointerPressed = pointer && !pointerBefore;
        padBefore = pad;
        pointerBefore = pointer;
        // Two devices pressed on one frame: the keyboard wins over the mouse (it is the one the prompts name), the pad over both.
        if (padPressed) Device = InputDevice.Gamepad;
        else if (keyPressed) Device = InputDevice.Keyboard;
        else if (pointerPressed) Device = InputDevice.Pointer;
        return Device;
    }

    private static bool Pressed(bool now, bool before) => now && !before;

    private static bool Pushed(in GamepadState pad, float deadZone) =>
        pad.Connected && (MathF.Abs(pad.LeftX) > deadZone || MathF.Abs(pad.LeftY) > deadZone);
}
