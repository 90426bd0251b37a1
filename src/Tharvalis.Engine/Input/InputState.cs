using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The input as the game sees it in this frame. <see cref="Touch"/> is the touch layer (virtual
/// axes "Horizontal" and "Vertical", buttons "Jump", "Fire1", "Fire2"); the rest is the
/// platform's own input: its button "Jump" (the space key), keys and mouse buttons.
/// <para>
/// A modal screen (an advert, a pause menu) takes the frame's input for itself with
/// <see cref="Swallow"/>: for the rest of that frame the game sees nothing held and nothing
/// pressed, and whatever was held then stays hidden until it is let go, so the key that closes
/// a screen does not also act in the game under it.
/// </para>
/// </summary>
public sealed class InputState
{
    private static readonly List<Vector2> NoTaps = new();
    private static readonly List<string> NoPresses = new();

    private InputFrame current = new();
    private InputFrame previous = new();
    private readonly bool[] heldKeys = new bool[InputFrame.KeyCount];
    private readonly bool[] heldMouse = new bool[InputFrame.MouseButtons];
    private bool heldJump, heldFire1, heldFire2, heldHorizontal, heldVertical;
    private bool swallowed;

    public InputState() => Touch = new TouchLayer(this);

    public IInputProvider Provider { get; set; } = new NoInput();

    public TouchLayer Touch { get; }

    /// <summary>The raw state of this frame as the provider gave it (the recorder reads it).</summary>
    public InputFrame Current => current;

    /// <summary>The frame's input has been taken by a modal screen.</summary>
    public bool IsSwallowed => swallowed;

    public Vector2 MousePosition => current.MousePosition;

    /// <summary>The device the player used last.</summary>
    public InputDevice Device => current.Device;

    public float ScrollWheel => swallowed ? 0f : current.ScrollWheel;

    public IReadOnlyList<Vector2> Taps => swallowed ? NoTaps : current.Taps;

    public IReadOnlyList<string> ButtonPresses => swallowed ? NoPresses : current.ButtonPresses;

    internal void BeginFrame(long frameIndex)
    {
        (previous, current) = (current, previous);
        current.Clear();
        swallowed = false;
        // A frame run at once (a skipped scene) gets no input; what is held stays held until let go.
        if (Neutral) return;
        Provider.Poll(frameIndex, current);
        current.Horizontal = Math.Clamp(current.Horizontal, -1f, 1f);
        current.Vertical = Math.Clamp(current.Vertical, -1f, 1f);
        // Controls held through a swallowed frame count again once they are let go.
        for (int k = 0; k < heldKeys.Length; k++)
            if (heldKeys[k] && !current.Keys[k]) heldKeys[k] = false;
        for (int b = 0; b < heldMouse.Length; b++)
            if (heldMouse[b] && !current.Mouse[b]) heldMouse[b] = false;
        heldHorizontal &= current.Horizontal != 0f;
        heldVertical &= current.Vertical != 0f;
        heldJump &= current.Jump;
        heldFire1 &= current.Fire1;
        heldFire2 &= current.Fire2;
    }

    /// <summary>Frames see no input at all (the frames of a skipped scene); the provider is not asked.</summary>
    internal bool Neutral;

    /// <summary>The rest of this frame sees no input; what is held now stays hidden until it is released.</summary>
    public void Swallow()
    {
        swallowed = true;
        for (int k = 0; k < heldKeys.Length; k++) heldKeys[k] |= current.Keys[k];
        for (int b = 0; b < heldMouse.Length; b++) heldMouse[b] |= current.Mouse[b];
        heldHorizontal |= current.Horizontal != 0f;
        heldVertical |= current.Vertical != 0f;
        heldJump |= current.Jump;
        heldFire1 |= current.Fire1;
        heldFire2 |= current.Fire2;
    }

    private bool KeyNow(int k) => !swallowed && current.Keys[k] && !heldKeys[k];

    public bool GetKey(Key key) => KeyNow((int)key);

    public bool GetKeyDown(Key key) => KeyNow((int)key) && !previous.Keys[(int)key];

    public bool GetKeyUp(Key key) => !swallowed && !current.Keys[(int)key] && previous.Keys[(int)key] && !heldKeys[(int)key];

    private bool MouseNow(int b) => !swallowed && current.Mouse[b] && !heldMouse[b];

    /// <summary>Mouse button: 0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => MouseNow(button);

    public bool GetMouseButtonDown(int button) => MouseNow(button) && !previous.Mouse[button];

    public bool GetMouseButtonUp(int button) => !swallowed && !current.Mouse[button] && previous.Mouse[button] && !heldMouse[button];

    /// <summary>
    /// The platform's own keyboard axes, unsmoothed: "Horizontal" is -1 while A or Left is held,
    /// 1 while D or Right is, 0 with neither or both; "Vertical" the same with S or Down and W or Up.
    /// </summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => KeyAxis(Key.A, Key.Left, Key.D, Key.Right),
        "Vertical" => KeyAxis(Key.S, Key.Down, Key.W, Key.Up),
        _ => throw new ArgumentException($"Unknown keyboard axis '{name}'.", nameof(name)),
    };

    private float KeyAxis(Key negative, Key negative2, Key positive, Key positive2)
    {
        float v = 0f;
        if (GetKey(negative) || GetKey(negative2)) v -= 1f;
        if (GetKey(positive) || GetKey(positive2)) v += 1f;
        return v;
    }

    /// <summary>The platform's own buttons: "Jump" is the space key.</summary>
    public bool GetButton(string name) => name == "Jump" ? GetKey(Key.Space) : throw UnknownButton(name);

    public bool GetButtonDown(string name) => name == "Jump" ? GetKeyDown(Key.Space) : throw UnknownButton(name);

    private static ArgumentException UnknownButton(string name) => new($"Unknown input button '{name}'.", nameof(name));

    /// <summary>The touch layer's virtual axes and buttons.</summary>
    public sealed class TouchLayer
    {
        private readonly InputState s;

        internal TouchLayer(InputState s) => this.s = s;

        public float GetAxis(string name) => name switch
        {
            "Horizontal" => s.swallowed || s.heldHorizontal ? 0f : s.current.Horizontal,
            "Vertical" => s.swallowed || s.heldVertical ? 0f : s.current.Vertical,
            _ => throw new ArgumentException($"Unknown touch axis '{name}'.", nameof(name)),
        };

        public bool GetButton(string name) => Now(name);

        public bool GetButtonDown(string name) => Now(name) && !Held(s.previous, name);

        public bool GetButtonUp(string name) => !s.swallowed && !Held(s.current, name) && Held(s.previous, name) && !Hidden(name);

        private bool Now(string name) => !s.swallowed && Held(s.current, name) && !Hidden(name);

        private bool Hidden(string name) => name switch
        {
            "Jump" => s.heldJump,
            "Fire1" => s.heldFire1,
            "Fire2" => s.heldFire2,
            _ => false,
        };

        private static bool Held(InputFrame f, string name) => name switch
        {
            "Jump" => f.Jump,
            "Fire1" => f.Fire1,
            "Fire2" => f.Fire2,
            _ => throw new ArgumentException($"Unknown touch button '{name}'.", nameof(name)),
        };
    }
}
