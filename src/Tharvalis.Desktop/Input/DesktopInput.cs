using System.Numerics;
using Raylib_cs;
using Tharvalis.Engine;

namespace Tharvalis.Desktop;

/// <summary>
/// The live input of the window: keyboard and gamepad through the bindings, the on-screen
/// controls, and the mouse. The host calls <see cref="Sample"/> before each step; a left click
/// that lands on no on-screen control becomes a tap for the game's UI.
/// </summary>
internal sealed class DesktopInput : IInputProvider
{
    private ControlBindings bindings;
    private readonly Func<Key, bool> isDown = static k => Raylib.IsKeyDown(KeyMap.ToRaylib(k));
    private readonly Vector2[] pointers = new Vector2[11];
    private readonly List<Vector2> taps = new();
    private Vector2 mouse;
    private bool leftOnCanvas;
    private bool pointerDown;
    private readonly DeviceTracker devices = new();

    public DesktopInput(ControlBindings bindings, TouchControls touch)
    {
        this.bindings = bindings;
        Touch = touch;
    }

    public TouchControls Touch { get; }

    /// <summary>The keys of each action; the settings panel changes them while the game runs.</summary>
    public ControlBindings Bindings
    {
        get => bindings;
        set => bindings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The last sample's touches turned the on-screen controls on.</summary>
    public bool TouchedNow { get; private set; }

    /// <summary>Mouse position in canvas pixels (for the on-screen controls' drawing).</summary>
    public Vector2 Mouse => mouse;

    public void Sample(CanvasScaler scaler)
    {
        mouse = scaler.WindowToCanvas(Raylib.GetMousePosition());
        int n = 0;
        bool leftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (leftDown) pointers[n++] = mouse;
        int touchPoints = Raylib.GetTouchPointCount();
        TouchedNow = Touch.NoteTouches(touchPoints, leftDown || Raylib.IsMouseButtonDown(MouseButton.Right));
        pointerDown = leftDown || touchPoints > 0 || Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);
        int touches = Math.Min(touchPoints, pointers.Length - n);
        for (int i = 0; i < touches; i++) pointers[n++] = scaler.WindowToCanvas(Raylib.GetTouchPosition(i));
        Touch.Update(pointers.AsSpan(0, n));

        taps.Clear();
        leftOnCanvas = leftDown && Touch.HitTest(mouse) == null;
        if (LeftPressed() && CanvasScaler.OnCanvas(mouse) && Touch.HitTest(mouse) == null)
            taps.Add(mouse);
    }

    /// <summary>Presses the library loses (a click down and up between two frames) are caught here, when the platform allows.</summary>
    public ClickCatcher? Clicks { get; set; }

    private int libraryPressDue;

    /// <summary>
    /// A left press this frame: the library's, or one the catcher saw. A press the catcher sees
    /// first shows in the library's state a frame or two later (the library reads its events at the
    /// end of the frame): that one is the same click and is not counted again.
    /// </summary>
    private bool LeftPressed()
    {
        int caught = Clicks?.TakeLeftPresses() ?? 0;
        if (caught > 0 && !Raylib.IsWindowFocused()) caught = 0;
        return MergePresses(Raylib.IsMouseButtonPressed(MouseButton.Left), caught, ref libraryPressDue);
    }

    /// <summary>
    /// This frame's press from the library's (<paramref name="library"/>) and the catcher's
    /// (<paramref name="caught"/>); <paramref name="due"/> counts the frames in which the library may
    /// still report a press the catcher has counted already.
    /// </summary>
    internal static bool MergePresses(bool library, int caught, ref int due)
    {
        if (library && caught == 0 && due > 0)
        {
            due = 0;
            return false;
        }
        if (caught > 0)
        {
            if (!library) due = 3;
            return true;
        }
        if (due > 0) due--;
        return library;
    }

    public void Poll(long frame, InputFrame into)
    {
        var pad = ReadGamepad();
        InputMapper.Map(bindings, isDown, in pad, into, devices, pointerDown);
        Touch.Apply(into);
        into.Mouse[0] = leftOnCanvas;
        into.Mouse[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        into.Mouse[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        into.MousePosition = mouse;
        into.ScrollWheel = Raylib.GetMouseWheelMove();
        for (int i = 0; i < taps.Count; i++) into.Taps.Add(taps[i]);
    }

    private static GamepadState ReadGamepad()
    {
        const int pad = 0;
        if (!Raylib.IsGamepadAvailable(pad)) return default;
        return new GamepadState
        {
            Connected = true,
            LeftX = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            LeftY = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            A = Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown),
            B = Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight),
            X = Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceLeft),
            Y = Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceUp),
            LeftBumper = Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftTrigger1),
            Start = Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight),
            DpadUp = Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp),
            DpadDown = Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown),
            DpadLeft = Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
            DpadRight = Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
        };
    }
}
