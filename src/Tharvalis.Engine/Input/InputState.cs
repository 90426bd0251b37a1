using System.Numerics;

namespace Tharvalis.Engine;

/// <summary>
/// The input as the game sees it in this frame. <see cref="Touch"/> is the touch layer (virtual
/// axes "Horizontal" and "Vertical", buttons "Jump", "Fire1", "Fire2"); the rest is the
/// platform's own input: its button "Jump" (the space key), keys and mouse buttons.
/// </summary>
public sealed class InputState
{
    private InputFrame current = new();
    private InputFrame previous = new();

    public InputState() => Touch = new TouchLayer(this);

    public IInputProvider Provider { get; set; } = new NoInput();

    public TouchLayer Touch { get; }

    /// <summary>The raw state of this frame (the recorder reads it).</summary>
    public InputFrame Current => current;

    public Vector2 MousePosition => current.MousePosition;

    public IReadOnlyList<Vector2> Taps => current.Taps;

    public IReadOnlyList<string> ButtonPresses => current.ButtonPresses;

    internal void BeginFrame(long frameIndex)
    {
        (previous, current) = (current, previous);
        current.Clear();
        Provider.Poll(frameIndex, current);
        current.Horizontal = Math.Clamp(current.Horizontal, -1f, 1f);
        current.Vertical = Math.Clamp(current.Vertical, -1f, 1f);
    }

    public bool GetKey(Key key) => current.Keys[(int)key];

    public bool GetKeyDown(Key key) => current.Keys[(int)key] && !previous.Keys[(int)key];

    public bool GetKeyUp(Key key) => !current.Keys[(int)key] && previous.Keys[(int)key];

    /// <summary>Mouse button: 0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => current.Mouse[button];

    public bool GetMouseButtonDown(int button) => current.Mouse[button] && !previous.Mouse[button];

    public bool GetMouseButtonUp(int button) => !current.Mouse[button] && previous.Mouse[button];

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
            "Horizontal" => s.current.Horizontal,
            "Vertical" => s.current.Vertical,
            _ => throw new ArgumentException($"Unknown touch axis '{name}'.", nameof(name)),
        };

        public bool GetButton(string name) => Held(s.current, name);

        public bool GetButtonDown(string name) => Held(s.current, name) && !Held(s.previous, name);

        public bool GetButtonUp(string name) => !Held(s.current, name) && Held(s.previous, name);

        private static bool Held(InputFrame f, string name) => name switch
        {
            "Jump" => f.Jump,
            "Fire1" => f.Fire1,
            "Fire2" => f.Fire2,
            _ => throw new ArgumentException($"Unknown touch button '{name}'.", nameof(name)),
        };
    }
}
