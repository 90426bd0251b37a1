namespace Tharvalis.Engine;

/// <summary>What one line of an input script does.</summary>
public enum InputCommandKind : byte
{
    /// <summary>Touch axis "Horizontal" held at a value over the range.</summary>
    Horizontal,

    /// <summary>Touch axis "Vertical" held at a value over the range.</summary>
    Vertical,

    /// <summary>Touch buttons held over the range.</summary>
    Jump,
    Fire1,
    Fire2,

    /// <summary>A platform key held over the range.</summary>
    Key,

    /// <summary>Mouse buttons held over the range.</summary>
    MouseLeft,
    MouseRight,
    MouseMiddle,

    /// <summary>The UI button on the named object pressed, on the first frame of the range.</summary>
    Button,

    /// <summary>A click at canvas coordinates on the first frame of the range; the pointer moves there.</summary>
    Tap,

    /// <summary>The pointer moves to canvas coordinates from the first frame of the range on, without a click.</summary>
    Mouse,
}
