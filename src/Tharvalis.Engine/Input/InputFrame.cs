using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// What the input provider reports for one frame: the touch layer's axes and buttons, the
/// platform's keys and mouse, and the clicks and UI-button presses of the frame. The engine
/// turns consecutive frames into "pressed this frame" flags.
/// </summary>
public sealed class InputFrame
{
    public const int KeyCount = (int)Key.F12 + 1;
    public const int MouseButtons = 3;

    /// <summary>Touch-layer axis "Horizontal", -1 to 1.</summary>
    public float Horizontal;

    /// <summary>Touch-layer axis "Vertical", -1 to 1.</summary>
    public float Vertical;

    /// <summary>Touch-layer buttons "Jump", "Fire1", "Fire2".</summary>
    public bool Jump, Fire1, Fire2;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] Mouse = new bool[MouseButtons];

    /// <summary>Mouse position in canvas pixels, when known.</summary>
    public Vector2 MousePosition;

    /// <summary>Mouse wheel travel this frame (positive away from the player).</summary>
    public float ScrollWheel;

    /// <summary>Clicks (taps) at canvas coordinates made this frame.</summary>
    public readonly List<Vector2> Taps = new();

    /// <summary>Names of objects whose UI button is pressed this frame (automation).</summary>
    public readonly List<string> ButtonPresses = new();

    /// <summary>The device the player used last (the prompts show its keys or buttons).</summary>
    public InputDevice Device;

    public void Clear()
    {
        Horizontal = Vertical = ScrollWheel = 0f;
        Jump = Fire1 = Fire2 = false;
        Array.Clear(Keys);
        Array.Clear(Mouse);
        Taps.Clear();
        ButtonPresses.Clear();
        Device = InputDevice.Keyboard;
    }

    public void CopyTo(InputFrame other)
    {
        other.Horizontal = Horizontal;
        other.Vertical = Vertical;
        other.Jump = Jump;
        other.Fire1 = Fire1;
        other.Fire2 = Fire2;
        Array.Copy(Keys, other.Keys, KeyCount);
        Array.Copy(Mouse, other.Mouse, MouseButtons);
        other.MousePosition = MousePosition;
        other.ScrollWheel = ScrollWheel;
        other.Taps.Clear();
        other.Taps.AddRange(Taps);
        other.ButtonPresses.Clear();
        other.ButtonPresses.AddRange(ButtonPresses);
        other.Device = Device;
    }
}

/// <summary>The kinds of device a player plays with.</summary>
public enum InputDevice
{
    /// <summary>The keyboard (and the mouse beside it: its prompts are the keys).</summary>
    Keyboard,

    /// <summary>A gamepad.</summary>
    Gamepad,

    /// <summary>The mouse or a touch screen alone (clicks and taps).</summary>
    Pointer,
}

/// <summary>Feeds the engine one <see cref="InputFrame"/> per frame (keyboard and touch on the desktop, a script in tests).</summary>
public interface IInputProvider
{
    /// <summary>Fills <paramref name="into"/> (already cleared) with the state of frame <paramref name="frame"/> (counted from 0).</summary>
    void Poll(long frame, InputFrame into);
}

/// <summary>No input at all.</summary>
public sealed class NoInput : IInputProvider
{
    public void Poll(long frame, InputFrame into) { }
}
